/*
 * Ticks playing timeline players once per animation phase with the runtime's clock. Play enrols a
 * player through For, which keeps one cached system and replaces it when the runtime differs.
 * Pausing or stopping leaves the player listed until the sweep ending Update.
 */
using Engine.Loop;
using Engine.Runtime;

namespace Engine.Timeline;

/// <summary>Advances a runtime's playing timeline players in the animation phase, after the tweens.</summary>
public sealed class TimelineSystem
{
    /// <summary>Order in the animation phase.</summary>
    public const int Order = 100;

    private static TimelineSystem? _current;
    private readonly List<TimelinePlayer> _players = new();

    static TimelineSystem() => EngineRuntime.RegisterStaticReset(() => _current = null);

    private TimelineSystem(EngineRuntime runtime)
    {
        Runtime = runtime;
        runtime.Loop.Hook(LoopPhase.Animation, Update, Order);
    }

    public EngineRuntime Runtime { get; }

    public static TimelineSystem For(EngineRuntime runtime)
    {
        if (_current is { } c && ReferenceEquals(c.Runtime, runtime)) return c;
        _current = new TimelineSystem(runtime);
        return _current;
    }

    internal void Add(TimelinePlayer player)
    {
        // A player paused and resumed before the sweep is still listed; a second entry would tick
        // it twice a frame.
        if (!_players.Contains(player)) _players.Add(player);
    }

    private void Update()
    {
        if (_players.Count == 0) return;
        var clock = Runtime.Clock;
        // Iterates a copy because behaviours run by Tick may play another player, which adds to
        // the list.
        foreach (var p in _players.ToArray())
        {
            if (p.IsDestroyed) continue;
            p.Tick(clock.UnscaledDeltaTime, clock.DeltaTime);
        }
        _players.RemoveAll(static p => p.IsDestroyed || p.State != PlayState.Playing);
    }
}
