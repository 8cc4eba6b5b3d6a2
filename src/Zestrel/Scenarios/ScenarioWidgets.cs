using Engine.UI;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Scenarios;

/// <summary>Small builders the sample scenarios share for their labels and fixed-size panels.</summary>
internal static class ScenarioWidgets
{
    public static Label Text(RectTransform parent, string name, string text, float size, Color color, bool bold = false)
    {
        var label = RectTransform.Create(name, parent).SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        return label;
    }

    /// <summary>Anchors a rect at one point of its parent with a fixed size.</summary>
    public static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size, Vector2 pivot)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }
}
