/*
 * Checks that hinge, spring and fixed joints hold, break, respect limits and follow changes to
 * their bodies. Pendulum and Beam build two rigs whose loads are known from statics, so break
 * limits can be set as a multiple of the real load. Tests let a rig run, change a property of the
 * joint or body, run more frames and then read positions, IsBuilt or the world's JointCount. A
 * joint component can exist without being built into the world, and several tests turn on that
 * difference.
 */
using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Physics;

[Collection("Engine")]
public sealed class JointTests
{
    private sealed class BreakListener : Component, IJointBreakHandler2D
    {
        public readonly List<Joint2D> Broken = new();

        public void OnJointBreak2D(Joint2D joint) => Broken.Add(joint);
    }

    /// <summary>A 2 kg ball hanging 1 m below a world anchor: the hinge carries m·g.</summary>
    private static (Rigidbody2D Ball, HingeJoint2D Hinge) Pendulum(PhysicsFixture f)
    {
        var ball = f.Ball(Vector2.Zero, 0.2f);
        ball.Mass = 2;
        var hinge = ball.SceneObject.AddComponent<HingeJoint2D>();
        // The anchor is in the ball's local space. No connected body is set, so the other end is
        // fixed to the world at (0, 1).
        hinge.Anchor = new Vector2(0, 1);
        return (ball, hinge);
    }

    /// <summary>A 1 kg, 2 m beam held level by a locked hinge at its left end: the limit carries m·g·L/2.</summary>
    private static (Rigidbody2D Beam, HingeJoint2D Hinge) Beam(PhysicsFixture f)
    {
        var beam = f.Box(new Vector2(1, 0), new Vector2(2, 0.2f));
        var hinge = beam.SceneObject.AddComponent<HingeJoint2D>();
        hinge.Anchor = new Vector2(-1, 0);
        hinge.UseLimits = true;
        // Equal lower and upper limits leave no room to turn, so the limit alone holds the beam
        // level against 1 × 9.81 × 1 = 9.81 N·m.
        hinge.Limits = new JointAngleLimits2D(0, 0);
        return (beam, hinge);
    }

    [Theory]
    [InlineData(0.8f, true)]
    [InlineData(2f, false)]
    public void HingeBreaksByForceAboveItsLoadOnly(float limitOverLoad, bool breaks)
    {
        using var f = new PhysicsFixture();
        var (ball, hinge) = Pendulum(f);
        var listener = ball.SceneObject.AddComponent<BreakListener>();
        var broken = new List<Joint2D>();
        f.World.JointBroken += broken.Add;
        f.Frames(10);
        // The hinge carries 2 × 9.81 = 19.62 N, so a limit of 15.7 must break it and one of 39.2
        // must hold. It is set only after ten frames, when the joint is already bearing the load.
        hinge.BreakForce = limitOverLoad * 2 * 9.81f;
        f.Frames(120);

        // A break has to remove the component, tell handlers on the object once, raise the world's
        // event once and take the joint out of the world.
        Assert.Equal(breaks, ball.GetComponent<HingeJoint2D>() == null);
        Assert.Equal(breaks ? 1 : 0, listener.Broken.Count);
        Assert.Equal(breaks ? 1 : 0, broken.Count);
        Assert.Equal(breaks ? 0 : 1, f.World.JointCount);
        if (breaks) Assert.True(ball.Position.Y < -5);
        else Assert.InRange(ball.Position.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void NewBreakLimitsWakeTheBodiesSoTheyAreTestedUnderLoad()
    {
        using var f = new PhysicsFixture();
        var (ball, hinge) = Pendulum(f);
        f.Frames(120);
        Assert.False(ball.IsAwake);

        // A ragdoll that dies asleep gets breakable joints and must not stay frozen upright.
        hinge.BreakTorque = 5f;

        // Checked before another frame runs, so the setter itself must wake the ball.
        Assert.True(ball.IsAwake);
        f.Frames(10);
        Assert.True(ball.IsAwake);
    }

    [Theory]
    [InlineData(0.8f, true)]
    [InlineData(2f, false)]
    public void HingeBreaksByTorqueAboveItsLoadOnly(float limitOverLoad, bool breaks)
    {
        using var f = new PhysicsFixture();
        var (beam, hinge) = Beam(f);
        f.Frames(10);
        // Compared after rounding to whole numbers, so small solver errors do not matter. The
        // limits below are then 7.85 and 19.62 N·m against this load.
        Assert.Equal(9.81f, MathF.Abs(hinge.ReactionTorque), 0);
        hinge.BreakTorque = limitOverLoad * 9.81f;
        f.Frames(60);
        Assert.Equal(breaks, beam.GetComponent<HingeJoint2D>() == null);
        Assert.Equal(breaks, beam.Position.Y < -2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HingeLimitsHoldInTheLimbsOwnSenseWhenMirrored(bool mirrored)
    {
        using var f = new PhysicsFixture();
        var arm = f.Box(new Vector2(mirrored ? -1 : 1, 0), new Vector2(2, 0.2f));
        // The mirror also flips the local anchor (-1, 0) to the right side of the arm, so the
        // hinge sits at the world origin in both cases.
        if (mirrored) arm.Transform.LocalScale = new Vector3(-1, 1, 1);
        var hinge = arm.SceneObject.AddComponent<HingeJoint2D>();
        hinge.Anchor = new Vector2(-1, 0);
        hinge.UseLimits = true;
        hinge.Limits = new JointAngleLimits2D(-30, 30);
        f.Frames(180);
        // Aether lets a limit give by its angular slop (2 degrees).
        Assert.InRange(hinge.JointAngle, -32.5f, -29.5f);
        var tip = arm.Transform.TransformPoint(new Vector2(1, 0));
        // The tip is 2 m from the hinge, so at 30 degrees it hangs 2 × sin 30° = 1 below it and 2
        // × cos 30° ≈ 1.73 to the side; the ranges leave room for the slop.
        Assert.InRange(tip.Y, -1.1f, -0.95f);
        Assert.InRange(mirrored ? -tip.X : tip.X, 1.65f, 1.75f);
    }

    [Fact]
    public void ChangingTheConnectedBodyRemakesTheJointAtTheNewBody()
    {
        using var f = new PhysicsFixture();
        var a = f.Box(new Vector2(-5, 5), name: "A");
        var b = f.Box(new Vector2(5, 5), name: "B");
        // Kinematic bodies do not fall, so they serve as fixed mounts until a test moves them.
        a.BodyType = b.BodyType = RigidbodyType2D.Kinematic;
        var hanging = f.Ball(new Vector2(-5, 3), 0.2f);
        var hinge = hanging.SceneObject.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = a;
        f.Frames(30);
        Assert.Equal(-5f, hanging.Position.X, 1);

        hinge.ConnectedBody = b;
        Assert.True(hinge.IsBuilt);
        // The remade joint keeps the ball where it is: (-5, 3) seen from b at (5, 5) is (-10, -2).
        // Moving b to (-5, 5) must then bring the ball to (-15, 3).
        Assert.Equal(new Vector2(-10, -2), hinge.ConnectedAnchor);
        b.Transform.Position = new Vector3(-5, 5, 0);
        f.Frames(60);
        Assert.Equal(-15f, hanging.Position.X, 1);
        Assert.Equal(3f, hanging.Position.Y, 1);
    }

    [Fact]
    public void JointWaitsForItsConnectedBodyAndGoesDormantWhenThatBodyIsDestroyed()
    {
        using var f = new PhysicsFixture();
        var ball = f.Ball(Vector2.Zero, 0.2f);
        var holder = new SceneObject("Holder");
        // While the holder is inactive its body is not available to connect to, so the hinge stays
        // unbuilt.
        holder.SetActive(false);
        holder.Transform.Position = new Vector3(0, 2, 0);
        var anchorBody = holder.AddComponent<Rigidbody2D>();
        anchorBody.BodyType = RigidbodyType2D.Kinematic;
        var hinge = ball.SceneObject.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = anchorBody;
        Assert.False(hinge.IsBuilt);

        holder.SetActive(true);
        // Nothing touches the hinge here: it has to notice by itself that the connected body has
        // become available.
        f.Frames(1);
        Assert.True(hinge.IsBuilt);
        SceneObject.DestroyImmediate(holder);
        f.Frames(5);
        Assert.False(hinge.IsBuilt);
        Assert.Equal(0, f.World.JointCount);
    }

    [Fact]
    public void DisabledJointLeavesTheWorldAndComesBackWithItsReferenceAngle()
    {
        using var f = new PhysicsFixture();
        var (beam, hinge) = Beam(f);
        f.Frames(5);
        hinge.Enabled = false;
        Assert.Equal(0, f.World.JointCount);
        f.Frames(20);
        Assert.True(beam.Position.Y < -0.1f);
        // Puts the beam back level at its starting place and stops it, so the joint is not rebuilt
        // on a fallen, moving beam. The angle must then read 0 again, and the locked limit must
        // hold the beam level.
        beam.Transform.Position = new Vector3(1, 0, 0);
        beam.Transform.ZAngle = 0;
        beam.Velocity = Vector2.Zero;
        beam.AngularVelocity = 0;
        hinge.Enabled = true;
        f.Frames(30);
        Assert.Equal(0f, hinge.JointAngle, 0);
        Assert.Equal(0f, beam.Position.Y, 1);
    }

    [Fact]
    public void SpringAndFixedJointsHoldTheirBodies()
    {
        using var f = new PhysicsFixture();
        var ball = f.Ball(new Vector2(0, -2), 0.2f);
        var spring = ball.SceneObject.AddComponent<SpringJoint2D>();
        spring.ConnectedAnchor = Vector2.Zero;
        spring.Frequency = 0;
        var welded = f.Box(new Vector2(3, 0), new Vector2(1, 0.2f));
        welded.SceneObject.AddComponent<FixedJoint2D>();
        // The push makes the ball swing, so what must hold is its distance of 2 from the anchor at
        // the origin, not its position.
        ball.AddForce(new Vector2(5, 0), ForceMode2D.Impulse);
        f.Frames(120);
        Assert.Equal(2f, ball.Position.Length(), 1);
        Assert.Equal(3f, welded.Position.X, 1);
        Assert.Equal(0f, welded.Position.Y, 1);
        Assert.Equal(2, f.World.JointCount);
    }

    [Fact]
    public void ScalingABodyRemakesItsJointAtTheScaledAnchor()
    {
        using var f = new PhysicsFixture();
        var (ball, hinge) = Pendulum(f);
        f.Frames(30);
        // The world end of the hinge stays at (0, 1), so with the arm doubled to 2 m the ball has
        // to come to rest at y = -1.
        ball.Transform.LocalScale = new Vector3(2, 2, 1);
        f.Frames(120);
        // The anchor (0, 1) in scaled local space now sits 2 m above the ball.
        Assert.InRange(ball.Position.Y, -1.1f, -0.9f);
        Assert.True(hinge.IsBuilt);
    }
}
