/*
 * Carries only the placement of a successful interstitial, the same shape as the Merrow record of
 * this name.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Garnock;

/// <summary>An event of the Garnock set.</summary>
public sealed class InterstitialAdsSuccess : IEvent
{
    public string placement;

    public InterstitialAdsSuccess(string placement)
    {
        this.placement = placement;
    }
}
