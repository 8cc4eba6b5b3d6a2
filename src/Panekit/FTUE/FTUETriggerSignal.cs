namespace Panekit.FTUE;

/// <summary>Asks the tutorial to start a step.</summary>
public sealed class FTUETriggerSignal
{
    public FTUETriggerSignal(string stepId) => StepId = stepId;

    public string StepId { get; set; }
}
