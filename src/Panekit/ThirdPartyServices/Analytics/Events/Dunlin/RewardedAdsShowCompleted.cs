/*
 * Carries a rewarded ad's placement and its result as free text; both are strings, so swapped
 * arguments would still compile.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Dunlin;

/// <summary>An event of the Dunlin set.</summary>
public sealed class RewardedAdsShowCompleted : IEvent
{
    public string placement;
    public string result;

    public RewardedAdsShowCompleted(string placement, string result)
    {
        this.placement = placement;
        this.result = result;
    }
}
