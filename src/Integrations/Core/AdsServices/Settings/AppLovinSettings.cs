/*
 * Holds one build's MAX key, ad unit ids and start-up switches in private JSON fields exposed by
 * the properties. The key, ids, maps and age flag can be set from code; the APS, adaptive banner
 * and debugger flags have getters alone, so JSON or their initialisers decide them. The preloading
 * service reads the interstitial and rewarded maps through the AdNetworkSettings base.
 */
using Newtonsoft.Json;
using Integrations.Core.AdsServices.Models;

namespace Integrations.Core.AdsServices.Settings;

/// <summary>The AppLovin MAX mediation's SDK key, ad unit ids and start-up options of one build.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class AppLovinSettings : AdNetworkSettings
{
    [JsonProperty] private bool mEnableAPS = default;
    /// <summary>
    /// Independent of mEnableAPS: the flag can be true while this is null, so check both before
    /// using the options.
    /// </summary>
    [JsonProperty] private AmazonApplovinSetting? amazonApplovinSetting = default;
    /// <summary>
    /// Starts true, so JSON without this key keeps the adaptive banner.
    /// </summary>
    [JsonProperty] private bool isAdaptiveBanner = true;
    [JsonProperty] private bool mAgeRestrictMode = default;
    /// <summary>
    /// This spelling is also the JSON key, so renaming the field alone would leave stored values
    /// unread and the flag false.
    /// </summary>
    [JsonProperty] private bool mCreatveiDebugger = default;
    [JsonProperty] private bool mMediationDebugger = default;
    [JsonProperty] private string? mSDKKey = default;
    [JsonProperty] private AdId? mDefaultBannerAdId = default;
    [JsonProperty] private AdId? mDefaultInterstitialAdId = default;
    [JsonProperty] private AdId? mDefaultRewardedAdId = default;
    [JsonProperty] private AdId? mAOAAdId = default;
    [JsonProperty] private Dictionary_AdViewPosition_AdId? mMRECAdIds = default;
    [JsonProperty] private Dictionary_AdPlacement_AdId? mCustomBannerAdIds = default;
    [JsonProperty] private Dictionary_AdPlacement_AdId? mCustomInterstitialAdIds = default;
    [JsonProperty] private Dictionary_AdPlacement_AdId? mCustomRewardedAdIds = default;

    public bool EnableAPS => mEnableAPS;

    public AmazonApplovinSetting? AmazonApplovinSetting { get => amazonApplovinSetting; set => amazonApplovinSetting = value; }

    public bool IsAdaptiveBanner => isAdaptiveBanner;

    public bool AgeRestrictMode { get => mAgeRestrictMode; set => mAgeRestrictMode = value; }

    public bool CreativeDebugger => mCreatveiDebugger;

    public bool MediationDebugger => mMediationDebugger;

    public string? SDKKey { get => mSDKKey; set => mSDKKey = value; }

    public AdId? DefaultBannerAdId { get => mDefaultBannerAdId; set => mDefaultBannerAdId = value; }

    public AdId? DefaultInterstitialAdId { get => mDefaultInterstitialAdId; set => mDefaultInterstitialAdId = value; }

    public AdId? DefaultRewardedAdId { get => mDefaultRewardedAdId; set => mDefaultRewardedAdId = value; }

    public AdId? DefaultAOAAdId { get => mAOAAdId; set => mAOAAdId = value; }

    public Dictionary_AdViewPosition_AdId? MRECAdIds { get => mMRECAdIds; set => mMRECAdIds = value; }

    // Only the serialisable map type can be stored in the asset, so any other map is dropped.
    public override Dictionary<AdPlacement, AdId>? CustomBannerAdIds { get => mCustomBannerAdIds; set => mCustomBannerAdIds = value as Dictionary_AdPlacement_AdId; }

    /// <summary>
    /// A map of another type sets null and loses the earlier one; the preloader treats null and an
    /// empty map alike and asks for the empty placement name.
    /// </summary>
    public override Dictionary<AdPlacement, AdId>? CustomInterstitialAdIds { get => mCustomInterstitialAdIds; set => mCustomInterstitialAdIds = value as Dictionary_AdPlacement_AdId; }

    /// <summary>
    /// Fill a Dictionary_AdPlacement_AdId before assigning it, since the cast keeps the same
    /// instance and converts nothing.
    /// </summary>
    public override Dictionary<AdPlacement, AdId>? CustomRewardedAdIds { get => mCustomRewardedAdIds; set => mCustomRewardedAdIds = value as Dictionary_AdPlacement_AdId; }
}
