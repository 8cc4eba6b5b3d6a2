/*
 * Checks sprites that code supplies to the catalogue through a generator instead of a content
 * file. One test follows a sprite through load and release and watches its texture's backend
 * handle; the other makes the generator return null and expects a failed load.
 */
using Engine.Assets;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Assets;

[Collection("Engine")]
public sealed class GeneratedSpriteTests : IDisposable
{
    private readonly CatalogFixture _f = new(_ => { });

    public void Dispose() => _f.Dispose();

    private sealed class Upload : IDisposable
    {
        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }

    [Fact]
    public void A_code_sprite_loads_as_itself_and_its_release_leaves_the_shared_texture_alone()
    {
        var page = new Texture("page", 2, 2, [Color.White, Color.White, Color.White, Color.White]);
        var upload = new Upload();
        page.BackendHandle = upload;
        var picture = new Sprite("Stage", page, new Rectangle(0, 0, 1, 1));
        _f.Catalog.RegisterGeneratedSprite("Stage", () => picture);

        var handle = _f.Catalog.LoadAssetAsync<Sprite>("Stage");
        _f.Tick();
        Assert.Equal(AssetStatus.Succeeded, handle.Status);
        Assert.Same(picture, handle.Result);

        _f.Catalog.Release(handle);
        // The tick gives any release work put off to the next frame a chance to run before the
        // check.
        _f.Tick();
        Assert.False(upload.Disposed);
        Assert.Same(page, picture.Texture);
        Assert.Equal(typeof(Sprite), _f.Catalog.Entries.Single(e => e.Key == "Stage").ResultType);
    }

    [Fact]
    public void A_code_sprite_is_no_texture_and_a_generator_that_makes_none_fails_its_load()
    {
        _f.Catalog.RegisterGeneratedSprite("Empty", () => null!);

        Assert.False(_f.Catalog.Entries.Single(e => e.Key == "Empty").Supports(typeof(Texture)));
        var handle = _f.Catalog.LoadAssetAsync<Sprite>("Empty");
        _f.Tick();
        // The null result surfaces as a failed handle with a message, not as an exception out of
        // Tick.
        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Contains("made no Sprite", handle.OperationException!.Message);
    }
}
