namespace Engine.UI;

/// <summary>
/// Settings of a virtualised scroll view: its viewport and content panel, the axis, padding and spacing, the item
/// size used until an item is resized, and the feel of dragging (elasticity, inertia, deceleration).
/// </summary>
public class ScrollViewParams
{
    /// <summary>The visible window; defaults to the scroll view's own rect.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>The moving panel the item views live under; created under the viewport when missing.</summary>
    public RectTransform? Content { get; set; }

    public ScrollOrientation Orientation { get; set; } = ScrollOrientation.Vertical;

    /// <summary>Space between items (between lines of a grid).</summary>
    public float Spacing { get; set; }

    public RectOffset ContentPadding { get; set; } = new();

    /// <summary>Size of an item along the scrolling axis until it is changed.</summary>
    public float DefaultItemSize { get; set; } = 100f;

    /// <summary>Extra distance past each end of the viewport in which items are kept bound.</summary>
    public float BufferSize { get; set; }

    /// <summary>Seconds a drag past an edge takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the velocity kept after one second of free motion.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>UI units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Hook run once when the scroll view initialises, before anything is shown.</summary>
    public virtual void Initialize(RectTransform scrollView)
    {
    }

    /// <summary>Fails when a template has no usable size.</summary>
    public static void AssertValidWidthHeight(RectTransform template)
    {
        if (template.Width <= 0 || template.Height <= 0)
            throw new InvalidOperationException($"Template '{template.SceneObject.Name}' needs a positive width and height (has {template.Width}x{template.Height}).");
    }
}
