using System.Diagnostics;

namespace Engine.Loop;

/// <summary>
/// The loop's clock. In simulated mode every clock, real time and wall time included, advances by the frame delta
/// alone, so runs are repeatable; otherwise real time and wall time come from the machine.
/// </summary>
public sealed class GameClock : IGameClock
{
    public const float DefaultFixedDelta = 1f / 60f;
    public const float MaxFrameDelta = 0.1f;

    private readonly Stopwatch _stopwatch = Stopwatch.StartNew();
    private readonly DateTime _startUtc;
    private float _timeScale = 1f;
    private double _simulatedReal;

    public GameClock(bool simulated, DateTime? startUtc = null)
    {
        Simulated = simulated;
        _startUtc = startUtc ?? DateTime.UtcNow;
    }

    public bool Simulated { get; }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public double RealtimeSinceStartup => Simulated ? _simulatedReal : _stopwatch.Elapsed.TotalSeconds;

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is at least 0.");
            _timeScale = value;
        }
    }

    public float FixedDeltaTime { get; set; } = DefaultFixedDelta;

    public long FrameCount { get; private set; }

    public DateTime UtcNow => Simulated ? _startUtc.AddSeconds(_simulatedReal) : DateTime.UtcNow;

    public DateTime Now => UtcNow.ToLocalTime();

    /// <summary>Starts a frame that lasted <paramref name="frameDelta"/> seconds.</summary>
    public void BeginFrame(double frameDelta)
    {
        if (frameDelta < 0 || double.IsNaN(frameDelta)) frameDelta = 0;
        if (Simulated) _simulatedReal += frameDelta;
        // Accumulate in double from the frame's own delta so 60 frames are exactly one second.
        var clamped = Math.Min(frameDelta, MaxFrameDelta);
        UnscaledDeltaTime = (float)clamped;
        DeltaTime = (float)(clamped * _timeScale);
        UnscaledTime += clamped;
        Time += clamped * _timeScale;
        FrameCount++;
    }
}
