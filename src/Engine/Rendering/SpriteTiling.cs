using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>Nine-slice and tiled drawing of a sprite over a rectangle, as pieces of its texture.</summary>
internal static class SpriteTiling
{
    /// <summary>Draws <paramref name="sprite"/> nine-sliced over <paramref name="size"/> (local units) centred on the pose.</summary>
    public static void DrawSliced(WorldDrawContext context, Sprite sprite, Vector2 position, float degrees, Vector2 scale, Vector2 size, Color color)
    {
        var src = sprite.Source;
        var ppu = sprite.PixelsPerUnit;
        // Border: left, bottom, right, top in pixels; never more than the texture or the target can hold.
        var l = Math.Min(sprite.Border.X, src.Width / 2f);
        var b = Math.Min(sprite.Border.Y, src.Height / 2f);
        var r = Math.Min(sprite.Border.Z, src.Width / 2f);
        var tp = Math.Min(sprite.Border.W, src.Height / 2f);
        var fitX = Math.Min(1f, size.X * ppu / Math.Max(1f, l + r));
        var fitY = Math.Min(1f, size.Y * ppu / Math.Max(1f, b + tp));
        Span<float> xs = [-size.X / 2, -size.X / 2 + l * fitX / ppu, size.X / 2 - r * fitX / ppu, size.X / 2];
        Span<float> ys = [-size.Y / 2, -size.Y / 2 + b * fitY / ppu, size.Y / 2 - tp * fitY / ppu, size.Y / 2];
        Span<int> us = [src.Left, src.Left + (int)l, src.Right - (int)r, src.Right];
        // Texture rows run top to bottom, local y bottom to top.
        Span<int> vs = [src.Bottom, src.Bottom - (int)b, src.Top + (int)tp, src.Top];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var w = xs[col + 1] - xs[col];
                var h = ys[row + 1] - ys[row];
                var sw = us[col + 1] - us[col];
                var sh = vs[row] - vs[row + 1];
                if (w <= 1e-6f || h <= 1e-6f || sw <= 0 || sh <= 0) continue;
                var piece = new Rectangle(us[col], vs[row + 1], sw, sh);
                var center = new Vector2((xs[col] + xs[col + 1]) / 2f, (ys[row] + ys[row + 1]) / 2f);
                Draw(context, sprite.Texture, piece, position, degrees, scale, center, new Vector2(w, h), color);
            }
        }
    }

    /// <summary>Draws <paramref name="sprite"/> repeated over <paramref name="size"/> (local units) centred on the pose.</summary>
    public static void DrawTiled(WorldDrawContext context, Sprite sprite, Vector2 position, float degrees, Vector2 scale, Vector2 size, Color color)
    {
        var src = sprite.Source;
        var tile = sprite.WorldSize;
        if (tile.X <= 0 || tile.Y <= 0) return;
        var columns = (int)MathF.Ceiling(size.X / tile.X - 1e-4f);
        var rows = (int)MathF.Ceiling(size.Y / tile.Y - 1e-4f);
        // A huge area of tiny tiles would stall the frame; beyond this the sprite is stretched instead.
        if ((long)columns * rows > 4096)
        {
            Draw(context, sprite.Texture, src, position, degrees, scale, Vector2.Zero, size, color);
            return;
        }
        // Only the tiles the camera sees: a long ground is hundreds of tiles, a screen of it a few dozen.
        if (!VisibleRange(context.Camera, position, degrees, scale, size, tile, columns, rows, out var col0, out var col1, out var row0, out var row1)) return;
        for (var row = row0; row <= row1; row++)
        {
            var y0 = -size.Y / 2 + row * tile.Y;
            var h = Math.Min(tile.Y, size.Y / 2 - y0);
            var sh = Math.Max(1, (int)MathF.Round(src.Height * h / tile.Y));
            for (var col = col0; col <= col1; col++)
            {
                var x0 = -size.X / 2 + col * tile.X;
                var w = Math.Min(tile.X, size.X / 2 - x0);
                var sw = Math.Max(1, (int)MathF.Round(src.Width * w / tile.X));
                // A cut tile keeps its left and bottom part.
                var piece = new Rectangle(src.Left, src.Bottom - sh, sw, sh);
                Draw(context, sprite.Texture, piece, position, degrees, scale, new Vector2(x0 + w / 2, y0 + h / 2), new Vector2(w, h), color);
            }
        }
    }

    /// <summary>
    /// The columns and rows of the tile grid (local units, centred on the pose) that overlap the camera's view; false
    /// when none do. The view's corners are taken into the grid's frame, so turned and mirrored grids cull as well.
    /// </summary>
    private static bool VisibleRange(Camera camera, Vector2 position, float degrees, Vector2 scale, Vector2 size, Vector2 tile,
        int columns, int rows, out int col0, out int col1, out int row0, out int row1)
    {
        col0 = row0 = 0;
        col1 = columns - 1;
        row1 = rows - 1;
        if (MathF.Abs(scale.X) < 1e-6f || MathF.Abs(scale.Y) < 1e-6f) return false;
        var (min, max) = camera.ViewBounds();
        // A pixel's slack, so that rounding never drops a tile on the view's edge.
        var slack = 1f / Math.Max(camera.PixelsPerUnit, 1e-4f);
        min -= new Vector2(slack);
        max += new Vector2(slack);
        var (sin, cos) = MathF.SinCos(-MathHelper.ToRadians(degrees));
        float lx0 = float.MaxValue, ly0 = float.MaxValue, lx1 = float.MinValue, ly1 = float.MinValue;
        for (var i = 0; i < 4; i++)
        {
            var d = new Vector2(i % 2 == 0 ? min.X : max.X, i < 2 ? min.Y : max.Y) - position;
            var lx = (cos * d.X - sin * d.Y) / scale.X;
            var ly = (sin * d.X + cos * d.Y) / scale.Y;
            lx0 = MathF.Min(lx0, lx);
            lx1 = MathF.Max(lx1, lx);
            ly0 = MathF.Min(ly0, ly);
            ly1 = MathF.Max(ly1, ly);
        }
        if (lx1 <= -size.X / 2 || lx0 >= size.X / 2 || ly1 <= -size.Y / 2 || ly0 >= size.Y / 2) return false;
        col0 = Index((lx0 + size.X / 2) / tile.X, columns);
        col1 = Index((lx1 + size.X / 2) / tile.X, columns);
        row0 = Index((ly0 + size.Y / 2) / tile.Y, rows);
        row1 = Index((ly1 + size.Y / 2) / tile.Y, rows);
        return col0 <= col1 && row0 <= row1;
    }

    private static int Index(float cell, int count) => (int)MathF.Floor(Math.Clamp(cell, 0f, count - 1));

    private static void Draw(WorldDrawContext context, Texture texture, Rectangle piece, Vector2 position, float degrees, Vector2 scale, Vector2 localCenter, Vector2 localSize, Color color)
    {
        var scaled = new Vector2(localCenter.X * scale.X, localCenter.Y * scale.Y);
        var (sin, cos) = MathF.SinCos(MathHelper.ToRadians(degrees));
        var world = position + new Vector2(cos * scaled.X - sin * scaled.Y, sin * scaled.X + cos * scaled.Y);
        context.DrawTextureRect(texture, piece, world, new Vector2(localSize.X * Math.Abs(scale.X), localSize.Y * Math.Abs(scale.Y)), degrees, color);
    }
}
