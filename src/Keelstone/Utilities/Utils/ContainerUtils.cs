using Engine.Injection;

namespace Keelstone.Utilities.Utils;

/// <summary>
/// Container operations over the <see cref="DerivedTypeRegistry"/>: bind every registered implementation of a base
/// type at once, and reach the container of the current scene. Container errors pass to the calling installer.
/// </summary>
public static class ContainerUtils
{
    /// <summary>
    /// The container of the scene that is loaded now. The scene context is remembered and looked up again once it
    /// was destroyed (after a scene change); before any scene has a container this is the project container.
    /// </summary>
    public static DiContainer GetCurrentContainer() => SceneContext.GetCurrentContainer();

    /// <summary>The same as <see cref="GetCurrentContainer()"/>; the argument is ignored, so any object can call it.</summary>
    public static DiContainer GetCurrentContainer(object? obj) => GetCurrentContainer();

    /// <summary>
    /// Binds each registered implementation of <typeparamref name="T"/> under its own type only, one cached instance
    /// each, created when the container starts. Deprecated ("Use BindAllDerivedTypes instead"), yet the table-set,
    /// analytics and ad installers use it, so it carries no compiler warning.
    /// </summary>
    public static void BindAllTypeDriveFrom<T>(DiContainer container) => BindAllDerivedTypes<T>(container, nonLazy: true);

    /// <summary>
    /// Binds each registered implementation of <typeparamref name="T"/> under its own type only, one cached instance
    /// each; created when the container starts only with <paramref name="nonLazy"/>, limited to
    /// <typeparamref name="T"/>'s module with <paramref name="sameAssembly"/>.
    /// </summary>
    public static void BindAllDerivedTypes<T>(DiContainer container, bool nonLazy = false, bool sameAssembly = false)
    {
        ArgumentNullException.ThrowIfNull(container);
        var bindings = container.BindAllSelf(ReflectionUtils.GetAllDerivedTypes<T>(sameAssembly)).AsCached();
        if (nonLazy) bindings.NonLazy();
    }

    /// <summary>
    /// Binds each registered implementation of <typeparamref name="T"/> under all its interfaces and itself, one
    /// cached instance shared by those contracts, created when the container starts (so its initialise, tick and
    /// dispose contracts are reached). A base type with no implementations binds nothing.
    /// </summary>
    public static void BindInterfacesAndSelfToAllTypeDriveFrom<T>(DiContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        container.BindAllInterfacesAndSelf(ReflectionUtils.GetAllDerivedTypes<T>()).AsCached().NonLazy();
    }

    /// <summary>
    /// Binds <c>IFactory&lt;C&gt;</c> for each registered implementation C of <typeparamref name="T"/>, taking its
    /// instances from a memory pool of C with default settings (C implements <c>IPoolable&lt;IMemoryPool&gt;</c>).
    /// </summary>
    public static void BindIFactoryForAllDriveTypeFromPool<T>(DiContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        container.BindIFactoriesFromPool(ReflectionUtils.GetAllDerivedTypes<T>());
    }
}
