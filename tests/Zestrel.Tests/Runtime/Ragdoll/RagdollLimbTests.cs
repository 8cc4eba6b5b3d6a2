/*
 * Checks a single limb: the inertia its muscle force gives the body, its turn to a target angle,
 * its ground probe, its search for the owning creature and its looks. The limbs come from
 * RagdollFixture and start inactive. Tests of physics activate them and tick a few times, while
 * those of the parent search and angle syncing call the limb directly without a step.
 */
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Templates;

namespace Vornic.Zestrel.Tests.Runtime.Ragdoll;

/// <summary>
/// Each test opens its own runtime, and the theories open a new one for every row.
/// </summary>
[Collection("Engine")]
public sealed class RagdollLimbTests
{
    /// <summary>
    /// A null force leaves the limb's default, which the first two rows put at 3. A factor of -1 is
    /// no multiplier but marks the rows that expect the minimum force itself.
    /// </summary>
    [Theory]
    [InlineData(true, null, 3f)]
    [InlineData(false, null, 3f)]
    [InlineData(true, 2f, 2f)]
    [InlineData(false, 0.0005f, -1f)]
    [InlineData(true, 0f, -1f)]
    public void TheBodyKeepsMuscleForceTimesItsRestInertiaWhetherTheMuscleIsOnOrOff(bool muscleOn, float? force, float factor)
    {
        using var t = new SandboxRuntime();
        var f = new RagdollFixture();
        var limb = f.Limb("Arm", new Vector2(0f, 5f), new Vector2(0.12f, 0.34f));
        f.Activate();
        limb.isMuscleActive = muscleOn;
        if (force is { } value) limb.muscleForce = value;
        // Read before the ticks, so the expected value comes from the inertia at rest and not from
        // one the limb has already scaled.
        var rest = limb.RestInertia;
        Assert.True(rest > 0f);

        t.Tick(2);

        var inertia = limb.GetComponent<Rigidbody2D>()!.Inertia;
        // A force below the minimum gives exactly the minimum, whatever the rest inertia.
        if (factor < 0f) Assert.Equal(RagdollLimb.MINIMUM_MUSCLE_FORCE, inertia);
        else Assert.Equal(factor * rest, inertia, 5);
    }

    /// <summary>
    /// Both limbs get the same target and fall freely 2 m apart, so the muscle switch is the only
    /// thing that can make their angles differ.
    /// </summary>
    [Fact]
    public void AMuscleTurnsItsBodyToTheTargetAndAnIdleOneLetsItBe()
    {
        using var t = new SandboxRuntime();
        var f = new RagdollFixture();
        var held = f.Limb("Held", new Vector2(0f, 5f), new Vector2(0.12f, 0.34f));
        var free = f.Limb("Free", new Vector2(2f, 5f), new Vector2(0.12f, 0.34f));
        f.Activate();
        held.muscleRotation = 30f;
        free.muscleRotation = 30f;
        free.isMuscleActive = false;

        t.Tick(3);

        Assert.Equal(30f, held.Transform.ZAngle, 2);
        Assert.Equal(0f, free.Transform.ZAngle, 2);
    }

    /// <summary>
    /// What the foot's probe meets. Two cases have no ground at all, and three keep the ground but
    /// stop it from counting.
    /// </summary>
    public enum Probe
    {
        GroundBelow,
        NothingBelow,
        OnlyItsOwnCollider,
        GroundIgnoringIt,
        DetectionOff,
        NoGroundLayer,
    }

    [Theory]
    [InlineData(Probe.GroundBelow, true)]
    [InlineData(Probe.NothingBelow, false)]
    [InlineData(Probe.OnlyItsOwnCollider, false)]
    [InlineData(Probe.GroundIgnoringIt, false)]
    [InlineData(Probe.DetectionOff, false)]
    [InlineData(Probe.NoGroundLayer, false)]
    public void TheGroundProbeCountsOnlyOtherCollidersThatCollideWithTheLimb(Probe probe, bool grounded)
    {
        using var t = new SandboxRuntime();
        // Left null in the two cases without ground; only GroundIgnoringIt reads it later, and
        // there it is set.
        var ground = probe is Probe.NothingBelow or Probe.OnlyItsOwnCollider ? null : RagdollFixture.Ground();
        var f = new RagdollFixture();
        var foot = f.Foot("Foot", new Vector2(0f, 0.225f));
        // Kinematic, so the foot keeps its place in the cases without ground and the result
        // depends on the probe alone.
        foot.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Kinematic;
        f.Activate();
        switch (probe)
        {
            // Limbs lie on the entity layer, so this mask lets the probe see the foot's own
            // collider and nothing else, which must not count as ground.
            case Probe.OnlyItsOwnCollider: foot.groundLayer = 1 << GameLayers.EntityLayer; break;
            case Probe.GroundIgnoringIt: Physics2D.IgnoreCollision(ground!.GetComponent<Collider2D>()!, foot.LimbCollider!); break;
            case Probe.DetectionOff: foot.isActiveGroundDetection = false; break;
            // A mask of 0 selects no layer, so even the ground right below is not found.
            case Probe.NoGroundLayer: foot.groundLayer = 0; break;
        }

        t.Tick(2);

        Assert.Equal(grounded, foot.isGrounded);
    }

    [Fact]
    public void TheProbeTurnsWithTheLimb()
    {
        using var t = new SandboxRuntime();
        RagdollFixture.Ground(top: 0f);
        var f = new RagdollFixture();
        // Lying on its side 0.3 m above the ground: the probe, turned with it, points sideways and finds nothing.
        var foot = f.Foot("Foot", new Vector2(0f, 0.37f));
        foot.Transform.ZAngle = 90f;
        foot.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Kinematic;
        // The muscle target has to match the new angle, or the muscle would turn the foot upright
        // before the probe runs.
        foot.muscleRotation = 90f;
        f.Activate();
        t.Tick(2);
        Assert.False(foot.isGrounded);

        // Upright at the same centre the foot reaches 0.225 m down, leaving its sole about 0.145 m
        // above the ground: not touching, but near enough for the probe.
        foot.muscleRotation = 0f;
        foot.Transform.ZAngle = 0f;
        t.Tick(2);
        Assert.True(foot.isGrounded);
    }

    /// <summary>
    /// The nested limb has to pass a parent without a creature to find the one on the root. The
    /// loner carries a creature itself but has no parent, so the search must start above the limb
    /// and end in null.
    /// </summary>
    [Fact]
    public void TheRootParentIsTheNearestAncestorWithACreatureNeverTheLimbItself()
    {
        using var t = new SandboxRuntime();
        var f = new RagdollFixture();
        var creature = f.AddCreature();
        var middle = new SceneObject("Middle");
        middle.Transform.SetParent(f.Root.Transform, false);
        var nested = f.Limb("Nested", new Vector2(0f, 5f), new Vector2(0.1f, 0.1f), parent: middle.Transform);
        var loner = new RagdollFixture("Loner").Limb("Loner", new Vector2(3f, 5f), new Vector2(0.1f, 0.1f));
        // Detached from its fixture's root, so that no ancestor is left to be found.
        loner.SceneObject.Transform.SetParent(null, true);
        loner.SceneObject.AddComponent<RagdollCreature>();

        Assert.Same(creature, nested.GetRootParent());
        Assert.Null(loner.GetRootParent());
    }

    /// <summary>
    /// Angles are read in the range from 0 up to 360, so -30 comes back as 330; the same direction,
    /// but a different number to anyone comparing values.
    /// </summary>
    [Theory]
    [InlineData(-30f, 330f)]
    [InlineData(45f, 45f)]
    [InlineData(0f, 0f)]
    public void SyncingTakesTheLocalAngleInZeroTo360(float angle, float expected)
    {
        using var t = new SandboxRuntime();
        var f = new RagdollFixture();
        var limb = f.Limb("Arm", new Vector2(0f, 5f), new Vector2(0.1f, 0.3f));
        limb.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        limb.SyncMuscleRotationWithObject();
        Assert.Equal(expected, limb.muscleRotation, 3);
        limb.ResetMuscleRotation();
        Assert.Equal(0f, limb.muscleRotation);
    }

    [Fact]
    public void LooksSwapTheSpriteForBonesTintItGreenAndLightTheFire()
    {
        using var t = new SandboxRuntime();
        var f = new RagdollFixture();
        var limb = f.Limb("Arm", new Vector2(0f, 5f), new Vector2(0.1f, 0.3f));
        var bone = new SceneObject("Bone");
        bone.Transform.SetParent(limb.Transform, false);
        limb.boneSpriteRenderer = bone.AddComponent<SpriteRenderer>();
        var fire = new SceneObject("Fire");
        fire.Transform.SetParent(limb.Transform, false);
        limb.fireParticleSystem = fire.AddComponent<Engine.Rendering.Effects.ParticleSystem>();
        // Switched off by hand first, so that the later check shows SetOnFire turning it on.
        fire.SetActive(false);
        f.Activate();
        // The bone was never switched off here; the limb hides it when it is activated, and
        // ShowSkeleton brings it back.
        Assert.False(bone.ActiveSelf);

        limb.ShowSkeleton();
        limb.Zombiefy();
        limb.SetOnFire();

        var sprite = limb.GetComponent<SpriteRenderer>()!;
        Assert.True(bone.ActiveSelf);
        Assert.False(sprite.Enabled);
        // The tint is set on the normal sprite even though ShowSkeleton has just disabled it, so
        // the two looks do not depend on each other.
        Assert.Equal(new Color(0, 255, 0, 255), sprite.Color);
        Assert.True(fire.ActiveSelf);
    }
}
