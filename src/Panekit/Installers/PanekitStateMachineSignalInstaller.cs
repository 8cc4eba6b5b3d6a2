using Engine.Injection;
using Engine.Signals;
using Panekit.Services.StateMachines;

namespace Panekit.Installers;

/// <summary>Declares the signals of the meta-game state machine; a machine itself is bound by the game that derives one.</summary>
public sealed class PanekitStateMachineSignalInstaller : Installer<PanekitStateMachineSignalInstaller>
{
    public override void InstallBindings()
    {
        Container.DeclareSignal<OnStateEnterSignal>();
        Container.DeclareSignal<OnStateExitSignal>();
    }
}
