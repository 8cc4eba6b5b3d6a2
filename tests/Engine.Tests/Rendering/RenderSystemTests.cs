/*
 * Drives the runtime's render call with recording renderers and checks what reaches them:
 * premultiplied colours, draw order, allocation and texture preloading. Scene objects join the
 * fixture's running scene just by being constructed, so each test creates the fixture first. The
 * tests then read a list kept by the renderer, either the fixture's recorder or one of the small
 * IRenderer classes here, which log only the calls their test compares.
 */
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Rendering;

[Collection("Engine")]
public sealed class RenderSystemTests
{
    /// <summary>
    /// Sends one unpremultiplied colour through both a line and a triangle list, so the conversion
    /// is checked on both paths.
    /// </summary>
    private sealed class Shapes : Component, IWorldDrawable
    {
        public Color Color;
        public int SortingLayerOrder => 0;
        public int SortingOrder => 0;

        public void Draw(WorldDrawContext context)
        {
            context.DrawLine(Vector2.Zero, Vector2.One, 0.1f, Color);
            context.DrawTriangles(new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY }, new[] { Color, Color, Color });
        }
    }

    [Fact]
    public void World_colours_reach_the_renderer_premultiplied_so_fades_darken_instead_of_glowing()
    {
        using var f = new RenderingFixture();
        var sprite = new SceneObject("s").AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.FromTexture(TextureFactory.Solid("box", 10, 10, Color.White));
        sprite.Color = new Color(200, 100, 50);
        // Alpha is set after Color because assigning Color replaces the alpha as well. 0.5 becomes
        // 128, and 200, 100, 50 scaled by 128/255 round to 100, 50, 25.
        sprite.Alpha = 0.5f;
        new SceneObject("shapes").AddComponent<Shapes>().Color = new Color(0, 255, 0, 51);
        f.Frames();

        Assert.Equal(new Color(100, 50, 25, 128), f.Recorder.Draws.Single(d => d.Key == "box").Color);
        var shapes = f.Recorder.Draws.Where(d => d.Kind == "triangles").ToList();
        // The line is recorded as triangles too, hence two entries. Green becomes 255 × 51/255 =
        // 51 while alpha stays 51.
        Assert.Equal(2, shapes.Count);
        Assert.All(shapes, d => Assert.Equal(new Color(0, 51, 0, 51), d.Color));
    }

    /// <summary>
    /// Draws its object's name as text, which identifies it in the log. The null font works only
    /// because TextRecorder doesn't read it.
    /// </summary>
    private sealed class Overlay : Component, IScreenDrawable
    {
        public int ScreenSortOrder { get; set; }
        public void DrawScreen(IRenderer renderer) => renderer.DrawText(null!, 0, Name, Vector2.Zero, Color.White);
    }

    /// <summary>
    /// Logs texture keys and texts in one list, so the order between world sprites and screen
    /// overlays can be compared. Clear empties the list, which leaves what was drawn since the last
    /// clear.
    /// </summary>
    private sealed class TextRecorder : IRenderer
    {
        public readonly List<string> Drawn = new();
        public int Width => 1280;
        public int Height => 720;
        public void Clear(Color color) => Drawn.Clear();
        public void SetClip(Rectangle? clip) { }
        public void DrawTexture(Texture texture, Rectangle source, Vector2 position, Color color, float rotation, Vector2 origin, Vector2 scale, bool flipX = false, bool flipY = false) => Drawn.Add(texture.Key);
        public void DrawText(Font font, float size, string text, Vector2 position, Color color, float rotation = 0, Vector2 origin = default, Vector2? scale = null) => Drawn.Add(text);
        public void DrawTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors) { }
        public void DrawTexturedTriangles(Texture texture, ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> texels, Color color) => Drawn.Add(texture.Key);
    }

    [Fact]
    public void World_draws_by_layer_order_and_age_then_screens_by_sort_order_skipping_disabled_and_inactive()
    {
        using var f = new RenderingFixture();
        SortingLayers.Define("Front", 10);
        // This local function hides the Sprite type of the same name, so its body has to spell out
        // the type's full name.
        SpriteRenderer Sprite(string key, string layer, int order)
        {
            var r = new SceneObject(key).AddComponent<SpriteRenderer>();
            r.Sprite = Engine.Rendering.Sprite.FromTexture(TextureFactory.Solid(key, 4, 4, Color.White));
            r.SortingLayerName = layer;
            r.SortingOrder = order;
            return r;
        }
        // With order -5 this sprite would draw first if the layer were not compared before the
        // order.
        Sprite("front", "Front", -5);
        Sprite("late", "Default", 0);
        Sprite("first", "Default", -1);
        Sprite("later", "Default", 0);
        Sprite("off", "Default", 0).Enabled = false;
        Sprite("hidden", "Front", 0).SceneObject.SetActive(false);
        new SceneObject("top").AddComponent<Overlay>().ScreenSortOrder = 5;
        new SceneObject("bottom").AddComponent<Overlay>().ScreenSortOrder = -5;
        var renderer = new TextRecorder();

        f.Runtime.Loop.Tick(TestRuntime.Frame, () => f.Runtime.Rendering.Render(renderer));
        // Default comes before Front. Within Default, -1 precedes 0, and "late" and "later" tie at
        // 0, so the one created first draws first. Overlays follow the world, -5 before 5.
        Assert.Equal(new[] { "first", "late", "later", "front", "bottom", "top" }, renderer.Drawn);
    }

    [Fact]
    public void A_frame_of_many_sprites_renders_without_allocating()
    {
        using var f = new RenderingFixture();
        var texture = TextureFactory.Solid("box", 4, 4, Color.White);
        for (var i = 0; i < 200; i++)
        {
            var r = new SceneObject("s" + i).AddComponent<SpriteRenderer>();
            r.Sprite = Sprite.FromTexture(texture);
            // Cycles through seven sorting orders, so creation order differs from draw order and
            // the measured render has real sorting to cover.
            r.SortingOrder = i % 7;
        }
        // Warm-up frames let buffers grow and code get compiled before the measurement starts.
        f.Frames(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        f.Runtime.Rendering.Render(f.Recorder);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Over 200 sprites the limit is about 5 bytes each, less than the smallest object, so even
        // one allocation per sprite fails here.
        Assert.True(allocated < 1024, $"{allocated} bytes allocated");
        // Guards against a cheap result from drawing nothing. It also needs the recorder to hold
        // one render's draws, not those of the warm-up too.
        Assert.Equal(200, f.Recorder.Draws.Count);
    }

    /// <summary>
    /// Logs prepare, clear and draw calls in one list that, unlike TextRecorder's, survives Clear,
    /// so two frames read as one sequence.
    /// </summary>
    private sealed class PreparingRenderer : IRenderer
    {
        public readonly List<string> Calls = new();
        public int Width => 1280;
        public int Height => 720;
        public void Clear(Color color) => Calls.Add("clear");
        public void SetClip(Rectangle? clip) { }
        public void DrawTexture(Texture texture, Rectangle source, Vector2 position, Color color, float rotation, Vector2 origin, Vector2 scale, bool flipX = false, bool flipY = false) => Calls.Add("draw " + texture.Key);
        public void DrawText(Font font, float size, string text, Vector2 position, Color color, float rotation = 0, Vector2 origin = default, Vector2? scale = null) { }
        public void DrawTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors) { }
        public void DrawTexturedTriangles(Texture texture, ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> texels, Color color) => Calls.Add("draw " + texture.Key);
        /// <summary>
        /// TextRecorder implements the same interface without this method, so IRenderer supplies a
        /// default body, and a renderer that needs early uploads overrides it.
        /// </summary>
        public void Prepare(Texture texture) => Calls.Add("prepare " + texture.Key);
    }

    [Fact]
    public void A_preloaded_texture_is_prepared_once_at_the_next_frame_before_anything_draws()
    {
        using var f = new RenderingFixture();
        var texture = TextureFactory.Solid("page", 4, 4, Color.White);
        new SceneObject("s").AddComponent<SpriteRenderer>().Sprite = Sprite.FromTexture(texture);
        var renderer = new PreparingRenderer();
        // Loading code may call it from a worker.
        var worker = new Thread(() => f.Runtime.Rendering.Preload(texture));
        worker.Start();
        // Waiting for the worker guarantees that the request is in place before the first render,
        // which keeps the expected sequence deterministic.
        worker.Join();
        f.Runtime.Rendering.Render(renderer);
        // The second render shows that the request was used up, as it adds only a clear and a
        // draw.
        f.Runtime.Rendering.Render(renderer);
        Assert.Equal(new[] { "prepare page", "clear", "draw page", "clear", "draw page" }, renderer.Calls);
    }
}
