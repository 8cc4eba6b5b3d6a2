using Engine.UI;

namespace Keelstone.UIModule.Utilities.Layout;

/// <summary>
/// Sizes its own rect to the preferred size of a text label, within per-axis bounds. Placed on view objects by their
/// builders; the layout pass calls it.
/// </summary>
public sealed class TextLayoutElement : SelfSizerBase
{
    private Label? _text;

    /// <summary>The label whose preferred size is followed.</summary>
    public Label? Text
    {
        get => _text;
        set { _text = value; SourceChanged(); }
    }

    protected override bool HasSource => _text != null;

    /// <inheritdoc />
    public override void SetLayoutHorizontal()
    {
        ClearTracker();
        if (!IsValid || !FitWidth || _text is not { IsDestroyed: false } text) return;
        var wanted = text.PreferredWidth;
        if (Approximately(wanted, Rect.SizeDelta.X)) return;
        DriveAxis(RectAxis.Horizontal);
        SetClampedSize(RectAxis.Horizontal, wanted);
    }

    /// <inheritdoc />
    public override void SetLayoutVertical()
    {
        if (!IsValid || !FitHeight || _text is not { IsDestroyed: false } text) return;
        DriveAxis(RectAxis.Vertical);
        SetClampedSize(RectAxis.Vertical, text.PreferredHeight);
    }
}
