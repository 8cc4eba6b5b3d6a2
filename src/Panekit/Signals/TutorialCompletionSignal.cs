/*
 * Carries a tutorial's id and its success flag to subscribers, both fixed at construction.
 */
namespace Panekit.Signals;

public sealed class TutorialCompletionSignal
{
    public TutorialCompletionSignal(bool success, string tutorialId)
    {
        Success = success;
        TutorialId = tutorialId;
    }

    public bool Success { get; }

    public string TutorialId { get; }
}
