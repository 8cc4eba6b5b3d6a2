using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;
using Panekit.Quests.Screens;
using Panekit.Scenes.Templates;
using static Panekit.Quests.Screens.QuestUi;

namespace Panekit.Scenes;

/// <summary>
/// The plain layouts of the meta-game popups share these builders, over the quest screens' palette: a dimmed popup
/// root with a centred panel and a title, and an image slot. A 1920 × 1080 canvas is assumed.
/// </summary>
public static class MetaPopupUi
{
    public static readonly Color Ads = MetaScreenUi.Ads;

    /// <summary>Panels sit this much above the middle, clear of a bottom banner.</summary>
    public const float PanelLift = 36f;

    /// <summary>A popup root: a dim layer over what lies below (which also keeps touches from it), a centred panel and its title.</summary>
    public static RectTransform Popup(SceneObject root, Vector2 panelSize, string title, out RectTransform panel)
    {
        var rect = MetaScreenUi.Popup(root, panelSize, out panel, PanelLift);
        Text(Rect(panel, "Title", new Vector2(0, 1), new Vector2(48, -30), new Vector2(panelSize.X - 200, 70)), title, 52, Ink, bold: true);
        return rect;
    }

    /// <summary>The round close button in the panel's top right corner.</summary>
    public static Button CloseButton(RectTransform panel, string name) =>
        Button(panel, name, "X", new Vector2(1, 1), new Vector2(-28, -28), new Vector2(84, 84), Close);

    /// <summary>An image that takes no touches.</summary>
    public static Image Picture(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool preserveAspect = true)
    {
        var image = MetaScreenUi.Icon(parent, name, anchor, position, size);
        image.PreserveAspect = preserveAspect;
        return image;
    }

    /// <summary>A label filling a rect at one point of its parent.</summary>
    public static Label Line(RectTransform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color,
        bool bold = false, TextAnchor alignment = TextAnchor.MiddleLeft) =>
        Text(Rect(parent, name, anchor, position, size), text, fontSize, color, bold, alignment);
}
