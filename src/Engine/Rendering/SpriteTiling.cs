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
        if (!ViewInGrid.TryCreate(context.Camera, position, degrees, scale, out var view)) return;
        var half = size / 2f;
        view.Extent(-half.X, half.X, vertical: true, out var vy0, out var vy1);
        if (vy0 >= vy1) return;
        var row0 = Index((vy0 + half.Y) / tile.Y, rows);
        var row1 = Index((vy1 + half.Y) / tile.Y, rows);
        for (var row = row0; row <= row1; row++)
        {
            var y0 = -half.Y + row * tile.Y;
            var h = Math.Min(tile.Y, half.Y - y0);
            // The columns of this row that the view crosses: a turned view covers a slanted band of the grid.
            view.Extent(y0, y0 + h, vertical: false, out var vx0, out var vx1);
            if (vx0 >= vx1 || vx1 <= -half.X || vx0 >= half.X) continue;
            var col0 = Index((vx0 + half.X) / tile.X, columns);
            var col1 = Index((vx1 + half.X) / tile.X, columns);
            var sh = Math.Max(1, (int)MathF.Round(src.Height * h / tile.Y));
            for (var col = col0; col <= col1; col++)
            {
                var x0 = -half.X + col * tile.X;
                var w = Math.Min(tile.X, half.X - x0);
                var sw = Math.Max(1, (int)MathF.Round(src.Width * w / tile.X));
                // A cut tile keeps its left and bottom part.
                var piece = new Rectangle(src.Left, src.Bottom - sh, sw, sh);
                Draw(context, sprite.Texture, piece, position, degrees, scale, new Vector2(x0 + w / 2, y0 + h / 2), new Vector2(w, h), color);
            }
        }
    }

    private static int Index(float cell, int count) => (int)MathF.Floor(Math.Clamp(cell, 0f, count - 1));

    /// <summary>The camera's view (a pixel larger, so rounding drops no edge tile) as a quad in a grid's local units.</summary>
    private readonly struct ViewInGrid
    {
        private readonly Vector2 _a, _b, _c, _d;

        private ViewInGrid(Vector2 a, Vector2 b, Vector2 c, Vector2 d) => (_a, _b, _c, _d) = (a, b, c, d);

        public static bool TryCreate(Camera camera, Vector2 position, float degrees, Vector2 scale, out ViewInGrid view)
        {
            view = default;
            if (MathF.Abs(scale.X) < 1e-6f || MathF.Abs(scale.Y) < 1e-6f) return false;
            var (min, max) = camera.ViewBounds();
            var slack = new Vector2(1f / Math.Max(camera.PixelsPerUnit, 1e-4f));
            min -= slack;
            max += slack;
            var (sin, cos) = MathF.SinCos(-MathHelper.ToRadians(degrees));
            Vector2 Local(float x, float y)
            {
                var d = new Vector2(x - position.X, y - position.Y);
                return new Vector2((cos * d.X - sin * d.Y) / scale.X, (sin * d.X + cos * d.Y) / scale.Y);
            }
            view = new ViewInGrid(Local(min.X, min.Y), Local(max.X, min.Y), Local(max.X, max.Y), Local(min.X, max.Y));
            return true;
        }

        /// <summary>
        /// The range the quad covers along one axis within the band [lo, hi] of the other: x within a band of rows, or
        /// (vertical) y within a band of columns. Empty (from ≥ to) when the quad misses the band.
        /// </summary>
        public void Extent(float lo, float hi, bool vertical, out float from, out float to)
        {
            from = float.MaxValue;
            to = float.MinValue;
            Edge(_a, _b, lo, hi, vertical, ref from, ref to);
            Edge(_b, _c, lo, hi, vertical, ref from, ref to);
            Edge(_c, _d, lo, hi, vertical, ref from, ref to);
            Edge(_d, _a, lo, hi, vertical, ref from, ref to);
        }

        private static void Edge(Vector2 p, Vector2 q, float lo, float hi, bool vertical, ref float from, ref float to)
        {
            // Along: the axis measured; across: the axis the band limits.
            var (pa, pc) = vertical ? (p.Y, p.X) : (p.X, p.Y);
            var (qa, qc) = vertical ? (q.Y, q.X) : (q.X, q.Y);
            if (pc >= lo && pc <= hi) Take(pa, ref from, ref to);
            foreach (var c in (ReadOnlySpan<float>)[lo, hi])
            {
                if ((pc < c) == (qc < c) || pc == qc) continue;
                Take(pa + (qa - pa) * (c - pc) / (qc - pc), ref from, ref to);
            }
        }

        private static void Take(float v, ref float from, ref float to)
        {
            from = MathF.Min(from, v);
            to = MathF.Max(to, v);
        }
    }

    private static void Draw(WorldDrawContext context, Texture texture, Rectangle piece, Vector2 position, float degrees, Vector2 scale, Vector2 localCenter, Vector2 localSize, Color color)
    {
        var scaled = new Vector2(localCenter.X * scale.X, localCenter.Y * scale.Y);
        var (sin, cos) = MathF.SinCos(MathHelper.ToRadians(degrees));
        var world = position + new Vector2(cos * scaled.X - sin * scaled.Y, sin * scaled.X + cos * scaled.Y);
        context.DrawTextureRect(texture, piece, world, new Vector2(localSize.X * Math.Abs(scale.X), localSize.Y * Math.Abs(scale.Y)), degrees, color);
    }
}
