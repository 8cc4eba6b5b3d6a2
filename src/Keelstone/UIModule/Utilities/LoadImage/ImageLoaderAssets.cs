using Engine.Assets;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Keelstone.UIModule.Utilities.LoadImage;

/// <summary>
/// The image loader's own assets, drawn in code: the "None_Texture" picture shown for a missing sprite or a failed
/// download, and the "LoadingIcon" template (a ring image) shown over an image while its picture downloads. A game
/// that ships its own under these keys keeps them.
/// </summary>
public static class ImageLoaderAssets
{
    public const string NoneTextureKey = "None_Texture";
    public const string LoadingIconKey = "LoadingIcon";
    public const float LoadingIconSize = 64f;

    private static readonly Lazy<Sprite> LoadingRing = new(() =>
        Sprite.FromTexture(TextureFactory.Disc(LoadingIconKey + ".Ring", 64, new Color(0, 0, 0, 0), new Color(235, 235, 240), 8f)));

    /// <summary>Registers the entries the catalogue lacks.</summary>
    public static void EnsureRegistered(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.RegisterGeneratedTextureOnce(NoneTextureKey, static () => TextureFactory.RoundedBox(NoneTextureKey, 64, 64, 8, new Color(150, 150, 160)));
        catalog.RegisterTemplateOnce(new ObjectTemplate(LoadingIconKey, BuildLoadingIcon));
    }

    private static void BuildLoadingIcon(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = new Vector2(LoadingIconSize, LoadingIconSize);
        var image = root.AddComponent<Image>();
        image.Sprite = LoadingRing.Value;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
    }
}
