using Engine.Injection;
using Engine.Signals;
using Integrations.Core.Configs;
using Keelstone.Utilities.UserData;

namespace Vornic.Zestrel.Installers;

/// <summary>
/// Binds, until the meta-game layer is built, the three things it will own that the framework and the services need
/// today: the player's sound settings (the audio service reads them), the declaration of the remote-config signal
/// (the remote configuration fires it), and the start of the analytics service (events tracked before it wait).
/// </summary>
public sealed class MetaGameStandInInstaller : Installer<MetaGameStandInInstaller>
{
    public override void InstallBindings()
    {
        Container.Bind<SoundSetting>().AsCached();
        Container.DeclareSignal<RemoteConfigFetchedSucceededSignal>();
        Container.BindInterfacesAndSelfTo<AnalyticsStarter>().AsCached();
    }
}
