using Engine.Tasks;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Keelstone.UIModule.Utilities.Layout;

/// <summary>
/// What both self-sizers share: per-axis bounds, the tracker of the size fields they drive, and a rebuild request
/// that waits for the end of the frame while the layout pass runs (a mark made inside the pass would be dropped).
/// </summary>
public abstract class SelfSizerBase : UIBehaviour, ILayoutSelfController
{
    private bool _isValid;
    private bool _fitWidth;
    private bool _fitHeight;
    private Vector2 _maxValue;
    private Vector2 _minValue;
    private DrivenRectTransformTracker _tracker;
    private RectTransform? _rect;
    private bool _endOfFrameMarkPending;

    /// <summary>Whether the width is controlled.</summary>
    public bool FitWidth
    {
        get => _fitWidth;
        set { _fitWidth = value; SetDirty(); }
    }

    /// <summary>Whether the height is controlled.</summary>
    public bool FitHeight
    {
        get => _fitHeight;
        set { _fitHeight = value; SetDirty(); }
    }

    /// <summary>Upper bound per axis; 0 or less means no upper bound on that axis.</summary>
    public Vector2 MaxValue
    {
        get => _maxValue;
        set { _maxValue = value; SetDirty(); }
    }

    /// <summary>Lower bound per axis.</summary>
    public Vector2 MinValue
    {
        get => _minValue;
        set { _minValue = value; SetDirty(); }
    }

    /// <summary>Whether the source of the size is set and the object has a rect; computed when enabled.</summary>
    public bool IsValid => _isValid;

    /// <summary>The own rect, looked up on first use.</summary>
    protected RectTransform Rect => _rect is { } r && !r.IsDestroyed ? r : _rect = RectTransform;

    /// <inheritdoc />
    public abstract void SetLayoutHorizontal();

    /// <inheritdoc />
    public abstract void SetLayoutVertical();

    /// <summary>Whether the size source is set; read when the component is enabled.</summary>
    protected abstract bool HasSource { get; }

    /// <summary>Releases both axes; the horizontal step starts with it.</summary>
    protected void ClearTracker() => _tracker.Clear();

    protected void DriveAxis(RectAxis axis) =>
        _tracker.Add(this, Rect, axis == RectAxis.Horizontal ? DrivenProperties.SizeDeltaX : DrivenProperties.SizeDeltaY);

    /// <summary>Sets the own size on an axis, bounded by the minimum and (when above 0) the maximum.</summary>
    protected void SetClampedSize(RectAxis axis, float size) => Rect.SetSizeWithCurrentAnchors(axis, Clamp(axis, size));

    /// <summary>The bounds of an axis; the minimum wins over a smaller maximum.</summary>
    protected float Clamp(RectAxis axis, float value)
    {
        var a = (int)axis;
        var min = a == 0 ? _minValue.X : _minValue.Y;
        var max = a == 0 ? _maxValue.X : _maxValue.Y;
        var upper = max > 0 ? max : value;
        if (value < min) return min;
        return value > upper ? upper : value;
    }

    /// <summary>The engine's float comparison: equal within 1e-6 of the larger magnitude, or eight float epsilons.</summary>
    protected static bool Approximately(float a, float b) =>
        Math.Abs(b - a) < Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), float.Epsilon * 8);

    protected override void OnEnable()
    {
        Validate();
        SetDirty();
    }

    /// <summary>Code-built views set the source after adding the component, so a change re-checks it.</summary>
    protected void SourceChanged()
    {
        if (IsActiveAndEnabled) Validate();
        SetDirty();
    }

    private void Validate() => _isValid = HasSource && SceneObject.GetComponent<RectTransform>() != null;

    protected override void OnDisable()
    {
        _tracker.Clear();
        LayoutRebuilder.MarkLayoutForRebuild(Rect);
    }

    protected override void OnRectTransformDimensionsChange() => SetDirty();

    /// <summary>Asks for a layout rebuild of the own rect.</summary>
    protected void SetDirty()
    {
        if (SceneObject is null || !IsActiveAndEnabled) return;
        if (!LayoutRebuilder.IsRebuildingLayout)
        {
            LayoutRebuilder.MarkLayoutForRebuild(Rect);
            return;
        }
        // One deferred mark per frame is enough, however often the pass asks.
        if (_endOfFrameMarkPending) return;
        _endOfFrameMarkPending = true;
        MarkAtEndOfFrame().Forget();
    }

    private async Task MarkAtEndOfFrame()
    {
        try
        {
            await GameTask.EndOfFrame(this.GetCancellationTokenOnDestroy());
            LayoutRebuilder.MarkLayoutForRebuild(Rect);
        }
        catch (OperationCanceledException)
        {
            // Destroyed before the frame ended: nothing left to size.
        }
        finally
        {
            _endOfFrameMarkPending = false;
        }
    }
}
