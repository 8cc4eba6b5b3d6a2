using Engine.Injection;

namespace Engine.Signals;

/// <summary>Signal declarations from installers: <c>Container.DeclareSignal&lt;ScreenShowSignal&gt;()</c>.</summary>
public static class SignalContainerExtensions
{
    /// <summary>Declares the signal on this container's bus; it dies with the container.</summary>
    public static void DeclareSignal<TSignal>(this DiContainer container) => container.SignalBus.DeclareSignal<TSignal>();

    public static void DeclareSignal(this DiContainer container, Type signalType) => container.SignalBus.DeclareSignal(signalType);
}

/// <summary>
/// Kept for installers written as "bind the signal bus first": every container already has its own bus,
/// chained to its parent's, so installing makes sure it exists and nothing more.
/// </summary>
public sealed class SignalBusInstaller : Installer<SignalBusInstaller>
{
    public override void InstallBindings() => _ = Container.SignalBus;
}
