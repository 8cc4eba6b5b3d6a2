using Engine.Injection;
using Panekit.Services.StoreRating;

namespace Panekit.Installers;

/// <summary>The store rating: the logging service behind <see cref="IStoreRatingService"/> and its facade, both made at start.</summary>
public sealed class StoreRatingServiceInstaller : Installer<StoreRatingServiceInstaller>
{
    public override void InstallBindings()
    {
        Container.Bind<IStoreRatingService>().To<DummyStoreRatingService>().AsSingle().NonLazy();
        Container.Bind<PanekitStoreRatingHandler>().AsSingle().NonLazy();
    }
}
