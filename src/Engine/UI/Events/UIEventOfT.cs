using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>A list of listeners taking one argument, called in the order added; failures are logged.</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Whether <paramref name="listener"/> is among the listeners (the same method on the same target).</summary>
    public bool Contains(Action<T> listener) => _listeners.Contains(listener);

    public void Invoke(T value)
    {
        if (_listeners.Count == 0) return;
        foreach (var l in _listeners.ToArray())
        {
            try { l(value); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }
}
