namespace Engine.Scene;

/// <summary>
/// Base of scene objects and components. A destroyed object compares equal to null, as game code tests
/// "is it still there" with <c>obj == null</c>; reference-keyed maps still find it.
/// </summary>
public abstract class EngineObject
{
    private static int _nextId;

    protected EngineObject() => InstanceId = Interlocked.Increment(ref _nextId);

    /// <summary>Process-unique id, stable for the object's life.</summary>
    public int InstanceId { get; }

    private bool _isDestroyed;
    private List<Action>? _whenDestroyed;

    /// <summary>True once destruction has taken effect (at the end of the frame it was asked for).</summary>
    public bool IsDestroyed
    {
        get => _isDestroyed;
        internal set
        {
            if (_isDestroyed || !value) return;
            _isDestroyed = true;
            var callbacks = _whenDestroyed;
            _whenDestroyed = null;
            if (callbacks is null) return;
            foreach (var callback in callbacks)
            {
                try { callback(); }
                catch (Exception e) { Diagnostics.EngineLog.Exception(e, this); }
            }
        }
    }

    /// <summary>
    /// Runs <paramref name="callback"/> once when destruction takes effect, at once when already destroyed
    /// (lifetime cancellation and tracked instances hang on this).
    /// </summary>
    public void WhenDestroyed(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (_isDestroyed)
        {
            callback();
            return;
        }
        (_whenDestroyed ??= new List<Action>()).Add(callback);
    }

    /// <summary>True when the object is null or destroyed.</summary>
    public static bool IsNone(EngineObject? o) => o is null || o.IsDestroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aNone = IsNone(a);
        var bNone = IsNone(b);
        if (aNone || bNone) return aNone && bNone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => !IsNone(o);

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && IsDestroyed;

    // Identity hash so destroyed objects stay findable in maps keyed by them.
    public override int GetHashCode() => InstanceId;
}
