using Engine.UI;

namespace Keelstone.UIModule.Utilities.Layout;

/// <summary>
/// Grows or shrinks its own rect so that a layout group inside it gets its preferred size: the own size changes by
/// the difference between the group's preferred size and the current size of <see cref="TargetRectTransform"/>,
/// within per-axis bounds. Placed on view objects by their builders; the layout pass calls it.
/// </summary>
public sealed class FollowLayoutElementPreferredSize : SelfSizerBase
{
    private LayoutGroup? _target;
    private RectTransform? _targetRectTransform;

    /// <summary>The group whose preferred width and height are followed.</summary>
    public LayoutGroup? Target
    {
        get => _target;
        set { _target = value; SourceChanged(); }
    }

    /// <summary>The rect whose current size is compared with the target's preferred size.</summary>
    public RectTransform? TargetRectTransform
    {
        get => _targetRectTransform;
        set { _targetRectTransform = value; SetDirty(); }
    }

    protected override bool HasSource => _target != null;

    /// <inheritdoc />
    public override void SetLayoutHorizontal()
    {
        ClearTracker();
        if (!IsValid || !FitWidth || !TryGetTarget(out var target, out var targetRect)) return;
        // Children-first input only runs for groups on this object, so the target's own totals may be stale.
        target.CalculateLayoutInputHorizontal();
        var current = Rect.SizeDelta.X;
        var wanted = current + target.PreferredWidth - targetRect.Width;
        // Compared before clamping, unlike the vertical step.
        if (Approximately(wanted, current)) return;
        DriveAxis(RectAxis.Horizontal);
        SetClampedSize(RectAxis.Horizontal, wanted);
    }

    /// <inheritdoc />
    public override void SetLayoutVertical()
    {
        if (!IsValid || !FitHeight || !TryGetTarget(out var target, out var targetRect)) return;
        target.CalculateLayoutInputVertical();
        var current = Rect.SizeDelta.Y;
        var wanted = Clamp(RectAxis.Vertical, current + target.PreferredHeight - targetRect.Height);
        if (Approximately(wanted, current)) return;
        DriveAxis(RectAxis.Vertical);
        Rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, wanted);
    }

    protected override void OnTransformChildrenChanged() => SetDirty();

    private bool TryGetTarget(out LayoutGroup target, out RectTransform targetRect)
    {
        target = _target!;
        targetRect = _targetRectTransform!;
        // A destroyed target counts as none.
        return _target is { IsDestroyed: false } && _targetRectTransform is { IsDestroyed: false };
    }
}
