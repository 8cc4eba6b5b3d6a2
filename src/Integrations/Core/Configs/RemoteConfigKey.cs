/*
 * Names the ad-policy values by constants whose text must match a record's key exactly, letter
 * case included, because RemoteConfigSetting looks records up by ordinal comparison. The default
 * records use the same text as the server key, so changing a constant's value changes both the
 * lookup and the key asked of the server. A new constant needs a record as well; without one, a
 * read through RemoteConfigHelpers logs an error and yields the type's zero value.
 */
namespace Integrations.Core.Configs;

/// <summary>The program's names of the ad-policy values; the setting maps each to its server key and default.</summary>
public static class RemoteConfigKey
{
    /// <summary>
    /// Constants are compiled into the code that uses them, so other assemblies need a rebuild
    /// after a change.
    /// </summary>
    public const string EnableBannerAD = "enable_banner_ad";
    public const string EnableInterstitialAD = "enable_interstitial_ad";
    public const string EnableMrecAD = "enable_mrec_ad";
    public const string EnableAoaAD = "enable_aoa_ad";
    public const string EnableRewardedAD = "enable_rewarded_ad";
    public const string EnableRewardedInterstitialAD = "enable_rewarded_interstitial_ad";
    public const string EnableNativeAD = "enable_native_ad";
    public const string EnableCollapsibleBanner = "enable_collapsible_banner";
    public const string IntervalLoadAds = "interval_load_ads";
    public const string MinPauseSecondToShowAoaAD = "min_pause_second_to_show_aoa_ad";
    public const string AoaStartSession = "aoa_start_session";
    public const string InterstitialADInterval = "interstitial_ad_interval";
    public const string InterstitialADStartLevel = "interstitial_ad_start_level";
    public const string InterstitialAdActivePlacements = "interstitial_ad_active_placements";
    public const string DelayFirstIntersADInterval = "delay_first_inters_ad_interval";
    public const string DelayFirstIntersNewSession = "delay_first_inters_new_session";
    public const string ResetInterAdIntervalAfterRewardAd = "reset_inter_ad_interval_after_reward_ad";

    // The server spells it with one l.
    public const string CollapsibleBannerADInterval = "colapsible_banner_ad_interval";
    public const string EnableCollapsibleBannerFallback = "enable_collapsible_banner_fallback";
    public const string UseAoaAdmob = "use_aoa_admob";
}
