/*
 * Carries only the placement of a finished interstitial; the level an event set also receives has
 * no field here.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Dunlin;

/// <summary>An event of the Dunlin set.</summary>
public sealed class InterstitialShowCompleted : IEvent
{
    public string placement;

    public InterstitialShowCompleted(string placement)
    {
        this.placement = placement;
    }
}
