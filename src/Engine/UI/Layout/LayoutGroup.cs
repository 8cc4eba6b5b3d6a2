/*
 * Gives layout groups their shared state and arithmetic, while subclasses decide how the children
 * are arranged. LayoutRebuilder drives it in a fixed order: the horizontal input step collects the
 * children, the horizontal set step places them, then both vertical steps run on the same list.
 * Subclasses report their totals through SetLayoutInputForAxis, from which a parent group reads
 * them, and place children with GetStartOffset and SetChildAlongAxis. Changes to settings, size or
 * children only queue a rebuild.
 */
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>Base of the groups that place their active children: padding, child alignment, and the sizes it reports.</summary>
public abstract class LayoutGroup : UIBehaviour, ILayoutElement, ILayoutGroup
{
    private readonly List<RectTransform> _rectChildren = new();
    /// <summary>
    /// X holds the horizontal total and Y the vertical one, matching axis 0 and 1.
    /// </summary>
    private Vector2 _totalMin, _totalPreferred, _totalFlexible;
    private RectOffset _padding = new();
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    protected DrivenRectTransformTracker Tracker;

    public RectOffset Padding
    {
        get => _padding;
        set { _padding = value; SetDirty(); }
    }

    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set { _childAlignment = value; SetDirty(); }
    }

    /// <summary>The children taking part, in sibling order (active, with a rect, not ignoring layout).</summary>
    protected IReadOnlyList<RectTransform> RectChildren => _rectChildren;

    /// <summary>
    /// An override must call this before it reads RectChildren, since the list is refilled only
    /// here and the vertical steps reuse it.
    /// </summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        _rectChildren.Clear();
        foreach (var child in Transform.Children)
        {
            var o = child.SceneObject;
            if (!o.ActiveInHierarchy || LayoutUtility.Ignores(o)) continue;
            if (o.GetComponent<RectTransform>() is { } r) _rectChildren.Add(r);
        }
        Tracker.Clear();
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    public float MinWidth => _totalMin.X;

    public float PreferredWidth => _totalPreferred.X;

    public float FlexibleWidth => _totalFlexible.X;

    public float MinHeight => _totalMin.Y;

    public float PreferredHeight => _totalPreferred.Y;

    public float FlexibleHeight => _totalFlexible.Y;

    /// <summary>
    /// Below the default 1 of LayoutElement, so a size set there overrides the one the group
    /// computes.
    /// </summary>
    public int LayoutPriority => 0;

    protected float GetTotalMinSize(int axis) => _totalMin.Get(axis);

    protected float GetTotalPreferredSize(int axis) => _totalPreferred.Get(axis);

    protected float GetTotalFlexibleSize(int axis) => _totalFlexible.Get(axis);

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        _totalMin = _totalMin.With(axis, totalMin);
        _totalPreferred = _totalPreferred.With(axis, totalPreferred);
        _totalFlexible = _totalFlexible.With(axis, totalFlexible);
    }

    /// <summary>
    /// Gives 0, 0.5 or 1 from the anchor's number, taken as rows of three: 5 gives 5 % 3 = 2, so 1
    /// across, and 5 / 3 = 1, so 0.5 down.
    /// </summary>
    protected float GetAlignmentOnAxis(int axis) => axis == 0 ? (int)_childAlignment % 3 * 0.5f : (int)_childAlignment / 3 * 0.5f;

    /// <summary>Where content of the given size starts along an axis, from the padding and the alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var padding = axis == 0 ? _padding.Horizontal : _padding.Vertical;
        var available = RectTransform.Rect.Size.Get(axis);
        // Negative when the content does not fit; any alignment above 0 then moves the start back
        // before the leading padding.
        var surplus = available - (requiredSpaceWithoutPadding + padding);
        // With 200 available, padding of 10 on both sides and content of 100, the surplus is 80
        // and centring starts at 10 + 40 = 50.
        return (axis == 0 ? _padding.Left : _padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child at <paramref name="pos"/> from the top-left along an axis and gives it a size.</summary>
    protected void SetChildAlongAxis(RectTransform child, int axis, float pos, float size)
    {
        Tracker.Add(this, child, DrivenProperties.Anchors | (axis == 0 ? DrivenProperties.AnchoredPositionX | DrivenProperties.SizeDeltaX : DrivenProperties.AnchoredPositionY | DrivenProperties.SizeDeltaY));
        var topLeft = new Vector2(0, 1);
        // With both anchors at one point, the size delta set below is the child's actual size.
        child.AnchorMin = topLeft;
        child.AnchorMax = topLeft;
        child.SizeDelta = child.SizeDelta.With(axis, size);
        var anchored = child.AnchoredPosition;
        // Converts an edge distance to a pivot position; y is negated because it points up while
        // pos counts down from the top. For pos 10, size 40 and pivot 0.5 this gives x = 30 or y =
        // -30.
        child.AnchoredPosition = anchored.With(axis, axis == 0 ? pos + size * child.Pivot.X : -pos - size * (1f - child.Pivot.Y));
    }

    /// <summary>Places a child without changing its size.</summary>
    protected void SetChildAlongAxis(RectTransform child, int axis, float pos) => SetChildAlongAxis(child, axis, pos, child.SizeDelta.Get(axis));

    protected void SetDirty()
    {
        if (SceneObject is null || !IsActiveAndEnabled) return;
        LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
    }

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable()
    {
        Tracker.Clear();
        // Marks directly, because SetDirty does nothing unless the group is active and enabled.
        if (SceneObject != null) LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
    }

    /// <summary>
    /// Sizes set during a pass also end up here, but LayoutRebuilder drops marks for the root it is
    /// rebuilding, so the pass does not queue itself again.
    /// </summary>
    protected internal override void OnRectTransformDimensionsChange() => SetDirty();

    protected override void OnTransformChildrenChanged() => SetDirty();
}
