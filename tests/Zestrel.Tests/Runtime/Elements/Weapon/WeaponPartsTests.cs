/*
 * Covers small weapon parts one at a time: projectiles against a wall, syringe types, timed
 * removal and the component that keeps a gun level. Each test starts its own SandboxRuntime,
 * builds bare scene objects with only the components it needs, and advances by counted frames. The
 * projectile helper makes a bullet and an arrow alike except for their type, so a different fate
 * comes from the component.
 */
using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;
using Vornic.Zestrel.Tests.Runtime.Ragdoll;

namespace Vornic.Zestrel.Tests.Runtime.Elements.Weapon;

[Collection("Engine")]
public sealed class WeaponPartsTests
{
    private static SceneObject Projectile<T>(Vector2 at, Vector2 velocity) where T : FireArmProjectile, new()
    {
        var o = new SceneObject(typeof(T).Name);
        o.Transform.Position = new Vector3(at, 0f);
        var body = o.AddComponent<Rigidbody2D>();
        // Without gravity the flight stays level, so the projectile meets the wall at the height
        // it started from.
        body.GravityScale = 0f;
        o.AddComponent<CircleCollider2D>().Radius = 0.05f;
        o.AddComponent<T>();
        body.Velocity = velocity;
        return o;
    }

    [Fact]
    public void ABulletIsABulletBodyThatEndsAtAThinWallWhileAnArrowSurvivesIt()
    {
        using var t = new SandboxRuntime();
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(5f, 0f, 0f);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.05f, 2f);
        // At 120 m/s a projectile covers 2 m in a frame of 1/60 s, forty times the wall's
        // thickness, so checking positions only once per frame could miss the wall.
        var bullet = Projectile<FireArmProjectile>(Vector2.Zero, new Vector2(120f, 0f));
        var arrow = Projectile<PellionArrowProjectile>(new Vector2(0f, 0.5f), new Vector2(120f, 0f));
        t.Tick();
        Assert.True(bullet.GetComponent<Rigidbody2D>()!.IsBullet);
        Assert.Equal(WeaponType.Bullet, bullet.GetComponent<FireArmProjectile>()!.GetWeaponType());

        t.Tick(10);
        Assert.True(bullet.IsDestroyed);
        Assert.False(arrow.IsDestroyed);
        Assert.True(arrow.Transform.Position.X < 5f);
    }

    [Theory]
    [InlineData(SyringeType.Dead, true)]
    [InlineData(SyringeType.Zombie, false)]
    [InlineData(SyringeType.Revive, false)]
    [InlineData(SyringeType.Acid, false)]
    [InlineData(SyringeType.Empty, false)]
    public void OnlyADeadSyringeMarksTheInjectedRagdollDeadAndWithoutItsDeathSteps(SyringeType type, bool dead)
    {
        using var t = new SandboxRuntime();
        var f = RagdollFixture.Standing(soleY: 5f);
        var target = f.Limbs[0].SceneObject.AddComponent<VulnerableToInjection>();
        f.Activate();
        var died = 0;
        // Counts the callback to tell a ragdoll merely marked dead from one that went through its
        // death steps; the count must stay 0 even for the Dead type.
        f.Creature!.onDeath = () => died++;
        var syringe = new SceneObject("Syringe").AddComponent<SyringeWeapon>();
        Assert.Equal(SyringeType.Empty, syringe.SyringeType);

        syringe.SyringeType = type;
        syringe.Inject(target);

        Assert.Equal(dead, f.Creature.isDead);
        Assert.Equal(0, died);
        Assert.True(f.Limbs[0].isMuscleActive);
    }

    /// <summary>
    /// The frame count is the time in frames plus one: 0.5 s is 30 frames, and the object goes on
    /// the 31st; a time of 0 still lasts until the first tick.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 31)]
    public void AutoDestroyRemovesItsObjectOnceItsTimeHasPassed(float time, int frames)
    {
        using var t = new SandboxRuntime();
        var o = new SceneObject("Effect");
        o.AddComponent<AutoDestroy>().time = time;
        t.Tick(frames - 1);
        Assert.False(o.IsDestroyed);
        t.Tick();
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void AnEnabledFlipperKeepsItsObjectLevelUnderATurnedParent()
    {
        using var t = new SandboxRuntime();
        var hand = new SceneObject("Hand");
        var gun = new SceneObject("Gun");
        gun.Transform.SetParent(hand.Transform, false);
        var flipper = gun.AddComponent<RotationFlipper>();
        hand.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(40f));
        t.Tick();
        Assert.Equal(0f, gun.Transform.ZAngle, 3);

        flipper.Enabled = false;
        hand.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(80f));
        t.Tick();
        // While enabled, the flipper left the gun turned by -40 degrees against the hand.
        // Disabled, it no longer corrects, so the hand's 80 degrees give 80 - 40 = 40.
        Assert.Equal(40f, gun.Transform.ZAngle, 3);
    }
}
