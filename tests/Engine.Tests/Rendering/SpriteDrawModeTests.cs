using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Rendering;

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
        Assert.Equal(3 * 2, draws.Count);
        // 72 px per unit: full tiles are 72 × 36 px, the cut column 36 px wide, the cut row 18 px high.
        Assert.Equal(2.5f * 72 * 0.75f * 72, draws.Sum(d => d.Size.X * d.Size.Y), 0);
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
        r.Transform.Position = new Vector3(x + 0.25f, 0.25f, 0f);
        r.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        f.Frames();
        var draws = f.Recorder.Draws.Where(d => d.Key == "tile").ToList();
        Assert.Equal(expected, draws.Count);
        // Each drawn tile reaches into the 1280 × 720 window.
        Assert.All(draws, d => Assert.True(Math.Abs(d.Position.X - 640) < 640 + 72 && Math.Abs(d.Position.Y - 360) < 360 + 72, $"{d.Position}"));
    }

    [Fact]
    public void SlicedKeepsBordersAndStretchesTheMiddle()
    {
        using var f = new RenderingFixture();
        Renderer(SpriteDrawMode.Sliced, new Vector2(4, 2), new Vector4(10, 10, 10, 10));
        f.Frames();
        var draws = f.Recorder.Draws.Where(d => d.Key == "tile").ToList();
        Assert.Equal(9, draws.Count);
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
        Assert.Equal(128, r.Color.A);
        r.Alpha = 0f;
        f.Frames();
        Assert.DoesNotContain(f.Recorder.Draws, d => d.Key == "tile");
    }
}
