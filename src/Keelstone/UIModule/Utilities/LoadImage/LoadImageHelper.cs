using Engine.Assets;
using Engine.Net;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweening;
using Engine.UI;
using Keelstone.AssetLibrary;
using Keelstone.Utilities.LogService;
using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;

namespace Keelstone.UIModule.Utilities.LoadImage;

/// <summary>
/// Pictures for the UI: sprites from the asset catalogue by key with the "None_Texture" fallback, and textures and
/// sprites downloaded from web addresses, cached in memory for the run by address, with one shared download per
/// address and a pooled "LoadingIcon" over an image while its picture downloads. Only absolute https addresses are
/// fetched (plain http only for a loopback host). Main thread only.
/// </summary>
public sealed class LoadImageHelper : IDisposable
{
    private const float FadeInSeconds = 0.5f;

    private readonly Dictionary<string, Sprite> _spriteCache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture> _textureCache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<Download>> _downloadingOperation = new(StringComparer.Ordinal);
    private readonly IGameAssets _gameAssets;
    private readonly ILogService _logger;
    private readonly ObjectPoolManager _objectPoolManager;
    private readonly HttpService _http;
    private readonly bool _ownsHttp;
    private readonly string _iconLoadingAssetPath = ImageLoaderAssets.LoadingIconKey;

    /// <param name="http">The HTTP client; a client of its own when none is given.</param>
    /// <param name="catalog">Where the fallback assets are registered when missing; the running engine's when none.</param>
    public LoadImageHelper(IGameAssets gameAssets, ILogService logger, ObjectPoolManager objectPoolManager, HttpService? http = null, AssetCatalog? catalog = null)
    {
        _gameAssets = gameAssets;
        _logger = logger;
        _objectPoolManager = objectPoolManager;
        _ownsHttp = http is null;
        _http = http ?? new HttpService();
        ImageLoaderAssets.EnsureRegistered(catalog ?? EngineRuntime.Current.Services.Assets);
    }

    /// <summary>Whether a download of <paramref name="url"/> is under way.</summary>
    public bool IsDownloading(string url) => _downloadingOperation.ContainsKey(url);

    /// <summary>The sprite of <paramref name="key"/>, or the "None_Texture" sprite when it is missing or fails to load.</summary>
    /// <exception cref="Exception">The fallback itself failed to load.</exception>
    public async Task<Sprite> LoadLocalSprite(string key)
    {
        try
        {
            var sprite = await _gameAssets.LoadAssetAsync<Sprite>(key, true, "");
            if (sprite != null) return sprite;
        }
        catch (Exception)
        {
            // Falls through to the fallback picture.
        }
        return await _gameAssets.LoadAssetAsync<Sprite>(ImageLoaderAssets.NoneTextureKey, true, "");
    }

    /// <summary>
    /// Shows the picture at <paramref name="url"/> in <paramref name="imageComponent"/>: a cached sprite at once;
    /// otherwise the image turns transparent under a loading icon (handed to <paramref name="onLoadingIconLoaded"/>)
    /// and fades in with the picture, or shows "None_Texture" when the download fails. A call for an address whose
    /// download is under way returns at once and leaves the image as it is.
    /// </summary>
    public async Task LoadSpriteFromUrl(Image imageComponent, string url, Action<Image>? onLoadingIconLoaded = null)
    {
        ArgumentNullException.ThrowIfNull(imageComponent);
        if (_spriteCache.TryGetValue(url, out var cached))
        {
            imageComponent.Sprite = cached;
            return;
        }
        if (_downloadingOperation.ContainsKey(url)) return;

        var spriteTask = LoadSpriteFromUrl(url);
        var preserveAspect = imageComponent.PreserveAspect;
        var alpha = imageComponent.Alpha;
        imageComponent.PreserveAspect = true;
        imageComponent.Alpha = 0f;
        var icon = await SpawnLoadingIcon(imageComponent.Transform);
        if (icon is { IsDestroyed: false } && icon.GetComponent<Image>() is { } iconImage) onLoadingIconLoaded?.Invoke(iconImage);

        var sprite = await spriteTask;
        // A destroyed icon (its image went away) is only forgotten by the pool.
        if (icon is not null) _objectPoolManager.Recycle(icon);
        if (imageComponent.IsDestroyed) return;
        imageComponent.PreserveAspect = preserveAspect;
        if (sprite is null)
        {
            // A failed picture shows the fallback rather than staying an invisible image under a spinner.
            imageComponent.Sprite = await LoadLocalSprite(ImageLoaderAssets.NoneTextureKey);
            if (!imageComponent.IsDestroyed) imageComponent.Alpha = alpha;
            return;
        }
        imageComponent.Sprite = sprite;
        imageComponent.Alpha = 0f;
        // Unscaled: a picture shown over a paused game still appears.
        _ = imageComponent.DoFade(alpha, FadeInSeconds).SetEase(Ease.Linear).SetUpdate(true);
    }

    /// <summary>The sprite of the picture at <paramref name="url"/>, or none when it cannot be downloaded.</summary>
    public async Task<Sprite?> LoadSpriteFromUrl(string url)
    {
        if (_spriteCache.TryGetValue(url, out var cached)) return cached;
        var texture = await LoadTextureFromUrl(url);
        if (texture is null) return null;
        var sprite = CreateSpriteFromTexture(texture);
        // The texture step has entered a sprite already, which stays.
        _spriteCache.TryAdd(url, sprite);
        return sprite;
    }

    /// <summary>The texture at <paramref name="url"/>, downloaded once and cached for the run; none when the download fails.</summary>
    public async Task<Texture?> LoadTextureFromUrl(string url)
    {
        if (_textureCache.TryGetValue(url, out var cached)) return cached;
        var texture = await DownloadTexture(url);
        if (texture is null)
        {
            _logger.Error("LoadTextureFromUrl " + url + " - Null texture");
            return null;
        }
        _textureCache.TryAdd(url, texture);
        _spriteCache.TryAdd(url, CreateSpriteFromTexture(texture));
        return texture;
    }

    /// <summary>A new sprite over the whole texture, its pivot at the bottom-left corner, at the default pixel density.</summary>
    public Sprite CreateSpriteFromTexture(Texture tex) =>
        new(tex.Key, tex, new Rectangle(0, 0, tex.Width, tex.Height), Vector2.Zero, Sprite.DefaultPixelsPerUnit);

    public void Dispose()
    {
        if (_ownsHttp) _http.Dispose();
    }

    private async Task<Texture?> DownloadTexture(string url)
    {
        try
        {
            if (!_downloadingOperation.TryGetValue(url, out var operation))
            {
                operation = Fetch(url);
                _downloadingOperation[url] = operation;
            }
            var download = await operation;
            // A failed address is dropped too, so a later call tries again instead of failing for the whole run.
            if (_downloadingOperation.TryGetValue(url, out var current) && ReferenceEquals(current, operation)) _downloadingOperation.Remove(url);
            if (download.Texture != null) return download.Texture;
            _logger.Error(download.Error!);
            return null;
        }
        catch (Exception e)
        {
            _logger.Exception(e);
            return null;
        }
    }

    private async Task<Download> Fetch(string url)
    {
        if (!HttpService.IsHttpsOrLoopback(url)) return Download.Failed($"Refused to download {url}: only https addresses are fetched.");
        try
        {
            var bytes = await _http.GetBytesAsync(url);
            var texture = await Task.Run(() => Texture.FromImageBytes(url, bytes));
            return new Download(texture, null);
        }
        catch (Exception e)
        {
            return Download.Failed($"Download of {url} failed: {e.Message}");
        }
    }

    private async Task<SceneObject?> SpawnLoadingIcon(Transform parent)
    {
        try
        {
            var icon = await _objectPoolManager.Spawn(_iconLoadingAssetPath, parent);
            if (icon.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = Vector2.Zero;
            return icon;
        }
        catch (Exception e)
        {
            // The picture still loads without its spinner.
            _logger.Exception(e, "The loading icon could not be shown");
            return null;
        }
    }

    private readonly record struct Download(Texture? Texture, string? Error)
    {
        public static Download Failed(string error) => new(null, error);
    }
}
