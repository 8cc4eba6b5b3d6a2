/*
 * Holds layout sizes as plain stored values for LayoutUtility to read, and queues the object's
 * layout for the next pass whenever one is set or the component is switched on or off.
 */
namespace Engine.UI;

/// <summary>Overrides the sizes a layout reads from an object (priority 1), or leaves it out of the layout.</summary>
public sealed class LayoutElement : UIBehaviour, ILayoutElement, ILayoutIgnorer
{
    private bool _ignoreLayout;
    /// <summary>
    /// At -1 a size is skipped by LayoutUtility, so an element of lower priority, such as a layout
    /// group at 0, can still supply it.
    /// </summary>
    private float _minWidth = -1, _minHeight = -1, _preferredWidth = -1, _preferredHeight = -1, _flexibleWidth = -1, _flexibleHeight = -1;
    private int _priority = 1;

    public bool IgnoreLayout { get => _ignoreLayout; set { _ignoreLayout = value; SetDirty(); } }

    public float MinWidth { get => _minWidth; set { _minWidth = value; SetDirty(); } }

    public float MinHeight { get => _minHeight; set { _minHeight = value; SetDirty(); } }

    public float PreferredWidth { get => _preferredWidth; set { _preferredWidth = value; SetDirty(); } }

    public float PreferredHeight { get => _preferredHeight; set { _preferredHeight = value; SetDirty(); } }

    public float FlexibleWidth { get => _flexibleWidth; set { _flexibleWidth = value; SetDirty(); } }

    public float FlexibleHeight { get => _flexibleHeight; set { _flexibleHeight = value; SetDirty(); } }

    public int LayoutPriority { get => _priority; set { _priority = value; SetDirty(); } }

    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }

    protected override void OnEnable() => SetDirty();

    /// <summary>
    /// A disabled element no longer counts, so the layout has to be worked out again from the
    /// remaining elements.
    /// </summary>
    protected override void OnDisable() => SetDirty();

    private void SetDirty()
    {
        if (SceneObject != null) LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
    }
}
