using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.MVP;
using Microsoft.Xna.Framework;
using Panekit.Quests.Screens;
using static Panekit.Quests.Screens.QuestUi;

namespace Panekit.Scenes;

/// <summary>
/// The plain layouts of the meta-game popups share these builders, over the quest screens' palette: a dimmed popup
/// root with a centred panel and a title, and an image slot. A 1920 × 1080 canvas is assumed.
/// </summary>
public static class MetaPopupUi
{
    public static readonly Color Dim = new(8, 10, 16, 170);
    public static readonly Color Ads = new(150, 96, 230);

    /// <summary>Panels sit this much above the middle, clear of a bottom banner.</summary>
    public const float PanelLift = 36f;

    /// <summary>A popup root: a dim layer over what lies below (which also keeps touches from it), a centred panel and its title.</summary>
    public static RectTransform Popup(SceneObject root, Vector2 panelSize, string title, out RectTransform panel)
    {
        var rect = RectTransform.Of(root);
        rect.Stretch();
        root.AddComponent<Image>().Color = Dim;
        panel = Rect(rect, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0, PanelLift), panelSize);
        Fill(panel, QuestUi.Panel);
        Text(Rect(panel, "Title", new Vector2(0, 1), new Vector2(48, -30), new Vector2(panelSize.X - 200, 70)), title, 52, Ink, bold: true);
        ViewTransitions.AddFade(root, 0.2, 0.2, panel.Transform);
        return rect;
    }

    /// <summary>The round close button in the panel's top right corner.</summary>
    public static Button CloseButton(RectTransform panel, string name) =>
        Button(panel, name, "X", new Vector2(1, 1), new Vector2(-28, -28), new Vector2(84, 84), Close);

    /// <summary>An image that takes no touches.</summary>
    public static Image Picture(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool preserveAspect = true)
    {
        var image = Rect(parent, name, anchor, position, size).SceneObject.AddComponent<Image>();
        image.RaycastTarget = false;
        image.PreserveAspect = preserveAspect;
        image.Type = ImageType.Simple;
        return image;
    }

    /// <summary>A label filling a rect at one point of its parent.</summary>
    public static Label Line(RectTransform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color,
        bool bold = false, TextAnchor alignment = TextAnchor.MiddleLeft) =>
        Text(Rect(parent, name, anchor, position, size), text, fontSize, color, bold, alignment);
}
