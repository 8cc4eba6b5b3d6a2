using Engine.Diagnostics;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>An event with one number, raised by a UI text counter with the value it shows.</summary>
public sealed class TextCounterEvent
{
    private readonly List<Action<float>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<float> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<float> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(float value)
    {
        foreach (var l in _listeners.ToArray())
        {
            try { l(value); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }
}
