using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// The UI placement of an object, beside its <see cref="Scene.Transform"/>: anchors in the parent's rect (0..1, y up),
/// a pivot, an anchored position of the pivot from the anchors, and a size delta against the anchors' span. It writes
/// the transform's local x and y; a move made through the transform (a tween of the local position) is taken over
/// as a change of the anchored position. UI world space is screen pixels with the origin at the bottom left.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _lastWritten;
    private Vector2 _lastSize = new(float.NaN, float.NaN);
    private Transform? _parentTransform;
    private RectTransform? _parentRect;
    private bool _parentKnown;

    /// <summary>The rect of an object, added when missing.</summary>
    public static RectTransform Of(SceneObject o) => o.GetComponent<RectTransform>() ?? o.AddComponent<RectTransform>();

    /// <summary>A new UI object under <paramref name="parent"/> (none: a root), with optional components.</summary>
    public static RectTransform Create(string name, RectTransform? parent = null, params Type[] components)
    {
        var o = new SceneObject(name);
        var rect = o.AddComponent<RectTransform>();
        if (parent != null) o.Transform.SetParent(parent.Transform, false);
        foreach (var t in components) o.AddComponent(t);
        return rect;
    }

    /// <summary>Anchors the rect at one point of its parent with a fixed size; the pivot defaults to the centre.</summary>
    public void PlaceAt(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        SizeDelta = size;
        AnchoredPosition = position;
    }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set { if (_anchorMin == value) return; _anchorMin = value; Changed(); }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set { if (_anchorMax == value) return; _anchorMax = value; Changed(); }
    }

    /// <summary>The point the rect turns and scales about, 0..1 of its own size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set { if (_pivot == value) return; _pivot = value; Changed(); }
    }

    /// <summary>The pivot's position relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get { AdoptTransformMove(); return _anchoredPosition; }
        set { AdoptTransformMove(); if (_anchoredPosition == value) return; _anchoredPosition = value; WritePosition(); }
    }

    /// <summary>Size minus the span of the anchors in the parent (the plain size when the anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set { if (_sizeDelta == value) return; _sizeDelta = value; Changed(); }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - (AnchoredPosition - _sizeDelta * _pivot);
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            Changed();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - (AnchoredPosition + _sizeDelta * (Vector2.One - _pivot));
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            Changed();
        }
    }

    /// <summary>The rect in its own local space (the pivot at the origin).</summary>
    public Rect Rect
    {
        get
        {
            var size = ComputeSize();
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public float Width => ComputeSize().X;

    public float Height => ComputeSize().Y;

    /// <summary>Fields a layout component currently drives (informational; writes are not blocked).</summary>
    public DrivenProperties DrivenProperties { get; internal set; }

    public EngineObject? DrivenBy { get; internal set; }

    /// <summary>The parent's rect, or none for a root of the UI.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            var parent = Transform.Parent;
            if (_parentKnown && ReferenceEquals(parent, _parentTransform) && (_parentRect is null || !_parentRect.IsDestroyed)) return _parentRect;
            _parentTransform = parent;
            _parentRect = parent?.SceneObject.GetComponent<RectTransform>();
            _parentKnown = true;
            return _parentRect;
        }
    }

    /// <summary>Sets the width or height, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var a = (int)axis;
        var parentSize = ParentRect?.Rect.Size ?? Vector2.Zero;
        SizeDelta = _sizeDelta.With(a, size - parentSize.Get(a) * (_anchorMax.Get(a) - _anchorMin.Get(a)));
    }

    /// <summary>Anchors to one edge of the parent and sets the distance from it and the size along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        var axis = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
        var end = edge is RectEdge.Top or RectEdge.Right;
        var anchor = end ? 1f : 0f;
        _anchorMin = _anchorMin.With(axis, anchor);
        _anchorMax = _anchorMax.With(axis, anchor);
        _sizeDelta = _sizeDelta.With(axis, size);
        AdoptTransformMove();
        var pos = end ? -inset - size * (1f - _pivot.Get(axis)) : inset + size * _pivot.Get(axis);
        _anchoredPosition = _anchoredPosition.With(axis, pos);
        Changed();
    }

    /// <summary>Stretches over the whole parent.</summary>
    public void Stretch(float inset = 0f)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f, 0.5f);
        _anchoredPosition = Vector2.Zero;
        _sizeDelta = new Vector2(-2 * inset, -2 * inset);
        AdoptTransformMove();
        Changed();
    }

    /// <summary>Corners in world space (screen pixels, y up): bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        SyncChain();
        var r = Rect;
        var m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
    }

    public void GetLocalCorners(Vector3[] corners)
    {
        var r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0);
        corners[1] = new Vector3(r.XMin, r.YMax, 0);
        corners[2] = new Vector3(r.XMax, r.YMax, 0);
        corners[3] = new Vector3(r.XMax, r.YMin, 0);
    }

    /// <summary>The axis-aligned bounds of the world corners, in screen pixels (y up).</summary>
    public Rect WorldBounds
    {
        get
        {
            var c = new Vector3[4];
            GetWorldCorners(c);
            float x0 = c[0].X, y0 = c[0].Y, x1 = x0, y1 = y0;
            for (var i = 1; i < 4; i++)
            {
                x0 = Math.Min(x0, c[i].X); y0 = Math.Min(y0, c[i].Y);
                x1 = Math.Max(x1, c[i].X); y1 = Math.Max(y1, c[i].Y);
            }
            return Rect.MinMax(x0, y0, x1, y1);
        }
    }

    /// <summary>A screen point (pixels, y up) in this rect's local space; false when the rect is degenerate.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        SyncChain();
        var m = Transform.LocalToWorld;
        if (Math.Abs(m.Determinant()) < 1e-12f)
        {
            local = Vector2.Zero;
            return false;
        }
        var p = Vector3.Transform(new Vector3(screen, 0), Matrix.Invert(m));
        local = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>Whether a screen point (pixels, y up) falls inside the rect.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => ScreenToLocal(screen, out var local) && Rect.Contains(local);

    /// <summary>Local point to screen pixels (y up).</summary>
    public Vector2 LocalToScreen(Vector2 local)
    {
        SyncChain();
        var p = Vector3.Transform(new Vector3(local, 0), Transform.LocalToWorld);
        return new Vector2(p.X, p.Y);
    }

    protected override void Awake()
    {
        var lp = Transform.LocalPosition;
        _lastWritten = new Vector2(lp.X, lp.Y);
        Sync();
    }

    protected override void OnEnable() => LayoutRebuilder.MarkParentForRebuild(this);

    protected override void OnDisable() => LayoutRebuilder.MarkParentForRebuild(this);

    protected override void OnTransformChildrenChanged()
    {
        foreach (var child in Transform.Children) child.SceneObject.GetComponent<RectTransform>()?.Sync();
        LayoutRebuilder.MarkLayoutForRebuild(this);
    }

    /// <summary>Brings this rect's transform in line with its parent's rect (and its children, when its size changed).</summary>
    internal void Sync()
    {
        if (IsDestroyed) return;
        AdoptTransformMove();
        WritePosition();
        CheckSize();
    }

    /// <summary>Syncs from the top of the UI down to this rect, for exact queries between frames.</summary>
    internal void SyncChain()
    {
        ParentRect?.SyncChain();
        AdoptTransformMove();
        WritePosition();
    }

    private Vector2 ComputeSize()
    {
        var parent = ParentRect;
        if (parent is null) return _sizeDelta;
        var span = _anchorMax - _anchorMin;
        return parent.ComputeSize() * span + _sizeDelta;
    }

    private Vector2 DesiredLocalPosition()
    {
        var parent = ParentRect;
        if (parent is null) return _lastWritten;
        var pr = parent.Rect;
        var anchorRef = pr.Min + pr.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);
        return anchorRef + _anchoredPosition;
    }

    private void AdoptTransformMove()
    {
        if (SceneObject is null || ParentRect is null) return;
        var lp = Transform.LocalPosition;
        if (lp.X == _lastWritten.X && lp.Y == _lastWritten.Y) return;
        _anchoredPosition += new Vector2(lp.X - _lastWritten.X, lp.Y - _lastWritten.Y);
        _lastWritten = new Vector2(lp.X, lp.Y);
    }

    private void WritePosition()
    {
        if (SceneObject is null || ParentRect is null) return;
        var desired = DesiredLocalPosition();
        var lp = Transform.LocalPosition;
        if (lp.X != desired.X || lp.Y != desired.Y) Transform.LocalPosition = new Vector3(desired, lp.Z);
        _lastWritten = desired;
    }

    private void Changed()
    {
        if (SceneObject is null) return;
        AdoptTransformMove();
        WritePosition();
        CheckSize(forceChildren: true);
    }

    private void CheckSize(bool forceChildren = false)
    {
        var size = ComputeSize();
        var changed = size != _lastSize;
        if (changed) _lastSize = size;
        if (!changed && !forceChildren) return;
        // Children depend on this rect's size and pivot.
        foreach (var child in Transform.Children) child.SceneObject.GetComponent<RectTransform>()?.Sync();
        if (!changed) return;
        foreach (var c in SceneObject.Components)
        {
            if (c is UIBehaviour ui && !ui.IsDestroyed && ui.IsActiveAndEnabled)
            {
                try { ui.OnRectTransformDimensionsChange(); }
                catch (Exception e) { Diagnostics.EngineLog.Exception(e, ui); }
            }
        }
        LayoutRebuilder.MarkLayoutForRebuild(this);
    }
}
