using Engine.Injection;
using Engine.Signals;
using Engine.Tasks;
using Keelstone.Utilities.LogService;
using Integrations.Core.AdsServices;
using Integrations.Core.AdsServices.Models;
using Integrations.Core.AdsServices.Settings;
using Integrations.Core.AdsServices.Signals;
using Integrations.Core.AnalyticServices;
using Integrations.Core.AnalyticServices.AdRevenue;
using Integrations.ServiceImplementation.AdMob.StandIn;

namespace Integrations.ServiceImplementation.AdMob;

/// <summary>
/// The second source of app-open ads and medium rectangles, over the mobile ads SDK. At start it checks the
/// settings, starts the SDK, keeps one app-open ad loaded (a failed load is retried after 8 s, doubling up to 64 s;
/// an ad is shown for at most four hours after it loaded) and tries every 5 s to load one medium rectangle per
/// configured position. Its waits run on real time, so a paused game keeps ads coming.
/// </summary>
public sealed class AdMobWrapper : IAOAAdService, IMRECAdService, IInitializable
{
    /// <summary>Seconds between passes that load the medium rectangles not yet loaded.</summary>
    public const int MRecIntervalSeconds = 5;

    private readonly ILogService logService;
    private readonly SignalBus signalBus;
    private readonly IAnalyticServices analyticService;
    private readonly ThirdPartiesConfig thirdPartiesConfig;
    private readonly LoadedAppOpenAd aoaAdLoadedInstance = new();
    private readonly int minAOASleepLoadingTime = 8;
    private int currentAOASleepLoadingTime = 8;
    private readonly int maxAOASleepLoadingTime = 64;
    private readonly Dictionary<AdViewPosition, BannerView> positionToMRECBannerView = new();
    private readonly Dictionary<AdViewPosition, bool> positionToMRECToIsLoading = new();

    public AdMobWrapper(ILogService logService, SignalBus signalBus, IAnalyticServices analyticService, ThirdPartiesConfig thirdPartiesConfig)
    {
        this.logService = logService;
        this.signalBus = signalBus;
        this.analyticService = analyticService;
        this.thirdPartiesConfig = thirdPartiesConfig;
    }

    public AdMobSettings ADMobSettings => thirdPartiesConfig.AdSettings.AdMob ?? new AdMobSettings();

    /// <summary>An app-open ad is on screen.</summary>
    public bool IsShowingAOAAd { get; private set; }

    /// <summary>The wait before the next app-open load after a failure, in seconds.</summary>
    public int CurrentAOASleepLoadingTime => currentAOASleepLoadingTime;

    public void Initialize()
    {
        VerifySetting();
        Init().Forget();
    }

    /// <summary>Refuses settings in which one ad-unit id serves two custom placements of a format.</summary>
    private void VerifySetting()
    {
        var settings = ADMobSettings;
        if (HasDuplicateIds(settings.CustomInterstitialAdIds)) throw new InvalidOperationException("There is duplicated interstitial admob ads service");
        if (HasDuplicateIds(settings.CustomRewardedAdIds)) throw new InvalidOperationException("There is duplicated Rewarded video admob ads service");
    }

    private static bool HasDuplicateIds(Dictionary<AdPlacement, AdId>? ids) =>
        ids != null && ids.GroupBy(entry => entry.Value).Any(group => group.Count() > 1);

    private async Task Init()
    {
        await GameTask.SwitchToMainThread();
        MobileAds.RaiseAdEventsOnMainThread = true;
        logService.Log("AOA start init");
        MobileAds.Initialize(_ =>
        {
            logService.Log("AOA finished init");
            LoadAppOpenAd();
            IntervalCall(MRecIntervalSeconds).Forget();
        });
    }

    // ------------------------------------------------------------------ app-open ads

    public bool IsAOAReady()
    {
        // An ad held too long is never shown; it goes, and a fresh one is asked for.
        if (aoaAdLoadedInstance.IsExpired)
        {
            aoaAdLoadedInstance.Drop();
            LoadAppOpenAd();
            return false;
        }
        return aoaAdLoadedInstance.IsAoaAdAvailable && !IsShowingAOAAd;
    }

    public void ShowAOAAds()
    {
        aoaAdLoadedInstance.Show();
        LoadAppOpenAd();
    }

    private void LoadAppOpenAd()
    {
        var id = ADMobSettings.AOAAdId?.Id ?? string.Empty;
        if (aoaAdLoadedInstance.IsAoaAdAvailable)
        {
            logService.Log("AOA ads was already loaded");
            return;
        }
        AppOpenAd.Load(id, new AdRequest(), (ad, error) =>
        {
            if (error != null || ad is null)
            {
                logService.Log("Failed to load the ad. (reason: " + (error?.GetMessage() ?? "no ad") + "), id: " + id);
                signalBus.Fire(new AppOpenLoadFailedSignal(string.Empty));
                RetryAppOpenLoad().Forget();
                return;
            }
            signalBus.Fire(new AppOpenLoadedSignal(string.Empty));
            currentAOASleepLoadingTime = minAOASleepLoadingTime;
            ad.OnAdFullScreenContentClosed += OnAppOpenClosed;
            ad.OnAdFullScreenContentFailed += OnAppOpenFailed;
            ad.OnAdFullScreenContentOpened += OnAppOpenOpened;
            ad.OnAdImpressionRecorded += () => logService.Log("Recorded ad impression");
            ad.OnAdPaid += value => AdMobHandlePaidEvent(value, "AOA");
            aoaAdLoadedInstance.Init(ad);
        });
    }

    private async Task RetryAppOpenLoad()
    {
        await GameTask.Delay(currentAOASleepLoadingTime, DelayClock.Realtime);
        currentAOASleepLoadingTime = Math.Min(currentAOASleepLoadingTime * 2, maxAOASleepLoadingTime);
        LoadAppOpenAd();
    }

    private void OnAppOpenOpened()
    {
        logService.Log("Displayed app open ad");
        signalBus.Fire(new AppOpenFullScreenContentOpenedSignal(string.Empty));
        IsShowingAOAAd = true;
    }

    private void OnAppOpenClosed()
    {
        logService.Log("Closed app open ad");
        signalBus.Fire(new AppOpenFullScreenContentClosedSignal(string.Empty));
        IsShowingAOAAd = false;
    }

    private void OnAppOpenFailed(AdError error)
    {
        logService.Log("Failed to present the ad (reason: " + error.GetMessage() + ")");
        signalBus.Fire(new AppOpenFullScreenContentFailedSignal(string.Empty));
    }

    // ------------------------------------------------------------------ medium rectangles

    private async Task IntervalCall(int intervalSeconds)
    {
        while (true)
        {
            LoadAllMREC();
            await GameTask.Delay(Math.Max(1, intervalSeconds), DelayClock.Realtime);
        }
    }

    private void LoadAllMREC()
    {
        if (ADMobSettings.MRECAdIds is not { } ids) return;
        foreach (var position in ids.Keys.ToList()) LoadMREC(position);
    }

    public void LoadMREC(AdViewPosition adViewPosition)
    {
        if (positionToMRECBannerView.ContainsKey(adViewPosition)) return;
        positionToMRECToIsLoading.TryAdd(adViewPosition, false);
        if (positionToMRECToIsLoading[adViewPosition]) return;
        if (ADMobSettings.MRECAdIds is not { } ids || !ids.TryGetValue(adViewPosition, out var adId)) return;
        var view = new BannerView(adId?.Id ?? string.Empty, AdSize.MediumRectangle, adViewPosition.ToAdMobAdPosition());
        view.LoadAd(new AdRequest());
        positionToMRECToIsLoading[adViewPosition] = true;
        view.OnBannerAdLoaded += () =>
        {
            view.Hide();
            positionToMRECToIsLoading[adViewPosition] = false;
            positionToMRECBannerView[adViewPosition] = view;
            signalBus.Fire(new MRecAdLoadedSignal(string.Empty));
        };
        view.OnBannerAdLoadFailed += _ =>
        {
            positionToMRECToIsLoading[adViewPosition] = false;
            // The next pass makes a new view, so this one goes.
            view.Destroy();
            signalBus.Fire(new MRecAdLoadFailedSignal(string.Empty));
        };
        view.OnAdClicked += () => signalBus.Fire(new MRecAdClickedSignal(string.Empty));
        view.OnAdPaid += value => AdMobHandlePaidEvent(value, "MREC");
    }

    public bool IsMRECReady(AdViewPosition adViewPosition) =>
        positionToMRECBannerView.ContainsKey(adViewPosition) && !(positionToMRECToIsLoading.TryGetValue(adViewPosition, out var loading) && loading);

    public void ShowMREC(AdViewPosition adViewPosition)
    {
        if (positionToMRECBannerView.TryGetValue(adViewPosition, out var view)) view.Show();
        signalBus.Fire(new MRecAdDisplayedSignal(string.Empty));
    }

    public void HideMREC(AdViewPosition adViewPosition)
    {
        if (positionToMRECBannerView.TryGetValue(adViewPosition, out var view)) view.Hide();
        signalBus.Fire(new MRecAdDismissedSignal(string.Empty));
    }

    public void HideAllMREC()
    {
        foreach (var position in positionToMRECBannerView.Keys.ToList()) HideMREC(position);
    }

    /// <summary>Does nothing: the views of this network are loaded once and kept.</summary>
    public void StopMRECAutoRefresh(AdViewPosition adViewPosition)
    {
    }

    /// <summary>Does nothing: the views of this network are loaded once and kept.</summary>
    public void StartMRECAutoRefresh(AdViewPosition adViewPosition)
    {
    }

    // ------------------------------------------------------------------ revenue

    // The SDK pays in micros; whatever currency it names, the record says dollars.
    private void AdMobHandlePaidEvent(AdValue adValue, string format)
    {
        var revenueEvent = new AdsRevenueEvent
        {
            AdsRevenueSourceId = AdRevenueConstants.ARSourceAdMob,
            Revenue = adValue.Value / 1_000_000.0,
            Currency = "USD",
            AdFormat = format,
            Placement = format,
            AdNetwork = "AdMob",
        };
        analyticService.Track(revenueEvent);
        signalBus.Fire(new AdRevenueSignal(revenueEvent));
    }
}
