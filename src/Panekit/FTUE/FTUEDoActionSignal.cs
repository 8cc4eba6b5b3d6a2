namespace Panekit.FTUE;

/// <summary>Game code reports that a step's action has been done.</summary>
public sealed class FTUEDoActionSignal : IHaveStepId
{
    public FTUEDoActionSignal(string stepId) => StepId = stepId;

    public string StepId { get; set; }
}
