using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Rendering;

[Collection("Engine")]
public sealed class MaskedSpriteRendererTests
{
    /// <summary>Each texture draw with the clip that was set for it.</summary>
    private sealed class ClipRecorder : IRenderer
    {
        private Rectangle? _clip;
        public readonly List<(string Key, Rectangle? Clip)> Draws = new();
        public int Width => 1280;
        public int Height => 720;
        public void Clear(Color color) => Draws.Clear();
        public void SetClip(Rectangle? clip) => _clip = clip;
        public void DrawTexture(Texture texture, Rectangle source, Vector2 position, Color color, float rotation, Vector2 origin, Vector2 scale, bool flipX = false, bool flipY = false) => Draws.Add((texture.Key, _clip));
        public void DrawText(Font font, float size, string text, Vector2 position, Color color, float rotation = 0, Vector2 origin = default, Vector2? scale = null) { }
        public void DrawTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors) { }
    }

    private static MaskedSpriteRenderer Splat(Vector2 at)
    {
        var o = new SceneObject("Splat");
        o.Transform.Position = new Vector3(at, 0f);
        var renderer = o.AddComponent<MaskedSpriteRenderer>();
        renderer.Sprite = new Sprite("splat", new Texture("splat", 10, 10, new Color[100]));
        return renderer;
    }

    private static SpriteMask Mask(Vector2 at, Vector2 size)
    {
        var o = new SceneObject("Mask");
        o.Transform.Position = new Vector3(at, 0f);
        var mask = o.AddComponent<SpriteMask>();
        mask.Size = size;
        return mask;
    }

    private static List<(string Key, Rectangle? Clip)> Draw(TestRuntime t)
    {
        var recorder = new ClipRecorder();
        t.TickAndDraw(recorder);
        return recorder.Draws;
    }

    [Fact]
    public void AMaskedSpriteShowsOnlyThroughTheMasksItOverlapsClippedToEach()
    {
        using var t = new TestRuntime();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        var splat = Splat(Vector2.Zero);
        Assert.Empty(Draw(t));

        // 72 px per unit around the window centre (640, 360): a 2 × 1 mask at (0, −0.5) spans x 568..712, y 360..432.
        var ground = Mask(new Vector2(0f, -0.5f), new Vector2(2f, 1f));
        Mask(new Vector2(20f, 0f), new Vector2(2f, 2f));
        var (key, clip) = Assert.Single(Draw(t));
        Assert.Equal("splat", key);
        Assert.NotNull(clip);
        Assert.True(new Rectangle(568, 360, 144, 72).Contains(clip.Value), clip.ToString());
        Assert.True(clip.Value.Contains(new Point(640, 361)), clip.ToString());

        ground.Enabled = false;
        Assert.Empty(Draw(t));
        splat.MaskInteraction = SpriteMaskInteraction.None;
        Assert.Equal([("splat", (Rectangle?)null)], Draw(t));
    }

    [Fact]
    public void ATurnedMaskClipsToItsWindowAlignedBounds()
    {
        using var t = new TestRuntime();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        var cam = camera.AddComponent<Camera>();
        var mask = Mask(Vector2.Zero, new Vector2(2f, 2f));
        mask.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.PiOver4);
        t.Tick();

        // The square's corners reach √2 units out: 101.8 px each way from the centre.
        var half = MathF.Sqrt(2f) * 72f;
        var bounds = mask.WindowBounds(cam);
        Assert.Equal((int)MathF.Floor(640f - half), bounds.Left);
        Assert.Equal((int)MathF.Ceiling(640f + half), bounds.Right);
        Assert.Equal((int)MathF.Floor(360f - half), bounds.Top);
        Assert.Equal((int)MathF.Ceiling(360f + half), bounds.Bottom);
    }
}
