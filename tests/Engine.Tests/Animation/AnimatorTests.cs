/*
 * Checks the animator as a state machine and as a sampler of clips. Walker builds a small
 * two-object rig with three states, and most of the tests drive it by setting parameters, ticking
 * a TestRuntime and reading the state name and the value the clip wrote. The sprite test builds
 * its own object and controller from a single clip. The runtime is created before the scene
 * objects in these tests and disposed at their end.
 */
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Tests.Animation;

[Collection("Engine")]
public sealed class AnimatorTests
{
    /// <summary>A stand-in for a limb with a muscle target angle, reached through the binding table.</summary>
    private sealed class Limb : Component
    {
        /// <summary>
        /// Nothing in the rig writes this except the registered binding, so its value shows what
        /// the animator last sampled.
        /// </summary>
        public float MuscleRotation;
    }

    /// <summary>
    /// Runs once before the first test. The curves in Walker name the pair Limb and
    /// "muscleRotation", and this registration is what links that pair to the field.
    /// </summary>
    static AnimatorTests() => AnimationBindings.RegisterFloat<Limb>("muscleRotation", (l, v) => l.MuscleRotation = v);

    private static (Animator Animator, Limb Leg) Walker()
    {
        var root = new SceneObject("Ragdoll");
        var leg = new SceneObject("LegR");
        leg.Transform.SetParent(root.Transform, false);
        var limb = leg.AddComponent<Limb>();
        // The flat curve matters: it makes Idle write 0 to the muscle, which the tests read after
        // leaving Walk.
        var idle = new AnimationClip("Idle") { Loop = true }.SetCurve("LegR", typeof(Limb), "muscleRotation", new FloatCurve((0, 0), (1, 0)));
        // A triangle that peaks at 30 halfway through: at 0.25 s it gives 15, at 0.5 s 30, and at
        // 1 s it is back at 0.
        var walk = new AnimationClip("Walk") { Loop = true }.SetCurve("LegR", typeof(Limb), "muscleRotation", new FloatCurve((0, 0), (0.5f, 30), (1, 0)));
        // The empty path targets the animator's own object. The clip does not loop, so it stays on
        // its last key, 90 degrees, after 0.5 s.
        var die = new AnimationClip("Die").SetCurve("", typeof(Transform), "localEulerAngles.z", new FloatCurve((0, 0), (0.5f, 90)));
        // The transitions have a duration of 0, so a met condition cuts straight to the next
        // state. The null source in the last one makes Dead reachable from any state.
        var controller = new AnimatorController()
            .AddParameter("WalkR", AnimatorParameterType.Bool)
            .AddParameter("Die", AnimatorParameterType.Trigger)
            .AddState("Idle", idle).AddState("Walk", walk).AddState("Dead", die)
            .AddTransition(new AnimatorTransition("Idle", "Walk", 0f, null, new AnimatorCondition("WalkR", AnimatorConditionMode.If)))
            .AddTransition(new AnimatorTransition("Walk", "Idle", 0f, null, new AnimatorCondition("WalkR", AnimatorConditionMode.IfNot)))
            .AddTransition(new AnimatorTransition(null, "Dead", 0f, null, new AnimatorCondition("Die", AnimatorConditionMode.If)));
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, limb);
    }

    [Fact]
    public void BoolsMoveBetweenStatesAndClipsDriveMuscleTargets()
    {
        using var t = new TestRuntime();
        var (animator, leg) = Walker();
        t.Tick(10);
        Assert.Equal("Idle", animator.CurrentStateName);
        animator.SetBool("WalkR", true);
        t.Tick(31);
        Assert.Equal("Walk", animator.CurrentStateName);
        // The curve rises by 60 per second here, so 28 to 30 accepts clip times from about 0.47 s
        // to 0.53 s, leaving room for a frame spent on the switch.
        Assert.InRange(leg.MuscleRotation, 28f, 30f);
        animator.SetBool("WalkR", false);
        t.Tick(1);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(0f, leg.MuscleRotation);
    }

    [Fact]
    public void TriggersFireOnceFromAnyState()
    {
        using var t = new TestRuntime();
        var (animator, _) = Walker();
        t.Tick(1);
        animator.SetTrigger("Die");
        t.Tick(40);
        Assert.Equal("Dead", animator.CurrentStateName);
        // Taking the transition consumes the trigger, so it reads false without being reset by the
        // test.
        Assert.False(animator.GetBool("Die"));
        Assert.Equal(90f, animator.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void CrossFadeBlendsAndPlaySwitchesAtOnce()
    {
        using var t = new TestRuntime();
        var (animator, leg) = Walker();
        animator.Play("Walk", 0.5f);
        // Read without a tick: Play samples the clip at the given time at once, here the peak of
        // the curve.
        Assert.Equal(30f, leg.MuscleRotation, 3);
        // WalkR is still false, which meets the condition from Walk to Idle, so the fade is
        // started before a tick could cut to Idle by itself.
        animator.CrossFade("Idle", 0.5f);
        t.Tick(15);
        Assert.True(animator.IsInTransition);
        // Strictly between the two clips' extremes, which shows a blend and not a switch. After 35
        // ticks in all the half-second fade is over and only Idle's 0 remains.
        Assert.InRange(leg.MuscleRotation, 1f, 29f);
        t.Tick(20);
        Assert.False(animator.IsInTransition);
        Assert.Equal(0f, leg.MuscleRotation);
    }

    [Fact]
    public void AnUnknownParameterLogsOneWarning()
    {
        using var log = new CapturingLogSink();
        using var t = new TestRuntime();
        var (animator, _) = Walker();
        animator.SetBool("Move", true);
        animator.SetBool("Move", false);
        animator.SetTrigger("Move");
        // Three calls of two kinds use the same unknown name, yet one warning is expected, and
        // reading the parameter gives false instead of throwing.
        Assert.Single(log.Messages(LogKind.Warning), m => m.Contains("'Move'"));
        Assert.False(animator.GetBool("Move"));
    }

    [Fact]
    public void ObjectCurvesSwapSprites()
    {
        using var t = new TestRuntime();
        var o = new SceneObject("Flag");
        var renderer = o.AddComponent<SpriteRenderer>();
        var a = Sprite.FromTexture(TextureFactory.Solid("FlagImage1", 2, 2, Microsoft.Xna.Framework.Color.Red));
        var b = Sprite.FromTexture(TextureFactory.Solid("FlagImage2", 2, 2, Microsoft.Xna.Framework.Color.Blue));
        // The last key is at 0.5 s, so Length is set to 1 to give the second sprite its half of
        // the loop. Sprites are not blended: a key holds until the next one, so a shows after 10
        // ticks and b after 40.
        var clip = new AnimationClip("Wave") { Loop = true, Length = 1 }.SetObjectCurve("", typeof(SpriteRenderer), "sprite", (0, a), (0.5f, b));
        o.AddComponent<Animator>().Controller = AnimatorController.FromClips(clip);
        t.Tick(10);
        Assert.Same(a, renderer.Sprite);
        t.Tick(30);
        Assert.Same(b, renderer.Sprite);
    }
}
