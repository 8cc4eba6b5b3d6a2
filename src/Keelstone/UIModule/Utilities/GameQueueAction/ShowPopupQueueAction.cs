using Engine.Diagnostics;
using Engine.Tasks;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;

namespace Keelstone.UIModule.Utilities.GameQueueAction;

/// <summary>
/// Opens the screen or popup of <typeparamref name="T"/> and is done once it is no longer open (closed, hidden or
/// destroyed). A screen that cannot be opened ends the action too, so its location's queue goes on.
/// </summary>
public class ShowPopupQueueAction<T> : BaseQueueAction where T : class, IScreenPresenter
{
    private readonly IScreenManager _screenManager;

    public ShowPopupQueueAction(IScreenManager screenManager, string actionId, string location) : base(actionId, location)
    {
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
    }

    protected IScreenManager ScreenManager => _screenManager;

    protected override void Action()
    {
        base.Action();
        ShowAndWait().Forget();
    }

    /// <summary>Opens the screen; completes when it has opened.</summary>
    protected virtual Task<T> Open() => _screenManager.OpenScreen<T>();

    private async Task ShowAndWait()
    {
        T? presenter;
        try
        {
            presenter = await Open();
        }
        catch (Exception e)
        {
            // Left uncompleted, the id would stay tracked and stall every action that depends on it.
            EngineLog.Warning($"The queued action '{actionId}' could not open {typeof(T).Name}: {e.Message}");
            Complete();
            return;
        }
        if (presenter is not null) await GameTask.WaitUntil(() => presenter.ScreenStatus != ScreenStatus.Opened);
        Complete();
    }
}

/// <summary>Opens the popup of <typeparamref name="TPresenter"/> with the action's <c>state</c> as its model.</summary>
public class ShowPopupQueueAction<TPresenter, TModel> : ShowPopupQueueAction<TPresenter> where TPresenter : class, IScreenPresenter<TModel>
{
    public ShowPopupQueueAction(IScreenManager screenManager, string actionId, string location) : base(screenManager, actionId, location)
    {
    }

    protected override Task<TPresenter> Open() => ScreenManager.OpenScreen<TPresenter, TModel>((TModel)state!);
}
