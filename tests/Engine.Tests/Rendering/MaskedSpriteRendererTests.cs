/*
 * Checks that a masked sprite is cut geometrically to the masks over it, without scissor calls.
 * World sets up a runtime and camera, Splat and Mask place objects, and TickAndDraw sends a frame
 * to CutRecorder, which keeps the triangles and texels it was given. Area and TexelAt then compare
 * those with independently computed geometry, in window pixels.
 */
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Rendering;

[Collection("Engine")]
public sealed class MaskedSpriteRendererTests
{
    private sealed record Cut(string Key, Vector2[] Vertices, Vector2[] Texels);

    /// <summary>Whole sprites, cut sprites and scissor calls, as the renderer got them.</summary>
    private sealed class CutRecorder : IRenderer
    {
        public readonly List<string> Whole = new();
        public readonly List<Cut> Cuts = new();
        public int Clips;
        public int Width => 1280;
        public int Height => 720;
        /// <summary>
        /// Clearing starts a new frame's record, so the lists hold the latest draw. Clips is left
        /// out and counts over the whole test.
        /// </summary>
        public void Clear(Color color)
        {
            Whole.Clear();
            Cuts.Clear();
        }
        public void SetClip(Rectangle? clip) => Clips++;
        public void DrawTexture(Texture texture, Rectangle source, Vector2 position, Color color, float rotation, Vector2 origin, Vector2 scale, bool flipX = false, bool flipY = false) => Whole.Add(texture.Key);
        public void DrawText(Font font, float size, string text, Vector2 position, Color color, float rotation = 0, Vector2 origin = default, Vector2? scale = null) { }
        public void DrawTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors) { }
        /// <summary>
        /// Spans cannot be kept in a field or list and their memory may be reused, so the contents
        /// are copied out.
        /// </summary>
        public void DrawTexturedTriangles(Texture texture, ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> texels, Color color) =>
            Cuts.Add(new Cut(texture.Key, vertices.ToArray(), texels.ToArray()));
    }

    // 72 px per unit around the window centre (640, 360); the splat is 10 × 10 texels, 0.1 units, 7.2 px a side.
    private const float Px = 72f;
    private const float Side = 7.2f;

    /// <summary>
    /// The caller owns the returned runtime and has to dispose it; the recorder needs no disposal.
    /// </summary>
    private static (TestRuntime Runtime, CutRecorder Recorder) World()
    {
        var t = new TestRuntime();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        return (t, new CutRecorder());
    }

    /// <summary>
    /// The angle is counter-clockwise in the world, about the sprite's centre.
    /// </summary>
    private static MaskedSpriteRenderer Splat(Vector2 at, float degrees = 0f, bool flipX = false)
    {
        var o = new SceneObject("Splat");
        o.Transform.Position = new Vector3(at, 0f);
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(degrees));
        var renderer = o.AddComponent<MaskedSpriteRenderer>();
        // The pixel contents do not matter here; the 10 × 10 size does, as it sets both the drawn
        // size and the texel range.
        renderer.Sprite = new Sprite("splat", new Texture("splat", 10, 10, new Color[100]));
        renderer.FlipX = flipX;
        return renderer;
    }

    private static SpriteMask Mask(Vector2 at, Vector2 size, float degrees = 0f)
    {
        var o = new SceneObject("Mask");
        o.Transform.Position = new Vector3(at, 0f);
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(degrees));
        var mask = o.AddComponent<SpriteMask>();
        mask.Size = size;
        return mask;
    }

    /// <summary>
    /// Maps world units to pixels with y turned over: (0, -0.5) becomes (640, 396), below the
    /// centre.
    /// </summary>
    private static Vector2 Window(Vector2 world) => new(640f + world.X * Px, 360f - world.Y * Px);

    /// <summary>
    /// Sums the triangles' areas in square pixels, half the cross product of two sides apiece. The
    /// absolute value makes winding irrelevant; triangles that overlap would count twice.
    /// </summary>
    private static float Area(Cut cut)
    {
        var sum = 0f;
        for (var i = 0; i + 2 < cut.Vertices.Length; i += 3)
        {
            var (a, b, c) = (cut.Vertices[i], cut.Vertices[i + 1], cut.Vertices[i + 2]);
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return sum;
    }

    /// <summary>Where a window point falls in the splat's texture: undo its place, turn (clockwise in the window) and mirror.</summary>
    private static Vector2 TexelAt(Vector2 window, Vector2 centre, float degrees, bool flipX)
    {
        // Without a turn, the window point (643.6, 360) of a centred splat gives d = (3.6, 0);
        // divided by 0.72 px per texel that is 5, and adding the centre gives texel (10, 5), the
        // right edge.
        var d = window - Window(centre);
        var (sin, cos) = MathF.SinCos(MathHelper.ToRadians(degrees));
        // The window's y points down, so a counter-clockwise turn in the world is clockwise here; undo it.
        var local = new Vector2(cos * d.X - sin * d.Y, sin * d.X + cos * d.Y) / (Side / 10f) + new Vector2(5f);
        // Mirroring swaps left and right within the ten texels, so 10 becomes 0, while y is
        // untouched.
        return flipX ? new Vector2(10f - local.X, local.Y) : local;
    }

    [Fact]
    public void AMaskedSpriteShowsOnlyThroughTheMasksItOverlapsCutToEachWithoutAScissor()
    {
        var (t, recorder) = World();
        using var _ = t;
        var splat = Splat(Vector2.Zero);
        t.TickAndDraw(recorder);
        // With no mask in the scene a masked sprite shows nothing.
        Assert.Empty(recorder.Cuts);

        // The ground below the centre line: y 360..432 in the window; the splat's lower half is inside.
        var ground = Mask(new Vector2(0f, -0.5f), new Vector2(2f, 1f));
        // Twenty units away, this mask does not touch the splat and must add no cut.
        Mask(new Vector2(20f, 0f), new Vector2(2f, 2f));
        t.TickAndDraw(recorder);
        var cut = Assert.Single(recorder.Cuts);
        Assert.Equal("splat", cut.Key);
        // Half of 7.2 × 7.2 is 25.92 square pixels, lying between the centre line at 360 and the
        // splat's lower edge at 363.6.
        Assert.Equal(Side * Side / 2f, Area(cut), 2);
        Assert.All(cut.Vertices, v => Assert.InRange(v.Y, 360f - 1e-3f, 363.6f + 1e-3f));
        // Texel rows run downwards, so the lower half of the splat uses rows 5 to 10.
        Assert.All(cut.Texels, v => Assert.InRange(v.Y, 5f - 1e-3f, 10f + 1e-3f));
        for (var i = 0; i < cut.Vertices.Length; i++)
        {
            var expected = TexelAt(cut.Vertices[i], Vector2.Zero, 0f, flipX: false);
            Assert.Equal(expected.X, cut.Texels[i].X, 2);
            Assert.Equal(expected.Y, cut.Texels[i].Y, 2);
        }

        // Two masks over it: it shows through each.
        var over = Mask(new Vector2(0f, 0f), new Vector2(1f, 1f));
        t.TickAndDraw(recorder);
        Assert.Equal(2, recorder.Cuts.Count);
        // The second mask covers the whole splat, so its cut has the full 51.84 square pixels
        // whatever the first one already showed.
        Assert.Equal(Side * Side, Area(recorder.Cuts[1]), 2);

        over.Enabled = false;
        ground.Enabled = false;
        t.TickAndDraw(recorder);
        Assert.Empty(recorder.Cuts);
        // Without mask interaction the sprite goes through the plain DrawTexture path, whole and
        // uncut, though both masks are off.
        splat.MaskInteraction = SpriteMaskInteraction.None;
        t.TickAndDraw(recorder);
        Assert.Equal(["splat"], recorder.Whole);
        Assert.Empty(recorder.Cuts);
        // Counted over all the draws above: the cutting did not use the clip at all.
        Assert.Equal(0, recorder.Clips);
    }

    [Theory]
    [InlineData(30f, false)]
    [InlineData(-75f, true)]
    [InlineData(180f, true)]
    public void ATurnedOrMirroredSpriteIsCutAlongTheMaskEdgeWithItsTexelsCarried(float degrees, bool flipX)
    {
        var (t, recorder) = World();
        using var _ = t;
        // The mask's top edge runs through the splat's centre: a line through a rectangle's centre halves it.
        Mask(new Vector2(0f, -0.5f), new Vector2(2f, 1f));
        Splat(Vector2.Zero, degrees, flipX);
        t.TickAndDraw(recorder);
        var cut = Assert.Single(recorder.Cuts);
        // The halving holds at any angle, so the expected area is the same 25.92 for each case.
        Assert.Equal(Side * Side / 2f, Area(cut), 1);
        for (var i = 0; i < cut.Vertices.Length; i++)
        {
            Assert.True(cut.Vertices[i].Y >= 360f - 1e-3f, $"{cut.Vertices[i]} is above the mask");
            // The texels have to follow the turn and the mirroring, including at vertices the cut
            // added along the mask's edge.
            var expected = TexelAt(cut.Vertices[i], Vector2.Zero, degrees, flipX);
            Assert.Equal(expected.X, cut.Texels[i].X, 2);
            Assert.Equal(expected.Y, cut.Texels[i].Y, 2);
        }
    }

    [Fact]
    public void ATurnedMaskCutsToItsOwnShapeNotItsWindowAlignedBounds()
    {
        var (t, recorder) = World();
        using var _ = t;
        // A 2 × 2 square turned 45°: a diamond reaching √2 along the axes. (0.9, 0.9) is within its bounds, outside it.
        Mask(Vector2.Zero, new Vector2(2f, 2f), 45f);
        // The diamond holds points with |x| + |y| up to 1.414. This centre sums to 1.8, outside,
        // so it should give no cut.
        Splat(new Vector2(0.9f, 0.9f));
        // Its farthest corner sums to 0.55 + 0.55 = 1.1, well inside, so this splat is drawn with
        // its full area.
        Splat(new Vector2(0.5f, 0.5f));
        t.TickAndDraw(recorder);
        var cut = Assert.Single(recorder.Cuts);
        Assert.Equal(Side * Side, Area(cut), 2);
        // Shows which splat survived: 0.5 maps to x 676, give or take 7.2, while the other lies
        // around 704.8.
        Assert.All(cut.Vertices, v => Assert.InRange(v.X, Window(new Vector2(0.5f, 0f)).X - Side, Window(new Vector2(0.5f, 0f)).X + Side));
    }

    [Fact]
    public void ATurnedMasksWindowBoundsHoldItsCorners()
    {
        // Built by hand instead of through World, because WindowBounds needs the camera itself.
        using var t = new TestRuntime();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        var cam = camera.AddComponent<Camera>();
        var mask = Mask(Vector2.Zero, new Vector2(2f, 2f), 45f);
        t.Tick();

        // The square's corners reach √2 units out: 101.8 px each way from the centre.
        var half = MathF.Sqrt(2f) * Px;
        var bounds = mask.WindowBounds(cam);
        // Edges round outwards so that no part of the mask is lost: 538.2 goes down to 538 on the
        // left and 741.8 up to 742 on the right.
        Assert.Equal((int)MathF.Floor(640f - half), bounds.Left);
        Assert.Equal((int)MathF.Ceiling(640f + half), bounds.Right);
        Assert.Equal((int)MathF.Floor(360f - half), bounds.Top);
        Assert.Equal((int)MathF.Ceiling(360f + half), bounds.Bottom);
    }
}
