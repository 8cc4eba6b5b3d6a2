/*
 * Checks how the health service turns contacts and direct HitDamage calls into lost health, deaths
 * and a short spell in which a dealer is harmless. The usual path is to build a DamageWorld, add a
 * ragdoll, call Settle so the service is listening, place a dealer on a limb, tick, then read
 * health, weapon type and recorded deaths. A dealer from Make overlaps its target at once, so the
 * next tick is the touch. Time is counted in ticks of a sixtieth of a second, which makes 12 of
 * them the 0.2 s harmless window.
 */
using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;

namespace Vornic.Zestrel.Tests.Runtime.Ragdoll.Damage;

[Collection("Engine")]
public sealed class HealthSystemTests
{
    public enum Kind { Bullet, Arrow, Melee, HarmlessBullet }

    private static IDamageDealer Make(DamageWorld w, Kind kind, Vector2 at, int damage, Vector2? size = null)
    {
        IDamageDealer dealer = kind switch
        {
            Kind.Bullet or Kind.HarmlessBullet => w.Dealer<FireArmProjectile>(at, size, damage),
            Kind.Arrow => w.Dealer<PellionArrowProjectile>(at, size, damage),
            _ => w.Dealer<MeleeWeapon>(at, size, damage),
        };
        // Set before the next tick, so the first contact already sees the harmless type even
        // though the bullet still carries its damage.
        if (kind == Kind.HarmlessBullet) dealer.SetWeaponType(WeaponType.Harmless);
        return dealer;
    }

    /// <summary>
    /// Damage comes off the starting health and stops at zero: 100 less 25 leaves 75, 25 less 25
    /// kills at exactly 0, and 5 less 10 gives 0, not -5. The harmless bullet carries 25 yet leaves
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(Kind.Bullet, 25, 100f, 75f)]
    [InlineData(Kind.Arrow, 25, 100f, 75f)]
    [InlineData(Kind.Melee, 10, 100f, 90f)]
    [InlineData(Kind.Bullet, 25, 25f, 0f)]
    [InlineData(Kind.Melee, 10, 5f, 0f)]
    [InlineData(Kind.HarmlessBullet, 25, 100f, 100f)]
    public void ADealerTouchingALimbDealsItsDamageOnceAndKillsAtZero(Kind kind, int damage, float start, float expected)
    {
        using var w = new DamageWorld();
        var (f, health) = w.Ragdoll(Vector2.Zero, start);
        w.Settle();

        var dealer = Make(w, kind, DamageWorld.BodyCentre(f), damage);
        // The overlap lasts for ten ticks, so a dealer that hurt on every step would cost far more
        // than its damage once.
        w.T.Tick(10);

        Assert.Equal(expected, health!.health);
        var dead = expected == 0f;
        Assert.Equal(dead, f.Creature!.isDead);
        if (dead)
        {
            var (victim, hitter) = Assert.Single(w.Deaths);
            Assert.Same(f.Root, victim);
            Assert.Same(((Component)dealer).SceneObject, hitter);
        }
        else
        {
            Assert.Empty(w.Deaths);
        }
        // A bullet is gone after its first contact; an arrow and a blade stay.
        Assert.Equal(kind is Kind.Bullet or Kind.HarmlessBullet, ((Component)dealer).SceneObject.IsDestroyed);
    }

    [Fact]
    public void ABulletTouchingTwoLimbsInTheSameInstantDealsItsDamageOnce()
    {
        using var w = new DamageWorld();
        var (f, health) = w.Ragdoll(Vector2.Zero);
        w.Settle();
        // Proves that both contacts happened; a bullet that reached one limb would leave the same
        // 75.
        var touched = new List<string>();
        f.Creature!.OnRagdollLimbCollisionEnter2D.AddListener((limb, c) => touched.Add(limb.Name));

        // Across the neck: the body's top and the head's bottom meet at y 1.07.
        Make(w, Kind.Bullet, new Vector2(0f, 1.07f), 25, new Vector2(0.3f, 0.2f));
        w.T.Tick();

        // Sorted because the order of the two contacts does not matter here. Two hits of 25 would
        // have left 50.
        Assert.Equal(["Body", "Head"], touched.Order());
        Assert.Equal(75f, health!.health);
    }

    [Fact]
    public void AMeleeTouchWithinTheHitDelayDealsNothingButStillOpensTheHarmlessWindow()
    {
        using var w = new DamageWorld();
        var (f, health) = w.Ragdoll(Vector2.Zero);
        w.Settle();
        var blade = (MeleeWeapon)Make(w, Kind.Melee, DamageWorld.BodyCentre(f), 10);
        w.T.Tick();
        Assert.Equal(90f, health!.health);
        Assert.Equal(WeaponType.Harmless, blade.GetWeaponType());
        // Twelve ticks close the harmless window but are far short of the 2 s hit delay, so the
        // blade is armed again while a touch still costs no health.
        w.T.Tick(12);
        Assert.Equal(WeaponType.Melee, blade.GetWeaponType());

        // A second touch 0.3 s after the first: inside the 2 s hit delay.
        w.Withdraw(blade);
        blade.GetComponent<Rigidbody2D>()!.Position = f.Limbs[1].Transform.Position2D;
        w.T.Tick();
        Assert.Equal(90f, health.health);
        Assert.Equal(WeaponType.Harmless, blade.GetWeaponType());
        w.T.Tick(12);
        Assert.Equal(WeaponType.Melee, blade.GetWeaponType());

        // Past the hit delay it hurts again.
        w.Withdraw(blade);
        // The next touch comes 134 ticks (about 2.2 s) after the second one and 148 (about 2.5 s)
        // after the first, so the delay is over whichever of them it is counted from.
        w.T.Tick(120);
        blade.GetComponent<Rigidbody2D>()!.Position = f.Limbs[0].Transform.Position2D;
        w.T.Tick();
        Assert.Equal(80f, health.health);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(1f)]
    [InlineData(4f)]
    public void TheHarmlessWindowLastsTwoHundredMillisecondsOfRealTimeWhateverTheTimeScale(float timeScale)
    {
        using var w = new DamageWorld();
        var (f, health) = w.Ragdoll(Vector2.Zero);
        w.Settle();
        var arrow = Make(w, Kind.Arrow, DamageWorld.BodyCentre(f), 25);
        w.T.Tick();
        Assert.Equal(75f, health!.health);

        // Set after the touch, so the scale can affect just the wait. Measured in scaled time, 0.2
        // s would pass in 3 ticks at scale 4 and would not end at scale 0.
        w.T.Runtime.Clock.TimeScale = timeScale;
        w.T.Tick(11);
        Assert.Equal(WeaponType.Harmless, arrow.GetWeaponType());
        w.T.Tick();
        Assert.Equal(WeaponType.Bullet, arrow.GetWeaponType());
    }

    [Theory]
    [InlineData(Kind.Bullet)]
    [InlineData(Kind.Melee)]
    public void ABulletKillTakesTheBodyApartWhileAMeleeKillLeavesTheJointsBreakableButOn(Kind kind)
    {
        using var w = new DamageWorld();
        var (f, _) = w.Ragdoll(Vector2.Zero, maxHealth: 5f);
        w.Settle();
        Make(w, kind, DamageWorld.BodyCentre(f), 25);
        w.T.Tick();

        Assert.True(f.Creature!.isDead);
        var joints = f.Limbs.Select(l => l.GetComponent<Joint2D>()).OfType<Joint2D>().ToList();
        // Body, head and foot are held by two joints. Without this check the loop would pass on an
        // empty list.
        Assert.Equal(2, joints.Count);
        foreach (var joint in joints)
        {
            Assert.Equal(kind == Kind.Melee, joint.Enabled);
            Assert.Equal(RagdollCreature.DeadJointBreakForce, joint.BreakForce);
            Assert.Equal(RagdollCreature.DeadJointBreakTorque, joint.BreakTorque);
        }
    }

    [Fact]
    public void ACorpseIsNeitherHurtNorKilledAgainByWeaponsOrBlasts()
    {
        using var w = new DamageWorld();
        var (f, health) = w.Ragdoll(Vector2.Zero, maxHealth: 5f);
        w.Settle();
        var blade = (MeleeWeapon)Make(w, Kind.Melee, DamageWorld.BodyCentre(f), 10);
        w.T.Tick();
        Assert.Single(w.Deaths);
        // Put back to 50 because at 0 the stop at zero would hide further damage. The ragdoll
        // still counts as dead.
        health!.health = 50f;
        // Half a second outlasts the blade's own harmless window, so that window can't blur the
        // type checks at the end.
        w.T.Tick(30);

        var bullet = Make(w, Kind.Arrow, DamageWorld.BodyCentre(f), 25);
        w.T.Tick();
        w.Service.HitDamage(10, w.ServiceObject, f.Creature);
        w.Service.HitDamage(1000, w.ServiceObject, f.Creature);

        Assert.Equal(50f, health.health);
        Assert.Single(w.Deaths);
        // The touch on the corpse opened no harmless window.
        Assert.Equal(WeaponType.Bullet, bullet.GetWeaponType());
        Assert.Equal(WeaponType.Melee, blade.GetWeaponType());
    }

    [Fact]
    public void ABrokenNeckIsADeathWithoutTheEventAndTheCorpseTakesNoMoreDamage()
    {
        using var w = new DamageWorld();
        var (f, health) = w.Ragdoll(Vector2.Zero);
        w.Settle();
        // Losing the hinge kills through the creature's own state, with no damage dealt, so health
        // stays at 100 and the service's death event does not fire.
        SceneObject.Destroy(f.Limbs[1].GetComponent<HingeJoint2D>());
        w.T.Tick(2);
        Assert.True(f.Creature!.isDead);

        Make(w, Kind.Arrow, DamageWorld.BodyCentre(f), 25);
        w.T.Tick();
        w.Service.HitDamage(10, null, f.Creature);
        Assert.Equal(100f, health!.health);
        Assert.Empty(w.Deaths);
    }

    [Fact]
    public void AreaDamageLowersHealthAndKillsOnceWithTheBlastAsHitter()
    {
        using var w = new DamageWorld();
        var (f, health) = w.Ragdoll(Vector2.Zero, maxHealth: 25f);
        w.Settle();
        var blast = new SceneObject("Blast");

        w.Service.HitDamage(10, blast, f.Creature);
        Assert.Equal(15f, health!.health);
        // The 15 left less 15 lands exactly on zero, which already counts as dead.
        w.Service.HitDamage(15, blast, f.Creature);
        Assert.Equal(0f, health.health);
        Assert.True(f.Creature!.isDead);
        Assert.Equal([(f.Root, (SceneObject?)blast)], w.Deaths);
    }

    [Fact]
    public void ARagdollHitBeforeItsFirstFrameIsHurtFromFullHealth()
    {
        using var w = new DamageWorld();
        var (f, health) = w.Ragdoll(Vector2.Zero);
        // No Settle comes first, so the hit arrives before any tick and health must already be
        // filled from maxHealth: 100 less 10 is 90, while starting from 0 would be a death.
        w.Service.HitDamage(10, null, f.Creature);
        Assert.Equal(90f, health!.health);
        Assert.False(f.Creature!.isDead);
    }

    [Fact]
    public void WithoutHealthOrOutsideARagdollAHitDoesNothingAndLeavesTheDealerArmed()
    {
        using var w = new DamageWorld();
        var (f, _) = w.Ragdoll(Vector2.Zero, withHealth: false);
        // This fixture gets neither a creature nor health, while f has a creature without health.
        // In both cases the touch must not open the harmless window.
        var lone = new RagdollFixture("Lone");
        lone.Limb("Limb", new Vector2(5f, 1f), new Vector2(0.3f, 0.3f));
        lone.Activate();
        w.Settle();

        var onBody = Make(w, Kind.Arrow, DamageWorld.BodyCentre(f), 25);
        var onLone = Make(w, Kind.Arrow, new Vector2(5f, 1f), 25);
        w.T.Tick();
        w.Service.HitDamage(1000, null, f.Creature);
        w.Service.HitDamage(1000, null, null);

        Assert.Equal(WeaponType.Bullet, onBody.GetWeaponType());
        Assert.Equal(WeaponType.Bullet, onLone.GetWeaponType());
        Assert.False(f.Creature!.isDead);
        Assert.Empty(w.Deaths);
    }

    [Fact]
    public void ADeathDisarmsTheBodyPartsYetAPartThatJustHitGetsItsTypeBackAfterTheWindow()
    {
        using var w = new DamageWorld();
        var (a, _) = w.Ragdoll(new Vector2(-3f, 0f));
        var fist = a.Limb("Fist", new Vector2(-3.5f, 1f), new Vector2(0.1f, 0.1f)).SceneObject.AddComponent<MeleeWeapon>();
        var kick = a.Limb("Kick", new Vector2(-3.5f, 0.2f), new Vector2(0.1f, 0.1f)).SceneObject.AddComponent<MeleeWeapon>();
        var (b, bHealth) = w.Ragdoll(Vector2.Zero);
        w.Settle();

        // The hit opens the fist's harmless window just before its owner dies, which is what sets
        // it apart from the kick.
        fist.GetComponent<Rigidbody2D>()!.Position = DamageWorld.BodyCentre(b);
        w.T.Tick();
        Assert.Equal(90f, bHealth!.health);
        w.Service.HitDamage(1000, null, a.Creature);
        Assert.Equal(WeaponType.Harmless, fist.GetWeaponType());
        Assert.Equal(WeaponType.Harmless, kick.GetWeaponType());

        w.T.Tick(12);
        // The end of the window gives the fist its earlier type back although its owner is dead by
        // then. The kick had no window running, so it stays harmless.
        Assert.Equal(WeaponType.Melee, fist.GetWeaponType());
        Assert.Equal(WeaponType.Harmless, kick.GetWeaponType());
    }

    [Fact]
    public void ARagdollMadeLaterIsHeardOnceWithBothServicesInTheScene()
    {
        using var w = new DamageWorld(splats: true);
        w.Settle();
        var (f, health) = w.Ragdoll(Vector2.Zero);
        w.T.Tick(30);
        // One listener per service. The 30 ticks before give a repeated subscription time to show
        // up as a higher count.
        Assert.Equal(2, f.Creature!.OnRagdollLimbCollisionEnter2D.ListenerCount);

        Make(w, Kind.Arrow, DamageWorld.BodyCentre(f), 25);
        w.T.Tick();
        Assert.Equal(75f, health!.health);
    }
}
