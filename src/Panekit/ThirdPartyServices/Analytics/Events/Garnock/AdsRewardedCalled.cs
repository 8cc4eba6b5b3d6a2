/*
 * Keeps the placement of the requested rewarded ad, whereas the Oskel record of this name is built
 * without arguments.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Garnock;

/// <summary>An event of the Garnock set.</summary>
public sealed class AdsRewardedCalled : IEvent
{
    public string Placement;

    public AdsRewardedCalled(string Placement)
    {
        this.Placement = Placement;
    }
}
