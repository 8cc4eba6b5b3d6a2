using Microsoft.Xna.Framework;

namespace Engine.Physics;

/// <summary>
/// Queries and settings of the current runtime's physics world. Masks are layer bit sets (see <see cref="LayerMask"/>).
/// A ray that starts inside colliders reports those first (distance 0), then its other hits by distance.
/// </summary>
public static class Physics2D
{
    /// <summary>Every layer except "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << LayerMask.IgnoreRaycast);

    public const int AllLayers = -1;

    private static PhysicsWorld World => PhysicsWorld.Current;

    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Whether queries report trigger colliders (on by default).</summary>
    public static bool QueriesHitTriggers
    {
        get => World.Queries.QueriesHitTriggers;
        set => World.Queries.QueriesHitTriggers = value;
    }

    /// <summary>Whether casts report colliders containing their start (on by default).</summary>
    public static bool QueriesStartInColliders
    {
        get => World.Queries.QueriesStartInColliders;
        set => World.Queries.QueriesStartInColliders = value;
    }

    /// <summary>The first hit of the ray, or no hit.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var hits = World.Queries.Raycast(origin, direction, distance, layerMask);
        return hits.Count > 0 ? hits[0] : default;
    }

    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Queries.Raycast(origin, direction, distance, layerMask).ToArray();

    /// <summary>Fills <paramref name="results"/> with the first hits in order; returns how many.</summary>
    public static int RaycastNonAlloc(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        CopyHits(World.Queries.Raycast(origin, direction, distance, layerMask), results);

    /// <summary>The oldest collider overlapping the circle, or none.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers)
    {
        var found = World.Queries.OverlapCircle(point, radius, layerMask);
        return found.Count > 0 ? found[0] : null;
    }

    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers) =>
        World.Queries.OverlapCircle(point, radius, layerMask).ToArray();

    public static int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results, int layerMask = AllLayers)
    {
        var found = World.Queries.OverlapCircle(point, radius, layerMask);
        var n = Math.Min(found.Count, results.Length);
        for (var i = 0; i < n; i++) results[i] = found[i];
        return n;
    }

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        var found = World.Queries.OverlapPoint(point, layerMask);
        return found.Count > 0 ? found[0] : null;
    }

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers) => World.Queries.OverlapPoint(point, layerMask).ToArray();

    /// <summary>The nearest collider a moving circle meets, or no hit.</summary>
    public static RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var hits = World.Queries.CircleCast(origin, radius, direction, distance, layerMask);
        return hits.Count > 0 ? hits[0] : default;
    }

    public static RaycastHit2D[] CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Queries.CircleCast(origin, radius, direction, distance, layerMask).ToArray();

    /// <summary>Fills a fixed buffer with the nearest hits of a moving circle; extra hits are dropped.</summary>
    public static int CircleCastNonAlloc(Vector2 origin, float radius, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        CopyHits(World.Queries.CircleCast(origin, radius, direction, distance, layerMask), results);

    public static void IgnoreCollision(Collider2D collider1, Collider2D collider2, bool ignore = true) => World.IgnoreCollision(collider1, collider2, ignore);

    public static bool GetIgnoreCollision(Collider2D collider1, Collider2D collider2) => World.GetIgnoreCollision(collider1, collider2);

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.LayerMatrix.SetIgnore(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.LayerMatrix.GetIgnore(layer1, layer2);

    public static int GetLayerCollisionMask(int layer) => World.LayerMatrix.GetMask(layer);

    public static void SetLayerCollisionMask(int layer, int mask) => World.LayerMatrix.SetMask(layer, mask);

    private static int CopyHits(List<RaycastHit2D> hits, RaycastHit2D[] results)
    {
        var n = Math.Min(hits.Count, results.Length);
        for (var i = 0; i < n; i++) results[i] = hits[i];
        return n;
    }
}
