/*
 * Checks tween timing, loops, callbacks, sequences and kills by stepping a test runtime and
 * comparing the results with hand-worked figures. A tween made through the static Tweens calls
 * moves on only when _t.Tick(n) runs n frames of a sixtieth of a second, so 30 ticks are half a
 * second at time scale 1. xUnit builds a new instance for a test case, so _value starts at 0 with
 * a fresh runtime.
 */
using Engine.Scene;
using Engine.Tweening;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Tweening;

/// <summary>
/// Tests of one xUnit collection do not run in parallel. Tweens and TweenManager.Current are
/// static, so two runtimes alive at once could disturb each other.
/// </summary>
[Collection("Engine")]
public sealed class TweenTests : IDisposable
{
    private readonly TestRuntime _t = new();
    private float _value;

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Linear easing keeps the expected numbers simple: starting from 0, the value is end times the
    /// elapsed share of the duration.
    /// </summary>
    private Tweener<float> Value(float end, float duration) => Tweens.To(() => _value, v => _value = v, end, duration).SetEase(Ease.Linear);

    [Theory]
    [InlineData(1f, false, 0.5f)]
    [InlineData(0f, false, 0f)]
    [InlineData(0f, true, 0.5f)]
    [InlineData(2f, false, 1f)]
    [InlineData(2f, true, 0.5f)]
    public void Tweens_run_on_scaled_time_unless_independent(float timeScale, bool independent, float expected)
    {
        _t.Runtime.Clock.TimeScale = timeScale;
        Value(1f, 1f).SetUpdate(independent);
        // Half a second of unscaled time. At scale 2 the scaled tween has had a full second and
        // reads 1, while the independent one still reads 0.5.
        _t.Tick(30);
        Assert.Equal(expected, _value, 3);
    }

    [Fact]
    public void A_one_second_tween_completes_on_the_sixtieth_frame_and_fires_callbacks_in_order()
    {
        var calls = new List<string>();
        // OnUpdate adds an entry only if the last one is not "update", which folds the run of
        // per-frame calls into one comparable entry.
        var tween = Value(10f, 1f)
            .OnStart(() => calls.Add("start"))
            .OnComplete(() => calls.Add("complete"))
            .OnKill(() => calls.Add("kill"))
            .OnUpdate(() => { if (calls.LastOrDefault() != "update") calls.Add("update"); });
        _t.Tick(59);
        Assert.False(tween.IsComplete);
        _t.Tick();
        Assert.Equal(10f, _value);
        Assert.Equal(["start", "update", "complete", "kill"], calls);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void The_default_ease_is_out_quad_and_the_start_is_read_when_the_delay_ends()
    {
        var tween = Tweens.To(() => _value, v => _value = v, 1f, 1f).SetDelay(0.5f);
        Assert.Equal(Ease.OutQuad, tween.Ease);
        _t.Tick(15);
        // Changed halfway through the 30-frame delay: a start read at creation would be 0, one
        // read when the delay ends is 0.5.
        _value = 0.5f;
        _t.Tick(15);
        Assert.Equal(0.5f, tween.StartValue);
        _t.Tick(30);
        Assert.Equal(0.875f, _value, 3); // 0.5 + 0.5 × outQuad(0.5)
    }

    [Theory]
    [InlineData(LoopType.Restart, 3, 105, 0.75f)]
    [InlineData(LoopType.Yoyo, 2, 75, 0.75f)]
    [InlineData(LoopType.Yoyo, 2, 120, 0f)]
    [InlineData(LoopType.Yoyo, 3, 180, 1f)]
    [InlineData(LoopType.Incremental, 3, 180, 3f)]
    [InlineData(LoopType.Incremental, 3, 90, 1.5f)]
    public void Loops_restart_reverse_or_carry_on(LoopType type, int loops, int frames, float expected)
    {
        var steps = 0;
        Value(1f, 1f).SetLoops(loops, type).OnStepComplete(() => steps++);
        // One loop is 60 frames. At frame 105 Restart is 0.75 into loop two; at frame 75 Yoyo is
        // 0.25 into the way back, also 0.75; at frame 90 Incremental adds 0.5 to the 1 already
        // gained.
        _t.Tick(frames);
        Assert.Equal(expected, _value, 3);
        // Integer division counts finished loops, the last one included: 105 frames give 1, 180
        // give 3.
        Assert.Equal(Math.Min(loops, frames / 60), steps);
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        var completed = false;
        var tween = Value(1f, 0.5f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);
        _t.Tick(600);
        Assert.False(completed);
        Assert.True(tween.IsActive);
        Assert.Equal(20, tween.CompletedLoops);
    }

    [Fact]
    public void A_sequence_plays_appended_joined_and_inserted_parts_on_time()
    {
        float a = 0, b = 0;
        var events = new List<string>();
        // Append starts where the sequence ends so far, Join alongside the part before it. So a
        // rises until 0.5 s and b until 1 s, the interval follows the longer of the two and runs
        // to 1.5 s, where the callback sits, and a falls until 2 s.
        var seq = Tweens.Sequence()
            .Append(Tweens.To(() => a, v => a = v, 1f, 0.5f).SetEase(Ease.Linear))
            .Join(Tweens.To(() => b, v => b = v, 1f, 1f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => events.Add($"callback a={a} b={b}"))
            .Append(Tweens.To(() => a, v => a = v, 0f, 0.5f).SetEase(Ease.Linear));
        seq.OnComplete(() => events.Add("complete"));
        Assert.Equal(2f, seq.Duration);
        _t.Tick(15);
        Assert.Equal((0.5f, 0.25f), (a, b));
        _t.Tick(75);
        Assert.Equal(["callback a=1 b=1"], events);
        Assert.Equal(1f, a, 3);
        _t.Tick(30);
        Assert.Equal(0f, a);
        Assert.Equal(["callback a=1 b=1", "complete"], events);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void A_second_move_in_a_sequence_starts_where_the_first_ended()
    {
        var o = new SceneObject("o");
        // The second move must start from 10, though the object is at 0 when the sequence is
        // built. Frame 45 is halfway from 10 to 4, frame 75 is at the same spot on the way back,
        // and frame 120 is at the start.
        Tweens.Sequence()
            .Append(o.Transform.DoMoveX(10f, 0.5f).SetEase(Ease.Linear))
            .Append(o.Transform.DoMoveX(4f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        _t.Tick(45);
        Assert.Equal(7f, o.Transform.Position.X, 3);
        _t.Tick(30);
        Assert.Equal(7f, o.Transform.Position.X, 3);
        _t.Tick(45);
        Assert.Equal(0f, o.Transform.Position.X, 3);
    }

    [Fact]
    public void Kills_complete_only_when_asked_and_kill_by_target_ends_every_tween_of_it()
    {
        var o = new SceneObject("o");
        var completes = 0;
        var kills = 0;
        var plain = o.Transform.DoMoveX(5f, 1f).OnComplete(() => completes++).OnKill(() => kills++);
        _t.Tick(10);
        plain.Kill();
        Assert.Equal((0, 1), (completes, kills));

        var completing = o.Transform.DoMoveX(5f, 1f).OnComplete(() => completes++).OnKill(() => kills++);
        // No tick has run yet, so the jump to 5 comes from the kill itself. The counters carry on
        // from the first tween.
        completing.Kill(complete: true);
        Assert.Equal(5f, o.Transform.Position.X);
        Assert.Equal((1, 2), (completes, kills));

        o.Transform.DoMoveY(1f, 1f);
        o.Transform.DoScale(2f, 1f);
        Tweens.To(() => _value, v => _value = v, 1f, 1f);
        Assert.Equal(2, Tweens.Kill(o.Transform));
        Assert.False(Tweens.IsTweening(o.Transform));
        Assert.True(TweenManager.Current.ActiveCount == 1);
    }

    [Fact]
    public async Task A_destroyed_target_ends_its_tweens_silently_and_awaiting_them_returns()
    {
        var o = new SceneObject("o");
        var completed = false;
        using var log = new Diagnostics.CapturingLogSink();
        var tween = o.Transform.DoMoveX(5f, 1f).OnComplete(() => completed = true);
        // Taken while the tween is alive; the timed wait at the end turns a task that never
        // finishes into a failure instead of a hang.
        var ended = tween.AsTask();
        _t.Tick(5);
        SceneObject.Destroy(o);
        _t.Tick(2);
        Assert.False(tween.IsActive);
        Assert.False(completed);
        Assert.DoesNotContain(log.Entries, e => e.Kind != Diagnostics.LogKind.Info);
        await ended.WaitAsync(TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void A_paused_tween_never_started_stays_paused_and_play_resumes_it()
    {
        var started = false;
        var tween = Value(1f, 1f).OnStart(() => started = true).Paused();
        _t.Tick(60);
        Assert.False(started);
        Assert.Equal(0f, _value);
        tween.Play();
        _t.Tick(30);
        Assert.True(started);
        Assert.Equal(0.5f, _value, 3);
        tween.Pause();
        _t.Tick(30);
        Assert.Equal(0.5f, _value, 3);
    }

    [Fact]
    public void Callback_setters_replace_the_earlier_callback()
    {
        var calls = new List<string>();
        Value(1f, 0.1f).OnComplete(() => calls.Add("first")).OnComplete(() => calls.Add("second"));
        _t.Tick(10);
        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void Shortest_rotations_punches_and_delayed_calls()
    {
        var o = new SceneObject("o");
        o.Transform.EulerAngles = new Vector3(0, 0, 350);
        o.Transform.DoRotate(new Vector3(0, 0, 10), 1f).SetEase(Ease.Linear);
        _t.Tick(30);
        // The short way from 350 to 10 passes 0 at its middle, the long way 180. DeltaAngle makes
        // a reading near 360 count as near 0.
        Assert.Equal(0f, Math.Abs(TweenMath.DeltaAngle(o.Transform.EulerAngles.Z, 0f)), 2);

        var p = new SceneObject("p");
        p.Transform.LocalScale = Vector3.One;
        var maxX = 0f;
        p.Transform.DoPunchScale(new Vector3(0.5f), 0.5f, 4, 0.5f).OnUpdate(() => maxX = Math.Max(maxX, p.Transform.LocalScale.X));
        // The punch lasts 30 frames, so after 40 the scale must be exactly 1 again, with no
        // remainder.
        _t.Tick(40);
        Assert.Equal(Vector3.One, p.Transform.LocalScale);
        Assert.InRange(maxX, 1.3f, 1.5f);

        var called = 0;
        _t.Runtime.Clock.TimeScale = 0f;
        Tweens.DelayedCall(0.25f, () => called++);
        // The call is due after 15 frames and must come once, although the time scale is 0.
        _t.Tick(16);
        Assert.Equal(1, called);
    }

    [Fact]
    public void Every_ease_starts_at_0_and_ends_at_1()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 4);
            Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 4);
        }
        Assert.Equal(0.75f, EaseFunctions.Evaluate(Ease.OutQuad, 0.5f), 5);
        Assert.True(EaseFunctions.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(EaseFunctions.Evaluate(Ease.InBack, 0.2f) < 0f);
    }
}
