/*
 * Checks the state machine's transitions, signals, log lines and ticking with small states defined
 * at the end of the class. The signal subscribers and the states write to one shared list, so the
 * order between signals and Enter or Exit calls can be compared directly. The constructor builds
 * the machine with one Home and one Play, and no state is current until a test makes the first
 * transition.
 */
using Engine.Injection;
using Engine.Signals;
using Keelstone.Utilities.LogService;
using Panekit.Installers;
using Panekit.Services.StateMachines;
using Panekit.Tests.Support;

namespace Panekit.Tests.Services.StateMachines;

public sealed class StateMachineTests
{
    private readonly List<string> _steps = new();
    private readonly RecordingLogService _log = new();
    private readonly Home _home;
    private readonly Play _play;
    private readonly Machine _machine;

    public StateMachineTests()
    {
        var container = new DiContainer();
        PanekitDeclareSignalInstaller.Install(container);
        container.SignalBus.Subscribe<OnStateEnterSignal>(s => _steps.Add("enter signal " + s.State.GetType().Name));
        container.SignalBus.Subscribe<OnStateExitSignal>(s => _steps.Add("exit signal " + s.State.GetType().Name));
        _home = new Home(_steps);
        _play = new Play(_steps);
        _machine = new Machine([_home, _play], _log, container.SignalBus);
    }

    [Fact]
    public void The_first_transition_only_enters_and_a_later_one_exits_before_it_enters_with_the_signals_around_the_calls()
    {
        _machine.TransitionTo<Home>();
        _machine.TransitionTo<Play, int>(3);
        // Re-entering the current class is a full exit and enter, and since no model is passed the
        // state keeps the 3 it was given before.
        _machine.TransitionTo(typeof(Play));

        Assert.Equal(
        [
            "enter signal Home", "Home enters",
            "Home exits", "exit signal Home", "enter signal Play", "Play enters with 3",
            "Play exits", "exit signal Play", "enter signal Play", "Play enters with 3",
        ], _steps);
        Assert.Equal(["Enter Home State!!!", "Exit Home State!!!", "Enter Play State!!!", "Exit Play State!!!", "Enter Play State!!!"], _log.Texts(LogLevel.LOG));
        Assert.Same(_play, _machine.CurrentState);
    }

    [Fact]
    public void A_class_the_machine_does_not_hold_changes_nothing_and_says_nothing()
    {
        _machine.TransitionTo<Home>();
        // Drops the traces of entering Home, so the empty checks below cover only the three
        // refused transitions.
        _steps.Clear();
        _log.Lines.Clear();

        _machine.TransitionTo(typeof(string));
        // Modelled is a state class, but the machine was given no instance of it, so it is ignored
        // just like a type that is no state at all.
        _machine.TransitionTo<Modelled>();
        _machine.TransitionTo<Modelled, int>(1);

        Assert.Same(_home, _machine.CurrentState);
        Assert.Empty(_steps);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Only_a_tickable_current_state_is_ticked_and_two_states_of_one_class_are_refused()
    {
        // There is no current state yet, and ticking must do nothing rather than raise.
        _machine.Tick();
        _machine.TransitionTo<Home>();
        _machine.Tick();
        _machine.TransitionTo<Play>();
        _machine.Tick();

        Assert.Equal(1, _play.Ticks);
        // States are told apart by their exact class: Play derives from Home and both fit in one
        // machine, but two Home instances do not.
        Assert.Throws<ArgumentException>(() => new Machine([_home, new Home(_steps)], _log, new DiContainer().SignalBus));
    }

    /// <summary>
    /// Adds nothing of its own, so the tests exercise the base class's behaviour.
    /// </summary>
    private sealed class Machine(IEnumerable<IState> states, ILogService log, SignalBus bus) : StateMachine(states, log, bus);

    private class Home(List<string> steps) : IState
    {
        /// <summary>
        /// Uses the runtime type, so the inherited Exit reports "Play exits" when the instance is a
        /// Play.
        /// </summary>
        public virtual void Enter() => steps.Add(GetType().Name + " enters");

        public void Exit() => steps.Add(GetType().Name + " exits");
    }

    private sealed class Play(List<string> steps) : Home(steps), IState<int>, ITickable
    {
        /// <summary>
        /// The same list that the base class writes to, so Play's entries and the inherited ones
        /// share one sequence.
        /// </summary>
        private readonly List<string> _steps = steps;

        public int Model { get; set; }

        public int Ticks { get; private set; }

        public override void Enter() => _steps.Add("Play enters with " + Model);

        public void Tick() => Ticks++;
    }

    private sealed class Modelled : IState<int>
    {
        public int Model { get; set; }

        public void Enter()
        {
        }

        public void Exit()
        {
        }
    }
}
