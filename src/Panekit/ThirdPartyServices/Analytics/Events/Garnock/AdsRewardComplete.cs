/*
 * Carries only the placement of a completed rewarded ad; the level and reward flag have no field
 * here.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Garnock;

/// <summary>An event of the Garnock set.</summary>
public sealed class AdsRewardComplete : IEvent
{
    public string Placement;

    public AdsRewardComplete(string Placement)
    {
        this.Placement = Placement;
    }
}
