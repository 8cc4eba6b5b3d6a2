/*
 * Checks the host that runs a game without a window: its clock, recorded drawing, scripted input,
 * command-line options, profiling and start-up. Small bootstraps register a scene in Configure and
 * load it in Start. Tests then step frames by hand and inspect the clock, the recorder, the input
 * state or the log. The host writes its profile line when it is disposed, so those tests close it
 * before they look.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Hosting;

[Collection("Engine")]
public sealed class HeadlessHostTests
{
    private sealed class TinyGame : IGameBootstrap
    {
        public string Title => "tiny";

        public void Configure(EngineRuntime runtime, HostOptions options, ScenarioRegistry scenarios)
        {
            runtime.Scenes.Register("S", _ =>
            {
                new SceneObject("cam").AddComponent<Camera>();
                var box = new SceneObject("box").AddComponent<SpriteRenderer>();
                box.Sprite = Sprite.FromTexture(TextureFactory.Solid("box", 100, 100, Color.Red));
            });
        }

        public void Start(EngineRuntime runtime) => runtime.Scenes.LoadSceneAsync("S");
    }

    [Fact]
    public void Frames_advance_every_clock_by_exactly_one_sixtieth()
    {
        using var host = new HeadlessHost(new TinyGame());
        // Taken before Start, so the later difference also shows that starting adds no time to the
        // wall clock.
        var wallStart = host.Clock.UtcNow;
        Assert.True(host.Start());
        host.RunFrames(120);
        Assert.Equal(120, host.Clock.FrameCount);
        // 120 frames of 1/60 s make exactly 2 s, however long the test really takes.
        Assert.Equal(2.0, host.Clock.Time, 9);
        Assert.Equal(2.0, host.Clock.RealtimeSinceStartup, 9);
        Assert.Equal(2.0, (host.Clock.UtcNow - wallStart).TotalSeconds, 3);
    }

    [Fact]
    public void The_recorder_sees_the_scene_drawn_through_the_camera()
    {
        using var host = new HeadlessHost(new TinyGame());
        host.Start();
        host.RunFrames(2);
        var draw = Assert.Single(host.Recorder.Draws, d => d.Key == "box");
        // Box and camera both stand at the origin, so the box lands in the middle of the 1280 x
        // 720 window.
        Assert.Equal(new Vector2(640, 360), draw.Position);
        Assert.Equal(72f, draw.Size.X, 3); // 1 unit at size 5 on a 720 px window
    }

    [Fact]
    public void Scripted_input_becomes_touches_and_button_edges()
    {
        using var host = new HeadlessHost(new TinyGame());
        host.Start();
        var input = host.Runtime.Input;
        // Scripted points count y down from the top while input counts it up from the bottom: 720
        // - 700 = 20.
        host.Press(100, 700);
        host.RunFrame();
        Assert.True(input.GetMouseButtonDown(0));
        Assert.Equal(Engine.Input.TouchPhase.Began, input.GetTouch(0).Phase);
        Assert.Equal(new Vector2(100, 20), input.GetTouch(0).Position);
        // Scripted input takes effect in the next frame, so each step needs its own RunFrame
        // before its phase can be read.
        host.Drag(110, 700);
        host.RunFrame();
        Assert.Equal(Engine.Input.TouchPhase.Moved, input.GetTouch(0).Phase);
        host.Release();
        host.RunFrame();
        Assert.True(input.GetMouseButtonUp(0));
        // The touch still exists in the frame that reports the release and is gone one frame
        // later.
        host.RunFrame();
        Assert.Equal(0, input.TouchCount);
    }

    [Theory]
    [InlineData(new[] { "--frames", "300", "--screenshot", "a.png", "--data-dir", "d", "--scenario", "ui" }, "")]
    [InlineData(new[] { "--frames", "-1" }, "--frames")]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--window", "10x10" }, "--window")]
    public void Options_parse_or_name_what_is_wrong(string[] args, string error)
    {
        var o = HostOptions.Parse(args, out var errors);
        // An empty expected error marks the row whose options are all valid; the other rows give
        // text that some error must contain.
        if (error.Length == 0)
        {
            Assert.Empty(errors);
            Assert.Equal(300, o.Frames);
            Assert.Equal("ui", o.Scenario);
        }
        else
        {
            Assert.Contains(errors, e => e.Contains(error));
        }
    }

    /// <summary>Three sprites drawn in the order a, b, a: three texture switches a frame. It may add a preparation.</summary>
    private sealed class TwoTextureGame(Task? preparation = null) : IGameBootstrap
    {
        public string Title => "two";

        public void Configure(EngineRuntime runtime, HostOptions options, ScenarioRegistry scenarios)
        {
            // Added during Configure, so the task is already known when the host's Start has to
            // wait for it.
            if (preparation != null) runtime.Services.Assets.AddPreparation(preparation);
            runtime.Scenes.Register("S", _ =>
            {
                new SceneObject("cam").AddComponent<Camera>();
                var a = Sprite.FromTexture(TextureFactory.Solid("a", 8, 8, Color.Red));
                var b = Sprite.FromTexture(TextureFactory.Solid("b", 8, 8, Color.Blue));
                var order = 0;
                // Rising sorting orders 0, 1, 2 fix the order a, b, a. The two sprites of a are
                // kept apart by b, so they cannot share one texture switch.
                foreach (var sprite in new[] { a, b, a })
                {
                    var r = new SceneObject("s").AddComponent<SpriteRenderer>();
                    r.Sprite = sprite;
                    r.SortingOrder = order++;
                }
            });
        }

        public void Start(EngineRuntime runtime) => runtime.Scenes.LoadSceneAsync("S");
    }

    [Fact]
    public void With_profile_it_writes_one_profile_line_at_exit()
    {
        var options = HostOptions.Parse(["--profile"], out var errors);
        Assert.Empty(errors);
        Assert.True(options.Profile);
        // A fresh folder for each run keeps lines from another run out of the log that is counted
        // below.
        var dir = Path.Combine(Path.GetTempPath(), "zestrel-profile-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The inner using block closes the host before the log is read, because the profile
            // line appears only at exit.
            using (var host = new HeadlessHost(new TwoTextureGame(), options with { DataDirectory = dir }))
            {
                host.Start();
                host.RunFrames(70);
            }
            var lines = File.ReadAllLines(Path.Combine(dir, "player.log")).Where(l => l.Contains("profile:")).ToList();
            var line = Assert.Single(lines);
            const string ms = @"\d+\.\d\d ms";
            // Timings and allocations vary, so only their form is matched; the frame, sprite and
            // texture counts are exact. Three textures for two images shows that switches are
            // counted, not distinct textures.
            Assert.Matches(
                $@"profile: frames 70, p50 {ms}, p99 {ms}, physics {ms}, update {ms}, draw {ms}, present {ms}, sprites 3, textures 3, alloc \d+ bytes/frame, first {ms}, max step {ms}$",
                line);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Start_waits_for_what_the_game_prepares_on_workers_and_reports_its_failure()
    {
        // The task runs on a worker for about 100 ms, so it is most likely unfinished when Start
        // is called.
        var slow = Task.Run(async () => await Task.Delay(100));
        using (var host = new HeadlessHost(new TwoTextureGame(slow)))
        {
            Assert.True(host.Start());
            // No frame has been run by the test, so Start itself must have waited for the task.
            Assert.True(slow.IsCompletedSuccessfully);
        }

        var failing = Task.Run(() => throw new InvalidDataException("bad picture"));
        using (var host = new HeadlessHost(new TwoTextureGame(failing)))
        {
            // Assert.Throws accepts only the exact type, so the task's own exception must come
            // out, not an AggregateException around it.
            Assert.Throws<InvalidDataException>(() => host.Start());
        }
    }

    [Fact]
    public void Without_profile_no_profile_line_is_written()
    {
        using var log = new Engine.Diagnostics.CapturingLogSink();
        // The host is closed before the log is searched, since a profile line would be written
        // only then.
        using (var host = new HeadlessHost(new TinyGame()))
        {
            host.Start();
            host.RunFrames(3);
            // Without the option no profiler is created at all, so nothing is measured during the
            // frames.
            Assert.Null(host.Session.Profiler);
        }
        Assert.DoesNotContain(log.Messages(Engine.Diagnostics.LogKind.Info), m => m.StartsWith("profile:", StringComparison.Ordinal));
    }
}
