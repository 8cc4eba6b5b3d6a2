/*
 * Answers what size a rect asks for by scanning the enabled layout elements on its object. The
 * getters per axis and per size all go through GetLayoutProperty, which settles each property
 * separately, so the minimum and the preferred width may come from different components. Nothing
 * is calculated here: a group returns the totals of its last input step, which is why
 * LayoutRebuilder runs those steps children first.
 */
using Engine.Scene;

namespace Engine.UI;

/// <summary>Reads the minimum, preferred and flexible sizes of a rect from its layout elements.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => GetLayoutProperty(rect, e => e.MinWidth, 0);

    /// <summary>
    /// The two values are looked up independently, so a minimum of 50 with a preferred width of 30
    /// gives 50.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) => Math.Max(GetLayoutProperty(rect, e => e.MinWidth, 0), GetLayoutProperty(rect, e => e.PreferredWidth, 0));

    public static float GetFlexibleWidth(RectTransform rect) => GetLayoutProperty(rect, e => e.FlexibleWidth, 0);

    public static float GetMinHeight(RectTransform rect) => GetLayoutProperty(rect, e => e.MinHeight, 0);

    public static float GetPreferredHeight(RectTransform rect) => Math.Max(GetLayoutProperty(rect, e => e.MinHeight, 0), GetLayoutProperty(rect, e => e.PreferredHeight, 0));

    public static float GetFlexibleHeight(RectTransform rect) => GetLayoutProperty(rect, e => e.FlexibleHeight, 0);

    /// <summary>The value of the highest-priority element that has one (at least 0); ties take the largest.</summary>
    public static float GetLayoutProperty(RectTransform rect, Func<ILayoutElement, float> property, float defaultValue)
    {
        var best = defaultValue;
        var bestPriority = int.MinValue;
        foreach (var c in rect.SceneObject.Components)
        {
            if (c is not ILayoutElement e || !c.Enabled || c.IsDestroyed) continue;
            // An element that takes its object out of the layout offers no sizes either.
            if (c is ILayoutIgnorer { IgnoreLayout: true }) continue;
            var priority = e.LayoutPriority;
            if (priority < bestPriority) continue;
            var value = property(e);
            // Skipped before bestPriority is raised, so lower priorities stay in play: a
            // LayoutElement at priority 1 with -1 leaves a group's 120 standing, while one with 80
            // replaces it.
            if (value < 0) continue;
            if (priority > bestPriority)
            {
                best = value;
                bestPriority = priority;
            }
            else if (value > best)
            {
                best = value;
            }
        }
        return best;
    }

    /// <summary>
    /// LayoutGroup asks this when collecting children; a single enabled component that ignores
    /// layout is enough to leave the object out.
    /// </summary>
    internal static bool Ignores(SceneObject o)
    {
        foreach (var c in o.Components)
        {
            if (c is ILayoutIgnorer { IgnoreLayout: true } && c.Enabled) return true;
        }
        return false;
    }
}
