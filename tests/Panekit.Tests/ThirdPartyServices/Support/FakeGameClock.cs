using Engine.Loop;

namespace Panekit.Tests.ThirdPartyServices.Support;

/// <summary>A game clock the test moves: each <see cref="Advance"/> is one frame of that many unscaled seconds.</summary>
public sealed class FakeGameClock : IGameClock
{
    public float DeltaTime => UnscaledDeltaTime * TimeScale;

    public float UnscaledDeltaTime { get; private set; }

    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public double RealtimeSinceStartup { get; private set; }

    public float TimeScale { get; set; } = 1f;

    public float FixedDeltaTime => 1f / 60f;

    public long FrameCount { get; private set; }

    /// <summary>The wall clock, which a test may also set on its own (a user changing the device time).</summary>
    public DateTime Now { get; set; } = new(2025, 3, 10, 9, 0, 0, DateTimeKind.Local);

    public DateTime UtcNow => Now.ToUniversalTime();

    public void Advance(double seconds)
    {
        UnscaledDeltaTime = (float)seconds;
        UnscaledTime += seconds;
        Time += seconds * TimeScale;
        RealtimeSinceStartup += seconds;
        Now = Now.AddSeconds(seconds);
        FrameCount++;
    }
}
