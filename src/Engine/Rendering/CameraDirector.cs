/*
 * Keeps one director per runtime, which collects virtual cameras through Add and Remove and picks
 * one in its late-update hook. The choice is made anew each tick, so priority or enabled changes
 * take effect without notifying the director.
 */
using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Engine.Loop;
using Engine.Runtime;

namespace Engine.Rendering;

/// <summary>Runs the live virtual camera of highest priority once per frame, after every LateUpdate callback.</summary>
internal sealed class CameraDirector
{
    /// <summary>
    /// Weak keys: the table does not keep a runtime alive, even though its director refers back to
    /// it.
    /// </summary>
    private static readonly ConditionalWeakTable<EngineRuntime, CameraDirector> Directors = new();

    private readonly List<VirtualCamera> _cameras = new();
    private readonly EngineRuntime _runtime;
    private int _order;

    private CameraDirector(EngineRuntime runtime)
    {
        _runtime = runtime;
        runtime.Loop.Hook(LoopPhase.LateUpdate, Tick, order: 1000);
    }

    public static CameraDirector Of(EngineRuntime runtime) => Directors.GetValue(runtime, static r => new CameraDirector(r));

    public int Add(VirtualCamera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
        // Grows on every call, also for a camera already listed; Tick settles equal priorities by
        // the higher EnableOrder.
        return ++_order;
    }

    public void Remove(VirtualCamera camera) => _cameras.Remove(camera);

    private void Tick()
    {
        VirtualCamera? live = null;
        foreach (var c in _cameras)
        {
            if (c.IsDestroyed || !c.IsActiveAndEnabled) continue;
            if (live is null || c.Priority > live.Priority || (c.Priority == live.Priority && c.EnableOrder > live.EnableOrder)) live = c;
        }
        if (live is null) return;
        try { live.Drive(_runtime.Clock.UnscaledDeltaTime); }
        catch (Exception e) { EngineLog.Exception(e, live); }
    }
}
