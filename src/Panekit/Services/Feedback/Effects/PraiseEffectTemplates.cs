/*
 * Turns a fixed table of words and colors into object templates, one per row, keyed by the row's
 * first value. Each template's callback builds the word on the root object it is handed, with a
 * darker copy on a child as the shadow.
 */
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Panekit.Services.Feedback.Effects;

/// <summary>The built-in praise and combo effects: a bold word with a drop shadow, drawn over the world.</summary>
public static class PraiseEffectTemplates
{
    // Above the sandbox's sprites on the default layer.
    private const int SortingOrder = 1000;

    private static readonly (string Key, string Text, Color Color)[] Effects =
    [
        ("amazing", "Amazing!", new Color(255, 214, 64)),
        ("perfect", "Perfect!", new Color(120, 230, 120)),
        ("toohot", "Too hot!", new Color(255, 120, 60)),
        ("youregood", "You're good!", new Color(110, 200, 255)),
        ("x2", "x2", new Color(255, 240, 120)),
        ("x3", "x3", new Color(255, 180, 70)),
        ("x4", "x4", new Color(255, 90, 90)),
    ];

    /// <summary>
    /// The query runs anew on each enumeration and creates new ObjectTemplate instances, so a
    /// caller that needs the same instances again must keep them.
    /// </summary>
    public static IEnumerable<ObjectTemplate> All =>
        Effects.Select(e => new ObjectTemplate(e.Key, root => Build(root, e.Text, e.Color)));

    private static void Build(SceneObject root, string text, Color color)
    {
        var shadow = new SceneObject("Shadow", root.Runtime);
        shadow.Transform.SetParent(root.Transform, false);
        shadow.Transform.LocalPosition = new Vector3(0.04f, -0.04f, 0f);
        // The shadow gets order 1000 and the word 1001, which keeps the word in front where they
        // overlap.
        AddText(shadow, text, new Color(30, 20, 40, 200), SortingOrder);
        AddText(root, text, color, SortingOrder + 1);
    }

    private static void AddText(SceneObject owner, string text, Color color, int order)
    {
        var label = owner.AddComponent<WorldText>();
        label.Text = text;
        label.Color = color;
        label.Bold = true;
        label.FontSize = 56f;
        label.SortingOrder = order;
    }
}
