using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Keelstone.UIModule.MVP;

// Small view utilities.
public static partial class ExtensionMethod
{
    /// <summary>Removes every click listener from each active button below <paramref name="view"/> (its own object included).</summary>
    public static void OnRemoveButtonListener(this IUIView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (view is not Component { IsDestroyed: false } component) return;
        foreach (var button in component.SceneObject.GetComponentsInChildren<Button>()) button.OnClick.RemoveAllListeners();
    }

    /// <summary>Whether two boxes overlap or touch on all three axes; <paramref name="view"/> is not read.</summary>
    public static bool CheckObjectOnBound(this IUIView view, BoundingBox bounds, BoundingBox g) =>
        bounds.Min.X <= g.Max.X && g.Min.X <= bounds.Max.X &&
        bounds.Min.Y <= g.Max.Y && g.Min.Y <= bounds.Max.Y &&
        bounds.Min.Z <= g.Max.Z && g.Min.Z <= bounds.Max.Z;

    /// <summary>Gives <paramref name="childRect"/> the width of <paramref name="parentRect"/>, keeping its height; <paramref name="presenter"/> is not read.</summary>
    public static void FillChildWidthWithParentWidth(this IUIPresenter presenter, RectTransform childRect, RectTransform parentRect)
    {
        ArgumentNullException.ThrowIfNull(childRect);
        ArgumentNullException.ThrowIfNull(parentRect);
        childRect.SizeDelta = new Vector2(parentRect.Rect.Width, childRect.Rect.Height);
    }
}
