/*
 * Shoots small fast bodies at thin colliders and checks that they do not pass through. The speeds
 * are chosen so that a body travels further in one step of 1/60 s than the obstacle is thick,
 * which means that testing only the end positions of a step could miss the hit. Wall places a
 * static collider without a Rigidbody2D, while the bodies come from PhysicsFixture.
 */
using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Physics;

/// <summary>Fast bodies against thin colliders: what the engine's swept collision has to catch.</summary>
[Collection("Engine")]
public sealed class ContinuousCollisionTests
{
    private static void Wall(Vector2 position, Vector2 size)
    {
        var o = new SceneObject("Wall");
        o.Transform.Position = new Vector3(position, 0);
        o.AddComponent<BoxCollider2D>().Size = size;
    }

    /// <summary>
    /// At 120 m/s the ball moves 2 m per step, twenty times the wall's thickness, and even 30 m/s
    /// gives 0.5 m. The 30 frames leave ample time to reach the wall at x = 5.
    /// </summary>
    [Theory]
    [InlineData(30f, 0.05f, 0.1f, false)]
    [InlineData(60f, 0.05f, 0.1f, false)]
    [InlineData(120f, 0.05f, 0.1f, false)]
    [InlineData(120f, 0.05f, 0.1f, true)]
    // A head-sized ball thrown at a ledge of the map.
    [InlineData(30f, 0.15f, 0.6f, false)]
    public void ASmallBodyShotAtAThinStaticWallStopsAtIt(float speed, float radius, float thickness, bool bullet)
    {
        using var f = new PhysicsFixture();
        Wall(new Vector2(5, 0), new Vector2(thickness, 4));
        var ball = f.Ball(Vector2.Zero, radius);
        ball.GravityScale = 0;
        ball.IsBullet = bullet;
        ball.Velocity = new Vector2(speed, 0);

        f.Frames(30);

        Assert.True(ball.Position.X < 5f - thickness / 2f, $"the ball is at x {ball.Position.X}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABodyLaunchedAfterRestingIsSweptFromItsFirstStep(bool impulse)
    {
        using var f = new PhysicsFixture();
        Wall(new Vector2(1, 0), new Vector2(0.1f, 4));
        var ball = f.Ball(Vector2.Zero, 0.05f);
        ball.GravityScale = 0;
        // Lets the body rest first, so the launch starts from a body that has not been moving. At
        // 90 m/s its first step covers 1.5 m, enough to clear the wall at x = 1 in one go.
        f.Frames(10);

        if (impulse) ball.AddForce(new Vector2(ball.Mass * 90, 0), ForceMode2D.Impulse);
        else ball.Velocity = new Vector2(90, 0);
        f.Frames(5);

        Assert.True(ball.Position.X < 0.95f, $"the ball is at x {ball.Position.X}");
    }

    [Fact]
    public void ABodyFallingFastOntoTheGroundStaysOnIt()
    {
        using var f = new PhysicsFixture();
        f.Ground(width: 10f, height: 0.2f);
        var box = f.Box(new Vector2(0, 20), new Vector2(0.1f, 0.1f));
        // That is 1.33 m per step against ground 0.2 thick; the box should end with its centre
        // near 0.05.
        box.Velocity = new Vector2(0, -80);

        f.Frames(60);

        Assert.InRange(box.Position.Y, 0f, 0.2f);
    }

    [Fact]
    public void ABulletStopsAtAThinMovingPlankToo()
    {
        using var f = new PhysicsFixture();
        var plank = f.Box(new Vector2(5, 0), new Vector2(0.1f, 4), "Plank");
        plank.GravityScale = 0;
        plank.Mass = 50;
        var bullet = f.Ball(Vector2.Zero, 0.05f);
        bullet.GravityScale = 0;
        bullet.IsBullet = true;
        bullet.Velocity = new Vector2(60, 0);

        f.Frames(20);

        // The plank is a dynamic body that the hit may push, so the bullet is compared with where
        // the plank is now.
        Assert.True(bullet.Position.X < plank.Position.X, $"the bullet is at x {bullet.Position.X}, the plank at {plank.Position.X}");
    }
}
