/*
 * Pins down how GameAssets shares, tracks and releases handles on top of the engine's catalog and
 * scene manager. A load is remembered under its key, so a repeated request gets the same handle,
 * and a key may also be listed under a scene whose departure releases it. The tests drive this by
 * loading scenes, ticking frames and then checking handle validity, the catalog's reference counts
 * and TrackedKeys. Misuse is mostly reported as log messages, so many tests end by comparing the
 * warnings or requiring that there are none.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Scene;
using Keelstone.AssetLibrary;
using Microsoft.Xna.Framework;

namespace Keelstone.Tests.AssetLibrary;

[Collection("Engine")]
public sealed class GameAssetsTests : IDisposable
{
    /// <summary>
    /// Field initializers run in order, so the sink is already listening while the engine starts.
    /// Dispose goes the other way and closes it last.
    /// </summary>
    private readonly CapturingLogSink _log = new();
    private readonly ContentEngine _e = new();
    private readonly GameAssets _assets;

    public GameAssetsTests() => _assets = new GameAssets(_e.Catalog, _e.Scenes);

    public void Dispose()
    {
        _assets.Dispose();
        _e.Dispose();
        _log.Dispose();
    }

    private IEnumerable<string> Warnings => _log.Messages(LogKind.Warning);

    [Fact]
    public void Requests_for_a_key_share_one_load_and_the_first_decides_its_release()
    {
        _e.LoadScene("A");
        var first = _assets.LoadAssetAsync<AudioClip>("red");
        // The second request asks for no automatic unload and another scene, but it only receives
        // the existing handle. Its options are ignored: the reference count stays at 1 and the key
        // is listed under "A" alone.
        var second = _assets.LoadAssetAsync<AudioClip>("red", isAutoUnload: false, targetScene: "Elsewhere");

        Assert.Equal(first, second);
        Assert.Equal(1, _e.Catalog.ReferenceCount("red"));
        Assert.Equal(["red"], _assets.TrackedKeys("A"));
        Assert.Empty(_assets.TrackedKeys("Elsewhere"));

        // Leaving "A" releases the clip, although the second caller had asked to keep it.
        _e.LoadScene("B");
        Assert.False(first.IsValid);
        Assert.Equal(0, _e.Catalog.ReferenceCount("red"));
        Assert.Empty(_assets.TrackedKeys("A"));
    }

    [Fact]
    public void A_load_is_tracked_for_the_scene_active_when_it_completes()
    {
        _e.LoadScene("A");
        // The slow clip loads on a worker, so it is still pending here and appears among the
        // loading assets.
        var handle = _assets.LoadAssetAsync<AudioClip>(ContentEngine.SlowClip);
        Assert.False(handle.IsDone);
        Assert.True(_assets.GetLoadingAssets().ContainsKey(ContentEngine.SlowClip));

        _e.Scenes.Register("B", _ => { });
        // The scene change is requested while the clip is still loading. The key must end up under
        // "B", which shows that the scene is looked up on completion and not at the request.
        _e.Scenes.LoadSceneAsync("B");
        _e.TickUntil(() => handle.IsDone);

        Assert.Empty(_assets.GetLoadingAssets());
        Assert.Equal([ContentEngine.SlowClip], _assets.TrackedKeys("B"));
        Assert.Empty(_assets.TrackedKeys("A"));
    }

    [Fact]
    public void Preloads_are_tracked_for_their_target_scene_whatever_scene_is_active()
    {
        _e.LoadScene("0.LoadingScene");
        // Generated sounds finish at once, so the results can be read without a tick. They come
        // back in the order of the keys.
        var handles = _assets.PreloadAsync<AudioClip>("2.MainScene", "red", "blue");

        Assert.Equal(["red", "blue"], handles.Select(h => h.Result.Name));
        Assert.Equal(["red", "blue"], _assets.TrackedKeys("2.MainScene"));
        Assert.Empty(_assets.TrackedKeys("0.LoadingScene"));

        // A null array is reported through ParamName, whereas an empty key list gives a plain
        // ArgumentException whose whole message is "keys".
        Assert.Equal("keys", Assert.Throws<ArgumentNullException>(() => _assets.PreloadAsync<AudioClip>("2.MainScene", null!)).ParamName);
        Assert.Equal("keys", Assert.Throws<ArgumentException>(() => _assets.PreloadAsync<AudioClip>("2.MainScene")).Message);
    }

    [Fact]
    public void Leaving_a_scene_releases_its_list_once_and_keys_it_does_not_hold_only_warn()
    {
        var handle = _assets.PreloadAsync<AudioClip>("S", "red")[0];
        // An empty scene name and a scene without a list both do nothing, so the handle survives.
        _assets.UnloadUnusedAssets("");
        _assets.UnloadUnusedAssets("Never");
        Assert.True(handle.IsValid);

        _assets.UnloadUnusedAssets("S");
        // The first call removed the scene's list, so the second finds nothing to release and
        // gives no warning.
        _assets.UnloadUnusedAssets("S");
        Assert.False(handle.IsValid);
        Assert.Empty(Warnings);

        // A key that is not held leads to a warning and, for the scene call, a default handle, but
        // never to an exception here.
        _assets.ReleaseAsset("ghost");
        Assert.Equal(default, _assets.UnloadSceneAsync("ghost"));
        Assert.Equal(
            [
                "[GameAssets] Cannot ReleaseAsset RuntimeKey 'ghost': It is not loading or loaded.",
                "[GameAssets] Cannot UnloadSceneAsync RuntimeKey 'ghost': It is not loading or loaded.",
            ],
            Warnings);
    }

    [Fact]
    public void A_key_released_by_hand_is_not_released_again_when_its_scene_is_left()
    {
        _e.LoadScene("A");
        var tracked = _assets.LoadAssetAsync<AudioClip>("red");
        // Releasing by hand must also take the key off the list of "A". Otherwise leaving "A"
        // would release the newer load, which reuses the key but asked not to be unloaded.
        _assets.ReleaseAsset("red");
        Assert.False(tracked.IsValid);

        // As the object pool does after another caller's tracked load of the same key.
        var newer = _assets.LoadAssetAsync<AudioClip>("red", isAutoUnload: false);
        _e.LoadScene("B");

        Assert.True(newer.IsValid);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_load_released_before_it_completes_does_not_come_back_as_loaded()
    {
        _e.Scenes.Register("Level", _ => { });
        var released = _assets.LoadSceneAsync("Level");
        // The release comes before any tick, while the scene load is still pending. The tick then
        // gives the abandoned load its chance to complete.
        _assets.ReleaseAsset("Level");
        _e.Tick();

        var again = _assets.LoadSceneAsync("Level");
        // A new handle proves that the late completion did not store the old one again. The new
        // load has not been ticked yet, so nothing is tracked for "Level".
        Assert.NotEqual(released, again);
        Assert.True(again.IsValid);
        Assert.Empty(_assets.TrackedKeys("Level"));
    }

    [Fact]
    public void ForceLoadAsset_finishes_a_worker_load_on_the_calling_thread()
    {
        _e.LoadScene("A");
        // No frame is ticked before the checks, so the clip must be complete when the call
        // returns. Its length is the 0.25 seconds of the file that ContentEngine wrote.
        var clip = _assets.ForceLoadAsset<AudioClip>(ContentEngine.SlowClip);

        Assert.Equal(0.25f, clip.Length, 3);
        Assert.Empty(_assets.GetLoadingAssets());
        Assert.Equal([ContentEngine.SlowClip], _assets.TrackedKeys("A"));
        Assert.Same(clip, _assets.LoadAssetAsync<AudioClip>(ContentEngine.SlowClip).Result);
        // Further frames let any completion callback still outstanding run; the key must not be
        // listed a second time.
        _e.Tick(3);
        Assert.Equal([ContentEngine.SlowClip], _assets.TrackedKeys("A"));
    }

    [Fact]
    public void Scenes_loaded_through_the_library_are_unloaded_or_dropped_when_left()
    {
        _e.Scenes.Register("Home", _ => new SceneObject("home object"));
        _e.Scenes.Register("Extra", _ => { });
        _e.Scenes.Register("Main", _ => { });
        var home = _assets.LoadSceneAsync("Home");
        _e.Tick();
        Assert.True(home.IsDone);
        Assert.Equal(["Home"], _assets.TrackedKeys("Home"));
        // Asking again for a loaded scene returns the existing handle and starts no second load.
        Assert.Equal(home, _assets.LoadSceneAsync("Home"));

        _assets.LoadSceneAsync("Extra", LoadSceneMode.Additive);
        _e.Tick();
        Assert.NotNull(_e.Scenes.GetSceneByName("Extra"));
        // A scene loaded through the library is listed under its own name, so leaving "Extra"
        // unloads the scene itself. The unload needs a frame to take effect.
        _assets.UnloadUnusedAssets("Extra");
        _e.Tick();
        Assert.Null(_e.Scenes.GetSceneByName("Extra"));

        // Replaced by a single-mode load, Home's handle is already gone: the key is dropped, so Home can load again.
        _assets.LoadSceneAsync("Main");
        _e.Tick();
        Assert.False(home.IsValid);
        var again = _assets.LoadSceneAsync("Home");
        Assert.True(again.IsValid);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_load_that_cannot_start_gives_an_empty_handle_and_a_failed_one_is_kept_until_released()
    {
        // The cast selects the string overload over the one taking an AssetReference. A null key
        // is logged as an error and gives an invalid handle, with no exception.
        var empty = _assets.LoadAssetAsync<AudioClip>((string)null!);
        Assert.False(empty.IsValid);
        Assert.Contains(_log.Messages(LogKind.Error), m => m.StartsWith("Unable to load load assets , error: ", StringComparison.Ordinal));

        var missing = _assets.LoadAssetAsync<AudioClip>("nowhere");
        Assert.Equal(AssetStatus.Failed, missing.Status);
        // The failed handle stays stored, so asking again repeats the failure and does not retry.
        // Releasing the key gives no warning because it was still held.
        Assert.Equal(missing, _assets.LoadAssetAsync<AudioClip>("nowhere"));
        Assert.IsType<InvalidKeyException>(missing.Task.Exception!.InnerException);
        _assets.ReleaseAsset("nowhere");
        Assert.Empty(Warnings);

        // A reference is checked before any load begins, so a malformed GUID throws where an
        // unknown key only fails. The release overload applies the same check.
        var invalid = Assert.Throws<InvalidKeyException>(() => _assets.LoadAssetAsync<AudioClip>(new AssetReference("not-a-guid")));
        Assert.Equal("RuntimeKey is not valid for '[not-a-guid]'.", invalid.Message);
        Assert.Throws<InvalidKeyException>(() => _assets.ReleaseAsset(new AssetReference("")));
    }

    [Fact]
    public void A_label_load_makes_its_assets_known_under_their_guids()
    {
        var label = _assets.LoadAssetsByLabelAsync("tones");
        _e.TickUntil(() => label.IsDone);

        Assert.Equal(AssetStatus.Succeeded, label.Status);
        Assert.Equal(["red", "blue"], label.Result.Select(h => ((AudioClip)h.Result!).Name));
        // The label load stored each asset under its GUID, so this request gets the handle the
        // label already holds. Compare the untyped form, since the label's handles are not typed
        // by asset.
        var byReference = _assets.LoadAssetAsync<AudioClip>(new AssetReference(ContentEngine.BlueGuid));
        Assert.Equal(label.Result[1], byReference.Untyped);
        Assert.Empty(_assets.GetLoadingAssets());
        // Assets loaded by label are not listed for the active scene, so leaving it does not
        // release them.
        Assert.Empty(_assets.TrackedKeys(_e.Scenes.ActiveScene.Name));
    }

    [Fact]
    public void A_component_reference_instantiates_at_the_position_and_rotation_given()
    {
        const string crateGuid = "11112222333344445555666677778888";
        _e.Catalog.RegisterTemplate(new ObjectTemplate("Crate", o => o.AddComponent<Marker>()), guid: crateGuid);
        var reference = new ComponentReference<Marker>(crateGuid);
        // A quarter turn about Z, read back below as 90 degrees.
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.PiOver2);

        var handle = reference.InstantiateAsync(new Vector3(1, 2, 0), rotation);
        var marker = handle.Result;
        Assert.Equal(new Vector3(1, 2, 0), marker.Transform.Position);
        Assert.Equal(90f, marker.Transform.EulerAngles.Z, 3);

        // Releasing the instance must destroy the object and also give back the template's
        // reference. The frame that follows lets the destruction finish before both are checked.
        reference.ReleaseInstance(handle);
        _e.Tick();
        Assert.True(marker.SceneObject.IsDestroyed);
        Assert.Equal(0, _e.Catalog.ReferenceCount("Crate"));
    }

    /// <summary>
    /// Has no behaviour; it gives ComponentReference a component type to find on the template.
    /// </summary>
    private sealed class Marker : Component
    {
    }
}
