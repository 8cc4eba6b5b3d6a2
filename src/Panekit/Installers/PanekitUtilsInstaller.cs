using Engine.Injection;
using Panekit.Utils;

namespace Panekit.Installers;

/// <summary>Binds <see cref="GameAssetUtil"/> under itself, cached. Needs the asset library.</summary>
public sealed class PanekitUtilsInstaller : Installer<PanekitUtilsInstaller>
{
    public override void InstallBindings() => Container.Bind<GameAssetUtil>().AsCached();
}
