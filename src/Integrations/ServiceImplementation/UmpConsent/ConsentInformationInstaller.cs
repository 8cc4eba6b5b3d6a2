using Engine.Injection;

namespace Integrations.ServiceImplementation.UmpConsent;

/// <summary>Binds the consent step, made and started with the container.</summary>
public sealed class ConsentInformationInstaller : Installer<ConsentInformationInstaller>
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<UmpConsentInformation>().AsCached().NonLazy();
}
