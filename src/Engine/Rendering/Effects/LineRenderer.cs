/*
 * Turns a list of points into a strip mesh on every Draw and hands its triangles to the drawing
 * context. The stored points stay as the caller set them; Draw writes their world positions into a
 * second buffer, which is reused between frames and only grows.
 */
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Rendering.Effects;

/// <summary>A polyline of world (or local) points with a width and a colour that blend from start to end.</summary>
public sealed class LineRenderer : Component, IWorldDrawable
{
    private readonly StripMesh _mesh = new();
    private Vector2[] _positions = [Vector2.Zero, Vector2.UnitX];
    private Vector2[] _worldPoints = new Vector2[2];
    private string _sortingLayerName = "Default";

    public int PositionCount
    {
        get => _positions.Length;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "A line has no negative point count.");
            // Points that remain keep their positions; added ones start at zero.
            Array.Resize(ref _positions, value);
        }
    }

    /// <summary>Points are world coordinates (default), or local to the object when false.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Sets both widths.</summary>
    public float Width
    {
        set { StartWidth = value; EndWidth = value; }
    }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Sets both colours.</summary>
    public Color Color
    {
        set { StartColor = value; EndColor = value; }
    }

    public string SortingLayerName
    {
        get => _sortingLayerName;
        // The order is looked up once here, so a draw need not search by name.
        set { _sortingLayerName = value; SortingLayerOrder = SortingLayers.OrderOf(value); }
    }

    public int SortingLayerOrder { get; private set; }

    public int SortingOrder { get; set; }

    public void SetPosition(int index, Vector2 position) => _positions[index] = position;

    public Vector2 GetPosition(int index) => _positions[index];

    public void SetPositions(ReadOnlySpan<Vector2> positions)
    {
        // The points are copied, so the caller may reuse its span; a new array is needed only when
        // the count changes.
        if (_positions.Length != positions.Length) _positions = new Vector2[positions.Length];
        positions.CopyTo(_positions);
    }

    public void Draw(WorldDrawContext context)
    {
        // Closing needs at least three points and adds one: a looped triangle builds from four.
        var n = _positions.Length + (Loop && _positions.Length > 2 ? 1 : 0);
        if (n < 2) return;
        if (_worldPoints.Length < n) _worldPoints = new Vector2[n];
        for (var i = 0; i < _positions.Length; i++) _worldPoints[i] = UseWorldSpace ? _positions[i] : Transform.TransformPoint(_positions[i]);
        if (n > _positions.Length) _worldPoints[n - 1] = _worldPoints[0];
        var last = n - 1;
        // The blend goes by point index, not by distance: with five points and widths 0.1 to 0.3,
        // the third gets 0.2. At least two points are left here, so last is never zero.
        _mesh.Build(_worldPoints.AsSpan(0, n), i => MathHelper.Lerp(StartWidth, EndWidth, (float)i / last), i => Color.Lerp(StartColor, EndColor, (float)i / last));
        if (_mesh.Count > 0) context.DrawTriangles(_mesh.Vertices, _mesh.Colors);
    }
}
