using Engine.Injection;

namespace Vornic.Zestrel.Installers;

/// <summary>
/// Binds, until the meta-game's analytics handler is built, the start of the analytics service (events tracked before
/// it wait). The sound settings and the remote-config signal now come with the meta-game's records and signals.
/// </summary>
public sealed class MetaGameStandInInstaller : Installer<MetaGameStandInInstaller>
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<AnalyticsStarter>().AsCached();
    }
}
