using Engine.Injection;
using Panekit.ThirdPartyServices.Notification;

namespace Panekit.Installers;

/// <summary>
/// Binds the logging <see cref="DummyNotificationService"/> under its interfaces and itself and
/// <see cref="NotificationMappingHelper"/> under itself, each cached and created eagerly.
/// </summary>
public sealed class NotificationInstaller : Installer<NotificationInstaller>
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<DummyNotificationService>().AsCached().NonLazy();
        Container.Bind<NotificationMappingHelper>().AsCached().NonLazy();
    }
}
