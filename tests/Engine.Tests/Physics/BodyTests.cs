/*
 * Checks how a Rigidbody2D moves, sleeps, keeps its mass and trades poses with its scene object's
 * transform. Each test builds its own PhysicsFixture, places bodies with the Box and Ball helpers,
 * advances the simulation with Frames and then reads the body and the transform. The numbers rely
 * on 60 frames making one second of simulated time. Physics2D queries take no world argument, and
 * the shared "Engine" collection keeps these tests from running in parallel with others in it.
 */
using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Physics;

[Collection("Engine")]
public sealed class BodyTests
{
    [Fact]
    public void StackOfBoxesSettlesAtItsHeightsAndSleeps()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var boxes = new List<Rigidbody2D>();
        // Centres start 1.05 apart for boxes 1 high, so the stack begins with gaps and has to fall
        // together: the last box starts at 0.5 + 9 × 1.05 = 9.95 and must settle near 9.5.
        for (var i = 0; i < 10; i++) boxes.Add(f.Box(new Vector2(0, 0.5f + i * 1.05f), name: "Box" + i));
        f.Frames(600);
        for (var i = 0; i < boxes.Count; i++)
        {
            var p = boxes[i].Transform.Position;
            Assert.InRange(p.Y, 0.5f + i - 0.2f, 0.5f + i + 0.2f);
            Assert.InRange(p.X, -0.2f, 0.2f);
        }
        Assert.All(boxes, b => Assert.False(b.IsAwake));
    }

    [Fact]
    public void AWokenBodyStaysAwakeForTheSleepDelayEvenAfterALongRestAwake()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var box = f.Box(new Vector2(0, 0.5f));
        f.Frames(120);
        box.Sleep();
        // Held awake by a spin too slow to count as motion, it has rested for almost the whole delay.
        for (var i = 0; i < 29; i++)
        {
            // Writing the velocity is what wakes the sleeping body and keeps it awake, as the
            // assertion after the loop confirms.
            box.AngularVelocity = 0.001f;
            f.Frames(1);
        }
        Assert.True(box.IsAwake);

        // WakeUp has to restart the rest time even on a body that is already awake. Without that,
        // the 29 frames of rest plus these 5 would pass the sleep delay and the body would be
        // asleep at the end.
        box.WakeUp();
        f.Frames(5);

        Assert.True(box.IsAwake);
    }

    [Fact]
    public void BodiesLeftAfterClearingMostOfThemGoOnFallingAndNewOnesJoinThem()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var boxes = Enumerable.Range(0, 20).Select(i => f.Box(new Vector2(i * 1.5f - 15, 5))).ToList();
        var chained = f.Box(new Vector2(16, 5));
        // The hinge ties to boxes[19], which survives the clearing because 19 % 4 is 3, so the
        // joint count must still be 1 at the end.
        chained.SceneObject.AddComponent<HingeJoint2D>().ConnectedBody = boxes[19];
        f.Frames(10);

        foreach (var b in boxes.Where((_, i) => i % 4 != 3)) SceneObject.Destroy(b.SceneObject);
        // Destroy takes effect at the end of a frame, so this frame completes the removals before
        // the new body joins.
        f.Frames(1);
        var late = f.Box(new Vector2(20, 5));
        f.Frames(120);

        // Indices 3, 7, 11, 15 and 19 survive, which is 5 bodies; chained and late make 7. The
        // ground is not part of this count.
        Assert.Equal(7, f.World.BodyCount);
        Assert.Equal(1, f.World.JointCount);
        foreach (var b in boxes.Where((_, i) => i % 4 == 3).Append(chained).Append(late))
        {
            Assert.InRange(b.Transform.Position.Y, 0.3f, 0.7f);
        }
    }

    [Fact]
    public void SameInputsGiveTheSameTransformsTwice()
    {
        // Builds the whole scene from nothing and disposes it, so the second run can share only
        // state that outlives a fixture.
        static List<(Vector3, Quaternion)> Run()
        {
            using var f = new PhysicsFixture();
            f.Ground();
            var bodies = new List<Rigidbody2D>();
            for (var i = 0; i < 6; i++) bodies.Add(f.Box(new Vector2(i * 0.3f, 1 + i * 1.2f), new Vector2(0.8f, 0.4f)));
            for (var i = 0; i < 4; i++) bodies.Add(f.Ball(new Vector2(-1 + i * 0.2f, 8 + i), 0.3f));
            bodies[0].AddForce(new Vector2(50, 0), ForceMode2D.Impulse);
            f.Frames(180);
            return bodies.Select(b => (b.Transform.Position, b.Transform.Rotation)).ToList();
        }

        // Compares without a tolerance: a difference in the last bit of a position or rotation
        // fails the test.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void BodyDrivesItsTransformAndATransformWriteTeleportsIt()
    {
        using var f = new PhysicsFixture();
        var rb = f.Box(new Vector2(0, 10));
        f.Frames(30);
        // Half a second of free fall is about 1.2 m, so the transform should be near 8.8 if the
        // body is driving it.
        Assert.True(rb.Transform.Position.Y < 9.5f);
        Assert.Equal(rb.Position.Y, rb.Transform.Position.Y, 5);

        rb.Transform.Position = new Vector3(5, 20, 0);
        rb.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.PiOver2);
        // Read after the transform writes but before the frame. The next step only adds gravity to
        // about -4.9, so the velocity must drop further; a teleport that reset it would leave
        // about -0.16 and fail.
        var v = rb.Velocity;
        f.Frames(1);
        Assert.Equal(5f, rb.Position.X, 3);
        Assert.InRange(rb.Position.Y, 19.5f, 20f);
        Assert.Equal(90f, rb.Rotation, 2);
        Assert.True(rb.Velocity.Y < v.Y, "a teleport keeps the velocity");
    }

    [Fact]
    public void AWriteToAnAncestorTeleportsEveryBodyOnTheObjectEvenASecondOneAndALaterOne()
    {
        using var f = new PhysicsFixture();
        var root = new SceneObject("Root");
        var o = new SceneObject("Limb");
        o.Transform.SetParent(root.Transform, false);
        var first = o.AddComponent<Rigidbody2D>();
        var second = o.AddComponent<Rigidbody2D>();
        // Without gravity the bodies stay exactly where the teleport puts them, so the positions
        // can be compared without a tolerance.
        first.GravityScale = second.GravityScale = 0f;
        f.Frames(2);

        root.Transform.Position = new Vector3(4, 1, 0);
        f.Frames(1);
        Assert.Equal(new Vector2(4, 1), first.Position);
        Assert.Equal(new Vector2(4, 1), second.Position);

        // The body that watched the transform goes; one added after it takes over.
        SceneObject.Destroy(first);
        // Lets the deferred Destroy finish, so the later body is added when the first one is gone.
        f.Frames(1);
        var later = o.AddComponent<Rigidbody2D>();
        later.GravityScale = 0f;
        f.Frames(1);
        root.Transform.Position = new Vector3(-2, 3, 0);
        f.Frames(1);
        Assert.Equal(new Vector2(-2, 3), second.Position);
        Assert.Equal(new Vector2(-2, 3), later.Position);
    }

    [Fact]
    public void NestedBodiesWriteWorldPosesParentsFirst()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var parent = f.Box(new Vector2(0, 3), name: "Parent");
        var child = f.Box(new Vector2(3, 3), name: "Child", parent: parent.Transform);
        child.Transform.SetParent(parent.Transform, true);
        parent.AddForce(new Vector2(-30, 0), ForceMode2D.Impulse);
        f.Frames(120);
        // The child is a dynamic body with a pose of its own. Were its transform written before
        // the parent's, the parent's write would then carry it along, and the transform would no
        // longer match the body.
        Assert.Equal(child.Position.X, child.Transform.Position.X, 3);
        Assert.Equal(child.Position.Y, child.Transform.Position.Y, 3);
        Assert.Equal(parent.Position.X, parent.Transform.Position.X, 3);
        Assert.InRange(child.Transform.Position.Y, 0.3f, 0.7f);
    }

    /// <summary>
    /// One second of fall gives a speed of 9.81 times the scale, so scale 2 ends at -19.62 and
    /// scale -1 rises at 9.81. There is no ground here to stop the body early.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, -2f)]
    [InlineData(-1f, 1f)]
    public void GravityScaleMultipliesGravity(float scale, float expectedFactor)
    {
        using var f = new PhysicsFixture();
        var rb = f.Box(new Vector2(0, 50));
        rb.GravityScale = scale;
        f.Frames(60);
        Assert.Equal(9.81f * expectedFactor, rb.Velocity.Y, 1);
    }

    [Fact]
    public void FrozenAxesStayPutWhileTheOthersMoveAndCollide()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var rb = f.Box(new Vector2(0, 3));
        rb.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        rb.AddForce(new Vector2(40, 0), ForceMode2D.Impulse);
        rb.AddTorque(20, ForceMode2D.Impulse);
        f.Frames(120);
        // The sideways impulse and the torque must leave no trace, while Y stays free: the box
        // falls from 3 and rests with its centre near 0.5.
        Assert.Equal(0f, rb.Position.X, 4);
        Assert.Equal(0f, rb.Rotation, 3);
        Assert.InRange(rb.Position.Y, 0.4f, 0.6f);

        rb.Constraints = RigidbodyConstraints2D.FreezePosition;
        // Freezing the position blocks forces, not transform writes: the body must jump to (2, 5)
        // and then hang there for 30 frames against gravity.
        rb.Transform.Position = new Vector3(2, 5, 0);
        f.Frames(30);
        Assert.Equal(new Vector2(2, 5), rb.Position);
    }

    [Fact]
    public void MoveRotationTurnsTheShortWayInOneStep()
    {
        using var f = new PhysicsFixture();
        var rb = f.Box(new Vector2(0, 0));
        rb.GravityScale = 0;
        rb.Transform.ZAngle = 170;
        f.Frames(1);
        // From 170 to -170 the short way is +20 degrees, so the body ends at 190. The angle is not
        // wrapped back to -170, and the transform has to report the same value.
        rb.MoveRotation(-170);
        f.Frames(1);
        Assert.Equal(190f, rb.Rotation, 1);
        Assert.Equal(190f, rb.Transform.ZAngle, 1);
    }

    [Fact]
    public void MassAndInertiaSurviveColliderRebuildsAndScaleWithMass()
    {
        using var f = new PhysicsFixture();
        var rb = f.Box(new Vector2(0, 0), new Vector2(2, 1));
        Assert.Equal(1f, rb.Mass);
        var baseInertia = rb.Inertia;
        // A solid box has inertia m(w² + h²)/12, here (4 + 1)/12 ≈ 0.417 for 1 kg; at 3 kg it must
        // be 1.25.
        Assert.Equal((4f + 1f) / 12f, baseInertia, 4);

        rb.Mass = 3;
        Assert.Equal(3 * baseInertia, rb.Inertia, 4);
        // Resizing changes the collider's area, yet the mass set by hand has to stay 3.
        rb.GetComponent<BoxCollider2D>()!.Size = new Vector2(4, 1);
        Assert.Equal(3f, rb.Mass);

        rb.Inertia = 0.5f;
        rb.CenterOfMass = new Vector2(0.5f, 0);
        Assert.Equal(0.5f, rb.Inertia, 4);
        Assert.Equal(new Vector2(0.5f, 0), rb.CenterOfMass);

        // Going to kinematic and back must not replace the mass and inertia set by hand with
        // values worked out from the collider.
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.BodyType = RigidbodyType2D.Dynamic;
        Assert.Equal(3f, rb.Mass);
        Assert.Equal(0.5f, rb.Inertia, 4);
    }

    [Fact]
    public void OutOfSimulationBodiesFollowTheirParentAndRejoinWhereTheyAre()
    {
        using var f = new PhysicsFixture();
        var holder = new SceneObject("Holder");
        var rb = f.Box(new Vector2(1, 0), parent: holder.Transform);
        rb.Simulated = false;
        f.Frames(10);
        Assert.Equal(new Vector2(1, 0), rb.Position);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1, 0)));

        holder.Transform.Position = new Vector3(10, 5, 0);
        rb.Simulated = true;
        // Read with no frame in between: setting Simulated has to take the pose from the transform
        // at once, (10, 5) plus the local offset (1, 0), and make the collider visible to queries
        // again.
        Assert.Equal(new Vector2(11, 5), rb.Position);
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(11, 5)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void KinematicAndOutOfSimulationChildrenRideOnAParentThatPhysicsMoves(bool kinematic)
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var parent = f.Box(new Vector2(0, 3), name: "Parent");
        var child = f.Box(new Vector2(1.5f, 3), new Vector2(0.5f, 0.5f), name: "Child", parent: parent.Transform);
        if (kinematic) child.BodyType = RigidbodyType2D.Kinematic;
        else child.Simulated = false;
        parent.AddForce(new Vector2(-6, 0), ForceMode2D.Impulse);
        parent.AddTorque(2, ForceMode2D.Impulse);
        f.Frames(180);

        // Proves that the parent really slid and fell; otherwise an unchanged local position would
        // say nothing about riding along.
        Assert.True(parent.Position.X < -1f && parent.Position.Y < 1f, parent.Position.ToString());
        // The child started 1.5 to the right of its parent, and since physics does not move it by
        // itself, that local offset must survive the parent's slide and turn.
        Assert.Equal(1.5f, child.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, child.Transform.LocalPosition.Y, 3);
        if (!kinematic) child.Simulated = true;
        // The parent has come to rest, so the body's one step behind its transform no longer shows.
        Assert.Equal(child.Transform.Position.X, child.Position.X, 3);
        Assert.Equal(child.Transform.Position.Y, child.Position.Y, 3);
        Assert.Equal(parent.Rotation, child.Rotation, 1);
    }

    [Fact]
    public void KinematicBodyMovedByMovePositionStopsThere()
    {
        using var f = new PhysicsFixture();
        var rb = f.Box(Vector2.Zero);
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.MovePosition(new Vector2(1, 0));
        f.Frames(1);
        Assert.Equal(1f, rb.Position.X, 4);
        // The move is spent after one step: a velocity left over from it would carry the body past
        // 1 during these frames.
        f.Frames(10);
        Assert.Equal(1f, rb.Position.X, 4);
        Assert.Equal(Vector2.Zero, rb.Velocity);
    }
}
