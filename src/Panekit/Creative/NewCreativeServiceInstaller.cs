using Engine.Injection;

namespace Panekit.Creative;

/// <summary>Binds nothing: a build that wants the creative mode binds its services itself.</summary>
public sealed class NewCreativeServiceInstaller : Installer<NewCreativeServiceInstaller>
{
    public override void InstallBindings()
    {
    }
}
