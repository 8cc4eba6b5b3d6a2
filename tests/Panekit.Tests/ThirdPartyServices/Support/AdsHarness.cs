using Engine.Scene;
using Engine.Signals;
using Integrations.Core.AdsServices;
using Integrations.Core.AdsServices.Settings;
using Integrations.Core.AdsServices.Signals;
using Keelstone.UIModule.ScreenFlow.Signals;
using Keelstone.Utilities.ApplicationServices;
using Newtonsoft.Json;
using Panekit.Models;
using Panekit.Services;
using Panekit.Services.Feedback.Toast;
using Panekit.Signals;
using Panekit.Tests.Support;
using Panekit.ThirdPartyServices.Ads;

namespace Panekit.Tests.ThirdPartyServices.Support;

/// <summary>
/// The ad wrapper over fake networks (a mediation one that also serves banners, medium rectangles and app-open
/// ads, and a backfill one), the meta-game's real level controller, a fake game clock that <see cref="Play"/>
/// moves, and a simulated engine whose frames <see cref="Frames"/> runs for the wrapper's waits. The policy starts
/// permissive: every switch on, no interval, no first delay, every placement active, start level 1, and no
/// launch app-open ad.
/// </summary>
public sealed class AdsHarness : IDisposable
{
    public AdsHarness(string adSettingsJson = "{}", int openTime = 2)
    {
        Engine = new TestRuntime();
        Game = new MetaGame();
        foreach (var type in AdSignalTypes.All) Game.Container.DeclareSignal(type);
        Game.Container.DeclareSignal<ApplicationPauseSignal>();
        Game.Container.DeclareSignal<ScreenShowSignal>();
        Game.Container.DeclareSignal<ScreenCloseSignal>();
        foreach (var type in AdSignalTypes.All) Bus.Subscribe(type, s => Fired.Add((BaseAdsSignal)s));
        Bus.Subscribe<PanekitOnUpdateBannerStateSignal>(s => BannerStates.Add(s.IsActive));

        Config = new AdServicesConfig(Bus, null!, null!)
        {
            EnableBannerAd = true,
            EnableInterstitialAd = true,
            EnableMRECAd = true,
            EnableAOAAd = true,
            EnableRewardedAd = true,
            InterstitialAdActivePlacements = [""],
            InterstitialAdStartLevel = 1,
            // The launch app-open ad stays out of the way unless a test asks for it.
            AOAStartSession = int.MaxValue,
        };
        ThirdParties = JsonConvert.DeserializeObject<ThirdPartiesConfig>("{\"mAdvertisingSettings\":" + adSettingsJson + "}")!;
        Session = new PanekitGameSessionData { OpenTime = openTime };
        Toast = new SceneObject("Toast").AddComponent<ToastController>();
        Toast.toastObj = new SceneObject("ToastText");
        Wrapper = new PanekitAdServiceWrapper(Log, Config, Bus, Mediation, [Mediation], AdsController,
            new PanekitGameSessionDataController(Session, Bus), [Mediation], Backfill, Toast, Game.Levels, ThirdParties, Screens, Mediation, Clock);
        Wrapper.Initialize();
    }

    public TestRuntime Engine { get; }

    public MetaGame Game { get; }

    public SignalBus Bus => Game.Bus;

    public RecordingLogService Log { get; } = new();

    public AdServicesConfig Config { get; }

    public ThirdPartiesConfig ThirdParties { get; }

    public PanekitGameSessionData Session { get; }

    public PanekitAdsController AdsController { get; } = new(new PanekitAdsData());

    public FakeAdNetwork Mediation { get; } = new();

    public FakeAdNetwork Backfill { get; } = new();

    public FakeScreenManager Screens { get; } = new();

    public FakeGameClock Clock { get; } = new();

    public ToastController Toast { get; }

    public PanekitAdServiceWrapper Wrapper { get; }

    public List<BaseAdsSignal> Fired { get; } = new();

    public List<bool> BannerStates { get; } = new();

    public int Count<T>() where T : BaseAdsSignal => Fired.OfType<T>().Count();

    /// <summary>One frame of <paramref name="seconds"/> of unscaled play for the wrapper.</summary>
    public void Play(double seconds)
    {
        Clock.Advance(seconds);
        Wrapper.Tick();
    }

    /// <summary>Runs the engine's frames that cover <paramref name="seconds"/>, resuming the wrapper's waits.</summary>
    public void Frames(double seconds) => Engine.TickSeconds(seconds);

    public void Dispose()
    {
        Game.Dispose();
        Engine.Dispose();
    }
}
