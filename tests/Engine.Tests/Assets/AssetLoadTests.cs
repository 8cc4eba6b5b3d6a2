/*
 * Checks loading from files: merging catalogue files, decoding on a worker, waiting, failing,
 * sharing and releasing. The constructor writes a content folder with good and deliberately bad
 * entries, and the log sink catches what the catalogue reports about them. A load is started on
 * the test's thread and then finished in one of two ways, by ticking the fixture until it is done
 * or by WaitForCompletion. The handles of one entry share an operation, so most tests watch the
 * count, the callbacks and the awaiters of that operation.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Assets;

[Collection("Engine")]
public sealed class AssetLoadTests : IDisposable
{
    public const string HeroGuid = "0f1e2d3c4b5a69788796a5b4c3d2e1f0";
    /// <summary>
    /// Field initialisers run before the constructor body, so the sink is already listening when
    /// the fixture reads the faulty catalogues.
    /// </summary>
    private readonly CapturingLogSink _log = new();
    private readonly CatalogFixture _f;

    public AssetLoadTests()
    {
        _f = new CatalogFixture(f =>
        {
            // "Villain" spells its kind with a capital to show that case is ignored, "NoFile"
            // names a file that is not written, and the source of "Readme" has no extension
            // although the file is readme.txt.
            f.Write("catalog.json", $$"""
                { "entries": [
                  { "key": "Hero", "kind": "texture", "source": "Sprites/hero.png", "labels": ["characters"], "guid": "{{HeroGuid}}" },
                  { "key": "Villain", "kind": "Texture", "source": "Sprites/villain.png", "labels": ["characters"] },
                  { "key": "Broken", "kind": "texture", "source": "Sprites/broken.png" },
                  { "key": "NoFile", "kind": "texture", "source": "Sprites/none.png" },
                  { "key": "Click", "kind": "sound", "source": "Audio/click.wav", "labels": ["ui"] },
                  { "key": "Readme", "kind": "text", "source": "Docs/readme" }
                ] }
                """);
            // Contains one good entry, a second "Hero" that clashes with the main catalogue, and a
            // kind that does not exist. Only the good one may be added.
            f.Write("Sub/catalog.extra.json", """
                { "entries": [
                  { "key": "Extra", "kind": "text", "source": "Docs/readme.txt" },
                  { "key": "Hero", "kind": "text", "source": "Docs/readme.txt" },
                  { "key": "Odd", "kind": "bogus" }
                ] }
                """);
            f.Write("Bad/catalog.broken.json", "{ not json");
            f.Write("Sprites/hero.png", TestMedia.Png(3, 2, 255, 0, 0, 128));
            f.Write("Sprites/villain.png", TestMedia.Png(1, 1, 0, 255, 0));
            // Three bytes are no PNG, so the file is found but cannot be decoded.
            f.Write("Sprites/broken.png", [1, 2, 3]);
            f.Write("Audio/click.wav", TestMedia.SilentWav(0.25));
            f.Write("Docs/readme.txt", "hello");
        });
    }

    private AssetCatalog Catalog => _f.Catalog;

    public void Dispose()
    {
        // The fixture goes first, so the sink is still in place while the runtime shuts down.
        _f.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void Catalogue_files_under_content_are_merged_and_their_mistakes_reported()
    {
        // Seven entries in reading order: six from the main file, then "Extra". The first "Hero"
        // wins, so its kind remains texture although the later one says text.
        Assert.Equal(new[] { "Hero", "Villain", "Broken", "NoFile", "Click", "Readme", "Extra" }, Catalog.Entries.Select(e => e.Key));
        Assert.Equal(AssetKind.Texture, Catalog.Entries[0].Kind);
        var errors = _log.Messages(LogKind.Error).ToList();
        Assert.Contains(errors, m => m.Contains("Bad/catalog.broken.json could not be read"));
        Assert.Contains(errors, m => m.Contains("'Hero' is already defined in catalog.json"));
        Assert.Contains(errors, m => m.Contains("unknown kind 'bogus'"));
    }

    [Fact]
    public void A_file_loads_on_a_worker_and_completes_on_the_main_thread_with_progress()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var handle = Catalog.LoadAssetAsync<Texture>("Hero");
        int? callbackThread = null;
        var calls = 0;
        // Subscribed before the first tick, so the callback can only come from the completion that
        // a tick delivers.
        handle.Completed += h =>
        {
            calls++;
            callbackThread = Environment.CurrentManagedThreadId;
        };
        Assert.True(handle.IsValid);
        Assert.False(handle.IsDone);
        Assert.True(handle.PercentComplete < 1f);

        Texture? awaited = null;
        async Task Await() => awaited = await handle;
        // Runs up to the await and stops there, since the load is not done. The continuation must
        // have run by the time the ticking ends, which the check on task proves.
        var task = Await();

        _f.TickUntil(() => handle.IsDone);
        Assert.Equal(AssetStatus.Succeeded, handle.Status);
        Assert.Equal(1f, handle.PercentComplete);
        Assert.Equal((3, 2), (handle.Result.Width, handle.Result.Height));
        // The file holds red 255 with alpha 128, and the pixels are premultiplied on load: 255 *
        // 128 / 255 = 128.
        Assert.Equal(new Color(128, 0, 0, 128), handle.Result.Pixels[0]);
        Assert.Equal(1, calls);
        Assert.Equal(mainThread, callbackThread);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Same(handle.Result, awaited);
    }

    [Fact]
    public void Waiting_for_completion_decodes_on_the_calling_thread_without_a_frame()
    {
        var texture = Catalog.LoadAssetAsync<Texture>("Villain");
        var calls = 0;
        texture.Completed += _ => calls++;

        // No tick comes before this, so the result and the callback are both produced on the
        // calling thread.
        Assert.Equal(1, texture.WaitForCompletion().Width);
        Assert.True(texture.IsDone);
        Assert.Equal(1, calls);
        Assert.Equal(0.25f, Catalog.LoadAssetAsync<AudioClip>("Click").WaitForCompletion().Length, 4);
        Assert.Equal("hello", Catalog.LoadAssetAsync<string>("Readme").WaitForCompletion());
        // A text entry can also be read as raw bytes; "hello" has 5.
        Assert.Equal(5, Catalog.LoadAssetAsync<byte[]>("Extra").WaitForCompletion().Length);

        // The worker's own completion arrives later and changes nothing.
        _f.Tick(3);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// The cases are an unknown key, a missing file, a file that cannot be decoded, a sound asked
    /// for as a texture and a texture asked for as a sound. Asking for the wrong type gives the
    /// same exception as an unknown key.
    /// </summary>
    [Theory]
    [InlineData("Missing", false, typeof(InvalidKeyException))]
    [InlineData("NoFile", false, typeof(FileNotFoundException))]
    [InlineData("Broken", false, typeof(InvalidOperationException))]
    [InlineData("Click", false, typeof(InvalidKeyException))]
    [InlineData("Hero", true, typeof(InvalidKeyException))]
    public void A_failed_load_completes_its_handle_runs_callbacks_and_fails_awaiters(string key, bool asSound, Type error)
    {
        AssetHandle handle = asSound ? Catalog.LoadAssetAsync<AudioClip>(key) : Catalog.LoadAssetAsync<Texture>(key);
        var calls = 0;
        handle.Completed += _ => calls++;
        // Taken before completion, so it shows that a waiting task is failed with the same error.
        // The task wraps it in an AggregateException, hence InnerException below.
        var task = handle.Task;
        _f.TickUntil(() => handle.IsDone);

        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Null(handle.Result);
        Assert.IsType(error, handle.OperationException);
        Assert.Equal(1, calls);
        Assert.IsType(error, task.Exception!.InnerException);
        // A callback added after completion still runs, and at once, which brings the count from 1
        // to 2.
        handle.Completed += _ => calls++;
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Loads_of_one_entry_by_key_guid_or_reference_share_one_counted_operation()
    {
        var byKey = Catalog.LoadAssetAsync<Texture>("Hero");
        var asSprite = Catalog.LoadAssetAsync<Sprite>("Hero");
        // The guid is written in lower case, so the upper-case form checks that lookup ignores
        // case.
        var byGuid = Catalog.LoadAssetAsync<Texture>(HeroGuid.ToUpperInvariant());
        var byReference = Catalog.LoadAssetAsync<Texture>(new AssetReference(HeroGuid));
        Assert.True(byKey.Untyped == asSprite.Untyped && byKey == byGuid && byKey == byReference);
        // Four loads by three routes and as two types add up to four references on one operation.
        Assert.Equal(4, Catalog.ReferenceCount("Hero"));

        Assert.Same(byKey.WaitForCompletion(), asSprite.Result.Texture);
        // The sprite made for the texture is kept, not built anew on each read.
        Assert.Same(asSprite.Result, asSprite.Result);

        Catalog.Release(byKey);
        Catalog.Release(asSprite);
        Catalog.Release(byGuid);
        // Three of four references are gone, and the last one alone keeps the asset loaded.
        // Releasing it ends the earlier handles too.
        Assert.True(byReference.IsValid);
        Catalog.Release(byReference);
        Assert.False(byKey.IsValid || asSprite.IsValid || byReference.IsValid);
        Assert.Null(byKey.Result);
        Assert.Equal(0, Catalog.ReferenceCount("Hero"));
        // A release too many throws, so it cannot take a reference away from a later load.
        Assert.Throws<InvalidOperationException>(() => Catalog.Release(byKey));

        var again = Catalog.LoadAssetAsync<Texture>("Hero");
        // The new load is a new operation, so the old handles do not come back to life.
        Assert.NotEqual(byKey, again);
        Assert.Equal(1, Catalog.ReferenceCount("Hero"));
    }

    [Fact]
    public void Releasing_a_load_before_it_completes_fails_its_awaiters_instead_of_hanging()
    {
        var handle = Catalog.LoadAssetAsync<Texture>("Villain");
        // Taken while the handle is still valid; the release then has to fail this task, or its
        // awaiter would wait for a result that never comes.
        var task = handle.Task;
        Catalog.Release(handle);
        Assert.False(handle.IsValid);
        _f.TickUntil(() => task.IsCompleted);
        Assert.IsType<ObjectDisposedException>(task.Exception!.InnerException);
    }

    [Fact]
    public void An_empty_handle_is_invalid_and_awaiting_it_fails()
    {
        // A default handle has no operation behind it. Reading its state is harmless, but waiting
        // on it, by task or by blocking, fails.
        var empty = default(AssetHandle<Texture>);
        Assert.False(empty.IsValid);
        Assert.False(empty.IsDone);
        Assert.Null(empty.Result);
        Assert.IsType<InvalidOperationException>(empty.Task.Exception!.InnerException);
        Assert.Throws<InvalidOperationException>(() => empty.WaitForCompletion());
    }
}
