/*
 * Advances registered clients once per frame, handing each the scaled and unscaled frame times. Of
 * creates the phase on first use for a runtime, and the constructor hooks Tick into that runtime's
 * loop. Unregister only blanks a slot and Tick compacts the list after its pass, so clients can
 * come and go from inside an Advance call.
 */
using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Engine.Loop;
using Engine.Runtime;

namespace Engine.Animation;

/// <summary>
/// The per-runtime list of animation clients, advanced in <see cref="LoopPhase.Animation"/> in registration order.
/// One loop hook serves them all, so enabling many effects does not grow the loop's hook list.
/// </summary>
public sealed class AnimationPhase
{
    private static readonly ConditionalWeakTable<EngineRuntime, AnimationPhase> Phases = new();

    private readonly List<IAnimationPhaseClient?> _clients = new();
    private readonly EngineRuntime _runtime;
    private int _holes;

    private AnimationPhase(EngineRuntime runtime)
    {
        _runtime = runtime;
        runtime.Loop.Hook(LoopPhase.Animation, Tick);
    }

    public static AnimationPhase Of(EngineRuntime runtime) => Phases.GetValue(runtime, static r => new AnimationPhase(r));

    public int Count => _clients.Count - _holes;

    public void Register(IAnimationPhaseClient client)
    {
        if (!_clients.Contains(client)) _clients.Add(client);
    }

    public void Unregister(IAnimationPhaseClient client)
    {
        var i = _clients.IndexOf(client);
        if (i < 0) return;
        // Removing the slot here would shift later clients down, and a Tick under way would skip
        // one.
        _clients[i] = null;
        _holes++;
    }

    private void Tick()
    {
        var clock = _runtime.Clock;
        var scaled = clock.DeltaTime;
        var unscaled = clock.UnscaledDeltaTime;
        // Clients registered during this pass land past the count and first advance next frame.
        var count = _clients.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _clients[i];
            if (c is null) continue;
            try { c.Advance(scaled, unscaled); }
            catch (Exception e) { EngineLog.Exception(e, c); }
        }
        if (_holes > 0)
        {
            _clients.RemoveAll(static c => c is null);
            _holes = 0;
        }
    }
}
