using Engine.Loop;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// The UI's per-runtime services: the event system (pointer dispatch in the input phase) and the layout rebuild
/// pass (late in the frame, before drawing). Created for a runtime the first time a canvas or caller asks.
/// </summary>
public sealed class UISystem
{
    /// <summary>Order in the late-update phase: after game code has changed the UI, before drawing.</summary>
    public const int LayoutOrder = 10_000;

    private static UISystem? _current;
    private readonly List<Canvas> _canvases = new();

    static UISystem() => EngineRuntime.RegisterStaticReset(() => _current = null);

    private UISystem(EngineRuntime runtime)
    {
        Runtime = runtime;
        Events = new EventSystem(this);
        Layout = new LayoutRebuilder();
        runtime.Loop.Hook(LoopPhase.Input, Events.Process);
        runtime.Loop.Hook(LoopPhase.LateUpdate, Layout.RebuildPending, LayoutOrder);
    }

    public EngineRuntime Runtime { get; }

    public EventSystem Events { get; }

    public LayoutRebuilder Layout { get; }

    /// <summary>The UI system of the running engine.</summary>
    public static UISystem Current => For(EngineRuntime.Current);

    public static UISystem For(EngineRuntime runtime)
    {
        if (_current is { } c && ReferenceEquals(c.Runtime, runtime)) return c;
        _current = new UISystem(runtime);
        return _current;
    }

    /// <summary>The UI system when one exists for the running engine, without creating it.</summary>
    internal static UISystem? Existing => _current is { } c && EngineRuntime.HasCurrent && ReferenceEquals(c.Runtime, EngineRuntime.Current) ? c : null;

    /// <summary>Enabled canvases that draw themselves, top-most first (higher sort order, then newer).</summary>
    internal void CanvasesTopFirst(List<Canvas> into)
    {
        into.Clear();
        foreach (var c in _canvases)
        {
            if (!c.IsDestroyed && c.IsActiveAndEnabled && c.DrawsItself) into.Add(c);
        }
        into.Sort(static (a, b) => a.SortOrder != b.SortOrder ? b.SortOrder.CompareTo(a.SortOrder) : b.InstanceId.CompareTo(a.InstanceId));
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);
}
