/*
 * Holds one build's AdMob ids and options in private JSON fields, since opt-in serialisation skips
 * the public properties that wrap them. The preloading service reads the interstitial and rewarded
 * maps through the AdNetworkSettings base. The app ids, optimisation flags and tracking text have
 * no property: they come in from JSON or LoadAdmobSetting and go out through SaveAdmobSetting.
 * Saving from a fresh object, before any load, overwrites the SDK's values with null and false.
 */
using Engine.Diagnostics;
using Newtonsoft.Json;
using Integrations.Core.AdsServices.Models;

namespace Integrations.Core.AdsServices.Settings;

/// <summary>The AdMob network's ad unit ids and options of one build.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class AdMobSettings : AdNetworkSettings
{
    /// <summary>Called with the SDK's settings after <see cref="SaveAdmobSetting"/> wrote them.</summary>
    public Action<AdMobSdkSettings>? OnDataChange;

    /// <summary>
    /// The attributes name no key, so each JSON key comes from its field name; renaming a field
    /// leaves its stored value unread.
    /// </summary>
    [JsonProperty] private string? mAndroidAppId = default;
    [JsonProperty] private string? mIOSAppId = default;
    [JsonProperty] private bool mOptimizeInitialization = default;
    [JsonProperty] private bool mOptimizeAdLoading = default;
    [JsonProperty] private bool mDelayAppMeasurementInit = default;
    [JsonProperty] private string? mUserTrackingUsageDescription = default;
    [JsonProperty] private bool mEnableTestMode = default;
    /// <summary>
    /// Null until set or read from JSON. An AdId that exists returns trimmed, non-null texts, so
    /// only the reference itself needs a null check.
    /// </summary>
    [JsonProperty] private AdId? mDefaultBannerAdId = default;
    [JsonProperty] private AdId? mCollapsibleBannerAdId = default;
    [JsonProperty] private AdId? mDefaultInterstitialAdId = default;
    [JsonProperty] private AdId? mDefaultRewardedAdId = default;
    [JsonProperty] private AdId? mDefaultRewardedInterstitialAdId = default;
    [JsonProperty] private AdId? mAoaAdId = default;
    [JsonProperty] private List<AdId>? mNativeAdIds = default;
    [JsonProperty] private Dictionary_AdViewPosition_AdId? mMRECAdIds = default;
    [JsonProperty] private Dictionary_AdPlacement_AdId? mCustomBannerAdIds = default;
    [JsonProperty] private Dictionary_AdPlacement_AdId? mCustomInterstitialAdIds = default;
    [JsonProperty] private PlacementCappingTimeMap? mCustomInterstitialCappingTime = default;
    [JsonProperty] private Dictionary_AdPlacement_AdId? mCustomRewardedAdIds = default;
    [JsonProperty] private Dictionary_AdPlacement_AdId? mCustomRewardedInterstitialAdIds = default;
    /// <summary>
    /// Starts true, so JSON without this key still gives an adaptive banner; switching it off takes
    /// an explicit false.
    /// </summary>
    [JsonProperty] private bool mIsAdaptiveBannerEnabled = true;

    public bool IsAdaptiveBannerEnabled { get => mIsAdaptiveBannerEnabled; set => mIsAdaptiveBannerEnabled = value; }

    public AdId? DefaultBannerAdId { get => mDefaultBannerAdId; set => mDefaultBannerAdId = value; }

    public AdId? CollapsibleBannerAdId { get => mCollapsibleBannerAdId; set => mCollapsibleBannerAdId = value; }

    public AdId? DefaultInterstitialAdId { get => mDefaultInterstitialAdId; set => mDefaultInterstitialAdId = value; }

    public AdId? DefaultRewardedAdId { get => mDefaultRewardedAdId; set => mDefaultRewardedAdId = value; }

    public AdId? DefaultRewardedInterstitialAdId { get => mDefaultRewardedInterstitialAdId; set => mDefaultRewardedInterstitialAdId = value; }

    public AdId? AOAAdId { get => mAoaAdId; set => mAoaAdId = value; }

    public List<AdId>? NativeAdIds { get => mNativeAdIds; set => mNativeAdIds = value; }

    /// <summary>
    /// Typed as the storable map itself, so a plain dictionary fails to compile here instead of
    /// being turned into null.
    /// </summary>
    public Dictionary_AdViewPosition_AdId? MRECAdIds { get => mMRECAdIds; set => mMRECAdIds = value; }

    public bool EnableTestMode { get => mEnableTestMode; set => mEnableTestMode = value; }

    // Only the serialisable map type can be stored in the asset, so any other map is dropped.
    public override Dictionary<AdPlacement, AdId>? CustomBannerAdIds { get => mCustomBannerAdIds; set => mCustomBannerAdIds = value as Dictionary_AdPlacement_AdId; }

    /// <summary>
    /// Assigning a plain Dictionary leaves null, not the earlier map. The preloader then finds no
    /// custom ids and asks for the empty placement name instead.
    /// </summary>
    public override Dictionary<AdPlacement, AdId>? CustomInterstitialAdIds { get => mCustomInterstitialAdIds; set => mCustomInterstitialAdIds = value as Dictionary_AdPlacement_AdId; }

    /// <summary>
    /// The preloader checks each key of this map per pass, so two placements mean two readiness
    /// checks and at most two loads.
    /// </summary>
    public override Dictionary<AdPlacement, AdId>? CustomRewardedAdIds { get => mCustomRewardedAdIds; set => mCustomRewardedAdIds = value as Dictionary_AdPlacement_AdId; }

    /// <summary>
    /// Not an override: the base has no such map, so code holding only an AdNetworkSettings, such
    /// as the preloader, does not see these ids.
    /// </summary>
    public Dictionary<AdPlacement, AdId>? CustomRewardedInterstitialAdIds { get => mCustomRewardedInterstitialAdIds; set => mCustomRewardedInterstitialAdIds = value as Dictionary_AdPlacement_AdId; }

    /// <summary>Per-placement capping times of this network; read by nothing at run time.</summary>
    public PlacementCappingTimeMap? CustomInterstitialCappingTime => mCustomInterstitialCappingTime;

    /// <summary>Copies the app ids, the optimisation flags and the tracking text from the SDK's settings.</summary>
    public void LoadAdmobSetting(AdMobSdkSettings sdkSettings)
    {
        // Checked before the first copy, so a null argument throws with the fields unchanged.
        ArgumentNullException.ThrowIfNull(sdkSettings);
        // Every value replaces the field's, null and false included; nothing is merged with what
        // was stored here.
        mIOSAppId = sdkSettings.AdMobIOSAppId;
        mAndroidAppId = sdkSettings.AdMobAndroidAppId;
        mOptimizeInitialization = sdkSettings.OptimizeInitialization;
        mOptimizeAdLoading = sdkSettings.OptimizeAdLoading;
        mDelayAppMeasurementInit = sdkSettings.DelayAppMeasurementInit;
        mUserTrackingUsageDescription = sdkSettings.UserTrackingUsageDescription;
    }

    /// <summary>Writes the same values back into the SDK's settings, then reports the change.</summary>
    public void SaveAdmobSetting(AdMobSdkSettings sdkSettings)
    {
        ArgumentNullException.ThrowIfNull(sdkSettings);
        // Texts are written as they stand, so a null app id here clears the one in the SDK's
        // settings.
        sdkSettings.AdMobIOSAppId = mIOSAppId;
        sdkSettings.AdMobAndroidAppId = mAndroidAppId;
        sdkSettings.OptimizeInitialization = mOptimizeInitialization;
        sdkSettings.OptimizeAdLoading = mOptimizeAdLoading;
        sdkSettings.DelayAppMeasurementInit = mDelayAppMeasurementInit;
        sdkSettings.UserTrackingUsageDescription = mUserTrackingUsageDescription;
        // Comes last so that subscribers read the finished values. With no subscriber nothing is
        // called, and an exception from one reaches the caller after the values are written.
        OnDataChange?.Invoke(sdkSettings);
    }

    /// <summary>
    /// Writes a log line only: no id is copied and OnDataChange is not raised, so SaveAdmobSetting
    /// is still needed to pass a new id on.
    /// </summary>
    public void AppIdChanged() => EngineLog.Info("Admob app id changed");
}
