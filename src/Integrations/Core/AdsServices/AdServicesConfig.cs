using Engine.Injection;
using Engine.Signals;
using Integrations.Core.Configs;

namespace Integrations.Core.AdsServices;

/// <summary>
/// The ad policy the server may tune. Values start as the setting's text defaults and are re-read from the server
/// once the fetch succeeds; readers ask at each use, so a later value applies from the next read.
/// </summary>
public sealed class AdServicesConfig : IInitializable, IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly IRemoteConfig _remoteConfig;
    private readonly RemoteConfigSetting _remoteConfigSetting;

    public AdServicesConfig(SignalBus signalBus, IRemoteConfig remoteConfig, RemoteConfigSetting remoteConfigSetting)
    {
        _signalBus = signalBus;
        _remoteConfig = remoteConfig;
        _remoteConfigSetting = remoteConfigSetting;
    }

    public bool EnableBannerAd { get; set; }

    public bool EnableInterstitialAd { get; set; }

    public bool EnableMRECAd { get; set; }

    public bool EnableAOAAd { get; set; }

    public bool EnableRewardedAd { get; set; }

    public bool EnableRewardedInterstitialAd { get; set; }

    public bool EnableNativeAd { get; set; }

    /// <summary>Whether the banner slot shows the collapsible banner instead of the mediation banner.</summary>
    public bool EnableCollapsibleBanner { get; set; }

    /// <summary>Seconds between preloading passes.</summary>
    public int IntervalLoadAds { get; set; }

    /// <summary>Seconds in the background below which resuming shows no app-open ad.</summary>
    public int MinPauseSecondToShowAoaAd { get; set; }

    /// <summary>The session count from which the first-open app-open ad is considered.</summary>
    public int AOAStartSession { get; set; }

    /// <summary>Seconds of play without ads between interstitials, unless the placement has its own capping time.</summary>
    public int InterstitialAdInterval { get; set; }

    public int InterstitialAdStartLevel { get; set; }

    /// <summary>Placements where interstitials may show; an empty entry allows every placement.</summary>
    public List<string> InterstitialAdActivePlacements { get; set; } = new();

    /// <summary>Seconds before the first interstitial of a session while the game has been opened fewer than 2 times.</summary>
    public int DelayFirstInterstitialAdInterval { get; set; }

    /// <summary>Seconds before the first interstitial of a session from the second opening on.</summary>
    public int DelayFirstInterNewSession { get; set; }

    public bool ResetInterAdIntervalAfterRewardAd { get; set; }

    /// <summary>Seconds after which showing the collapsible banner again asks for a new request id.</summary>
    public int CollapsibleBannerADInterval { get; set; }

    public bool EnableCollapsibleBannerFallback { get; set; }

    /// <summary>Whether app-open ads come from the AdMob service rather than the other one.</summary>
    public bool UseAoaAdmob { get; set; }

    public void Initialize()
    {
        _signalBus.Subscribe<RemoteConfigFetchedSucceededSignal>(OnRemoteConfigFetchedSucceeded);
        InitDefaultValue();
    }

    public void Dispose() => _signalBus.TryUnsubscribe<RemoteConfigFetchedSucceededSignal>(OnRemoteConfigFetchedSucceeded);

    private void InitDefaultValue()
    {
        var s = _remoteConfigSetting;
        EnableBannerAd = RemoteConfigHelpers.GetBoolDefaultValue(s, RemoteConfigKey.EnableBannerAD);
        EnableInterstitialAd = RemoteConfigHelpers.GetBoolDefaultValue(s, RemoteConfigKey.EnableInterstitialAD);
        EnableMRECAd = RemoteConfigHelpers.GetBoolDefaultValue(s, RemoteConfigKey.EnableMrecAD);
        EnableAOAAd = RemoteConfigHelpers.GetBoolDefaultValue(s, RemoteConfigKey.EnableAoaAD);
        EnableRewardedAd = RemoteConfigHelpers.GetBoolDefaultValue(s, RemoteConfigKey.EnableRewardedAD);
        EnableRewardedInterstitialAd = RemoteConfigHelpers.GetBoolDefaultValue(s, RemoteConfigKey.EnableRewardedInterstitialAD);
        EnableNativeAd = RemoteConfigHelpers.GetBoolDefaultValue(s, RemoteConfigKey.EnableNativeAD);
        EnableCollapsibleBanner = RemoteConfigHelpers.GetBoolDefaultValue(s, RemoteConfigKey.EnableCollapsibleBanner);
        IntervalLoadAds = RemoteConfigHelpers.GetIntDefaultValue(s, RemoteConfigKey.IntervalLoadAds);
        MinPauseSecondToShowAoaAd = RemoteConfigHelpers.GetIntDefaultValue(s, RemoteConfigKey.MinPauseSecondToShowAoaAD);
        AOAStartSession = RemoteConfigHelpers.GetIntDefaultValue(s, RemoteConfigKey.AoaStartSession);
        InterstitialAdInterval = RemoteConfigHelpers.GetIntDefaultValue(s, RemoteConfigKey.InterstitialADInterval);
        InterstitialAdStartLevel = RemoteConfigHelpers.GetIntDefaultValue(s, RemoteConfigKey.InterstitialADStartLevel);
        InterstitialAdActivePlacements = SplitPlacements(RemoteConfigHelpers.GetStringDefaultValue(s, RemoteConfigKey.InterstitialAdActivePlacements));
        DelayFirstInterstitialAdInterval = RemoteConfigHelpers.GetIntDefaultValue(s, RemoteConfigKey.DelayFirstIntersADInterval);
        DelayFirstInterNewSession = RemoteConfigHelpers.GetIntDefaultValue(s, RemoteConfigKey.DelayFirstIntersNewSession);
        ResetInterAdIntervalAfterRewardAd = RemoteConfigHelpers.GetBoolDefaultValue(s, RemoteConfigKey.ResetInterAdIntervalAfterRewardAd);
        CollapsibleBannerADInterval = RemoteConfigHelpers.GetIntDefaultValue(s, RemoteConfigKey.CollapsibleBannerADInterval);
        EnableCollapsibleBannerFallback = RemoteConfigHelpers.GetBoolDefaultValue(s, RemoteConfigKey.EnableCollapsibleBannerFallback);
        UseAoaAdmob = RemoteConfigHelpers.GetBoolDefaultValue(s, RemoteConfigKey.UseAoaAdmob);
    }

    private void OnRemoteConfigFetchedSucceeded()
    {
        var (r, s) = (_remoteConfig, _remoteConfigSetting);
        EnableBannerAd = RemoteConfigHelpers.GetBoolRemoteValue(r, s, RemoteConfigKey.EnableBannerAD);
        EnableInterstitialAd = RemoteConfigHelpers.GetBoolRemoteValue(r, s, RemoteConfigKey.EnableInterstitialAD);
        EnableMRECAd = RemoteConfigHelpers.GetBoolRemoteValue(r, s, RemoteConfigKey.EnableMrecAD);
        EnableAOAAd = RemoteConfigHelpers.GetBoolRemoteValue(r, s, RemoteConfigKey.EnableAoaAD);
        EnableRewardedAd = RemoteConfigHelpers.GetBoolRemoteValue(r, s, RemoteConfigKey.EnableRewardedAD);
        EnableRewardedInterstitialAd = RemoteConfigHelpers.GetBoolRemoteValue(r, s, RemoteConfigKey.EnableRewardedInterstitialAD);
        EnableNativeAd = RemoteConfigHelpers.GetBoolRemoteValue(r, s, RemoteConfigKey.EnableNativeAD);
        EnableCollapsibleBanner = RemoteConfigHelpers.GetBoolRemoteValue(r, s, RemoteConfigKey.EnableCollapsibleBanner);
        IntervalLoadAds = RemoteConfigHelpers.GetIntRemoteValue(r, s, RemoteConfigKey.IntervalLoadAds);
        MinPauseSecondToShowAoaAd = RemoteConfigHelpers.GetIntRemoteValue(r, s, RemoteConfigKey.MinPauseSecondToShowAoaAD);
        AOAStartSession = RemoteConfigHelpers.GetIntRemoteValue(r, s, RemoteConfigKey.AoaStartSession);
        InterstitialAdInterval = RemoteConfigHelpers.GetIntRemoteValue(r, s, RemoteConfigKey.InterstitialADInterval);
        InterstitialAdStartLevel = RemoteConfigHelpers.GetIntRemoteValue(r, s, RemoteConfigKey.InterstitialADStartLevel);
        InterstitialAdActivePlacements = SplitPlacements(RemoteConfigHelpers.GetStringRemoteValue(r, s, RemoteConfigKey.InterstitialAdActivePlacements));
        DelayFirstInterstitialAdInterval = RemoteConfigHelpers.GetIntRemoteValue(r, s, RemoteConfigKey.DelayFirstIntersADInterval);
        DelayFirstInterNewSession = RemoteConfigHelpers.GetIntRemoteValue(r, s, RemoteConfigKey.DelayFirstIntersNewSession);
        ResetInterAdIntervalAfterRewardAd = RemoteConfigHelpers.GetBoolRemoteValue(r, s, RemoteConfigKey.ResetInterAdIntervalAfterRewardAd);
        CollapsibleBannerADInterval = RemoteConfigHelpers.GetIntRemoteValue(r, s, RemoteConfigKey.CollapsibleBannerADInterval);
        EnableCollapsibleBannerFallback = RemoteConfigHelpers.GetBoolRemoteValue(r, s, RemoteConfigKey.EnableCollapsibleBannerFallback);
        UseAoaAdmob = RemoteConfigHelpers.GetBoolRemoteValue(r, s, RemoteConfigKey.UseAoaAdmob);
    }

    // Empty pieces are kept and nothing is trimmed: an empty entry is how the server allows every placement.
    private static List<string> SplitPlacements(string text) => text.Split(',').ToList();
}
