/*
 * Moves between states chosen by class, optionally handing the target a model; CurrentState may be
 * null.
 */
namespace Panekit.Services.StateMachines;

public interface IStateMachine
{
    IState? CurrentState { get; }

    void TransitionTo(Type stateType);

    void TransitionTo<TState>() where TState : class, IState;

    void TransitionTo<TState, TModel>(TModel model) where TState : class, IState<TModel>;
}
