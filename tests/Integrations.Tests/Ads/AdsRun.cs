using Engine.Injection;
using Engine.Runtime;
using Engine.Signals;
using Keelstone.Utilities.LogService;
using Keelstone.Utilities.Utils;
using Integrations.Core.AdsServices;
using Integrations.Core.AdsServices.Settings;
using Integrations.Core.AdsServices.Signals;
using Integrations.Core.AnalyticServices;
using Integrations.Core.AnalyticServices.AdRevenue;
using Integrations.Core.Configs;
using Integrations.ServiceImplementation.AdsStandIn;
using Integrations.ServiceImplementation.ApplovinAds;
using Integrations.Tests.Configs;

namespace Integrations.Tests.Ads;

/// <summary>
/// One run of the ad services over the offline networks: a simulated engine, the packaged ad settings (changed by
/// the caller), the stand-ins' settings, a recording analytics service, and a log of every ad signal fired. Time
/// moves in quarter seconds, which add up exactly, so waits and expiry land where a test puts them.
/// </summary>
public sealed class AdsRun : IDisposable
{
    /// <summary>
    /// A quarter is a power of two, so a double holds it and its multiples without rounding.
    /// </summary>
    public const double Step = 0.25;
    private static readonly object RegistryGate = new();
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "ads-test-" + Guid.NewGuid().ToString("N"));

    public AdsRun(Action<AdsStandInSettings>? standIn = null, Action<ThirdPartiesConfig>? config = null, Action<DiContainer>? before = null, bool start = true)
    {
        // The registry is shared by the whole process. The lock makes the check and the addition
        // one step, so two runs built at once cannot both add the contribution.
        lock (RegistryGate)
        {
            if (!DerivedTypeRegistry.Shared.IsRegisteredImplementation(typeof(ApplovinAdRevenueTracker)))
                DerivedTypeRegistry.Shared.Add(new IntegrationsDerivedTypeContribution());
        }
        Runtime = new EngineRuntime(new RuntimeOptions { SimulatedClock = true, DataDirectory = _dataDirectory, StartUtc = new DateTime(2024, 3, 10, 12, 0, 0, DateTimeKind.Utc) });
        Settings = new AdsStandInSettings();
        standIn?.Invoke(Settings);
        AdsStandInSettings.Use(Settings);
        Config = PackagedConfig();
        config?.Invoke(Config);
        Container = new DiContainer(Runtime);
        Bus = Container.SignalBus;
        Container.Bind<ILogService>().To<LogService>().AsCached();
        Container.BindInstance(Config);
        Container.Bind<RemoteConfigSetting>().FromResource(RemoteConfigSetting.ResourcePath).AsSingle();
        Container.Bind<IRemoteConfig>().To<RecordingRemoteConfig>().AsCached();
        Container.DeclareSignal<RemoteConfigFetchedSucceededSignal>();
        Container.Bind<IAnalyticServices>().FromInstance(Analytics);
        Container.DeclareSignal<AdRevenueSignal>();
        // Runs after the supporting bindings and before the installer, so the caller can claim a
        // contract first.
        before?.Invoke(Container);
        AdServiceInstaller.Install(Container);
        // Subscribing before Start means that signals fired during start-up are recorded too.
        foreach (var type in AdSignalTypes.All) Bus.Subscribe(type, s => Signals.Add((BaseAdsSignal)s));
        Bus.Subscribe<AdRevenueSignal>(s => Revenue.Add(s.AdsRevenueEvent));
        // With start set to false, the caller gets an installed container and must start it.
        if (start) Container.Start();
    }

    public EngineRuntime Runtime { get; }

    public DiContainer Container { get; }

    public SignalBus Bus { get; }

    public AdsStandInSettings Settings { get; }

    public ThirdPartiesConfig Config { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public List<BaseAdsSignal> Signals { get; } = new();

    public List<AdsRevenueEvent> Revenue { get; } = new();

    public DateTime UtcNow => Runtime.Clock.UtcNow;

    public static ThirdPartiesConfig PackagedConfig()
    {
        // The packaged settings are read from the Content folder beside the test binaries. Each
        // call loads them again, so a test's changes do not reach another run.
        var content = new ContentStore(Path.Combine(AppContext.BaseDirectory, "Content"), Path.GetTempPath());
        return SettingsAssetLoader.Load<ThirdPartiesConfig>(content, ThirdPartiesConfig.ResourcePath)!;
    }

    /// <summary>Runs the frames of <paramref name="seconds"/> of game time, in steps of <see cref="Step"/>.</summary>
    public void Wait(double seconds)
    {
        // The last step is cut to what remains: 0.6 seconds run as 0.25, 0.25 and 0.1. The
        // tolerance prevents an extra tiny frame from rounding, and zero runs none.
        for (var t = 0.0; t < seconds - 1e-9; t += Step) Runtime.Loop.Tick(Math.Min(Step, seconds - t));
    }

    /// <summary>One frame that lasts <paramref name="seconds"/>.</summary>
    public void Jump(double seconds) => Runtime.Loop.Tick(seconds);

    /// <summary>
    /// Returns a new list in firing order, so a result taken earlier does not grow with later
    /// signals.
    /// </summary>
    public List<T> Fired<T>() where T : BaseAdsSignal => Signals.OfType<T>().ToList();

    public void Dispose()
    {
        // The container goes first because it was built on the runtime.
        Container.Dispose();
        Runtime.Dispose();
        // A folder that is missing or still in use must not fail the test, so both exceptions are
        // dropped.
        try { Directory.Delete(_dataDirectory, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
