using Engine.Assets;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.MVP;
using Microsoft.Xna.Framework;

namespace Panekit.ThirdPartyServices.Ads.BreakAds;

/// <summary>
/// The break popup's view asset, built in code: the screen dimmed and a small card saying an ad is coming. The
/// backdrop catches the pointer, so nothing under it is touched in the half second before the ad.
/// </summary>
public static class BreakAdsPopupTemplate
{
    public const string AssetKey = "BreakAdsPopupView";
    public const string Message = "Ad break";

    private static readonly Color Backdrop = new(8, 10, 16, 170);
    private static readonly Color Card = new(44, 52, 74);
    private static readonly Color Ink = new(236, 240, 248);

    private static readonly Lazy<Sprite> Rounded = new(() =>
        new Sprite("ui/break-ads-rounded", TextureFactory.RoundedBox("ui/break-ads-rounded", 64, 64, 20, Color.White), border: new Vector4(24, 24, 24, 24)));

    public static ObjectTemplate Template { get; } = new(AssetKey, Build);

    /// <summary>Adds the template to the catalogue unless a game brought its own view under the key.</summary>
    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.RegisterTemplateOnce(Template);
    }

    private static void Build(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.Stretch();
        root.AddComponent<Image>().Color = Backdrop;

        var card = RectTransform.Create("Card", rect);
        card.AnchorMin = card.AnchorMax = card.Pivot = new Vector2(0.5f, 0.5f);
        card.SizeDelta = new Vector2(520, 180);
        var image = card.SceneObject.AddComponent<Image>();
        image.Sprite = Rounded.Value;
        image.Color = Card;

        var label = RectTransform.Create("Message", card).SceneObject.AddComponent<Label>();
        label.RectTransform.Stretch();
        label.Text = Message;
        label.FontSize = 44;
        label.Bold = true;
        label.Color = Ink;
        label.Alignment = TextAnchor.MiddleCenter;

        root.AddComponent<BreakAdsPopupView>();
        ViewTransitions.AddFade(root, 0.2, 0.2, card.Transform);
    }
}
