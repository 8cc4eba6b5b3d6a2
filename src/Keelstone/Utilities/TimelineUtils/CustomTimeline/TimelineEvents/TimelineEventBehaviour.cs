using Engine.Scene;
using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>
/// Calls a method of a component on the track's object when its clip starts playing forwards. The key is
/// "Namespace.Class.Method"; "none" (any case) or an empty key calls nothing. The resolved handler is kept while
/// the key stays the same.
/// </summary>
public sealed class TimelineEventBehaviour : PlayableBehaviour
{
    private EventInvocationInfo? _invocation;

    public string HandlerKey { get; set; } = string.Empty;

    public bool IsMethodWithParam { get; set; }

    public bool InvokeEventsInEditMode { get; set; }

    public string ArgValue { get; set; } = string.Empty;

    /// <summary>The object whose components are searched; set from the clip when the instance is made.</summary>
    public SceneObject? TargetObject { get; set; }

    /// <summary>The handler resolved last, or none.</summary>
    public EventInvocationInfo? Invocation => _invocation;

    public override void OnBehaviourPlay(Playable playable, FrameInfo info)
    {
        // Entering the clip backwards (a jump back) fires nothing.
        if (!info.IsFirstFrame && info.DeltaTime <= 0) return;
        UpdateDelegates(playable.Graph.IsApplicationPlaying);
        _invocation?.Invoke(IsMethodWithParam, ArgValue);
    }

    private void UpdateDelegates(bool applicationPlaying)
    {
        var enabled = applicationPlaying || InvokeEventsInEditMode;
        _invocation = GetInvocationInfo(enabled, HandlerKey, _invocation, IsMethodWithParam);
    }

    private EventInvocationInfo? GetInvocationInfo(bool enabled, string key, EventInvocationInfo? current, bool withArgument)
    {
        if (current != null && current.Key == key && !string.IsNullOrEmpty(key) && key.ToLowerInvariant() != "none") return current;
        var (component, methodName) = GetBehaviourAndMethod(enabled, key);
        if (component is null) return null;
        var method = TimelineEventHandlers.Find(component.GetType(), methodName!, withArgument);
        return new EventInvocationInfo(key, component, method);
    }

    private (Component? Component, string? Method) GetBehaviourAndMethod(bool enabled, string key)
    {
        if (!enabled || string.IsNullOrEmpty(key) || key.ToLowerInvariant() == "none") return (null, null);
        var dot = key.LastIndexOf('.');
        var className = dot < 0 ? string.Empty : key[..dot];
        var methodName = dot < 0 ? key : key[(dot + 1)..];
        if (className.Length == 0 || methodName.Length == 0) throw new InvalidOperationException("Unable to parse callback method: " + key);
        if (TargetObject is null || !TargetObject) throw new InvalidOperationException("No target set for key " + key);
        foreach (var c in TargetObject.Components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var type = c.GetType();
            if (type.FullName == className || type.BaseType?.FullName == className) return (c, methodName);
        }
        throw new InvalidOperationException("Unable to find target behaviour: key " + key + " typename " + className);
    }
}
