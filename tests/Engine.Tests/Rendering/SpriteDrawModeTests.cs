/*
 * Checks how many pieces a SpriteRenderer draws in its tiled, sliced and simple modes, and how
 * large they are. The Renderer helper builds a sprite on a 100 × 50 texture, which covers 1 × 0.5
 * units, and the fixture's recorder gives the resulting draws in window pixels at 72 per unit.
 * Fixed cases pin exact counts, while a seeded random test compares the renderer's culling with a
 * brute-force count made by World and Overlaps.
 */
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Rendering;

/// <summary>
/// xUnit doesn't run classes of one collection in parallel. Scene objects find their runtime
/// without being handed one, so two tests at a time could mix their objects.
/// </summary>
[Collection("Engine")]
public sealed class SpriteDrawModeTests
{
    private static SpriteRenderer Renderer(SpriteDrawMode mode, Vector2 size, Vector4 border = default)
    {
        var texture = TextureFactory.Solid("tile", 100, 50, Color.White);
        var r = new SceneObject("Sprite").AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite("tile", texture, border: border);
        r.DrawMode = mode;
        r.Size = size;
        return r;
    }

    [Fact]
    public void TiledCoversTheSizeAndCutsTheLastColumnAndRow()
    {
        using var f = new RenderingFixture();
        Renderer(SpriteDrawMode.Tiled, new Vector2(2.5f, 0.75f));
        f.Frames();
        var draws = f.Recorder.Draws.Where(d => d.Key == "tile").ToList();
        // 2.5 units need three columns of 1, and 0.75 units need two rows of 0.5.
        Assert.Equal(3 * 2, draws.Count);
        // 72 px per unit: full tiles are 72 × 36 px, the cut column 36 px wide, the cut row 18 px high.
        Assert.Equal(2.5f * 72 * 0.75f * 72, draws.Sum(d => d.Size.X * d.Size.Y), 0);
        // Only the corner tile, where the cut column meets the cut row, has both reduced sizes.
        Assert.Contains(draws, d => Math.Abs(d.Size.X - 36) < 0.5f && Math.Abs(d.Size.Y - 18) < 0.5f);
    }

    [Theory]
    // A strip 100 units long seen by a camera 17.8 units wide: 19 of its columns, 2 rows.
    [InlineData(0f, 0f, 19 * 2)]
    // Turned upright, it is 100 units high in a 10-unit-high view: 11 of its columns, each 2 rows wide.
    [InlineData(0f, 90f, 11 * 2)]
    // Moved out of view, nothing of it is drawn.
    [InlineData(80f, 0f, 0)]
    public void TiledDrawsOnlyTheTilesInView(float x, float degrees, int expected)
    {
        using var f = new RenderingFixture();
        var r = Renderer(SpriteDrawMode.Tiled, new Vector2(100f, 1f));
        // The quarter unit keeps tile edges off the view's edges. Without it the turned strip
        // would have edges exactly at ±5, where rounding could change the count. With it, columns
        // start from -9.75 to 8.25 in the flat case, which makes 19.
        r.Transform.Position = new Vector3(x + 0.25f, 0.25f, 0f);
        r.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        f.Frames();
        var draws = f.Recorder.Draws.Where(d => d.Key == "tile").ToList();
        Assert.Equal(expected, draws.Count);
        // Each drawn tile reaches into the 1280 × 720 window.
        Assert.All(draws, d => Assert.True(Math.Abs(d.Position.X - 640) < 640 + 72 && Math.Abs(d.Position.Y - 360) < 360 + 72, $"{d.Position}"));
    }

    [Fact]
    public void TurnedScaledAndMirroredGridsDrawEveryTileInViewAndHardlyAnyMore()
    {
        // The fixed seed repeats the same 100 trials on each run, so a failure can be reproduced.
        var random = new Random(3);
        for (var trial = 0; trial < 100; trial++)
        {
            // A fixture per trial, disposed at the end of the iteration, keeps the previous
            // trial's sprite out of the count.
            using var f = new RenderingFixture();
            var size = new Vector2(random.NextSingle() * 60 + 1, random.NextSingle() * 20 + 0.3f);
            var r = Renderer(SpriteDrawMode.Tiled, size);
            var position = new Vector2(random.NextSingle() * 60 - 30, random.NextSingle() * 30 - 15);
            var degrees = random.NextSingle() * 360;
            // X has a magnitude from 0.2 to 2.2 and is negative about half the time, which mirrors
            // the grid. Y stays positive.
            var scale = new Vector2((random.NextSingle() * 2 + 0.2f) * (random.Next(2) == 0 ? -1 : 1), random.NextSingle() * 2 + 0.2f);
            r.Transform.Position = new Vector3(position, 0);
            r.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
            r.Transform.LocalScale = new Vector3(scale, 1);
            f.Frames();

            var (min, max) = f.Camera.ViewBounds();
            var (sin, cos) = MathF.SinCos(MathHelper.ToRadians(degrees));
            // Scales, then rotates, then moves a point of the sprite. This must match the order of
            // the object's transform, or the expected count describes another grid.
            Vector2 World(float x, float y) => position + new Vector2(cos * x * scale.X - sin * y * scale.Y, sin * x * scale.X + cos * y * scale.Y);
            // Counts the tiles that truly touch the view. The loops stop 1e-4 short of the far
            // edge, so accumulated rounding can't add a sliver tile when the size is a near
            // multiple of the tile.
            var inView = 0;
            // Tiles of 1 × 0.5 units, the last column and row cut.
            for (var y0 = -size.Y / 2; y0 < size.Y / 2 - 1e-4f; y0 += 0.5f)
            for (var x0 = -size.X / 2; x0 < size.X / 2 - 1e-4f; x0 += 1f)
            {
                var (x1, y1) = (MathF.Min(x0 + 1, size.X / 2), MathF.Min(y0 + 0.5f, size.Y / 2));
                // The corners go round the outline, because Overlaps takes its axes from the first
                // two edges.
                if (Overlaps([World(x0, y0), World(x1, y0), World(x1, y1), World(x0, y1)], min, max)) inView++;
            }
            var drawn = f.Recorder.Draws.Count(d => d.Key == "tile");
            // Fewer than inView means a visible tile is missing. Up to four extra are accepted, so
            // 12 in view allows 12 to 16 draws.
            Assert.InRange(drawn, inView, inView + 4);
        }
    }

    /// <summary>Whether a convex quad and an axis-aligned box overlap (separating axes).</summary>
    private static bool Overlaps(Vector2[] quad, Vector2 min, Vector2 max)
    {
        Vector2[] box = [min, new(max.X, min.Y), max, new(min.X, max.Y)];
        // Two normals are enough for the quad, since its opposite sides are parallel. They needn't
        // be unit length, as both shapes are projected on the same axis and scale alike.
        foreach (var axis in new[] { Vector2.UnitX, Vector2.UnitY, Normal(quad[1] - quad[0]), Normal(quad[2] - quad[1]) })
        {
            var (q0, q1) = (quad.Min(p => Vector2.Dot(p, axis)), quad.Max(p => Vector2.Dot(p, axis)));
            var (b0, b1) = (box.Min(p => Vector2.Dot(p, axis)), box.Max(p => Vector2.Dot(p, axis)));
            // One axis with a gap proves the shapes apart. With <=, shapes that only touch count
            // as apart too.
            if (q1 <= b0 || b1 <= q0) return false;
        }
        return true;
    }

    /// <summary>
    /// Turns the edge a quarter turn, so (1, 0) becomes (0, 1).
    /// </summary>
    private static Vector2 Normal(Vector2 edge) => new(-edge.Y, edge.X);

    [Fact]
    public void SlicedKeepsBordersAndStretchesTheMiddle()
    {
        using var f = new RenderingFixture();
        Renderer(SpriteDrawMode.Sliced, new Vector2(4, 2), new Vector4(10, 10, 10, 10));
        f.Frames();
        var draws = f.Recorder.Draws.Where(d => d.Key == "tile").ToList();
        Assert.Equal(9, draws.Count);
        // The nine pieces must fill 288 × 144 pixels in total, so the middle ones stretch to take
        // up what the fixed corners leave.
        Assert.Equal(4f * 72 * 2 * 72, draws.Sum(d => d.Size.X * d.Size.Y), 0);
        // Corner pieces keep 10 px of texture = 0.1 units = 7.2 window pixels.
        Assert.Equal(4, draws.Count(d => Math.Abs(d.Size.X - 7.2f) < 0.01f && Math.Abs(d.Size.Y - 7.2f) < 0.01f));
    }

    [Fact]
    public void AlphaWritesTheColourAlpha()
    {
        using var f = new RenderingFixture();
        var r = Renderer(SpriteDrawMode.Simple, Vector2.One);
        r.Alpha = 0.5f;
        // 0.5 × 255 is 127.5, which rounds up to 128.
        Assert.Equal(128, r.Color.A);
        r.Alpha = 0f;
        f.Frames();
        // At zero alpha the sprite is left out altogether, not sent as a transparent draw.
        Assert.DoesNotContain(f.Recorder.Draws, d => d.Key == "tile");
    }
}
