/*
 * Pins down the timing of a MeleeWeapon in frames of 1/60 s of game time: how often it deals
 * damage, where a swing pushes its holder and how long it stays harmful afterwards. Each test
 * builds its own DamageWorld, places a weapon through it and ticks the world by exact frame
 * counts, so the limits are checked to the frame.
 */
using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Tests.Runtime.Ragdoll.Damage;

namespace Vornic.Zestrel.Tests.Runtime.Elements.Weapon;

[Collection("Engine")]
public sealed class MeleeWeaponTests
{
    [Fact]
    public void OneHitPerHitDelayOfGameTimeCountsFromTheFirstFrameOn()
    {
        using var w = new DamageWorld();
        var blade = w.Dealer<MeleeWeapon>(Vector2.Zero);
        w.T.Tick();

        Assert.Equal(WeaponType.Melee, blade.GetWeaponType());
        Assert.Equal(10, blade.GetDamage());
        Assert.Equal(0, blade.GetDamage());
        // The refused call above does not restart the wait: 119 frames after the hit still give 0,
        // and frame 120, 2 s at 60 frames a second, gives 10 again.
        w.T.Tick(119);
        Assert.Equal(0, blade.GetDamage());
        w.T.Tick();
        Assert.Equal(10, blade.GetDamage());

        // The delay is game time: paused, it never ends.
        w.T.Runtime.Clock.TimeScale = 0f;
        w.T.Tick(600);
        Assert.Equal(0, blade.GetDamage());
    }

    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(270f, -1f, 0f)]
    [InlineData(-90f, -1f, 0f)]
    [InlineData(540f, 0f, 1f)]
    [InlineData(-450f, -1f, 0f)]
    public void TheSwingPushesDownInTheHoldersFrame(float holderDegrees, float x, float y)
    {
        // The expected direction is (sin, -cos) of the holder's angle: 540 degrees is half a turn,
        // so down becomes (0, 1), and -450 equals 270, giving (-1, 0).
        var force = MeleeWeapon.SwingForce(holderDegrees, 60f);
        Assert.Equal(x * 60f, force.X, 3);
        Assert.Equal(y * 60f, force.Y, 3);
    }

    [Fact]
    public void ASwingPushesTheHolderAndLeavesTheWeaponHarmfulForTwoTenthsOfASecondOnly()
    {
        using var w = new DamageWorld();
        var holder = new SceneObject("Holder");
        var body = holder.AddComponent<Rigidbody2D>();
        body.Mass = 1f;
        holder.AddComponent<BoxCollider2D>();
        body.Rotation = 270f;
        var blade = w.Dealer<MeleeWeapon>(new Vector2(5f, 0f));
        w.T.Tick();

        blade.interact(holder);
        w.T.Tick();
        // A continuous 60 N on 1 kg for one step of 1/60 s: 1 m/s along the holder's down, which is world left.
        Assert.Equal(-1f, body.Velocity.X, 2);
        Assert.Equal(0f, body.Velocity.Y, 2);
        Assert.Equal(WeaponType.Melee, blade.GetWeaponType());
        // With the frame already run this makes 12 frames, 0.2 s, when the window has just closed.
        w.T.Tick(11);
        Assert.Equal(WeaponType.Harmless, blade.GetWeaponType());

        // Within the delay a swing does nothing; after it a swing without a holder only opens the window.
        blade.interact(holder);
        w.T.Tick();
        Assert.Equal(-1f, body.Velocity.X, 2);
        Assert.Equal(WeaponType.Harmless, blade.GetWeaponType());
        w.T.Tick(120);
        blade.interact(null);
        Assert.Equal(WeaponType.Melee, blade.GetWeaponType());
        Assert.Equal(0, blade.GetDamage());
    }
}
