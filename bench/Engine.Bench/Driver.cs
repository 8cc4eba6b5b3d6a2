using System.Diagnostics;

namespace Engine.Bench;

/// <summary>
/// Plain stepping outside BenchmarkDotNet, for profilers and for an interleaved timing of both sides:
/// drive ours|raw RAGDOLLS STEPS, or drive both RAGDOLLS BLOCKS (median per-step time of 20-step blocks, alternating).
/// </summary>
public static class Driver
{
    public static void Run(string[] args)
    {
        var side = args[1];
        var bench = new RagdollStepBench { Ragdolls = int.Parse(args[2]) };
        var count = int.Parse(args[3]);
        bench.Setup();
        try
        {
            if (side == "both") Interleaved(bench, count);
            else if (side == "diag") Diag(bench, count);
            else if (side == "phases") Phases(bench, count, args);
            else if (side == "checksum") Checksum(bench, count);
            else
            {
                Action step = side == "ours" ? bench.OurLayer : bench.Aether;
                for (var i = 0; i < count; i++) step();
            }
        }
        finally { bench.Cleanup(); }
    }

    private static void Interleaved(RagdollStepBench bench, int blocks)
    {
        const int steps = 20;
        var ours = new List<double>();
        var raw = new List<double>();
        var ratios = new List<double>();
        for (var b = 0; b < blocks; b++)
        {
            var tr = Time(bench.Aether, steps);
            var to = Time(bench.OurLayer, steps);
            if (b < 5) continue; // warm-up
            raw.Add(tr);
            ours.Add(to);
            ratios.Add(to / tr);
        }
        Console.WriteLine($"raw {Median(raw):F1} us, ours {Median(ours):F1} us, ratio of medians {Median(ours) / Median(raw):F3}, median ratio {Median(ratios):F3}");
    }

    private static void Diag(RagdollStepBench bench, int steps)
    {
        for (var i = 0; i < steps; i++) { bench.Aether(); bench.OurLayer(); }
        foreach (var name in new[] { "_raw", "_ours" })
        {
            var w = typeof(RagdollStepBench).GetField(name, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(bench)!;
            if (w is Engine.Physics.PhysicsWorld pw) w = typeof(Engine.Physics.PhysicsWorld).GetProperty("Aether", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(pw)!;
            var aw = (nkast.Aether.Physics2D.Dynamics.World)w;
            var touching = 0;
            foreach (var c in aw.ContactList) if (c.IsTouching) touching++;
            float sy = 0;
            foreach (var body in aw.BodyList) sy += body.Position.Y;
            Console.WriteLine($"{name}: bodies {aw.BodyList.Count} joints {aw.JointList.Count} contacts {aw.ContactManager.ContactCount} touching {touching} mean y {sy / aw.BodyList.Count:F4}");
        }
    }

    /// <summary>Our step taken apart (same calls as PhysicsWorld.Step), each part timed over all steps.</summary>
    private static void Phases(RagdollStepBench bench, int steps, string[] args)
    {
        const System.Reflection.BindingFlags F = System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance;
        var pw = (Engine.Physics.PhysicsWorld)typeof(RagdollStepBench).GetField("_ours", F)!.GetValue(bench)!;
        var t = typeof(Engine.Physics.PhysicsWorld);
        var aw = (nkast.Aether.Physics2D.Dynamics.World)t.GetProperty("Aether", F)!.GetValue(pw)!;
        var pre = t.GetMethod("PreStep", F)!.CreateDelegate<Action<float>>(pw);
        var post = t.GetMethod("PostStep", F)!.CreateDelegate<Action<float>>(pw);
        var setCount = t.GetProperty("StepCount")!.GetSetMethod(true)!.CreateDelegate<Action<int>>(pw);
        var contacts = t.GetProperty("Contacts", F)!.GetValue(pw)!;
        var begin = contacts.GetType().GetMethod("BeginStep")!.CreateDelegate<Action<int>>(contacts);
        var iterations = (nkast.Aether.Physics2D.Dynamics.SolverIterations)t.GetField("_iterations", F)!.GetValue(pw)!;
        const float dt = 1f / 60f;
        var bodies = (List<Engine.Physics.Rigidbody2D>)t.GetField("_bodies", F)!.GetValue(pw)!;
        var rbPost = typeof(Engine.Physics.Rigidbody2D).GetMethod("PostStep", F)!.CreateDelegate<Action<Engine.Physics.Rigidbody2D>>();
        var rbRecord = typeof(Engine.Physics.Rigidbody2D).GetMethod("RecordVersion", F)!.CreateDelegate<Action<Engine.Physics.Rigidbody2D>>();
        var dispatch = contacts.GetType().GetMethod("Dispatch")!.CreateDelegate<Action<int>>(contacts);
        var split = args.Contains("split");
        var parts = new double[3][];
        for (var k = 0; k < 3; k++) parts[k] = new double[steps];
        var sw = new Stopwatch();
        var times = new double[4][];
        for (var k = 0; k < 4; k++) times[k] = new double[steps];
        for (var i = 0; i < steps; i++)
        {
            sw.Restart(); bench.Aether(); times[3][i] = sw.Elapsed.TotalMicroseconds;
            sw.Restart(); pre(dt); begin(pw.StepCount + 1); times[0][i] = sw.Elapsed.TotalMicroseconds;
            sw.Restart(); aw.Step(dt, ref iterations); times[1][i] = sw.Elapsed.TotalMicroseconds;
            if (!split) { sw.Restart(); setCount(pw.StepCount + 1); post(dt); times[2][i] = sw.Elapsed.TotalMicroseconds; continue; }
            // The same work as PostStep without joints breaking (none can here) and deferred actions (none queued).
            setCount(pw.StepCount + 1);
            sw.Restart(); foreach (var b in bodies) rbPost(b); parts[0][i] = sw.Elapsed.TotalMicroseconds;
            sw.Restart(); foreach (var b in bodies) rbRecord(b); parts[1][i] = sw.Elapsed.TotalMicroseconds;
            sw.Restart(); dispatch(pw.StepCount); parts[2][i] = sw.Elapsed.TotalMicroseconds;
        }
        string M(double[] xs) { var s = xs.Skip(steps / 5).OrderBy(x => x).ToArray(); return s[s.Length / 2].ToString("F1"); }
        if (split) Console.WriteLine($"post: poses {M(parts[0])} us, versions {M(parts[1])} us, dispatch {M(parts[2])} us");
        Console.WriteLine($"pre {M(times[0])} us, aether {M(times[1])} us, post {M(times[2])} us; raw {M(times[3])} us (medians)");
    }

    /// <summary>
    /// Steps our side while game code moves, turns and scales some ragdoll roots now and then, and prints a hash of every
    /// limb's pose bits: two builds that should behave the same must print the same hash.
    /// </summary>
    private static void Checksum(RagdollStepBench bench, int steps)
    {
        var pw = (Engine.Physics.PhysicsWorld)typeof(RagdollStepBench).GetField("_ours", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(bench)!;
        var roots = pw.Runtime.Scenes.ActiveScene.RootObjects.Where(o => o.Name.StartsWith("Ragdoll", StringComparison.Ordinal)).ToList();
        var hash = 14695981039346656037UL;
        void Add(float f) { hash = (hash ^ BitConverter.SingleToUInt32Bits(f)) * 1099511628211UL; }
        for (var i = 0; i < steps; i++)
        {
            if (i % 7 == 3) roots[i % roots.Count].Transform.Position += new Microsoft.Xna.Framework.Vector3(0.01f, 0.02f, 0);
            if (i % 11 == 5) roots[(i * 3) % roots.Count].Transform.RotateZ(1.5f);
            if (i == steps / 2) roots[1].Transform.LocalScale = new Microsoft.Xna.Framework.Vector3(-1, 1, 1);
            bench.OurLayer();
            foreach (var r in roots)
            {
                foreach (var c in r.Transform.Children)
                {
                    var p = c.Position; var q = c.Rotation; var lp = c.LocalPosition;
                    Add(p.X); Add(p.Y); Add(p.Z); Add(q.X); Add(q.Y); Add(q.Z); Add(q.W); Add(lp.X); Add(lp.Y); Add(lp.Z);
                }
            }
        }
        Console.WriteLine($"checksum {hash:X16} after {steps} steps; contacts {pw.ContactCount}, joints {pw.JointCount}");
    }

    private static double Time(Action step, int steps)
    {
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < steps; i++) step();
        return sw.Elapsed.TotalMicroseconds / steps;
    }

    private static double Median(List<double> xs)
    {
        var s = xs.OrderBy(x => x).ToList();
        return s.Count % 2 == 1 ? s[s.Count / 2] : (s[s.Count / 2 - 1] + s[s.Count / 2]) / 2;
    }
}
