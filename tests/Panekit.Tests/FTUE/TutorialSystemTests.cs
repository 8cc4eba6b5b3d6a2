/*
 * Exercises the rules that choose which tutorial step runs and what follows from it. A trigger or
 * a shown screen asks the system to start a step; it starts if it is unfinished, its required
 * steps are recorded, its conditions pass and no other step is running. An action signal then
 * records the step with its previous steps and triggers the next one. Objects registered to a step
 * id are switched on and off along the same path, so the order of registering and triggering
 * matters.
 */
using Engine.Scene;
using Panekit.FTUE;
using Panekit.Tests.Support;
using static Panekit.Tests.Support.TutorialWorld;

namespace Panekit.Tests.FTUE;

[Collection("Engine")]
public sealed class TutorialSystemTests
{
    /// <summary>
    /// ConditionDetail is itself JSON held in a string, hence the escaped quotes: the outer list is
    /// parsed first, and the inner text is left for the named condition to read.
    /// </summary>
    private const string Coins100 = """[{"RequireId":"enough_currency","ConditionDetail":"{\"Condition\":\"HighEqual\",\"Id\":\"Coin\",\"Value\":100}"}]""";

    [Theory]
    [InlineData("", 0, true)]
    [InlineData("[]", 0, true)]
    [InlineData(Coins100, 100, true)]
    [InlineData(Coins100, 99, false)]
    public void A_step_can_start_when_not_finished_its_required_steps_are_and_its_conditions_pass(string condition, int coins, bool startable)
    {
        using var world = new TutorialWorld(Step("first"), Step("second", requires: "first", condition: condition));
        world.Container.Resolve<global::Panekit.Services.PanekitInventoryDataController>().UpdateCurrency(coins);

        // The required step is still missing here, so the answer is false even in the rows where
        // the coins suffice.
        Assert.False(world.System.IsFTUEActiveAble("second"));
        world.Record.CompleteStep("first");
        Assert.Equal(startable, world.System.IsFTUEActiveAble("second"));
        // first meets its requirements but is already recorded, and a finished step cannot start
        // again.
        Assert.False(world.System.IsFTUEActiveAble("first"));
    }

    [Fact]
    public void A_condition_naming_no_registered_condition_fails_as_a_lookup()
    {
        using var world = new TutorialWorld(Step("s", condition: """[{"RequireId":"nothing","ConditionDetail":"{}"}]"""));
        Assert.Throws<KeyNotFoundException>(() => world.System.IsFTUEActiveAble("s"));
    }

    [Fact]
    public void Steps_run_one_at_a_time_dropped_triggers_are_not_retried_and_a_finished_step_triggers_its_next()
    {
        using var world = new TutorialWorld(
            Step("first", next: "third", previous: "never"),
            Step("second"),
            Step("third"),
            Step("never"));

        world.Trigger("first");
        world.Trigger("second");
        Assert.Equal("first", world.Highlight.CurrentActiveStepId);

        world.Bus.Fire(new FTUEDoActionSignal("first"));
        // Ending first records first and its previous step never, then starts third. The trigger
        // for second arrived while first was running and was not queued, so it does not get this
        // turn.
        Assert.Equal("third", world.Highlight.CurrentActiveStepId);
        Assert.False(world.Record.IsFinishedStep("second"));
        Assert.True(world.Record.IsFinishedStep("never"));

        // A step that is not running is recorded too, and the running one stays.
        world.Bus.Fire(new FTUEDoActionSignal("second"));
        Assert.True(world.Record.IsFinishedStep("second"));
        Assert.Equal("third", world.Highlight.CurrentActiveStepId);
        world.Trigger("never");
        // third has no next step and the earlier triggers were dropped, so nothing is left
        // running.
        world.Bus.Fire(new FTUEDoActionSignal("third"));
        Assert.False(world.Highlight.ThereIsFTUEActive());
    }

    [Fact]
    public void Showing_a_screen_triggers_its_steps_whose_trigger_is_on_in_table_order()
    {
        using var world = new TutorialWorld(
            Step("off", screen: "ShopPresenter"),
            Step("on", screen: "ShopPresenter", trigger: true),
            Step("later", screen: "ShopPresenter", trigger: true),
            Step("elsewhere", screen: "HomePresenter", trigger: true));

        // Two steps qualify for this screen. on comes first in the table and starts, so later
        // finds a step already running.
        world.Bus.Fire(new Keelstone.UIModule.ScreenFlow.Signals.ScreenShowSignal { ScreenPresenter = new ShopPresenter(world.Bus) });

        Assert.Equal("on", world.Highlight.CurrentActiveStepId);
        Assert.True(world.System.IsAnyFtueActive(new ShopPresenter(world.Bus)));
    }

    [Fact]
    public void Enable_objects_follow_whether_the_step_can_start_or_is_done_and_disable_objects_only_its_run()
    {
        using var world = new TutorialWorld(Step("s", requires: "r"), Step("r"));
        var enable = new SceneObject("Enable");
        var disable = new SceneObject("Disable");
        var later = new SceneObject("Later");

        world.System.RegisterEnableObjectToStepId(enable, "s");
        world.System.RegisterDisableObjectToStepId(disable, "s");
        // s still waits for r, so registering switches its enable object off at once.
        Assert.False(enable.ActiveSelf);
        world.Bus.Fire(new FTUEDoActionSignal("r"));
        world.Trigger("s");
        Assert.True(enable.ActiveSelf && disable.ActiveSelf);

        later.SetActive(true);
        // Registering during the run switches this object off, while the one registered before the
        // trigger stays on until the step ends.
        world.System.RegisterDisableObjectToStepId(later, "s");
        Assert.False(later.ActiveSelf);

        world.Bus.Fire(new FTUEDoActionSignal("s"));
        Assert.False(disable.ActiveSelf);
        var shown = new SceneObject("Shown");
        shown.SetActive(false);
        // A finished step counts as reached, so an object registered afterwards is switched on
        // straight away.
        world.System.RegisterEnableObjectToStepId(shown, "s");
        Assert.True(shown.ActiveSelf);
    }

    private sealed class ShopPresenter(Engine.Signals.SignalBus bus) : Keelstone.UIModule.MVP.BaseScreenPresenter<Keelstone.UIModule.MVP.BaseView>(bus)
    {
        public override Task BindData() => Task.CompletedTask;
    }
}
