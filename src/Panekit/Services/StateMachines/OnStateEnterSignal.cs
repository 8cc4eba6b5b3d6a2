/*
 * Carries the state being entered; StateMachine fires it before calling that state's Enter.
 */
namespace Panekit.Services.StateMachines;

public sealed class OnStateEnterSignal
{
    public OnStateEnterSignal(IState state) => State = state;

    public IState State { get; }
}
