using Engine.Rendering;
using Keelstone.AssetLibrary;

namespace Panekit.Utils;

/// <summary>Item icons by the naming rule of the asset catalogue.</summary>
public sealed class GameAssetUtil
{
    private readonly IGameAssets _gameAssets;

    public GameAssetUtil(IGameAssets gameAssets) => _gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));

    /// <summary>The icon's asset key: the item id followed by "Icon".</summary>
    public static string GetItemIconName(string itemId) => itemId + "Icon";

    /// <summary>The item's icon, released with the active scene's assets.</summary>
    /// <exception cref="Exception">The icon did not load (the library has logged why).</exception>
    public async Task<Sprite> GetItemIconSprite(string itemId) => await _gameAssets.LoadAssetAsync<Sprite>(GetItemIconName(itemId));
}
