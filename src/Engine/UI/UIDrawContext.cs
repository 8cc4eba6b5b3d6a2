using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// What a graphic draws with: the renderer, the opacity inherited from canvas groups, and helpers that map a
/// rect in an object's local space (y up) onto window pixels (y down), honouring rotation, scale and mirroring.
/// </summary>
public sealed class UIDrawContext
{
    internal UIDrawContext(IRenderer renderer) => Renderer = renderer;

    public IRenderer Renderer { get; }

    /// <summary>Opacity from the canvas groups above the graphic being drawn.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>The visible part of the screen (pixels, y up) under the masks above, or none.</summary>
    public Rect? Clip { get; internal set; }

    /// <summary>Premultiplies a colour with its own alpha and the inherited opacity, as the renderer blends.</summary>
    public Color Tint(Color color, float extraAlpha = 1f)
    {
        var a = color.A / 255f * Alpha * extraAlpha;
        return new Color(color.R, color.G, color.B) * a;
    }

    /// <summary>Draws <paramref name="source"/> of a texture stretched over <paramref name="local"/> of the given transform.</summary>
    public void DrawQuad(Matrix world, Texture texture, Rectangle source, Rect local, Color premultiplied)
    {
        if (local.Width <= 0 || local.Height <= 0 || source.Width <= 0 || source.Height <= 0 || premultiplied.A == 0 && premultiplied.R == 0 && premultiplied.G == 0 && premultiplied.B == 0) return;
        var xAxis = Vector2.TransformNormal(Vector2.UnitX, world);
        var yAxis = Vector2.TransformNormal(Vector2.UnitY, world);
        var mirrored = xAxis.X * yAxis.Y - xAxis.Y * yAxis.X < 0;
        // Mirrored frames start from the right edge and flip the texture, so the batch sees a plain rotation.
        var corner = mirrored ? new Vector2(local.XMax, local.YMax) : new Vector2(local.XMin, local.YMax);
        var drawX = mirrored ? -xAxis : xAxis;
        var start = Vector2.Transform(corner, world);
        var sx = xAxis.Length();
        var sy = yAxis.Length();
        var angle = MathF.Atan2(drawX.Y, drawX.X);
        var window = new Vector2(start.X, Renderer.Height - start.Y);
        var scale = new Vector2(local.Width * sx / source.Width, local.Height * sy / source.Height);
        Renderer.DrawTexture(texture, source, window, premultiplied, -angle, Vector2.Zero, scale, flipX: mirrored);
    }

    /// <summary>Draws one line of text whose top-left corner is at <paramref name="localTopLeft"/>.</summary>
    public void DrawText(Matrix world, Font font, float size, string text, Vector2 localTopLeft, Color premultiplied)
    {
        if (string.IsNullOrEmpty(text) || premultiplied.A == 0) return;
        var xAxis = Vector2.TransformNormal(Vector2.UnitX, world);
        var yAxis = Vector2.TransformNormal(Vector2.UnitY, world);
        var sy = yAxis.Length();
        if (sy <= 0) return;
        var start = Vector2.Transform(localTopLeft, world);
        var angle = MathF.Atan2(xAxis.Y, xAxis.X);
        // Rendering at the scaled size keeps glyphs sharp; only a squash between axes goes through the scale.
        var pixelSize = size * sy;
        var squash = xAxis.Length() / sy;
        Renderer.DrawText(font, pixelSize, text, new Vector2(start.X, Renderer.Height - start.Y), premultiplied, -angle, Vector2.Zero,
            Math.Abs(squash - 1f) < 1e-3f ? null : new Vector2(squash, 1f));
    }

    /// <summary>Whether a local rect of the given transform can be seen through the current clip.</summary>
    public bool IsVisible(Matrix world, Rect local)
    {
        if (Clip is not { } clip) return true;
        return WorldBounds(world, local).Overlaps(clip);
    }

    internal static Rect WorldBounds(Matrix world, Rect local)
    {
        var a = Vector2.Transform(new Vector2(local.XMin, local.YMin), world);
        var b = Vector2.Transform(new Vector2(local.XMax, local.YMin), world);
        var c = Vector2.Transform(new Vector2(local.XMax, local.YMax), world);
        var d = Vector2.Transform(new Vector2(local.XMin, local.YMax), world);
        return Rect.MinMax(Math.Min(Math.Min(a.X, b.X), Math.Min(c.X, d.X)), Math.Min(Math.Min(a.Y, b.Y), Math.Min(c.Y, d.Y)),
            Math.Max(Math.Max(a.X, b.X), Math.Max(c.X, d.X)), Math.Max(Math.Max(a.Y, b.Y), Math.Max(c.Y, d.Y)));
    }

    internal void ApplyClip()
    {
        if (Clip is not { } c)
        {
            Renderer.SetClip(null);
            return;
        }
        var x = (int)MathF.Floor(c.X);
        var y = (int)MathF.Floor(Renderer.Height - c.YMax);
        var right = (int)MathF.Ceiling(c.XMax);
        var bottom = (int)MathF.Ceiling(Renderer.Height - c.Y);
        Renderer.SetClip(new Rectangle(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y)));
    }
}
