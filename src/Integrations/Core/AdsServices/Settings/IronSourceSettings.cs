using Newtonsoft.Json;
using Integrations.Core.AdsServices.Models;

namespace Integrations.Core.AdsServices.Settings;

/// <summary>IronSource settings kept with the build; no service reads them.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class IronSourceSettings : AdNetworkSettings
{
    [JsonProperty] private AdId? mAppId = default;
    [JsonProperty] private bool isAdaptiveBanner = true;

    // Plain maps take any map, but cannot be stored in the asset: placement keys are objects.
    private Dictionary<AdPlacement, AdId>? mCustomBannerAdIds;
    private Dictionary<AdPlacement, AdId>? mCustomInterstitialAdIds;
    private Dictionary<AdPlacement, AdId>? mCustomRewardedAdIds;

    /// <summary>The app key on Android, the running platform.</summary>
    public string AppId => mAppId?.AndroidId ?? string.Empty;

    public bool IsAdaptiveBanner => isAdaptiveBanner;

    public override Dictionary<AdPlacement, AdId>? CustomBannerAdIds { get => mCustomBannerAdIds; set => mCustomBannerAdIds = value; }

    public override Dictionary<AdPlacement, AdId>? CustomInterstitialAdIds { get => mCustomInterstitialAdIds; set => mCustomInterstitialAdIds = value; }

    public override Dictionary<AdPlacement, AdId>? CustomRewardedAdIds { get => mCustomRewardedAdIds; set => mCustomRewardedAdIds = value; }
}
