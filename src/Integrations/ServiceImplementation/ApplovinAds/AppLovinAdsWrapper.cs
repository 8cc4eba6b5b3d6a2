/*
 * Puts the mediation SDK's static calls and events behind the game's ad service interfaces.
 * Initialize starts a background wait for the SDK; once it is up, each format's Init method adds
 * its handlers and requests or creates its first ads. From then on a public call resolves a
 * placement or position to an ad-unit id and passes it to MaxSdk, and the SDK answers through the
 * On... handlers, which fire signals on the bus. The show methods for interstitials and rewarded
 * ads note the placement being shown, and the later callbacks read it to know what to report and
 * reload. An empty id means "not configured" throughout, and the SDK is not asked to show or load
 * anything for it. Dispose removes the handlers and stops pending waits from acting.
 */
using Engine.Injection;
using Engine.Signals;
using Engine.Tasks;
using Keelstone.Utilities.LogService;
using Integrations.Core.AdsServices;
using Integrations.Core.AdsServices.Models;
using Integrations.Core.AdsServices.Settings;
using Integrations.Core.AdsServices.Signals;
using Integrations.ServiceImplementation.ApplovinAds.StandIn;
using Microsoft.Xna.Framework;

namespace Integrations.ServiceImplementation.ApplovinAds;

/// <summary>
/// The main ad service, over the mediation SDK: banners, medium rectangles, interstitials, rewarded and app-open
/// ads. It maps placement names to ad-unit ids (a custom placement never falls back to the default id), turns the
/// SDK's callbacks into ad signals, reloads after each shown ad, and keeps the rewarded callbacks until the ad ends.
/// </summary>
public class AppLovinAdsWrapper : IAdServices, IMRECAdService, IInitializable, IDisposable, IAdLoadService, IAOAAdService
{
    /// <summary>Seconds before a medium rectangle whose load failed is asked to load again.</summary>
    public const double MRecRetrySeconds = 5;

    protected readonly ILogService logService;
    protected readonly SignalBus signalBus;
    protected readonly AppLovinSettings AppLovinSetting;
    private AdPlacement currentShowingInterstitial = AdPlacement.Default;
    private AdPlacement currentShowingRewarded = AdPlacement.Default;
    /// <summary>
    /// Set to false when a placement's ad is shown and to true by the reward callback;
    /// OnRewardedHidden reads it to choose between completed and skipped.
    /// </summary>
    private readonly Dictionary<AdPlacement, bool> rewardedCompleted = new();
    /// <summary>
    /// The ids handed to CreateMRec, each once even when several positions share it; HideAllMREC
    /// walks this list.
    /// </summary>
    private readonly List<string> idMRecCreating = new();
    /// <summary>
    /// The result of the last load per id; an id without an entry has not reported yet and counts
    /// as not ready.
    /// </summary>
    private readonly Dictionary<string, bool> idToMRecLoaded = new(StringComparer.Ordinal);
    /// <summary>
    /// The position and size each placement's banner was created with, so ShowBanner can tell
    /// whether the existing banner still fits the request. Entries go when the banner is destroyed,
    /// not when it is hidden.
    /// </summary>
    private readonly Dictionary<AdPlacement, (BannerAdsPosition Position, BannerSize Size)> placementToBanner = new();
    /// <summary>
    /// Ids with a delayed reload pending; membership keeps repeated failures from stacking up
    /// timers.
    /// </summary>
    private readonly HashSet<string> mrecRetries = new(StringComparer.Ordinal);
    /// <summary>
    /// Turns true only after all formats are set up, so it can lag behind MaxSdk.IsInitialized().
    /// </summary>
    private bool isInit;
    /// <summary>
    /// Never goes back to false: a disposed wrapper is not meant to be initialized again.
    /// </summary>
    private bool isDisposed;

    /// <summary>
    /// Makes no SDK call. Missing AppLovin settings are replaced by an empty settings object, so
    /// later code can read AppLovinSetting without a null check; thirdPartiesConfig and its
    /// AdSettings must be present.
    /// </summary>
    public AppLovinAdsWrapper(ILogService logService, SignalBus signalBus, ThirdPartiesConfig thirdPartiesConfig)
    {
        this.logService = logService;
        this.signalBus = signalBus;
        AppLovinSetting = thirdPartiesConfig.AdSettings.AppLovin ?? new AppLovinSettings();
    }

    /// <summary>Runs once when the current rewarded ad ends with its reward; <see cref="ShowRewardedAd"/> replaces it.</summary>
    public Action? RewardedAdCompletedOneTimeAction { get; set; }

    /// <summary>Runs once when the current rewarded ad ends without its reward; <see cref="ShowRewardedAd"/> replaces it.</summary>
    public Action? RewardedAdFailed { get; set; }

    /// <summary>An app-open ad is on screen.</summary>
    public bool IsShowingAOAAd { get; private set; }

    public AdNetworkSettings AdNetworkSettings => AppLovinSetting;

    /// <summary>
    /// Empty when no app-open ad is configured, which the app-open methods take as the format being
    /// switched off.
    /// </summary>
    private string AOAId => AppLovinSetting.DefaultAOAAdId?.Id ?? string.Empty;

    /// <summary>
    /// Returns before the SDK is ready, as the task is not awaited; IsAdsInitialized tells when the
    /// formats can be used.
    /// </summary>
    public virtual void Initialize() => InitializeAsync().Forget();

    public bool IsAdsInitialized() => isInit;

    /// <summary>
    /// The order matters: flags and key first, then the SDK start, then the wait, and only then the
    /// formats, whose Init methods create and load ads and so need a running SDK.
    /// </summary>
    private async Task InitializeAsync()
    {
        MaxSdk.SetCreativeDebuggerEnabled(AppLovinSetting.CreativeDebugger);
        MaxSdk.SetIsAgeRestrictedUser(AppLovinSetting.AgeRestrictMode);
        MaxSdk.SetSdkKey(AppLovinSetting.SDKKey);
        MaxSdk.InitializeSdk();
        MaxSdkCallbacks.OnSdkInitializedEvent += OnSdkInitialized;
        // Disposal also ends the wait; otherwise a wrapper disposed before the SDK came up would
        // go on polling.
        await GameTask.WaitUntil(() => MaxSdk.IsInitialized() || isDisposed);
        // Without this return a disposed wrapper would add handlers after Dispose had already
        // removed them, and nothing would take them off again.
        if (isDisposed) return;
        InitBanner();
        InitMRec();
        InitInterstitial();
        InitRewarded();
        InitAOA();
        if (AppLovinSetting.MediationDebugger) MaxSdk.ShowMediationDebugger();
        // Set last, so a caller that sees true also finds the handlers attached and the first
        // loads requested.
        isInit = true;
        logService.Log("AppLovin Ads Services has been initialized!");
    }

    private static void OnSdkInitialized(MaxSdkConfiguration configuration)
    {
    }

    public void Dispose()
    {
        // Ends a pending wait in InitializeAsync and keeps a delayed reload in RetryMRecLoad from
        // reaching the SDK.
        isDisposed = true;
        MaxSdkCallbacks.OnSdkInitializedEvent -= OnSdkInitialized;
        // Removing a handler that was never added does nothing, so these calls also work when
        // disposal comes before the formats were set up or when app-open ads have no id.
        ListenToBanner(false);
        ListenToMRec(false);
        ListenToInterstitial(false);
        ListenToRewarded(false);
        ListenToAppOpen(false);
    }

    // ------------------------------------------------------------------ placements

    /// <summary>The ad-unit id of a placement in a custom map; the empty text when the map, the entry or its text is missing.</summary>
    protected virtual string FindIdForPlacement(Dictionary<AdPlacement, AdId>? adIds, AdPlacement placement) =>
        adIds != null && adIds.TryGetValue(placement, out var id) && id is not null && !string.IsNullOrEmpty(id.Id) ? id.Id : string.Empty;

    /// <summary>
    /// Turns the caller's text into a placement first, so that text and AdPlacement callers share
    /// the one rule below.
    /// </summary>
    private string ResolveId(string? place, AdId? defaultId, Dictionary<AdPlacement, AdId>? customIds) => ResolveId(AdPlacement.PlacementWithName(place), defaultId, customIds);

    /// <summary>
    /// The default placement reads only the default id and a custom one reads only the map. With
    /// default id "a" and a map holding "shop" to "b", the default gives "a", "shop" gives "b", and
    /// "menu" gives the empty text rather than "a".
    /// </summary>
    private string ResolveId(AdPlacement placement, AdId? defaultId, Dictionary<AdPlacement, AdId>? customIds) =>
        placement == AdPlacement.Default ? defaultId?.Id ?? string.Empty : FindIdForPlacement(customIds, placement);

    private string BannerId(AdPlacement placement) => ResolveId(placement, AppLovinSetting.DefaultBannerAdId, AppLovinSetting.CustomBannerAdIds);

    private string InterstitialId(AdPlacement placement) => ResolveId(placement, AppLovinSetting.DefaultInterstitialAdId, AppLovinSetting.CustomInterstitialAdIds);

    private string RewardedId(AdPlacement placement) => ResolveId(placement, AppLovinSetting.DefaultRewardedAdId, AppLovinSetting.CustomRewardedAdIds);

    // ------------------------------------------------------------------ banners

    private void InitBanner() => ListenToBanner(true);

    /// <summary>
    /// Expanding and collapsing are events of banners alone, so they are handled here and not in
    /// the shared Listen method.
    /// </summary>
    private void ListenToBanner(bool listen)
    {
        var banner = MaxSdkCallbacks.Banner;
        Listen(banner, listen, OnBannerLoaded, OnBannerLoadFailed, OnBannerClicked);
        if (listen)
        {
            banner.OnAdExpandedEvent += OnBannerExpanded;
            banner.OnAdCollapsedEvent += OnBannerCollapsed;
        }
        else
        {
            banner.OnAdExpandedEvent -= OnBannerExpanded;
            banner.OnAdCollapsedEvent -= OnBannerCollapsed;
        }
    }

    /// <summary>
    /// Width reaches the SDK only when adaptive banners are off, and the base InternalCreateBanner
    /// does not pass the height on. Both still count when ShowBanner compares sizes, so 320x50
    /// followed by 320x90 at the same position creates a new banner.
    /// </summary>
    public void ShowBannerAd(BannerAdsPosition bannerAdsPosition = BannerAdsPosition.Bottom, int width = 320, int height = 50) =>
        ShowBanner(AdPlacement.Default, bannerAdsPosition, new BannerSize(width, height));

    private void ShowBanner(AdPlacement placement, BannerAdsPosition position, BannerSize size)
    {
        var id = BannerId(placement);
        if (id.Length == 0) return;
        // Same position and size as the existing banner: showing it again is enough, which also
        // covers a banner that was only hidden.
        if (placementToBanner.TryGetValue(placement, out var shown) && shown.Position == position && shown.Size == size)
        {
            MaxSdk.ShowBanner(id);
            return;
        }
        // Destroying also drops the placement's entry. The TryAdd below relies on that: with an
        // old entry still there it would keep the old position and size, and the next comparison
        // would be made against the wrong banner.
        DestroyBanner(placement);
        InternalCreateBanner(id, position, size);
        placementToBanner.TryAdd(placement, (position, size));
        MaxSdk.ShowBanner(id);
    }

    /// <summary>
    /// The step a subclass can replace to create banners differently. It gets a non-empty id, runs
    /// after any earlier banner of the placement was destroyed, and leaves showing to ShowBanner.
    /// </summary>
    protected virtual void InternalCreateBanner(string adUnitId, BannerAdsPosition position, BannerSize size)
    {
        MaxSdk.CreateBanner(adUnitId, ConvertToBannerAdPosition(position));
        // An adaptive banner picks its own width, so the requested one is set only after that mode
        // is turned off for this ad unit.
        if (!AppLovinSetting.IsAdaptiveBanner)
        {
            MaxSdk.SetBannerExtraParameter(adUnitId, "adaptive_banner", "false");
            MaxSdk.SetBannerWidth(adUnitId, size.Width);
        }
        // White with an alpha of 0, so the area behind the banner stays see-through.
        MaxSdk.SetBannerBackgroundColor(adUnitId, new Color(1f, 1f, 1f, 0f));
    }

    /// <summary>
    /// Keeps the entry in placementToBanner, so a later show with the same position and size brings
    /// the same banner back without creating it anew.
    /// </summary>
    public void HideBannedAd()
    {
        var id = BannerId(AdPlacement.Default);
        if (id.Length > 0) MaxSdk.HideBanner(id);
    }

    public void DestroyBannerAd() => DestroyBanner(AdPlacement.Default);

    /// <summary>
    /// The entry is removed even when the placement has no id, so the map holds no banner that
    /// ShowBanner could mistake for an existing one.
    /// </summary>
    private void DestroyBanner(AdPlacement placement)
    {
        var id = BannerId(placement);
        if (id.Length > 0) MaxSdk.DestroyBanner(id);
        placementToBanner.Remove(placement);
    }

    private void OnBannerLoaded(string adUnitId, MaxAdInfo adInfo) => signalBus.Fire(new BannerAdLoadedSignal(adInfo.Placement));

    /// <summary>
    /// A load failure comes without a MaxAdInfo to take the placement from, so the fixed text
    /// "empty" is sent instead; interstitial and rewarded load failures do the same.
    /// </summary>
    private void OnBannerLoadFailed(string adUnitId, MaxErrorInfo errorInfo) => signalBus.Fire(new BannerAdLoadFailedSignal("empty", errorInfo.Message));

    private void OnBannerClicked(string adUnitId, MaxAdInfo adInfo) => signalBus.Fire(new BannerAdClickedSignal(adInfo.Placement));

    /// <summary>
    /// Expanding is reported as presented and collapsing as dismissed; merely showing or hiding the
    /// banner fires neither signal from this class.
    /// </summary>
    private void OnBannerExpanded(string adUnitId, MaxAdInfo adInfo) => signalBus.Fire(new BannerAdPresentedSignal(adInfo.Placement));

    private void OnBannerCollapsed(string adUnitId, MaxAdInfo adInfo) => signalBus.Fire(new BannerAdDismissedSignal(adInfo.Placement));

    // ------------------------------------------------------------------ medium rectangles

    private void InitMRec()
    {
        CreateMRECs();
        ListenToMRec(true);
    }

    private void ListenToMRec(bool listen) => Listen(MaxSdkCallbacks.MRec, listen, OnMRecLoaded, OnMRecLoadFailed, OnMRecClicked);

    /// <summary>
    /// Positions that share an id get one rectangle, created at the first of them. If TopLeft and
    /// BottomRight both name "m1", only the first one met calls CreateMRec, and InternalShowMREC
    /// moves the rectangle when the other is asked for.
    /// </summary>
    private void CreateMRECs()
    {
        if (AppLovinSetting.MRECAdIds is not { } ids) return;
        foreach (var (position, adId) in ids)
        {
            var id = adId?.Id ?? string.Empty;
            if (id.Length == 0 || idMRecCreating.Contains(id)) continue;
            idMRecCreating.Add(id);
            logService.Log(string.Format("Check max init {0}", MaxSdk.IsInitialized()));
            MaxSdk.CreateMRec(id, ConvertAdViewPosition(position));
        }
    }

    /// <summary>
    /// Returns false with an empty id when the map, the position's entry or its text is missing;
    /// callers then do nothing.
    /// </summary>
    private bool TryGetMRecId(AdViewPosition position, out string id)
    {
        id = AppLovinSetting.MRECAdIds is { } ids && ids.TryGetValue(position, out var adId) ? adId?.Id ?? string.Empty : string.Empty;
        return id.Length > 0;
    }

    public void ShowMREC(AdViewPosition adViewPosition) => InternalShowMREC(adViewPosition);

    protected virtual void InternalShowMREC(AdViewPosition adViewPosition)
    {
        if (!TryGetMRecId(adViewPosition, out var id)) return;
        // Fired on the request to show, before the SDK is called, and not on an SDK callback; it
        // does not say that an ad has loaded.
        signalBus.Fire(new MRecAdDisplayedSignal(id));
        // The rectangle may have been created at, or last moved to, another position sharing this
        // id, so its place is set before each show.
        MaxSdk.UpdateMRecPosition(id, ConvertAdViewPosition(adViewPosition));
        MaxSdk.ShowMRec(id);
    }

    public void HideMREC(AdViewPosition adViewPosition)
    {
        if (TryGetMRecId(adViewPosition, out var id)) HideMRec(id);
    }

    public void HideAllMREC()
    {
        // Walks ids and not positions, so a shared rectangle is hidden once. Each id fires a
        // dismissed signal whether or not it was visible.
        foreach (var id in idMRecCreating) HideMRec(id);
    }

    private void HideMRec(string id)
    {
        signalBus.Fire(new MRecAdDismissedSignal(id));
        MaxSdk.HideMRec(id);
    }

    public void StopMRECAutoRefresh(AdViewPosition adViewPosition)
    {
        if (TryGetMRecId(adViewPosition, out var id)) MaxSdk.StopMRecAutoRefresh(id);
    }

    public void StartMRECAutoRefresh(AdViewPosition adViewPosition)
    {
        if (TryGetMRecId(adViewPosition, out var id)) MaxSdk.StartMRecAutoRefresh(id);
    }

    /// <summary>
    /// Asks for a load by hand; the outcome arrives in OnMRecLoaded or OnMRecLoadFailed like that
    /// of any other load.
    /// </summary>
    public void LoadMREC(AdViewPosition adViewPosition)
    {
        if (TryGetMRecId(adViewPosition, out var id)) MaxSdk.LoadMRec(id);
    }

    /// <summary>
    /// True when the latest reported load for the position's id succeeded; it says nothing about
    /// whether the rectangle is visible.
    /// </summary>
    public bool IsMRECReady(AdViewPosition adViewPosition) =>
        TryGetMRecId(adViewPosition, out var id) && idToMRecLoaded.TryGetValue(id, out var loaded) && loaded;

    private void OnMRecLoaded(string adUnitId, MaxAdInfo adInfo)
    {
        // Switches refreshing back on, since an earlier failed load may have stopped it.
        MaxSdk.StartMRecAutoRefresh(adUnitId);
        idToMRecLoaded[adUnitId] = true;
        signalBus.Fire(new MRecAdLoadedSignal(adUnitId));
    }

    private void OnMRecLoadFailed(string adUnitId, MaxErrorInfo errorInfo)
    {
        // Refreshing stops after a failure, leaving the next attempt to the delayed reload started
        // below.
        MaxSdk.StopMRecAutoRefresh(adUnitId);
        idToMRecLoaded[adUnitId] = false;
        signalBus.Fire(new MRecAdLoadFailedSignal(adUnitId));
        RetryMRecLoad(adUnitId).Forget();
    }

    // Without fill, loading again at once would spin; one retry per id waits a few seconds.
    private async Task RetryMRecLoad(string adUnitId)
    {
        // Add returns false when a reload for this id is already waiting. With failures at 0 s and
        // 2 s, the second returns here and one load goes out at 5 s.
        if (!mrecRetries.Add(adUnitId)) return;
        await GameTask.Delay(MRecRetrySeconds, DelayClock.Realtime);
        // Taken out before the load is requested, so that a failure of that very load can queue
        // the next retry.
        mrecRetries.Remove(adUnitId);
        // The wrapper may have been disposed during the delay.
        if (!isDisposed) MaxSdk.LoadMRec(adUnitId);
    }

    private void OnMRecClicked(string adUnitId, MaxAdInfo adInfo) => signalBus.Fire(new MRecAdClickedSignal(adUnitId));

    // ------------------------------------------------------------------ interstitials

    private void InitInterstitial()
    {
        // Handlers go on before the first load, so its failure is heard however soon it is
        // reported. Only the default placement is loaded here; a custom one first loads through
        // LoadInterstitialAd.
        ListenToInterstitial(true);
        InternalLoadInterstitialAd(AdPlacement.Default);
    }

    /// <summary>
    /// Successful interstitial loads have no handler, hence the null; readiness is asked of the SDK
    /// through IsInterstitialAdReady.
    /// </summary>
    private void ListenToInterstitial(bool listen) => Listen(MaxSdkCallbacks.Interstitial, listen, loaded: null, OnInterstitialLoadFailed,
        OnInterstitialClicked, OnInterstitialDisplayed, OnInterstitialDisplayFailed, OnInterstitialHidden);

    /// <summary>
    /// The empty default is turned into a placement by PlacementWithName like any other name. A
    /// placement without an id is never ready, and the SDK is not asked about it.
    /// </summary>
    public bool IsInterstitialAdReady(string place = "")
    {
        var id = InterstitialId(AdPlacement.PlacementWithName(place));
        return id.Length > 0 && MaxSdk.IsInterstitialReady(id);
    }

    public void ShowInterstitialAd(string place)
    {
        var placement = AdPlacement.PlacementWithName(place);
        var id = InterstitialId(placement);
        if (id.Length == 0) return;
        // Remembered first: a failure to display is reported by the show call itself.
        currentShowingInterstitial = placement;
        MaxSdk.ShowInterstitial(id);
    }

    /// <summary>
    /// Loads are also requested automatically after an ad closes or fails to display, so this is
    /// needed mainly for the first load of a custom placement.
    /// </summary>
    public void LoadInterstitialAd(string place = "") => InternalLoadInterstitialAd(AdPlacement.PlacementWithName(place));

    protected virtual void InternalLoadInterstitialAd(AdPlacement placement)
    {
        var id = InterstitialId(placement);
        if (id.Length > 0) MaxSdk.LoadInterstitial(id);
    }

    private void OnInterstitialHidden(string adUnitId, MaxAdInfo adInfo)
    {
        // Copied before the signal fires: a listener may show another interstitial at once and
        // change the field, and the reload must still go to the placement that just closed.
        var placement = currentShowingInterstitial;
        signalBus.Fire(new InterstitialAdClosedSignal(placement.Name ?? string.Empty));
        InternalLoadInterstitialAd(placement);
    }

    // Listeners that locked input for the ad release it on this signal; the placement is loaded again.
    private void OnInterstitialDisplayFailed(string adUnitId, MaxErrorInfo errorInfo, MaxAdInfo adInfo)
    {
        // Held in a local for the same reason as in OnInterstitialHidden: listeners run before the
        // reload.
        var placement = currentShowingInterstitial;
        signalBus.Fire(new InterstitialAdDisplayedFailedSignal(placement.Name ?? string.Empty));
        InternalLoadInterstitialAd(placement);
    }

    /// <summary>
    /// Carries the placement text reported by the SDK, while the closed and display-failed signals
    /// carry the name of the placement passed to ShowInterstitialAd.
    /// </summary>
    private void OnInterstitialDisplayed(string adUnitId, MaxAdInfo adInfo) => signalBus.Fire(new InterstitialAdDisplayedSignal(adInfo.Placement));

    private void OnInterstitialLoadFailed(string adUnitId, MaxErrorInfo errorInfo) => signalBus.Fire(new InterstitialAdLoadFailedSignal("empty", errorInfo.Message));

    private void OnInterstitialClicked(string adUnitId, MaxAdInfo adInfo) => signalBus.Fire(new InterstitialAdClickedSignal(adInfo.Placement));

    // ------------------------------------------------------------------ rewarded ads

    private void InitRewarded()
    {
        // As with interstitials, listening comes before loading, and only the default placement is
        // loaded at the start.
        ListenToRewarded(true);
        InternalLoadRewarded(AdPlacement.Default);
    }

    private void ListenToRewarded(bool listen)
    {
        var rewarded = MaxSdkCallbacks.Rewarded;
        Listen(rewarded, listen, OnRewardedLoaded, OnRewardedLoadFailed, OnRewardedClicked, OnRewardedDisplayed, OnRewardedDisplayFailed, OnRewardedHidden);
        // The reward event exists on rewarded ads alone, so it is added and removed next to the
        // shared handlers.
        if (listen) rewarded.OnAdReceivedRewardEvent += OnRewardedReceivedReward;
        else rewarded.OnAdReceivedRewardEvent -= OnRewardedReceivedReward;
    }

    public bool IsRewardedAdReady(string place = "")
    {
        var id = RewardedId(AdPlacement.PlacementWithName(place));
        return id.Length > 0 && MaxSdk.IsRewardedAdReady(id);
    }

    /// <summary>
    /// One of the two callbacks runs for each show that ends: at once when nothing is ready,
    /// otherwise when the ad is hidden or fails to display. Null callbacks are allowed.
    /// </summary>
    public void ShowRewardedAd(string place, Action? onCompleted, Action? onFailed)
    {
        // Stored before the readiness check, because RunRewardedFailed takes the failure callback
        // from the property.
        RewardedAdCompletedOneTimeAction = onCompleted;
        RewardedAdFailed = onFailed;
        var placement = AdPlacement.PlacementWithName(place);
        var id = RewardedId(placement);
        // With nothing to show the caller hears at once, instead of waiting for an ad that never comes.
        if (id.Length == 0 || !MaxSdk.IsRewardedAdReady(id))
        {
            RunRewardedFailed();
            return;
        }
        // Clears the result of this placement's previous ad; a leftover true would make an ad
        // closed early count as completed.
        rewardedCompleted[placement] = false;
        // Set before the SDK call, since the callbacks find the placement through this field and
        // may arrive during the call.
        currentShowingRewarded = placement;
        MaxSdk.ShowRewardedAd(id);
    }

    public void LoadRewardAds(string place = "") => InternalLoadRewarded(AdPlacement.PlacementWithName(place));

    protected virtual void InternalLoadRewarded(AdPlacement placement)
    {
        var id = RewardedId(placement);
        if (id.Length > 0) MaxSdk.LoadRewardedAd(id);
    }

    /// <summary>
    /// Only notes the reward; the caller's callback waits for OnRewardedHidden, so the game carries
    /// on after the ad has left the screen.
    /// </summary>
    private void OnRewardedReceivedReward(string adUnitId, MaxReward reward, MaxAdInfo adInfo) => rewardedCompleted[currentShowingRewarded] = true;

    /// <summary>
    /// The order is fixed: the caller's callback, the completed or skipped signal, the reload, then
    /// the closed signal. When the closed signal is heard, the result is already settled and the
    /// next load requested.
    /// </summary>
    private void OnRewardedHidden(string adUnitId, MaxAdInfo adInfo)
    {
        var placement = currentShowingRewarded;
        var name = placement.Name ?? string.Empty;
        if (rewardedCompleted.TryGetValue(placement, out var completed) && completed)
        {
            // Taken out and cleared before it runs, because the callback may itself call
            // ShowRewardedAd. Clearing afterwards would wipe the callbacks that new call had just
            // stored.
            var onCompleted = RewardedAdCompletedOneTimeAction;
            ClearRewardedCallbacks();
            onCompleted?.Invoke();
            signalBus.Fire(new RewardedAdCompletedSignal(name));
        }
        else
        {
            RunRewardedFailed();
            signalBus.Fire(new RewardedSkippedSignal(name));
        }
        InternalLoadRewarded(placement);
        signalBus.Fire(new RewardedAdClosedSignal(name));
    }

    // The ad never showed: the caller's failure callback runs and the ad counts as closed, so waits end.
    private void OnRewardedDisplayFailed(string adUnitId, MaxErrorInfo errorInfo, MaxAdInfo adInfo)
    {
        // Read before the failure callback runs, as that callback may start another rewarded ad
        // and change the field. No skipped signal is fired on this path.
        var placement = currentShowingRewarded;
        RunRewardedFailed();
        InternalLoadRewarded(placement);
        signalBus.Fire(new RewardedAdClosedSignal(placement.Name ?? string.Empty));
    }

    /// <summary>
    /// Runs the failure callback at most once and drops the completion callback with it. Clearing
    /// comes first so that a new ShowRewardedAd made from inside the callback keeps its own pair.
    /// </summary>
    private void RunRewardedFailed()
    {
        var onFailed = RewardedAdFailed;
        ClearRewardedCallbacks();
        onFailed?.Invoke();
    }

    /// <summary>
    /// Both go together, since one ad has one outcome and the other callback must not run later.
    /// </summary>
    private void ClearRewardedCallbacks()
    {
        RewardedAdCompletedOneTimeAction = null;
        RewardedAdFailed = null;
    }

    private void OnRewardedLoaded(string adUnitId, MaxAdInfo adInfo) => signalBus.Fire(new RewardedAdLoadedSignal(adInfo.Placement));

    private void OnRewardedLoadFailed(string adUnitId, MaxErrorInfo errorInfo) => signalBus.Fire(new RewardedAdLoadFailedSignal("empty", errorInfo.Message));

    private void OnRewardedClicked(string adUnitId, MaxAdInfo adInfo) => signalBus.Fire(new RewardedAdLoadClickedSignal(adInfo.Placement));

    private void OnRewardedDisplayed(string adUnitId, MaxAdInfo adInfo) => signalBus.Fire(new RewardedAdDisplayedSignal(adInfo.Placement));

    // ------------------------------------------------------------------ app-open ads

    // Set up right after the start: an initialised event that fired before the wait ended would be missed.
    private void InitAOA()
    {
        var id = AOAId;
        // Without an id no handlers are added either, so no app-open signals come from this
        // wrapper.
        if (id.Length == 0) return;
        ListenToAppOpen(true);
        MaxSdk.LoadAppOpenAd(id);
    }

    private void ListenToAppOpen(bool listen) => Listen(MaxSdkCallbacks.AppOpen, listen, OnAppOpenLoaded, OnAppOpenLoadFailed, OnAppOpenClicked,
        OnAppOpenDisplayed, OnAppOpenDisplayFailed, OnAppOpenHidden);

    /// <summary>
    /// An ad loaded while another is on screen does not count as ready until the visible one is
    /// hidden.
    /// </summary>
    public bool IsAOAReady()
    {
        var id = AOAId;
        return id.Length > 0 && MaxSdk.IsAppOpenAdReady(id) && !IsShowingAOAAd;
    }

    /// <summary>
    /// Does not check readiness itself; a failure to show comes back through
    /// OnAppOpenDisplayFailed. The following ad is requested straight after the show call.
    /// </summary>
    public void ShowAOAAds()
    {
        var id = AOAId;
        if (id.Length == 0) return;
        MaxSdk.ShowAppOpenAd(id);
        MaxSdk.LoadAppOpenAd(id);
    }

    private void OnAppOpenDisplayed(string adUnitId, MaxAdInfo adInfo)
    {
        signalBus.Fire(new AppOpenFullScreenContentOpenedSignal(adUnitId));
        IsShowingAOAAd = true;
    }

    private void OnAppOpenHidden(string adUnitId, MaxAdInfo adInfo)
    {
        // Fired while IsShowingAOAAd is still true, so a listener that asks IsAOAReady during this
        // signal gets false.
        signalBus.Fire(new AppOpenFullScreenContentClosedSignal(string.Empty));
        MaxSdk.LoadAppOpenAd(AOAId);
        IsShowingAOAAd = false;
    }

    private void OnAppOpenDisplayFailed(string adUnitId, MaxErrorInfo errorInfo, MaxAdInfo adInfo) => signalBus.Fire(new AppOpenFullScreenContentFailedSignal(adUnitId));

    private void OnAppOpenClicked(string adUnitId, MaxAdInfo adInfo) => signalBus.Fire(new AppOpenClickedSignal(adUnitId));

    private void OnAppOpenLoaded(string adUnitId, MaxAdInfo adInfo) => signalBus.Fire(new AppOpenLoadedSignal(adUnitId));

    private void OnAppOpenLoadFailed(string adUnitId, MaxErrorInfo errorInfo) => signalBus.Fire(new AppOpenLoadFailedSignal(adUnitId));

    // ------------------------------------------------------------------ listening

    // One method adds and removes a format's handlers, so that the start and the dispose name the same ones; a null
    // handler is one the wrapper does not listen with.
    private static void Listen(MaxAdCallbacks ad, bool listen, Action<string, MaxAdInfo>? loaded, Action<string, MaxErrorInfo>? loadFailed,
        Action<string, MaxAdInfo>? clicked)
    {
        // Adding or removing a null handler leaves an event unchanged, so callers can pass null
        // without a check here.
        if (listen)
        {
            ad.OnAdLoadedEvent += loaded;
            ad.OnAdLoadFailedEvent += loadFailed;
            ad.OnAdClickedEvent += clicked;
        }
        else
        {
            ad.OnAdLoadedEvent -= loaded;
            ad.OnAdLoadFailedEvent -= loadFailed;
            ad.OnAdClickedEvent -= clicked;
        }
    }

    private static void Listen(MaxFullscreenAdCallbacks ad, bool listen, Action<string, MaxAdInfo>? loaded, Action<string, MaxErrorInfo>? loadFailed,
        Action<string, MaxAdInfo>? clicked, Action<string, MaxAdInfo>? displayed, Action<string, MaxErrorInfo, MaxAdInfo>? displayFailed,
        Action<string, MaxAdInfo>? hidden)
    {
        // Full-window formats share the load and click events with banners and medium rectangles;
        // the cast sends those to the overload above, and only the display events are handled
        // here.
        Listen((MaxAdCallbacks)ad, listen, loaded, loadFailed, clicked);
        if (listen)
        {
            ad.OnAdDisplayedEvent += displayed;
            ad.OnAdDisplayFailedEvent += displayFailed;
            ad.OnAdHiddenEvent += hidden;
        }
        else
        {
            ad.OnAdDisplayedEvent -= displayed;
            ad.OnAdDisplayFailedEvent -= displayFailed;
            ad.OnAdHiddenEvent -= hidden;
        }
    }

    // ------------------------------------------------------------------ positions

    /// <summary>A banner position as the SDK names it: Top and Bottom are the centred ones; anything else is centred.</summary>
    public static MaxAdViewPosition ConvertToBannerAdPosition(BannerAdsPosition position) => position switch
    {
        BannerAdsPosition.Top => MaxAdViewPosition.TopCenter,
        BannerAdsPosition.Bottom => MaxAdViewPosition.BottomCenter,
        BannerAdsPosition.TopLeft => MaxAdViewPosition.TopLeft,
        BannerAdsPosition.TopRight => MaxAdViewPosition.TopRight,
        BannerAdsPosition.BottomLeft => MaxAdViewPosition.BottomLeft,
        BannerAdsPosition.BottomRight => MaxAdViewPosition.BottomRight,
        _ => MaxAdViewPosition.Centered,
    };

    /// <summary>A medium-rectangle position as the SDK names it (its numbers differ in the centre row); anything else is bottom centre.</summary>
    public static MaxAdViewPosition ConvertAdViewPosition(AdViewPosition position) => position switch
    {
        AdViewPosition.TopLeft => MaxAdViewPosition.TopLeft,
        AdViewPosition.TopCenter => MaxAdViewPosition.TopCenter,
        AdViewPosition.TopRight => MaxAdViewPosition.TopRight,
        AdViewPosition.CenterLeft => MaxAdViewPosition.CenterLeft,
        AdViewPosition.Centered => MaxAdViewPosition.Centered,
        AdViewPosition.CenterRight => MaxAdViewPosition.CenterRight,
        AdViewPosition.BottomLeft => MaxAdViewPosition.BottomLeft,
        AdViewPosition.BottomCenter => MaxAdViewPosition.BottomCenter,
        AdViewPosition.BottomRight => MaxAdViewPosition.BottomRight,
        _ => MaxAdViewPosition.BottomCenter,
    };
}
