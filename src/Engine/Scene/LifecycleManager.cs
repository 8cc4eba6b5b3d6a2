/*
 * Drives components through activation, per-frame callbacks and destruction, using flags kept on
 * the components themselves. Adding, enabling or activating leads to Awake and Enable, which put a
 * component in the start queue and in the callback lists its class needs. RunStarts must run
 * before the per-frame passes can reach a new component, since they skip those not yet started.
 * Destruction is queued and takes effect in ProcessDestroyQueue, which disables, calls OnDestroy,
 * marks and unregisters.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Diagnostics;

namespace Engine.Scene;

/// <summary>
/// Runs component callbacks: Awake / OnEnable on activation, queued Starts, the per-frame lists, and the
/// end-of-frame destroy queue. Every callback is isolated: an exception is logged with the object's path.
/// </summary>
public sealed class LifecycleManager
{
    /// <summary>
    /// Keyed by class and shared by every manager, so the reflection lookup is not repeated for
    /// each enable.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Callbacks> Overrides = new();

    private readonly CallbackList _update = new();
    private readonly CallbackList _fixedUpdate = new();
    private readonly CallbackList _lateUpdate = new();
    private readonly List<Component> _startQueue = new();
    private readonly List<EngineObject> _destroyQueue = new();

    public ComponentRegistry Registry { get; } = new();

    [Flags]
    private enum Callbacks
    {
        None = 0,
        Update = 1,
        FixedUpdate = 2,
        LateUpdate = 4,
    }

    /// <summary>
    /// A class overriding Update and LateUpdate gets 1 | 4 = 5, so Enable leaves it out of the
    /// fixed-step list.
    /// </summary>
    private static Callbacks OverridesOf(Type type) => Overrides.GetOrAdd(type, t =>
    {
        var result = Callbacks.None;
        if (Declares(t, "Update")) result |= Callbacks.Update;
        if (Declares(t, "FixedUpdate")) result |= Callbacks.FixedUpdate;
        if (Declares(t, "LateUpdate")) result |= Callbacks.LateUpdate;
        return result;
    });

    /// <summary>
    /// Reflection returns the most derived parameterless match, so a declaring type of Component
    /// means that nothing below it overrides the callback.
    /// </summary>
    private static bool Declares(Type t, string name) =>
        t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    internal void ComponentAdded(Component c)
    {
        // Registered before Awake, so a search made inside that callback already finds the
        // component.
        Registry.Add(c);
        if (!c.SceneObject.ActiveInHierarchy) return;
        Awake(c);
        // Tested again because Awake may have disabled or destroyed the component, or deactivated
        // its object.
        if (c.Enabled && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy) Enable(c);
    }

    internal void HierarchyActivationChanged(SceneObject root, bool active) => Walk(root, active);

    private void Walk(SceneObject o, bool active)
    {
        if (o.IsDestroyed) return;
        // A callback earlier in the walk may have switched this object off again.
        if (active && !o.ActiveInHierarchy) return;
        // Snapshot: callbacks may add or remove components.
        foreach (var c in o.Components.ToArray())
        {
            if (c is Transform || c.IsDestroyed) continue;
            if (active)
            {
                Awake(c);
                if (c.Enabled && !c.EnabledCalled && !c.IsDestroyed && o.ActiveInHierarchy) Enable(c);
            }
            else if (c.EnabledCalled)
            {
                Disable(c);
            }
        }
        foreach (var child in o.Transform.Children.ToArray())
        {
            // An inactive child was not active before and does not become active now.
            if (active && !child.SceneObject.ActiveSelf) continue;
            Walk(child.SceneObject, active);
        }
    }

    /// <summary>
    /// Enabling a component on an inactive object does nothing here; the activation walk enables it
    /// later.
    /// </summary>
    internal void RefreshEnabled(Component c)
    {
        if (c.IsDestroyed || c is Transform) return;
        if (c.Enabled && c.SceneObject.ActiveInHierarchy)
        {
            Awake(c);
            if (!c.EnabledCalled) Enable(c);
        }
        else if (!c.Enabled && c.EnabledCalled)
        {
            Disable(c);
        }
    }

    private static void Awake(Component c)
    {
        if (c.Awoken) return;
        // Set before the call, so an Awake that toggles Enabled does not re-enter itself.
        c.Awoken = true;
        Invoke(c, static x => x.CallAwake());
    }

    private void Enable(Component c)
    {
        // Flag and lists are settled before OnEnable runs, so a callback that disables its own
        // component is undone in full by Disable.
        c.EnabledCalled = true;
        var o = OverridesOf(c.GetType());
        if ((o & Callbacks.Update) != 0) _update.Add(c);
        if ((o & Callbacks.FixedUpdate) != 0) _fixedUpdate.Add(c);
        if ((o & Callbacks.LateUpdate) != 0) _lateUpdate.Add(c);
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            _startQueue.Add(c);
        }
        Invoke(c, static x => x.CallOnEnable());
    }

    /// <summary>
    /// The start queue keeps its entry: re-enabled before RunStarts, the component is not queued
    /// twice; still disabled then, it is skipped.
    /// </summary>
    private void Disable(Component c)
    {
        c.EnabledCalled = false;
        _update.Remove(c);
        _fixedUpdate.Remove(c);
        _lateUpdate.Remove(c);
        Invoke(c, static x => x.CallOnDisable());
    }

    /// <summary>Starts every component enabled before this call (those enabled during it start next frame).</summary>
    public void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        var batch = _startQueue.ToArray();
        // Emptied before the callbacks, so if A's Start enables B, B lands in the fresh queue and
        // waits for the next call.
        _startQueue.Clear();
        foreach (var c in batch)
        {
            c.StartQueued = false;
            if (c.Started || c.IsDestroyed) continue;
            if (!c.EnabledCalled) continue; // queued again when enabled
            // Set before the call, so a Start that throws is not tried again.
            c.Started = true;
            Invoke(c, static x => x.CallStart());
        }
    }

    public void RunFixedUpdate() => _fixedUpdate.ForEach(static c => { if (c.Started && c.EnabledCalled) Invoke(c, static x => x.CallFixedUpdate()); });

    public void RunUpdate() => _update.ForEach(static c => { if (c.Started && c.EnabledCalled) Invoke(c, static x => x.CallUpdate()); });

    public void RunLateUpdate() => _lateUpdate.ForEach(static c => { if (c.Started && c.EnabledCalled) Invoke(c, static x => x.CallLateUpdate()); });

    internal void QueueDestroy(EngineObject target)
    {
        if (target is Component c)
        {
            // Scene objects carry no such flag; a second entry for one is ignored by DestroyNow.
            if (c.DestroyQueued) return;
            c.DestroyQueued = true;
        }
        _destroyQueue.Add(target);
    }

    /// <summary>Carries out the destructions asked for during the frame.</summary>
    public void ProcessDestroyQueue()
    {
        // OnDestroy may queue further targets, which are handled in this same call.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var target in batch)
            {
                switch (target)
                {
                    case SceneObject o: DestroyNow(o); break;
                    case Component c: DestroyNow(c); break;
                }
            }
        }
    }

    internal void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        // Disables the whole active tree first, so its OnDisable calls come before the first
        // OnDestroy.
        if (o.ActiveInHierarchy) Walk(o, false);
        DestroyTree(o);
        var t = o.Transform;
        if (t.Parent is { } parent)
        {
            parent.DetachChild(t);
            t.ClearParentForDestroy();
        }
        else
        {
            o.RootScene?.RemoveRoot(o);
        }
    }

    private void DestroyTree(SceneObject o)
    {
        // Children go before their parent's components, so a parent's OnDestroy sees them already
        // destroyed.
        foreach (var child in o.Transform.Children.ToArray()) DestroyTree(child.SceneObject);
        foreach (var c in o.Components.ToArray())
        {
            if (c.IsDestroyed) continue;
            if (c.EnabledCalled) Disable(c);
            if (c.Awoken && c is not Transform) Invoke(c, static x => x.CallOnDestroy());
            // Marked after OnDestroy, while the component still compares unequal to null, but
            // before Registry.Remove, which purges entries by this mark.
            c.IsDestroyed = true;
            Registry.Remove(c);
        }
        o.IsDestroyed = true;
    }

    internal void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnabledCalled) Disable(c);
        if (c.Awoken) Invoke(c, static x => x.CallOnDestroy());
        c.IsDestroyed = true;
        Registry.Remove(c);
        c.SceneObject.RemoveComponentEntry(c);
    }

    /// <summary>Calls <paramref name="call"/> on every awake, live component (application pause, focus, quit).</summary>
    public void Broadcast(Action<Component> call)
    {
        // All returns a copy, so callbacks may add or destroy components. Disabled ones are called
        // too, provided they have awoken.
        foreach (var c in Registry.All())
        {
            if (c.IsDestroyed || !c.Awoken || c is Transform) continue;
            Invoke(c, call);
        }
    }

    /// <summary>
    /// Exceptions stop here, so callers carry on with the next step or component, and flags set
    /// before the call stand.
    /// </summary>
    private static void Invoke(Component c, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, c);
        }
    }
}
