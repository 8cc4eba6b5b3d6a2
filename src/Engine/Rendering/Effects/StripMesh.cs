/*
 * Turns a polyline into a triangle list in two parallel arrays that are kept and reused between
 * builds. Build resets the count, reserves room for the worst case, then appends through Add,
 * which does no growing itself. The spans show only the filled part, and the next Build overwrites
 * what they point at.
 */
using Microsoft.Xna.Framework;

namespace Engine.Rendering.Effects;

/// <summary>Builds a ribbon of quads (two triangles each) along a polyline, with width and colour per point.</summary>
internal sealed class StripMesh
{
    private Vector2[] _vertices = new Vector2[64];
    private Color[] _colors = new Color[64];

    public int Count { get; private set; }

    public ReadOnlySpan<Vector2> Vertices => _vertices.AsSpan(0, Count);

    public ReadOnlySpan<Color> Colors => _colors.AsSpan(0, Count);

    public void Build(ReadOnlySpan<Vector2> points, Func<int, float> width, Func<int, Color> color)
    {
        Count = 0;
        if (points.Length < 2) return;
        // Six vertices per segment is the upper bound, since skipped segments add none: 4 points
        // reserve 18.
        Ensure((points.Length - 1) * 6);
        for (var i = 0; i < points.Length - 1; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var d = b - a;
            // Coinciding points give no direction, and normalising a zero vector would yield NaN
            // vertices.
            if (d.LengthSquared() < 1e-12f) continue;
            var n = Vector2.Normalize(new Vector2(-d.Y, d.X));
            var na = n * (width(i) / 2f);
            var nb = n * (width(i + 1) / 2f);
            var ca = color(i);
            var cb = color(i + 1);
            Add(a - na, ca); Add(a + na, ca); Add(b + nb, cb);
            Add(a - na, ca); Add(b + nb, cb); Add(b - nb, cb);
        }
    }

    private void Add(Vector2 v, Color c)
    {
        _vertices[Count] = v;
        _colors[Count] = c;
        Count++;
    }

    private void Ensure(int n)
    {
        if (_vertices.Length >= n) return;
        var size = Math.Max(n, _vertices.Length * 2);
        Array.Resize(ref _vertices, size);
        Array.Resize(ref _colors, size);
    }
}
