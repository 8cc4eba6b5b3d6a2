/*
 * Checks how ScreenManager creates, caches, stacks and closes screens. Tests open presenters
 * through ScreenFixture, which ticks simulated frames until the task ends, then compare the
 * presenters' status, the parents of their views, ActiveScreens (bottom to top) and
 * CurrentActiveScreen. The order of events is read from the journal, which the presenters and the
 * fixture's signal handlers both write to, so it is usually cleared just before the step under
 * test. Open views sit under the show or overlay root, and closed ones are parked under the hidden
 * root. The nested presenters bring about the different ways a creation can fail.
 */
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.CommonScreen;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.UIModule.ScreenFlow.Signals;
using Microsoft.Xna.Framework.Input;
using R3;

namespace Keelstone.Tests.UIModule.ScreenFlow;

[Collection("Engine")]
public sealed class ScreenManagerTests : IDisposable
{
    private readonly ScreenFixture _f = new();

    public ScreenManagerTests() => _f.RegisterTestViews();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Visibility is read from the view's CanvasGroup, 1 for shown and 0 for hidden; the presenter
    /// must already have its view.
    /// </summary>
    private static float AlphaOf(IScreenPresenter p) => p.CurrentTransform!.SceneObject.GetComponent<CanvasGroup>()!.Alpha;

    [Fact]
    public void A_popup_over_a_screen_leaves_it_visible_and_closing_the_popup_makes_it_current_without_reopening()
    {
        var screen = _f.Open<ScreenA>();
        _f.Journal.Clear();
        var popup = _f.Open<PopupP>();

        Assert.Contains("ScreenA.OnOverlap", _f.Journal.Entries);
        Assert.Equal(ScreenStatus.Opened, screen.ScreenStatus);
        Assert.Equal(1f, AlphaOf(screen));
        Assert.Equal([screen, popup], _f.Manager.ActiveScreens);
        Assert.Same(popup, _f.Manager.CurrentActiveScreen.CurrentValue);

        _f.Journal.Clear();
        _f.Await(_f.Manager.CloseCurrentScreen());

        Assert.Same(screen, _f.Manager.CurrentActiveScreen.CurrentValue);
        Assert.Equal([screen], _f.Manager.ActiveScreens);
        // The absence of ScreenA entries is the point: the screen under the popup becomes current
        // again without a new binding or show signal.
        Assert.Equal(["popup hidden PopupP", "close PopupP", "PopupP.Dispose"], _f.Journal.Entries);
        Assert.Same(_f.HiddenRoot, popup.GetViewParent());
        _f.AssertNoErrors();
    }

    [Fact]
    public void A_screen_over_a_screen_hides_it_and_closing_the_top_reopens_and_rebinds_it()
    {
        var first = _f.Open<ScreenA>();
        _f.Journal.Clear();
        var second = _f.Open<ScreenB>();

        Assert.Equal(ScreenStatus.Hide, first.ScreenStatus);
        Assert.Equal(0f, AlphaOf(first));
        // The manager hears the signal first: later subscribers find the previous screen already hidden.
        Assert.Equal(["ScreenB.OnViewReady", "ScreenB.BindData Closed", "ScreenA.OnOverlap", "ScreenA.Dispose", "show ScreenB"], _f.Journal.Take());

        _f.Await(second.CloseViewAsync());

        // ScreenA was disposed when it was hidden, so it binds again, still with status Hide. Its
        // show entry precedes "close ScreenB" because the manager handles the close signal, and
        // reopens ScreenA, before the fixture's own handler writes.
        Assert.Equal(["ScreenA.BindData Hide", "show ScreenA", "close ScreenB", "ScreenB.Dispose"], _f.Journal.Entries);
        Assert.Equal(ScreenStatus.Opened, first.ScreenStatus);
        Assert.Equal(1f, AlphaOf(first));
        Assert.Same(first, _f.Manager.CurrentActiveScreen.CurrentValue);
        Assert.Equal([first], _f.Manager.ActiveScreens);
    }

    [Fact]
    public void A_screen_that_closes_the_previous_one_leaves_only_itself_on_the_stack()
    {
        var first = _f.Open<ScreenA>();
        var closing = _f.Open<ClosingScreen>();
        // One more frame lets the close of the previous screen finish, which the open of the new
        // one does not promise to have waited for.
        _f.Tick();

        Assert.Equal(ScreenStatus.Closed, first.ScreenStatus);
        Assert.Equal([closing], _f.Manager.ActiveScreens);
        Assert.Same(closing, _f.Manager.CurrentActiveScreen.CurrentValue);
        Assert.Same(_f.HiddenRoot, first.GetViewParent());
        // The previous screen is closed outright, so it must not be told that it was overlapped.
        Assert.DoesNotContain("ScreenA.OnOverlap", _f.Journal.Entries);
    }

    [Fact]
    public void Closing_a_screen_that_is_not_on_top_only_takes_it_off_the_stack()
    {
        var first = _f.Open<ScreenA>();
        var popup = _f.Open<PopupP>();

        // The popup stays on top, so the current screen must not change and nothing is reopened.
        _f.Await(first.CloseViewAsync());

        Assert.Equal([popup], _f.Manager.ActiveScreens);
        Assert.Same(popup, _f.Manager.CurrentActiveScreen.CurrentValue);
        Assert.Same(_f.HiddenRoot, first.GetViewParent());
    }

    [Fact]
    public void Two_opens_in_one_frame_share_one_presenter_and_one_view()
    {
        // Holding the load back for two frames keeps the first creation pending when the second
        // request arrives.
        _f.Assets.DelayFrames = 2;
        var one = _f.Manager.OpenScreen<ScreenA>();
        var two = _f.Manager.OpenScreen<ScreenA>();

        var a = _f.Await(one);
        var b = _f.Await(two);

        Assert.Same(a, b);
        Assert.Equal(1, _f.Assets.Loads);
        Assert.Single(_f.ShowRoot.Children, c => c.SceneObject.GetComponent<ViewA>() != null);
        // Both opens bind data to the shared presenter, but the screen is shown just once.
        Assert.Equal(2, _f.Journal.Entries.Count(e => e.StartsWith("ScreenA.BindData", StringComparison.Ordinal)));
        Assert.Single(_f.Journal.Entries, e => e == "show ScreenA");
        Assert.Equal([a], _f.Manager.ActiveScreens);
    }

    [Fact]
    public void Showing_the_current_screen_again_touches_no_other_screen()
    {
        var screen = _f.Open<ScreenA>();
        _f.Journal.Clear();

        // Fired by hand for the screen already on top: the lone journal entry comes from the
        // fixture's handler, so nothing was overlapped, disposed or stacked twice.
        _f.Bus.Fire(new ScreenShowSignal { ScreenPresenter = screen });

        Assert.Equal(["show ScreenA"], _f.Journal.Entries);
        Assert.Equal([screen], _f.Manager.ActiveScreens);
    }

    [Fact]
    public void Overlay_popups_go_under_the_overlay_root_and_other_popups_under_the_show_root()
    {
        var popup = _f.Open<PopupP>();
        var overlay = _f.Open<OverlayP>();

        Assert.Same(_f.ShowRoot, popup.GetViewParent());
        Assert.Same(_f.OverlayRoot, overlay.GetViewParent());
    }

    [Fact]
    public void The_current_screen_is_observable_and_every_change_is_heard()
    {
        var seen = new List<string>();
        // Subscribing delivers the current value at once, which is the first "none".
        using var subscription = _f.Manager.CurrentActiveScreen.Subscribe(p => seen.Add(p?.GetType().Name ?? "none"));
        _f.Open<ScreenA>();
        var popup = _f.Open<PopupP>();
        _f.Await(popup.CloseViewAsync());

        // Closing the popup clears the current screen before the one below takes its place, hence
        // the "none" between PopupP and ScreenA.
        Assert.Equal(["none", "ScreenA", "PopupP", "none", "ScreenA"], seen);
    }

    [Fact]
    public void Closing_the_current_screen_with_an_empty_stack_completes_at_once()
    {
        // No frame is ticked here, so the task must already be complete when it is returned.
        Assert.True(_f.Manager.CloseCurrentScreen().IsCompletedSuccessfully);
    }

    [Fact]
    public void Closing_everything_empties_the_stack_and_parks_every_view()
    {
        var a = _f.Open<ScreenA>();
        var popup = _f.Open<PopupP>();

        _f.Await(_f.Manager.CloseAllScreenAsync());

        Assert.Empty(_f.Manager.ActiveScreens);
        Assert.Null(_f.Manager.CurrentActiveScreen.CurrentValue);
        Assert.All(new IScreenPresenter[] { a, popup }, p => Assert.Equal(ScreenStatus.Closed, p.ScreenStatus));
        Assert.All(new IScreenPresenter[] { a, popup }, p => Assert.Same(_f.HiddenRoot, p.GetViewParent()));
    }

    [Fact]
    public void A_new_scene_disposes_opened_presenters_once_and_creates_every_type_anew()
    {
        var opened = _f.Open<ScreenA>();
        var hidden = _f.Open<ScreenB>();
        // Opening ScreenA again brings it to the top and hides ScreenB, leaving one opened and one
        // hidden presenter for the scene change.
        _f.Open<ScreenA>();
        Assert.Equal(ScreenStatus.Hide, hidden.ScreenStatus);
        _f.Journal.Clear();

        _f.Bus.Fire(new StartLoadingNewSceneSignal());

        // ScreenB was already disposed when it was hidden, so a second Dispose entry for it would
        // be an error.
        Assert.Equal(["ScreenA.Dispose"], _f.Journal.Entries);
        Assert.Empty(_f.Manager.ActiveScreens);
        Assert.Null(_f.Manager.CurrentActiveScreen.CurrentValue);
        Assert.NotSame(opened, _f.Await(_f.Manager.GetScreen<ScreenA>()));
    }

    [Fact]
    public void A_creation_pending_across_a_scene_change_is_not_kept_for_the_new_scene()
    {
        // Three frames of delay keep the first creation unfinished while the scene change is
        // signalled and a new request is made.
        _f.Assets.DelayFrames = 3;
        var stale = _f.Manager.OpenScreen<ScreenA>();
        _f.Bus.Fire(new StartLoadingNewSceneSignal());
        var fresh = _f.Manager.GetScreen<ScreenA>();

        Assert.ThrowsAny<OperationCanceledException>(() => _f.Await(stale));
        var presenter = _f.Await(fresh);
        // Asking again must give the new scene's presenter, which shows that the cancelled
        // creation did not take its place in the cache.
        Assert.Same(presenter, _f.Await(_f.Manager.GetScreen<ScreenA>()));
        // A single view under the show root means the cancelled creation left none behind.
        Assert.Single(_f.ShowRoot.Children, c => c.SceneObject.GetComponent<ViewA>() != null);
        Assert.Empty(_f.Manager.ActiveScreens);
    }

    [ScreenInfo("ViewA")]
    private sealed class FlakyScreen : JournalScreen<ViewA>
    {
        /// <summary>
        /// Static because the container constructs the presenter, so a test has no instance to
        /// configure beforehand.
        /// </summary>
        public static int Failures;

        public FlakyScreen(Engine.Signals.SignalBus signalBus, Journal journal) : base(signalBus, journal)
        {
            // Each construction uses up one failure. With Failures at 1, the first sees 1 > 0 and
            // throws, and the second sees 0 > 0 and succeeds.
            if (Failures-- > 0) throw new InvalidOperationException("not this time");
        }
    }

    [ScreenInfo("TemplateWithoutView")]
    private sealed class ViewlessScreen(Engine.Signals.SignalBus signalBus, Journal journal) : JournalScreen<ViewA>(signalBus, journal);

    [Fact]
    public void A_failed_creation_fails_every_waiter_of_it()
    {
        // The template loads and can be instantiated but carries no ViewA, so creation fails after
        // the load and not during it.
        _f.Runtime.Templates.Register("TemplateWithoutView", o => RectTransform.Of(o));
        _f.Assets.DelayFrames = 2;
        var one = _f.Manager.OpenScreen<ViewlessScreen>();
        var two = _f.Manager.GetScreen<ViewlessScreen>();

        var error = Assert.Throws<InvalidOperationException>(() => _f.Await(one));
        Assert.Contains("TemplateWithoutView", error.Message);
        // Both waiters get the very same exception object, which shows that they shared one
        // creation.
        Assert.Same(error, Assert.Throws<InvalidOperationException>(() => _f.Await(two)));
        Assert.Contains("The ViewlessScreen screen does not exist", _f.Errors);
        // The object made from the template must be gone again after the failure.
        Assert.Empty(_f.ShowRoot.Children);
    }

    [Fact]
    public void A_failed_creation_is_not_kept_and_the_next_request_tries_again()
    {
        FlakyScreen.Failures = 1;
        Assert.ThrowsAny<Exception>(() => _f.Await(_f.Manager.OpenScreen<FlakyScreen>()));

        var opened = _f.Await(_f.Manager.OpenScreen<FlakyScreen>());
        Assert.Equal(ScreenStatus.Opened, opened.ScreenStatus);
    }

    /// <summary>
    /// No template or asset is registered under this key, so the load itself fails.
    /// </summary>
    [ScreenInfo("NoSuchAsset")]
    private sealed class MissingAssetScreen(Engine.Signals.SignalBus signalBus, Journal journal) : JournalScreen<ViewA>(signalBus, journal);

    [Fact]
    public void A_view_asset_that_cannot_load_fails_the_open()
    {
        Assert.ThrowsAny<Exception>(() => _f.Await(_f.Manager.OpenScreen<MissingAssetScreen>()));
        Assert.Contains("The MissingAssetScreen screen does not exist", _f.Errors);
        Assert.Empty(_f.Manager.ActiveScreens);
    }

    private sealed class NoDescriptorScreen(Engine.Signals.SignalBus signalBus, Journal journal) : JournalScreen<ViewA>(signalBus, journal);

    /// <summary>
    /// PopupView is a registered key, so what makes this fail is a popup class carrying the screen
    /// descriptor where a popup one is required.
    /// </summary>
    [ScreenInfo("PopupView")]
    private sealed class PopupWithScreenDescriptor(Engine.Signals.SignalBus signalBus, Journal journal) : JournalPopup<PopupView>(signalBus, journal);

    [Fact]
    public void Presenters_without_the_right_descriptor_fail_naming_the_class()
    {
        var none = Assert.ThrowsAny<InvalidOperationException>(() => _f.Await(_f.Manager.GetScreen<NoDescriptorScreen>()));
        Assert.Contains("NoDescriptorScreen", none.Message);
        var popup = Assert.ThrowsAny<InvalidOperationException>(() => _f.Await(_f.Manager.GetScreen<PopupWithScreenDescriptor>()));
        Assert.Contains("PopupInfoAttribute", popup.Message);
    }

    [Fact]
    public void A_destroyed_view_makes_the_manager_forget_its_presenter()
    {
        var first = _f.Open<ScreenA>();
        var popup = _f.Open<PopupP>();

        popup.DestroyView();
        // The frame gives the destruction time to take effect; the manager then drops the popup
        // from both the stack and its cache.
        _f.Tick();

        Assert.Contains("destroyed PopupP", _f.Journal.Entries);
        Assert.Equal([first], _f.Manager.ActiveScreens);
        Assert.NotSame(popup, _f.Await(_f.Manager.GetScreen<PopupP>()));
    }

    [Fact]
    public void A_manually_registered_screen_adopts_its_view_under_the_show_root_without_opening()
    {
        // The view has to be in place before the signal, because the manager looks for it while
        // handling the signal; no frame passes before the asserts.
        var view = ScreenFixtureViews.PlaceInShowRoot<ViewA>(_f, "ViewA");
        var presenter = _f.Project.Container.Instantiate<ScreenA>();

        _f.Bus.Fire(new ManualInitScreenSignal { ScreenPresenter = presenter, IncludingBindData = true });

        Assert.Same(view, presenter.View);
        Assert.Same(presenter, _f.Await(_f.Manager.GetScreen<ScreenA>()));
        Assert.Equal(ScreenStatus.Closed, presenter.ScreenStatus);
        // IncludingBindData asks for binding straight away, so the data is bound while the status
        // is still Closed.
        Assert.Contains("ScreenA.BindData Closed", _f.Journal.Entries);
    }

    [Fact]
    public void A_manually_registered_screen_without_its_view_is_cached_and_logged()
    {
        var presenter = _f.Project.Container.Instantiate<ScreenB>();

        _f.Bus.Fire(new ManualInitScreenSignal { ScreenPresenter = presenter });

        Assert.Contains("The ViewB object may be not instantiated in the RootUICanvas!!!", _f.Errors);
        // Lookup still returns the cached presenter, whereas opening it throws because it has no
        // view to show.
        Assert.Same(presenter, _f.Await(_f.Manager.GetScreen<ScreenB>()));
        var open = Assert.Throws<InvalidOperationException>(() => _f.Await(_f.Manager.OpenScreen<ScreenB>()));
        Assert.Contains("ScreenB", open.Message);
    }

    [Fact]
    public void The_back_key_is_inert_until_enabled_then_asks_to_quit_and_a_second_press_closes_the_prompt()
    {
        // The prompt's template is not among the fixture's usual views and must be registered
        // before the back key can open it.
        NotificationPopupTemplate.Register(_f.Runtime.Templates);
        _f.Open<ScreenA>();

        PressEscape();
        Assert.Single(_f.Manager.ActiveScreens);

        _f.Manager.EnableBackToClose(true);
        PressEscape();
        // The key press hands back no task to await, so a fixed number of frames lets the prompt
        // open, and a longer run below lets it close.
        _f.Tick(10);
        var prompt = Assert.IsType<NotificationPopupPresenter>(_f.Manager.CurrentActiveScreen.CurrentValue);
        Assert.Equal("Are you sure?", prompt.View.TxtTitle!.Text);
        Assert.Equal(2, _f.Manager.ActiveScreens.Count);
        Assert.Contains("Show popup confirm quit app", _f.Log.Messages(Engine.Diagnostics.LogKind.Info));

        PressEscape();
        _f.Tick(30);
        Assert.Single(_f.Manager.ActiveScreens);
        Assert.Equal(ScreenStatus.Closed, prompt.ScreenStatus);
    }

    private void PressEscape()
    {
        // A full press: one frame with Escape down, then one with no keys, so that a later call
        // starts from a released key.
        _f.Runtime.Input.Apply(new Engine.Input.RawInput(default, false, false, 0, [Keys.Escape]));
        _f.Tick();
        _f.Runtime.Input.Apply(new Engine.Input.RawInput(default, false, false, 0, []));
        _f.Tick();
    }
}

/// <summary>Views placed in a scene by hand, as a scene that carries a screen's view from the start.</summary>
internal static class ScreenFixtureViews
{
    public static TView PlaceInShowRoot<TView>(ScreenFixture f, string name) where TView : BaseView, new() => Place<TView>(f.ShowRoot, name);

    /// <summary>
    /// Builds the view directly, without the asset library, and with a transition that has no
    /// timelines set.
    /// </summary>
    public static TView Place<TView>(Transform parent, string name) where TView : BaseView, new()
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, false);
        RectTransform.Of(o).Stretch();
        var view = o.AddComponent<TView>();
        o.AddComponent<UIScreenTransition>();
        return view;
    }
}
