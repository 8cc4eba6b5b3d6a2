using Engine.Physics;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;

namespace Vornic.Zestrel.Tests.Runtime.Ragdoll.Damage;

[Collection("Engine")]
public sealed class ImpactDamageTests
{
    [Theory]
    [InlineData(1500f, 15f, 0f)]
    [InlineData(1500f, 15.5f, 7.75f)]
    [InlineData(1500f, 20f, 10f)]
    [InlineData(2000f, 20f, 0f)]
    [InlineData(1500f, 0f, 0f)]
    public void AnImpactCountsOnlyAboveTheThresholdAndCostsHalfItsForce(float minMeleeForce, float force, float damage)
    {
        using var w = new DamageWorld();
        w.Service.minMeleeForce = minMeleeForce;
        Assert.Equal(damage, w.Service.ImpactDamage(force));
    }

    /// <summary>A one-limb ragdoll of <paramref name="mass"/> sent at <paramref name="speed"/> straight down onto static ground.</summary>
    [Theory]
    [InlineData(1f, 10f, true, 100f, 100f)]
    [InlineData(1f, 30f, true, 100f, 85f)]
    [InlineData(2f, 30f, true, 100f, 70f)]
    [InlineData(1f, 30f, false, 100f, 100f)]
    [InlineData(1f, 30f, true, 10f, 0f)]
    public void CrashingIntoGroundWithoutABodyCostsHalfOfSpeedTimesTheLimbsOwnMass(float mass, float speed, bool takeFallDamage, float start, float expected)
    {
        using var w = new DamageWorld();
        var ground = RagdollFixture.Ground(top: 0f);
        var f = new RagdollFixture("Crate");
        var limb = f.Limb("Box", new Vector2(0f, 2f), new Vector2(0.3f, 0.3f), mass);
        f.AddCreature();
        var health = f.Root.AddComponent<Health>();
        health.maxHealth = start;
        health.TakeFallDamage = takeFallDamage;
        f.Activate();
        w.Settle();

        limb.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0f, -speed);
        w.T.Tick(20);

        Assert.InRange(health.health, expected - 0.5f, expected + 0.5f);
        if (expected == 0f)
        {
            var (_, hitter) = Assert.Single(w.Deaths);
            Assert.Same(ground, hitter);
        }
    }

    [Fact]
    public void AgainstAFreeBodyTheLighterMassDecides()
    {
        using var w = new DamageWorld();
        var f = new RagdollFixture("Crate");
        var limb = f.Limb("Box", new Vector2(0f, 2f), new Vector2(0.3f, 0.3f), mass: 5f);
        f.AddCreature();
        var health = f.Root.AddComponent<Health>();
        f.Activate();
        var pebble = new Engine.Scene.SceneObject("Block");
        pebble.AddComponent<Rigidbody2D>().Mass = 2f;
        pebble.AddComponent<BoxCollider2D>().Size = new Vector2(0.3f, 0.3f);
        w.Settle();

        // A 5 kg limb at 40 m/s into a resting 2 kg block: both go on at 200/7 m/s, so |r − v| = 80/7, times the
        // block's 2 kg, is about 22.9: 11.4 damage (the limb's mass would make it 28.6).
        // Fast enough to pass through the block within a step, so the limb takes continuous collision.
        limb.GetComponent<Rigidbody2D>()!.IsBullet = true;
        limb.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0f, -40f);
        w.T.Tick(20);
        Assert.InRange(health.health, 87.5f, 89.5f);
    }
}
