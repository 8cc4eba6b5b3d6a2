using Engine.Diagnostics;
using Engine.Scene;

namespace Vornic.Zestrel.Runtime.Ragdoll.Damage;

/// <summary>
/// The death notification: the dead ragdoll's object and the object that dealt the last hit. A listener that throws
/// is logged and does not keep the others from hearing of the death.
/// </summary>
public sealed class HealthSystemDeathEvent
{
    private Action<SceneObject, SceneObject?>[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<SceneObject, SceneObject?> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    public void RemoveListener(Action<SceneObject, SceneObject?> listener)
    {
        var i = Array.IndexOf(_listeners, listener);
        if (i < 0) return;
        _listeners = [.. _listeners[..i], .. _listeners[(i + 1)..]];
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(SceneObject dead, SceneObject? hitter)
    {
        foreach (var listener in _listeners)
        {
            try
            {
                listener(dead, hitter);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, dead);
            }
        }
    }
}
