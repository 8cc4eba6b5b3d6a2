using Engine.Scene;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Base of the 2D colliders. A collider keeps its definition (offset and shape in its object's local space) and
/// rebuilds its fixtures at the object's lossy scale, mirrored for negative scale, whenever the definition or the
/// scale changes. It attaches to the nearest <see cref="Rigidbody2D"/> on its object or a parent; without one it is
/// static and follows its transform.
/// </summary>
public abstract class Collider2D : Component
{
    private static readonly List<Shape> ShapeBuffer = new();

    private PhysicsWorld? _world;
    private Vector2 _offset;
    private bool _isTrigger;
    private float _density = 1f;
    private float _friction = 0.4f;
    private float _bounciness;
    private int _includeLayers;
    private int _excludeLayers;
    private int _includeOnlyLayers;
    private Body? _ownBody;
    private ShapeFrame _builtFrame;

    internal readonly List<Fixture> Fixtures = new(1);
    internal Rigidbody2D? Attached;
    internal Body? Host;
    internal int SyncedVersion = int.MinValue;
    internal bool IsActive;

    internal PhysicsWorld World => _world ??= PhysicsWorld.Of(SceneObject.Runtime);

    /// <summary>True when the collider has its own static body (no rigid body above it).</summary>
    internal bool OwnsBody => _ownBody != null;

    /// <summary>True when the collider sits on a child of its body's object and must track its pose relative to it.</summary>
    internal bool IsOffsetFromBody => Attached != null && !ReferenceEquals(Attached.SceneObject, SceneObject);

    /// <summary>The body this collider is attached to, or none for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody => Attached is { IsLive: true } rb ? rb : null;

    /// <summary>Shift of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { if (_offset == value) return; _offset = value; Rebuild(); }
    }

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            foreach (var f in Fixtures) f.IsSensor = value;
        }
    }

    /// <summary>Density used when the body's mass is automatic, and for how mass spreads over several colliders.</summary>
    public float Density
    {
        get => _density;
        set { if (_density == value) return; _density = Math.Max(0f, value); Rebuild(); }
    }

    public float Friction
    {
        get => _friction;
        set { _friction = value; foreach (var f in Fixtures) f.Friction = value; }
    }

    public float Bounciness
    {
        get => _bounciness;
        set { _bounciness = value; foreach (var f in Fixtures) f.Restitution = value; }
    }

    /// <summary>Layers added to the collision matrix row of the object's layer.</summary>
    public int IncludeLayers
    {
        get => _includeLayers;
        set { _includeLayers = value; RefreshFilter(); }
    }

    /// <summary>Layers this collider no longer collides with, whatever the matrix says.</summary>
    public int ExcludeLayers
    {
        get => _excludeLayers;
        set { _excludeLayers = value; RefreshFilter(); }
    }

    /// <summary>When not 0, the collider collides with exactly these layers (matrix, include and exclude ignored).</summary>
    public int IncludeOnlyLayers
    {
        get => _includeOnlyLayers;
        set { _includeOnlyLayers = value; RefreshFilter(); }
    }

    /// <summary>The layers this collider collides with now.</summary>
    public int CollisionMask
    {
        get
        {
            if (_includeOnlyLayers != 0) return _includeOnlyLayers;
            return (World.LayerMatrix.GetMask(SceneObject.Layer) | _includeLayers) & ~_excludeLayers;
        }
    }

    /// <summary>Exact world bounds of the shape at the transform's current pose.</summary>
    public Bounds2D Bounds => ComputeBounds(new ShapeFrame(Transform.LocalToWorld));

    /// <summary>Enabled, on an active object, not destroyed: it collides and queries see it.</summary>
    public bool IsQueryable => IsActive && !IsDestroyed;

    /// <summary>Whether a world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (!IsQueryable) return false;
        foreach (var f in Fixtures)
        {
            if (f.TestPoint(ref point)) return true;
        }
        return false;
    }

    public bool IsTouching(Collider2D other) => World.Contacts.IsTouching(this, other);

    public bool IsTouchingLayers(int layerMask = -1) => World.Contacts.IsTouchingLayers(this, layerMask);

    /// <summary>Adds the shapes of the collider mapped by <paramref name="frame"/> from local space.</summary>
    internal abstract void BuildShapes(in ShapeFrame frame, float density, List<Shape> shapes);

    internal abstract Bounds2D ComputeBounds(in ShapeFrame world);

    protected override void Awake()
    {
        SceneObject.LayerChanged += OnLayerChanged;
    }

    protected override void OnEnable()
    {
        IsActive = true;
        World.AttachCollider(this);
        RefreshFilter();
    }

    protected override void OnDisable()
    {
        IsActive = false;
        RefreshFilter();
    }

    protected override void OnDestroy()
    {
        IsActive = false;
        SceneObject.LayerChanged -= OnLayerChanged;
        World.DetachCollider(this);
    }

    private void OnLayerChanged(SceneObject _) => RefreshFilter();

    /// <summary>Moves the fixtures to <paramref name="rb"/> (or to an own static body when null).</summary>
    internal void AttachTo(Rigidbody2D? rb)
    {
        if (Host != null && ReferenceEquals(Attached, rb) && (rb != null || _ownBody != null)) return;
        RemoveFixtures();
        if (Attached != null)
        {
            Attached.AttachedColliders.Remove(this);
            Attached.ApplyMassData();
        }
        Attached = rb;
        if (rb != null)
        {
            ReleaseOwnBody();
            rb.AttachedColliders.Add(this);
            Host = rb.AetherBody;
        }
        else
        {
            if (_ownBody is null)
            {
                var t = Transform;
                _ownBody = World.Aether.CreateBody(t.Position2D, PhysicsMath.ZAngle(t.Rotation), BodyType.Static);
                _ownBody.IgnoreCCD = !World.SweepsStatics;
                _ownBody.Tag = this;
                SyncedVersion = t.Version;
            }
            Host = _ownBody;
        }
        Rebuild();
    }

    /// <summary>Drops fixtures and any own body; the collider is no longer in the world.</summary>
    internal void Detach()
    {
        RemoveFixtures();
        if (Attached != null)
        {
            Attached.AttachedColliders.Remove(this);
            if (Attached.IsLive) Attached.ApplyMassData();
        }
        Attached = null;
        Host = null;
        ReleaseOwnBody();
    }

    /// <summary>Static collider: follows its transform (teleport, and a rebuild when the scale changed).</summary>
    internal void FollowTransform()
    {
        if (_ownBody is null) return;
        var t = Transform;
        if (t.Version == SyncedVersion) return;
        SyncedVersion = t.Version;
        var frame = HostFrame();
        if (!frame.ApproximatelyEquals(_builtFrame)) Rebuild();
        var p = t.Position2D;
        var current = _ownBody.Rotation;
        var angle = current + PhysicsMath.WrapPi(PhysicsMath.ZAngle(t.Rotation) - current);
        if (p != _ownBody.Position || angle != current) _ownBody.SetTransform(p, angle);
    }

    /// <summary>A collider on a child of its body's object: rebuild when that child moved relative to the body.</summary>
    internal void TrackOffset()
    {
        var t = Transform;
        if (t.Version == SyncedVersion) return;
        SyncedVersion = t.Version;
        if (!HostFrame().ApproximatelyEquals(_builtFrame)) Rebuild();
    }

    /// <summary>Recreates the fixtures from the definition. Call after any shape change.</summary>
    internal void Rebuild()
    {
        if (Host is null || IsDestroyed) return;
        World.RunUnlocked(RebuildNow);
    }

    private void RebuildNow()
    {
        if (Host is null || IsDestroyed) return;
        RemoveFixtures();
        _builtFrame = HostFrame();
        ShapeBuffer.Clear();
        BuildShapes(_builtFrame, _density, ShapeBuffer);
        var categories = (Category)(1 << SceneObject.Layer);
        var mask = IsActive ? (Category)CollisionMask : Category.None;
        foreach (var shape in ShapeBuffer)
        {
            var f = Host.CreateFixture(shape);
            f.Tag = this;
            f.IsSensor = _isTrigger;
            f.Friction = _friction;
            f.Restitution = _bounciness;
            f.CollisionCategories = categories;
            f.CollidesWith = mask;
            Fixtures.Add(f);
        }
        ShapeBuffer.Clear();
        if (Attached is { IsLive: true } rb) rb.ApplyMassData();
    }

    /// <summary>Layer, masks or enabled state changed: push categories and mask to the fixtures.</summary>
    internal void RefreshFilter()
    {
        if (Fixtures.Count == 0) return;
        var categories = (Category)(1 << SceneObject.Layer);
        var mask = IsActive && !IsDestroyed ? (Category)CollisionMask : Category.None;
        foreach (var f in Fixtures)
        {
            // Aether re-filters existing contacts when these change, so exits and new enters follow.
            f.CollisionCategories = categories;
            f.CollidesWith = mask;
        }
    }

    /// <summary>Makes Aether look at this collider's existing contacts again (after a per-pair ignore change).</summary>
    internal void Refilter()
    {
        foreach (var f in Fixtures)
        {
            var mask = f.CollidesWith;
            f.CollidesWith = mask == Category.All ? Category.None : Category.All;
            f.CollidesWith = mask;
        }
    }

    private ShapeFrame HostFrame()
    {
        var own = Transform;
        var hostTransform = Attached?.Transform ?? own;
        if (ReferenceEquals(hostTransform, own))
        {
            // Same object: the body already carries position and rotation, the shape needs the scale only.
            var s = own.LossyScale;
            return new ShapeFrame(Matrix.CreateScale(s.X, s.Y, 1f));
        }
        var hostPos = hostTransform.Position;
        var hostPose = Matrix.CreateRotationZ(PhysicsMath.ZAngle(hostTransform.Rotation)) * Matrix.CreateTranslation(hostPos.X, hostPos.Y, 0);
        return new ShapeFrame(own.LocalToWorld * Matrix.Invert(hostPose));
    }

    private void RemoveFixtures()
    {
        if (Fixtures.Count == 0) return;
        foreach (var f in Fixtures)
        {
            if (f.Body is { } body && body.World != null) body.Remove(f);
        }
        Fixtures.Clear();
    }

    private void ReleaseOwnBody()
    {
        if (_ownBody is null) return;
        if (_ownBody.World != null) World.Aether.Remove(_ownBody);
        _ownBody = null;
    }
}
