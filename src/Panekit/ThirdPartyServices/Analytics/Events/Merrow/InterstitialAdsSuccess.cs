/*
 * Carries only the placement; the Merrow set builds it for a completed interstitial and drops the
 * level.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Merrow;

/// <summary>An event of the Merrow set.</summary>
public sealed class InterstitialAdsSuccess : IEvent
{
    public string placement;

    public InterstitialAdsSuccess(string placement)
    {
        this.placement = placement;
    }
}
