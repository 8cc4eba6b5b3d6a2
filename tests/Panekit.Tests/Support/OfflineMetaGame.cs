using Engine.Injection;
using Integrations;
using Integrations.Core.AnalyticServices;
using Integrations.Core.Configs;
using Integrations.ServiceImplementation.FireBaseRemoteConfig;
using Keelstone;
using Keelstone.Utilities.Utils;
using Panekit.Configs;
using Panekit.Installers;
using Panekit.Utils;

namespace Panekit.Tests.Support;

/// <summary>The meta-game's base bindings as the worlds of these tests share them, with nothing that goes online.</summary>
public static class OfflineMetaGame
{
    /// <summary>The framework's, the integrations' and the meta-game's types.</summary>
    public static DerivedTypeRegistry Registry() =>
        new DerivedTypeRegistry().Add(new KeelstoneDerivedTypeContribution()).Add(new IntegrationsDerivedTypeContribution()).Add(new PanekitDerivedTypeContribution());

    /// <summary>
    /// The framework root, the signals, the packaged feature settings, the device clock and the records; remote
    /// configuration is the dummy that never fetches, so no fetch outlives the test.
    /// </summary>
    public static void InstallBase(DiContainer c, DerivedTypeRegistry registry)
    {
        c.Install<KeelstoneInstaller>(registry);
        PanekitDeclareSignalInstaller.Install(c);
        c.Bind<GameFeaturesSetting>().FromResource(GameFeaturesSetting.ResourcePath).AsSingle();
        c.Bind<IDeviceClock>().To<DeviceClock>().AsCached();
        c.BindInstance<IRemoteConfig>(new FirebaseRemoteConfigDummyManager());
        c.Install<PanekitLocalDataInstaller>(registry);
    }

    /// <summary>The analytics services; the packaged settings beside these tests carry no analytics config, the game's do.</summary>
    public static void InstallAnalytics(DiContainer c)
    {
        AnalyticServicesInstaller.Install(c);
        c.Bind<AnalyticConfig>().FromInstance(new AnalyticConfig()).When(_ => true);
    }
}
