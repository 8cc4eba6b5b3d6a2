/*
 * Builds the shared loading view from its template, then adds a title card to it and records the
 * card's image and label on the view it returns.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;
using Panekit.Scenes.Loading;

namespace Vornic.Zestrel.Scenes;

/// <summary>The sandbox's loading view: the meta-game bar and label under the game's title card.</summary>
public sealed class LoadingScreenView : PanekitLoadingScreenView
{
    /// <summary>
    /// The scene builder names the view's object with this key and the presenter's screen info
    /// carries it too, so both follow a change here.
    /// </summary>
    public const string AssetKey = "LoadingScreenView";

    public Image? LoadingImage { get; set; }

    public Label? LoadingText { get; set; }

    /// <summary>Builds the view on <paramref name="root"/>, which should be named <see cref="AssetKey"/>.</summary>
    public static LoadingScreenView Build(SceneObject root)
    {
        var view = PanekitLoadingScreenTemplate.Build<LoadingScreenView>(root);
        var rect = RectTransform.Of(root);

        var card = RectTransform.Create("LoadingImage", rect);
        // Both anchors sit on one point, so the size set next is the card's full size and does not
        // stretch with the parent.
        card.AnchorMin = card.AnchorMax = new Vector2(0.5f, 0.6f);
        card.SizeDelta = new Vector2(900, 300);
        // First among its siblings, so the parts made by the template are drawn over the card
        // where they overlap.
        card.Transform.SetSiblingIndex(0);
        var image = card.SceneObject.AddComponent<Image>();
        image.Sprite = new Sprite("ui/loading-card", TextureFactory.RoundedBox("ui/loading-card", 96, 96, 40, Color.White), border: new Vector4(44, 44, 44, 44));
        image.Color = new Color(40, 48, 70, 220);

        var title = RectTransform.Create("LoadingText", card).SceneObject.AddComponent<Label>();
        title.RectTransform.Stretch();
        title.Text = "Zestrel";
        title.FontSize = 120;
        title.Bold = true;
        title.Color = new Color(255, 214, 102);
        title.Alignment = TextAnchor.MiddleCenter;

        view.LoadingImage = image;
        view.LoadingText = title;
        return view;
    }
}
