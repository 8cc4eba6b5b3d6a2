using Engine.Scene;

namespace Engine.Injection;

/// <summary>Something that adds bindings to a container.</summary>
public interface IInstaller
{
    void InstallBindings();
}

/// <summary>
/// A plain installer. Run one with <c>container.Install&lt;MyInstaller&gt;(args...)</c> (built with injection and
/// the extra constructor arguments, then run at once), <c>container.Install(new MyInstaller(x))</c>, or the static
/// <see cref="Installer{TDerived}.Install"/>. Installers run in the order they are installed and may install others.
/// </summary>
public abstract class Installer : IInstaller
{
    [Inject] private DiContainer? _container = null;

    /// <summary>The container being installed into.</summary>
    protected DiContainer Container => _container ?? throw new InvalidOperationException($"{GetType().Name} has no container: run it through container.Install(...).");

    public abstract void InstallBindings();
}

/// <summary>An installer with a static <c>Install(container)</c>.</summary>
public abstract class Installer<TDerived> : Installer where TDerived : Installer<TDerived>
{
    public static TDerived Install(DiContainer container) => container.Install<TDerived>();
}

/// <summary>An installer built with one argument and run at once: <c>MyInstaller.Install(container, toast)</c>.</summary>
public abstract class Installer<TParam1, TDerived> : Installer where TDerived : Installer<TParam1, TDerived>
{
    public static TDerived Install(DiContainer container, TParam1 param1) => container.Install<TDerived>(TypedArgument.Of(param1));
}

public abstract class Installer<TParam1, TParam2, TDerived> : Installer where TDerived : Installer<TParam1, TParam2, TDerived>
{
    public static TDerived Install(DiContainer container, TParam1 param1, TParam2 param2) =>
        container.Install<TDerived>(TypedArgument.Of(param1), TypedArgument.Of(param2));
}

/// <summary>An installer that is a scene component (its fields set by the scene builder); list it in a <see cref="SceneContext"/>.</summary>
public abstract class ComponentInstaller : Component, IInstaller
{
    [Inject] private DiContainer? _container = null;

    protected DiContainer Container => _container ?? throw new InvalidOperationException($"{GetType().Name} has no container: list it in a SceneContext or run it through container.Install(...).");

    public abstract void InstallBindings();
}
