using Engine.Injection;
using Engine.Loop;
using Engine.Runtime;
using Engine.Signals;
using Engine.Tasks;
using Integrations.Core.AdsServices;
using Integrations.Core.AdsServices.Models;
using Integrations.Core.AdsServices.Settings;
using Integrations.Core.AdsServices.Signals;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.UIModule.ScreenFlow.Signals;
using Keelstone.Utilities.ApplicationServices;
using Keelstone.Utilities.LogService;
using Panekit.Scenes.Loading;
using Panekit.Services;
using Panekit.Services.Feedback.Toast;
using R3;

namespace Panekit.ThirdPartyServices.Ads;

/// <summary>
/// The one door through which screens and the sandbox ask for ads. It decides whether an interstitial may show
/// (switches, placements, start level, interval, first delay, per-placement capping), picks the network, keeps the
/// banner on every screen but those showing a medium rectangle, and shows app-open ads at launch and on return. It
/// fires the eligible, called and offer signals; the ad services fire the rest. It never talks to a network itself.
/// Settings are read at every use, so remote values apply from the next decision. Durations are measured on the
/// monotonic clock, so a change of the wall clock neither opens nor blocks an ad.
/// </summary>
public partial class PanekitAdServiceWrapper : IInitializable, ITickable, ILaunchAdService
{
    public const int DefaultBannerWidth = 320;
    public const int DefaultBannerHeight = 50;

    /// <summary>Seconds between the break popup being open and the interstitial being asked for.</summary>
    public const double BreakAdsDelaySeconds = 0.5;

    /// <summary>Real seconds after a full-screen ad ends during which a return from the background shows no app-open ad.</summary>
    public const double ResumedFromAdsSeconds = 1.0;

    protected readonly ILogService logService;
    protected readonly AdServicesConfig adServicesConfig;
    protected readonly SignalBus signalBus;
    protected readonly IAdServices adServices;
    protected readonly List<IMRECAdService> mrecAdServices;
    protected readonly PanekitAdsController adsController;
    protected readonly PanekitGameSessionDataController gameSessionDataController;
    protected readonly List<IAOAAdService> aoaAdServices;
    protected readonly IBackFillAdsService backFillAdsService;
    protected readonly ToastController toastController;
    protected readonly PanekitLevelDataController levelDataController;
    protected readonly ThirdPartiesConfig thirdPartiesConfig;
    protected readonly IScreenManager screenManager;
    protected readonly ICollapsibleBannerAd collapsibleBannerAd;
    protected readonly IGameClock clock;

    private readonly HashSet<Type> screenCanShowMREC = new();
    private float totalNoAdsPlayingTime;
    private Action<bool>? onInterstitialFinishedAction;
    private int totalInterstitialAdsShowedInSession;
    private double startLoadingAoaSeconds;
    private double? backgroundStartSeconds;
    private double? lastCollapsibleGuidChangeSeconds;

    /// <param name="clock">The clock for play time and durations; the running engine's when none is given.</param>
    public PanekitAdServiceWrapper(ILogService logService, AdServicesConfig adServicesConfig, SignalBus signalBus, IAdServices adServices,
        List<IMRECAdService> mrecAdServices, PanekitAdsController adsController, PanekitGameSessionDataController gameSessionDataController,
        List<IAOAAdService> aoaAdServices, IBackFillAdsService backFillAdsService, ToastController toastController,
        PanekitLevelDataController levelDataController, ThirdPartiesConfig thirdPartiesConfig, IScreenManager screenManager,
        ICollapsibleBannerAd collapsibleBannerAd, IGameClock? clock = null)
    {
        this.logService = logService;
        this.adServicesConfig = adServicesConfig;
        this.signalBus = signalBus;
        this.adServices = adServices;
        this.mrecAdServices = mrecAdServices;
        this.adsController = adsController;
        this.gameSessionDataController = gameSessionDataController;
        this.aoaAdServices = aoaAdServices;
        this.backFillAdsService = backFillAdsService;
        this.toastController = toastController;
        this.levelDataController = levelDataController;
        this.thirdPartiesConfig = thirdPartiesConfig;
        this.screenManager = screenManager;
        this.collapsibleBannerAd = collapsibleBannerAd;
        this.clock = clock ?? EngineRuntime.Current.Clock;
    }

    /// <summary>Unscaled seconds of play since the last interstitial was called or closed.</summary>
    public float TotalNoAdsPlayingTime => totalNoAdsPlayingTime;

    /// <summary>Interstitials displayed since the process started.</summary>
    public int TotalInterstitialAdsShowedInSession => totalInterstitialAdsShowedInSession;

    public bool IsShowBannerAd { get; protected set; }

    public bool IsShowMRECAd { get; protected set; }

    public bool IsCheckFirstScreenShow { get; protected set; }

    /// <summary>Wall-clock time of the last new collapsible request id; the minimum date-time before the first.</summary>
    public DateTime LastCollapsibleBannerChangeGuid { get; protected set; } = DateTime.MinValue;

    /// <summary>The collapsible banner failed to load: the next banner request shows the plain banner once.</summary>
    public bool PreviousCollapsibleBannerAdLoadedFail { get; protected set; }

    /// <summary>Wall-clock start of the wait for the launch app-open ad.</summary>
    public DateTime StartLoadingAOATime { get; protected set; }

    /// <summary>Wall-clock time the app last went to the background.</summary>
    public DateTime StartBackgroundTime { get; protected set; }

    /// <summary>A full-screen ad is in flight or ended less than a second ago; its focus loss must not bring an app-open ad.</summary>
    public bool IsResumedFromAds { get; protected set; }

    /// <summary>The launch app-open decision is made (shown or given up).</summary>
    public bool IsCheckedShowFirstOpen { get; protected set; }

    public bool IsOpenedAOAFirstOpen { get; protected set; }

    public bool IsFiredFirstOpenEligibleSignal { get; protected set; }

    public BannerLoadStrategy BannerLoadStrategy => thirdPartiesConfig.AdSettings.BannerLoadStrategy;

    public double LoadingTimeToShowAOA => thirdPartiesConfig.AdSettings.AOAThreshHold;

    public virtual void Initialize()
    {
        signalBus.Subscribe<InterstitialAdClosedSignal>(OnInterstitialAdClosed);
        signalBus.Subscribe<InterstitialAdDisplayedFailedSignal>(OnInterstitialAdDisplayedFailed);
        signalBus.Subscribe<BannerAdPresentedSignal>(OnBannerAdPresented);
        signalBus.Subscribe<ApplicationPauseSignal>(OnApplicationPause);
        signalBus.Subscribe<CollapsibleBannerAdLoadFailedSignal>(OnCollapsibleBannerAdLoadFailed);
        signalBus.Subscribe<InterstitialAdDisplayedSignal>(OnInterstitialAdDisplayed);
        signalBus.Subscribe<RewardedAdDisplayedSignal>(OnRewardedAdDisplayed);
        signalBus.Subscribe<InterstitialAdClosedSignal>(OnFullScreenAdEnded);
        signalBus.Subscribe<InterstitialAdDisplayedFailedSignal>(OnFullScreenAdEnded);
        signalBus.Subscribe<RewardedAdClosedSignal>(OnFullScreenAdEnded);
        signalBus.Subscribe<RewardedAdShowFailedSignal>(OnFullScreenAdEnded);
        signalBus.Subscribe<RewardInterstitialAdClosedSignal>(OnFullScreenAdEnded);
        // Held for the whole run, as the wrapper is.
        screenManager.CurrentActiveScreen.Subscribe(this, static (screen, self) => self.OnScreenChanged(screen));
        signalBus.Subscribe<ScreenShowSignal>(OnScreenShow);
        signalBus.Subscribe<ScreenCloseSignal>(OnScreenClose);
        signalBus.Subscribe<MRecAdLoadedSignal>(OnMRecAdLoaded);
        signalBus.Subscribe<CollapsibleBannerAdLoadedSignal>(OnBannerAdLoaded);
        signalBus.Subscribe<BannerAdLoadedSignal>(OnBannerAdLoaded);
        startLoadingAoaSeconds = clock.RealtimeSinceStartup;
        StartLoadingAOATime = clock.Now;
    }

    public virtual void Tick()
    {
        totalNoAdsPlayingTime += clock.UnscaledDeltaTime;
        if (!IsCheckedShowFirstOpen && gameSessionDataController.OpenTime >= adServicesConfig.AOAStartSession) CheckShowFirstOpen();
    }

    private void OnApplicationPause(ApplicationPauseSignal signal)
    {
        if (signal.PauseStatus)
        {
            backgroundStartSeconds = clock.RealtimeSinceStartup;
            StartBackgroundTime = clock.Now;
            return;
        }
        if (backgroundStartSeconds is not { } start) return;
        var away = clock.RealtimeSinceStartup - start;
        if (away < adServicesConfig.MinPauseSecondToShowAoaAd)
        {
            logService.Log(string.Format("AOA background time: {0}", away));
            return;
        }
        if (!IsResumedFromAds) ShowAOAAdsIfAvailable();
    }

    private void OnRewardedAdDisplayed() => IsResumedFromAds = true;

    // Real time: an ad that ends while the game is paused must not block the app-open ad until play resumes.
    private void OnFullScreenAdEnded() => ClearResumedFromAdsLater().Forget();

    private async Task ClearResumedFromAdsLater()
    {
        await GameTask.Delay(ResumedFromAdsSeconds, DelayClock.Realtime);
        IsResumedFromAds = false;
    }
}
