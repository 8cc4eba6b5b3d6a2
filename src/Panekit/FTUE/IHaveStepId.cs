namespace Panekit.FTUE;

/// <summary>A signal that finishes a tutorial step.</summary>
public interface IHaveStepId
{
    string StepId { get; set; }
}
