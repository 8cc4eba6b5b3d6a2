/*
 * Tests the queue, which keeps an ordered list of actions for each location and runs the list of
 * the current screen. Adding an action or changing the screen schedules a run at the end of the
 * frame; from there each completion starts the next action that may run. Add makes actions that
 * write their id to _started, so that list gives the order of execution. Plain makes bare ones for
 * tests of list order or with handlers of their own. Several tests show Shop first, so that Home's
 * list can be edited without being run.
 */
using Keelstone.Tests.Utilities.Utils;
using Keelstone.UIModule.Utilities.GameQueueAction;

namespace Keelstone.Tests.UIModule.Utilities;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because
/// GameQueueActionServices.Instance is static.
/// </summary>
[Collection("Engine")]
public sealed class GameQueueActionServicesTests : IDisposable
{
    private const string Home = "1.HomeScene/HomeView";
    private const string Shop = "1.HomeScene/ShopView";

    private readonly RunningEngine _engine = new();
    private readonly FakeScreenManager _screens = new();
    private readonly GameQueueActionServices _queue;
    private readonly GameQueueActionContext _context;
    private readonly List<string> _started = new();

    public GameQueueActionServicesTests()
    {
        _screens.Show(Home);
        _queue = new GameQueueActionServices(_screens);
        _context = new GameQueueActionContext(_queue, _screens);
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>A plain action that records its start; it completes itself unless <paramref name="manual"/>.</summary>
    private IGameQueueAction Add(string id, string location = Home, bool manual = false) =>
        _context.AddCommonActionToQueueAction(a => _started.Add(a.actionId), id, location, autoHandleComplete: !manual);

    /// <summary>
    /// Neither records its start nor completes itself; a test that runs one must attach handlers
    /// for both.
    /// </summary>
    private static BaseQueueAction Plain(string id, string location = Home) => new(id, location);

    private void Frames(int n = 1)
    {
        for (var i = 0; i < n; i++) _engine.Tick();
    }

    [Fact]
    public void An_added_action_starts_at_the_end_of_the_frame_and_the_next_when_the_running_one_completes()
    {
        var a = Add("A", manual: true);
        Add("B");
        // Adding starts nothing by itself, yet the queue already counts as dequeuing because a run
        // is scheduled.
        Assert.Empty(_started);
        Assert.True(_queue.IsDequeuing);

        Frames();
        Assert.Equal(["A"], _started);
        Assert.Equal(["B"], _queue.QueuedAt(Home).Select(x => x.actionId));
        Frames(3);
        Assert.Equal(["A"], _started);

        // B starts inside this call, without another frame, and as it completes itself the queue
        // is empty and idle straight afterwards.
        a.Complete();
        Assert.Equal(["A", "B"], _started);
        Assert.Empty(_queue.QueuedAt(Home));
        Assert.False(_queue.IsUncompleted("A") || _queue.IsUncompleted("B"));
        Assert.False(_queue.IsDequeuing);
    }

    /// <summary>
    /// Each completion starts the next action directly, so one frame is enough for the whole list.
    /// </summary>
    [Fact]
    public void Actions_that_complete_within_their_start_all_run_at_the_end_of_the_same_frame()
    {
        Add("A");
        Add("B");
        Add("C");
        Frames();
        Assert.Equal(["A", "B", "C"], _started);
    }

    [Fact]
    public void An_id_already_queued_is_replaced_in_place_and_the_old_action_never_runs()
    {
        _screens.Show(Shop);
        Add("A");
        var oldB = Plain("B");
        oldB.OnStart += _ => _started.Add("old B");
        Assert.True(_queue.Insert(Home, oldB));
        Add("C");
        var newB = Plain("B");
        newB.OnStart += _ => _started.Add("new B");
        // A bare action does not complete itself; without this handler "new B" would hold the
        // queue and C would not start.
        newB.OnStart += b => b.Complete();

        // Insert returns true for a new id and false when it replaces one. Without an index the
        // replacement keeps the old place, here position 1.
        Assert.False(_queue.Insert(Home, newB));
        Assert.Same(newB, _queue.QueuedAt(Home)[1]);
        _screens.Show(Home);
        Frames();
        Assert.Equal(["A", "new B", "C"], _started);
    }

    [Fact]
    public void An_id_queued_further_down_moves_to_the_given_index()
    {
        _screens.Show(Shop);
        foreach (var id in new[] { "A", "B", "C", "D", "E" }) _queue.Append(Plain(id));

        // C moves from position 2 to the front, and the others keep their order.
        Assert.False(_queue.Insert(Home, Plain("C"), 0));
        Assert.Equal(["C", "A", "B", "D", "E"], _queue.QueuedAt(Home).Select(x => x.actionId));
        // An index past the end means the last place, so 10 puts A at the end of the five.
        Assert.False(_queue.Insert(Home, Plain("A"), 10));
        Assert.Equal(["C", "B", "D", "E", "A"], _queue.QueuedAt(Home).Select(x => x.actionId));
        Assert.True(_queue.Insert(Home, Plain("F"), 1));
        Assert.Equal(["C", "F", "B", "D", "E", "A"], _queue.QueuedAt(Home).Select(x => x.actionId));
    }

    [Fact]
    public void Moving_and_removing_find_every_position_and_a_removed_id_keeps_its_dependants_waiting()
    {
        _screens.Show(Shop);
        var a = Plain("A");
        _queue.Append(a);
        _queue.Append(Plain("B"));
        // A fresh object with the same id is enough: SetPriority, and Remove below, find the entry
        // by id and not by reference.
        _context.SetPriority(Plain("B"), 0);
        Assert.Equal(["B", "A"], _queue.QueuedAt(Home).Select(x => x.actionId));

        Assert.True(_queue.Remove(Plain("B")));
        Assert.True(_queue.Remove(a));
        Assert.False(_queue.Remove(a));
        // Removing an action does not complete it, so A still counts as uncompleted and C, which
        // depends on it, does not start.
        Assert.True(_queue.IsUncompleted("A"));

        Add("C").SetDependActions("A");
        _screens.Show(Home);
        Frames(2);
        Assert.Empty(_started);
    }

    [Fact]
    public void A_dependant_queued_first_waits_for_its_dependency_and_an_unknown_id_counts_as_done()
    {
        Add("B").SetDependActions("A");
        var a = Add("A", manual: true);
        Add("C").SetDependActions("NeverAdded");
        Frames();
        // B is passed over while A is uncompleted. C is not held by its unknown id, only by A
        // still running.
        Assert.Equal(["A"], _started);

        a.Complete();
        // Once A is done both may run, and B goes first because it stands earlier in the list.
        Assert.Equal(["A", "B", "C"], _started);
    }

    [Fact]
    public void A_location_whose_only_candidate_waits_on_another_location_stays_dequeuing_until_the_screen_changes()
    {
        // A can run only at Shop, so while Home is current B's dependency has no way to complete.
        Add("A", location: Shop);
        Add("B").SetDependActions("A");
        Frames();
        Assert.Empty(_started);
        Assert.True(_queue.IsDequeuing);

        // Still marked as dequeuing: a new action here starts nothing...
        Add("C");
        Frames(2);
        Assert.Empty(_started);

        // ...until the screen changes; back home, C runs while B still waits.
        _screens.Show(Shop);
        Frames();
        Assert.Equal(["A"], _started);
        _screens.Show(Home);
        Frames();
        // A completed at Shop, which frees B; being ahead of C in Home's list, it starts first.
        Assert.Equal(["A", "B", "C"], _started);
    }

    [Fact]
    public void A_delayed_action_blocks_its_list_until_it_starts_even_when_another_screen_is_current_by_then()
    {
        Add("A").SetDelay(2f);
        Add("B");
        Frames();
        // Unlike an action without delay, a delayed one stays in the list while it waits. It is
        // already marked as executing, which keeps B from being started in its place.
        var a = _queue.QueuedAt(Home)[0];
        Assert.True(a.isExecuting);
        Assert.Empty(_started);

        Frames(60);
        _screens.Show(Shop);
        // Together with the 60 frames before, this outlasts the 2 s delay. The screen change does
        // not cancel A, whose start is already under way.
        Frames(60);
        Assert.Equal(["A"], _started);
        // B belongs to Home, which is no longer current.
        Assert.Equal(["B"], _queue.QueuedAt(Home).Select(x => x.actionId));
        _screens.Show(Home);
        Frames();
        Assert.Equal(["A", "B"], _started);
    }

    [Fact]
    public void Changing_to_a_screen_without_actions_runs_nothing_and_changing_back_runs_the_waiting_ones()
    {
        _screens.Show(Shop);
        Add("A");
        Frames(2);
        Assert.Empty(_started);
        // An empty list ends the run at once, whereas a list whose actions all wait on
        // dependencies leaves the queue dequeuing.
        Assert.False(_queue.IsDequeuing);

        _screens.Show(Home);
        Frames();
        Assert.Equal(["A"], _started);
    }

    /// <summary>
    /// Having no current screen is a location of its own, not a wildcard: the action for Home stays
    /// queued.
    /// </summary>
    [Fact]
    public void With_no_current_screen_the_location_is_the_empty_text()
    {
        _screens.ShowNothing();
        Add("Home only");
        Add("Anywhere", location: "");
        Frames();
        Assert.Equal("", _queue.CurrentLocation);
        Assert.Equal(["Anywhere"], _started);
    }

    [Fact]
    public void A_run_scheduled_for_a_screen_left_before_the_frame_ended_starts_nothing()
    {
        Add("A");
        // The screen changes before the scheduled run takes place, so by the end of the frame
        // Home's list is no longer the one to run.
        _screens.Show(Shop);
        Frames();
        Assert.Empty(_started);
    }

    /// <summary>
    /// Each construction overwrites the static Instance, so whoever reads it gets the newest
    /// service, even while an older one is still in use.
    /// </summary>
    [Fact]
    public void The_last_service_constructed_is_the_instance()
    {
        Assert.Same(_queue, GameQueueActionServices.Instance);
        var second = new GameQueueActionServices(_screens);
        Assert.Same(second, GameQueueActionServices.Instance);
    }
}
