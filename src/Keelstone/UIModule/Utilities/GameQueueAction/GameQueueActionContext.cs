using Engine.Timeline;
using Engine.Tweening;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;

namespace Keelstone.UIModule.Utilities.GameQueueAction;

/// <summary>
/// How the rest of the system queues deferred actions: each adder builds an action, gives it its id and location,
/// appends it to the queue (it may start at the end of the frame) and hands it back for its delay, dependencies or
/// position. The screen adders default the id to "ShowScreen_" + the presenter class name and the location to the
/// current screen; the timeline, tween and plain adders take both as given ("" is the no-screen location).
/// </summary>
public sealed class GameQueueActionContext
{
    private const string ShowScreenPrefix = "ShowScreen_";

    private readonly GameQueueActionServices _gameQueueActionServices;
    private readonly IScreenManager _screenManager;

    public GameQueueActionContext(GameQueueActionServices gameQueueActionServices, IScreenManager screenManager)
    {
        _gameQueueActionServices = gameQueueActionServices ?? throw new ArgumentNullException(nameof(gameQueueActionServices));
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
    }

    /// <summary>Queues opening <typeparamref name="TPresenter"/> at the screen of <typeparamref name="TLocationView"/> in the current scene.</summary>
    public IGameQueueAction AddScreenToQueueAction<TPresenter, TLocationView>(string actionId = "")
        where TPresenter : class, IScreenPresenter
        where TLocationView : IScreenView =>
        AddScreenToQueueAction<TPresenter>(actionId, ScreenHelper.GetScreenId<TLocationView>());

    /// <summary>Queues opening <typeparamref name="TPresenter"/> at <paramref name="location"/> (the current screen when empty).</summary>
    public IGameQueueAction AddScreenToQueueAction<TPresenter>(string actionId = "", string location = "")
        where TPresenter : class, IScreenPresenter
    {
        var action = new ShowPopupQueueAction<TPresenter>(_screenManager, ScreenActionId<TPresenter>(actionId), ScreenLocation(location));
        _gameQueueActionServices.Append(action);
        return action;
    }

    /// <summary>Queues opening <typeparamref name="TPresenter"/> with <paramref name="model"/> at the screen of <typeparamref name="TLocationView"/>.</summary>
    public IGameQueueAction AddScreenToQueueAction<TPresenter, TModel, TLocationView>(TModel model, string actionId = "")
        where TPresenter : class, IScreenPresenter<TModel>
        where TLocationView : IScreenView =>
        AddScreenToQueueAction<TPresenter, TModel>(model, actionId, ScreenHelper.GetScreenId<TLocationView>());

    /// <summary>Queues opening <typeparamref name="TPresenter"/> with <paramref name="model"/> at <paramref name="location"/> (the current screen when empty).</summary>
    public IGameQueueAction AddScreenToQueueAction<TPresenter, TModel>(TModel model, string actionId = "", string location = "")
        where TPresenter : class, IScreenPresenter<TModel>
    {
        var action = new ShowPopupQueueAction<TPresenter, TModel>(_screenManager, ScreenActionId<TPresenter>(actionId), ScreenLocation(location));
        action.SetState(model);
        _gameQueueActionServices.Append(action);
        return action;
    }

    /// <summary>Queues playing <paramref name="timeline"/>; done when it stops.</summary>
    public IGameQueueAction AddTimelineToQueueAction(TimelinePlayer timeline, string actionId, string location)
    {
        var action = new PlayTimelineQueueAction(timeline, actionId, location);
        _gameQueueActionServices.Append(action);
        return action;
    }

    /// <summary>Queues playing <paramref name="tween"/>, which is paused until then; done when it completes or is killed.</summary>
    public IGameQueueAction AddTweenToQueueAction<T>(T tween, string actionId, string location) where T : Tween
    {
        var action = new PlayTweenQueueAction(tween, actionId, location);
        _gameQueueActionServices.Append(action);
        return action;
    }

    /// <summary>
    /// Queues <paramref name="action"/>, called with the queued action when it starts. With
    /// <paramref name="autoHandleComplete"/> false the caller completes the queued action itself; until then the
    /// location's queue does not advance.
    /// </summary>
    public IGameQueueAction AddCommonActionToQueueAction(Action<IGameQueueAction>? action, string actionId, string location, bool autoHandleComplete = true)
    {
        var queued = new BaseQueueAction(actionId, location);
        // Subscribed before the queue's own callbacks.
        queued.OnStart += started =>
        {
            action?.Invoke(started);
            if (autoHandleComplete) started.Complete();
        };
        _gameQueueActionServices.Append(queued);
        return queued;
    }

    /// <summary>Moves a queued action to position <paramref name="priority"/> of its location's list.</summary>
    public IGameQueueAction SetPriority(IGameQueueAction action, int priority)
    {
        _gameQueueActionServices.UpdateIndexInQueue(action, priority);
        return action;
    }

    private static string ScreenActionId<TPresenter>(string actionId) =>
        string.IsNullOrEmpty(actionId) ? ShowScreenPrefix + typeof(TPresenter).Name : actionId;

    // With no screen current the action waits at the no-screen location.
    private string ScreenLocation(string location) =>
        string.IsNullOrEmpty(location) ? _screenManager.CurrentActiveScreen.CurrentValue?.ScreenId ?? "" : location;
}
