using Engine.Injection;

namespace Keelstone.AssetLibrary;

/// <summary>The root bindings of the asset library.</summary>
public static class AssetLibraryBindings
{
    /// <summary>Binds <see cref="IGameAssets"/> to one cached <see cref="GameAssets"/>, made when first injected.</summary>
    public static DiContainer BindGameAssets(this DiContainer container)
    {
        container.Bind<IGameAssets>().To<GameAssets>().AsCached();
        return container;
    }
}
