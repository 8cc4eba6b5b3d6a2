using Engine.Injection;
using Integrations.Core.AdsServices;
using Integrations.Core.AdsServices.Settings;
using Integrations.Core.AnalyticServices;
using Integrations.Core.Configs;
using Integrations.ServiceImplementation.FireBaseRemoteConfig;
using Integrations.ServiceImplementation.FireBaseRemoteConfig.StandIn;

namespace Vornic.Zestrel.Installers;

/// <summary>
/// The ad, analytics and remote-config services with the settings assets they read, in the order the meta-game's
/// third-party bindings will use once they exist: the three installers, then the ad settings and the remote-config
/// setting from the packaged resources, and the packaged default server file of the offline remote configuration.
/// </summary>
public sealed class IntegrationsInstaller : Installer<IntegrationsInstaller>
{
    /// <summary>The offline remote configuration's packaged server file, read while the data folder has none.</summary>
    public const string DefaultRemoteConfigResource = "StandIn/remote-config";

    public override void InstallBindings()
    {
        AdServiceInstaller.Install(Container);
        AnalyticServicesInstaller.Install(Container);
        FirebaseRemoteConfigInstaller.Install(Container);
        Container.Bind<ThirdPartiesConfig>().FromResource(ThirdPartiesConfig.ResourcePath).AsSingle();
        Container.Bind<RemoteConfigSetting>().FromResource(RemoteConfigSetting.ResourcePath).AsSingle();
        Container.BindInstance(new RemoteConfigStandInSetting(DefaultRemoteConfigResource));
    }
}
