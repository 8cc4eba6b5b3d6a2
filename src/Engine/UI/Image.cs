using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// A sprite (or a plain colour) in its rect: tinted and faded by its colour, optionally keeping the sprite's aspect,
/// filled in part, drawn grey, and nine-sliced when the sprite has borders.
/// </summary>
public class Image : Graphic, ILayoutElement
{
    private Sprite? _sprite;
    private float _fillAmount = 1f;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value)) return;
            _sprite = value;
            SetLayoutDirty();
        }
    }

    public ImageType Type { get; set; } = ImageType.Sliced;

    /// <summary>0..1 of the image drawn when <see cref="Type"/> is <see cref="ImageType.Filled"/>.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0: fill from the left (or bottom); 1: from the right (or top).</summary>
    public int FillOrigin { get; set; }

    /// <summary>Fits the sprite inside the rect at its own aspect ratio instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Draws a grey-scale copy of the sprite (locked items).</summary>
    public bool Greyscale { get; set; }

    /// <summary>Scales nine-slice borders down (2 draws them half as wide).</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>UI units per sprite pixel: a 100 px-per-unit sprite maps one pixel to one unit.</summary>
    private float UnitsPerPixel => _sprite is null ? 1f : Sprite.DefaultPixelsPerUnit / _sprite.PixelsPerUnit;

    /// <summary>The sprite's size in UI units, zero without a sprite.</summary>
    public Vector2 NativeSize => _sprite is null ? Vector2.Zero : new Vector2(_sprite.Source.Width, _sprite.Source.Height) * UnitsPerPixel;

    /// <summary>Sizes the rect to the sprite.</summary>
    public void SetNativeSize()
    {
        if (_sprite is null) return;
        var size = NativeSize;
        RectTransform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, size.X);
        RectTransform.SetSizeWithCurrentAnchors(RectAxis.Vertical, size.Y);
    }

    protected internal override void Draw(UIDrawContext context)
    {
        var color = context.Tint(DrawColor);
        if (color.A == 0) return;
        var world = Transform.LocalToWorld;
        var rect = RectTransform.Rect;
        if (!context.IsVisible(world, rect)) return;
        var texture = _sprite?.Texture ?? UITextures.White;
        if (Greyscale) texture = UITextures.Greyscale(texture);
        var source = _sprite?.Source ?? new Rectangle(0, 0, 1, 1);

        if (PreserveAspect && _sprite != null && Type != ImageType.Sliced) rect = FitAspect(rect, source);

        if (Type == ImageType.Filled)
        {
            DrawFilled(context, world, texture, source, rect, color);
            return;
        }

        var border = _sprite?.Border ?? Vector4.Zero;
        if (Type == ImageType.Sliced && border != Vector4.Zero)
        {
            DrawSliced(context, world, texture, source, rect, border, color);
            return;
        }
        context.DrawQuad(world, texture, source, rect, color);
    }

    private static Rect FitAspect(Rect rect, Rectangle source)
    {
        var aspect = source.Width / (float)source.Height;
        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return new Rect(rect.X + (rect.Width - w) / 2f, rect.Y, w, rect.Height);
        }
        var h = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + (rect.Height - h) / 2f, rect.Width, h);
    }

    private void DrawFilled(UIDrawContext context, Matrix world, Texture texture, Rectangle source, Rect rect, Color color)
    {
        if (_fillAmount <= 0f) return;
        var f = _fillAmount;
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = rect.Width * f;
            var srcW = Math.Max(1, (int)MathF.Round(source.Width * f));
            var fromRight = FillOrigin == 1;
            var local = fromRight ? new Rect(rect.XMax - w, rect.Y, w, rect.Height) : new Rect(rect.X, rect.Y, w, rect.Height);
            var src = fromRight ? new Rectangle(source.Right - srcW, source.Y, srcW, source.Height) : new Rectangle(source.X, source.Y, srcW, source.Height);
            context.DrawQuad(world, texture, src, local, color);
        }
        else
        {
            var h = rect.Height * f;
            var srcH = Math.Max(1, (int)MathF.Round(source.Height * f));
            var fromTop = FillOrigin == 1;
            // Texture rows run top down while the rect runs bottom up.
            var local = fromTop ? new Rect(rect.X, rect.YMax - h, rect.Width, h) : new Rect(rect.X, rect.Y, rect.Width, h);
            var src = fromTop ? new Rectangle(source.X, source.Y, source.Width, srcH) : new Rectangle(source.X, source.Bottom - srcH, source.Width, srcH);
            context.DrawQuad(world, texture, src, local, color);
        }
    }

    private void DrawSliced(UIDrawContext context, Matrix world, Texture texture, Rectangle source, Rect rect, Vector4 border, Color color)
    {
        // Border: left, bottom, right, top in sprite pixels.
        var k = UnitsPerPixel / Math.Max(1e-3f, PixelsPerUnitMultiplier);
        float l = border.X * k, b = border.Y * k, r = border.Z * k, t = border.W * k;
        // A rect smaller than its borders shrinks them evenly rather than overlapping.
        var fx = l + r > rect.Width && l + r > 0 ? rect.Width / (l + r) : 1f;
        var fy = b + t > rect.Height && b + t > 0 ? rect.Height / (b + t) : 1f;
        l *= fx; r *= fx; b *= fy; t *= fy;

        int sl = (int)border.X, sb = (int)border.Y, sr = (int)border.Z, st = (int)border.W;
        // Spans on the stack: a sliced image draws every frame.
        ReadOnlySpan<float> xs = [rect.XMin, rect.XMin + l, rect.XMax - r, rect.XMax];
        ReadOnlySpan<float> ys = [rect.YMax, rect.YMax - t, rect.YMin + b, rect.YMin];
        ReadOnlySpan<int> sxs = [source.Left, source.Left + sl, source.Right - sr, source.Right];
        ReadOnlySpan<int> sys = [source.Top, source.Top + st, source.Bottom - sb, source.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var local = Rect.MinMax(xs[col], ys[row + 1], xs[col + 1], ys[row]);
                var src = new Rectangle(sxs[col], sys[row], sxs[col + 1] - sxs[col], sys[row + 1] - sys[row]);
                context.DrawQuad(world, texture, src, local, color);
            }
        }
    }

    public virtual void CalculateLayoutInputHorizontal() { }

    public virtual void CalculateLayoutInputVertical() { }

    public virtual float MinWidth => 0f;

    public virtual float PreferredWidth => NativeSize.X;

    public virtual float FlexibleWidth => -1f;

    public virtual float MinHeight => 0f;

    public virtual float PreferredHeight => NativeSize.Y;

    public virtual float FlexibleHeight => -1f;

    public virtual int LayoutPriority => 0;
}
