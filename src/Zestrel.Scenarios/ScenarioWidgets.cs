using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Scenarios;

/// <summary>Small builders the sample scenarios share for their labels, panels and placement.</summary>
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

    /// <summary>A rect filled with <paramref name="sprite"/> in <paramref name="color"/>, to hold other widgets.</summary>
    public static RectTransform Panel(RectTransform parent, string name, Color color, Sprite sprite)
    {
        var rect = RectTransform.Create(name, parent);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return rect;
    }
}
