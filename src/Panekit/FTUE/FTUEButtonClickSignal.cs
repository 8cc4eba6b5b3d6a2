namespace Panekit.FTUE;

/// <summary>The highlighted button of a step was clicked.</summary>
public sealed class FTUEButtonClickSignal : IHaveStepId
{
    public FTUEButtonClickSignal(string buttonId, string stepId)
    {
        ButtonId = buttonId;
        StepId = stepId;
    }

    /// <summary>The clicked button object's name.</summary>
    public string ButtonId { get; set; }

    public string StepId { get; set; }
}
