/*
 * Carries the state being left; StateMachine fires it after that state's Exit returns.
 */
namespace Panekit.Services.StateMachines;

public sealed class OnStateExitSignal
{
    public OnStateExitSignal(IState state) => State = state;

    public IState State { get; }
}
