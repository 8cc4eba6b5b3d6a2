using Vornic.Zestrel.Runtime.StateMachineBase.Interface;

namespace Vornic.Zestrel.Runtime.StateMachines.Game;

/// <summary>Marks the sandbox's game states; the main scene binds every registered one into <see cref="GameStateMachine"/>.</summary>
public interface IGameState : IState
{
}

/// <summary>A game state handed a model before it is entered.</summary>
public interface IGameState<in TModel> : IGameState, IState<TModel>
{
}
