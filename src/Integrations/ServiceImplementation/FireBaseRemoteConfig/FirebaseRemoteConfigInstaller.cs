using Engine.Injection;

namespace Integrations.ServiceImplementation.FireBaseRemoteConfig;

/// <summary>Binds the run's remote configuration: one component on a scene object of its own, made when the container starts.</summary>
public sealed class FirebaseRemoteConfigInstaller : Installer<FirebaseRemoteConfigInstaller>
{
    public override void InstallBindings() =>
        Container.BindInterfacesAndSelfTo<FirebaseRemoteConfigMobile>().FromNewComponentOnNewObject().AsCached().NonLazy();
}
