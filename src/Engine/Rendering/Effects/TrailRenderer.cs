using Engine.Animation;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Rendering.Effects;

/// <summary>
/// A ribbon behind a moving object: it drops a point whenever the object has moved <see cref="MinVertexDistance"/>,
/// and each point fades out over <see cref="Time"/> seconds. Switch with <see cref="Emitting"/>; <see cref="Clear"/>
/// drops the ribbon (after a teleport, say).
/// </summary>
public sealed class TrailRenderer : Component, IWorldDrawable, IAnimationPhaseClient
{
    private readonly List<(Vector2 Point, float Age)> _points = new();
    private readonly StripMesh _mesh = new();
    private Vector2[] _scratch = new Vector2[16];
    private float[] _ages = new float[16];
    private string _sortingLayerName = "Default";

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 0.5f;

    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Off: no new points; the ribbon that is there fades away.</summary>
    public bool Emitting { get; set; } = true;

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.Transparent;

    public bool UseUnscaledTime { get; set; }

    public int PointCount => _points.Count;

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set { _sortingLayerName = value; SortingLayerOrder = SortingLayers.OrderOf(value); }
    }

    public int SortingLayerOrder { get; private set; }

    public int SortingOrder { get; set; }

    public void Clear() => _points.Clear();

    protected override void OnEnable() => AnimationPhase.Of(SceneObject.Runtime).Register(this);

    protected override void OnDisable() => AnimationPhase.Of(SceneObject.Runtime).Unregister(this);

    public void Advance(float scaledDelta, float unscaledDelta)
    {
        var dt = UseUnscaledTime ? unscaledDelta : scaledDelta;
        for (var i = 0; i < _points.Count; i++) _points[i] = (_points[i].Point, _points[i].Age + dt);
        var expired = 0;
        while (expired < _points.Count && _points[expired].Age >= Time) expired++;
        if (expired > 0) _points.RemoveRange(0, expired);
        if (!Emitting) return;
        var here = Transform.Position2D;
        if (_points.Count == 0 || Vector2.Distance(_points[^1].Point, here) >= MinVertexDistance) _points.Add((here, 0f));
    }

    public void Draw(WorldDrawContext context)
    {
        // The newest point follows the object between drops so the ribbon never lags behind it.
        var n = _points.Count + (Emitting ? 1 : 0);
        if (n < 2) return;
        if (_scratch.Length < n)
        {
            _scratch = new Vector2[n * 2];
            _ages = new float[n * 2];
        }
        for (var i = 0; i < _points.Count; i++)
        {
            _scratch[i] = _points[i].Point;
            _ages[i] = _points[i].Age;
        }
        if (Emitting)
        {
            _scratch[n - 1] = Transform.Position2D;
            _ages[n - 1] = 0f;
        }
        var life = Math.Max(Time, 1e-4f);
        _mesh.Build(_scratch.AsSpan(0, n), i => MathHelper.Lerp(StartWidth, EndWidth, _ages[i] / life), i => Color.Lerp(StartColor, EndColor, _ages[i] / life));
        if (_mesh.Count > 0) context.DrawTriangles(_mesh.Vertices, _mesh.Colors);
    }
}
