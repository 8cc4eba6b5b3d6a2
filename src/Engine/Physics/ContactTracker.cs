using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Scene;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Engine.Physics;

/// <summary>
/// Turns Aether's begin and end contact calls, which come inside the step, into collider-pair events delivered after
/// it: enter and exit in the order they happened, then one stay per pair that was already touching. A pair counts its
/// touching fixture contacts, so a collider made of several fixtures enters and exits once.
/// </summary>
internal sealed class ContactTracker
{
    // Sized for a scene of a dozen ragdolls lying on the ground, so their contacts do not grow the tables in play.
    private const int TypicalPairs = 256;

    private readonly Dictionary<long, Pair> _pairs = new(TypicalPairs);
    private readonly List<Pair> _active = new(TypicalPairs);
    private readonly Stack<Pair> _spare = new();
    private List<PairEvent> _queue = new();
    private List<PairEvent> _dispatching = new();
    private readonly List<Component> _receivers = new();
    private readonly Collision2D _stayCollision = new();
    private readonly ComponentRegistry _registry;
    private int _deadPairs;
    private int _step;

    public ContactTracker(ComponentRegistry registry) => _registry = registry;

    private sealed class Pair
    {
        public Collider2D A = null!;
        public Collider2D B = null!;
        public bool Trigger;
        public int Count;
        public int EnteredStep;
        public bool Dead;
        public Contact? Contact;
    }

    private readonly record struct PairEvent(Pair Pair, bool Enter, Vector2 RelativeVelocity, int PointCount, Vector2 NormalAtoB, Vector2 P0, Vector2 P1);

    public int ActivePairCount => _active.Count - _deadPairs;

    public static long Key(Collider2D a, Collider2D b)
    {
        var x = a.InstanceId;
        var y = b.InstanceId;
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }

    public bool IsTouching(Collider2D a, Collider2D b) => _pairs.ContainsKey(Key(a, b));

    public bool IsTouchingLayers(Collider2D c, int mask)
    {
        foreach (var p in _active)
        {
            if (p.Dead) continue;
            var other = ReferenceEquals(p.A, c) ? p.B : ReferenceEquals(p.B, c) ? p.A : null;
            if (other is not null && (mask & (1 << other.SceneObject.Layer)) != 0) return true;
        }
        return false;
    }

    /// <summary>Aether's begin-contact hook (inside the step): velocities are still those from before the solve.</summary>
    public bool Begin(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D ca || contact.FixtureB.Tag is not Collider2D cb) return true;
        var key = Key(ca, cb);
        if (_pairs.TryGetValue(key, out var pair))
        {
            pair.Count++;
            pair.Contact ??= contact;
            return true;
        }
        var swap = ca.InstanceId > cb.InstanceId;
        var a = swap ? cb : ca;
        var b = swap ? ca : cb;
        pair = _spare.Count > 0 ? _spare.Pop() : new Pair();
        pair.A = a;
        pair.B = b;
        pair.Trigger = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor;
        pair.Count = 1;
        pair.EnteredStep = _step;
        pair.Dead = false;
        pair.Contact = contact;
        _pairs[key] = pair;
        _active.Add(pair);
        ReadManifold(contact, swap, out var count, out var normal, out var p0, out var p1);
        _queue.Add(new PairEvent(pair, true, VelocityOf(a) - VelocityOf(b), count, normal, p0, p1));
        return true;
    }

    /// <summary>Aether's end-contact hook; also called outside the step when fixtures or bodies are removed.</summary>
    public void End(Contact contact)
    {
        if (contact.FixtureA?.Tag is not Collider2D ca || contact.FixtureB?.Tag is not Collider2D cb) return;
        var key = Key(ca, cb);
        if (!_pairs.TryGetValue(key, out var pair)) return;
        if (ReferenceEquals(pair.Contact, contact)) pair.Contact = null;
        if (--pair.Count > 0) return;
        _pairs.Remove(key);
        pair.Dead = true;
        _deadPairs++;
        _queue.Add(new PairEvent(pair, false, VelocityOf(pair.A) - VelocityOf(pair.B), 0, Vector2.Zero, Vector2.Zero, Vector2.Zero));
    }

    /// <summary>Called after each step; events raised by the callbacks themselves wait for the next step.</summary>
    public void Dispatch(int step)
    {
        (_queue, _dispatching) = (_dispatching, _queue);
        // With no handler component alive anywhere every delivery finds no receiver and runs no code, so none is tried.
        if ((_dispatching.Count > 0 || _active.Count > 0) && AnyHandlers())
        {
            foreach (var e in _dispatching) Deliver(e);

            var count = _active.Count;
            for (var i = 0; i < count; i++)
            {
                var p = _active[i];
                if (p.Dead || p.EnteredStep >= step) continue;
                DeliverStay(p);
            }
        }
        _dispatching.Clear();
        if (_deadPairs > 0 && _deadPairs * 4 >= _active.Count)
        {
            // Limbs touch and part all the time: ended pairs serve the next ones that begin. An exit raised by a
            // callback may still wait to be delivered, naming its pair; then they are left to the collector.
            if (_queue.Count == 0) Recycle();
            _active.RemoveAll(static p => p.Dead);
            _deadPairs = 0;
        }
        _step = step;
    }

    private void Recycle()
    {
        foreach (var p in _active)
        {
            if (!p.Dead) continue;
            p.A = p.B = null!;
            p.Contact = null;
            _spare.Push(p);
        }
    }

    /// <summary>
    /// Looks up (and compiles) the handlers a collider's contacts will reach, when it joins the world rather than at
    /// its first contact, which is inside a step.
    /// </summary>
    public static void Prime(Collider2D c)
    {
        Prime(c.SceneObject);
        if (c.Attached is { } rb && !ReferenceEquals(rb.SceneObject, c.SceneObject)) Prime(rb.SceneObject);
    }

    private static void Prime(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ICollisionHandler2D or ITriggerHandler2D) HandlerKindsCache.Of(components[i].GetType());
        }
    }

    /// <summary>Compiles the generic code the first contact of a game runs (see <see cref="PhysicsWarmup"/>).</summary>
    internal static void CompileGenerics()
    {
        CodeWarmup.Compile(typeof(List<PairEvent>));
        CodeWarmup.Compile(typeof(List<PairEvent>.Enumerator));
        CodeWarmup.Compile(typeof(List<Pair>));
        CodeWarmup.Compile(typeof(Span<ContactPoint2D>));
        var findFirst = typeof(ComponentRegistry).GetMethod(nameof(ComponentRegistry.FindFirst))!;
        RuntimeHelpers.PrepareMethod(findFirst.MakeGenericMethod(typeof(ICollisionHandler2D)).MethodHandle);
        RuntimeHelpers.PrepareMethod(findFirst.MakeGenericMethod(typeof(ITriggerHandler2D)).MethodHandle);
    }

    private bool AnyHandlers() =>
        _registry.FindFirst<ICollisionHandler2D>(includeInactive: true) is not null ||
        _registry.FindFirst<ITriggerHandler2D>(includeInactive: true) is not null;

    /// <summary>Begins recorded from now on belong to step <paramref name="step"/>.</summary>
    public void BeginStep(int step) => _step = step;

    private void Deliver(in PairEvent e)
    {
        var p = e.Pair;
        var kindA = p.Trigger ? (e.Enter ? HandlerKinds.TriggerEnter : HandlerKinds.TriggerExit) : (e.Enter ? HandlerKinds.CollisionEnter : HandlerKinds.CollisionExit);
        Span<ContactPoint2D> forA = stackalloc ContactPoint2D[2];
        Span<ContactPoint2D> forB = stackalloc ContactPoint2D[2];
        forA[0] = new ContactPoint2D(e.P0, -e.NormalAtoB);
        forA[1] = new ContactPoint2D(e.P1, -e.NormalAtoB);
        forB[0] = new ContactPoint2D(e.P0, e.NormalAtoB);
        forB[1] = new ContactPoint2D(e.P1, e.NormalAtoB);
        if (p.Trigger)
        {
            Send(p.A, p.B, kindA, null);
            Send(p.B, p.A, kindA, null);
            return;
        }
        if (Collect(p.A, kindA))
        {
            var c = new Collision2D();
            c.Set(p.B, p.A, e.RelativeVelocity, e.PointCount, forA[0], forA[1]);
            Invoke(kindA, c, null);
        }
        if (Collect(p.B, kindA))
        {
            var c = new Collision2D();
            c.Set(p.A, p.B, -e.RelativeVelocity, e.PointCount, forB[0], forB[1]);
            Invoke(kindA, c, null);
        }
    }

    private void DeliverStay(Pair p)
    {
        if (p.Trigger)
        {
            Send(p.A, p.B, HandlerKinds.TriggerStay, null);
            Send(p.B, p.A, HandlerKinds.TriggerStay, null);
            return;
        }
        var wantA = Collect(p.A, HandlerKinds.CollisionStay);
        if (wantA) InvokeStay(p, p.A, p.B);
        if (Collect(p.B, HandlerKinds.CollisionStay)) InvokeStay(p, p.B, p.A);
    }

    private void InvokeStay(Pair p, Collider2D self, Collider2D other)
    {
        var count = 0;
        Vector2 normal = default, p0 = default, p1 = default;
        if (p.Contact is { } contact && contact.FixtureA != null) ReadManifold(contact, !ReferenceEquals(contact.FixtureA.Tag, p.A), out count, out normal, out p0, out p1);
        // The manifold normal points from A to B; each side gets it pointing toward itself.
        var n = ReferenceEquals(self, p.A) ? -normal : normal;
        _stayCollision.Set(other, self, VelocityOf(self) - VelocityOf(other), count, new ContactPoint2D(p0, n), new ContactPoint2D(p1, n));
        Invoke(HandlerKinds.CollisionStay, _stayCollision, null);
    }

    private void Send(Collider2D self, Collider2D other, HandlerKinds kind, Collision2D? collision)
    {
        if (!Collect(self, kind)) return;
        Invoke(kind, collision, other);
    }

    /// <summary>Gathers the components that take <paramref name="kind"/> on the collider's object and its body's object.</summary>
    private bool Collect(Collider2D self, HandlerKinds kind)
    {
        _receivers.Clear();
        if (self.IsDestroyed) return false;
        var o = self.SceneObject;
        AddReceivers(o, kind);
        if (self.Attached is { } rb && !ReferenceEquals(rb.SceneObject, o) && !rb.IsDestroyed) AddReceivers(rb.SceneObject, kind);
        // Most colliders have no receiver: look at them first and walk up the hierarchy only when there is one.
        return _receivers.Count > 0 && o.ActiveInHierarchy;
    }

    private void AddReceivers(SceneObject o, HandlerKinds kind)
    {
        // Through the concrete list when it is one: interface calls per element cost more than the checks they feed.
        if (o.Components is List<Component> list)
        {
            for (var i = 0; i < list.Count; i++) Consider(list[i], kind);
            return;
        }
        var components = o.Components;
        for (var i = 0; i < components.Count; i++) Consider(components[i], kind);
    }

    private void Consider(Component c, HandlerKinds kind)
    {
        if (c.IsDestroyed || c is not (ICollisionHandler2D or ITriggerHandler2D)) return;
        if ((HandlerKindsCache.Of(c.GetType()) & kind) != 0) _receivers.Add(c);
    }

    private void Invoke(HandlerKinds kind, Collision2D? collision, Collider2D? other)
    {
        // Callbacks cannot reach Collect, so the list stays as gathered while it is walked.
        for (var i = 0; i < _receivers.Count; i++)
        {
            var c = _receivers[i];
            if (c.IsDestroyed) continue;
            try
            {
                switch (kind)
                {
                    case HandlerKinds.CollisionEnter: ((ICollisionHandler2D)c).OnCollisionEnter2D(collision!); break;
                    case HandlerKinds.CollisionStay: ((ICollisionHandler2D)c).OnCollisionStay2D(collision!); break;
                    case HandlerKinds.CollisionExit: ((ICollisionHandler2D)c).OnCollisionExit2D(collision!); break;
                    case HandlerKinds.TriggerEnter: ((ITriggerHandler2D)c).OnTriggerEnter2D(other!); break;
                    case HandlerKinds.TriggerStay: ((ITriggerHandler2D)c).OnTriggerStay2D(other!); break;
                    case HandlerKinds.TriggerExit: ((ITriggerHandler2D)c).OnTriggerExit2D(other!); break;
                }
            }
            catch (Exception ex)
            {
                EngineLog.Exception(ex, c);
            }
        }
    }

    private static Vector2 VelocityOf(Collider2D c) => c.Host is { } b ? b.LinearVelocity : Vector2.Zero;

    private static void ReadManifold(Contact contact, bool swap, out int count, out Vector2 normal, out Vector2 p0, out Vector2 p1)
    {
        count = contact.Manifold.PointCount;
        normal = Vector2.Zero;
        p0 = p1 = Vector2.Zero;
        if (count == 0) return;
        contact.GetWorldManifold(out normal, out FixedArray2<Vector2> points);
        p0 = points[0];
        p1 = count > 1 ? points[1] : points[0];
        if (swap) normal = -normal;
    }
}
