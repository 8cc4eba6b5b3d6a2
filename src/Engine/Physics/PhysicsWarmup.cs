using Engine.Runtime;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Engine.Physics;

/// <summary>
/// Runs the engine's contact, joint and swept-collision code once in a scratch world, and compiles our contact
/// delivery and joint breaking, when the first physics world is made. Otherwise the first ground contact of a game
/// compiles all of it inside one step, which then takes several milliseconds.
/// </summary>
internal static class PhysicsWarmup
{
    private static int _done;

    public static void RunOnce()
    {
        if (Interlocked.Exchange(ref _done, 1) != 0) return;
        // The engine keeps scratch state in statics, so its code runs here, on the thread that steps the worlds.
        Guard(StepScratchWorld);
        // Compiling touches no state: our side of a step (the first step with bodies, the first contact, the first
        // break) compiles on a worker while the game loads.
        Task.Run(() => Guard(CompileOurs));
    }

    private static void Guard(Action warm)
    {
        try
        {
            warm();
        }
        catch (Exception e)
        {
            // Warming is an optimisation only: a failure costs time at the first contact, nothing else.
            Diagnostics.EngineLog.Warning($"Physics warm-up failed: {e.Message}");
        }
    }

    private static void CompileOurs()
    {
        foreach (var type in typeof(PhysicsWorld).Assembly.GetTypes())
        {
            if (type.Namespace == typeof(PhysicsWorld).Namespace && !type.IsGenericTypeDefinition && !type.IsInterface) CodeWarmup.Compile(type);
        }
        ContactTracker.CompileGenerics();
        // The engine's solver, joints and shapes: some code runs only late in play (a joint held at its limit, a
        // body destroyed), and without tiered compilation it would compile right there.
        foreach (var type in typeof(AetherWorld).Assembly.GetTypes())
        {
            if (type.Namespace is { } ns && SolverNamespaces.Contains(ns) && !type.IsGenericTypeDefinition && !type.IsInterface) CodeWarmup.Compile(type);
        }
        CodeWarmup.Compile(typeof(Scene.LifecycleManager));
    }

    private static readonly HashSet<string> SolverNamespaces =
    [
        "nkast.Aether.Physics2D.Dynamics", "nkast.Aether.Physics2D.Dynamics.Contacts", "nkast.Aether.Physics2D.Dynamics.Joints",
        "nkast.Aether.Physics2D.Collision", "nkast.Aether.Physics2D.Collision.Shapes", "nkast.Aether.Physics2D.Common",
    ];

    private static void StepScratchWorld()
    {
        var world = new AetherWorld(PhysicsWorld.DefaultGravity);
        world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        world.ContactManager.ContactFilter = static (_, _) => true;
        world.ContactManager.BeginContact = static c =>
        {
            if (c.Manifold.PointCount > 0)
            {
                c.GetWorldManifold(out _, out var points);
                _ = points[0];
            }
            return true;
        };
        world.ContactManager.EndContact = static _ => { };

        // Every pairing of the shapes our colliders make: boxes, circles, edges and chains on static ground.
        var ground = world.CreateBody(new Vector2(0, -0.5f), 0f, BodyType.Static);
        ground.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(20f, 0.5f), 1f));
        ground.CreateFixture(new EdgeShape(new Vector2(-20, 0.5f), new Vector2(-10, 0.5f)));
        ground.CreateFixture(new ChainShape(new Vertices { new(10, 0.5f), new(15, 0.5f), new(20, 1f) }, false));
        var bodies = new List<Body>();
        for (var i = 0; i < 8; i++)
        {
            // Dropped from just above the ground, so they land within the few steps run below.
            var x = -18f + i * 5f;
            var box = world.CreateBody(new Vector2(x, 0.45f), 0f, BodyType.Dynamic);
            box.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(0.2f, 0.4f), 1f));
            var ball = world.CreateBody(new Vector2(x + 0.15f, 1.05f), 0f, BodyType.Dynamic);
            ball.CreateFixture(new CircleShape(0.15f, 1f));
            bodies.Add(box);
            bodies.Add(ball);
        }
        // A sensor over the first box: sensor contacts are tested for overlap, not solved.
        var sensor = world.CreateBody(new Vector2(-18f, 0.45f), 0f, BodyType.Static);
        sensor.CreateFixture(new CircleShape(0.5f, 1f)).IsSensor = true;
        var hinge = new RevoluteJoint(bodies[0], bodies[2], new Vector2(-17f, 1.2f), true);
        hinge.SetLimits(-0.5f, 0.5f);
        hinge.LimitEnabled = true;
        hinge.MotorEnabled = true;
        hinge.MaxMotorTorque = 1f;
        world.Add(hinge);
        world.Add(new WeldJoint(bodies[4], bodies[6], new Vector2(-7f, 0.8f), new Vector2(-7f, 0.8f), true));
        world.Add(new FrictionJoint(bodies[8], bodies[10], new Vector2(2f, 0.8f), true) { MaxForce = 1f, MaxTorque = 1f });
        world.Add(new DistanceJoint(bodies[12], bodies[14], new Vector2(12f, 0.5f), new Vector2(17f, 0.5f), true) { Frequency = 4f, DampingRatio = 0.5f });
        // A fast ball into the ground, swept as our worlds sweep fast bodies against static ones (the engine's default).
        var fast = world.CreateBody(new Vector2(0, 6f), 0f, BodyType.Dynamic);
        fast.CreateFixture(new CircleShape(0.05f, 1f));
        fast.LinearVelocity = new Vector2(0, -90f);
        var iterations = new SolverIterations
        {
            VelocityIterations = 8, PositionIterations = 3, TOIVelocityIterations = 8, TOIPositionIterations = 20, AutoClearForces = true,
        };
        var box2 = new AABB(new Vector2(-20, -1), new Vector2(20, 3));
        // Long enough for the bodies to land, contacts to begin and end and the fast ball to be swept.
        for (var i = 0; i < 30; i++)
        {
            world.Step(1f / 60f, ref iterations);
            world.QueryAABB(static _ => true, ref box2);
            world.RayCast(static (_, _, _, f) => f, new Vector2(-19, 3), new Vector2(19, -1));
        }
        // Removal paths too, as a cleared scene takes them.
        world.Remove(hinge);
        foreach (var b in bodies) world.Remove(b);
    }
}
