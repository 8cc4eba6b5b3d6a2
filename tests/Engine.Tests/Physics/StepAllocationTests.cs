using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Tests.Physics;

/// <summary>
/// The physics engine as the game ships it (the build patches its solver and its swept and sensor tests, see
/// tools/PhysicsPatch) steps without garbage: stock, each of these paths left garbage every step.
/// </summary>
[Collection("Engine")]
public sealed class StepAllocationTests
{
    [Fact]
    public void AStepAllocatesNothingWhileIslandsSolveBodiesSweepAndSensorsOverlap()
    {
        using var f = new PhysicsFixture();
        f.Ground(width: 20f, height: 0.2f);
        // Awake islands: a stack that may not sleep runs the position solver every step.
        for (var i = 0; i < 3; i++) f.Box(new Vector2(-4, 0.5f + i)).SleepingAllowed = false;
        // A sensor resting on an awake box is overlap-tested every step.
        var sensed = f.Box(new Vector2(4, 0.5f));
        sensed.SleepingAllowed = false;
        var sensor = new SceneObject("Sensor");
        sensor.Transform.Position = new Vector3(4, 0.5f, 0);
        var trigger = sensor.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(2, 2);
        trigger.IsTrigger = true;
        // A small ball thrown at the thin ground every step is swept against it every step.
        var ball = f.Ball(new Vector2(0, 3), 0.05f);
        void Throw()
        {
            ball.Position = new Vector2(0, 1.2f);
            ball.Velocity = new Vector2(0, -80);
        }
        for (var i = 0; i < 120; i++) { Throw(); f.World.Step(1f / 60f); }

        var lowest = float.MaxValue;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            Throw();
            f.World.Step(1f / 60f);
            lowest = MathF.Min(lowest, ball.Position.Y);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(lowest > 0f, $"the ball went through the ground to y {lowest}");
        Assert.Equal(0, allocated);
    }

    // The patch moves the parallel branch of the position solver into a method of its own: it must still solve.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStackRestsWhetherThePositionSolverRunsInPlaceOrInParallel(bool parallel)
    {
        var world = new nkast.Aether.Physics2D.Dynamics.World(new Vector2(0, -9.81f));
        if (parallel) world.ContactManager.PositionConstraintsMultithreadThreshold = 0;
        world.CreateEdge(new Vector2(-10, 0), new Vector2(10, 0));
        var boxes = new List<Body>();
        for (var i = 0; i < 5; i++)
        {
            var box = world.CreateRectangle(1, 1, 1, new Vector2(0, 0.5f + i * 1.01f), 0, BodyType.Dynamic);
            box.SleepingAllowed = false;
            boxes.Add(box);
        }
        var iterations = new SolverIterations { VelocityIterations = 8, PositionIterations = 3 };

        for (var i = 0; i < 300; i++) world.Step(1f / 60f, ref iterations);

        for (var i = 0; i < boxes.Count; i++) Assert.InRange(boxes[i].Position.Y, 0.4f + i, 0.6f + i);
    }
}
