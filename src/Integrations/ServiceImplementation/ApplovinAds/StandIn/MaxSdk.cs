/*
 * Simulates ad loading and showing entirely in memory, with all mutable data in one replaceable
 * state object. Full-screen ads share one path: Load records the request, LoadAfterLatency decides
 * the fill, and Show consumes the loaded ad. Banners and medium rectangles share another, where
 * LoadView fetches and SetShown combines the caller's wish with the load result. Views must be
 * created before any other call on them has an effect. Loads finish only once InitializeSdk has
 * run, and each async step checks that its state is still current before raising callbacks.
 */
using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Tasks;
using Integrations.ServiceImplementation.AdsStandIn;
using Microsoft.Xna.Framework;

namespace Integrations.ServiceImplementation.ApplovinAds.StandIn;

/// <summary>
/// The offline mediation SDK. It starts a while after <see cref="InitializeSdk"/>, loads each ad after a latency and
/// fills or fails it as <see cref="AdsStandInSettings"/> says, and shows its ads on the <see cref="StandInAdOverlay"/>.
/// Loads asked for before it has started wait for the start. Callbacks (<see cref="MaxSdkCallbacks"/>) come on the
/// main thread; revenue is in dollars.
/// </summary>
public static class MaxSdk
{
    public const string NetworkName = "MAX";
    private const int BannerHeight = 50;
    private static readonly Color BoxColor = new(0, 128, 140);
    private static readonly Color CardColor = new(22, 88, 130);

    /// <summary>
    /// Async methods take this object as an argument and later compare it with the field, so work
    /// begun before a reset can tell that it is outdated.
    /// </summary>
    private static State _state = new();

    /// <summary>
    /// Swapping the whole object clears ads, settings and start status together; a value kept
    /// outside State would survive the reset.
    /// </summary>
    static MaxSdk() => EngineRuntime.RegisterStaticReset(() => _state = new State());

    /// <summary>The configuration reported at start, or none before it.</summary>
    public static MaxSdkConfiguration? Configuration => _state.Configuration;

    public static string? SdkKey => _state.SdkKey;

    public static bool IsAgeRestrictedUser => _state.AgeRestricted;

    public static bool IsCreativeDebuggerEnabled => _state.CreativeDebugger;

    public static void SetCreativeDebuggerEnabled(bool enabled) => _state.CreativeDebugger = enabled;

    public static void SetIsAgeRestrictedUser(bool restricted) => _state.AgeRestricted = restricted;

    public static void SetSdkKey(string? sdkKey) => _state.SdkKey = sdkKey;

    /// <summary>
    /// Turns true only when Start has finished its delay, not as soon as InitializeSdk is called.
    /// </summary>
    public static bool IsInitialized() => _state.Configuration != null;

    /// <summary>Starts the SDK; it reports itself started after the settings' start time.</summary>
    public static void InitializeSdk()
    {
        var state = _state;
        // The flag is never cleared within one state, so later calls neither start the SDK twice
        // nor raise the started callback again.
        if (state.Initializing) return;
        state.Initializing = true;
        // A missing key only logs a warning; the start goes ahead.
        if (string.IsNullOrEmpty(state.SdkKey)) EngineLog.Warning("[MAX stand-in] started without an SDK key");
        Start(state).Forget();
    }

    public static void ShowMediationDebugger() => EngineLog.Info("[MAX stand-in] the mediation debugger has nothing to show offline");

    // ------------------------------------------------------------------ banners

    public static void CreateBanner(string adUnitId, MaxAdViewPosition position)
    {
        if (string.IsNullOrEmpty(adUnitId)) return;
        // Creating a banner again under the same id replaces the old one, with its extras, width
        // and shown flag, whereas CreateMRec keeps the existing view.
        DestroyBanner(adUnitId);
        var view = new AdView(adUnitId, AdFormatKind.Banner, StandInAdOverlay.Current.CreateBox("MAX banner", adUnitId, new Vector2(-1, BannerHeight), Anchor(position), BoxColor));
        view.Box.Clicked += () =>
        {
            // A click opens the advertiser's page, which the offline SDK closes at once.
            var info = Info(adUnitId, AdFormatKind.Banner);
            // The click is raised first, then the page opening and closing, all three with the
            // same info object.
            MaxSdkCallbacks.Banner.RaiseAdClicked(adUnitId, info);
            MaxSdkCallbacks.Banner.RaiseAdExpanded(adUnitId, info);
            MaxSdkCallbacks.Banner.RaiseAdCollapsed(adUnitId, info);
        };
        // Stored before the load begins, so ShowBanner works right after this call: it records the
        // wish, and LoadView shows the box when the ad arrives.
        _state.Banners[adUnitId] = view;
        // The Raise methods read their event when invoked, so handlers attached while the load is
        // pending are still called.
        LoadView(_state, view, MaxSdkCallbacks.Banner.RaiseAdLoaded, MaxSdkCallbacks.Banner.RaiseAdLoadFailed, MaxSdkCallbacks.Banner.RaiseAdRevenuePaid).Forget();
    }

    /// <summary>"adaptive_banner" "false" gives the banner the width set by <see cref="SetBannerWidth"/>; else it spans the window.</summary>
    public static void SetBannerExtraParameter(string adUnitId, string key, string value)
    {
        if (!_state.Banners.TryGetValue(adUnitId, out var view)) return;
        // Every key is stored and can be read back through GetBanner, but only "adaptive_banner"
        // affects the size.
        view.Extras[key] = value;
        ResizeBanner(view);
    }

    public static void SetBannerWidth(string adUnitId, float width)
    {
        if (!_state.Banners.TryGetValue(adUnitId, out var view)) return;
        // The width is remembered even while the banner is adaptive, so it applies as soon as
        // "adaptive_banner" becomes "false", whichever call comes first.
        view.Width = width;
        ResizeBanner(view);
    }

    public static void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        if (_state.Banners.TryGetValue(adUnitId, out var view)) view.Background = color;
    }

    public static void ShowBanner(string adUnitId)
    {
        if (_state.Banners.TryGetValue(adUnitId, out var view)) SetShown(view, true, MaxSdkCallbacks.Banner.RaiseAdRevenuePaid);
    }

    public static void HideBanner(string adUnitId)
    {
        // SetShown returns before it reaches the revenue callback when hiding, so this argument is
        // never invoked here.
        if (_state.Banners.TryGetValue(adUnitId, out var view)) SetShown(view, false, MaxSdkCallbacks.Banner.RaiseAdRevenuePaid);
    }

    public static void DestroyBanner(string adUnitId)
    {
        if (!_state.Banners.Remove(adUnitId, out var view)) return;
        // A load still in flight holds this view although the map no longer does; the flag makes
        // LoadView stop before it touches the box or raises callbacks.
        view.Destroyed = true;
        view.Box.Destroy();
    }

    /// <summary>The banner's extra parameters and state, for checks.</summary>
    public static BannerState? GetBanner(string adUnitId) =>
        _state.Banners.TryGetValue(adUnitId, out var v) ? new BannerState(v.Extras.ToDictionary(), v.Width, v.Background, v.Loaded, v.Box.IsVisible) : null;

    // ------------------------------------------------------------------ medium rectangles

    public static void CreateMRec(string adUnitId, MaxAdViewPosition position)
    {
        // An existing medium rectangle is left as it is, including its position;
        // UpdateMRecPosition is the call that moves it.
        if (string.IsNullOrEmpty(adUnitId) || _state.MRecs.ContainsKey(adUnitId)) return;
        var view = new AdView(adUnitId, AdFormatKind.Mrec, StandInAdOverlay.Current.CreateBox("MAX MREC", adUnitId, new Vector2(300, 250), Anchor(position), BoxColor));
        view.Box.Clicked += () => MaxSdkCallbacks.MRec.RaiseAdClicked(adUnitId, Info(adUnitId, AdFormatKind.Mrec));
        // LoadMRec looks the view up by id, so it must be in the map before that call.
        _state.MRecs[adUnitId] = view;
        LoadMRec(adUnitId);
    }

    public static void UpdateMRecPosition(string adUnitId, MaxAdViewPosition position)
    {
        if (_state.MRecs.TryGetValue(adUnitId, out var view)) view.Box.Place(Anchor(position));
    }

    public static void ShowMRec(string adUnitId)
    {
        if (_state.MRecs.TryGetValue(adUnitId, out var view)) SetShown(view, true, MaxSdkCallbacks.MRec.RaiseAdRevenuePaid);
    }

    public static void HideMRec(string adUnitId)
    {
        if (_state.MRecs.TryGetValue(adUnitId, out var view)) SetShown(view, false, MaxSdkCallbacks.MRec.RaiseAdRevenuePaid);
    }

    /// <summary>Loads the medium rectangle again, unless a load is under way.</summary>
    public static void LoadMRec(string adUnitId)
    {
        // LoadView sets Loading before its first await, so a second call made straight after the
        // first already stops here.
        if (!_state.MRecs.TryGetValue(adUnitId, out var view) || view.Loading) return;
        LoadView(_state, view, MaxSdkCallbacks.MRec.RaiseAdLoaded, MaxSdkCallbacks.MRec.RaiseAdLoadFailed, MaxSdkCallbacks.MRec.RaiseAdRevenuePaid).Forget();
    }

    public static void StartMRecAutoRefresh(string adUnitId)
    {
        // Sets only the flag that IsMRecAutoRefreshing reports; no load starts from here.
        if (_state.MRecs.TryGetValue(adUnitId, out var view)) view.AutoRefresh = true;
    }

    public static void StopMRecAutoRefresh(string adUnitId)
    {
        if (_state.MRecs.TryGetValue(adUnitId, out var view)) view.AutoRefresh = false;
    }

    /// <summary>Whether the medium rectangle refreshes by itself; none when it was never created.</summary>
    public static bool? IsMRecAutoRefreshing(string adUnitId) => _state.MRecs.TryGetValue(adUnitId, out var v) ? v.AutoRefresh : null;

    /// <summary>Loads started for the medium rectangle since it was created, for checks.</summary>
    public static int MRecLoadCount(string adUnitId) => _state.MRecs.TryGetValue(adUnitId, out var v) ? v.LoadCount : 0;

    // ------------------------------------------------------------------ full-window ads

    public static void LoadInterstitial(string adUnitId) => Load(_state.Interstitials, adUnitId, AdFormatKind.Interstitial, MaxSdkCallbacks.Interstitial.RaiseAdLoaded, MaxSdkCallbacks.Interstitial.RaiseAdLoadFailed);

    public static bool IsInterstitialReady(string adUnitId) => IsReady(_state.Interstitials, adUnitId);

    public static void ShowInterstitial(string adUnitId) => Show(_state.Interstitials, adUnitId, AdFormatKind.Interstitial, null,
        MaxSdkCallbacks.Interstitial.RaiseAdDisplayed, MaxSdkCallbacks.Interstitial.RaiseAdDisplayFailed, MaxSdkCallbacks.Interstitial.RaiseAdClicked,
        MaxSdkCallbacks.Interstitial.RaiseAdHidden, MaxSdkCallbacks.Interstitial.RaiseAdRevenuePaid);

    public static void LoadRewardedAd(string adUnitId) => Load(_state.Rewarded, adUnitId, AdFormatKind.Rewarded, MaxSdkCallbacks.Rewarded.RaiseAdLoaded, MaxSdkCallbacks.Rewarded.RaiseAdLoadFailed);

    public static bool IsRewardedAdReady(string adUnitId) => IsReady(_state.Rewarded, adUnitId);

    /// <summary>
    /// The reward is fixed at 1 "coins". Interstitial and app-open shows pass null in this place,
    /// so they have no reward callback.
    /// </summary>
    public static void ShowRewardedAd(string adUnitId) => Show(_state.Rewarded, adUnitId, AdFormatKind.Rewarded,
        info => MaxSdkCallbacks.Rewarded.RaiseAdReceivedReward(adUnitId, new MaxReward("coins", 1), info),
        MaxSdkCallbacks.Rewarded.RaiseAdDisplayed, MaxSdkCallbacks.Rewarded.RaiseAdDisplayFailed, MaxSdkCallbacks.Rewarded.RaiseAdClicked,
        MaxSdkCallbacks.Rewarded.RaiseAdHidden, MaxSdkCallbacks.Rewarded.RaiseAdRevenuePaid);

    public static void LoadAppOpenAd(string adUnitId) => Load(_state.AppOpens, adUnitId, AdFormatKind.AppOpen, MaxSdkCallbacks.AppOpen.RaiseAdLoaded, MaxSdkCallbacks.AppOpen.RaiseAdLoadFailed);

    /// <summary>Ready while a loaded app-open ad is younger than the settings' expiry.</summary>
    public static bool IsAppOpenAdReady(string adUnitId) => IsReady(_state.AppOpens, adUnitId);

    public static void ShowAppOpenAd(string adUnitId) => Show(_state.AppOpens, adUnitId, AdFormatKind.AppOpen, null,
        MaxSdkCallbacks.AppOpen.RaiseAdDisplayed, MaxSdkCallbacks.AppOpen.RaiseAdDisplayFailed, MaxSdkCallbacks.AppOpen.RaiseAdClicked,
        MaxSdkCallbacks.AppOpen.RaiseAdHidden, MaxSdkCallbacks.AppOpen.RaiseAdRevenuePaid);

    /// <summary>Load requests that reached the SDK for the ad unit, for checks.</summary>
    public static int LoadCount(string adUnitId)
    {
        // An id used in several formats adds up: two interstitial requests and one rewarded
        // request give 3, and an unknown id gives 0.
        var s = _state;
        return new[] { s.Interstitials, s.Rewarded, s.AppOpens }.Sum(map => map.TryGetValue(adUnitId, out var ad) ? ad.LoadCount : 0);
    }

    // ------------------------------------------------------------------ inner working

    private static async Task Start(State state)
    {
        await GameTask.Delay(AdsStandInSettings.Current.InitSeconds, DelayClock.Realtime);
        // A reset during the delay replaced the state, so this start must not report itself to the
        // new run's listeners.
        if (!ReferenceEquals(state, _state)) return;
        // Set before the callback is raised, so a handler that asks IsInitialized gets true. Loads
        // waiting for the start watch this same field.
        state.Configuration = new MaxSdkConfiguration(true, "ZZ");
        MaxSdkCallbacks.RaiseSdkInitialized(state.Configuration);
    }

    private static void Load(Dictionary<string, FullAd> ads, string adUnitId, AdFormatKind format, Action<string, MaxAdInfo> loaded, Action<string, MaxErrorInfo> failed)
    {
        if (string.IsNullOrEmpty(adUnitId)) return;
        if (!ads.TryGetValue(adUnitId, out var ad)) ads[adUnitId] = ad = new FullAd(adUnitId, format);
        // Counted before the checks below, so requests that start no load count too: three quick
        // calls give a count of 3 but one load. MRecLoadCount, in contrast, counts only loads
        // started.
        ad.LoadCount++;
        // A request for an ad that is already loading or ready ends silently, with no second
        // loaded callback. An expired app-open ad is not ready, so it does load again.
        if (ad.Loading || IsReady(ads, adUnitId)) return;
        ad.Loading = true;
        LoadAfterLatency(_state, ad, loaded, failed).Forget();
    }

    private static async Task LoadAfterLatency(State state, FullAd ad, Action<string, MaxAdInfo> loaded, Action<string, MaxErrorInfo> failed)
    {
        // The second condition ends the wait after a reset, when this old state would never get a
        // configuration.
        if (state.Configuration is null) await GameTask.WaitUntil(() => state.Configuration != null || !ReferenceEquals(state, _state));
        // Latency is added after the start: with a start time of 2 seconds and a latency of 1, a
        // load requested together with InitializeSdk ends after about 3.
        await GameTask.Delay(AdsStandInSettings.Current.LoadLatencySeconds, DelayClock.Realtime);
        if (!ReferenceEquals(state, _state)) return;
        // Cleared before either callback, so a failure handler may request the next load at once
        // without being turned away as already loading.
        ad.Loading = false;
        var fill = AdsStandInSettings.Current.FillFor(AdsStandInSettings.MaxNetwork, ad.Format, ad.AdUnitId);
        if (fill == AdFill.Fail)
        {
            failed(ad.AdUnitId, new MaxErrorInfo(MaxErrorInfo.NoFill, "No fill"));
            return;
        }
        // Readiness is recorded before the loaded callback, so a handler can show the ad right
        // there.
        ad.LoadedAt = Now;
        // Such an ad loads normally and reports ready; the failure surfaces only in Show. The flag
        // is rewritten on every successful load.
        ad.FailsToDisplay = fill == AdFill.DisplayFail;
        loaded(ad.AdUnitId, Info(ad.AdUnitId, ad.Format));
    }

    private static bool IsReady(Dictionary<string, FullAd> ads, string adUnitId)
    {
        // An empty id, an id never requested, and an ad that failed to load or was already shown
        // all count as not ready.
        if (string.IsNullOrEmpty(adUnitId) || !ads.TryGetValue(adUnitId, out var ad) || ad.LoadedAt is not { } at) return false;
        // Only app-open ads expire, and the limit itself is already too old: with an expiry of 4
        // hours, an ad loaded at 10:00 is no longer ready at 14:00.
        if (ad.Format == AdFormatKind.AppOpen && Now - at >= TimeSpan.FromHours(AdsStandInSettings.Current.AppOpenExpiryHours)) return false;
        return true;
    }

    /// <summary>
    /// Common path of the three full-screen formats. Every failure ends in displayFailed and a
    /// return, so displayed and revenue are raised only for an ad that really opened.
    /// </summary>
    private static void Show(Dictionary<string, FullAd> ads, string adUnitId, AdFormatKind format, Action<MaxAdInfo>? reward,
        Action<string, MaxAdInfo> displayed, Action<string, MaxErrorInfo, MaxAdInfo> displayFailed, Action<string, MaxAdInfo> clicked,
        Action<string, MaxAdInfo> hidden, Action<string, MaxAdInfo> revenue)
    {
        // Built once, so all callbacks of this show, including a later click or close, carry the
        // same details and revenue.
        var info = Info(adUnitId, format);
        if (!IsReady(ads, adUnitId))
        {
            displayFailed(adUnitId, new MaxErrorInfo(MaxErrorInfo.NotReady, "The ad is not ready"), info);
            return;
        }
        var ad = ads[adUnitId];
        // Shown once: the next show needs a new load.
        ad.LoadedAt = null;
        if (ad.FailsToDisplay)
        {
            displayFailed(adUnitId, new MaxErrorInfo(MaxErrorInfo.DisplayFailed, "The ad failed to display"), info);
            return;
        }
        Action? onReward = reward is null ? null : () => reward(info);
        var view = StandInFullScreen.Show(NetworkName, format, adUnitId, CardColor, onReward, () => clicked(adUnitId, info), () => hidden(adUnitId, info));
        // No view means that nothing opened, so the caller hears of a failure instead of waiting
        // for a close.
        if (view is null)
        {
            displayFailed(adUnitId, new MaxErrorInfo(MaxErrorInfo.DisplayFailed, "Another ad is on screen"), info);
            return;
        }
        displayed(adUnitId, info);
        revenue(adUnitId, info);
    }

    private static async Task LoadView(State state, AdView view, Action<string, MaxAdInfo> loaded, Action<string, MaxErrorInfo> failed, Action<string, MaxAdInfo> revenue)
    {
        // These two lines run synchronously within the caller, before any await, which is what
        // lets LoadMRec reject overlapping loads.
        view.Loading = true;
        view.LoadCount++;
        if (state.Configuration is null) await GameTask.WaitUntil(() => state.Configuration != null || !ReferenceEquals(state, _state));
        await GameTask.Delay(AdsStandInSettings.Current.LoadLatencySeconds, DelayClock.Realtime);
        // Unlike a full-screen ad, a view can be destroyed while it loads, so both the state and
        // the view are checked.
        if (!ReferenceEquals(state, _state) || view.Destroyed) return;
        view.Loading = false;
        if (AdsStandInSettings.Current.FillFor(AdsStandInSettings.MaxNetwork, view.Format, view.AdUnitId) == AdFill.Fail)
        {
            // Loaded is left untouched, so when a reload fails, a view that already had an ad
            // keeps showing it.
            failed(view.AdUnitId, new MaxErrorInfo(MaxErrorInfo.NoFill, "No fill"));
            return;
        }
        view.Loaded = true;
        // Reset before the loaded callback. If a handler shows the view there, revenue is paid at
        // that moment, and the SetShown call below finds it already paid.
        view.Impressed = false;
        loaded(view.AdUnitId, Info(view.AdUnitId, view.Format));
        // Reapplies the wish as it stands now: a view shown while loading appears and earns here,
        // and one never shown stays hidden.
        SetShown(view, view.Shown, revenue);
    }

    // A view is on screen while it is shown and loaded; each load earns once, when first seen.
    private static void SetShown(AdView view, bool shown, Action<string, MaxAdInfo> revenue)
    {
        // Recorded even when nothing is loaded yet, because LoadView reads it once the ad arrives.
        view.Shown = shown;
        if (!shown || !view.Loaded)
        {
            view.Box.Hide();
            return;
        }
        view.Box.Show();
        // Show, hide and show again on one load pays once; a successful reload clears the flag, so
        // the next sight pays again.
        if (view.Impressed) return;
        // Set before the callback, so a handler that calls show again cannot cause a second
        // payment.
        view.Impressed = true;
        revenue(view.AdUnitId, Info(view.AdUnitId, view.Format));
    }

    private static void ResizeBanner(AdView view)
    {
        // The value is compared without regard to case, so "False" works too; a missing key or any
        // other value means adaptive.
        var fixedWidth = view.Extras.TryGetValue("adaptive_banner", out var adaptive) && string.Equals(adaptive, "false", StringComparison.OrdinalIgnoreCase);
        // With the default width, a fixed banner is 320 by 50; an adaptive one passes -1 as its
        // width, as CreateBanner does.
        view.Box.Resize(new Vector2(fixedWidth ? view.Width : -1, BannerHeight));
    }

    /// <summary>
    /// Placement is not set and keeps its default. Revenue is read from the settings on each call,
    /// so a changed setting affects the next ad info.
    /// </summary>
    private static MaxAdInfo Info(string adUnitId, AdFormatKind format) => new()
    {
        AdUnitIdentifier = adUnitId,
        AdFormat = format switch
        {
            AdFormatKind.Banner => "BANNER",
            AdFormatKind.Mrec => "MREC",
            AdFormatKind.Rewarded => "REWARDED",
            AdFormatKind.AppOpen => "APPOPEN",
            _ => "INTER",
        },
        NetworkName = "StandIn",
        NetworkPlacement = adUnitId,
        CreativeIdentifier = "standin-" + adUnitId,
        Revenue = AdsStandInSettings.Current.RevenueUsd(format),
    };

    /// <summary>
    /// X runs from 0 at the left to 1 at the right, and y from 0 at the bottom to 1 at the top, so
    /// BottomCenter gives (0.5, 0). Centered and undefined values fall to the middle.
    /// </summary>
    private static Vector2 Anchor(MaxAdViewPosition position) => position switch
    {
        MaxAdViewPosition.TopLeft => new Vector2(0, 1),
        MaxAdViewPosition.TopCenter => new Vector2(0.5f, 1),
        MaxAdViewPosition.TopRight => new Vector2(1, 1),
        MaxAdViewPosition.CenterLeft => new Vector2(0, 0.5f),
        MaxAdViewPosition.CenterRight => new Vector2(1, 0.5f),
        MaxAdViewPosition.BottomLeft => new Vector2(0, 0),
        MaxAdViewPosition.BottomCenter => new Vector2(0.5f, 0),
        MaxAdViewPosition.BottomRight => new Vector2(1, 0),
        _ => new Vector2(0.5f, 0.5f),
    };

    /// <summary>
    /// Ad age is measured on the engine's clock, so load times and expiry checks must both go
    /// through this property.
    /// </summary>
    private static DateTime Now => EngineRuntime.Current.Clock.UtcNow;

    /// <summary>A banner as the SDK holds it.</summary>
    public sealed record BannerState(IReadOnlyDictionary<string, string> Extras, float Width, Color Background, bool Loaded, bool Visible);

    /// <summary>
    /// Holds everything a reset must forget. Ids are compared ordinally, so they are
    /// case-sensitive, and each format has its own map.
    /// </summary>
    private sealed class State
    {
        public readonly Dictionary<string, AdView> Banners = new(StringComparer.Ordinal);
        public readonly Dictionary<string, AdView> MRecs = new(StringComparer.Ordinal);
        public readonly Dictionary<string, FullAd> Interstitials = new(StringComparer.Ordinal);
        public readonly Dictionary<string, FullAd> Rewarded = new(StringComparer.Ordinal);
        public readonly Dictionary<string, FullAd> AppOpens = new(StringComparer.Ordinal);
        public MaxSdkConfiguration? Configuration;
        public bool Initializing;
        public string? SdkKey;
        public bool AgeRestricted;
        public bool CreativeDebugger;
    }

    /// <summary>
    /// One entry per ad unit, reused across loads and shows, so LoadCount keeps growing after an ad
    /// is consumed.
    /// </summary>
    private sealed class FullAd(string adUnitId, AdFormatKind format)
    {
        public string AdUnitId { get; } = adUnitId;
        public AdFormatKind Format { get; } = format;
        public bool Loading { get; set; }
        /// <summary>
        /// Null means there is no ad to show; a value is the load time from which app-open expiry
        /// is counted.
        /// </summary>
        public DateTime? LoadedAt { get; set; }
        public bool FailsToDisplay { get; set; }
        public int LoadCount { get; set; }
    }

    private sealed class AdView(string adUnitId, AdFormatKind format, AdBox box)
    {
        public string AdUnitId { get; } = adUnitId;
        public AdFormatKind Format { get; } = format;
        public AdBox Box { get; } = box;
        public Dictionary<string, string> Extras { get; } = new(StringComparer.Ordinal);
        public float Width { get; set; } = 320;
        public Color Background { get; set; } = Color.Black;
        public bool Loading { get; set; }
        public bool Loaded { get; set; }
        /// <summary>
        /// What the caller asked for, not what is visible: the box appears only when Loaded is true
        /// as well.
        /// </summary>
        public bool Shown { get; set; }
        public bool Impressed { get; set; }
        public bool Destroyed { get; set; }
        public bool AutoRefresh { get; set; }
        public int LoadCount { get; set; }
    }
}
