using Engine.Injection;
using R3;

namespace Keelstone.UIModule.Utilities.GameQueueAction;

/// <summary>
/// The base of every queued action, and the plain action itself: <see cref="Execute"/> waits <see cref="delay"/>
/// seconds of game time, then <see cref="Action"/> raises <see cref="OnStart"/>; subclasses start their work there
/// and call <see cref="Complete"/> when it is done. Callbacks run in the order they were subscribed.
/// </summary>
public class BaseQueueAction : IGameQueueAction
{
    private string _actionId;
    private string[]? _dependActions;
    private string _location;
    private object? _state;
    private float _delay = -1f;
    private bool _isExecuting;
    private Action<IGameQueueAction>? _onExecute;
    private Action<IGameQueueAction>? _onStart;
    private Action<IGameQueueAction>? _onComplete;
    private IMemoryPool? _pool;
    private IDisposable? _delayTimer;

    public BaseQueueAction(string actionId, string location)
    {
        _actionId = actionId ?? throw new ArgumentNullException(nameof(actionId));
        _location = location ?? throw new ArgumentNullException(nameof(location));
    }

    public string actionId => _actionId;

    public string[]? dependActions => _dependActions;

    public string location => _location;

    public object? state => _state;

    public float delay => _delay;

    public bool isExecuting => _isExecuting;

    public event Action<IGameQueueAction> OnExecute
    {
        add => _onExecute += value;
        remove => _onExecute -= value;
    }

    public event Action<IGameQueueAction> OnStart
    {
        add => _onStart += value;
        remove => _onStart -= value;
    }

    public event Action<IGameQueueAction> OnComplete
    {
        add => _onComplete += value;
        remove => _onComplete -= value;
    }

    public virtual void Execute()
    {
        _onExecute?.Invoke(this);
        _isExecuting = true;
        if (_delay <= 0)
        {
            Action();
            return;
        }
        _delayTimer = Observable.Timer(TimeSpan.FromSeconds(_delay)).Subscribe(this, static (_, self) =>
        {
            self._delayTimer = null;
            self.Action();
        });
    }

    public virtual void Complete()
    {
        _onComplete?.Invoke(this);
        Dispose();
    }

    public virtual void Dispose()
    {
        _isExecuting = false;
        // A pending delay must not start an action that was handed back (and maybe handed out again).
        _delayTimer?.Dispose();
        _delayTimer = null;
        _onStart = null;
        _onComplete = null;
        _onExecute = null;
        _pool?.Despawn(this);
    }

    public IGameQueueAction SetState(object? state)
    {
        _state = state;
        return this;
    }

    public IGameQueueAction SetDelay(float time)
    {
        _delay = time;
        return this;
    }

    public IGameQueueAction SetDependActions(params string[] dependActions)
    {
        _dependActions = dependActions;
        return this;
    }

    public void OnSpawned(IMemoryPool poolParam, string actionIdParam, string locationParam)
    {
        _pool = poolParam;
        _actionId = actionIdParam;
        _location = locationParam;
        _dependActions = null;
        _state = null;
        _delay = -1f;
        _isExecuting = false;
    }

    public void OnDespawned() => _pool = null;

    /// <summary>The start of the work: raises <see cref="OnStart"/>. Overrides call the base first.</summary>
    protected virtual void Action() => _onStart?.Invoke(this);

    public override string ToString() => $"{GetType().Name} '{_actionId}' at '{_location}'";
}
