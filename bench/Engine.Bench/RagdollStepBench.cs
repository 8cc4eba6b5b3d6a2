using System.Reflection;
using BenchmarkDotNet.Attributes;
using Engine.Physics;
using Engine.Runtime;
using Engine.Scene;
using Microsoft.Xna.Framework;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Engine.Bench;

/// <summary>
/// One fixed step of N plain ragdolls, built through our physics layer and built directly with Aether. Bodies may not
/// sleep, so every step does the full work; both sides settle for two seconds first.
/// </summary>
[MemoryDiagnoser]
public class RagdollStepBench
{
    private const float Dt = 1f / 60f;

    private EngineRuntime _runtime = null!;
    private PhysicsWorld _ours = null!;
    private AetherWorld _raw = null!;
    private Body _rawGround = null!;
    private SolverIterations _iterations;
    private string _dataDir = null!;

    [Params(10, 50, 100)]
    public int Ragdolls { get; set; }

    /// <summary>Static bodies sweep every dynamic body in every step, on both sides (the engine's own default).</summary>
    public bool SweepAll { get; set; }

    /// <summary>A full collection after setup, as the desktop game does after loading a scene: it packs what building left.</summary>
    public bool CollectAfterSetup { get; set; }

    /// <summary>
    /// Each ragdoll of our side is built under an inactive root that is activated after, as object templates build
    /// (and the game spawns); otherwise every component starts as it is added.
    /// </summary>
    public bool BuildInactive { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "zestrel-bench-" + Guid.NewGuid().ToString("N"));
        _runtime = new EngineRuntime(new RuntimeOptions { SimulatedClock = true, DataDirectory = _dataDir });
        _ours = _runtime.Physics;
        if (SweepAll) typeof(PhysicsWorld).GetProperty("AlwaysSweepStatics", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(_ours, true);
        BuildOurs();
        BuildRaw();
        // While the ragdolls settle their arms swing fast enough for our layer to sweep them against the ground for
        // a few steps; the raw world follows its lead so both settle alike.
        var sweeps = typeof(PhysicsWorld).GetProperty("SweepsStatics", BindingFlags.NonPublic | BindingFlags.Instance)!;
        // Settling goes on while our layer still sweeps, so both worlds start the timing in the same state.
        for (var i = 0; i < 120 || (bool)sweeps.GetValue(_ours)! && i < 1200; i++)
        {
            _ours.Step(Dt);
            _rawGround.IgnoreCCD = !(bool)sweeps.GetValue(_ours)!;
            _raw.Step(Dt, ref _iterations);
        }
        _rawGround.IgnoreCCD = !SweepAll;
        if (CollectAfterSetup) GC.Collect();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        try { Directory.Delete(_dataDir, true); }
        catch (IOException) { }
    }

    [Benchmark(Baseline = true)]
    public void Aether() => _raw.Step(Dt, ref _iterations);

    [Benchmark]
    public void OurLayer() => _ours.Step(Dt);

    private void BuildOurs()
    {
        _ours.LayerMatrix.SetIgnore(RagdollLayout.LimbLayer, RagdollLayout.LimbLayer);
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(Ragdolls * 0.6f, -0.5f, 0);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(Ragdolls * 1.2f + 20, 1);
        for (var r = 0; r < Ragdolls; r++) BuildOurRagdoll(r, BuildInactive);
    }

    /// <summary>Ragdoll <paramref name="index"/> through our layer, in the current runtime; returns its root.</summary>
    internal static SceneObject BuildOurRagdoll(int index, bool inactive = false)
    {
        var origin = RagdollLayout.Origin(index);
        var root = new SceneObject("Ragdoll" + index);
        if (inactive) root.SetActive(false);
        var limbs = new Rigidbody2D[RagdollLayout.Limbs.Length];
        for (var i = 0; i < limbs.Length; i++)
        {
            var (name, center, size) = RagdollLayout.Limbs[i];
            var o = new SceneObject(name) { Layer = RagdollLayout.LimbLayer };
            o.Transform.SetParent(root.Transform, false);
            o.Transform.Position = new Vector3(origin + center, 0);
            var rb = o.AddComponent<Rigidbody2D>();
            rb.SleepingAllowed = false;
            o.AddComponent<BoxCollider2D>().Size = size;
            limbs[i] = rb;
        }
        foreach (var (child, parent, anchor, min, max) in RagdollLayout.Hinges)
        {
            var hinge = limbs[child].SceneObject.AddComponent<HingeJoint2D>();
            hinge.ConnectedBody = limbs[parent];
            hinge.Anchor = limbs[child].Transform.InverseTransformPoint(origin + anchor);
            hinge.UseLimits = true;
            hinge.Limits = new JointAngleLimits2D(min, max);
        }
        if (inactive) root.SetActive(true);
        return root;
    }

    private void BuildRaw()
    {
        _raw = new AetherWorld(PhysicsWorld.DefaultGravity);
        _iterations = new SolverIterations { VelocityIterations = 8, PositionIterations = 3, TOIVelocityIterations = 8, TOIPositionIterations = 20, AutoClearForces = true };
        // Our layer lets static bodies sweep fast bodies only in steps where one is fast, which settled ragdolls never
        // are; with SweepAll both sides sweep every step, as the engine does by itself.
        var ground = _rawGround = _raw.CreateBody(new Vector2(Ragdolls * 0.6f, -0.5f), 0, BodyType.Static);
        ground.IgnoreCCD = !SweepAll;
        ground.CreateRectangle(Ragdolls * 1.2f + 20, 1, 1, Vector2.Zero).Friction = 0.4f;
        for (var r = 0; r < Ragdolls; r++) BuildRawRagdoll(_raw, r);
    }

    /// <summary>Ragdoll <paramref name="index"/> built directly in <paramref name="world"/>; returns its bodies.</summary>
    internal static Body[] BuildRawRagdoll(AetherWorld world, int index)
    {
        var origin = RagdollLayout.Origin(index);
        var limbs = new Body[RagdollLayout.Limbs.Length];
        for (var i = 0; i < limbs.Length; i++)
        {
            var (_, center, size) = RagdollLayout.Limbs[i];
            var b = world.CreateBody(origin + center, 0, BodyType.Dynamic);
            b.SleepingAllowed = false;
            b.IgnoreCCD = true;
            b.AngularDamping = 0.05f;
            var fixture = b.CreateFixture(new nkast.Aether.Physics2D.Collision.Shapes.PolygonShape(PolygonTools.CreateRectangle(size.X / 2, size.Y / 2), 1));
            fixture.Friction = 0.4f;
            fixture.CollisionCategories = Category.Cat9;
            fixture.CollidesWith = Category.All & ~Category.Cat9;
            // Mass 1 with the shape's own spread of inertia, as our layer sets it.
            var inertia = b.Inertia / b.Mass;
            b.Mass = 1;
            b.Inertia = inertia;
            limbs[i] = b;
        }
        foreach (var (child, parent, anchor, min, max) in RagdollLayout.Hinges)
        {
            var j = new RevoluteJoint(limbs[parent], limbs[child], origin + anchor, true);
            j.SetLimits(MathHelper.ToRadians(min), MathHelper.ToRadians(max));
            j.LimitEnabled = true;
            world.Add(j);
        }
        return limbs;
    }
}
