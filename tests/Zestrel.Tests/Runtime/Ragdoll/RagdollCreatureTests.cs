/*
 * Checks the ragdoll creature as a whole: which limb becomes its centre, when its muscles switch
 * off, when it may jump, and what death and revival change. Each test opens its own SandboxRuntime
 * first, builds limbs with RagdollFixture while the root is still inactive, sets flags, and then
 * activates and ticks. Limits in time are checked by ticking to just before and just after them,
 * at 1/60 s a tick.
 */
using Engine.Animation;
using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Templates;

namespace Vornic.Zestrel.Tests.Runtime.Ragdoll;

/// <summary>
/// No state is kept between tests here; the shared collection keeps them from running beside other
/// engine tests.
/// </summary>
[Collection("Engine")]
public sealed class RagdollCreatureTests
{
    /// <summary>
    /// A flag beats mass and the last flag wins: flags on limbs 0 and 2 give 2. Without flags the
    /// heaviest wins and a tie goes to the earliest, so masses 1, 2, 2 give 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 2f, 2f }, new[] { false, false, false }, 1)]
    [InlineData(new[] { 3f, 1f, 2f }, new[] { false, false, false }, 0)]
    [InlineData(new[] { 1f, 1f, 1f }, new[] { false, false, false }, 0)]
    [InlineData(new[] { 5f, 1f, 1f }, new[] { false, true, false }, 1)]
    [InlineData(new[] { 5f, 1f, 1f }, new[] { true, false, true }, 2)]
    public void TheCentreIsTheLastFlaggedLimbElseTheFirstOfTheHeaviest(float[] masses, bool[] flags, int expected)
    {
        using var t = new SandboxRuntime();
        var f = new RagdollFixture();
        for (var i = 0; i < masses.Length; i++)
            f.Limb($"L{i}", new Vector2(i, 5f), new Vector2(0.2f, 0.2f), masses[i]).isCenterOfRagdoll = flags[i];
        var creature = f.AddCreature();
        f.Activate();
        Assert.Equal(f.Limbs, creature.ragdollLimbs);
        Assert.Same(f.Limbs[expected], creature.centerOfMass);
    }

    /// <summary>
    /// Limb 0 is the body, the flagged centre to which head and foot are hinged. Without it two
    /// loose 1 kg limbs remain, and the tie makes the head the new centre.
    /// </summary>
    [Fact]
    public void ACreatureLosingItsCentreCollectsItsLimbsAgainAndRelaysEachContactOnce()
    {
        using var t = new SandboxRuntime();
        RagdollFixture.Ground();
        // Starting 0.5 m up means a fall of about 0.3 s, so the foot lands only after the limbs
        // have been collected again.
        var f = RagdollFixture.Standing(soleY: 0.5f);
        f.Activate();
        var creature = f.Creature!;
        var contacts = new List<string>();
        creature.OnRagdollLimbCollisionEnter2D.AddListener((limb, c) => contacts.Add($"{limb.Name}>{c.Collider.Name}"));

        SceneObject.Destroy(f.Limbs[0].SceneObject);
        t.Tick(2);
        Assert.Equal([f.Limbs[1], f.Limbs[2]], creature.ragdollLimbs);
        Assert.Same(f.Limbs[1], creature.centerOfMass);

        t.Tick(60);
        Assert.Equal(["Foot>Ground"], contacts.Where(c => c.StartsWith("Foot", StringComparison.Ordinal)).Distinct());
        // Distinct above hides repeats, so this counts them: a limb subscribed a second time
        // during the new collection would report the landing twice.
        Assert.Single(contacts, c => c == "Foot>Ground");
    }

    /// <summary>
    /// Eleven ticks are 0.183 s and thirteen are 0.217 s, so the muscles must go off between those
    /// two times. There is no ground, so the time runs from the start.
    /// </summary>
    [Fact]
    public void InTheAirWithTheFlagOnTheMusclesGoOffAtTheFirstStepAfterTheDelay()
    {
        using var t = new SandboxRuntime();
        var f = RagdollFixture.Standing(soleY: 50f);
        f.Creature!.deactivateMusclesInAir = true;
        f.Activate();

        t.Tick(11);
        Assert.All(f.Limbs, l => Assert.True(l.isMuscleActive));
        t.Tick(2);
        Assert.All(f.Limbs, l => Assert.False(l.isMuscleActive));
    }

    [Fact]
    public void ACreatureLiftedOffTheGroundLosesItsMusclesADelayAfterItsLastGroundedStep()
    {
        using var t = new SandboxRuntime();
        var ground = RagdollFixture.Ground();
        var f = RagdollFixture.Standing();
        f.Creature!.deactivateMusclesInAir = true;
        f.Activate();
        // Half a second on the ground is already longer than the delay. Muscles still on after the
        // ground goes show that the delay counts from the last grounded step and not from
        // activation.
        t.Tick(30);
        Assert.True(f.Creature.isGrounded);

        SceneObject.Destroy(ground);
        // Still on after 12 ticks (0.2 s) and off by 15 (0.25 s). The window lies slightly later
        // than in the test above because grounding ends only once a step finds no ground.
        t.Tick(12);
        Assert.False(f.Creature.isGrounded);
        Assert.All(f.Limbs, l => Assert.True(l.isMuscleActive));
        t.Tick(3);
        Assert.All(f.Limbs, l => Assert.False(l.isMuscleActive));
    }

    [Fact]
    public void WithTheFlagOffTheMusclesStayOnInTheAir()
    {
        using var t = new SandboxRuntime();
        var f = RagdollFixture.Standing(soleY: 50f);
        f.Creature!.deactivateMusclesInAir = false;
        f.Activate();
        // One second is several times the delay seen in the tests above, so only the flag can keep
        // the muscles on.
        t.Tick(60);
        Assert.All(f.Limbs, l => Assert.True(l.isMuscleActive));
    }

    /// <summary>
    /// The situations in which a jump is asked for. InTheAirForced differs from InTheAir only in
    /// passing forceJump.
    /// </summary>
    public enum JumpCase
    {
        Standing,
        Paused,
        Dead,
        InTheAir,
        InTheAirForced,
        TooFast,
    }

    [Theory]
    [InlineData(JumpCase.Standing, true)]
    [InlineData(JumpCase.InTheAirForced, true)]
    [InlineData(JumpCase.Paused, false)]
    [InlineData(JumpCase.Dead, false)]
    [InlineData(JumpCase.InTheAir, false)]
    [InlineData(JumpCase.TooFast, false)]
    public void AJumpPushesTheBodyForOneStepOnlyWhenItMay(JumpCase jump, bool jumps)
    {
        using var t = new SandboxRuntime();
        RagdollFixture.Ground();
        // From 20 m the ragdoll is still falling after the 30 ticks, about 1.2 m lower, so it is
        // surely not grounded when it jumps.
        var f = RagdollFixture.Standing(soleY: jump is JumpCase.InTheAir or JumpCase.InTheAirForced ? 20f : 0f);
        f.Activate();
        t.Tick(30);
        var creature = f.Creature!;
        var body = creature.Body!.GetComponent<Rigidbody2D>()!;
        // Sets the field instead of calling Die, so the refusal comes from isDead alone and not
        // from muscles or joints changed by dying.
        if (jump == JumpCase.Dead) creature.isDead = true;
        if (jump == JumpCase.TooFast) body.Velocity = new Vector2(3f, 0f);
        if (jump == JumpCase.Paused) t.Runtime.Clock.TimeScale = 0f;
        // Taken after the case's own changes; in the air the body is already falling at about 5
        // m/s, so only the difference tells whether it was pushed.
        var before = body.Velocity;

        creature.Jump(new Vector2(0f, 1000f), new Vector2(2f, 1000f), forceJump: jump == JumpCase.InTheAirForced);
        // The speed of 3 is above the x limit of 2. The call brings it down to 2 at once, before
        // any step, and still gives no push.
        if (jump == JumpCase.TooFast) Assert.Equal(new Vector2(2f, 0f), body.Velocity);
        // The pause covers only the call. Time must run again for the next tick, or a force
        // wrongly added while paused would go unseen.
        t.Runtime.Clock.TimeScale = 1f;
        t.Tick();

        // 1000 N on three 1 kg limbs for one 1/60 s step: the body alone gets 16.7 m/s before the joints share it.
        var gained = body.Velocity.Y - before.Y;
        // Shared evenly by three limbs the push would be about 5.6 m/s, which lies between the
        // bounds. Without a jump, one step of gravity takes only about 0.16 m/s.
        if (jumps) Assert.InRange(gained, 3f, 17f);
        else Assert.InRange(gained, -1f, 0.5f);
    }

    [Fact]
    public void ABrokenNeckKillsWithoutTheDeathCallbackAndDieRaisesItEveryTime()
    {
        using var t = new SandboxRuntime();
        RagdollFixture.Ground();
        var f = RagdollFixture.Standing();
        f.Activate();
        var creature = f.Creature!;
        var deaths = 0;
        creature.onDeath = () => deaths++;
        t.Tick(10);

        // Removing the hinge stands for the broken neck. The creature notices it on the next tick
        // and marks itself dead, but runs neither the callback nor the muscle shutdown that Die
        // brings.
        SceneObject.DestroyImmediate(creature.Head!.GetComponent<HingeJoint2D>());
        t.Tick();
        Assert.True(creature.isDead);
        Assert.Equal(0, deaths);
        Assert.All(f.Limbs, l => Assert.True(l.isMuscleActive));

        // The muscles are still on here, so this call shows nothing by itself. Switching them off
        // and asking again shows that a dead creature can lose its muscles but not get them back.
        creature.ActivateAllMuscles();
        creature.DeactivateAllMuscles();
        creature.ActivateAllMuscles();
        Assert.All(f.Limbs, l => Assert.False(l.isMuscleActive));

        // The creature is already dead, yet both calls raise the callback. A listener that must
        // act once has to guard itself.
        creature.Die();
        creature.Die();
        Assert.Equal(2, deaths);
    }

    [Fact]
    public void DeathMakesJointsBreakableAndLeavesOtherElementsAloneUntilRevived()
    {
        using var t = new SandboxRuntime();
        RagdollFixture.Ground();
        var f = RagdollFixture.Standing();
        f.Activate();
        t.Tick(5);
        var creature = f.Creature!;
        // The body has no hinge, so OfType leaves just those of the head and the foot.
        var hinges = f.Limbs.Select(l => l.LimbHingeJoint).OfType<HingeJoint2D>().ToList();
        Assert.All(hinges, h => Assert.True(float.IsPositiveInfinity(h.BreakForce)));

        creature.Die();
        Assert.True(creature.isDead);
        Assert.All(f.Limbs, l => Assert.False(l.isMuscleActive));
        Assert.All(hinges, h => Assert.Equal((500f, 0.1f), (h.BreakForce, h.BreakTorque)));
        // Dead limbs exclude the entity layer, the one the fixture puts limbs on; revival sets the
        // mask back to 0.
        Assert.All(f.Limbs, l => Assert.Equal(1 << GameLayers.EntityLayer, l.LimbCollider!.ExcludeLayers));

        // Disabled by hand to show that Revive switches hinges on again as well as restoring their
        // limits.
        hinges[0].Enabled = false;
        creature.Revive();
        // Revive repairs joints and collision layers only; isDead stays true and the muscles stay
        // off.
        Assert.True(creature.isDead);
        Assert.All(f.Limbs, l => Assert.False(l.isMuscleActive));
        Assert.All(hinges, h => Assert.True(h.Enabled && float.IsPositiveInfinity(h.BreakForce) && float.IsPositiveInfinity(h.BreakTorque)));
        Assert.All(f.Limbs, l => Assert.Equal(0, l.LimbCollider!.ExcludeLayers));
    }

    [Fact]
    public void ABreakableJointBreaksUnderLoadAndStaysMissingAfterRevival()
    {
        using var t = new SandboxRuntime();
        var f = new RagdollFixture();
        var anchor = f.Limb("Anchor", new Vector2(0f, 10f), new Vector2(0.2f, 0.2f));
        // A kinematic anchor does not fall, so the joint carries the whole weight below it.
        anchor.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Kinematic;
        var weight = f.Limb("Weight", new Vector2(0f, 9.5f), new Vector2(0.2f, 0.8f), mass: 30f, hingedTo: anchor);
        var creature = f.AddCreature();
        creature.Head = weight;
        f.Activate();
        t.Tick(10);
        Assert.NotNull(weight.GetComponent<HingeJoint2D>());

        // 30 kg hanging pulls about 300 N: under the 500 N limit. Dragged down hard it is well over.
        creature.Die();
        t.Tick(10);
        Assert.NotNull(weight.GetComponent<HingeJoint2D>());
        // Stopping 30 kg at 40 m/s within one 1/60 s step would take about 72,000 N, far above the
        // 500 N limit.
        weight.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0f, -40f);
        t.Tick(2);
        Assert.Null(weight.GetComponent<HingeJoint2D>());

        // Breaking removes the hinge component, and Revive only resets hinges that still exist.
        creature.Revive();
        Assert.Null(weight.GetComponent<HingeJoint2D>());
    }

    /// <summary>
    /// A move of 0 must clear both flags, and with useAnimation off even a move to the right sets
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, true, false)]
    [InlineData(true, -1f, false, true)]
    [InlineData(true, 0f, false, false)]
    [InlineData(false, 1f, false, false)]
    public void TheWalkAnimationFollowsTheMoveOnlyWhenAnimated(bool useAnimation, float x, bool right, bool left)
    {
        using var t = new SandboxRuntime();
        var f = RagdollFixture.Standing();
        var creature = f.Creature!;
        creature.useAnimation = useAnimation;
        creature.animator = f.Root.AddComponent<Animator>();
        creature.animator.Controller = new AnimatorController()
            .AddParameter(RagdollCreature.WalkRightParameter, AnimatorParameterType.Bool)
            .AddParameter(RagdollCreature.WalkLeftParameter, AnimatorParameterType.Bool);
        f.Activate();

        creature.PlayWalkAnimation(new Vector2(x, 0f));

        // The parameters were added through the constants but are read by literal name, so
        // renaming a constant fails here before it breaks an animator that uses the old name.
        Assert.Equal((right, left), (creature.animator.GetBool("WalkR"), creature.animator.GetBool("WalkL")));
    }

    [Fact]
    public void LooksAndMuscleTargetsApplyToEveryLimb()
    {
        using var t = new SandboxRuntime();
        var f = RagdollFixture.Standing(soleY: 30f);
        f.Activate();
        var creature = f.Creature!;
        // No tick runs in this test, so neither muscles nor physics turn the limbs away from 20
        // degrees before they are read.
        foreach (var limb in f.Limbs) limb.Transform.LocalEulerAngles = new Vector3(0f, 0f, 20f);

        creature.SyncAllMuscleRotationsWithObject();
        Assert.All(f.Limbs, l => Assert.Equal(20f, l.muscleRotation, 3));
        creature.ResetAllMuscleRotations();
        Assert.All(f.Limbs, l => Assert.Equal(0f, l.muscleRotation));

        creature.ShowSkeleton();
        // Showing the skeleton also kills the creature, which is why the muscles are off
        // afterwards.
        Assert.True(creature.isDead);
        Assert.All(f.Limbs, l => Assert.False(l.isMuscleActive));
    }
}
