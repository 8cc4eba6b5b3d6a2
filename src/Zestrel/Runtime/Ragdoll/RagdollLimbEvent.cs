namespace Vornic.Zestrel.Runtime.Ragdoll;

/// <summary>
/// A listener list that a ragdoll raises with a limb and one argument. Unlike a C# event, others may clear it (the
/// creature re-wires its limbs' events when it collects them again). Raising it allocates nothing: listeners live in
/// an array replaced on change, so a listener may add or remove listeners while it runs.
/// </summary>
public abstract class RagdollLimbEvent<T>
{
    private Action<RagdollLimb, T>[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<RagdollLimb, T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new Action<RagdollLimb, T>[_listeners.Length + 1];
        _listeners.CopyTo(next, 0);
        next[^1] = listener;
        _listeners = next;
    }

    public void RemoveListener(Action<RagdollLimb, T> listener)
    {
        var i = Array.IndexOf(_listeners, listener);
        if (i < 0) return;
        var next = new Action<RagdollLimb, T>[_listeners.Length - 1];
        Array.Copy(_listeners, 0, next, 0, i);
        Array.Copy(_listeners, i + 1, next, i, next.Length - i);
        _listeners = next;
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(RagdollLimb limb, T argument)
    {
        foreach (var listener in _listeners) listener(limb, argument);
    }
}
