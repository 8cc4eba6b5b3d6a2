using Engine.Injection;
using Engine.Signals;
using Keelstone.Utilities.LogService;
using Vornic.Zestrel.Runtime.StateMachineBase.Controller;
using Vornic.Zestrel.Runtime.StateMachineBase.Interface;

namespace Vornic.Zestrel.Runtime.StateMachines.Game;

/// <summary>The sandbox scene's machine: it enters free editing when the scene's container starts and stays there.</summary>
public sealed class GameStateMachine : StateMachine, IInitializable
{
    public GameStateMachine(List<IState> listState, SignalBus signalBus, ILogService logService) : base(listState, signalBus, logService)
    {
    }

    public void Initialize() => TransitionTo<GameCreativeState>();
}
