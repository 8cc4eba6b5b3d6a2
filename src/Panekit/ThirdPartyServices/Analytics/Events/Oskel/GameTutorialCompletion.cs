/*
 * Carries a tutorial's id and its outcome; one type covers both outcomes, so the Success flag
 * alone tells them apart.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Oskel;

/// <summary>An event of the Oskel set.</summary>
public sealed class GameTutorialCompletion : IEvent
{
    public bool Success;
    public string TutorialId;

    public GameTutorialCompletion(bool Success, string TutorialId)
    {
        this.Success = Success;
        this.TutorialId = TutorialId;
    }
}
