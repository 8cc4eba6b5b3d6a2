/*
 * Carries a placement and a result, which the Merrow set fills with "success" when rewarded and
 * "skip" when not.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Merrow;

/// <summary>An event of the Merrow set.</summary>
public sealed class RewardedAdsSuccess : IEvent
{
    public string placement;
    public string result;

    public RewardedAdsSuccess(string placement, string result)
    {
        this.placement = placement;
        this.result = result;
    }
}
