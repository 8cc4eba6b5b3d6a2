using Engine.Injection;
using Keelstone.Utilities.AudioService;
using Panekit.Scenes.NewCollection;

namespace Panekit.Installers;

/// <summary>
/// What the ready-made meta-game screens need beside the meta-game services, one cached instance each for the run:
/// the collection shop's cell binder and the sound front. A game binds its own subclass of either first to replace
/// it; a binding already made (the services' own sound front) is kept.
/// </summary>
public sealed class PanekitMetaScreensInstaller : Installer<PanekitMetaScreensInstaller>
{
    public override void InstallBindings()
    {
        if (!Container.HasBinding(typeof(PanekitCollectionItemViewHelper))) Container.Bind<PanekitCollectionItemViewHelper>().AsCached();
        if (!Container.HasBinding(typeof(PanekitSoundServices))) Container.Bind<PanekitSoundServices>().AsCached();
    }
}
