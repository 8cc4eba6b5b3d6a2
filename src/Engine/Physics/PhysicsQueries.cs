using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Engine.Physics;

/// <summary>
/// Ray casts, overlaps and circle casts against the world's colliders. Results skip disabled colliders, masked layers
/// and (unless asked) triggers, hold each collider once, and come in a fixed order: a ray's start-containing
/// colliders first, then by distance; overlaps by collider age. Buffers are reused, so queries allocate nothing but
/// the arrays they return, and shapes are tested with our own geometry rather than the engine's
/// distance proxies, which allocate.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>Length used for "infinite" casts.</summary>
    public const float MaxCastDistance = 100000f;

    private const float PointExtent = 0.0005f;

    private readonly PhysicsWorld _world;
    private readonly List<RaycastHit2D> _hits = new();
    private readonly Dictionary<Collider2D, int> _hitIndex = new(ReferenceEqualityComparer.Instance);
    private readonly List<Collider2D> _colliders = new();
    private readonly HashSet<Collider2D> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<Fixture> _fixtures = new();
    private readonly RayCastReportFixtureDelegate _onRay;
    private readonly QueryReportFixtureDelegate _onFixture;
    private readonly RayCastReportFixtureDelegate _onFirstHit;
    private RaycastHit2D _firstHit;
    private int _mask;
    private Vector2 _rayOrigin;
    private float _rayLength;

    public PhysicsQueries(PhysicsWorld world)
    {
        _world = world;
        _onRay = OnRay;
        _onFixture = OnFixture;
        _onFirstHit = OnFirstHit;
    }

    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>A ray or circle cast that starts inside a collider reports it first, at distance 0.</summary>
    public bool QueriesStartInColliders { get; set; } = true;

    private bool Accept(Fixture f, out Collider2D collider)
    {
        collider = null!;
        if (f.Tag is not Collider2D c || !c.IsQueryable) return false;
        if ((_mask & (1 << c.SceneObject.Layer)) == 0) return false;
        if (c.IsTrigger && !QueriesHitTriggers) return false;
        collider = c;
        return true;
    }

    /// <summary>Every hit of the ray in order; the list is reused by the next query.</summary>
    public List<RaycastHit2D> Raycast(Vector2 origin, Vector2 direction, float distance, int mask)
    {
        _hits.Clear();
        _hitIndex.Clear();
        _mask = mask;
        distance = float.IsPositiveInfinity(distance) || distance > MaxCastDistance ? MaxCastDistance : Math.Max(0f, distance);
        var dir = direction.LengthSquared() > 1e-12f ? Vector2.Normalize(direction) : Vector2.Zero;

        if (QueriesStartInColliders)
        {
            // Aether's ray cast skips fixtures that contain the origin; those are exactly the ones a pick must see.
            CollectFixtures(new AABB(origin - new Vector2(PointExtent), origin + new Vector2(PointExtent)));
            foreach (var f in _fixtures)
            {
                if (!Accept(f, out var c) || _hitIndex.ContainsKey(c) || !f.TestPoint(ref origin)) continue;
                _hitIndex[c] = _hits.Count;
                _hits.Add(new RaycastHit2D(c, origin, -dir, 0f, 0f));
            }
        }

        if (dir != Vector2.Zero && distance > 0f)
        {
            _rayOrigin = origin;
            _rayLength = distance;
            _world.Aether.RayCast(_onRay, origin, origin + dir * distance);
        }
        _hits.Sort(CompareHits);
        return _hits;
    }

    private float OnRay(Fixture fixture, Vector2 point, Vector2 normal, float fraction)
    {
        if (!Accept(fixture, out var c)) return -1f;
        var hit = new RaycastHit2D(c, point, normal, fraction * _rayLength, fraction);
        if (_hitIndex.TryGetValue(c, out var index))
        {
            if (_hits[index].Fraction > fraction) _hits[index] = hit;
        }
        else
        {
            _hitIndex[c] = _hits.Count;
            _hits.Add(hit);
        }
        // Keep going with the full length: every hit is wanted, not only the nearest.
        return 1f;
    }

    /// <summary>
    /// The nearest surface a segment crosses, for moving points such as particles: triggers and colliders containing
    /// the start are not hits, so a point resting on a surface is not caught by it again.
    /// </summary>
    public bool FirstHit(Vector2 from, Vector2 to, int mask, out RaycastHit2D hit)
    {
        _firstHit = default;
        if (Vector2.DistanceSquared(from, to) < 1e-12f)
        {
            hit = default;
            return false;
        }
        _mask = mask;
        _rayLength = Vector2.Distance(from, to);
        _world.Aether.RayCast(_onFirstHit, from, to);
        hit = _firstHit;
        return hit.Collider is not null;
    }

    private float OnFirstHit(Fixture fixture, Vector2 point, Vector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider2D c || !c.IsQueryable || c.IsTrigger || (_mask & (1 << c.SceneObject.Layer)) == 0) return -1f;
        _firstHit = new RaycastHit2D(c, point, normal, fraction * _rayLength, fraction);
        // Clip the ray here: only nearer hits are reported from now on.
        return fraction;
    }

    private static int CompareHits(RaycastHit2D a, RaycastHit2D b)
    {
        var byFraction = a.Fraction.CompareTo(b.Fraction);
        return byFraction != 0 ? byFraction : a.Collider!.InstanceId.CompareTo(b.Collider!.InstanceId);
    }

    /// <summary>Colliders overlapping the circle, oldest first.</summary>
    public List<Collider2D> OverlapCircle(Vector2 center, float radius, int mask)
    {
        _colliders.Clear();
        _seen.Clear();
        _mask = mask;
        radius = Math.Max(radius, 1e-5f);
        CollectFixtures(new AABB(center - new Vector2(radius), center + new Vector2(radius)));
        foreach (var f in _fixtures)
        {
            if (!Accept(f, out var c) || _seen.Contains(c)) continue;
            f.Body.GetTransform(out var xf);
            for (var child = 0; child < f.Shape.ChildCount; child++)
            {
                if (!ShapeDistance.CircleOverlaps(f.Shape, child, xf, center, radius)) continue;
                _seen.Add(c);
                _colliders.Add(c);
                break;
            }
        }
        _colliders.Sort(static (a, b) => a.InstanceId.CompareTo(b.InstanceId));
        return _colliders;
    }

    /// <summary>Colliders containing the point, oldest first.</summary>
    public List<Collider2D> OverlapPoint(Vector2 point, int mask)
    {
        _colliders.Clear();
        _seen.Clear();
        _mask = mask;
        CollectFixtures(new AABB(point - new Vector2(PointExtent), point + new Vector2(PointExtent)));
        foreach (var f in _fixtures)
        {
            if (!Accept(f, out var c) || _seen.Contains(c) || !f.TestPoint(ref point)) continue;
            _seen.Add(c);
            _colliders.Add(c);
        }
        _colliders.Sort(static (a, b) => a.InstanceId.CompareTo(b.InstanceId));
        return _colliders;
    }

    /// <summary>
    /// Sweeps a circle along a direction and reports every collider it meets, nearest first; a zero direction or
    /// distance gives the colliders it overlaps where it stands.
    /// </summary>
    public List<RaycastHit2D> CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, int mask)
    {
        _hits.Clear();
        _seen.Clear();
        _mask = mask;
        radius = Math.Max(radius, 1e-5f);
        distance = float.IsPositiveInfinity(distance) || distance > MaxCastDistance ? MaxCastDistance : Math.Max(0f, distance);
        var dir = direction.LengthSquared() > 1e-12f ? Vector2.Normalize(direction) : Vector2.Zero;
        if (dir == Vector2.Zero) distance = 0f;
        var end = origin + dir * distance;
        var r = new Vector2(radius);
        CollectFixtures(new AABB(Vector2.Min(origin, end) - r, Vector2.Max(origin, end) + r));

        foreach (var f in _fixtures)
        {
            if (!Accept(f, out var c)) continue;
            f.Body.GetTransform(out var xf);
            for (var child = 0; child < f.Shape.ChildCount; child++)
            {
                // Polygons and edges carry a thin skin radius that is not part of the authored shape.
                var shapeRadius = f.Shape is CircleShape ? f.Shape.Radius : 0f;
                if (!Sweep(f.Shape, child, xf, origin, dir, distance, radius, shapeRadius, out var hit)) continue;
                if (hit.Distance == 0f && !QueriesStartInColliders) continue;
                var found = new RaycastHit2D(c, hit.Point, hit.Normal, hit.Distance, distance > 0 ? hit.Distance / distance : 0f);
                var existing = IndexOfHit(c);
                if (existing < 0) _hits.Add(found);
                else if (_hits[existing].Distance > found.Distance) _hits[existing] = found;
            }
        }
        _hits.Sort(CompareHits);
        return _hits;
    }

    /// <summary>Conservative advancement: step the circle forward by its gap to the shape until they touch.</summary>
    private static bool Sweep(Shape shape, int child, in AetherTransform shapeXf, Vector2 origin, Vector2 dir, float distance, float radius, float shapeRadius, out RaycastHit2D hit)
    {
        var reach = radius + shapeRadius;
        const float tolerance = 0.0005f;
        hit = default;
        // Core distances (no radii): the circle's centre against the shape's core, less the radii we count.
        var t = 0f;
        for (var iteration = 0; iteration < 32; iteration++)
        {
            var center = origin + dir * t;
            var gap = ShapeDistance.ToCore(shape, child, shapeXf, center, out var nearest) - reach;
            if (gap <= tolerance)
            {
                var n = center - nearest;
                var normal = t == 0f || n.LengthSquared() < 1e-12f ? -dir : Vector2.Normalize(n);
                var point = n.LengthSquared() < 1e-12f ? nearest : nearest + Vector2.Normalize(n) * shapeRadius;
                hit = new RaycastHit2D(null, point, normal, t, 0f);
                return true;
            }
            t += gap;
            if (t > distance) return false;
        }
        return false;
    }

    private int IndexOfHit(Collider2D c)
    {
        for (var i = 0; i < _hits.Count; i++)
        {
            if (ReferenceEquals(_hits[i].Collider, c)) return i;
        }
        return -1;
    }

    private void CollectFixtures(AABB box)
    {
        _fixtures.Clear();
        _world.Aether.QueryAABB(_onFixture, ref box);
    }

    private bool OnFixture(Fixture f)
    {
        _fixtures.Add(f);
        return true;
    }
}
