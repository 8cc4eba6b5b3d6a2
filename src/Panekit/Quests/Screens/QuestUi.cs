/*
 * Creates the rects, images, labels, buttons and bars that the templates are assembled from, with
 * one shared set of colours. Rect makes a placed child object, and Fill and Text add a component
 * to a rect they are given; Caption, Button and Bar combine these into larger pieces. Each call
 * adds new objects or components, so call it once per element. The only state is the rounded
 * sprite, which all fills share.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Panekit.Quests.Screens;

/// <summary>The small builders and the palette of the quest and tutorial templates.</summary>
public static class QuestUi
{
    public static readonly Color Ink = new(236, 240, 248);
    public static readonly Color Muted = new(150, 160, 185);
    public static readonly Color Panel = new(34, 40, 58);
    public static readonly Color Cell = new(46, 54, 78);
    public static readonly Color Track = new(22, 26, 38);
    public static readonly Color Accent = new(255, 196, 87);
    /// <summary>
    /// In bytes this is 255, 235, 4, since 0.92156863 × 255 = 235 and 0.015686275 × 255 = 4.
    /// </summary>
    public static readonly Color Highlight = new(1f, 0.92156863f, 0.015686275f, 1f);
    public static readonly Color Go = new(86, 140, 255);
    public static readonly Color Done = new(96, 200, 120);
    public static readonly Color Close = new(220, 86, 86);

    /// <summary>
    /// Drawn on first use and then reused. It is white so that the colour of each Image decides the
    /// result, and the border of 22 per side keeps the corners from stretching when a rect is
    /// larger than the texture.
    /// </summary>
    private static readonly Lazy<Sprite> RoundedSprite = new(() =>
        new Sprite("quests/rounded", TextureFactory.RoundedBox("quests/rounded", 64, 64, 20, Color.White), border: new Vector4(22, 22, 22, 22)));

    public static Sprite Rounded => RoundedSprite.Value;

    /// <summary>A rect anchored at one point of its parent, with a fixed size.</summary>
    public static RectTransform Rect(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = RectTransform.Create(name, parent);
        // Without a pivot the anchor serves as one, so the position is an inset from that corner:
        // anchor (1, 1) with (-28, -28) puts the rect's top right corner 28 in from both edges.
        rect.PlaceAt(anchor, position, size, pivot ?? anchor);
        return rect;
    }

    public static Image Fill(RectTransform rect, Color color, bool raycast = true)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = Rounded;
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Label Text(RectTransform rect, string text, float size, Color color, bool bold = false, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A label filling <paramref name="parent"/>.</summary>
    public static Label Caption(RectTransform parent, string name, string text, float size, Color color, bool bold = true)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch();
        return Text(rect, text, size, color, bold, TextAnchor.MiddleCenter);
    }

    public static Button Button(RectTransform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, Color color, Color? textColor = null)
    {
        var rect = Rect(parent, name, anchor, position, size);
        var image = Fill(rect, color);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        // The caption scales with the height: a button 72 high gets text of 30.24.
        Caption(rect, "Label", text, size.Y * 0.42f, textColor ?? Color.White);
        return button;
    }

    /// <summary>A bar the code fills (not dragged by the player), from 0 to 1.</summary>
    public static Slider Bar(RectTransform track, Color fill)
    {
        Fill(track, Track, raycast: false);
        var area = RectTransform.Create("FillArea", track);
        area.Stretch(4);
        // The fill lives in an inset area so a rim of the track stays visible, and its zero size
        // delta adds nothing beyond its anchors.
        var bar = RectTransform.Create("Fill", area);
        bar.SizeDelta = Vector2.Zero;
        Fill(bar, fill, raycast: false);
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = bar;
        // With no transition, switching Interactable off below does not change the bar's colours.
        slider.Transition = SelectionTransition.None;
        slider.Interactable = false;
        slider.SetValueWithoutNotify(0f);
        return slider;
    }

    public static SceneObject Child(RectTransform parent, string name)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch();
        return rect.SceneObject;
    }
}
