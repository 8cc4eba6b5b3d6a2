using Integrations.Core.AdsServices.Models;

namespace Integrations.Core.AdsServices.Settings;

/// <summary>What every network's settings offer the preloading service: ad unit ids per placement and format.</summary>
public abstract class AdNetworkSettings
{
    public abstract Dictionary<AdPlacement, AdId>? CustomBannerAdIds { get; set; }

    public abstract Dictionary<AdPlacement, AdId>? CustomInterstitialAdIds { get; set; }

    public abstract Dictionary<AdPlacement, AdId>? CustomRewardedAdIds { get; set; }
}
