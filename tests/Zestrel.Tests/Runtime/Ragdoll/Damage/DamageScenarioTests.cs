/*
 * Plays out whole fights on the game's human template: a stream of bullets, falls from several
 * heights and repeated blasts. Each test builds a DamageWorld with gravity, lays ground with its
 * top at 0, places a humanoid and steps frames so that physics delivers the damage. The results
 * are read from Health, from the creature's dead flag and from the world's Deaths list, which must
 * hold one entry per killed creature with the object that did it.
 */
using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;
using Vornic.Zestrel.Templates;

namespace Vornic.Zestrel.Tests.Runtime.Ragdoll.Damage;

/// <summary>Humanoids from the game's own template, on ground, under gravity, taking what a fight throws at them.</summary>
[Collection("Engine")]
public sealed class DamageScenarioTests
{
    /// <summary>
    /// Uses the template's Health if it has one and adds one only when it is missing, so a creature
    /// does not end up with two.
    /// </summary>
    private static (RagdollCreature Creature, Health Health) Humanoid(DamageWorld w, Vector2 at)
    {
        var root = w.T.Spawn(ZestrelTemplates.CharacterHuman, at);
        return (root.GetComponent<RagdollCreature>()!, root.GetComponent<Health>() ?? root.AddComponent<Health>());
    }

    private static SceneObject Bullet(Vector2 at, Vector2 velocity, int damage)
    {
        var o = new SceneObject("BulletSmall") { Layer = GameLayers.EntityLayer };
        o.Transform.Position = new Vector3(at, 0f);
        var body = o.AddComponent<Rigidbody2D>();
        // Without gravity the shot keeps its height, so it arrives at the 1.1 it was fired at.
        body.GravityScale = 0f;
        o.AddComponent<CircleCollider2D>().Radius = 0.05f;
        o.AddComponent<FireArmProjectile>().damage = damage;
        o.AddComponent<AutoDestroy>().time = 3f;
        body.Velocity = velocity;
        return o;
    }

    [Fact]
    public void ARifleStreamKillsAStandingHumanOnceAtItsFourthHitAndTheCorpseComesApart()
    {
        using var w = new DamageWorld(gravity: true);
        RagdollFixture.Ground(top: 0f, width: 60f);
        var (creature, health) = Humanoid(w, Vector2.Zero);
        // Lets the body settle on the ground first; the full health below shows that settling
        // costs nothing.
        w.T.Tick(60);
        Assert.Equal(100f, health.health);

        var seen = new List<float>();
        // With 25 damage from 100 health the fourth shot kills. The other four are fired after the
        // death and must not add a second one.
        for (var shot = 0; shot < 8; shot++)
        {
            Bullet(new Vector2(-4f, 1.1f), new Vector2(60f, 0f), 25);
            w.T.Tick(24);
            seen.Add(health.health);
        }

        Assert.Equal([75f, 50f, 25f, 0f], seen.Take(4));
        var (dead, hitter) = Assert.Single(w.Deaths);
        Assert.Same(creature.SceneObject, dead);
        Assert.Equal("BulletSmall", hitter!.Name);
        Assert.True(creature.isDead);
        // OfType drops limbs that have no joint, for which GetComponent gives null, so only real
        // joints are checked.
        Assert.All(creature.ragdollLimbs.Select(l => l.GetComponent<Joint2D>()).OfType<Joint2D>(), j => Assert.False(j.Enabled));
    }

    /// <summary>Landing on its feet a body takes the crash in two limbs; limp and flat, in every limb.</summary>
    [Theory]
    [InlineData(1f, false, false)]
    [InlineData(40f, false, false)]
    [InlineData(30f, true, true)]
    public void AHardEnoughFallKillsWithTheGroundAsHitter(float height, bool limpAndFlat, bool dies)
    {
        using var w = new DamageWorld(gravity: true);
        var ground = RagdollFixture.Ground(top: 0f, width: 60f);
        var (creature, health) = Humanoid(w, new Vector2(0f, height));
        if (limpAndFlat)
        {
            // A quarter turn lays the body flat, and with the muscles off it cannot brace. That is
            // why 30 kills here while 40 is survived upright.
            creature.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.PiOver2);
            creature.DeactivateAllMuscles();
        }
        w.T.Tick(240);

        Assert.True(dies == creature.isDead, $"health {health.health}");
        if (dies)
        {
            var (_, hitter) = Assert.Single(w.Deaths);
            Assert.Same(ground, hitter);
        }
        else
        {
            Assert.True(health.health > 0f);
            Assert.Empty(w.Deaths);
        }
        // Applies only to the drop from 1, which must cost no health; the drop from 40 may hurt
        // but not kill.
        if (height < 2f) Assert.Equal(100f, health.health);
    }

    [Fact]
    public void ABlastOnAStandingHumanHurtsThroughItsChestAndACorpseCaughtByLaterBlastsStaysDeadOnce()
    {
        using var w = new DamageWorld(gravity: true);
        RagdollFixture.Ground(top: 0f, width: 60f);
        var (creature, health) = Humanoid(w, Vector2.Zero);
        w.T.Tick(60);
        var bomb = new SceneObject("Grenade");
        // Placed to the left of the body, so the push must be towards positive X, as the velocity
        // check expects.
        bomb.Transform.Position = new Vector3(-0.5f, 0.3f, 0f);
        var blast = bomb.AddComponent<Explosion>();
        blast.damage = 60;

        blast.OnExplode();
        Assert.Equal(40f, health.health);
        Assert.True(creature.Body!.rigidbody!.Velocity.X > 10f);
        w.T.Tick(5);
        // Centred on the chest: no push, full damage.
        bomb.Transform.Position = new Vector3(creature.Body.Transform.Position2D, 0f);
        // Takes 60 from the remaining 40, which kills. The bomb is moved onto the chest again
        // before each further blast because the body shifts during the frames between.
        blast.OnExplode();
        Assert.True(creature.isDead);
        w.T.Tick(5);
        bomb.Transform.Position = new Vector3(creature.Body.Transform.Position2D, 0f);
        blast.OnExplode();

        // The third blast hits a corpse, so a second entry here would mean that death was reported
        // twice.
        var (_, hitter) = Assert.Single(w.Deaths);
        Assert.Same(bomb, hitter);
    }
}
