/*
 * Pins how StateMachine moves between states and what it leaves current when the target type is
 * unknown. The machine is built from a list of states and picks the target by type; the recording
 * states log their Enter and Exit calls, so the tests can compare the call order and not just
 * CurrentState. One test uses the real control state of the game to check that its model arrives
 * through the transition.
 */
using Engine.Injection;
using Keelstone.Utilities.LogService;
using Vornic.Zestrel.Runtime.StateMachineBase.Controller;
using Vornic.Zestrel.Runtime.StateMachineBase.Interface;
using Vornic.Zestrel.Runtime.StateMachines.Game;

namespace Vornic.Zestrel.Tests.Runtime.StateMachines;

public sealed class StateMachineTests
{
    /// <summary>
    /// Supplies the signal bus of a new container and a new log, so a test has to pass only the
    /// states.
    /// </summary>
    private sealed class Machine(List<IState> states) : StateMachine(states, new DiContainer().SignalBus, new LogService());

    private class Recording : IState
    {
        public List<string> Calls { get; } = new();

        public void Enter() => Calls.Add("enter");

        public void Exit() => Calls.Add("exit");
    }

    /// <summary>
    /// The states need distinct classes, because the machine refuses two states of one type.
    /// </summary>
    private sealed class Plain : Recording;

    private sealed class WithModel : Recording, IState<string>
    {
        public string? Model { get; set; }
    }

    /// <summary>
    /// Has the shape of a state with a model but is never put in a machine's list, which makes it
    /// an unknown target.
    /// </summary>
    private sealed class Unregistered : Recording, IState<string>
    {
        public string? Model { get; set; }
    }

    [Fact]
    public void A_transition_exits_the_current_state_and_enters_the_next_and_a_model_is_set_before_the_entry()
    {
        var plain = new Plain();
        var modelled = new WithModel();
        var machine = new Machine([plain, modelled]);
        Assert.Null(machine.CurrentState);

        machine.TransitionTo<Plain>();
        Assert.Same(plain, machine.CurrentState);
        machine.TransitionTo<WithModel, string>("m");

        Assert.Equal(["enter", "exit"], plain.Calls);
        Assert.Equal(["enter"], modelled.Calls);
        Assert.Equal("m", modelled.Model);
        Assert.Same(modelled, machine.CurrentState);
    }

    [Fact]
    public void An_unknown_type_keeps_the_exited_state_current_and_an_unknown_type_with_a_model_leaves_none()
    {
        var plain = new Plain();
        var machine = new Machine([plain]);
        machine.TransitionTo<Plain>();

        machine.TransitionTo(typeof(string));
        Assert.Same(plain, machine.CurrentState);
        Assert.Equal(["enter", "exit"], plain.Calls);

        // The plain state is still current after the failed transition above, so it is exited a
        // second time without an entry in between; hence the two exits in a row below.
        machine.TransitionTo<Unregistered, string>("m");
        Assert.Null(machine.CurrentState);
        Assert.Equal(["enter", "exit", "exit"], plain.Calls);
    }

    [Fact]
    public void Two_states_of_one_type_fail_the_construction()
    {
        Assert.Throws<ArgumentException>(() => new Machine([new Plain(), new Plain()]));
    }

    [Fact]
    public void The_control_state_takes_its_model_from_a_transition_out_of_free_editing()
    {
        var control = new GameControlCharacterState();
        var machine = new Machine([control]);
        var model = new GameControlCharacterStateModel();

        machine.TransitionTo<GameControlCharacterState, GameControlCharacterStateModel>(model);

        Assert.Same(control, machine.CurrentState);
        Assert.Same(model, control.Model);
    }
}
