/*
 * Checks how the asset catalogue counts references and ends lifetimes for template instances,
 * scenes and generated images. CatalogFixture writes a small catalogue and supplies the catalogue
 * and runtime, and xUnit makes a new instance of the class, and so a new fixture, for each test.
 * Entries point to sources that a test registers itself, either on the catalogue or on the
 * runtime. Much of the work is finished by a frame, so the tests assert once right after a call
 * and again after a tick.
 */
using Engine.Assets;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Assets;

/// <summary>
/// xUnit does not run the classes of one collection in parallel, which keeps these tests from
/// overlapping with the other "Engine" tests while they look up scene objects through static calls.
/// </summary>
[Collection("Engine")]
public sealed class AssetInstanceAndSceneTests : IDisposable
{
    /// <summary>
    /// Key and source differ on purpose: "Pool" leads to a template named "AudioSource" and "Home"
    /// to a scene named "1.HomeScene". Neither exists until a test registers it, and "badge"
    /// likewise needs a generator.
    /// </summary>
    private readonly CatalogFixture _f = new(f => f.Write("catalog.json", """
        { "entries": [
          { "key": "Pool", "kind": "template", "source": "AudioSource" },
          { "key": "Home", "kind": "scene", "source": "1.HomeScene" },
          { "key": "Badge", "kind": "generatedTexture", "source": "badge", "labels": ["ui"] }
        ] }
        """));

    private AssetCatalog Catalog => _f.Catalog;

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Instances_by_key_hold_their_template_until_released_or_destroyed()
    {
        Catalog.RegisterTemplate(new ObjectTemplate("Crate", o => o.Name = "crate"), labels: ["props"]);
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.PiOver2);

        var first = Catalog.InstantiateAsync("Crate", new Vector3(1, 2, 0), rotation, parent.Transform);
        var second = Catalog.InstantiateAsync("Crate", parent.Transform);
        Assert.True(first.IsDone && second.IsDone);
        // The position passed in is in world space: the parent stands at x = 10, yet the instance
        // is at 1 and not at 11. The overload without a position puts the second instance on its
        // parent.
        Assert.Equal(new Vector3(1, 2, 0), first.Result.Transform.Position);
        Assert.Equal(90f, first.Result.Transform.EulerAngles.Z, 3);
        Assert.Same(parent.Transform, first.Result.Transform.Parent);
        Assert.Equal(new Vector3(10, 0, 0), second.Result.Transform.Position);
        // Each of the two instances holds one reference to the template.
        Assert.Equal(2, Catalog.ReferenceCount("Crate"));

        var crate = first.Result;
        Assert.True(Catalog.ReleaseInstance(crate));
        // Release ends the handle at once, but the object itself lives until the next frame, as
        // the asserts on both sides of the tick show.
        Assert.False(first.IsValid);
        Assert.False(crate.IsDestroyed);
        _f.Tick();
        Assert.True(crate.IsDestroyed);
        Assert.Equal(1, Catalog.ReferenceCount("Crate"));
        // A second release of the same object, and one of an object the catalogue did not make,
        // are reported by false and do not throw.
        Assert.False(Catalog.ReleaseInstance(crate));
        Assert.False(Catalog.ReleaseInstance(new SceneObject("foreign")));

        // Destroying an instance directly must give its reference back too, otherwise the template
        // would stay loaded with no instance left.
        SceneObject.Destroy(second.Result);
        _f.Tick();
        Assert.Equal(0, Catalog.ReferenceCount("Crate"));
        Assert.Equal(0, Catalog.InstanceCount);
    }

    [Fact]
    public void Catalogue_entries_and_runtime_registrations_of_templates_both_load()
    {
        // A failed load is shared like any other until released.
        var early = Catalog.LoadAssetAsync<ObjectTemplate>("Pool");
        Assert.Equal(AssetStatus.Failed, early.Status);
        Assert.Equal(early, Catalog.LoadAssetAsync<ObjectTemplate>("Pool"));
        // The failed operation was loaded twice, so it takes two releases before a new load can
        // try again. The second goes through an untyped handle converted back, which still stands
        // for the same operation.
        Catalog.Release(early);
        Catalog.Release(early.Untyped.Convert<ObjectTemplate>());
        _f.Runtime.Templates.Register("AudioSource", _ => { });
        _f.Runtime.Templates.Register("Loose", _ => { });
        // The result carries the template's own name, which is the entry's source and not its key.
        Assert.Equal("AudioSource", Catalog.LoadAssetAsync<ObjectTemplate>("Pool").WaitForCompletion().Key);
        Assert.Equal("Loose", Catalog.LoadAssetAsync<ObjectTemplate>("Loose").WaitForCompletion().Key);
        var untracked = Catalog.InstantiateAsync("Loose", trackHandle: false);
        // An untracked instance cannot be found from its object, so its handle is the only way to
        // release it. The one reference left at the end belongs to the load of "Loose" above.
        Assert.False(Catalog.ReleaseInstance(untracked.Result));
        Catalog.Release(untracked);
        Assert.Equal(1, Catalog.ReferenceCount("Loose"));
    }

    [Fact]
    public void A_scene_loaded_without_activation_completes_when_built_and_activates_on_request()
    {
        _f.Runtime.Scenes.Register("1.HomeScene", _ => new SceneObject("home object"));
        var handle = Catalog.LoadSceneAsync("Home", LoadSceneMode.Single, activateOnLoad: false);
        Assert.False(handle.IsDone);
        _f.Tick();
        // The tick builds the scene and completes the handle, but its objects stay hidden from
        // Find until ActivateAsync is called and another frame has run.
        Assert.True(handle.IsDone);
        Assert.Equal(AssetStatus.Succeeded, handle.Status);
        Assert.False(handle.Result.IsActivated);
        Assert.Null(SceneObject.Find("home object"));

        var activated = handle.Result.ActivateAsync();
        _f.Tick();
        Assert.True(activated.IsCompletedSuccessfully);
        Assert.Equal("1.HomeScene", _f.Runtime.Scenes.ActiveScene.Name);
        Assert.NotNull(SceneObject.Find("home object"));
        Assert.Same(_f.Runtime.Scenes.ActiveScene, handle.Result.Scene);

        // A single-mode load replaces the scene: its handle is no longer valid.
        var again = Catalog.LoadSceneAsync("Home");
        _f.Tick();
        Assert.True(again.IsDone && again.IsValid);
        Assert.False(handle.IsValid);
    }

    [Fact]
    public void An_additive_scene_unloads_by_its_handle_and_unknown_scenes_fail()
    {
        // Registered directly on the catalogue, so this scene needs no entry in the catalogue
        // file.
        Catalog.RegisterScene("Side", _ => new SceneObject("side object"));
        var side = Catalog.LoadSceneAsync("Side", LoadSceneMode.Additive);
        _f.Tick();
        Assert.NotNull(SceneObject.Find("side object"));

        var unload = Catalog.UnloadSceneAsync(side);
        // The handle becomes invalid with the call, while the scene's objects go at the next tick.
        Assert.False(side.IsValid);
        _f.Tick();
        Assert.Equal(AssetStatus.Succeeded, unload.Status);
        Assert.Null(SceneObject.Find("side object"));

        var missing = Catalog.LoadSceneAsync("Nowhere");
        // An unknown key fails at once, without a frame.
        Assert.Equal(AssetStatus.Failed, missing.Status);
        Assert.IsType<InvalidKeyException>(missing.OperationException);
    }

    [Fact]
    public void A_generated_texture_is_drawn_per_load_and_freed_at_the_last_release()
    {
        var draws = 0;
        Catalog.RegisterGenerator("badge", () =>
        {
            draws++;
            return TextureFactory.Solid("badge", 2, 2, Color.White);
        });
        var sprite = Catalog.LoadAssetAsync<Sprite>("Badge");
        var texture = Catalog.LoadAssetAsync<Texture>("Badge");
        // Sprite and texture are two views of one load: the generator ran once and the sprite
        // wraps that same texture.
        Assert.Equal(1, draws);
        Assert.Same(texture.Result, sprite.Result.Texture);
        Catalog.Release(sprite);
        Catalog.Release(texture);
        Assert.Equal(0, Catalog.ReferenceCount("Badge"));
        Catalog.LoadAssetAsync<Texture>("Badge");
        // With both references released the image was dropped, so the next load draws it again and
        // the count goes from 1 to 2.
        Assert.Equal(2, draws);
    }

    [Fact]
    public void A_generated_sprite_loads_only_as_a_sprite_and_its_release_leaves_the_shared_texture_alone()
    {
        var page = TextureFactory.Solid("page", 8, 8, Color.White);
        var device = new Disposable();
        // Stands in for the device resource of the page, so that the test can see whether
        // releasing the sprite disposes it.
        page.BackendHandle = device;
        var region = new Sprite("Flag", page, new Rectangle(2, 2, 4, 4));
        Catalog.RegisterGeneratedSprite("Flag", () => region);

        var sprite = Catalog.LoadAssetAsync<Sprite>("Flag");
        Assert.Same(region, sprite.Result);
        var texture = Catalog.LoadAssetAsync<Texture>("Flag");
        Assert.Equal(AssetStatus.Failed, texture.Status);
        Catalog.Release(sprite);
        // The texture handle was not released, yet the count is 0: a load that failed for its type
        // holds no reference to the entry.
        Assert.Equal(0, Catalog.ReferenceCount("Flag"));
        // The sprite is only a region of a page that others may draw from, so the page's device
        // resource must survive the last release of the sprite.
        Assert.False(device.Disposed);
        Assert.Same(device, page.BackendHandle);
    }

    [Fact]
    public void Registering_once_keeps_the_first_asset_of_a_key_however_it_resolves()
    {
        var first = new ObjectTemplate("Chest", o => o.Name = "first");
        Assert.False(Catalog.Contains("Chest"));
        Assert.True(Catalog.RegisterTemplateOnce(first));
        Assert.False(Catalog.RegisterTemplateOnce(new ObjectTemplate("Chest", o => o.Name = "second")));
        Assert.Same(first, Catalog.LoadAssetAsync<ObjectTemplate>("Chest").Result);
        // The refused registration must leave no second entry behind.
        Assert.Single(Catalog.Entries, e => e.Key == "Chest");

        Assert.True(Catalog.RegisterGeneratedTextureOnce("Gem", () => TextureFactory.Solid("first", 1, 1, Color.White)));
        Assert.False(Catalog.RegisterGeneratedTextureOnce("Gem", () => TextureFactory.Solid("second", 1, 1, Color.White)));
        Assert.Equal("first", Catalog.LoadAssetAsync<Texture>("Gem").Result.Key);

        // A catalogue file's entry, a label and a bare runtime template all count as present.
        _f.Runtime.Templates.Register("Loose", _ => { });
        foreach (var key in new[] { "Badge", "ui", "Loose" })
        {
            Assert.True(Catalog.Contains(key), key);
            // The key is the assert's message, so a failure names the case. The generator throws
            // if it is ever run, which would show that the existing asset had been replaced.
            Assert.False(Catalog.RegisterGeneratedSoundOnce(key, () => throw new InvalidOperationException("replaced")), key);
        }
        Assert.Equal(AssetKind.GeneratedTexture, Catalog.Entries.Single(e => e.Key == "Badge").Kind);
    }

    private sealed class Disposable : IDisposable
    {
        public bool Disposed { get; private set; }
        public void Dispose() => Disposed = true;
    }
}
