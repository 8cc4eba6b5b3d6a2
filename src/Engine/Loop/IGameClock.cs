namespace Engine.Loop;

/// <summary>Every clock the game reads. Frame-driven; tests and --frames runs advance it by exactly 1/60 s.</summary>
public interface IGameClock
{
    /// <summary>Frame time × time scale (frame time clamped to <see cref="GameClock.MaxFrameDelta"/>).</summary>
    float DeltaTime { get; }

    float UnscaledDeltaTime { get; }

    /// <summary>Scaled seconds since start.</summary>
    double Time { get; }

    double UnscaledTime { get; }

    /// <summary>Monotonic seconds since start, not affected by the time scale.</summary>
    double RealtimeSinceStartup { get; }

    /// <summary>At least 0; 0 stops fixed steps, scaled delays and scaled tweens.</summary>
    float TimeScale { get; set; }

    float FixedDeltaTime { get; }

    /// <summary>Frames started since the run began.</summary>
    long FrameCount { get; }

    DateTime Now { get; }

    DateTime UtcNow { get; }
}
