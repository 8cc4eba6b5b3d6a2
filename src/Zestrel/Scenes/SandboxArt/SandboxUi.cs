using Engine.UI;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Scenes.SandboxArt;

/// <summary>The builders and colours the sandbox's view templates share.</summary>
public static class SandboxUi
{
    public static readonly Color Ink = new(240, 244, 250);
    public static readonly Color Muted = new(160, 170, 190);
    public static readonly Color PanelColor = new(26, 30, 44, 215);
    public static readonly Color StripColor = new(16, 18, 28, 235);
    public static readonly Color CellColor = new(52, 60, 84, 235);
    public static readonly Color ButtonColor = new(44, 52, 74, 230);
    public static readonly Color Go = new(70, 170, 96);
    public static readonly Color Stop = new(210, 70, 64);
    public static readonly Color Dim = new(6, 8, 14, 160);

    /// <summary>Pixels at the bottom of the screen kept free for the banner ad (in canvas units, with room to spare).</summary>
    public const float BannerMargin = 90f;

    /// <summary>A rect anchored at one point of its parent, with a fixed size; the pivot defaults to the anchor.</summary>
    public static RectTransform At(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rect over a share of its parent (anchors), inset by <paramref name="inset"/>.</summary>
    public static RectTransform Span(RectTransform parent, string name, Vector2 anchorMin, Vector2 anchorMax, float inset = 0f)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.OffsetMin = new Vector2(inset, inset);
        rect.OffsetMax = new Vector2(-inset, -inset);
        return rect;
    }

    public static RectTransform Fill(RectTransform parent, string name, float inset = 0f) => Span(parent, name, Vector2.Zero, Vector2.One, inset);

    /// <summary>An image of a sandbox picture (or a plain colour when <paramref name="picture"/> is none).</summary>
    public static Image Picture(RectTransform rect, string? picture, Color color, bool raycast = false)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        if (picture is not null) image.Sprite = SandboxPictures.Get(picture);
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A rounded panel that stops the pointer.</summary>
    public static Image Panel(RectTransform rect, Color color) => Picture(rect, SandboxPictures.Panel, color, raycast: true);

    public static Label Text(RectTransform rect, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true)
    {
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Bold = bold;
        return label;
    }

    /// <summary>A rounded button with a glyph (and an optional caption beside or under it).</summary>
    public static Button IconButton(RectTransform rect, string glyph, Color color, out Image icon, float iconShare = 0.62f)
    {
        var background = Panel(rect, color);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = background;
        var inset = (1f - iconShare) / 2f;
        icon = Picture(Span(rect, "Icon", new Vector2(inset, inset), new Vector2(1f - inset, 1f - inset)), glyph, Color.White);
        icon.PreserveAspect = true;
        return button;
    }

    public static Button IconButton(RectTransform rect, string glyph, Color color) => IconButton(rect, glyph, color, out _);

    public static Button TextButton(RectTransform rect, string caption, Color color, float size = 40f)
    {
        var background = Panel(rect, color);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = background;
        Text(Fill(rect, "Label"), caption, size, Ink);
        return button;
    }

    /// <summary>A full-screen dim layer that keeps touches from what lies below a popup.</summary>
    public static Image Dimmer(RectTransform root) => Picture(root, null, Dim, raycast: true);
}
