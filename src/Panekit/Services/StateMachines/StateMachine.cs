using Engine.Injection;
using Engine.Signals;
using Keelstone.Utilities.LogService;

namespace Panekit.Services.StateMachines;

/// <summary>
/// A meta-game state machine over a fixed set of states, one per class: a transition exits the current state, then
/// enters the new one, announcing both on the signal bus. Ticks the current state when it ticks.
/// </summary>
public abstract class StateMachine : IStateMachine, ITickable
{
    protected readonly ILogService LogService;
    protected readonly SignalBus signalBus;

    /// <exception cref="ArgumentException">Two states share a class.</exception>
    protected StateMachine(IEnumerable<IState> states, ILogService logService, SignalBus signalBus)
    {
        ArgumentNullException.ThrowIfNull(states);
        LogService = logService ?? throw new ArgumentNullException(nameof(logService));
        this.signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        TypeToState = new Dictionary<Type, IState>();
        foreach (var state in states) TypeToState.Add(state.GetType(), state);
    }

    protected Dictionary<Type, IState> TypeToState { get; }

    public IState? CurrentState { get; private set; }

    /// <summary>Moves to the state of that class; a class the machine does not hold changes nothing.</summary>
    public void TransitionTo(Type stateType)
    {
        if (TypeToState.TryGetValue(stateType, out var state)) Transition(state);
    }

    public void TransitionTo<TState>() where TState : class, IState => TransitionTo(typeof(TState));

    /// <summary>Hands the state its model, then moves to it; a class the machine does not hold changes nothing.</summary>
    public void TransitionTo<TState, TModel>(TModel model) where TState : class, IState<TModel>
    {
        if (!TypeToState.TryGetValue(typeof(TState), out var state)) return;
        ((TState)state).Model = model;
        Transition(state);
    }

    public virtual void Tick()
    {
        if (CurrentState is ITickable tickable) tickable.Tick();
    }

    private void Transition(IState state)
    {
        if (CurrentState is { } current)
        {
            current.Exit();
            signalBus.Fire(new OnStateExitSignal(current));
            LogService.Log("Exit " + current.GetType().Name + " State!!!");
        }
        CurrentState = state;
        signalBus.Fire(new OnStateEnterSignal(state));
        LogService.Log("Enter " + state.GetType().Name + " State!!!");
        state.Enter();
    }
}
