/*
 * Supplies empty views and presenters that write their lifecycle calls to a shared Journal, so a
 * test can assert what happened to its screens and in which order. Presenters without a model
 * derive from JournalScreen or JournalPopup, whose BindData goes through JournalSteps.Bind. The
 * two with a model derive from the module's base presenters and call the same helper, so they
 * journal only their binding.
 */
using Engine.Signals;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.LogService;

namespace Keelstone.Tests.UIModule.ScreenFlow;

public class ViewA : BaseView;

public class ViewB : BaseView;

public class ViewC : BaseView;

public class PopupView : BaseView;

public class OverlayView : BaseView;

public class ModelView : BaseView;

public class ModelPopupView : BaseView;

/// <summary>Journal lines shared by the test presenters.</summary>
internal static class JournalSteps
{
    /// <summary>
    /// The line is written before the failure and the gate are looked at, so a binding that fails
    /// or hangs still shows in the journal, with the status it had on entry. A model "m" gives
    /// "BindData(m)"; only null leaves the brackets out.
    /// </summary>
    public static async Task Bind(Journal journal, IScreenPresenter presenter, string? model = null)
    {
        journal.Add($"{Journal.NameOf(presenter)}.BindData{(model is null ? "" : "(" + model + ")")} {presenter.ScreenStatus}");
        if (journal.BindFailure is { } failure)
        {
            // Cleared before the throw, so one set failure hits one binding and the next attempt
            // goes through.
            journal.BindFailure = null;
            throw failure;
        }
        // Unlike the failure, the gate stays set: later bindings wait on it too until its task
        // completes.
        if (journal.BindGate is { } gate) await gate.Task;
    }
}

public abstract class JournalScreen<TView> : BaseScreenPresenter<TView> where TView : BaseView
{
    protected JournalScreen(SignalBus signalBus, Journal journal) : base(signalBus) => Journal = journal;

    protected Journal Journal { get; }

    public override Task BindData() => JournalSteps.Bind(Journal, this);

    public override void OnOverlap() => Journal.Add(GetType().Name + ".OnOverlap");

    public override void Dispose() => Journal.Add(GetType().Name + ".Dispose");

    protected override void OnViewReady()
    {
        // The base runs first, so the entry appears after the base's own work; JournalPopup writes
        // no such entry.
        base.OnViewReady();
        Journal.Add(GetType().Name + ".OnViewReady");
    }
}

public abstract class JournalPopup<TView> : BasePopupPresenter<TView> where TView : BaseView
{
    protected JournalPopup(SignalBus signalBus, Journal journal) : base(signalBus) => Journal = journal;

    protected Journal Journal { get; }

    public override Task BindData() => JournalSteps.Bind(Journal, this);

    public override void OnOverlap() => Journal.Add(GetType().Name + ".OnOverlap");

    public override void Dispose() => Journal.Add(GetType().Name + ".Dispose");
}

[ScreenInfo("ViewA")]
public sealed class ScreenA(SignalBus signalBus, Journal journal) : JournalScreen<ViewA>(signalBus, journal);

[ScreenInfo("ViewB")]
public sealed class ScreenB(SignalBus signalBus, Journal journal) : JournalScreen<ViewB>(signalBus, journal);

/// <summary>A screen that closes the one shown before it instead of hiding it.</summary>
[ScreenInfo("ViewC")]
public sealed class ClosingScreen : JournalScreen<ViewC>
{
    /// <summary>
    /// Set once the base constructor has run, so it holds before the presenter can be opened.
    /// </summary>
    public ClosingScreen(SignalBus signalBus, Journal journal) : base(signalBus, journal) => IsClosePrevious = true;
}

[PopupInfo("PopupView", isOverlay: false)]
public sealed class PopupP(SignalBus signalBus, Journal journal) : JournalPopup<PopupView>(signalBus, journal);

[PopupInfo("OverlayView", isOverlay: true)]
public sealed class OverlayP(SignalBus signalBus, Journal journal) : JournalPopup<OverlayView>(signalBus, journal);

[ScreenInfo("ModelView")]
public sealed class ModelScreen(SignalBus signalBus, ILogService logger, Journal journal) : BaseScreenPresenter<ModelView, string>(signalBus, logger)
{
    public override Task BindData(string screenModel) => JournalSteps.Bind(journal, this, screenModel);
}

[PopupInfo("ModelPopupView")]
public sealed class ModelPopup(SignalBus signalBus, ILogService logService, Journal journal) : BasePopupPresenter<ModelPopupView, string>(signalBus, logService)
{
    public override Task BindData(string popupModel) => JournalSteps.Bind(journal, this, popupModel);
}
