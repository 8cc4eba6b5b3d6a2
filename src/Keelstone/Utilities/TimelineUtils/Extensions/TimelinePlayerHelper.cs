using Engine.Scene;
using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>
/// Advances its object's timeline player by hand at its own time scale while the player is in manual mode, and calls
/// the registered per-frame callbacks with the player's time.
/// </summary>
public sealed class TimelinePlayerHelper : Component
{
    private Action<double>? _onUpdate;
    private List<Action<double>>? _registeredActions;
    private float _timeScale = 1f;

    /// <summary>The player on this object, taken when the component came to life.</summary>
    public TimelinePlayer? Player { get; private set; }

    /// <summary>Every callback added to <see cref="OnUpdate"/>, in order.</summary>
    public List<Action<double>> RegisteredActions => _registeredActions ??= new List<Action<double>>();

    public event Action<double> OnUpdate
    {
        add
        {
            _onUpdate += value;
            RegisteredActions.Add(value);
        }
        remove
        {
            _onUpdate -= value;
            RegisteredActions.Remove(value);
        }
    }

    /// <summary>Speed of the manual advance; a value away from 1 switches the player to manual mode for good.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            _timeScale = value;
            if (Math.Abs(value - 1f) > 0.001f && Player != null) Player.UpdateMode = TimelineUpdateMode.Manual;
        }
    }

    public double StartTime { get; set; }

    public double EndTime { get; set; }

    protected override void Awake()
    {
        Player = GetComponent<TimelinePlayer>();
        _timeScale = 1f;
    }

    protected override void Update()
    {
        var player = Player;
        if (player is null || !player) return;
        if (player.UpdateMode == TimelineUpdateMode.Manual)
        {
            var step = SceneObject.Runtime.Clock.DeltaTime * _timeScale;
            player.Time += step;
            player.Evaluate();
        }
        if (_registeredActions is { Count: > 0 }) _onUpdate?.Invoke(player.Time);
    }
}
