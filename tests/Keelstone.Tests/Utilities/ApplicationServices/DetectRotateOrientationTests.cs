/*
 * Tests that DetectRotateOrientation notices when the window's shape changes, publishes the new
 * orientation through its state and logs it. A test sets the window size, lets the engine run long
 * enough for the watcher's next check, then compares the published values and the log lines. The
 * watcher polls, so a new size has no effect until ticks have passed.
 */
using Engine.Diagnostics;
using Engine.Scene;
using Keelstone.Tests.Utilities.Utils;
using Keelstone.Utilities.ApplicationServices;
using R3;

namespace Keelstone.Tests.Utilities.ApplicationServices;

[Collection("Engine")]
public sealed class DetectRotateOrientationTests : IDisposable
{
    private readonly RunningEngine _engine = new();
    private readonly CapturingLogSink _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _engine.Dispose();
    }

    /// <summary>
    /// Keeps only the info lines that mention an orientation, so other engine messages cannot upset
    /// the exact comparisons.
    /// </summary>
    private IEnumerable<string> WatcherLines => _log.Messages(LogKind.Info).Where(m => m.Contains("Orientation", StringComparison.Ordinal));

    private void Window(int width, int height)
    {
        _engine.Runtime.ScreenWidth = width;
        _engine.Runtime.ScreenHeight = height;
    }

    private void Seconds(double seconds)
    {
        for (var i = 0; i < Math.Round(seconds * 60); i++) _engine.Tick();
    }

    [Fact]
    public void Each_change_seen_at_a_check_is_published_and_logged_once()
    {
        Window(1280, 720);
        var watcher = new SceneObject("watcher", _engine.Runtime).AddComponent<DetectRotateOrientation>();
        var seen = new List<DeviceOrientation>();
        using var subscription = watcher.state.Subscribe(seen.Add);

        Seconds(1);
        Window(720, 1280);
        Seconds(0.5);
        Window(1280, 720);
        Seconds(0.5);

        // Three values but only two change lines: the first LandscapeLeft is the state found at
        // the start, which is published without being logged as a change.
        Assert.Equal([DeviceOrientation.LandscapeLeft, DeviceOrientation.Portrait, DeviceOrientation.LandscapeLeft], seen);
        Assert.Equal([
            "Start Detect Orientation",
            "Change Device Orientation = Portrait Screen Orientation = Portrait",
            "Change Device Orientation = LandscapeLeft Screen Orientation = LandscapeLeft",
        ], WatcherLines);
    }

    [Fact]
    public void The_watch_stops_when_the_watcher_is_destroyed()
    {
        var watcher = new SceneObject("watcher", _engine.Runtime).AddComponent<DetectRotateOrientation>();
        Seconds(0.2);

        SceneObject.Destroy(watcher);
        _engine.Tick();
        // A tall window would count as a change to Portrait, so the absence of a further line
        // shows that polling has ended.
        Window(200, 900);
        Seconds(0.5);

        Assert.False(watcher.isAlive);
        Assert.Equal(["Start Detect Orientation"], WatcherLines);
    }
}
