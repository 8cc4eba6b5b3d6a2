/*
 * Sets off explosions at the origin beside small two-limb ragdolls and reads the push from limb
 * velocities and the harm from Health. A DamageWorld has to exist first and must settle after the
 * ragdolls are built, before OnExplode is called. With default settings a blast gives the flagged
 * centre limb a velocity of 100 per unit of offset and takes 10 health, once for each of that
 * limb's colliders in reach.
 */
using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;
using Vornic.Zestrel.Tests.Runtime.Ragdoll;
using Vornic.Zestrel.Tests.Runtime.Ragdoll.Damage;

namespace Vornic.Zestrel.Tests.Runtime.Elements.Weapon;

[Collection("Engine")]
public sealed class ExplosionTests
{
    /// <summary>
    /// Push and damage keep the component's defaults, on which the expected numbers in these tests
    /// rest.
    /// </summary>
    private static Explosion Blast(Vector2 at)
    {
        var o = new SceneObject("Bomb");
        o.Transform.Position = new Vector3(at, 0f);
        return o.AddComponent<Explosion>();
    }

    /// <summary>A two-limb ragdoll whose centre limb sits at <paramref name="centre"/>; the other limb is heavier.</summary>
    private static (RagdollFixture F, Health Health) Target(Vector2 centre, bool flagged = true, bool secondCollider = false)
    {
        var f = new RagdollFixture();
        var core = f.Limb("Core", centre, new Vector2(0.2f, 0.2f));
        core.isCenterOfRagdoll = flagged;
        if (secondCollider) core.SceneObject.AddComponent<CircleCollider2D>().Radius = 0.05f;
        // At mass 3 the tail outweighs the core, so picking the centre by weight instead of by its
        // flag would push the wrong limb.
        f.Limb("Tail", centre + new Vector2(0f, -0.6f), new Vector2(0.2f, 0.2f), mass: 3f);
        f.Root.AddComponent<DisableColliders>();
        f.AddCreature();
        var health = f.Root.AddComponent<Health>();
        // Activation comes last, once limbs, creature and health are all in place.
        f.Activate();
        return (f, health);
    }

    /// <summary>
    /// The offset is not normalised, so a nearer target is pushed less: 1.5 gives 150, 0.2 gives 20
    /// and 0 gives none. Damage ignores the distance and leaves 90 in each row.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 150f)]
    [InlineData(0.2f, 20f)]
    [InlineData(0f, 0f)]
    public void ABlastPushesTheCentreLimbByItsUnnormalisedOffsetAndDamagesItsRagdoll(float offset, float push)
    {
        using var w = new DamageWorld();
        var (f, health) = Target(new Vector2(offset, 0f));
        w.Settle();

        Blast(Vector2.Zero).OnExplode();

        var core = f.Limbs[0].GetComponent<Rigidbody2D>()!;
        Assert.Equal(push, core.Velocity.X, 2);
        Assert.Equal(0f, f.Limbs[1].GetComponent<Rigidbody2D>()!.Velocity.Length(), 3);
        Assert.Equal(90f, health.health);
    }

    [Fact]
    public void ARagdollWithoutAFlaggedCentreIsNeitherPushedNorDamaged()
    {
        using var w = new DamageWorld();
        var (f, health) = Target(new Vector2(1f, 0f), flagged: false);
        w.Settle();
        // The creature has a centre of mass even without the flag, so it is the flag on the limb
        // that the blast goes by.
        Assert.NotNull(f.Creature!.centerOfMass);

        Blast(Vector2.Zero).OnExplode();

        Assert.All(f.Limbs, l => Assert.Equal(Vector2.Zero, l.GetComponent<Rigidbody2D>()!.Velocity));
        Assert.Equal(100f, health.health);
    }

    [Fact]
    public void AFlaggedCentreWithTwoCollidersInReachIsPushedAndDamagedTwice()
    {
        using var w = new DamageWorld();
        var (f, health) = Target(new Vector2(1f, 0f), secondCollider: true);
        w.Settle();

        Blast(Vector2.Zero).OnExplode();

        // Both colliders belong to the same limb and each counts: 2 × 100 velocity, and 100 - 2 ×
        // 10 = 80 health.
        Assert.Equal(200f, f.Limbs[0].GetComponent<Rigidbody2D>()!.Velocity.X, 2);
        Assert.Equal(80f, health.health);
    }

    [Fact]
    public void OutOfReachNothingHappensAndWithoutTheServiceABlastStillPushes()
    {
        using var w = new DamageWorld();
        var (near, nearHealth) = Target(new Vector2(1f, 0f));
        var (far, farHealth) = Target(new Vector2(3f, 0f));
        w.Settle();
        // Damage goes through this service while the push does not. The tick lets the removal take
        // effect before the blast.
        SceneObject.Destroy(w.ServiceObject);
        w.T.Tick();

        Blast(Vector2.Zero).OnExplode();

        Assert.Equal(100f, near.Limbs[0].GetComponent<Rigidbody2D>()!.Velocity.X, 2);
        Assert.Equal(Vector2.Zero, far.Limbs[0].GetComponent<Rigidbody2D>()!.Velocity);
        Assert.Equal(100f, nearHealth.health);
        Assert.Equal(100f, farHealth.health);
    }

    [Fact]
    public void ABlastKillsOnceAsTheHitterAndLeavesItsEffectBehind()
    {
        using var w = new DamageWorld();
        var (f, health) = Target(new Vector2(1f, 0f));
        w.Settle();
        var blast = Blast(Vector2.Zero);
        // Two blasts of 60 take the health from 100 to 40 and then to 0, not to -20, so death
        // falls on the second.
        blast.damage = 60;
        var made = 0;
        blast.vfx = new ObjectTemplate("Vfx", _ => made++);

        blast.OnExplode();
        blast.OnExplode();

        Assert.True(f.Creature!.isDead);
        Assert.Equal(0f, health.health);
        // One entry for two blasts, naming the ragdoll's root as the victim and the bomb's object
        // as the hitter.
        Assert.Equal([(f.Root, (SceneObject?)blast.SceneObject)], w.Deaths);
        Assert.Equal(2, made);
        // The corpse is still pushed.
        Assert.Equal(200f, f.Limbs[0].GetComponent<Rigidbody2D>()!.Velocity.X, 1);
    }
}
