/*
 * Builds a small screen in code, then drives the ad services through one linear async script.
 * Start finishes the screen before it launches Run, because Log writes each line to the status
 * label as well as to the engine log. Where a step waits for a signal, it asks for the signal
 * before showing the ad and awaits it afterwards, so the next step begins only once the signal has
 * come. OnScreen links a show call to the pointer by returning the overlay's current ad, whose
 * close button is then clicked. The play button's listener and Run share the press counter.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;
using Engine.Signals;
using Engine.Tasks;
using Engine.UI;
using Integrations.Core.AdsServices;
using Integrations.Core.AdsServices.Models;
using Integrations.Core.AdsServices.Signals;
using Integrations.Core.AnalyticServices.Trackers;
using Integrations.ServiceImplementation.AdMob;
using Integrations.ServiceImplementation.AdsStandIn;
using Microsoft.Xna.Framework;
using static Vornic.Zestrel.Scenarios.ScenarioWidgets;

namespace Vornic.Zestrel.Scenarios;

/// <summary>
/// "--scenario ads": over a sample screen, the ad services show the banner and the medium rectangle and hide them,
/// then an interstitial, a rewarded ad watched to the end, a rewarded ad closed early and an app-open ad, one after
/// the other; a scripted pointer closes each through the overlay's close button (and first presses the screen's
/// button under the interstitial, which the ad keeps from it). Each show and the result its callbacks deliver is
/// logged as "ads: ...". A last interstitial stays on screen for the run's final frame.
/// </summary>
public sealed class AdsScenario : IScenario
{
    public const string Name = "ads";

    private static readonly Color Ink = new(232, 236, 245);
    private static readonly Color Muted = new(150, 160, 185);
    private static readonly Color PanelColor = new(38, 44, 62);
    private static readonly Color Accent = new(255, 196, 87);

    /// <summary>
    /// Start and BuildScreen fill these three before Run begins, which is what the null!
    /// initialisers rely on.
    /// </summary>
    private Sprite _rounded = null!;
    private Label _status = null!;
    private Button _play = null!;
    /// <summary>
    /// Clicks that reached the play button since Run last set this to zero.
    /// </summary>
    private int _presses;

    public void Start(EngineRuntime runtime, HostOptions options)
    {
        _rounded = new Sprite("ads/rounded", TextureFactory.RoundedBox("ads/rounded", 64, 64, 18, Color.White), border: new Vector4(22, 22, 22, 22));
        BuildScreen();
        // Start returns while the script goes on over later frames; Forget marks the task as
        // deliberately not awaited.
        Run(runtime).Forget();
    }

    private async Task Run(EngineRuntime runtime)
    {
        var container = ProjectContext.ProjectContainer;
        var bus = container.SignalBus;
        var ads = container.Resolve<IAdServices>();
        await GameTask.WaitUntil(ads.IsAdsInitialized);
        Log($"services started, {container.ResolveAll<IAdLoadService>().Count} networks preloading");

        // Requested before the show call, so that a load signal raised during that call can still
        // complete the task.
        var bannerLoaded = ScenarioSignals.Next<BannerAdLoadedSignal>(bus);
        ads.ShowBannerAd(BannerAdsPosition.Bottom);
        await bannerLoaded;
        Log("banner shown");
        await Seconds(1.5);
        ads.HideBannedAd();
        Log("banner hidden");

        var mrecs = container.ResolveAll<IMRECAdService>();
        await GameTask.WaitUntil(() => mrecs.Any(m => m.IsMRECReady(AdViewPosition.Centered)));
        // Several networks may offer a rectangle, so the chosen instance is kept: the hide call
        // has to reach the same service that showed it.
        var mrec = mrecs.First(m => m.IsMRECReady(AdViewPosition.Centered));
        mrec.ShowMREC(AdViewPosition.Centered);
        Log($"mrec shown by {mrec.GetType().Name}");
        await Seconds(1.5);
        mrec.HideMREC(AdViewPosition.Centered);
        Log("mrec hidden");

        await GameTask.WaitUntil(() => ads.IsInterstitialAdReady(string.Empty));
        var closed = ScenarioSignals.Next<InterstitialAdClosedSignal>(bus);
        ads.ShowInterstitialAd(string.Empty);
        var ad = await OnScreen();
        Log("interstitial shown");
        // Zeroed right before the click, so the count covers this click alone. A logged 0 means
        // the ad took the click, since the button lies beneath it.
        _presses = 0;
        await ScenarioPointer.Click(runtime, _play.RectTransform);
        Log($"the screen's button got {_presses} presses under the interstitial");
        await ScenarioPointer.Click(runtime, ad.CloseButton.RectTransform);
        // The signal is awaited inside the message, so the line is written only after the close
        // has been reported and can name its placement.
        Log($"interstitial closed (placement \"{(await closed).Placement}\")");

        // The two calls differ only in watch time. With a countdown between 1.0 and 3.5 seconds,
        // the first outlasts it and the second closes before its end, which exercises both
        // callbacks.
        await ShowRewarded(runtime, ads, bus, watchSeconds: 3.5);
        await ShowRewarded(runtime, ads, bus, watchSeconds: 1.0);

        var config = container.Resolve<AdServicesConfig>();
        var aoaServices = container.ResolveAll<IAOAAdService>();
        await GameTask.WaitUntil(() => aoaServices.Any(s => s.IsAOAReady()));
        var aoa = PickAppOpen(aoaServices, config.UseAoaAdmob);
        var aoaClosed = ScenarioSignals.Next<AppOpenFullScreenContentClosedSignal>(bus);
        aoa.ShowAOAAds();
        ad = await OnScreen();
        Log($"app-open shown by {aoa.GetType().Name}");
        await ScenarioPointer.Click(runtime, ad.CloseButton.RectTransform);
        await aoaClosed;
        Log("app-open closed");

        await Seconds(0.5);
        // The counterpart to the click under the interstitial: same button and pointer, but no ad.
        // A count of 1 here shows that an earlier 0 came from the ad and not from a pointer
        // missing the button.
        _presses = 0;
        await ScenarioPointer.Click(runtime, _play.RectTransform);
        Log($"the screen's button got {_presses} presses with no ad on screen");
        var analyticsLog = new StandInOutput("firebase").FilePath;
        // A null path is tolerated: GetFileName passes the null on, which prints as nothing, and
        // CountLines answers 0.
        Log($"analytics log {Path.GetFileName(analyticsLog)} holds {CountLines(analyticsLog, "\"ads_revenue_event\"")} ad revenue events");

        await GameTask.WaitUntil(() => ads.IsInterstitialAdReady(string.Empty));
        ads.ShowInterstitialAd(string.Empty);
        await OnScreen();
        Log($"interstitial on screen for the picture at frame {runtime.Clock.FrameCount.ToString(CultureInfo.InvariantCulture)}");
    }

    private async Task ShowRewarded(EngineRuntime runtime, IAdServices ads, SignalBus bus, double watchSeconds)
    {
        await GameTask.WaitUntil(() => ads.IsRewardedAdReady(string.Empty));
        // Both callbacks feed this one result. TrySetResult keeps the first outcome and ignores a
        // later one without throwing, and the creation option keeps the code after the await from
        // running inside the ad's callback.
        var result = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        var closed = ScenarioSignals.Next<RewardedAdClosedSignal>(bus);
        ads.ShowRewardedAd(string.Empty, () => result.TrySetResult("completed"), () => result.TrySetResult("skipped"));
        var ad = await OnScreen();
        Log($"rewarded shown, closing after {watchSeconds.ToString("0.0", CultureInfo.InvariantCulture)} s of its {AdsStandInSettings.Current.RewardedCountdownSeconds.ToString(CultureInfo.InvariantCulture)} s countdown");
        await Seconds(watchSeconds);
        await ScenarioPointer.Click(runtime, ad.CloseButton.RectTransform);
        Log($"rewarded {await result.Task}");
        // The callback and the signal may come in either order, as each task keeps its completion.
        // Waiting for both stops the next show from starting while this ad is still closing.
        await closed;
    }

    // The game's ad wrapper takes the second network's app-open ad when the remote switch says so, else the first other one.
    private static IAOAAdService PickAppOpen(IReadOnlyList<IAOAAdService> services, bool useAdMob)
    {
        var ready = services.Where(s => s.IsAOAReady()).ToList();
        // The last fallback is reached with a ready service only when useAdMob is false and
        // AdMobWrapper is all that is ready. With nothing ready the index would throw, so the
        // caller first waits for a ready service.
        return (useAdMob ? ready.FirstOrDefault(s => s is AdMobWrapper) : null) ?? ready.FirstOrDefault(s => s is not AdMobWrapper) ?? ready[0];
    }

    private static async Task<FullScreenAd> OnScreen()
    {
        // This accepts whichever full-screen ad is up, so a caller must see the previous one
        // closed first, or the wait ends at once with the old ad.
        await GameTask.WaitUntil(() => StandInAdOverlay.Current.FullScreen != null);
        // Two frames, so the overlay is laid out before the pointer aims at it.
        await GameTask.Frames(2);
        return StandInAdOverlay.Current.FullScreen!;
    }

    private static Task Seconds(double seconds) => GameTask.Delay(seconds, DelayClock.Realtime);

    private static int CountLines(string? path, string fragment)
    {
        if (path is null || !File.Exists(path)) return 0;
        // Counts matching lines, not occurrences: a line holding the fragment twice adds 1.
        return File.ReadLines(path).Count(line => line.Contains(fragment, StringComparison.Ordinal));
    }

    private void Log(string line)
    {
        EngineLog.Info("ads: " + line);
        _status.Text = line;
    }

    /// <summary>
    /// Needs the rounded sprite that Start creates first, and assigns the status label and play
    /// button that Log and Run use without null checks.
    /// </summary>
    private void BuildScreen()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().BackgroundColor = new Color(20, 23, 33);
        var root = RootCanvas.Create("RootCanvas", new Vector2(1920, 1080)).ShowRoot;

        var title = Text(root, "Title", "Zestrel ads", 56, Ink, bold: true);
        title.RectTransform.PlaceAt(new Vector2(0, 1), new Vector2(60, -36), new Vector2(1100, 70), new Vector2(0, 1));
        var subtitle = Text(root, "Subtitle", "Offline ad networks, drawn in the overlay layer above every screen", 28, Muted);
        subtitle.RectTransform.PlaceAt(new Vector2(0, 1), new Vector2(62, -104), new Vector2(1400, 40), new Vector2(0, 1));

        var panel = RectTransform.Create("Panel", root);
        var panelImage = panel.SceneObject.AddComponent<Image>();
        panelImage.Sprite = _rounded;
        panelImage.Color = PanelColor;
        panel.PlaceAt(new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(1200, 560), new Vector2(0.5f, 0.5f));
        var heading = Text(panel, "Heading", "Latest ad event", 36, Ink, bold: true);
        heading.RectTransform.PlaceAt(new Vector2(0, 1), new Vector2(40, -40), new Vector2(1120, 50), new Vector2(0, 1));
        _status = Text(panel, "Status", "Starting the ad services", 32, Accent);
        _status.RectTransform.PlaceAt(new Vector2(0, 1), new Vector2(40, -110), new Vector2(1120, 160), new Vector2(0, 1));
        _status.WordWrap = true;

        var play = RectTransform.Create("Play", panel);
        var playImage = play.SceneObject.AddComponent<Image>();
        playImage.Sprite = _rounded;
        playImage.Color = new Color(70, 150, 110);
        _play = play.SceneObject.AddComponent<Button>();
        _play.OnClick.AddListener(() => _presses++);
        play.PlaceAt(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(360, 110), new Vector2(0.5f, 0));
        var playLabel = Text(play, "Label", "Play", 40, Color.White, bold: true);
        playLabel.RectTransform.Stretch();
        playLabel.Alignment = TextAnchor.MiddleCenter;
    }
}
