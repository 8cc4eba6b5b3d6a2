/*
 * Tests LoadImageHelper end to end: a loopback server supplies a tiny PNG, the helper downloads
 * it, and engine ticks let the work finish. Holding the server keeps a download in flight so that
 * the state in between can be inspected, and releasing it lets the load complete. Hit counts tell
 * a cached answer from a new request, while the captured log shows the failures. The tests cover
 * plain texture and sprite loads as well as loads that drive an Image with a loading icon and a
 * fade.
 */
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Keelstone.AssetLibrary;
using Keelstone.Tests.Utilities.Utils;
using Keelstone.UIModule.Utilities.LoadImage;
using Keelstone.Utilities.LogService;
using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;

namespace Keelstone.Tests.UIModule.Utilities;

[Collection("Engine")]
public sealed class LoadImageHelperTests : IDisposable
{
    // A 4x2 opaque red PNG.
    private static readonly byte[] Png = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAQAAAACCAYAAAB/qH1jAAAAEklEQVR4nGP4z8DwHxkzoAsAAA8hD/EEN8afAAAAAElFTkSuQmCC");

    private readonly RunningEngine _engine = new();
    private readonly CapturingLogSink _log = new();

    // Serves the picture at every path but "missing.png", which answers 404.
    private readonly LoopbackServer _server = new(async c =>
    {
        if (c.Request.Url!.AbsolutePath == "/missing.png") c.Response.StatusCode = 404;
        else await c.Response.OutputStream.WriteAsync(Png);
    });

    private readonly ObjectPoolManager _pool;
    private readonly LoadImageHelper _loader;
    private readonly Image _image;

    public LoadImageHelperTests()
    {
        var assets = new GameAssets();
        _pool = new ObjectPoolManager(assets);
        _loader = new LoadImageHelper(assets, new LogService(), _pool);
        _image = RectTransform.Create("Picture", null, typeof(Image)).SceneObject.GetComponent<Image>()!;
        // An alpha other than 1 lets the tests tell a return to the image's own value from a jump
        // to full opacity.
        _image.Alpha = 0.8f;
    }

    /// <summary>
    /// The loader goes first, while the server, the log and the engine it works with still exist;
    /// the engine goes last.
    /// </summary>
    public void Dispose()
    {
        _loader.Dispose();
        _server.Dispose();
        _log.Dispose();
        _engine.Dispose();
    }

    private string Url(string path) => _server.BaseUrl + path;

    /// <summary>
    /// Counts the loading icons taken from the pool and not yet given back, looked up by the
    /// template they are spawned from. Zero after a load means that its icon was returned.
    /// </summary>
    private int LoadingIconsOut => _pool.GetSpawned(_engine.Runtime.Services.Assets.LoadAssetAsync<ObjectTemplate>(ImageLoaderAssets.LoadingIconKey).WaitForCompletion()).Count;

    [Fact]
    public void Callers_of_one_address_share_one_download_and_the_sprite_made_on_arrival()
    {
        // With the answer held back, the second call surely arrives while the first download is
        // still running, so sharing is tested and not just caching.
        _server.Hold();
        var first = _loader.LoadTextureFromUrl(Url("a.png"));
        var second = _loader.LoadTextureFromUrl(Url("a.png"));
        Frames.Until(_engine, () => _server.Hits("a.png") == 1);
        Assert.True(_loader.IsDownloading(Url("a.png")));
        _server.Release();

        var texture = Frames.Result(_engine, first);
        Assert.Same(texture, Frames.Result(_engine, second));
        Assert.Equal((4, 2), (texture!.Width, texture.Height));
        var sprite = Frames.Result(_engine, _loader.LoadSpriteFromUrl(Url("a.png")));
        Assert.Same(sprite, Frames.Result(_engine, _loader.LoadSpriteFromUrl(Url("a.png"))));
        // The sprite covers the whole 4x2 texture and has its pivot at zero.
        Assert.Equal((new Rectangle(0, 0, 4, 2), Vector2.Zero), (sprite!.Source, sprite.Pivot));
        Assert.Same(texture, Frames.Result(_engine, _loader.LoadTextureFromUrl(Url("a.png"))));
        // Five loads of this address, three for the texture and two for the sprite, cost one
        // request.
        Assert.Equal(1, _server.Hits("a.png"));
        Assert.False(_loader.IsDownloading(Url("a.png")));
    }

    [Fact]
    public void A_local_sprite_comes_from_the_catalogue_or_falls_back_to_the_none_texture()
    {
        // Registering a generated texture under "Coin" gives the catalogue something to find;
        // "NoSuchSprite" is left unregistered to force the fallback.
        _engine.Runtime.Services.Assets.RegisterGeneratedTexture("Coin", () => TextureFactory.Solid("Coin", 8, 8, Color.Gold));
        Assert.Equal("Coin", Frames.Result(_engine, _loader.LoadLocalSprite("Coin")).Texture.Key);
        Assert.Equal(ImageLoaderAssets.NoneTextureKey, Frames.Result(_engine, _loader.LoadLocalSprite("NoSuchSprite")).Texture.Key);
    }

    [Fact]
    public void A_picture_fades_in_over_its_image_after_the_loading_icon_while_it_downloads()
    {
        _server.Hold();
        Image? icon = null;
        var load = _loader.LoadSpriteFromUrl(_image, Url("b.png"), i => icon = i);
        Frames.Until(_engine, () => icon != null);
        Assert.Same(_image.Transform, icon!.Transform.Parent);
        // During the download the image is invisible, so only the icon on top of it shows, and its
        // aspect is preserved. Both values have to be put back later.
        Assert.Equal((0f, true), (_image.Alpha, _image.PreserveAspect));

        // A second call while the download runs returns at once and leaves the image as it is.
        var again = _loader.LoadSpriteFromUrl(_image, Url("b.png"));
        Assert.True(again.IsCompletedSuccessfully);
        Assert.Null(_image.Sprite);

        _server.Release();
        Frames.Until(_engine, () => load.IsCompleted);
        Assert.Equal(0, LoadingIconsOut);
        Assert.False(_image.PreserveAspect);
        Assert.Same(Frames.Result(_engine, _loader.LoadTextureFromUrl(Url("b.png"))), _image.Sprite!.Texture);
        // The alpha is read after 31 further ticks, a little over half a second at 60 ticks a
        // second, because the end of the load is not taken as the end of the fade.
        for (var i = 0; i < 31; i++) _engine.Tick();
        Assert.Equal(0.8f, _image.Alpha, 2);

        // Cached now: set at once, no new request.
        _image.Sprite = null;
        Assert.True(_loader.LoadSpriteFromUrl(_image, Url("b.png")).IsCompletedSuccessfully);
        Assert.NotNull(_image.Sprite);
        Assert.Equal(1, _server.Hits("b.png"));
    }

    [Fact]
    public void A_failed_download_logs_both_errors_shows_the_none_texture_and_is_tried_again_later()
    {
        var url = Url("missing.png");
        Assert.Null(Frames.Result(_engine, _loader.LoadTextureFromUrl(url)));
        Assert.Contains(_log.Messages(LogKind.Error), m => m.Contains("404"));
        Assert.Contains("LoadTextureFromUrl " + url + " - Null texture", _log.Messages(LogKind.Error));

        // The same address once more, now through an image. The failure was not cached, so the
        // server sees a second hit, and the image gets its alpha of 0.8 back along with the none
        // texture.
        var load = _loader.LoadSpriteFromUrl(_image, url);
        Frames.Until(_engine, () => load.IsCompleted);
        Assert.Equal(ImageLoaderAssets.NoneTextureKey, _image.Sprite!.Texture.Key);
        Assert.Equal((0.8f, false), (_image.Alpha, _image.PreserveAspect));
        Assert.Equal(0, LoadingIconsOut);
        Assert.Equal(2, _server.Hits("missing.png"));
    }

    /// <summary>
    /// Each address breaks the rule differently: plain http to a host that is not loopback, a
    /// loopback host with another scheme, and a relative path with no scheme or host.
    /// </summary>
    [Theory]
    [InlineData("http://example.invalid/picture.png")]
    [InlineData("ftp://127.0.0.1/picture.png")]
    [InlineData("picture.png")]
    public void Only_https_or_loopback_addresses_are_fetched(string url)
    {
        Assert.Null(Frames.Result(_engine, _loader.LoadSpriteFromUrl(url)));
        Assert.Contains(_log.Messages(LogKind.Error), m => m.StartsWith("Refused to download " + url, StringComparison.Ordinal));
    }
}
