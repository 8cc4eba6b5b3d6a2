/*
 * Carries whether the internet was available along with the rewarded ad's placement, so the caller
 * must read the connection state before building it.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Garnock;

/// <summary>An event of the Garnock set.</summary>
public sealed class ShowRewardedAds : IEvent
{
    public bool internet_available;
    public string placement;

    public ShowRewardedAds(bool internet_available, string placement)
    {
        this.internet_available = internet_available;
        this.placement = placement;
    }
}
