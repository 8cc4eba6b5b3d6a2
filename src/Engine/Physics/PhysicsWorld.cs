using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Engine.Loop;
using Engine.Runtime;
using Engine.Scene;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Engine.Physics;

/// <summary>
/// The 2D physics of one runtime, stepped once per fixed step after the components' FixedUpdate. Per step: bodies
/// take poses written by game code, pending joints are made, move-rotations and gravity scales become velocities and
/// forces, Aether steps, then bodies write their poses to the transforms, overloaded joints break, and the contact
/// events of the step are delivered. Changes made by callbacks act from the next step on.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Gravity of a new world (metres per second squared).</summary>
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    private static readonly ConditionalWeakTable<EngineRuntime, PhysicsWorld> Worlds = new();

    // Removal leaves holes (nulls) that the next step squeezes out, so clearing many bodies stays linear.
    private readonly List<Rigidbody2D?> _bodies = new();
    private readonly OrderedSet<Collider2D> _staticColliders = new();
    private readonly OrderedSet<Collider2D> _offsetColliders = new();
    private readonly OrderedSet<Joint2D> _joints = new();
    private readonly OrderedSet<Joint2D> _breakable = new();
    private readonly OrderedSet<Joint2D> _pending = new();
    private readonly List<Joint2D> _pendingOrder = new();
    private readonly Comparison<Joint2D> _byJointOrder;
    private readonly List<Joint2D> _broken = new();
    private readonly HashSet<Collider2D> _orphans = new();
    private readonly HashSet<long> _ignoredPairs = new();
    private readonly List<Action> _deferred = new();
    private readonly List<IJointBreakHandler2D> _breakReceivers = new();
    private SolverIterations _iterations;
    private Body? _ground;
    private int _checkedScaleChanges;
    private int _bodyHoles;

    private PhysicsWorld(EngineRuntime runtime)
    {
        PhysicsWarmup.RunOnce();
        Runtime = runtime;
        Contacts = new ContactTracker(runtime.Lifecycle.Registry);
        Aether = new AetherWorld(DefaultGravity);
        // Keep solving on one thread so the same inputs always give the same poses.
        Aether.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        Aether.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        Aether.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        Aether.ContactManager.ContactFilter = Filter;
        Aether.ContactManager.BeginContact = Contacts.Begin;
        Aether.ContactManager.EndContact = Contacts.End;
        Aether.JointRemoved = (_, joint) => (joint.Tag as Joint2D)?.OnAetherRemoved();
        _iterations = new SolverIterations
        {
            VelocityIterations = 8,
            PositionIterations = 3,
            TOIVelocityIterations = 8,
            TOIPositionIterations = 20,
            AutoClearForces = true,
        };
        Queries = new PhysicsQueries(this);
        _byJointOrder = (a, b) => _joints.OrderOf(a).CompareTo(_joints.OrderOf(b));
        LayerMatrix.Changed += () =>
        {
            foreach (var c in AllColliders()) c.RefreshFilter();
        };
        runtime.Loop.Hook(LoopPhase.FixedStep, () => Step(runtime.Clock.FixedDeltaTime));
    }

    /// <summary>The world of a runtime, made (and hooked to its loop) on first use.</summary>
    public static PhysicsWorld Of(EngineRuntime runtime) => Worlds.GetValue(runtime, static r => new PhysicsWorld(r));

    /// <summary>The world of the current runtime.</summary>
    public static PhysicsWorld Current => Of(EngineRuntime.Current);

    public EngineRuntime Runtime { get; }

    internal AetherWorld Aether { get; }

    internal ContactTracker Contacts { get; }

    internal PhysicsQueries Queries { get; }

    internal bool BodyOrderDirty { get; set; }

    /// <summary>
    /// Whether static bodies take part in the engine's continuous collision this step. The engine sweeps every
    /// dynamic body against them; it is turned on for the steps in which some dynamic body moves fast enough to pass
    /// through something, since the sweeps cost time (and garbage) for every resting contact with the ground.
    /// </summary>
    internal bool SweepsStatics { get; private set; }

    /// <summary>Sweeps against static bodies in every step, as the engine does by itself (benchmarks compare it).</summary>
    internal bool AlwaysSweepStatics { get; set; }

    /// <summary>Counts changes of any body's scale (see <see cref="Rigidbody2D.ScaleVersion"/>).</summary>
    internal int ScaleChanges;


    public LayerCollisionMatrix LayerMatrix { get; } = new();

    public Vector2 Gravity
    {
        get => Aether.Gravity;
        set => Aether.Gravity = value;
    }

    /// <summary>Steps taken so far.</summary>
    public int StepCount { get; private set; }

    /// <summary>Bodies in the world that are enabled components.</summary>
    public int BodyCount => _bodies.Count - _bodyHoles;

    /// <summary>Bodies in the underlying world, the own bodies of static colliders included (diagnostics).</summary>
    public int WorldBodyCount => Aether.BodyList.Count;

    /// <summary>Joints currently made in the world.</summary>
    public int JointCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _joints.Slots; i++)
            {
                if (_joints.At(i) is { IsBuilt: true }) n++;
            }
            return n;
        }
    }

    /// <summary>Touching collider pairs.</summary>
    public int ContactCount => Contacts.ActivePairCount;

    /// <summary>Raised after a joint broke and left the world, before its component is destroyed.</summary>
    public event Action<Joint2D>? JointBroken;

    /// <summary>The static body joints without a connected body hold on to.</summary>
    internal Body Ground => _ground ??= CreateGround();

    /// <summary>One fixed step of <paramref name="dt"/> seconds: pre-step sync, Aether's step, post-step work.</summary>
    public void Step(float dt)
    {
        if (!(dt > 0)) return;
        PreStep(dt);
        Contacts.BeginStep(StepCount + 1);
        Aether.Step(dt, ref _iterations);
        StepCount++;
        PostStep(dt);
    }

    private void PreStep(float dt)
    {
        if (_orphans.Count > 0) ResolveOrphans();
        if (_bodyHoles > 0) CompactBodies();
        _staticColliders.Compact();
        _offsetColliders.Compact();
        _joints.Compact();
        _breakable.Compact();
        _pending.Compact();
        var gravity = Aether.Gravity;
        var gravityLength = gravity.Length();
        var fast = false;
        for (var i = 0; i < _bodies.Count; i++)
        {
            if (_bodies[i] is { } rb) fast |= rb.PreStep(dt, gravity, gravityLength);
        }
        SetStaticSweeps(fast || AlwaysSweepStatics);
        for (var i = 0; i < _staticColliders.Slots; i++) _staticColliders.At(i)?.FollowTransform();
        for (var i = 0; i < _offsetColliders.Slots; i++) _offsetColliders.At(i)?.TrackOffset();
        // Joints need a look only while one waits or after a body's scale changed. Building one can sync a body and
        // change a scale mid-pass: later joints see that at once and earlier ones at the next step, as before.
        if (ScaleChanges != _checkedScaleChanges)
        {
            var scaleChanges = ScaleChanges;
            for (var i = 0; i < _joints.Slots; i++)
            {
                if (_joints.At(i) is not { } j) continue;
                if (j.Pending) j.TryBuild();
                else if (ScaleChanges != _checkedScaleChanges) j.CheckScale();
            }
            _checkedScaleChanges = scaleChanges;
        }
        else if (_pending.Count > 0)
        {
            BuildPending();
        }
        if (BodyOrderDirty) SortBodies();
    }

    private void SetStaticSweeps(bool on)
    {
        if (SweepsStatics == on) return;
        SweepsStatics = on;
        foreach (var body in Aether.BodyList)
        {
            if (body.BodyType == BodyType.Static) body.IgnoreCCD = !on;
        }
    }

    /// <summary>The waiting joints, in the order of the joint list, as a pass over all of them would take them.</summary>
    private void BuildPending()
    {
        _pendingOrder.Clear();
        for (var i = 0; i < _pending.Slots; i++)
        {
            if (_pending.At(i) is { } j) _pendingOrder.Add(j);
        }
        _pendingOrder.Sort(_byJointOrder);
        foreach (var j in _pendingOrder)
        {
            if (j.Pending && _joints.Contains(j)) j.TryBuild();
        }
        _pendingOrder.Clear();
    }

    internal void SetPending(Joint2D j, bool pending)
    {
        if (pending) _pending.Add(j);
        else _pending.Remove(j);
    }

    private void PostStep(float dt)
    {
        // Poses first, so callbacks below see where things are now; parents write before their children.
        var gravityLength = Aether.Gravity.Length();
        for (var i = 0; i < _bodies.Count; i++) _bodies[i]?.PostStep(dt, gravityLength);
        CheckBreaks(dt);
        if (_broken.Count > 0) ProcessBroken();
        Contacts.Dispatch(StepCount);
        RunDeferred();
    }

    private void CheckBreaks(float dt)
    {
        var invDt = 1f / dt;
        for (var i = 0; i < _breakable.Slots; i++)
        {
            if (_breakable.At(i) is not { } j || j.AetherJoint is not { } aj || !aj.Enabled || j.Broken) continue;
            var force = aj.GetReactionForce(invDt).Length();
            var torque = MathF.Abs(aj.GetReactionTorque(invDt));
            if (force > j.BreakForce || torque > j.BreakTorque)
            {
                j.Broken = true;
                _broken.Add(j);
            }
        }
    }

    private void ProcessBroken()
    {
        var broken = _broken.ToArray();
        _broken.Clear();
        foreach (var j in broken)
        {
            j.RemoveFromWorld();
            j.Pending = false;
            _breakReceivers.Clear();
            foreach (var c in j.SceneObject.Components)
            {
                if (!c.IsDestroyed && c is IJointBreakHandler2D h) _breakReceivers.Add(h);
            }
            foreach (var h in _breakReceivers)
            {
                try { h.OnJointBreak2D(j); }
                catch (Exception e) { EngineLog.Exception(e, (Component)h); }
            }
            try { JointBroken?.Invoke(j); }
            catch (Exception e) { EngineLog.Exception(e, j); }
            SceneObject.DestroyImmediate(j);
        }
    }

    /// <summary>Runs <paramref name="action"/> now, or after the step when Aether is locked inside one.</summary>
    internal void RunUnlocked(Action action)
    {
        if (Aether.IsLocked) _deferred.Add(action);
        else action();
    }

    private void RunDeferred()
    {
        if (_deferred.Count == 0) return;
        var work = _deferred.ToArray();
        _deferred.Clear();
        foreach (var a in work)
        {
            try { a(); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }

    // ---- bodies -----------------------------------------------------------------------------------------------

    internal void AddBody(Rigidbody2D rb)
    {
        if (rb.ListIndex >= 0) return;
        rb.ListIndex = _bodies.Count;
        _bodies.Add(rb);
        BodyOrderDirty = true;
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        if (rb.ListIndex < 0) return;
        _bodies[rb.ListIndex] = null;
        _bodyHoles++;
        rb.ListIndex = -1;
    }

    private void CompactBodies()
    {
        _bodies.RemoveAll(static b => b is null);
        _bodyHoles = 0;
        for (var i = 0; i < _bodies.Count; i++) _bodies[i]!.ListIndex = i;
    }

    /// <summary>The body's component is going: its colliders look for another body and its Aether body leaves.</summary>
    internal void ReleaseBody(Rigidbody2D rb)
    {
        RemoveBody(rb);
        foreach (var c in rb.AttachedColliders.ToArray())
        {
            c.Detach();
            if (c.IsActive && !c.IsDestroyed) _orphans.Add(c);
        }
        rb.AttachedColliders.Clear();
        if (rb.AetherBody is { } body)
        {
            RunUnlocked(() =>
            {
                if (body.World != null) Aether.Remove(body);
            });
        }
    }

    /// <summary>A body became active: colliders on its object and below (without a nearer body) move to it.</summary>
    internal void ClaimColliders(Rigidbody2D rb)
    {
        foreach (var c in rb.SceneObject.GetComponentsInChildren<Collider2D>(includeInactive: true))
        {
            if (c.IsDestroyed || !c.Awoken) continue;
            if (!ReferenceEquals(FindBody(c), rb)) continue;
            if (ReferenceEquals(c.Attached, rb) && c.Host != null) continue;
            AttachCollider(c);
        }
    }

    private void SortBodies()
    {
        BodyOrderDirty = false;
        // Insertion sort: stable and nearly linear for a list that is almost in order already.
        if (_bodyHoles > 0) CompactBodies();
        for (var i = 1; i < _bodies.Count; i++)
        {
            var item = _bodies[i]!;
            var j = i - 1;
            while (j >= 0 && _bodies[j]!.Depth > item.Depth)
            {
                _bodies[j + 1] = _bodies[j];
                j--;
            }
            _bodies[j + 1] = item;
        }
        for (var i = 0; i < _bodies.Count; i++) _bodies[i]!.ListIndex = i;
    }

    // ---- colliders --------------------------------------------------------------------------------------------

    private static Rigidbody2D? FindBody(Collider2D c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            foreach (var comp in t.SceneObject.Components)
            {
                if (comp is Rigidbody2D { IsLive: true } rb) return rb;
            }
        }
        return null;
    }

    internal void AttachCollider(Collider2D c)
    {
        _orphans.Remove(c);
        var rb = FindBody(c);
        c.AttachTo(rb);
        ContactTracker.Prime(c);
        Track(_staticColliders, c, c.OwnsBody);
        Track(_offsetColliders, c, c.IsOffsetFromBody);
    }

    internal void DetachCollider(Collider2D c)
    {
        _orphans.Remove(c);
        Track(_staticColliders, c, false);
        Track(_offsetColliders, c, false);
        c.Detach();
    }

    private static void Track(OrderedSet<Collider2D> set, Collider2D c, bool member)
    {
        if (member) set.Add(c);
        else set.Remove(c);
    }

    private void ResolveOrphans()
    {
        foreach (var c in _orphans.ToArray())
        {
            _orphans.Remove(c);
            if (!c.IsDestroyed) AttachCollider(c);
        }
    }

    private IEnumerable<Collider2D> AllColliders()
    {
        foreach (var body in Aether.BodyList)
        {
            foreach (var f in body.FixtureList)
            {
                if (f.Tag is Collider2D c) yield return c;
            }
        }
    }

    // ---- joints -----------------------------------------------------------------------------------------------

    internal void AddJoint(Joint2D j)
    {
        _joints.Add(j);
        j.Pending = true;
        UpdateBreakable(j);
        TryBuild(j);
    }

    internal void RemoveJoint(Joint2D j)
    {
        j.RemoveFromWorld();
        j.Pending = false;
        _joints.Remove(j);
        _breakable.Remove(j);
    }

    internal void TryBuild(Joint2D j)
    {
        if (!_joints.Contains(j)) return;
        RunUnlocked(() => j.TryBuild());
    }

    internal void UpdateBreakable(Joint2D j)
    {
        if (j.IsBreakable && _joints.Contains(j)) _breakable.Add(j);
        else _breakable.Remove(j);
    }

    private Body CreateGround()
    {
        var ground = Aether.CreateBody(Vector2.Zero, 0f, BodyType.Static);
        ground.IgnoreCCD = true;
        return ground;
    }

    // ---- pair ignoring ----------------------------------------------------------------------------------------

    /// <summary>Stops (or resumes) collisions between two colliders; existing contacts end at the next step.</summary>
    public void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        var key = ContactTracker.Key(a, b);
        var changed = ignore ? _ignoredPairs.Add(key) : _ignoredPairs.Remove(key);
        if (!changed) return;
        // Aether filters a pair only when it is new or its fixture filter changed, so touch it.
        a.Refilter();
    }

    public bool GetIgnoreCollision(Collider2D a, Collider2D b) => _ignoredPairs.Contains(ContactTracker.Key(a, b));

    private bool Filter(Fixture a, Fixture b)
    {
        if (_ignoredPairs.Count == 0) return true;
        if (a.Tag is not Collider2D ca || b.Tag is not Collider2D cb) return true;
        return !_ignoredPairs.Contains(ContactTracker.Key(ca, cb));
    }
}
