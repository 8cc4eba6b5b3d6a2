/*
 * Marks its rect for a layout rebuild when a fit mode, the enabled state or the rect's dimensions
 * change, and in the two layout passes sets each constrained axis to the size LayoutUtility
 * reports for that same rect.
 */
namespace Engine.UI;

/// <summary>Sizes its own rect to the minimum or preferred size of its content on each axis.</summary>
public sealed class ContentSizeFitter : UIBehaviour, ILayoutSelfController
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    private FitMode _horizontal, _vertical;
    private DrivenRectTransformTracker _tracker;

    public FitMode HorizontalFit { get => _horizontal; set { _horizontal = value; SetDirty(); } }

    public FitMode VerticalFit { get => _vertical; set { _vertical = value; SetDirty(); } }

    public void SetLayoutHorizontal()
    {
        // Drops the records of both axes, so this pass has to run before the vertical one, which
        // only adds its own.
        _tracker.Clear();
        Fit(0, _horizontal);
    }

    public void SetLayoutVertical() => Fit(1, _vertical);

    private void Fit(int axis, FitMode mode)
    {
        // An unconstrained axis keeps its size and is not recorded as driven.
        if (mode == FitMode.Unconstrained) return;
        _tracker.Add(this, RectTransform, axis == 0 ? DrivenProperties.SizeDeltaX : DrivenProperties.SizeDeltaY);
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(RectTransform, axis) : LayoutUtility.GetPreferredSize(RectTransform, axis);
        RectTransform.SetSizeWithCurrentAnchors((RectAxis)axis, size);
    }

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable()
    {
        _tracker.Clear();
        SetDirty();
    }

    protected internal override void OnRectTransformDimensionsChange() => SetDirty();

    private void SetDirty()
    {
        if (SceneObject != null) LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
    }
}
