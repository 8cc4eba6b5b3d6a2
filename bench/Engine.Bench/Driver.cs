using System.Diagnostics;
using System.Reflection;
using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using SolverIterations = nkast.Aether.Physics2D.Dynamics.SolverIterations;

namespace Engine.Bench;

/// <summary>
/// Stepping without BenchmarkDotNet, on the bench's own setup: <c>drive MODE RAGDOLLS COUNT [options]</c>.
/// <list type="bullet">
/// <item><c>ours</c> / <c>raw</c>: COUNT steps of one side, for profilers (callgrind, dotnet-trace).</item>
/// <item><c>both</c>: COUNT pairs of 20-step blocks, raw then ours, in one process; prints the median block time of
/// each side and the median of the per-pair ratios, which load swings on a shared machine hardly move.</item>
/// <item><c>solo-ours</c> / <c>solo-raw</c>: COUNT 20-step blocks of one side only, as BenchmarkDotNet runs
/// it; prints the median block time in microseconds per step.</item>
/// <item><c>phases</c>: our step taken apart (pre-step, Aether, post-step) against a raw step, medians over COUNT
/// steps; <c>split</c> splits the post-step into poses (with their versions) and contact delivery; <c>bare</c> steps our Aether
/// world alone, which shows what Aether itself costs on our world's memory.</item>
/// <item><c>checksum</c>: COUNT steps while game code moves, turns and mirrors ragdoll roots, printing a hash of
/// every limb pose bit (and, with <c>handlers</c>, of the contact callbacks some limbs get): two builds that should
/// behave the same print the same hash.</item>
/// <item><c>alloc</c>: bytes allocated per step by each side.</item>
/// <item><c>queries</c>: COUNT rounds of the frame path's queries (a limb's ground probe, a ray, a circle cast) over
/// the ragdolls; prints bytes allocated and microseconds per query.</item>
/// <item><c>state</c>: after COUNT steps of each side, body, joint and contact counts of both worlds, and the
/// shape of their broad-phase trees (area ratio: total node area over the root's, lower is more compact).</item>
/// <item><c>churn</c>: with RAGDOLLS in the world, spawns COUNT more and clears them (one step each), on each side;
/// prints the best of five rounds in microseconds per ragdoll, so a share that grows with the counts shows.</item>
/// <item><c>alike</c>: COUNT steps of both sides, checking that every body's pose stays bit for bit the same on both
/// (it does when both settled alike), so what the timing compares is the same simulation.</item>
/// <item><c>mem</c>: builds COUNT more ragdolls on each side; prints bytes allocated and kept (after a full collection)
/// per ragdoll.</item>
/// <item>Option <c>listener</c> (any mode): adds one collision handler, on an object of its own, to our scene.</item>
/// <item>Option <c>sweep-all</c> (any mode): static bodies sweep every dynamic body in every step on both sides, as
/// the engine does by itself; without it both sides leave the settled ragdolls unswept, as our layer does.</item>
/// <item>Option <c>collect</c> (any mode): a full collection after setup, as the desktop game does after loading; it
/// packs the engine's objects closer together, which our objects otherwise sit between.</item>
/// </list>
/// </summary>
public static class Driver
{
    private const BindingFlags Hidden = BindingFlags.NonPublic | BindingFlags.Instance;
    private const float Dt = 1f / 60f;

    public static void Run(string[] args)
    {
        var mode = args[1];
        var bench = new RagdollStepBench { Ragdolls = int.Parse(args[2]) };
        var count = int.Parse(args[3]);
        var options = args.Skip(4).ToHashSet();
        bench.SweepAll = options.Contains("sweep-all");
        bench.CollectAfterSetup = options.Contains("collect");
        bench.BuildInactive = options.Contains("inactive");
        bench.Setup();
        // One collision handler somewhere in the scene, so contact delivery has to look at every touching pair.
        if (options.Contains("listener")) new SceneObject("Listener", Ours(bench).Runtime).AddComponent<ContactCounter>();
        try
        {
            switch (mode)
            {
                case "ours": for (var i = 0; i < count; i++) bench.OurLayer(); break;
                case "raw": for (var i = 0; i < count; i++) bench.Aether(); break;
                case "both": Interleaved(bench, count); break;
                case "solo-ours": Solo(bench.OurLayer, count); break;
                case "solo-raw": Solo(bench.Aether, count); break;
                case "phases": Phases(bench, count, options); break;
                case "checksum": Checksum(bench, count, options.Contains("handlers")); break;
                case "alloc": Alloc(bench, count); break;
                case "state": State(bench, count); break;
                case "churn": Churn(bench, count); break;
                case "queries": Queries(bench, count); break;
                case "alike": Alike(bench, count); break;
                case "mem": Mem(bench, count); break;
                default: throw new ArgumentException($"Unknown mode '{mode}'.");
            }
        }
        finally { bench.Cleanup(); }
    }

    private static void Interleaved(RagdollStepBench bench, int blocks)
    {
        const int steps = 20, warmup = 5;
        var ours = new List<double>();
        var raw = new List<double>();
        var ratios = new List<double>();
        for (var b = 0; b < blocks + warmup; b++)
        {
            var tr = Time(bench.Aether, steps);
            var to = Time(bench.OurLayer, steps);
            if (b < warmup) continue;
            raw.Add(tr);
            ours.Add(to);
            ratios.Add(to / tr);
        }
        Console.WriteLine($"raw {Median(raw):F1} us, ours {Median(ours):F1} us, ratio of medians {Median(ours) / Median(raw):F3}, median ratio {Median(ratios):F3}");
    }

    private static void Solo(Action step, int blocks)
    {
        const int steps = 20, warmup = 5;
        var times = new List<double>();
        for (var b = 0; b < blocks + warmup; b++)
        {
            var t = Time(step, steps);
            if (b >= warmup) times.Add(t);
        }
        Console.WriteLine($"{Median(times):F1}");
    }

    private static void Phases(RagdollStepBench bench, int steps, HashSet<string> options)
    {
        var pw = Ours(bench);
        var t = typeof(PhysicsWorld);
        var aether = AetherOf(pw);
        var iterations = (SolverIterations)t.GetField("_iterations", Hidden)!.GetValue(pw)!;
        var pre = t.GetMethod("PreStep", Hidden)!.CreateDelegate<Action<float>>(pw);
        var post = t.GetMethod("PostStep", Hidden)!.CreateDelegate<Action<float>>(pw);
        var setStepCount = t.GetProperty(nameof(PhysicsWorld.StepCount))!.GetSetMethod(true)!.CreateDelegate<Action<int>>(pw);
        var contacts = t.GetProperty("Contacts", Hidden)!.GetValue(pw)!;
        var beginStep = contacts.GetType().GetMethod("BeginStep")!.CreateDelegate<Action<int>>(contacts);
        var dispatch = contacts.GetType().GetMethod("Dispatch")!.CreateDelegate<Action<int>>(contacts);
        var bodies = (List<Rigidbody2D>)t.GetField("_bodies", Hidden)!.GetValue(pw)!;
        var bodyPost = typeof(Rigidbody2D).GetMethod("PostStep", Hidden)!.CreateDelegate<Func<Rigidbody2D, float, float, bool>>();
        var gravityLength = pw.Gravity.Length();
        var split = options.Contains("split");
        var bare = options.Contains("bare");

        string[] names = ["pre", "aether", "post", "raw", "poses", "dispatch"];
        var times = names.Select(_ => new double[steps]).ToArray();
        var sw = new Stopwatch();
        for (var i = 0; i < steps; i++)
        {
            sw.Restart(); bench.Aether(); times[3][i] = sw.Elapsed.TotalMicroseconds;
            if (!bare) { sw.Restart(); pre(Dt); beginStep(pw.StepCount + 1); times[0][i] = sw.Elapsed.TotalMicroseconds; }
            sw.Restart(); aether.Step(Dt, ref iterations); times[1][i] = sw.Elapsed.TotalMicroseconds;
            if (bare) continue;
            setStepCount(pw.StepCount + 1);
            if (!split) { sw.Restart(); post(Dt); times[2][i] = sw.Elapsed.TotalMicroseconds; continue; }
            // PostStep's own calls; no joint can break here and nothing is deferred.
            sw.Restart(); foreach (var b in bodies) bodyPost(b, Dt, gravityLength); times[4][i] = sw.Elapsed.TotalMicroseconds;
            sw.Restart(); dispatch(pw.StepCount); times[5][i] = sw.Elapsed.TotalMicroseconds;
            times[2][i] = times[4][i] + times[5][i];
        }
        var shown = bare ? [1, 3] : split ? new[] { 0, 1, 2, 4, 5, 3 } : [0, 1, 2, 3];
        // The first fifth is warm-up.
        Console.WriteLine(string.Join(", ", shown.Select(k => $"{names[k]} {Median(times[k].Skip(steps / 5).ToList()):F1} us")) + " (medians)");
    }

    private static void Checksum(RagdollStepBench bench, int steps, bool handlers)
    {
        var pw = Ours(bench);
        var roots = pw.Runtime.Scenes.ActiveScene.RootObjects.Where(o => o.Name.StartsWith("Ragdoll", StringComparison.Ordinal)).ToList();
        var counters = new List<ContactCounter>();
        if (handlers)
        {
            for (var r = 0; r < roots.Count; r += 3)
            {
                foreach (var limb in roots[r].Transform.Children) counters.Add(limb.SceneObject.AddComponent<ContactCounter>());
            }
        }
        var hash = 14695981039346656037UL;
        void Add(uint bits) => hash = (hash ^ bits) * 1099511628211UL;
        void AddFloat(float f) => Add(BitConverter.SingleToUInt32Bits(f));
        for (var i = 0; i < steps; i++)
        {
            if (i % 7 == 3) roots[i % roots.Count].Transform.Position += new Vector3(0.01f, 0.02f, 0);
            if (i % 11 == 5) roots[(i * 3) % roots.Count].Transform.RotateZ(1.5f);
            if (i == steps / 2) roots[1 % roots.Count].Transform.LocalScale = new Vector3(-1, 1, 1);
            bench.OurLayer();
            foreach (var r in roots)
            {
                foreach (var limb in r.Transform.Children)
                {
                    var p = limb.Position;
                    var q = limb.Rotation;
                    var lp = limb.LocalPosition;
                    foreach (var f in (ReadOnlySpan<float>)[p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W, lp.X, lp.Y, lp.Z]) AddFloat(f);
                }
            }
        }
        foreach (var c in counters) Add(c.Hash);
        Console.WriteLine($"checksum {hash:X16} after {steps} steps; contacts {pw.ContactCount}, joints {pw.JointCount}, callbacks {counters.Sum(c => c.Calls)}");
    }

    private static void Alloc(RagdollStepBench bench, int steps)
    {
        for (var i = 0; i < 200; i++) { bench.Aether(); bench.OurLayer(); }
        var a0 = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < steps; i++) bench.Aether();
        var a1 = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < steps; i++) bench.OurLayer();
        var a2 = GC.GetAllocatedBytesForCurrentThread();
        Console.WriteLine($"bytes per step: raw {(a1 - a0) / (double)steps:F0}, ours {(a2 - a1) / (double)steps:F0}");
    }

    private static void State(RagdollStepBench bench, int steps)
    {
        for (var i = 0; i < steps; i++) { bench.Aether(); bench.OurLayer(); }
        var raw = Raw(bench);
        foreach (var (name, w) in new[] { ("raw", raw), ("ours", AetherOf(Ours(bench))) })
        {
            var touching = 0;
            foreach (var c in w.ContactList) if (c.IsTouching) touching++;
            var meanY = w.BodyList.Average(b => b.Position.Y);
            Console.WriteLine($"{name}: bodies {w.BodyList.Count}, joints {w.JointList.Count}, contacts {w.ContactManager.ContactCount} ({touching} touching), mean body y {meanY:F4}");
            // Built through our layer, a collider enters the tree at its default size and again once resized.
            var tree = (nkast.Aether.Physics2D.Collision.DynamicTreeBroadPhase)w.ContactManager.BroadPhase;
            Console.WriteLine($"  tree: proxies {tree.ProxyCount}, height {tree.TreeHeight}, area ratio {tree.TreeQuality:F1}");
        }
    }

    private static void Churn(RagdollStepBench bench, int count)
    {
        var pw = Ours(bench);
        var raw = Raw(bench);
        var iterations = new SolverIterations { VelocityIterations = 8, PositionIterations = 3, TOIVelocityIterations = 8, TOIPositionIterations = 20, AutoClearForces = true };
        void RawStep() => raw.Step(Dt, ref iterations);
        void OurStep() => pw.Step(Dt);
        var first = bench.Ragdolls;
        double oursSpawn = double.MaxValue, oursClear = double.MaxValue, rawSpawn = double.MaxValue, rawClear = double.MaxValue;
        var sw = new Stopwatch();
        // Each includes the step that follows it, less a plain step of the same world, so only the churn is left.
        for (var round = 0; round < 5; round++)
        {
            var before = Time(OurStep, 1);
            sw.Restart();
            var roots = new List<SceneObject>(count);
            for (var i = 0; i < count; i++) roots.Add(RagdollStepBench.BuildOurRagdoll(first + i, bench.BuildInactive));
            pw.Step(Dt);
            var spawned = sw.Elapsed.TotalMicroseconds;
            oursSpawn = Math.Min(oursSpawn, spawned - Time(OurStep, 1));
            sw.Restart();
            foreach (var root in roots) SceneObject.Destroy(root);
            pw.Runtime.Lifecycle.ProcessDestroyQueue();
            pw.Step(Dt);
            oursClear = Math.Min(oursClear, sw.Elapsed.TotalMicroseconds - before);

            before = Time(RawStep, 1);
            sw.Restart();
            var bodies = new List<Body[]>(count);
            for (var i = 0; i < count; i++) bodies.Add(RagdollStepBench.BuildRawRagdoll(raw, first + i));
            RawStep();
            spawned = sw.Elapsed.TotalMicroseconds;
            rawSpawn = Math.Min(rawSpawn, spawned - Time(RawStep, 1));
            sw.Restart();
            foreach (var limbs in bodies)
            {
                foreach (var b in limbs) raw.Remove(b);
            }
            RawStep();
            rawClear = Math.Min(rawClear, sw.Elapsed.TotalMicroseconds - before);
        }
        Console.WriteLine($"{count} ragdolls among {first}, us per ragdoll: spawn ours {oursSpawn / count:F1} raw {rawSpawn / count:F1}, clear ours {oursClear / count:F1} raw {rawClear / count:F1}");
    }

    private static void Queries(RagdollStepBench bench, int rounds)
    {
        var probes = new Collider2D[16];
        var hits = new RaycastHit2D[8];
        var n = bench.Ragdolls;
        void Round()
        {
            for (var r = 0; r < n; r++)
            {
                var feet = RagdollLayout.Origin(r) + new Vector2(0, -0.95f);
                Physics2D.OverlapCircleNonAlloc(feet, 0.1f, probes);
                Physics2D.RaycastNonAlloc(feet + new Vector2(0, 2), -Vector2.UnitY, hits, 5f);
                Physics2D.CircleCastNonAlloc(feet + new Vector2(-0.5f, 0.5f), 0.1f, Vector2.UnitX, hits, 1f);
            }
        }
        // Half a second of rounds first, so the runtime has compiled the query code fully.
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 500) Round();
        var a0 = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < rounds; i++) Round();
        var queries = 3.0 * n * rounds;
        Console.WriteLine($"queries: {(GC.GetAllocatedBytesForCurrentThread() - a0) / queries:F1} bytes and {sw.Elapsed.TotalMicroseconds / queries:F2} us per query");
    }

    private static void Mem(RagdollStepBench bench, int count)
    {
        var raw = Raw(bench);
        var first = bench.Ragdolls;
        var live0 = GC.GetTotalMemory(true);
        var a0 = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < count; i++) RagdollStepBench.BuildOurRagdoll(first + i, bench.BuildInactive);
        var a1 = GC.GetAllocatedBytesForCurrentThread();
        var live1 = GC.GetTotalMemory(true);
        for (var i = 0; i < count; i++) RagdollStepBench.BuildRawRagdoll(raw, first + i);
        var a2 = GC.GetAllocatedBytesForCurrentThread();
        var live2 = GC.GetTotalMemory(true);
        Console.WriteLine($"bytes per ragdoll built: ours {(a1 - a0) / count} allocated, {(live1 - live0) / count} kept; raw {(a2 - a1) / count} allocated, {(live2 - live1) / count} kept");
    }

    private static void Alike(RagdollStepBench bench, int steps)
    {
        var raw = Raw(bench);
        var ours = AetherOf(Ours(bench));
        var rawBodies = raw.BodyList.Where(b => b.BodyType == BodyType.Dynamic).ToList();
        var ourBodies = ours.BodyList.Where(b => b.BodyType == BodyType.Dynamic).ToList();
        var first = -1;
        for (var i = 0; i < steps && first < 0; i++)
        {
            bench.Aether();
            bench.OurLayer();
            for (var k = 0; k < rawBodies.Count; k++)
            {
                if (rawBodies[k].Position != ourBodies[k].Position || rawBodies[k].Rotation != ourBodies[k].Rotation) { first = i; break; }
            }
        }
        Console.WriteLine(first < 0 ? $"alike: every body pose bit the same on both sides for {steps} steps" : $"alike: the sides part at step {first}");
    }

    private static AetherWorld Raw(RagdollStepBench bench) => (AetherWorld)typeof(RagdollStepBench).GetField("_raw", Hidden)!.GetValue(bench)!;

    private static PhysicsWorld Ours(RagdollStepBench bench) => (PhysicsWorld)typeof(RagdollStepBench).GetField("_ours", Hidden)!.GetValue(bench)!;

    private static AetherWorld AetherOf(PhysicsWorld pw) => (AetherWorld)typeof(PhysicsWorld).GetProperty("Aether", Hidden)!.GetValue(pw)!;

    private static double Time(Action step, int steps)
    {
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < steps; i++) step();
        return sw.Elapsed.TotalMicroseconds / steps;
    }

    private static double Median(List<double> xs)
    {
        xs.Sort();
        return xs.Count % 2 == 1 ? xs[xs.Count / 2] : (xs[xs.Count / 2 - 1] + xs[xs.Count / 2]) / 2;
    }

    /// <summary>Folds every contact callback it gets (kind, step, other collider) into a hash.</summary>
    private sealed class ContactCounter : Component, ICollisionHandler2D
    {
        public uint Hash { get; private set; } = 2166136261;
        public int Calls { get; private set; }

        public void OnCollisionEnter2D(Collision2D collision) => Note(1, collision);
        public void OnCollisionStay2D(Collision2D collision) => Note(2, collision);
        public void OnCollisionExit2D(Collision2D collision) => Note(3, collision);

        private void Note(uint kind, Collision2D collision)
        {
            Calls++;
            var step = (uint)PhysicsWorld.Of(SceneObject.Runtime).StepCount;
            var v0 = collision.RelativeVelocity;
            foreach (var v in (ReadOnlySpan<uint>)[kind, step, (uint)collision.ContactCount, BitConverter.SingleToUInt32Bits(v0.X), BitConverter.SingleToUInt32Bits(v0.Y)])
            {
                Hash = (Hash ^ v) * 16777619;
            }
        }
    }
}
