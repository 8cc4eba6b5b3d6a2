using Engine.Injection;
using Engine.Scene;
using Engine.Signals;
using Engine.Tasks;
using Engine.UI;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.UIModule.ScreenFlow.Signals;
using Keelstone.Utilities.LogService;

namespace Keelstone.UIModule.MVP;

/// <summary>
/// The base of every screen presenter over a view of <typeparamref name="TView"/>. An open binds the data first
/// (<see cref="BindData"/>), then becomes <see cref="MVP.ScreenStatus.Opened"/>, fires <see cref="ScreenShowSignal"/>
/// and opens the view; a close closes the view, then fires <see cref="ScreenCloseSignal"/> and disposes; a hide is
/// immediate and disposes. Signals are delivered synchronously, so the screen manager has reacted before the next step.
/// Derived presenters implement <see cref="BindData"/>, may override <see cref="OnViewReady"/> (call the base first)
/// and <see cref="Dispose"/> (it can run more than once between two opens).
/// </summary>
public abstract class BaseScreenPresenter<TView> : IScreenPresenter where TView : class, IScreenView
{
    [Inject] private ILogService _logger = null!;

    // False from the moment a view is given until it is ready and OnViewReady has run (or it was destroyed first).
    private bool _viewSettled = true;

    protected BaseScreenPresenter(SignalBus signalBus)
    {
        SignalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
    }

    /// <summary>Scene name, "/", the simple name of <typeparamref name="TView"/>; none until the view is given.</summary>
    public string? ScreenId { get; private set; }

    public virtual bool IsClosePrevious { get; protected set; }

    public ScreenStatus ScreenStatus { get; protected set; } = ScreenStatus.Closed;

    /// <summary>The view; none until <see cref="SetView"/>.</summary>
    public TView View { get; private set; } = null!;

    protected SignalBus SignalBus { get; }

    public RectTransform? CurrentTransform => ViewExists ? View.RectTransform : null;

    public int ViewSiblingIndex
    {
        get => View.RectTransform.Transform.GetSiblingIndex();
        set => View.RectTransform.Transform.SetSiblingIndex(value);
    }

    /// <summary>The view was given and its object still exists.</summary>
    protected bool ViewExists => View is not null && !(View is EngineObject o && o.IsDestroyed);

    /// <summary>The presenter's name in misuse messages.</summary>
    protected string ScreenName => GetType().Name;

    /// <summary>Runs once after injection; empty in the base.</summary>
    [Inject]
    public virtual void Initialize()
    {
    }

    /// <summary>Takes the view and the screen id, then runs <see cref="OnViewReady"/> once the view is ready (at once
    /// when it already is). Fire-and-forget: a view of another class is reported as an unhandled task error.</summary>
    public void SetView(IUIView viewInstance) => ReceiveView(viewInstance).Forget();

    public abstract Task BindData();

    public virtual async Task OpenViewAsync()
    {
        await EnsureViewReady();
        await BindData();
        if (ScreenStatus == ScreenStatus.Opened) return;
        ScreenStatus = ScreenStatus.Opened;
        SignalBus.Fire(new ScreenShowSignal { ScreenPresenter = this });
        await View.Open();
    }

    public virtual async Task CloseViewAsync()
    {
        if (!TryBeginClose()) return;
        await View.Close();
        SignalBus.Fire(new ScreenCloseSignal { ScreenPresenter = this });
        Dispose();
    }

    public virtual void CloseView() => CloseViewAsync().Forget();

    public virtual void HideView()
    {
        if (!TryBeginHide()) return;
        View.Hide();
        Dispose();
    }

    public virtual void DestroyView()
    {
        if (ScreenStatus == ScreenStatus.Destroyed) return;
        ScreenStatus = ScreenStatus.Destroyed;
        if (!ViewExists) return;
        Dispose();
        View.DestroySelf();
    }

    public virtual void OnOverlap()
    {
    }

    public void SetViewParent(Transform? parent)
    {
        if (parent is null || parent.IsDestroyed)
        {
            _logger.LogWithColor("is null", LogColor.Green);
            return;
        }
        if (!ViewExists) return;
        View.RectTransform.Transform.SetParent(parent, true);
    }

    public Transform? GetViewParent() => ViewExists ? View.RectTransform.Transform.Parent : null;

    /// <summary>Empty in the base; runs after every close and hide, and on destruction.</summary>
    public virtual void Dispose()
    {
    }

    /// <summary>Runs once per view, when it is ready. Overrides call the base first, then wire their controls.</summary>
    protected virtual void OnViewReady() => View.ViewDidDestroy += OnViewDestroyed;

    /// <summary>Tells the screen manager the view is gone.</summary>
    protected virtual void OnViewDestroyed()
    {
        // The bus of a scene's container is gone when that scene's objects are destroyed.
        if (!SignalBus.IsDisposed) SignalBus.Fire(new ScreenSelfDestroyedSignal { ScreenPresenter = this });
    }

    /// <summary>
    /// Fails an open that cannot show anything, then waits until the view has woken and <see cref="OnViewReady"/>
    /// has run, so the data is never bound before it: a screen opened while its scene is still being bound gets a
    /// view that wakes only when the scene starts.
    /// </summary>
    protected async Task EnsureViewReady()
    {
        EnsureCanOpen();
        if (!_viewSettled) await GameTask.WaitUntil(() => _viewSettled);
        EnsureCanOpen();
    }

    /// <summary>Fails an open that cannot show anything, before the data is bound.</summary>
    protected void EnsureCanOpen()
    {
        if (ScreenStatus == ScreenStatus.Destroyed) throw new InvalidOperationException($"Cannot open {ScreenName}: its view was destroyed.");
        if (!ViewExists) throw new InvalidOperationException($"Cannot open {ScreenName}: it has no view.");
    }

    /// <summary>The status step of a close: false (and nothing changes) when there is nothing to close.</summary>
    protected bool TryBeginClose()
    {
        if (ScreenStatus == ScreenStatus.Closed) return false;
        if (ScreenStatus == ScreenStatus.Destroyed)
        {
            _logger.Warning($"Cannot close {ScreenName}: its view was destroyed.");
            return false;
        }
        ScreenStatus = ScreenStatus.Closed;
        return true;
    }

    /// <summary>The status step of a hide: false (and nothing changes) when there is nothing to hide.</summary>
    protected bool TryBeginHide()
    {
        if (ScreenStatus == ScreenStatus.Hide) return false;
        if (ScreenStatus == ScreenStatus.Destroyed || !ViewExists)
        {
            _logger.Warning($"Cannot hide {ScreenName}: it has no view.");
            return false;
        }
        ScreenStatus = ScreenStatus.Hide;
        return true;
    }

    private async Task ReceiveView(IUIView viewInstance)
    {
        var view = (TView)viewInstance;
        View = view;
        ScreenId = ScreenHelper.GetScreenId<TView>();
        _viewSettled = false;
        try
        {
            if (!view.IsReadyToUse)
            {
                await GameTask.WaitUntil(() => view.IsReadyToUse || view is EngineObject { IsDestroyed: true });
                if (!view.IsReadyToUse) return;
            }
            OnViewReady();
        }
        finally
        {
            // A view destroyed before it woke releases a waiting open too, which then fails naming the screen.
            _viewSettled = true;
        }
    }
}
