using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// Text in its rect: size, colour, alignment, word wrapping, the rich-text colour, size and bold tags, and its
/// preferred size for layouts. The line layout is kept until the text, style or width changes.
/// </summary>
public class Label : Graphic, ILayoutElement
{
    private string _text = string.Empty;
    private float _fontSize = 32f;
    private bool _wordWrap = true;
    private bool _richText = true;
    private bool _bold;
    private float _lineSpacing = 1f;
    private Font? _font;
    private TextLayout? _layout;
    private float _layoutWidth = float.NaN;
    private TextLayout? _unwrapped;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (_text == value) return;
            _text = value;
            Invalidate();
        }
    }

    /// <summary>Size in UI units (pixels at a canvas scale of 1).</summary>
    public float FontSize
    {
        get => _fontSize;
        set { if (_fontSize == value) return; _fontSize = Math.Max(1f, value); Invalidate(); }
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines at the rect's width; off keeps each line whole.</summary>
    public bool WordWrap
    {
        get => _wordWrap;
        set { if (_wordWrap == value) return; _wordWrap = value; Invalidate(); }
    }

    /// <summary>Reads the colour, size and bold tags; off shows them as text.</summary>
    public bool RichText
    {
        get => _richText;
        set { if (_richText == value) return; _richText = value; Invalidate(); }
    }

    public bool Bold
    {
        get => _bold;
        set { if (_bold == value) return; _bold = value; Invalidate(); }
    }

    public float LineSpacing
    {
        get => _lineSpacing;
        set { if (_lineSpacing == value) return; _lineSpacing = value; Invalidate(); }
    }

    /// <summary>The face; none means the runtime's default font.</summary>
    public Font? Font
    {
        get => _font;
        set { if (ReferenceEquals(_font, value)) return; _font = value; Invalidate(); }
    }

    /// <summary>Width of the longest line without wrapping.</summary>
    public float PreferredWidth => Unwrapped().Width;

    /// <summary>Height of the text wrapped at the rect's current width.</summary>
    public float PreferredHeight => LayoutFor(RectTransform.Width).Height;

    /// <summary>Height of the text when wrapped at <paramref name="width"/>.</summary>
    public float GetPreferredHeight(float width) => LayoutFor(width).Height;

    /// <summary>The current lines, for tests and custom drawing.</summary>
    public TextLayout Layout => LayoutFor(RectTransform.Width);

    public float MinWidth => 0f;

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }

    protected internal override void Draw(UIDrawContext context)
    {
        if (_text.Length == 0) return;
        var baseColor = DrawColor;
        if (context.Tint(baseColor).A == 0) return;
        var rect = RectTransform.Rect;
        var world = Transform.LocalToWorld;
        if (!context.IsVisible(world, rect)) return;
        var layout = LayoutFor(rect.Width);

        var col = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + layout.Height / 2f,
            _ => rect.YMin + layout.Height,
        };
        // By index: an enumerator of the read-only list would be boxed, for every label in every frame.
        var lines = layout.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var x = col switch
            {
                0 => rect.XMin,
                1 => rect.Center.X - line.Width / 2f,
                _ => rect.XMax - line.Width,
            };
            foreach (var piece in line.Pieces)
            {
                // Smaller pieces sit on the line's bottom, so mixed sizes share a baseline.
                var pieceTop = top - (line.Height - piece.LineHeight);
                var color = piece.Color is { } c ? new Color(c.R, c.G, c.B, (byte)(c.A * baseColor.A / 255)) : baseColor;
                context.DrawText(world, piece.Font, piece.Size, piece.Text, new Vector2(x + piece.X, pieceTop), context.Tint(color));
            }
            top -= line.Height;
        }
    }

    private Font Regular => _font ?? SceneObject.Runtime.Rendering.Fonts.Default;

    private Font BoldFace => _font ?? SceneObject.Runtime.Rendering.Fonts.Bold;

    private TextLayout LayoutFor(float width)
    {
        var wrap = _wordWrap ? width : 0f;
        if (_layout != null && _layoutWidth == wrap) return _layout;
        _layout = TextLayout.Build(_text, Regular, BoldFace, _fontSize, _richText, _bold, wrap, _lineSpacing);
        _layoutWidth = wrap;
        return _layout;
    }

    private TextLayout Unwrapped() => _unwrapped ??= TextLayout.Build(_text, Regular, BoldFace, _fontSize, _richText, _bold, 0f, _lineSpacing);

    private void Invalidate()
    {
        _layout = null;
        _unwrapped = null;
        _layoutWidth = float.NaN;
        if (SceneObject != null) SetLayoutDirty();
    }
}
