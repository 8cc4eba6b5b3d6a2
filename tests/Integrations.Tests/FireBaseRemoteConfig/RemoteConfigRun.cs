using Engine.Injection;
using Engine.Runtime;
using Engine.Signals;
using Keelstone.Utilities.LogService;
using Integrations.Core.AdsServices;
using Integrations.Core.Configs;
using Integrations.ServiceImplementation.FireBaseRemoteConfig;

namespace Integrations.Tests.FireBaseRemoteConfig;

/// <summary>One run of the game's remote configuration and ad policy over a data folder, with the packaged setting.</summary>
public sealed class RemoteConfigRun : IDisposable
{
    private readonly EngineRuntime _runtime;
    private readonly ProjectContext _project;

    public RemoteConfigRun(string dataDirectory)
    {
        _runtime = new EngineRuntime(new RuntimeOptions { SimulatedClock = true, DataDirectory = dataDirectory });
        _project = ProjectContext.Create(_runtime, c =>
        {
            c.Bind<ILogService>().To<LogService>().AsCached();
            c.DeclareSignal<RemoteConfigFetchedSucceededSignal>();
            c.BindInterfacesAndSelfTo<MiscConfig>().AsCached();
            c.Install<FirebaseRemoteConfigInstaller>();
            c.Bind<RemoteConfigSetting>().FromResource(RemoteConfigSetting.ResourcePath).AsSingle();
            c.BindInterfacesAndSelfTo<AdServicesConfig>().AsCached();
        });
        _project.Container.SignalBus.Subscribe<RemoteConfigFetchedSucceededSignal>(() => FetchedSignals++);
    }

    public int FetchedSignals { get; private set; }

    public IRemoteConfig Remote => _project.Container.Resolve<IRemoteConfig>();

    public AdServicesConfig Ads => _project.Container.Resolve<AdServicesConfig>();

    public MiscConfig Misc => _project.Container.Resolve<MiscConfig>();

    public static void WriteServer(string dataDirectory, string json)
    {
        Directory.CreateDirectory(dataDirectory);
        File.WriteAllText(Path.Combine(dataDirectory, "remote-config.json"), json);
    }

    /// <summary>Ticks frames, giving the worker steps wall time, until the condition holds; false after a few seconds.</summary>
    public bool TickUntil(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            _runtime.Loop.Tick(1 / 60.0);
            if (condition()) return true;
            Thread.Sleep(2);
        }
        return false;
    }

    /// <summary>Ticks a fixed number of frames with wall time between them.</summary>
    public void TickFrames(int frames) => TickUntil(() => --frames <= 0);

    public void Dispose()
    {
        _project.Dispose();
        _runtime.Dispose();
    }
}
