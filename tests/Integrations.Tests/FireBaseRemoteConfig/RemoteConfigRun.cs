using Engine.Injection;
using Engine.Signals;
using Keelstone.Utilities.LogService;
using Integrations.Core.AdsServices;
using Integrations.Core.Configs;
using Integrations.ServiceImplementation.FireBaseRemoteConfig;

namespace Integrations.Tests.FireBaseRemoteConfig;

/// <summary>One run of the game's remote configuration and ad policy over a data folder, with the packaged setting.</summary>
public sealed class RemoteConfigRun : IDisposable
{
    private readonly TestRuntime _test;
    private readonly ProjectContext _project;

    /// <summary>A run over <paramref name="folder"/>, which outlives it as the data of the next run.</summary>
    public RemoteConfigRun(TempFolder folder)
    {
        _test = new TestRuntime(folder);
        _project = ProjectContext.Create(_test.Runtime, c =>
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

    /// <summary>The server's answer for the runs over <paramref name="folder"/>.</summary>
    public static void WriteServer(TempFolder folder, string json)
    {
        Directory.CreateDirectory(folder.Data);
        File.WriteAllText(Path.Combine(folder.Data, "remote-config.json"), json);
    }

    /// <summary>Ticks frames, giving the worker steps wall time, until the condition holds; false after a few seconds.</summary>
    public bool TickUntil(Func<bool> condition) => _test.TickUntil(condition);

    /// <summary>Ticks a fixed number of frames with wall time between them.</summary>
    public void TickFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _test.Tick();
            Thread.Sleep(2);
        }
    }

    public void Dispose()
    {
        _project.Dispose();
        _test.Dispose();
    }
}
