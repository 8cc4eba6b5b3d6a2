/*
 * Checks the static Physics2D queries (rays, circle casts, overlaps, point tests) against boxes
 * placed at hand-computed spots. A test opens a PhysicsFixture first, since the scene objects and
 * the static queries work on the running engine, then builds colliders and compares hits, order
 * and distances. The shared xUnit collection keeps these classes from running in parallel over
 * that static state.
 */
using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Physics;

[Collection("Engine")]
public sealed class QueryTests
{
    /// <summary>
    /// Makes a collider with no Rigidbody2D. Size is the full extent, so a unit box at y 3 spans
    /// 2.5 to 3.5.
    /// </summary>
    private static Collider2D StaticBox(string name, Vector2 position, Vector2 size, int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = new Vector3(position, 0);
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    [Fact]
    public void RayStartingInsideAColliderHitsItFirstThenTheOthersByDistance()
    {
        using var f = new PhysicsFixture();
        // Created farthest first, so a result in creation order would fail the distance check.
        var far = StaticBox("Far", new Vector2(0, 6), Vector2.One);
        var near = StaticBox("Near", new Vector2(0, 3), Vector2.One);
        var around = StaticBox("Around", Vector2.Zero, new Vector2(2, 2));
        // Spans x 4.5 to 5.5, clear of the ray along x = 0.
        StaticBox("Aside", new Vector2(5, 3), Vector2.One);

        var hits = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitY, 10);
        Assert.Equal(new[] { around, near, far }, hits.Select(h => h.Collider));
        Assert.Equal(0f, hits[0].Distance);
        // The lower face of Near is at 3 - 0.5 = 2.5, and its normal points back towards the ray's
        // origin.
        Assert.Equal(2.5f, hits[1].Distance, 3);
        Assert.Equal(new Vector2(0, -1), hits[1].Normal);
        // A length of 1 ends short of Near at 2.5, which leaves the collider around the origin.
        Assert.Same(around, Physics2D.Raycast(Vector2.Zero, Vector2.UnitY, 1).Collider);
    }

    [Fact]
    public void RaysSkipMaskedLayersDisabledCollidersAndIgnoreRaycastByDefault()
    {
        using var f = new PhysicsFixture();
        // The four boxes stack along the ray at y 1 to 4, so whatever a query leaves out was
        // dropped by layer or by Enabled, not by position.
        StaticBox("Hidden", new Vector2(0, 1), Vector2.One, LayerMask.IgnoreRaycast);
        var disabled = StaticBox("Disabled", new Vector2(0, 2), Vector2.One);
        disabled.Enabled = false;
        StaticBox("Other", new Vector2(0, 3), Vector2.One, 7);
        var target = StaticBox("Target", new Vector2(0, 4), Vector2.One, 6);

        Assert.Equal(new[] { "Other", "Target" }, Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitY, 10).Select(h => h.Collider!.Name));
        Assert.Same(target, Physics2D.Raycast(Vector2.Zero, Vector2.UnitY, 10, 1 << 6).Collider);
        // Target begins at y 3.5, beyond a ray of length 3. The hit converts to false when nothing
        // was struck.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitY, 3, 1 << 6));
        // AllLayers brings Hidden back but not the disabled collider: three of the four.
        Assert.Equal(3, Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitY, 10, Physics2D.AllLayers).Length);
    }

    [Fact]
    public void OverlapCircleIsExactFiltersByMaskAndListsOldestFirst()
    {
        using var f = new PhysicsFixture();
        // A and B have their near faces at x 0.5 and -0.5, so a radius of 0.6 reaches 0.1 into
        // both. Being equally far, they can only be told apart by age.
        var a = StaticBox("A", new Vector2(1, 0), Vector2.One, 6);
        var b = StaticBox("B", new Vector2(-1, 0), Vector2.One, 6);
        StaticBox("C", new Vector2(0, 1), Vector2.One, 7);
        // Its corner is inside the query's bounding box but outside the circle.
        StaticBox("Corner", new Vector2(1.3f, 1.3f), Vector2.One, 6);

        Assert.Equal(new[] { a, b }, Physics2D.OverlapCircleAll(Vector2.Zero, 0.6f, 1 << 6));
        Assert.Same(a, Physics2D.OverlapCircle(Vector2.Zero, 0.6f, 1 << 6));
        // Without a mask argument C on layer 7 joins A and B.
        Assert.Equal(3, Physics2D.OverlapCircleAll(Vector2.Zero, 0.6f).Length);
        var buffer = new Collider2D[1];
        // Three colliders match but the buffer holds one: the count is what was written, and the
        // oldest takes the slot.
        Assert.Equal(1, Physics2D.OverlapCircleNonAlloc(Vector2.Zero, 0.6f, buffer));
        Assert.Same(a, buffer[0]);
    }

    [Fact]
    public void CircleCastFillsAFixedBufferNearestFirst()
    {
        using var f = new PhysicsFixture();
        // Twelve boxes at x 2, 4, up to 24 all lie within the cast of 100, two more than the
        // buffer can take.
        for (var i = 0; i < 12; i++) StaticBox("Box" + i, new Vector2(2 + i * 2, 0), new Vector2(0.5f, 0.5f));
        var results = new RaycastHit2D[10];
        var n = Physics2D.CircleCastNonAlloc(Vector2.Zero, 0.5f, Vector2.UnitX, results, 100);
        Assert.Equal(10, n);
        Assert.Equal(Enumerable.Range(0, 10).Select(i => "Box" + i), results.Select(h => h.Collider!.Name));
        // Box0's left face is at 2 - 0.25 = 1.75; the circle's edge leads its centre by 0.5, so
        // the centre travels 1.25 before contact.
        Assert.Equal(1.25f, results[0].Distance, 2);
        Assert.Equal(-1f, results[0].Normal.X, 2);

        var still = new RaycastHit2D[10];
        // With no direction and no distance the cast acts as an overlap test at its start: the
        // circle reaches down to y 0.1, below Box0's top at 0.25.
        Assert.Equal(1, Physics2D.CircleCastNonAlloc(new Vector2(2, 0.6f), 0.5f, Vector2.Zero, still, 0));
        Assert.Equal("Box0", still[0].Collider!.Name);
    }

    [Fact]
    public void CollidersRebuildOnResizeAndMirrorOnFlip()
    {
        using var f = new PhysicsFixture();
        var o = new SceneObject("Shape");
        var box = o.AddComponent<BoxCollider2D>();
        box.Offset = new Vector2(2, 0);
        // The offset box spans x 1.5 to 2.5, and the query sees it with no frame run in between.
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(2.4f, 0)));

        // The scale multiplies offset and size: the centre goes from 2 to -4 and the width from 1
        // to 2, giving x -5 to -3. A negative scale must still yield ordered bounds.
        o.Transform.LocalScale = new Vector3(-2, 1, 1);
        f.Frames(1);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2, 0)));
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(-4.9f, 0)));
        Assert.Equal(new Bounds2D(new Vector2(-5, -0.5f), new Vector2(-3, 0.5f)), box.Bounds);
    }

    [Fact]
    public void ShapesOfEveryKindAnswerPointTestsAtTheirPose()
    {
        using var f = new PhysicsFixture();
        // The box keeps its own unit collider, which ends at y 0.5. The point at 1.4 is therefore
        // inside the capsule alone.
        var rb = f.Box(new Vector2(10, 0));
        rb.BodyType = RigidbodyType2D.Static;
        var capsule = rb.SceneObject.AddComponent<CapsuleCollider2D>();
        capsule.Size = new Vector2(1, 3);
        var polygon = new SceneObject("L").AddComponent<PolygonCollider2D>();
        // A concave outline whose notch is the square from (1, 1) to (2, 2). The point (1.5, 1.5)
        // must miss, which a convex hull would not guarantee.
        polygon.Points = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];
        var edge = new SceneObject("Edge").AddComponent<EdgeCollider2D>();
        edge.Points = [new(-5, -5), new(-4, -5), new(-3, -4)];

        Assert.Same(capsule, Physics2D.OverlapPointAll(new Vector2(10, 1.4f)).Single());
        Assert.Same(polygon, Physics2D.OverlapPoint(new Vector2(0.5f, 1.5f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.5f, 1.5f)));
        // At x -3.5 the downward ray meets the sloping second segment, halfway between (-4, -5)
        // and (-3, -4).
        Assert.Same(edge, Physics2D.Raycast(new Vector2(-3.5f, 0), -Vector2.UnitY).Collider);
        Assert.Equal(new Bounds2D(new Vector2(9.5f, -1.5f), new Vector2(10.5f, 1.5f)), capsule.Bounds);
    }
}
