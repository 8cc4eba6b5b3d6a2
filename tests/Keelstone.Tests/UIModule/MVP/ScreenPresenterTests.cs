/*
 * Pins the life cycle of screen and popup presenters: binding data, showing, hiding, closing and
 * destroying, with the signals and status changes these steps bring. The constructor registers the
 * test views; Get fetches a presenter from the manager and clears the journal, so that a test can
 * run its operations and compare the journal with the exact expected order. Test presenters write
 * their calls and status there, beside the entries for bus signals. A gate and a failure set on
 * the journal let tests hold a binding open or make it throw.
 */
using Engine.Diagnostics;
using Engine.Scene;
using Engine.Tasks;
using Engine.UI;
using Keelstone.Tests.UIModule.ScreenFlow;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow.Signals;

namespace Keelstone.Tests.UIModule.MVP;

[Collection("Engine")]
public sealed class ScreenPresenterTests : IDisposable
{
    private readonly ScreenFixture _f = new();

    public ScreenPresenterTests() => _f.RegisterTestViews();

    public void Dispose() => _f.Dispose();

    private static CanvasGroup GroupOf(IScreenPresenter p) => p.CurrentTransform!.SceneObject.GetComponent<CanvasGroup>()!;

    private T Get<T>() where T : class, IScreenPresenter
    {
        var presenter = _f.Await(_f.Manager.GetScreen<T>());
        _f.Journal.Clear();
        return presenter;
    }

    [Fact]
    public void A_screen_binds_its_data_before_its_status_changes_and_its_view_opens_after_the_show_signal()
    {
        var screen = Get<ScreenA>();
        // Starts with an alpha of -1, which a view does not have here, so the assert fails if the
        // handler never runs.
        var atShow = (ScreenStatus.Closed, -1f);
        _f.Bus.Subscribe<ScreenShowSignal>(s => atShow = (s.ScreenPresenter.ScreenStatus, GroupOf(s.ScreenPresenter).Alpha));

        _f.Await(screen.OpenViewAsync());

        Assert.Equal(["ScreenA.BindData Closed", "show ScreenA"], _f.Journal.Entries);
        // Opened but still transparent: the signal goes out between the status change and the
        // opening of the view.
        Assert.Equal((ScreenStatus.Opened, 0f), atShow);
        Assert.Equal(1f, GroupOf(screen).Alpha);
    }

    [Fact]
    public void A_popup_fires_both_show_signals_and_starts_opening_only_at_the_end_of_the_frame()
    {
        var popup = Get<PopupP>();

        // Not awaited, because the same frame is inspected first: status and signals are already
        // done while alpha stays 0 until the tick.
        var open = popup.OpenViewAsync();

        Assert.Equal(["PopupP.BindData Closed", "show PopupP", "popup showed PopupP"], _f.Journal.Entries);
        Assert.Equal(ScreenStatus.Opened, popup.ScreenStatus);
        Assert.Equal(0f, GroupOf(popup).Alpha);
        _f.Tick();
        Assert.True(open.IsCompletedSuccessfully);
        Assert.Equal(1f, GroupOf(popup).Alpha);
    }

    /// <summary>
    /// Hiding differs from closing in that it writes no close entry; both end in Dispose. For
    /// popups the hidden signal comes first in both cases.
    /// </summary>
    public static TheoryData<Type, bool, string[]> CloseAndHideOrders => new()
    {
        { typeof(ScreenA), true, ["close ScreenA", "ScreenA.Dispose"] },
        { typeof(PopupP), true, ["popup hidden PopupP", "close PopupP", "PopupP.Dispose"] },
        { typeof(ScreenA), false, ["ScreenA.Dispose"] },
        { typeof(PopupP), false, ["popup hidden PopupP", "PopupP.Dispose"] },
    };

    [Theory]
    [MemberData(nameof(CloseAndHideOrders))]
    public void Closing_and_hiding_run_their_steps_in_order(Type type, bool close, string[] expected)
    {
        var presenter = (IScreenPresenter)(type == typeof(ScreenA) ? _f.Open<ScreenA>() : _f.Open<PopupP>());
        _f.Journal.Clear();

        if (close) _f.Await(presenter.CloseViewAsync());
        else presenter.HideView();

        Assert.Equal(expected, _f.Journal.Entries);
        Assert.Equal(close ? ScreenStatus.Closed : ScreenStatus.Hide, presenter.ScreenStatus);
        Assert.Equal(0f, GroupOf(presenter).Alpha);
    }

    [Fact]
    public void Repeated_operations_do_nothing_more_except_the_data_binding_of_an_open()
    {
        var screen = _f.Open<ScreenA>();
        _f.Journal.Clear();

        // The status recorded is Opened, which shows that data is bound again before the presenter
        // finds it has nothing else to do.
        _f.Await(screen.OpenViewAsync());
        Assert.Equal(["ScreenA.BindData Opened"], _f.Journal.Take());

        screen.HideView();
        screen.HideView();
        Assert.Equal(["ScreenA.Dispose"], _f.Journal.Take());

        _f.Await(screen.CloseViewAsync());
        _f.Await(screen.CloseViewAsync());
        // Closing a hidden screen still runs its close and disposes a second time.
        Assert.Equal(["close ScreenA", "ScreenA.Dispose"], _f.Journal.Take());

        // Dispose runs within the call and once for the two calls, while the destroyed entry turns
        // up after the next tick.
        screen.DestroyView();
        screen.DestroyView();
        Assert.Equal(["ScreenA.Dispose"], _f.Journal.Take());
        _f.Tick();
        Assert.Equal(ScreenStatus.Destroyed, screen.ScreenStatus);
        Assert.Equal(["destroyed ScreenA"], _f.Journal.Entries);
    }

    [Fact]
    public void Hiding_a_closed_popup_hides_it_and_reports_it()
    {
        var popup = Get<PopupP>();

        // Never opened, yet the hide is not skipped: the status moves from Closed to Hide, and the
        // signal and Dispose still run.
        popup.HideView();

        Assert.Equal(ScreenStatus.Hide, popup.ScreenStatus);
        Assert.Equal(["popup hidden PopupP", "PopupP.Dispose"], _f.Journal.Entries);
    }

    [Fact]
    public void A_close_made_while_the_data_binds_does_not_stop_the_open()
    {
        var screen = Get<ScreenA>();
        // Holds BindData unfinished until SetResult, so the open is stuck before its status change
        // while the close runs.
        _f.Journal.BindGate = new TaskCompletionSource();
        var open = screen.OpenViewAsync();

        // The status is still Closed at this point, so the close finds nothing to do and leaves no
        // journal entry; the waiting open then runs to its end.
        _f.Await(screen.CloseViewAsync());
        _f.Journal.BindGate.SetResult();
        _f.Await(open);

        Assert.Equal(ScreenStatus.Opened, screen.ScreenStatus);
        Assert.Equal(["ScreenA.BindData Closed", "show ScreenA"], _f.Journal.Entries);
    }

    [Fact]
    public void Two_opens_while_the_data_binds_bind_twice_and_open_once()
    {
        var screen = Get<ScreenA>();
        _f.Journal.BindGate = new TaskCompletionSource();
        var first = screen.OpenViewAsync();
        var second = screen.OpenViewAsync();

        // Both opens have called the binding and saw Closed. Once released, the first to go on
        // changes the status and the other stops there, so show appears once.
        _f.Journal.BindGate.SetResult();
        _f.Await(GameTask.WhenAll(first, second));

        Assert.Equal(["ScreenA.BindData Closed", "ScreenA.BindData Closed", "show ScreenA"], _f.Journal.Entries);
    }

    [Fact]
    public void A_failing_data_binding_fails_the_open_before_anything_changes()
    {
        var screen = Get<ScreenA>();
        _f.Journal.BindFailure = new InvalidOperationException("no data");

        // The exception reaches the manager's caller, and since binding comes before the status
        // change, the screen stays closed, transparent and out of the active list.
        Assert.Throws<InvalidOperationException>(() => _f.Await(_f.Manager.OpenScreen<ScreenA>()));

        Assert.Equal(ScreenStatus.Closed, screen.ScreenStatus);
        Assert.Equal(["ScreenA.BindData Closed"], _f.Journal.Take());
        Assert.Equal(0f, GroupOf(screen).Alpha);
        Assert.Empty(_f.Manager.ActiveScreens);

        // The test does not reset the failure, so it affects one binding and the same presenter
        // can be opened afterwards.
        _f.Await(screen.OpenViewAsync());
        Assert.Equal(ScreenStatus.Opened, screen.ScreenStatus);
    }

    [Fact]
    public void A_model_screen_keeps_its_last_model_and_opens_unbound_without_one()
    {
        var screen = Get<ModelScreen>();

        _f.Await(screen.OpenViewAsync());
        Assert.Contains("ModelScreen don't have Model!!!", _f.Log.Messages(LogKind.Warning));
        Assert.Equal(["show ModelScreen"], _f.Journal.Take());

        _f.Await(screen.CloseViewAsync());
        _f.Await(_f.Manager.OpenScreen<ModelScreen, string>("first"));
        _f.Await(screen.CloseViewAsync());
        _f.Journal.Clear();
        // A null model does not overwrite the stored one: the screen binds "first" again instead
        // of opening unbound.
        _f.Await(_f.Manager.OpenScreen<ModelScreen, string>(null!));

        Assert.Equal(["ModelScreen.BindData(first) Closed", "show ModelScreen"], _f.Journal.Entries);
    }

    [Fact]
    public void A_model_popup_binds_the_model_it_is_opened_with()
    {
        _f.Await(_f.Manager.OpenScreen<ModelPopup, string>("notice"));

        Assert.Equal(["ModelPopup.BindData(notice) Closed", "show ModelPopup", "popup showed ModelPopup"], _f.Journal.Entries);
        Assert.Same(_f.ShowRoot, _f.Manager.ActiveScreens[0].GetViewParent());
    }

    [Fact]
    public void A_ready_view_is_readied_before_SetView_returns_and_a_later_one_once_it_is_ready()
    {
        // Placed in the show root, the view is ready at once, so OnViewReady has run by the time
        // SetView returns.
        var ready = ScreenFixtureViews.PlaceInShowRoot<ViewA>(_f, "ViewA");
        var now = _f.Project.Container.Instantiate<ScreenA>();
        now.SetView(ready);
        Assert.Equal(["ScreenA.OnViewReady"], _f.Journal.Take());
        Assert.Equal("/ViewA", now.ScreenId);

        // Under an inactive holder the view does not wake, so the presenter has to wait for it;
        // activating the holder lets OnViewReady run within a frame.
        var holder = new SceneObject("Inactive");
        holder.SetActive(false);
        var later = ScreenFixtureViews.Place<ViewB>(holder.Transform, "ViewB");
        var presenter = _f.Project.Container.Instantiate<ScreenB>();
        presenter.SetView(later);
        _f.Tick(2);
        Assert.Empty(_f.Journal.Entries);

        holder.SetActive(true);
        _f.Tick();
        Assert.Equal(["ScreenB.OnViewReady"], _f.Journal.Entries);
    }

    [Fact]
    public void An_open_asked_for_before_the_view_wakes_binds_only_after_the_view_is_ready_and_one_whose_view_died_first_fails()
    {
        var holder = new SceneObject("Inactive");
        holder.SetActive(false);
        var presenter = _f.Project.Container.Instantiate<ScreenB>();
        presenter.SetView(ScreenFixtureViews.Place<ViewB>(holder.Transform, "ViewB"));
        // The request is kept while the view sleeps; the journal below shows OnViewReady coming
        // before the binding.
        var open = presenter.OpenViewAsync();
        _f.Tick(2);
        Assert.Empty(_f.Journal.Entries);

        holder.SetActive(true);
        _f.Await(open);
        Assert.Equal(["ScreenB.OnViewReady", "ScreenB.BindData Closed", "show ScreenB"], _f.Journal.Entries);

        var gone = new SceneObject("Inactive2");
        gone.SetActive(false);
        var orphan = _f.Project.Container.Instantiate<ScreenA>();
        var view = ScreenFixtureViews.Place<ViewA>(gone.Transform, "ViewA");
        orphan.SetView(view);
        var never = orphan.OpenViewAsync();
        // Destroyed before waking, the view can never become ready, so the waiting open must fault
        // rather than hang.
        SceneObject.Destroy(gone);
        _f.Tick(3);
        Assert.True(never.IsFaulted);
        Assert.IsType<InvalidOperationException>(never.Exception!.InnerException);
    }

    [Fact]
    public void A_view_of_another_class_is_reported_and_never_readied()
    {
        var presenter = _f.Project.Container.Instantiate<ScreenA>();

        // ScreenA expects a ViewA. The cast error is not thrown to the caller of SetView but is
        // reported as an unhandled task error.
        presenter.SetView(ScreenFixtureViews.PlaceInShowRoot<ViewB>(_f, "ViewB"));

        Assert.Contains(_f.Errors, e => e.StartsWith(UnhandledTaskErrors.MessagePrefix + "System.InvalidCastException", StringComparison.Ordinal));
        Assert.Empty(_f.Journal.Entries);
    }

    [Fact]
    public void A_missing_parent_is_logged_and_the_view_stays_where_it_is()
    {
        var screen = Get<ScreenA>();

        screen.SetViewParent(null);

        Assert.Contains(_f.Log.Messages(LogKind.Info), m => m.Contains("is null", StringComparison.Ordinal));
        Assert.Same(_f.ShowRoot, screen.GetViewParent());
    }

    [Fact]
    public void Destroying_a_presenter_whose_view_is_gone_only_marks_it_destroyed()
    {
        var screen = Get<ScreenA>();
        // Removes the view without telling the presenter; DestroyView then has nothing to dispose
        // and just sets the status, and a later open throws.
        SceneObject.Destroy(screen.CurrentTransform!.SceneObject);
        _f.Tick();
        _f.Journal.Clear();

        screen.DestroyView();

        Assert.Equal(ScreenStatus.Destroyed, screen.ScreenStatus);
        Assert.Empty(_f.Journal.Entries);
        Assert.Throws<InvalidOperationException>(() => _f.Await(screen.OpenViewAsync()));
    }
}
