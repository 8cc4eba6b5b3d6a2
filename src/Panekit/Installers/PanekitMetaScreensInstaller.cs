using Engine.Injection;
using Panekit.Scenes.NewCollection;

namespace Panekit.Installers;

/// <summary>
/// The view binders of the ready-made meta-game screens, one cached instance each for the run: the collection
/// shop's cell binder. A game binds its own subclass under the same type before this runs to change the look.
/// </summary>
public sealed class PanekitMetaScreensInstaller : Installer<PanekitMetaScreensInstaller>
{
    public override void InstallBindings()
    {
        if (!Container.HasBinding(typeof(PanekitCollectionItemViewHelper))) Container.Bind<PanekitCollectionItemViewHelper>().AsCached();
    }
}
