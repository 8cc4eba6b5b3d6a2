using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>
/// Cuts a sprite's quad, as the sprite batch would place it, to a convex area of the window, carrying the texture
/// coordinates along, and gives the piece left as a fan of triangles. Buffers are reused: nothing is allocated per cut.
/// </summary>
internal sealed class QuadCropper
{
    /// <summary>Most corners a crop area may have.</summary>
    public const int MaxAreaCorners = 16;

    // The quad's corners in its own unit square, in order around it.
    private static readonly (float U, float V)[] Corners = [(0f, 0f), (1f, 0f), (1f, 1f), (0f, 1f)];

    private readonly Vector2[] _area = new Vector2[MaxAreaCorners];
    private int _areaCount;
    private float _winding;

    // Each cut edge adds at most one corner to the four of the quad.
    private readonly Vector2[] _points = new Vector2[4 + MaxAreaCorners];
    private readonly Vector2[] _texels = new Vector2[4 + MaxAreaCorners];
    private readonly Vector2[] _nextPoints = new Vector2[4 + MaxAreaCorners];
    private readonly Vector2[] _nextTexels = new Vector2[4 + MaxAreaCorners];
    private readonly Vector2[] _triangles = new Vector2[3 * (2 + MaxAreaCorners)];
    private readonly Vector2[] _triangleTexels = new Vector2[3 * (2 + MaxAreaCorners)];

    public bool IsSet { get; private set; }

    public void Set(ReadOnlySpan<Vector2> area)
    {
        if (area.Length > MaxAreaCorners) throw new ArgumentException($"A crop area has at most {MaxAreaCorners} corners.", nameof(area));
        area.CopyTo(_area);
        _areaCount = area.Length;
        // Twice the signed area: its sign says which side of each edge is inside; a degenerate area lets nothing through.
        var doubled = 0f;
        for (var i = 0; i < _areaCount; i++)
        {
            var a = _area[i];
            var b = _area[(i + 1) % _areaCount];
            doubled += a.X * b.Y - b.X * a.Y;
        }
        _winding = MathF.Sign(doubled);
        IsSet = true;
    }

    public void Clear()
    {
        IsSet = false;
        _areaCount = 0;
    }

    /// <summary>
    /// The part of the quad inside the area as triangles (window pixels, texels of the texture); false when none is.
    /// The arguments are those of <see cref="IRenderer.DrawTexture"/>.
    /// </summary>
    public bool Crop(Rectangle source, Vector2 position, float rotation, Vector2 origin, Vector2 scale, bool flipX, bool flipY,
        out ReadOnlySpan<Vector2> vertices, out ReadOnlySpan<Vector2> texels)
    {
        vertices = texels = default;
        if (_winding == 0f) return false;
        var (sin, cos) = MathF.SinCos(rotation);
        var w = source.Width * scale.X;
        var h = source.Height * scale.Y;
        var dx = -origin.X * scale.X;
        var dy = -origin.Y * scale.Y;
        var count = 0;
        foreach (var (u, v) in Corners)
        {
            var lx = dx + u * w;
            var ly = dy + v * h;
            _points[count] = new Vector2(position.X + lx * cos - ly * sin, position.Y + lx * sin + ly * cos);
            _texels[count] = new Vector2(source.X + (flipX ? 1f - u : u) * source.Width, source.Y + (flipY ? 1f - v : v) * source.Height);
            count++;
        }

        var points = _points;
        var pointTexels = _texels;
        var next = _nextPoints;
        var nextTexels = _nextTexels;
        for (var e = 0; e < _areaCount && count > 0; e++)
        {
            var a = _area[e];
            var edge = _area[(e + 1) % _areaCount] - a;
            var kept = 0;
            for (var i = 0; i < count; i++)
            {
                var j = (i + 1) % count;
                var si = Side(edge, points[i] - a);
                var sj = Side(edge, points[j] - a);
                if (si >= 0f)
                {
                    next[kept] = points[i];
                    nextTexels[kept++] = pointTexels[i];
                }
                if ((si >= 0f) != (sj >= 0f))
                {
                    var t = si / (si - sj);
                    next[kept] = Vector2.Lerp(points[i], points[j], t);
                    nextTexels[kept++] = Vector2.Lerp(pointTexels[i], pointTexels[j], t);
                }
            }
            (points, next) = (next, points);
            (pointTexels, nextTexels) = (nextTexels, pointTexels);
            count = kept;
        }
        if (count < 3) return false;

        var n = 0;
        for (var i = 1; i + 1 < count; i++)
        {
            _triangles[n] = points[0];
            _triangleTexels[n++] = pointTexels[0];
            _triangles[n] = points[i];
            _triangleTexels[n++] = pointTexels[i];
            _triangles[n] = points[i + 1];
            _triangleTexels[n++] = pointTexels[i + 1];
        }
        vertices = _triangles.AsSpan(0, n);
        texels = _triangleTexels.AsSpan(0, n);
        return true;
    }

    // Positive inside the area, whichever way it winds.
    private float Side(Vector2 edge, Vector2 offset) => (edge.X * offset.Y - edge.Y * offset.X) * _winding;
}
