using Engine.Runtime;
using Engine.Tasks;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using R3;

namespace Keelstone.UIModule.Utilities.GameQueueAction;

/// <summary>
/// The deferred action queue: one ordered list per location (a screen id, "" while no screen is current), run one
/// action at a time while that location is the screen manager's current screen, at the end of the frame in which
/// it became current or an action was added. An action waits while an id it depends on is queued or running. No
/// expiry: actions of a location that never comes back stay queued. Main thread only.
/// </summary>
public sealed class GameQueueActionServices : IDisposable
{
    private static GameQueueActionServices? _instance;

    private readonly IScreenManager _screenManager;
    private readonly Dictionary<string, List<IGameQueueAction>> _queueActions = new(StringComparer.Ordinal);
    private readonly HashSet<string> _trackUnCompleteActions = new(StringComparer.Ordinal);
    private readonly IDisposable _screenSubscription;
    private bool _isDequeuing;
    private string _curLocation = "";

    static GameQueueActionServices() => EngineRuntime.RegisterStaticReset(static () => _instance = null);

    public GameQueueActionServices(IScreenManager screenManager)
    {
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _instance = this;
        // The current value arrives at once: the queue starts at the screen shown now.
        _screenSubscription = screenManager.CurrentActiveScreen.Subscribe(this, static (screen, self) => self.OnStartAtLocation(screen));
    }

    /// <summary>The service constructed last, or none.</summary>
    public static GameQueueActionServices? Instance => _instance;

    /// <summary>The location of the current screen, or "".</summary>
    public string CurrentLocation => _curLocation;

    /// <summary>Whether a run of the current location's list is scheduled or in progress.</summary>
    public bool IsDequeuing => _isDequeuing;

    /// <summary>The actions waiting at <paramref name="location"/>, in run order.</summary>
    public IReadOnlyList<IGameQueueAction> QueuedAt(string location) =>
        _queueActions.TryGetValue(location, out var list) ? list.ToArray() : [];

    /// <summary>Whether <paramref name="actionId"/> was added and has not completed.</summary>
    public bool IsUncompleted(string actionId) => _trackUnCompleteActions.Contains(actionId);

    /// <summary>
    /// Adds <paramref name="action"/> at <paramref name="location"/> at <paramref name="index"/> (appended when
    /// negative or past the end). An action with the same id already queued there is replaced in place (index
    /// negative or equal to its position) or moved; then false is returned and no run starts.
    /// </summary>
    public bool Insert(string location, IGameQueueAction action, int index = -1)
    {
        ArgumentNullException.ThrowIfNull(location);
        ArgumentNullException.ThrowIfNull(action);
        if (_queueActions.TryGetValue(location, out var list))
        {
            var found = IndexOfId(list, action.actionId);
            if (found >= 0)
            {
                if (index < 0 || index == found)
                {
                    list[found] = action;
                }
                else
                {
                    list.RemoveAt(found);
                    InsertOrAppend(list, action, index);
                }
                return false;
            }
            InsertOrAppend(list, action, index);
        }
        else
        {
            _queueActions[location] = new List<IGameQueueAction> { action };
        }
        _trackUnCompleteActions.Add(action.actionId);
        if (string.Equals(location, _curLocation, StringComparison.Ordinal) && !_isDequeuing) OnStartAtLocation(_screenManager.CurrentActiveScreen.CurrentValue);
        return true;
    }

    /// <summary>Adds the action at its own location, at the end.</summary>
    public void Append(IGameQueueAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Insert(action.location, action);
    }

    /// <summary>Adds the action at <paramref name="location"/>, at the end.</summary>
    public void Append(string location, IGameQueueAction action) => Insert(location, action);

    /// <summary>
    /// Takes the queued action with the id of <paramref name="action"/> out of its location's list; its id stays
    /// tracked, so actions that depend on it keep waiting.
    /// </summary>
    public bool Remove(IGameQueueAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!_queueActions.TryGetValue(action.location, out var list)) return false;
        // Searched from the first position, as adding does.
        var found = IndexOfId(list, action.actionId);
        if (found < 0) return false;
        list.RemoveAt(found);
        return true;
    }

    /// <summary>Moves the queued action to <paramref name="index"/> (appended when negative or past the end); no run starts.</summary>
    public void UpdateIndexInQueue(IGameQueueAction action, int index)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!_queueActions.TryGetValue(action.location, out var list) || !Remove(action)) return;
        InsertOrAppend(list, action, index);
    }

    public void Dispose() => _screenSubscription.Dispose();

    private void OnStartAtLocation(IScreenPresenter? screen)
    {
        _curLocation = screen?.ScreenId ?? "";
        _isDequeuing = false;
        if (!_queueActions.TryGetValue(_curLocation, out var list) || list.Count == 0) return;
        _isDequeuing = true;
        DequeueAtEndOfFrame(list).Forget();
    }

    // Not cancelled by a later screen change: the run tests each action's location when it fires.
    private async Task DequeueAtEndOfFrame(List<IGameQueueAction> list)
    {
        await GameTask.EndOfFrame();
        Dequeue(list);
    }

    private void Dequeue(List<IGameQueueAction> list)
    {
        if (list.Count == 0)
        {
            _isDequeuing = false;
            return;
        }
        for (var i = 0; i < list.Count; i++)
        {
            var action = list[i];
            // One of this list waits for its delay: nothing else starts.
            if (action.isExecuting) return;
            if (!string.Equals(action.location, _curLocation, StringComparison.Ordinal) || !CheckAllDependActionComplete(action)) continue;
            action.OnComplete += done =>
            {
                _trackUnCompleteActions.Remove(done.actionId);
                RemoveInstance(list, done);
                Dequeue(list);
            };
            action.OnStart += started => RemoveInstance(list, started);
            action.Execute();
            return;
        }
        // Nothing could start; the location stays marked as dequeuing until the screen changes.
    }

    private bool CheckAllDependActionComplete(IGameQueueAction action)
    {
        var depends = action.dependActions;
        if (depends is null || depends.Length == 0) return true;
        foreach (var id in depends)
        {
            if (_trackUnCompleteActions.Contains(id)) return false;
        }
        return true;
    }

    private static int IndexOfId(List<IGameQueueAction> list, string actionId) =>
        list.FindIndex(a => string.Equals(a.actionId, actionId, StringComparison.Ordinal));

    private static void InsertOrAppend(List<IGameQueueAction> list, IGameQueueAction action, int index)
    {
        if (index >= 0 && index < list.Count) list.Insert(index, action);
        else list.Add(action);
    }

    private static void RemoveInstance(List<IGameQueueAction> list, IGameQueueAction action)
    {
        var at = list.FindIndex(a => ReferenceEquals(a, action));
        if (at >= 0) list.RemoveAt(at);
    }
}
