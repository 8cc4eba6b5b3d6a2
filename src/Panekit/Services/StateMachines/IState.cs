/*
 * Hooks for a transition: StateMachine calls the old state's Exit before the new state's Enter.
 */
namespace Panekit.Services.StateMachines;

public interface IState
{
    void Enter();

    void Exit();
}
