using Engine.Signals;
using Keelstone.Utilities.LogService;
using Vornic.Zestrel.Runtime.StateMachineBase.Interface;

namespace Vornic.Zestrel.Runtime.StateMachineBase.Controller;

/// <summary>
/// A state machine over the states it is built with, each registered under its own concrete type (two of one type
/// fail the construction). Leaving for an unknown type keeps the state just exited current; leaving for an unknown
/// type with a model leaves no state current.
/// </summary>
public abstract class StateMachine : IStateMachine
{
    protected StateMachine(List<IState> listState, SignalBus signalBus, ILogService logService)
    {
        ArgumentNullException.ThrowIfNull(listState);
        SignalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        LogService = logService ?? throw new ArgumentNullException(nameof(logService));
        TypeToState = new Dictionary<Type, IState>();
        foreach (var state in listState)
        {
            ArgumentNullException.ThrowIfNull(state, nameof(listState));
            TypeToState.Add(state.GetType(), state);
        }
    }

    protected ILogService LogService { get; }

    protected SignalBus SignalBus { get; }

    /// <summary>Every state under its concrete type.</summary>
    public Dictionary<Type, IState> TypeToState { get; }

    public virtual IState? CurrentState { get; protected set; }

    public virtual void TransitionTo<T>() where T : IState => TransitionTo(typeof(T));

    public virtual void TransitionTo<T, TModel>(TModel model) where T : IState<TModel>
    {
        CurrentState?.Exit();
        CurrentState = TypeToState.GetValueOrDefault(typeof(T));
        if (CurrentState is not T state) return;
        state.Model = model;
        state.Enter();
    }

    public virtual void Dispose()
    {
    }

    public virtual void TransitionTo(Type stateType)
    {
        ArgumentNullException.ThrowIfNull(stateType);
        CurrentState?.Exit();
        if (!TypeToState.TryGetValue(stateType, out var next)) return;
        CurrentState = next;
        next.Enter();
    }
}
