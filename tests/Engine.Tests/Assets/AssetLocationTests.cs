/*
 * Checks how catalogue entries are found and loaded by key, label and guid, and how the returned
 * handles report success or failure. The fixture writes a three-entry catalog.json before its
 * runtime is built; the constructor then registers one generator per entry, so loads make their
 * content in code. xUnit builds a new instance for each test, so reference counts start afresh.
 */
using Engine.Assets;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Assets;

[Collection("Engine")]
public sealed class AssetLocationTests : IDisposable
{
    private const string RedGuid = "11111111222233334444555555555555";
    /// <summary>
    /// In a $$ raw string only double braces are holes, so the single JSON braces stay literal. Red
    /// alone has both labels: "colours" gives Red and Blue, "warm" gives Red and Hum.
    /// </summary>
    private readonly CatalogFixture _f = new(f => f.Write("catalog.json", $$"""
        { "entries": [
          { "key": "Red", "kind": "generatedTexture", "labels": ["colours", "warm"], "guid": "{{RedGuid}}" },
          { "key": "Blue", "kind": "generatedTexture", "labels": ["colours"] },
          { "key": "Hum", "kind": "generatedSound", "labels": ["warm"] }
        ] }
        """));

    public AssetLocationTests()
    {
        Catalog.RegisterGenerator("Red", () => TextureFactory.Solid("Red", 1, 1, Color.Red));
        Catalog.RegisterGenerator("Blue", () => TextureFactory.Solid("Blue", 1, 1, Color.Blue));
        Catalog.RegisterGenerator("Hum", () => Engine.Audio.AudioClip.FromSamples("Hum", new float[800], 8000));
    }

    private AssetCatalog Catalog => _f.Catalog;

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_label_loads_its_assets_in_catalogue_order_and_locations_follow_the_type()
    {
        var seen = new List<string>();
        var colours = Catalog.LoadAssetsAsync<Texture>("colours", t => seen.Add(t.Key));
        Assert.Equal(new[] { "Red", "Blue" }, colours.WaitForCompletion().Select(t => t.Key));
        Assert.Equal(new[] { "Red", "Blue" }, seen);
        // The group load holds one reference on each asset, and releasing the one group handle
        // gives them all back.
        Assert.Equal(1, Catalog.ReferenceCount("Blue"));
        Catalog.Release(colours);
        Assert.Equal(0, Catalog.ReferenceCount("Blue"));

        // Untyped, "warm" finds the texture Red and the sound Hum; the Texture filter below drops
        // Hum.
        Assert.Equal(2, Catalog.LoadResourceLocationsAsync("warm").Result.Count);
        var warmTextures = Catalog.LoadResourceLocationsAsync("warm", typeof(Texture)).Result;
        Assert.Equal("Red", Assert.Single(warmTextures).PrimaryKey);
        Assert.Equal(new[] { "Red" }, Catalog.LoadResourceLocationsAsync(["colours", "warm"], MergeMode.Intersection, typeof(Texture)).Result.Select(l => l.PrimaryKey));
        // Red matches both labels but counts once, so the union is 3 and not 4.
        Assert.Equal(3, Catalog.LoadResourceLocationsAsync(["colours", "warm"], MergeMode.Union).Result.Count);
        // An unknown key gives a failed handle instead of throwing at the call.
        Assert.Equal(AssetStatus.Failed, Catalog.LoadAssetsAsync<Texture>("nothing").Status);

        var locator = Assert.Single(Catalog.ResourceLocators);
        Assert.Contains(RedGuid, locator.Keys);
        Assert.True(locator.Locate(RedGuid, null, out var byGuid));
        // The guid is only another way in: the location found still has the catalogue key as its
        // primary key.
        Assert.Equal("Red", Assert.Single(byGuid).PrimaryKey);
    }

    [Fact]
    public void A_reference_must_hold_a_guid_to_load()
    {
        var good = new AssetReference(RedGuid);
        Assert.True(good.RuntimeKeyIsValid());
        Assert.Equal("Red", Catalog.LoadAssetAsync<Texture>(good).WaitForCompletion().Key);

        // "Red" is a real catalogue key, but a reference takes only a guid, so the load fails at
        // once, without a tick.
        var bad = new AssetReference("Red");
        Assert.False(bad.RuntimeKeyIsValid());
        var handle = Catalog.LoadAssetAsync<Texture>(bad);
        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Equal("RuntimeKey is not valid for '[Red]'.", handle.OperationException!.Message);
    }

    private sealed class Countdown(int frames) : CustomAssetOperation<string>
    {
        protected override void Execute() => Tick(frames);

        /// <summary>
        /// Being async void, this returns to Execute at its first await; the operation stays open
        /// until Complete is called.
        /// </summary>
        private async void Tick(int left)
        {
            await Engine.Tasks.GameTask.Frames(left);
            Complete("done", true, null);
        }
    }

    [Fact]
    public void Custom_completed_and_download_operations_complete_through_handles()
    {
        var custom = Catalog.StartOperation(new Countdown(2));
        // With a count of 2 the first tick must leave the operation running and the second must
        // finish it.
        _f.Tick();
        Assert.False(custom.IsDone);
        _f.Tick();
        Assert.Equal("done", custom.Result);

        Assert.Equal(42, Catalog.CreateCompletedOperation(42).Result);
        Assert.Equal("no", Catalog.CreateCompletedOperation(0, "no").OperationException!.Message);
        // No entry has both keys, so the intersection matches nothing, and the download is still
        // expected to succeed.
        var download = Catalog.DownloadDependenciesAsync(["Red", "Blue"], MergeMode.Intersection);
        Assert.Equal(AssetStatus.Succeeded, download.Status);
        Assert.True(download.IsValid);
        // The download is done by the time the call returns, so auto-release has already made the
        // handle invalid.
        Assert.False(Catalog.DownloadDependenciesAsync("Red", autoReleaseHandle: true).IsValid);
    }
}
