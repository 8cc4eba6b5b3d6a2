/*
 * Carries a tutorial's id and its outcome; one type covers both outcomes, so the success flag
 * alone tells them apart.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.CommonEvents;

/// <summary>An event of the common set.</summary>
public sealed class TutorialCompletion : IEvent
{
    public bool success;
    public string tutorialId;

    public TutorialCompletion(bool success, string tutorialId)
    {
        this.success = success;
        this.tutorialId = tutorialId;
    }
}
