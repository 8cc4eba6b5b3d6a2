/*
 * Checks the generated art at several levels: the sprites that spawned templates carry, the draw
 * calls a rendered scene produces, the canvas fill and the baker. The atlas tests cut a sprite's
 * region out of the shared texture with RegionPixels and compare it with the same picture drawn
 * afresh, so a wrong position or a neighbour's pixels show up. The canvas and baker tests need no
 * runtime and work on small inputs of their own.
 */
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Templates;
using Vornic.Zestrel.Templates.Art;
using Vornic.Zestrel.Templates.Maps;
using static Vornic.Zestrel.Templates.Art.Shapes;

namespace Vornic.Zestrel.Tests.Templates;

[Collection("Engine")]
public sealed class TemplateArtTests
{
    /// <summary>
    /// Copies the sprite's source rectangle row by row into an array of its own, so that it can be
    /// compared with a stand-alone picture. Pixels lie in rows: in a texture 64 wide, row 1 of a
    /// region at (8, 2) starts at index 3 * 64 + 8 = 200.
    /// </summary>
    private static Color[] RegionPixels(Sprite s)
    {
        var r = s.Source;
        var pixels = new Color[r.Width * r.Height];
        for (var y = 0; y < r.Height; y++)
            Array.Copy(s.Texture.Pixels, (r.Y + y) * s.Texture.Width + r.X, pixels, y * r.Width, r.Width);
        return pixels;
    }

    [Fact]
    public void Every_part_draws_from_one_shared_texture_with_the_pixels_of_its_own_picture()
    {
        using var t = new SandboxRuntime();
        var map = t.Spawn(ZestrelTemplates.MapClassic, Vector2.Zero);
        var characters = ZestrelTemplates.Humanoids.Select((h, i) => (h.Look, Root: t.Spawn(h.Key, new Vector2(i * 2f, 1f)))).ToList();
        // Inactive children count too, so a hidden part with a texture of its own would fail the
        // single-texture check.
        var renderers = characters.SelectMany(c => c.Root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            .Concat(map.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            .Where(r => r.Sprite != null).ToList();

        Assert.Single(renderers.Select(r => r.Sprite!.Texture).Distinct());
        foreach (var (look, root) in characters)
        {
            // Pictures are matched to renderers by sprite name, so two parts of one look must not
            // share a name: ToDictionary throws on a duplicate key.
            var pictures = Enum.GetValues<HumanoidArt.Part>().Select(p => HumanoidArt.Draw(look, p)).ToDictionary(s => s.Name);
            var limbs = root.GetComponentsInChildren<SpriteRenderer>().Where(r => pictures.ContainsKey(r.Sprite?.Name ?? "")).ToList();
            Assert.Equal(HumanoidTemplateLimbs, limbs.Count);
            Assert.All(limbs, r =>
            {
                var picture = pictures[r.Sprite!.Name];
                Assert.Equal((picture.Pivot, picture.PixelsPerUnit), (r.Sprite.Pivot, r.Sprite.PixelsPerUnit));
                Assert.Equal(picture.Texture.Pixels, RegionPixels(r.Sprite));
            });
        }
        var soil = map.GetComponentsInChildren<SpriteRenderer>().First(r => r.SceneObject.Name == "Ground").Sprite!;
        Assert.Equal(MapArt.Soil(MapTheme.Classic).Texture.Pixels, RegionPixels(soil));
    }

    /// <summary>
    /// The number of renderers per character that must match a picture. Without this count, a
    /// mismatch in names would leave an empty list, which Assert.All passes.
    /// </summary>
    private const int HumanoidTemplateLimbs = 10;

    [Fact]
    public void The_team_flags_and_the_splats_draw_from_the_parts_atlas()
    {
        using var t = new SandboxRuntime();
        // The texture behind one limb serves as the reference, and Assert.Same then demands that
        // very object, not an equal one.
        var limb = t.Spawn(ZestrelTemplates.CharacterHuman, Vector2.Zero).GetComponentInChildren<SpriteRenderer>()!.Sprite!.Texture;
        var assets = t.Runtime.Services.Assets;
        var flags = ZestrelTemplates.FlagImages.Select(key => assets.LoadAssetAsync<Sprite>(key).Result).ToList();
        var splats = ZestrelTemplates.SplatPictures();

        Assert.Equal(ZestrelTemplates.FlagImages, flags.Select(f => f.Name));
        Assert.All(flags.Concat(splats.Blots).Append(splats.Drop), s => Assert.Same(limb, s.Texture));
        // The flag drawn for 2 is the second in the list, hence index 1.
        Assert.Equal(MarkerArt.DrawFlag(2).Pixels, RegionPixels(flags[1]));
    }

    [Fact]
    public void Ten_characters_on_the_map_draw_in_at_most_twenty_sprites_each_from_one_texture()
    {
        using var t = new SandboxRuntime();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 3.6f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = 6.6f;
        t.Spawn(ZestrelTemplates.MapClassic, Vector2.Zero);
        // The spacing spreads the ten evenly around the middle, from x = -11.25 to 11.25.
        for (var i = 0; i < 10; i++) t.Spawn(ZestrelTemplates.Humanoids[i % 4].Key, new Vector2((i - 4.5f) * 2.5f, 1f));
        t.Tick(30);
        var recorder = new DrawRecorder();
        t.Runtime.Rendering.Render(recorder);

        var sprites = recorder.Draws.Where(d => d.Kind == "texture").ToList();
        // The range covers the whole scene, map sprites included: 200 is twenty for each of ten
        // characters, and the floor of 100 catches a frame in which characters are missing.
        Assert.InRange(sprites.Count, 100, 200);
        Assert.Single(sprites.Select(d => d.Key).Distinct());
    }

    [Fact]
    public void A_fill_kept_to_a_box_that_holds_the_shape_paints_what_the_whole_canvas_fill_paints()
    {
        // Soft ellipses like the soil's speckles, some crossing the canvas edge.
        var boxed = new Canvas(64, 48);
        var whole = new Canvas(64, 48);
        foreach (var (x, y, r) in new[] { (10f, 10f, 4f), (62f, 30f, 6.5f), (-3f, 20f, 5f), (33.3f, 46.7f, 2.2f) })
        {
            var shape = Ellipse(x, y, r * 1.4f, r);
            // The box is the ellipse's radii plus a margin of 2 on each side. For (10, 10, 4) the
            // radii are 5.6 and 4, so it runs from (2.4, 4) to (17.6, 16); for the shape at x = -3
            // it starts at -12, outside the canvas.
            boxed.FillOutlined(shape, Color.Orange, Color.Brown, 1f, x - r * 1.4f - 2, y - r - 2, x + r * 1.4f + 2, y + r + 2);
            whole.FillOutlined(shape, Color.Orange, Color.Brown, 1f);
        }
        Assert.Equal(whole.ToTexture("w").Pixels, boxed.ToTexture("b").Pixels);
    }

    [Fact]
    public void A_picture_that_fails_to_draw_fails_where_its_sprite_is_asked_for()
    {
        var baker = new ArtBaker(new TextureAtlas("T"));
        var drawn = 0;
        // Queue returns a function that yields the sprite later. Interlocked keeps the count right
        // whichever thread runs the drawing.
        var good = baker.Queue(() =>
        {
            Interlocked.Increment(ref drawn);
            return new Sprite("good", TextureFactory.Solid("good", 4, 4, Color.White));
        });
        var bad = baker.Queue(() => throw new InvalidOperationException("no paint"));
        baker.Start();
        Assert.Throws<InvalidOperationException>(() => bad());
        // One failure spoils the whole bake: even the picture that can be drawn throws when asked
        // for, though the count below shows its drawing ran once.
        Assert.Throws<InvalidOperationException>(() => good());
        Assert.True(baker.Done.IsFaulted);
        Assert.Equal(1, drawn);
        // Queueing after Start is refused as well.
        Assert.Throws<InvalidOperationException>(() => baker.Queue(() => null!));
    }
}
