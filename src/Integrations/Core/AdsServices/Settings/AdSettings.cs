using Newtonsoft.Json;
using Integrations.Core.AdsServices.Models;

namespace Integrations.Core.AdsServices.Settings;

/// <summary>The fixed, per-build ad settings: banner placing, app-open threshold, capping times and each network's ids.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class AdSettings
{
    [JsonProperty] private BannerAdsPosition mBannerPosition = BannerAdsPosition.Bottom;
    [JsonProperty] private float mAOAThreshHold = 5f;
    [JsonProperty] private bool enableBreakAds = default;
    [JsonProperty] private BannerLoadStrategy bannerLoadStrategy = BannerLoadStrategy.Instantiate;
    [JsonProperty("CustomInterstitialCappingTime")] private Dictionary_AdPlacement_CappingTime? customInterstitialCappingTime = default;
    [JsonProperty] private bool mEnableCollapsibleBanner = default;

    /// <summary>Collapsible Banner will auto refresh on Screen Show</summary>
    [JsonProperty] private bool mCollapsibleRefreshOnScreenShow = true;

    /// <summary>Collapsible Banner will ignore auto refresh on screens</summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)] private List<string> mCollapsibleIgnoreRefreshOnScreens = new();

    [JsonProperty] private bool enableAdMob = default;
    [JsonProperty] private AdMobSettings? mAdMob = default;
    [JsonProperty] private bool enableAppLovin = default;
    [JsonProperty] private AppLovinSettings? mAppLovin = default;
    [JsonProperty] private bool enableIronSource = default;
    [JsonProperty] private IronSourceSettings? mIronSource = default;

    public AdMobSettings? AdMob => mAdMob;

    public AppLovinSettings? AppLovin => mAppLovin;

    public IronSourceSettings? IronSource => mIronSource;

    public bool EnableAdMob => enableAdMob;

    public bool EnableAppLovin => enableAppLovin;

    public bool EnableIronSource => enableIronSource;

    public bool EnableCollapsibleBanner => mEnableCollapsibleBanner;

    /// <summary>Whether an interstitial goes through the delayed break-ads step instead of showing at once.</summary>
    public bool EnableBreakAds => enableBreakAds;

    /// <summary>Whether showing a screen shows the banner again.</summary>
    public bool CollapsibleRefreshOnScreenShow => mCollapsibleRefreshOnScreenShow;

    /// <summary>Presenter type names of the screens whose showing does not refresh the banner.</summary>
    public IReadOnlyList<string> CollapsibleIgnoreRefreshOnScreens => mCollapsibleIgnoreRefreshOnScreens;

    public BannerLoadStrategy BannerLoadStrategy => bannerLoadStrategy;

    /// <summary>Seconds of loading within which the first-open app-open ad may still show; also the loading screen's wait for it.</summary>
    public float AOAThreshHold => mAOAThreshHold;

    public BannerAdsPosition BannerPosition => mBannerPosition;

    /// <summary>Interstitial capping times by placement name; a negative <see cref="CustomCappingTime.AndroidCapping"/> means none.</summary>
    public Dictionary_AdPlacement_CappingTime? CustomInterstitialCappingTime => customInterstitialCappingTime;
}
