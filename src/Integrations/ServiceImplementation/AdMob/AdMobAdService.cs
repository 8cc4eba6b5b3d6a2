/*
 * Turns requests to load, show, hide and destroy ads into calls on ad objects, and their callbacks
 * into bus signals. Interstitial and rewarded ads go through load, ready check and show: the load
 * callback puts the ad in its field, and the show reads that field and attaches handlers that
 * carry its placement. The two banners instead keep a view that is created on the first show and
 * reused until it is destroyed. Paid callbacks of all four formats meet in HandlePaidEvent, which
 * builds the revenue record.
 */
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Signals;
using Integrations.Core.AdsServices;
using Integrations.Core.AdsServices.Models;
using Integrations.Core.AdsServices.Settings;
using Integrations.Core.AdsServices.Signals;
using Integrations.Core.AnalyticServices;
using Integrations.Core.AnalyticServices.AdRevenue;
using Integrations.ServiceImplementation.AdMob.StandIn;

namespace Integrations.ServiceImplementation.AdMob;

/// <summary>
/// The mobile ads SDK's backfill interstitial, its rewarded ads for the preloading service, its banner and the
/// collapsible banner. It holds at most one ad of each, always loaded from the format's default ad-unit id; a
/// placement only labels the signals and revenue of what is loaded or shown for it.
/// </summary>
public sealed class AdMobAdService : IAdServices, IAdLoadService, IBackFillAdsService, IInitializable, ICollapsibleBannerAd
{
    /// <summary>
    /// Serves as both the placement in the banner's signals and the format and placement in its
    /// revenue records, so changing the text changes what analytics receives.
    /// </summary>
    public const string BannerPlacement = "Banner";
    public const string CollapsibleBannerPlacement = "CollapsibleBanner";

    private readonly AdMobSettings config;
    private readonly SignalBus signalBus;
    private readonly IAnalyticServices analyticService;
    /// <summary>
    /// Never changes, so IsAdsInitialized answers true from construction on, whether or not
    /// Initialize has run.
    /// </summary>
    private readonly bool isInitialized = true;
    private BannerView? bannerView;
    private InterstitialAd? interstitialAd;
    private RewardedAd? rewardedAd;
    /// <summary>
    /// True from a collapsible show request until the next hide. The load callback reads it to
    /// decide whether the finished ad may still appear.
    /// </summary>
    private bool isAvailableShowCollapsibleBanner;
    private BannerView? collapsibleBannerView;
    /// <summary>
    /// Filled at construction so that a first show with useNewGuid false already has an id to send.
    /// </summary>
    private string collapsibleBannerGuid = Guid.NewGuid().ToString();

    public AdMobAdService(ThirdPartiesConfig thirdPartiesConfig, SignalBus signalBus, IAnalyticServices analyticService)
    {
        // Without an AdMob section the service still works on a fresh settings object, so later
        // code can read config without a null check.
        config = thirdPartiesConfig.AdSettings.AdMob ?? new AdMobSettings();
        this.signalBus = signalBus;
        this.analyticService = analyticService;
    }

    public AdNetworkSettings AdNetworkSettings => config;

    /// <summary>The collapsible banner's current request id.</summary>
    public string CollapsibleBannerGuid => collapsibleBannerGuid;

    /// <summary>The collapsible banner's view, or none.</summary>
    public BannerView? CollapsibleBannerView => collapsibleBannerView;

    public void Initialize()
    {
    }

    public bool IsAdsInitialized() => isInitialized;

    // ------------------------------------------------------------------ interstitial (backfill)

    public bool IsInterstitialAdReady(string place = "") => interstitialAd != null && interstitialAd.CanShowAd();

    public void LoadInterstitialAd(string place = "")
    {
        // An ad that can still be shown is kept and no signal is fired; the placement plays no
        // part in the check.
        if (IsInterstitialAdReady(place)) return;
        InterstitialAd.Load(config.DefaultInterstitialAdId?.Id ?? string.Empty, new AdRequest(), (ad, error) =>
        {
            if (error != null || ad is null)
            {
                signalBus.Fire(new InterstitialAdLoadFailedSignal(place, error?.GetMessage() ?? string.Empty));
                return;
            }
            signalBus.Fire(new InterstitialAdDownloadedSignal(place));
            // The ad held before is destroyed before its reference is overwritten, since nothing
            // could release it afterwards.
            interstitialAd?.Destroy();
            interstitialAd = ad;
        });
    }

    public void ShowInterstitialAd(string place)
    {
        // Without a ready ad the call ends with no signal, so a caller that needs to know must
        // check readiness first.
        if (!IsInterstitialAdReady(place)) return;
        var ad = interstitialAd!;
        // Handlers are attached here and not at load because the ad may have been loaded under
        // another placement; the signals must name the one it is shown for.
        ad.OnAdFullScreenContentOpened += () => signalBus.Fire(new InterstitialAdDisplayedSignal(place));
        ad.OnAdFullScreenContentClosed += () => signalBus.Fire(new InterstitialAdClosedSignal(place));
        ad.OnAdFullScreenContentFailed += _ => signalBus.Fire(new InterstitialAdDisplayedFailedSignal(place));
        ad.OnAdClicked += () => signalBus.Fire(new InterstitialAdClickedSignal(place));
        ad.OnAdPaid += value => HandlePaidEvent(value, "Interstitial", place);
        ad.Show();
    }

    // ------------------------------------------------------------------ rewarded

    public bool IsRewardedAdReady(string place = "") => rewardedAd != null && rewardedAd.CanShowAd();

    public void LoadRewardAds(string place = "")
    {
        if (IsRewardedAdReady(place)) return;
        RewardedAd.Load(config.DefaultRewardedAdId?.Id ?? string.Empty, new AdRequest(), (ad, error) =>
        {
            if (error != null || ad is null)
            {
                signalBus.Fire(new RewardedAdLoadFailedSignal(place, error?.GetMessage() ?? string.Empty));
                return;
            }
            signalBus.Fire(new RewardedAdLoadedSignal(place));
            rewardedAd?.Destroy();
            rewardedAd = ad;
        });
    }

    /// <summary>
    /// Shows the held rewarded ad. The reward is noted when earned; the close then reports completed and closed and
    /// runs <paramref name="onCompleted"/>, or, without the reward, skipped and closed and runs <paramref name="onFailed"/>.
    /// </summary>
    public void ShowRewardedAd(string place, Action? onCompleted, Action? onFailed)
    {
        // Neither callback runs when no ad is ready, so callers must not wait for one without
        // checking IsRewardedAdReady.
        if (!IsRewardedAdReady(place)) return;
        var ad = rewardedAd!;
        // Local to this showing and shared by the handlers below: the reward callback sets it and
        // the close handler reads it.
        var earned = false;
        ad.OnAdFullScreenContentOpened += () => signalBus.Fire(new RewardedAdDisplayedSignal(place));
        ad.OnAdFullScreenContentFailed += _ =>
        {
            signalBus.Fire(new RewardedSkippedSignal(place));
            // The callback is cleared before it is invoked, so it runs at most once. If a close
            // follows the failure, the close handler still fires skipped and closed, but finds
            // onFailed null.
            var failed = onFailed;
            onFailed = null;
            failed?.Invoke();
        };
        ad.OnAdClicked += () => signalBus.Fire(new RewardedAdLoadClickedSignal(place));
        ad.OnAdPaid += value => HandlePaidEvent(value, "Rewarded", place);
        ad.OnAdFullScreenContentClosed += () =>
        {
            // The outcome is settled only at the close, so a reward counts if it was reported
            // before that. The signals go out before the caller's callback runs.
            if (earned)
            {
                signalBus.Fire(new RewardedAdCompletedSignal(place));
                signalBus.Fire(new RewardedAdClosedSignal(place));
                onCompleted?.Invoke();
            }
            else
            {
                signalBus.Fire(new RewardedSkippedSignal(place));
                signalBus.Fire(new RewardedAdClosedSignal(place));
                onFailed?.Invoke();
            }
        };
        ad.Show(_ => earned = true);
        // Reports that Show was called, not that the ad appeared; the opened handler reports that.
        signalBus.Fire(new RewardedAdCalledSignal(place));
    }

    // ------------------------------------------------------------------ banner

    public void ShowBannerAd(BannerAdsPosition bannerAdsPosition = BannerAdsPosition.Bottom, int width = 320, int height = 50)
    {
        // An existing view is only moved and shown again: width and height are ignored and no new
        // load is requested. A different size needs DestroyBannerAd first.
        if (bannerView != null)
        {
            bannerView.SetPosition(bannerAdsPosition.ToAdMobAdPosition());
            bannerView.Show();
            return;
        }
        var view = new BannerView(config.DefaultBannerAdId?.Id ?? string.Empty, new AdSize(width, height), bannerAdsPosition.ToAdMobAdPosition());
        view.OnBannerAdLoaded += () => signalBus.Fire(new BannerAdLoadedSignal(BannerPlacement));
        view.OnBannerAdLoadFailed += error => signalBus.Fire(new BannerAdLoadFailedSignal(BannerPlacement, error.GetMessage()));
        view.OnAdFullScreenContentOpened += () => signalBus.Fire(new BannerAdPresentedSignal(BannerPlacement));
        view.OnAdFullScreenContentClosed += () => signalBus.Fire(new BannerAdDismissedSignal(BannerPlacement));
        view.OnAdClicked += () => signalBus.Fire(new BannerAdClickedSignal(BannerPlacement));
        view.OnAdPaid += value => HandlePaidEvent(value, BannerPlacement, BannerPlacement);
        // The handlers are attached and the field is set before LoadAd, so a callback that comes
        // during the load call finds both in place.
        bannerView = view;
        view.LoadAd(new AdRequest());
    }

    /// <summary>
    /// Keeps the view and its handlers, so the next ShowBannerAd reuses them.
    /// </summary>
    public void HideBannedAd() => bannerView?.Hide();

    public void DestroyBannerAd()
    {
        bannerView?.Destroy();
        // Clearing the field makes the next ShowBannerAd build a new view; otherwise it would try
        // to show the destroyed one.
        bannerView = null;
    }

    // ------------------------------------------------------------------ collapsible banner

    public void ShowCollapsibleBannerAd(bool useNewGuid, BannerAdsPosition bannerAdsPosition = BannerAdsPosition.Bottom)
    {
        var id = config.CollapsibleBannerAdId?.Id ?? string.Empty;
        // Leaves before the request id, the show flag or the view is touched, so a missing ad-unit
        // id changes no state.
        if (id.Length == 0)
        {
            EngineLog.Info("quellmark: ShowCollapsibleBannerAd - CollapsibleBannerAdId is null or empty. Please check the AdMob settings.");
            return;
        }
        // With false, the request repeats the id of the previous one.
        if (useNewGuid) collapsibleBannerGuid = Guid.NewGuid().ToString();
        // Only the view is reused; unlike ShowBannerAd, each call that gets this far loads again,
        // with the extras built below.
        if (collapsibleBannerView is null)
        {
            var size = config.IsAdaptiveBannerEnabled ? AdSize.GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(AdSize.FullWidth) : AdSize.Banner;
            var view = new BannerView(id, size, bannerAdsPosition.ToAdMobAdPosition());
            view.OnBannerAdLoaded += OnCollapsibleBannerLoaded;
            view.OnBannerAdLoadFailed += OnCollapsibleBannerLoadFailed;
            view.OnAdFullScreenContentOpened += OnCollapsibleBannerPresented;
            view.OnAdFullScreenContentClosed += () => signalBus.Fire(new CollapsibleBannerAdDismissedSignal(CollapsibleBannerPlacement));
            view.OnAdClicked += () => signalBus.Fire(new CollapsibleBannerAdClickedSignal(CollapsibleBannerPlacement));
            view.OnAdPaid += value => HandlePaidEvent(value, CollapsibleBannerPlacement, CollapsibleBannerPlacement);
            collapsibleBannerView = view;
        }
        // Set before LoadAd because the loaded handler shows the view only while this flag is
        // true.
        isAvailableShowCollapsibleBanner = true;
        var request = new AdRequest();
        request.Extras["collapsible_request_id"] = collapsibleBannerGuid;
        // Any position other than Bottom is sent as "top".
        request.Extras["collapsible"] = bannerAdsPosition == BannerAdsPosition.Bottom ? "bottom" : "top";
        EngineLog.Info("quellmark: ShowCollapsibleBannerAd - Load CollapsibleBanner.");
        collapsibleBannerView.LoadAd(request);
    }

    public void HideCollapsibleBannerAd()
    {
        // A load may still be running. With the flag cleared, its completion fires the loaded
        // signal but does not bring the hidden banner back.
        isAvailableShowCollapsibleBanner = false;
        collapsibleBannerView?.Hide();
        EngineLog.Info("quellmark: HideCollapsibleBannerAd");
    }

    public void DestroyCollapsibleBannerAd()
    {
        collapsibleBannerView?.Destroy();
        // The flag is left as it was; the null check in OnCollapsibleBannerLoaded covers a load
        // that completes after this.
        collapsibleBannerView = null;
        EngineLog.Info("quellmark: DestroyCollapsibleBannerAd");
    }

    private void OnCollapsibleBannerLoaded()
    {
        signalBus.Fire(new CollapsibleBannerAdLoadedSignal(CollapsibleBannerPlacement));
        if (isAvailableShowCollapsibleBanner && collapsibleBannerView != null) collapsibleBannerView.Show();
        EngineLog.Info("quellmark: OnCollapsibleBannerLoaded");
    }

    private void OnCollapsibleBannerLoadFailed(LoadAdError error)
    {
        EngineLog.Info("quellmark: OnCollapsibleBannerLoadFailed " + CollapsibleBannerPlacement + " - " + error.GetMessage());
        signalBus.Fire(new CollapsibleBannerAdLoadFailedSignal(CollapsibleBannerPlacement, error.GetMessage()));
    }

    private void OnCollapsibleBannerPresented()
    {
        EngineLog.Info("quellmark: OnCollapsibleBannerPresented");
        signalBus.Fire(new CollapsibleBannerAdPresentedSignal(CollapsibleBannerPlacement));
    }

    // ------------------------------------------------------------------ revenue

    // The SDK pays in micros; whatever currency it names, the record says dollars. No other signal goes with it:
    // the game's ad wrapper fires the eligible signals itself.
    private void HandlePaidEvent(AdValue adValue, string format, string placement)
    {
        // The double divisor keeps the fraction: a value of 2,500 micros becomes 0.0025.
        var revenueEvent = new AdsRevenueEvent
        {
            AdsRevenueSourceId = AdRevenueConstants.ARSourceAdMob,
            AdNetwork = "AdMob",
            AdFormat = format,
            Placement = placement,
            Currency = "USD",
            Revenue = adValue.Value / 1_000_000.0,
        };
        // Signal subscribers are served first, then the analytics service gets the same event
        // object.
        signalBus.Fire(new AdRevenueSignal(revenueEvent));
        analyticService.Track(revenueEvent);
    }
}
