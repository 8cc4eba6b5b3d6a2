/*
 * Tests how popups, callbacks, timelines and tweens are wrapped as queue actions with an id and a
 * location. The context and the queue share one FakeScreenManager, whose current screen decides
 * which actions may run. Adding an action only schedules it, so tests tick frames before they look
 * for effects. The log sink collects the warnings written when a popup cannot be opened.
 */
using Engine.Diagnostics;
using Engine.Scene;
using Engine.Timeline;
using Engine.Tweening;
using Keelstone.Tests.Utilities.Utils;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.UIModule.Utilities.GameQueueAction;

namespace Keelstone.Tests.UIModule.Utilities;

[Collection("Engine")]
public sealed class GameQueueActionContextTests : IDisposable
{
    private const string Home = "1.HomeScene/HomeView";

    private readonly RunningEngine _engine = new();
    private readonly CapturingLogSink _log = new();
    private readonly FakeScreenManager _screens = new();
    private readonly GameQueueActionServices _queue;
    private readonly GameQueueActionContext _context;
    private readonly FakeScreen _home;

    public GameQueueActionContextTests()
    {
        // Home is made current before the queue is built, so actions added without a location
        // belong to it.
        _home = _screens.Show(Home);
        _queue = new GameQueueActionServices(_screens);
        _context = new GameQueueActionContext(_queue, _screens);
    }

    public void Dispose()
    {
        _log.Dispose();
        _engine.Dispose();
    }

    /// <summary>
    /// Inside this class the name hides the Frames helper class of the same namespace.
    /// </summary>
    private void Frames(int n = 1)
    {
        for (var i = 0; i < n; i++) _engine.Tick();
    }

    [Fact]
    public void A_screen_action_gets_the_presenter_name_as_id_and_waits_for_the_screen_current_when_added()
    {
        // With no id or location given, the id is "ShowScreen_" plus the presenter's type name and
        // the location is the current screen's id.
        var action = _context.AddScreenToQueueAction<RewardPopup, string>("day 3");
        Assert.Equal(("ShowScreen_RewardPopup", Home), (action.actionId, action.location));
        Assert.Equal("day 3", action.state);

        var named = _context.AddScreenToQueueAction<RewardPopup>("Reward", "2.MainScene/GameView");
        Assert.Equal(("Reward", "2.MainScene/GameView"), (named.actionId, named.location));

        // The form with a view type joins this scene name and the view's type name with a slash,
        // which yields the same text as Home.
        SceneDirector.CurrentSceneName = "1.HomeScene";
        var byView = _context.AddScreenToQueueAction<RewardPopup, HomeView>();
        Assert.Equal(Home, byView.location);
    }

    /// <summary>
    /// Both requests get the id ShowScreen_RewardPopup, so the second takes the first one's place
    /// before the frame ends and only its model reaches the popup.
    /// </summary>
    [Fact]
    public void A_second_request_for_the_same_popup_replaces_the_waiting_one_and_one_popup_opens_with_its_model()
    {
        var popup = _screens.Register(new RewardPopup { ScreenId = "1.HomeScene/RewardView" });
        _context.AddScreenToQueueAction<RewardPopup, string>("first");
        var second = _context.AddScreenToQueueAction<RewardPopup, string>("second");
        Frames();

        Assert.Equal([popup], _screens.Opened);
        Assert.Equal("second", popup.OpenedWith);
        Assert.True(_queue.IsUncompleted(second.actionId));
        Assert.True(second.isExecuting);
        // A started action has left the list but stays uncompleted while its popup is open.
        Assert.Empty(_queue.QueuedAt(Home));
    }

    [Theory]
    [InlineData(ScreenStatus.Closed)]
    [InlineData(ScreenStatus.Hide)]
    [InlineData(ScreenStatus.Destroyed)]
    public void A_screen_action_completes_once_its_screen_is_no_longer_open_and_the_queue_goes_on(ScreenStatus after)
    {
        var popup = _screens.Register(new RewardPopup { ScreenId = "1.HomeScene/RewardView" });
        var action = _context.AddScreenToQueueAction<RewardPopup, string>("gift");
        var next = new List<string>();
        _context.AddCommonActionToQueueAction(a => next.Add(a.actionId), "After", Home);
        Frames(3);
        Assert.Equal(ScreenStatus.Opened, popup.ScreenStatus);
        Assert.True(_queue.IsUncompleted(action.actionId));

        // The manager closes nothing, so the status is set by hand. Home must also become current
        // again, because opening the popup had replaced it and "After" is bound to Home.
        popup.ScreenStatus = after;
        _screens.Show(Home);
        Frames(2);
        Assert.False(_queue.IsUncompleted("ShowScreen_RewardPopup"));
        Assert.Equal(["After"], next);
    }

    /// <summary>
    /// BrokenPopup throws and the unregistered FakeScreen opens as null. Neither changes the
    /// current screen, so Home stays current and both dependants can run, provided the failed
    /// actions count as completed.
    /// </summary>
    [Fact]
    public void A_screen_that_cannot_be_opened_or_opens_as_none_ends_its_action_so_dependants_run()
    {
        var ran = new List<string>();
        _context.AddScreenToQueueAction<BrokenPopup>();
        _context.AddCommonActionToQueueAction(a => ran.Add(a.actionId), "AfterBroken", Home).SetDependActions("ShowScreen_BrokenPopup");
        _context.AddScreenToQueueAction<FakeScreen>("Unregistered");
        _context.AddCommonActionToQueueAction(a => ran.Add(a.actionId), "AfterNone", Home).SetDependActions("Unregistered");
        Frames(3);

        Assert.Equal(["AfterBroken", "AfterNone"], ran);
        Assert.Contains(_log.Messages(LogKind.Warning), m => m.Contains("BrokenPopup") && m.Contains("cannot be loaded"));
    }

    [Fact]
    public void A_plain_action_left_to_its_caller_holds_the_queue_until_completed()
    {
        IGameQueueAction? running = null;
        // Without automatic completion the action lasts until Complete is called, so the test
        // keeps a reference to it.
        _context.AddCommonActionToQueueAction(a => running = a, "Tutorial", Home, autoHandleComplete: false);
        var after = false;
        _context.AddCommonActionToQueueAction(_ => after = true, "Next", Home);
        _context.AddCommonActionToQueueAction(null, "NoCallback", Home);
        Frames(3);
        Assert.NotNull(running);
        Assert.False(after);

        running!.Complete();
        // No frame is ticked in between: completing an action starts the next within the same
        // call. The one with a null callback completes as well.
        Assert.True(after);
        Assert.False(_queue.IsUncompleted("NoCallback"));
    }

    [Fact]
    public void A_timeline_with_an_empty_location_waits_for_no_screen_and_completes_when_it_stops()
    {
        var player = new SceneObject("Intro").AddComponent<TimelinePlayer>();
        // Switched off so that only the queue can start the timeline.
        player.PlayOnAwake = false;
        player.Asset = new TimelineAsset("Intro") { FixedDuration = 0.5 };
        var action = _context.AddTimelineToQueueAction(player, "Intro", "");
        Assert.Equal("", action.location);
        Frames(2);
        Assert.False(player.IsPlaying);

        // The empty location matches only the state without a current screen, which is why the
        // player stood still while Home was shown.
        _screens.ShowNothing();
        Frames();
        Assert.True(player.IsPlaying);
        // Enough frames to outlast the 0.5 s timeline, whose stop completes the action.
        Frames(40);
        Assert.False(player.IsPlaying);
        Assert.False(_queue.IsUncompleted("Intro"));
    }

    [Fact]
    public void A_queued_tween_stays_paused_until_its_action_starts_and_completes_it_once()
    {
        var target = new SceneObject("Badge");
        var tween = target.Transform.DoScale(2f, 0.25f);
        var completions = 0;
        // The action belongs to a screen that is not current yet, so the tween must hold at scale
        // 1 through the next 30 frames.
        var action = _context.AddTweenToQueueAction(tween, "Pulse", "2.MainScene/GameView");
        action.OnComplete += _ => completions++;
        Frames(30);
        Assert.False(tween.IsPlaying);
        Assert.Equal(1f, target.Transform.LocalScale.X, 3);

        _screens.Show("2.MainScene/GameView");
        Frames(30);
        Assert.Equal(2f, target.Transform.LocalScale.X, 3);
        // Counts the completion event to show that the tween's end raises it once, not merely that
        // the action is gone.
        Assert.Equal(1, completions);
        Assert.False(_queue.IsUncompleted("Pulse"));
    }
}
