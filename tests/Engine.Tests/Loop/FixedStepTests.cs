/*
 * Checks the timing of the main loop: how many fixed steps a frame yields under a time scale, how
 * a very long frame is limited, and in which order hooks run. Hooks and a small component count or
 * record their calls while the test ticks the runtime.
 */
using Engine.Loop;

namespace Engine.Tests.Loop;

[Collection("Engine")]
public sealed class FixedStepTests : IDisposable
{
    private readonly TestRuntime _t = new();

    public void Dispose() => _t.Dispose();

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 60)]
    [InlineData(2f, 120)]
    [InlineData(0.5f, 30)]
    public void Fixed_steps_per_second_follow_the_time_scale(float scale, int expectedSteps)
    {
        var steps = 0;
        _t.Runtime.Loop.Hook(LoopPhase.FixedStep, () => steps++);
        _t.Runtime.Clock.TimeScale = scale;
        // Sixty frames give one step each at scale 1, so scale 2 yields 120 steps and scale 0.5
        // one step every other frame.
        _t.Tick(60);
        Assert.Equal(expectedSteps, steps);
    }

    [Fact]
    public void A_long_frame_is_clamped_and_capped()
    {
        var steps = 0;
        _t.Runtime.Loop.Hook(LoopPhase.FixedStep, () => steps++);
        // Unlimited, five seconds at 1/60 s per step would need 300 steps.
        _t.Runtime.Loop.Tick(5.0);
        Assert.Equal(6, steps); // 0.1 s of frame time at 1/60 s per step
        Assert.Equal(0.1f, _t.Runtime.Clock.UnscaledDeltaTime, 4);
    }

    [Fact]
    public void Hooks_run_in_phase_then_order()
    {
        var calls = new List<string>();
        var loop = _t.Runtime.Loop;
        loop.Hook(LoopPhase.EndOfFrame, () => calls.Add("end"));
        loop.Hook(LoopPhase.Update, () => calls.Add("update-late"), order: 10);
        loop.Hook(LoopPhase.Update, () => calls.Add("update-early"), order: -10);
        loop.Hook(LoopPhase.Input, () => calls.Add("input"));
        var once = loop.Hook(LoopPhase.LateUpdate, () => calls.Add("late"));
        _t.Tick();
        once.Dispose();
        _t.Tick();
        // Phases decide first and the order number only within a phase, whatever the order of
        // registration. "late" is absent from the second frame because its hook was disposed.
        Assert.Equal(new[] { "input", "update-early", "update-late", "late", "end", "input", "update-early", "update-late", "end" }, calls);
    }

    private sealed class Stepper : Engine.Scene.Component
    {
        public int Steps;
        protected override void FixedUpdate() => Steps++;
    }

    [Fact]
    public void At_time_scale_zero_toggling_a_stepping_component_does_not_grow_memory_and_steps_resume_after()
    {
        var stepper = new Engine.Scene.SceneObject("s").AddComponent<Stepper>();
        _t.Tick();
        _t.Runtime.Clock.TimeScale = 0;
        _t.Tick();
        // Warms up first, so that one-time allocations are not counted in the measurement.
        for (var i = 0; i < 100; i++) { stepper.Enabled = false; stepper.Enabled = true; }

        var before = GC.GetAllocatedBytesForCurrentThread();
        // A list gaining one 8-byte reference per toggle would need 160,000 bytes here, far above
        // the limit of 16,384.
        for (var i = 0; i < 20000; i++) { stepper.Enabled = false; stepper.Enabled = true; }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < 16 * 1024, $"{allocated} bytes allocated");

        var steps = stepper.Steps;
        _t.Tick();
        Assert.Equal(steps, stepper.Steps);
        _t.Runtime.Clock.TimeScale = 1;
        _t.Tick();
        // Exactly one more step, so all that toggling left the component registered once.
        Assert.Equal(steps + 1, stepper.Steps);
    }
}
