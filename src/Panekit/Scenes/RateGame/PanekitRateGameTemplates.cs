/*
 * Builds the rate popup and the two star pictures it uses. Register puts the template into the
 * asset catalog under the presenter's AssetKey, and BuildPopup then creates the panel, the star
 * row and the two buttons. The presenter works with the stars by position, so buttons and pictures
 * are added in step.
 */
using Engine.Assets;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;
using Panekit.Scenes.Templates;
using static Panekit.Quests.Screens.QuestUi;

namespace Panekit.Scenes.RateGame;

/// <summary>The plain layout of the rate popup: five stars over empty slots, Yes and Later.</summary>
public static class PanekitRateGameTemplates
{
    public const int StarCount = 5;

    public static readonly ObjectTemplate Popup = new(PanekitRateGameScreenPresenter.AssetKey, BuildPopup);

    /// <summary>
    /// Drawn when a popup is first built, then shared by all five stars.
    /// </summary>
    private static readonly Lazy<Sprite> Star = new(() => new Sprite("rate/star", DrawStar("rate/star", new Color(255, 204, 64)), border: Vector4.Zero));
    private static readonly Lazy<Sprite> Slot = new(() => new Sprite("rate/slot", DrawStar("rate/slot", new Color(70, 78, 104)), border: Vector4.Zero));

    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.RegisterTemplateOnce(Popup);
    }

    private static void BuildPopup(SceneObject root)
    {
        MetaPopupUi.Popup(root, new Vector2(1100, 720), "Enjoying the game?", out var panel);
        var view = root.AddComponent<PanekitRateGameScreenView>();
        view.Panel = panel.SceneObject;
        view.TileText = Text(Rect(panel, "TileText", new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(980, 60), new Vector2(0.5f, 1)),
            "Tap the stars to rate us", 36, Muted, alignment: TextAnchor.MiddleCenter);
        for (var i = 0; i < StarCount; i++)
        {
            // Centres fall at -360, -180, 0, 180 and 360, which leaves 30 between slots 150 wide.
            // The 2 is the middle index of five, so it has to change along with StarCount.
            var slot = Rect(panel, "Star" + (i + 1), new Vector2(0.5f, 0.5f), new Vector2((i - 2) * 180, 40), new Vector2(150, 150));
            var back = slot.SceneObject.AddComponent<Image>();
            back.Sprite = Slot.Value;
            back.Type = ImageType.Simple;
            var button = slot.SceneObject.AddComponent<Button>();
            button.TargetGraphic = back;
            view.StarButtons.Add(button);
            // The filled star is a child covering its slot; when the presenter scales it to 0, the
            // empty slot shows.
            var star = MetaPopupUi.Picture(slot, "StarImage", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 150));
            star.Sprite = Star.Value;
            view.StarImages.Add(star);
        }
        view.YesButton = Button(panel, "YesButton", "Rate", new Vector2(0.5f, 0), new Vector2(200, 60), new Vector2(340, 110), Highlight, Panel);
        view.LaterButton = Button(panel, "LaterButton", "Later", new Vector2(0.5f, 0), new Vector2(-200, 60), new Vector2(340, 110), Cell);
    }

    private static Texture DrawStar(string key, Color fill)
    {
        const int size = 128;
        // The larger radius is 61.44, just under the half size of 64, so the points stay inside
        // the texture.
        return TextureFactory.Shape(key, size, size, MetaScreenUi.StarShape(size, size * 0.48f, size * 0.2f), fill);
    }
}
