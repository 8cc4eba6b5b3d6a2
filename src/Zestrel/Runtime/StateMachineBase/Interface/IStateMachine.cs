namespace Vornic.Zestrel.Runtime.StateMachineBase.Interface;

/// <summary>A machine of states keyed by their type, one of them current.</summary>
public interface IStateMachine : IDisposable
{
    IState? CurrentState { get; }

    void TransitionTo<T>() where T : IState;

    void TransitionTo<T, TModel>(TModel model) where T : IState<TModel>;

    void TransitionTo(Type stateType);
}
