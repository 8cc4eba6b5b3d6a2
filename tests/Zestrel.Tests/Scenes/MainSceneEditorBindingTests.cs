/*
 * Checks what the main scene's container binds for the editor: the event commands with their
 * dispatcher, and the game state machine with its two states. Both tests work on a fresh
 * EditorScene, as xUnit makes a new instance of the class for each test, so the state change in
 * one cannot reach the other.
 */
using Vornic.Zestrel.Runtime.EventExecutor;
using Vornic.Zestrel.Runtime.EventExecutor.Actions;
using Vornic.Zestrel.Runtime.StateMachineBase.Interface;
using Vornic.Zestrel.Runtime.StateMachines.Game;
using Vornic.Zestrel.Tests.Runtime.EventExecutor;

namespace Vornic.Zestrel.Tests.Scenes;

[Collection("Engine")]
public sealed class MainSceneEditorBindingTests : IDisposable
{
    private readonly EditorScene _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void The_scene_makes_every_editor_command_once_under_its_class_name_and_one_dispatcher_over_them_all()
    {
        var commands = _s.Scene.ResolveAll<IEventExecutor>();

        // The count is exact, so adding or removing a command means changing it here.
        Assert.Equal(25, commands.Count);
        Assert.All(commands, c => Assert.Equal(c.GetType().Name, c.EventKey));
        // Compares element by element, so the dispatcher must hold the same commands in the order
        // the container resolves them.
        Assert.Equal(commands, _s.Dispatcher.ListEvent);
        Assert.Same(_s.Scene.Resolve<ActiveEvent>(), _s.Dispatcher.DictionaryEvent[StaticVariable.Event.ActiveEvent]);
        Assert.Same(_s.Dispatcher, _s.Scene.Resolve<EventExecutorManager>());
        // The project container outlives the scene; a dispatcher found there would keep commands
        // of a scene already left.
        Assert.Null(_s.Project.TryResolve<EventExecutorManager>());
    }

    [Fact]
    public void The_scene_starts_in_free_editing_with_both_game_states_registered_for_the_machine_only()
    {
        var machine = _s.Scene.Resolve<GameStateMachine>();

        Assert.IsType<GameCreativeState>(machine.CurrentState);
        Assert.Equal([typeof(GameCreativeState), typeof(GameControlCharacterState)], machine.TypeToState.Keys);
        Assert.Same(machine, _s.Scene.Resolve<IStateMachine>());
        // The states are not bound as IState, so they are reached through the machine's
        // TypeToState and not by resolving.
        Assert.Null(_s.Scene.TryResolve<IState>());

        machine.TransitionTo<GameControlCharacterState, GameControlCharacterStateModel>(new GameControlCharacterStateModel());
        Assert.IsType<GameControlCharacterState>(machine.CurrentState);
    }
}
