using Engine.Scene;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// A 2D rigid body. It drives its object's transform after every physics step, and a write to the transform by game
/// code teleports it before the next one. Colliders on the object and on children without a body of their own
/// attach to it. Angles are in degrees, angular velocity in degrees per second.
/// </summary>
public sealed class Rigidbody2D : Component, IPoseWatcher
{
    private PhysicsWorld? _world;
    private Body? _body;
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private bool _simulated = true;
    private float _mass = 1f;
    private bool _useAutoMass;
    private float? _inertiaOverride;
    private Vector2? _centerOverride;
    private float _gravityScale = 1f;
    private RigidbodyConstraints2D _constraints;
    private bool _isBullet;
    private bool _sleepingAllowed = true;
    private float _drag;
    private float _angularDrag = 0.05f;
    private Vector2 _velocity;
    private float _angularVelocity;
    private float? _moveRotation;
    private Vector2? _movePosition;
    // Set with either move, so the pre-step of a body that has none reads no further than its flags.
    private bool _moveQueued;
    // Whether the transform may have moved since the last sync; kept only while this body watches its transform.
    private bool _poseMaybeChanged = true;
    private bool _watchesTransform;
    private Vector2 _velocityBeforeMove;
    private float _angularVelocityBeforeMove;
    private bool _restoreVelocity, _restoreAngular;
    private Vector2 _frozenPosition;
    private Vector3 _lastScale = new(float.NaN);
    private Vector2 _writtenPosition;
    private float _writtenAngle;
    private float _z;
    private bool _released;
    private bool _holdAwake;
    private bool _extentsKnown;
    private bool _fastAfterStep;
    private bool _speedChanged = true;
    // Mirrors the Aether body's enabled flag, so a pre-step that has nothing to do does not touch that body at all.
    private bool _bodyEnabled;
    private float _minExtent, _maxExtent;
    private Transform? _transform;

    internal readonly List<Collider2D> AttachedColliders = new(2);
    internal int SyncedVersion = int.MinValue;
    internal int Depth;
    internal int ScaleVersion;
    internal int ListIndex = -1;

    internal Body? AetherBody => _body;

    /// <summary>Alive, with its Aether body: colliders and joints may use it.</summary>
    internal bool IsLive => !_released && !IsDestroyed && _body != null;

    /// <summary>True while the object's lossy scale mirrors it (x·y &lt; 0): hinge angles and limits flip.</summary>
    internal bool Mirrored { get; private set; }

    internal PhysicsWorld World => _world ??= PhysicsWorld.Of(SceneObject.Runtime);

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            if (_body is null) return;
            World.RunUnlocked(() =>
            {
                if (_body is null) return;
                _body.BodyType = ToAether(_bodyType);
                ApplyMassData();
                ApplyFlags();
            });
        }
    }

    public bool IsKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Off takes the body out of the simulation: no contacts, joints dormant, no query hits.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value) return;
            _simulated = value;
            RefreshEnabled();
        }
    }

    /// <summary>Mass in kilograms (1 by default); with <see cref="UseAutoMass"/> it comes from collider density.</summary>
    public float Mass
    {
        get => _useAutoMass && _body is { } b && _bodyType == RigidbodyType2D.Dynamic ? b.Mass : _mass;
        set
        {
            if (!(value > 0) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A mass is positive and finite.");
            _mass = value;
            ApplyMassData();
        }
    }

    public bool UseAutoMass
    {
        get => _useAutoMass;
        set { _useAutoMass = value; ApplyMassData(); }
    }

    /// <summary>Rotational inertia about the centre of mass. Once set it stays until set again.</summary>
    public float Inertia
    {
        get
        {
            // A body frozen in rotation has no inertia in Aether; report what it will get back when unfrozen.
            if (_body is { } b && _bodyType == RigidbodyType2D.Dynamic && !b.FixedRotation) return Math.Max(0f, b.Inertia - b.Mass * b.LocalCenter.LengthSquared());
            return _inertiaOverride ?? 0f;
        }
        set
        {
            if (!(value > 0) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "An inertia is positive and finite.");
            _inertiaOverride = value;
            // Muscles set this every step: push it straight to the body instead of recomputing the mass data.
            if (_body is { } b && _bodyType == RigidbodyType2D.Dynamic && !b.FixedRotation) b.Inertia = value + b.Mass * b.LocalCenter.LengthSquared();
        }
    }

    /// <summary>Centre of mass in the body's local space.</summary>
    public Vector2 CenterOfMass
    {
        get => _body?.LocalCenter ?? _centerOverride ?? Vector2.Zero;
        set { _centerOverride = value; ApplyMassData(); }
    }

    public Vector2 WorldCenterOfMass => _body?.WorldCenter ?? Transform.Position2D;

    public Vector2 Velocity
    {
        get => _body?.LinearVelocity ?? _velocity;
        set
        {
            _velocity = value;
            _speedChanged = true;
            if (_body != null) _body.LinearVelocity = value;
        }
    }

    public float AngularVelocity
    {
        get => _body is { } b ? MathHelper.ToDegrees(b.AngularVelocity) : _angularVelocity;
        set
        {
            _angularVelocity = value;
            _speedChanged = true;
            if (_body != null) _body.AngularVelocity = MathHelper.ToRadians(value);
        }
    }

    /// <summary>Linear damping per second.</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = value; if (_body != null) _body.LinearDamping = value; }
    }

    /// <summary>Angular damping per second (0.05 by default).</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = value; if (_body != null) _body.AngularDamping = value; }
    }

    /// <summary>Multiplies gravity for this body; 0 floats, read live every step.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set { _gravityScale = value; _speedChanged = true; if (_body != null) _body.IgnoreGravity = value == 0f; }
    }

    public RigidbodyConstraints2D Constraints
    {
        get => _constraints;
        set
        {
            if (_constraints == value) return;
            _constraints = value;
            _frozenPosition = Position;
            ApplyFlags();
            ApplyMassData();
        }
    }

    public bool FreezeRotation
    {
        get => (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => Constraints = value ? _constraints | RigidbodyConstraints2D.FreezeRotation : _constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>
    /// Continuous collision against dynamic bodies too, for a fast body (bullets, arrows, thrown syringes); every
    /// dynamic body has it against static colliders.
    /// </summary>
    public bool IsBullet
    {
        get => _isBullet;
        set { _isBullet = value; ApplyFlags(); }
    }

    public bool SleepingAllowed
    {
        get => _sleepingAllowed;
        set { _sleepingAllowed = value; _holdAwake = false; if (_body != null) _body.SleepingAllowed = value; }
    }

    public bool IsAwake => _body?.Awake ?? false;

    /// <summary>Wakes the body; it stays awake at least until it has rested for the engine's sleep delay from now.</summary>
    public void WakeUp()
    {
        if (_body is null) return;
        _body.Awake = true;
        // The engine keeps counting an awake body's rest time, so a body woken just before it would have slept dozes
        // off again at the next step: sleep stays off for one step, which restarts the count.
        if (_sleepingAllowed && _bodyType != RigidbodyType2D.Static)
        {
            _body.SleepingAllowed = false;
            _holdAwake = true;
        }
    }

    public void Sleep()
    {
        if (_body != null) _body.Awake = false;
    }

    /// <summary>World position of the body; setting it teleports the body and its object.</summary>
    public Vector2 Position
    {
        get => _body?.Position ?? Transform.Position2D;
        set
        {
            Transform.Position2D = value;
            EnsureSynced();
        }
    }

    /// <summary>World z angle in degrees (not wrapped); setting it teleports.</summary>
    public float Rotation
    {
        get => _body is { } b ? MathHelper.ToDegrees(b.Rotation) : MathHelper.ToDegrees(PhysicsMath.ZAngle(Transform.Rotation));
        set
        {
            Transform.Rotation = PhysicsMath.ZRotation(MathHelper.ToRadians(value));
            EnsureSynced();
        }
    }

    /// <summary>Turns the body to <paramref name="degrees"/> during the next step, by the shortest way.</summary>
    public void MoveRotation(float degrees)
    {
        _moveRotation = MathHelper.ToRadians(degrees);
        _moveQueued = true;
    }

    /// <summary>Moves the body to <paramref name="position"/> during the next step, pushing what it meets.</summary>
    public void MovePosition(Vector2 position)
    {
        _movePosition = position;
        _moveQueued = true;
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_body is null || _bodyType != RigidbodyType2D.Dynamic) return;
        _speedChanged = true;
        // Aether keeps forces until the end of the next step, so a force asked for in a frame applies at the next step.
        if (mode == ForceMode2D.Force) _body.ApplyForce(force);
        else _body.ApplyLinearImpulse(force);
    }

    public void AddForceAtPosition(Vector2 force, Vector2 worldPoint, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_body is null || _bodyType != RigidbodyType2D.Dynamic) return;
        _speedChanged = true;
        if (mode == ForceMode2D.Force) _body.ApplyForce(force, worldPoint);
        else _body.ApplyLinearImpulse(force, worldPoint);
    }

    /// <summary>A force in the body's own axes.</summary>
    public void AddRelativeForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force) =>
        AddForce(_body is { } b ? b.GetWorldVector(force) : force, mode);

    /// <summary>Torque in newton metres (or an angular impulse).</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_body is null || _bodyType != RigidbodyType2D.Dynamic) return;
        _speedChanged = true;
        if (mode == ForceMode2D.Force) _body.ApplyTorque(torque);
        else _body.ApplyAngularImpulse(torque);
    }

    public Vector2 GetPointVelocity(Vector2 worldPoint) => _body?.GetLinearVelocityFromWorldPoint(worldPoint) ?? Vector2.Zero;

    public Vector2 GetRelativePoint(Vector2 localPoint) => _body?.GetWorldPoint(localPoint) ?? Transform.TransformPoint(localPoint);

    public int AttachedColliderCount => AttachedColliders.Count;

    /// <summary>Fills <paramref name="results"/> with the colliders attached to this body.</summary>
    public int GetAttachedColliders(List<Collider2D> results)
    {
        results.Clear();
        results.AddRange(AttachedColliders);
        return results.Count;
    }

    public bool IsTouching(Collider2D other)
    {
        foreach (var c in AttachedColliders)
        {
            if (World.Contacts.IsTouching(c, other)) return true;
        }
        return false;
    }

    public bool IsTouchingLayers(int layerMask = -1)
    {
        foreach (var c in AttachedColliders)
        {
            if (World.Contacts.IsTouchingLayers(c, layerMask)) return true;
        }
        return false;
    }

    // An object's transform never changes, and the per-step paths skip a hop through the object this way.
    private Transform OwnTransform => _transform ??= Transform;

    protected override void Awake()
    {
        var t = OwnTransform;
        // A second body on the same object reads the version every step instead.
        if (t.PoseWatcher is null)
        {
            t.PoseWatcher = this;
            _watchesTransform = true;
        }
        _z = t.Position.Z;
        _body = World.Aether.CreateBody(t.Position2D, PhysicsMath.ZAngle(t.Rotation), ToAether(_bodyType));
        _body.Tag = this;
        _body.Enabled = false;
        _bodyEnabled = false;
        _body.LinearDamping = _drag;
        _body.AngularDamping = _angularDrag;
        _body.IgnoreGravity = _gravityScale == 0f;
        _body.SleepingAllowed = _sleepingAllowed;
        _frozenPosition = _body.Position;
        ApplyFlags();
        ApplyMassData();
        if (_velocity != Vector2.Zero) _body.LinearVelocity = _velocity;
        if (_angularVelocity != 0f) _body.AngularVelocity = MathHelper.ToRadians(_angularVelocity);
    }

    protected override void OnEnable()
    {
        World.AddBody(this);
        RefreshEnabled();
        World.ClaimColliders(this);
    }

    protected override void OnDisable()
    {
        RefreshEnabled();
        World.RemoveBody(this);
    }

    protected override void OnDestroy()
    {
        if (_watchesTransform && ReferenceEquals(OwnTransform.PoseWatcher, this)) OwnTransform.PoseWatcher = null;
        _watchesTransform = false;
        _released = true;
        World.ReleaseBody(this);
        _body = null;
    }

    internal void RefreshEnabled()
    {
        if (_body is null) return;
        var on = _simulated && EnabledCalled && !_released;
        if (_body.Enabled == on) return;
        World.RunUnlocked(() =>
        {
            if (_body is null) return;
            if (on) EnsureSynced();
            _body.Enabled = on;
            _bodyEnabled = on;
        });
    }

    /// <summary>Recomputes mass, centre and inertia after a change of colliders, type, constraints or mass.</summary>
    internal void ApplyMassData()
    {
        _extentsKnown = false;
        _speedChanged = true;
        if (_body is not { } b || _bodyType != RigidbodyType2D.Dynamic) return;
        b.ResetMassData();
        var autoMass = b.Mass;
        var autoCenter = b.LocalCenter;
        var autoInertia = b.Inertia - autoMass * autoCenter.LengthSquared();
        var mass = _useAutoMass ? autoMass : _mass;
        var center = _centerOverride ?? autoCenter;
        var inertia = _inertiaOverride ?? (autoMass > 0 ? autoInertia * mass / autoMass : 0f);
        b.Mass = mass;
        b.LocalCenter = center;
        if (inertia > 0 && !b.FixedRotation) b.Inertia = inertia + mass * center.LengthSquared();
    }

    private void ApplyFlags()
    {
        if (_body is null) return;
        _body.FixedRotation = (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        _body.IsBullet = _isBullet;
        // The engine sweeps a pair when either side takes part: a static body sweeps every dynamic body against it
        // (in the steps where one moves fast, see PhysicsWorld), a bullet sweeps against everything, and a kinematic
        // body stays out.
        _body.IgnoreCCD = _bodyType switch
        {
            RigidbodyType2D.Static => !World.SweepsStatics,
            RigidbodyType2D.Dynamic => !_isBullet,
            _ => true,
        };
    }

    /// <summary>Teleports the body to its transform when game code moved the object (or a parent) since the last sync.</summary>
    internal void EnsureSynced()
    {
        if (_body is null) return;
        var t = OwnTransform;
        if (t.Version == SyncedVersion)
        {
            _poseMaybeChanged = false;
            return;
        }
        var scale = t.LossyScale;
        if (scale != _lastScale)
        {
            _lastScale = scale;
            Mirrored = scale.X * scale.Y < 0;
            ScaleVersion++;
            World.ScaleChanges++;
            foreach (var c in AttachedColliders) c.Rebuild();
        }
        var p = t.Position;
        _z = p.Z;
        var position = new Vector2(p.X, p.Y);
        var current = _body.Rotation;
        // Keep the body's winding so joint angles and limits do not jump by a full turn.
        var angle = current + PhysicsMath.WrapPi(PhysicsMath.ZAngle(t.Rotation) - current);
        if (position != _body.Position || MathF.Abs(angle - current) > 1e-6f) _body.SetTransform(position, angle);
        _writtenPosition = _body.Position;
        _writtenAngle = _body.Rotation;
        if ((_constraints & RigidbodyConstraints2D.FreezePosition) != 0) _frozenPosition = position;
        var depth = 0;
        for (var parent = t.Parent; parent != null; parent = parent.Parent) depth++;
        if (depth != Depth)
        {
            Depth = depth;
            World.BodyOrderDirty = true;
        }
        Synced(t);
    }

    void IPoseWatcher.PoseMayHaveChanged() => _poseMaybeChanged = true;

    private void Synced(Transform t)
    {
        SyncedVersion = t.Version;
        _poseMaybeChanged = false;
    }

    /// <summary>
    /// Pre-step sync; true when the body may move far enough in the step to pass through a thin static collider.
    /// That is known from the last step's end unless game code or a move has changed the body's speed since.
    /// </summary>
    internal bool PreStep(float dt, Vector2 gravity, float gravityLength)
    {
        // Most bodies were moved by nothing but the last step; the transform is read only when it may have moved.
        if ((_poseMaybeChanged || !_watchesTransform) && OwnTransform.Version != SyncedVersion) EnsureSynced();
        if (!_bodyEnabled) return false;
        var b = _body!;
        if (_moveQueued) ApplyMoves(b, dt);
        if (_bodyType != RigidbodyType2D.Dynamic) return false;
        // Aether knows only gravity on or off; other scales add the difference as a force. A sleeping body stays asleep.
        if (_gravityScale != 1f && _gravityScale != 0f && b.Awake) b.ApplyForce((_gravityScale - 1f) * b.Mass * gravity);
        if ((_constraints & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            var v = b.LinearVelocity;
            if ((_constraints & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0;
            if ((_constraints & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0;
            b.LinearVelocity = v;
        }
        if (!_speedChanged) return _fastAfterStep;
        _speedChanged = false;
        return SweptAgainstStatics(b, dt, gravityLength);
    }

    private void ApplyMoves(Body b, float dt)
    {
        _moveQueued = false;
        if (_moveRotation is { } target)
        {
            _moveRotation = null;
            _angularVelocityBeforeMove = b.AngularVelocity;
            _restoreAngular = _bodyType == RigidbodyType2D.Kinematic;
            b.AngularVelocity = PhysicsMath.WrapPi(target - b.Rotation) / dt;
            _speedChanged = true;
        }
        if (_movePosition is { } goal)
        {
            _movePosition = null;
            _velocityBeforeMove = b.LinearVelocity;
            _restoreVelocity = _bodyType == RigidbodyType2D.Kinematic;
            b.LinearVelocity = (goal - b.Position) / dt;
            _speedChanged = true;
        }
    }

    private bool SweptAgainstStatics(Body b, float dt, float gravityLength) =>
        _bodyType == RigidbodyType2D.Dynamic && !_isBullet && b.Awake && MovesFast(b, dt, gravityLength);

    /// <summary>
    /// A body that moves less than half its thickness in a step cannot get through anything: the step ends with it
    /// still on its own side. Faster ones (with gravity's gain over the step) need the sweep against static colliders.
    /// </summary>
    private bool MovesFast(Body b, float dt, float gravityLength)
    {
        if (!_extentsKnown) MeasureExtents(b);
        var speed = b.LinearVelocity.Length() + _gravityScale * gravityLength * dt;
        var travel = speed * dt + MathF.Abs(b.AngularVelocity) * dt * _maxExtent;
        return travel > 0.5f * _minExtent;
    }

    /// <summary>Thinnest half-width of the body's shapes and their farthest reach from its centre of mass.</summary>
    private void MeasureExtents(Body b)
    {
        _extentsKnown = true;
        var center = b.LocalCenter;
        var min = float.PositiveInfinity;
        var max = 0f;
        foreach (var collider in AttachedColliders)
        {
            foreach (var f in collider.Fixtures)
            {
                if (f.IsSensor) continue;
                var shape = f.Shape;
                switch (shape)
                {
                    case CircleShape circle:
                        min = MathF.Min(min, circle.Radius);
                        max = MathF.Max(max, Vector2.Distance(circle.Position, center) + circle.Radius);
                        break;
                    case PolygonShape polygon:
                    {
                        var v = polygon.Vertices;
                        var n = polygon.Normals;
                        var centroid = polygon.MassData.Centroid;
                        var inner = float.PositiveInfinity;
                        for (var i = 0; i < v.Count; i++)
                        {
                            inner = MathF.Min(inner, Vector2.Dot(n[i], v[i] - centroid));
                            max = MathF.Max(max, Vector2.Distance(v[i], center) + polygon.Radius);
                        }
                        min = MathF.Min(min, inner + polygon.Radius);
                        break;
                    }
                    default:
                        // Edges and chains on a body have no inside: only their skin stops them.
                        min = MathF.Min(min, shape.Radius);
                        max = MathF.Max(max, EdgeReach(shape, center));
                        break;
                }
            }
        }
        // A body of sensors only (or none) meets nothing, so it is never fast.
        _minExtent = min;
        _maxExtent = max;
    }

    private static float EdgeReach(Shape shape, Vector2 center)
    {
        var reach = 0f;
        if (shape is EdgeShape edge)
        {
            reach = MathF.Max(Vector2.Distance(edge.Vertex1, center), Vector2.Distance(edge.Vertex2, center));
        }
        else if (shape is ChainShape chain)
        {
            foreach (var v in chain.Vertices) reach = MathF.Max(reach, Vector2.Distance(v, center));
        }
        return reach + shape.Radius;
    }

    /// <summary>
    /// After the step: frozen axes back in place, then the pose written to the transform and its version recorded
    /// (parents come first, so a parent's write is in the version). True when the body moves fast for the next step.
    /// </summary>
    internal bool PostStep(float dt, float gravityLength)
    {
        var b = _body!;
        var t = OwnTransform;
        if (_holdAwake)
        {
            _holdAwake = false;
            b.SleepingAllowed = _sleepingAllowed;
        }
        _fastAfterStep = false;
        if (!b.Enabled)
        {
            // An out-of-simulation body under a parent rejoins where the parent has carried it.
            if (!FollowsParent) Synced(t);
            return false;
        }
        if (_restoreVelocity) { _restoreVelocity = false; b.LinearVelocity = _velocityBeforeMove; }
        if (_restoreAngular) { _restoreAngular = false; b.AngularVelocity = _angularVelocityBeforeMove; }
        if (_bodyType == RigidbodyType2D.Static)
        {
            Synced(t);
            return false;
        }
        if ((_constraints & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            var p = b.Position;
            if ((_constraints & RigidbodyConstraints2D.FreezePositionX) != 0) p.X = _frozenPosition.X;
            if ((_constraints & RigidbodyConstraints2D.FreezePositionY) != 0) p.Y = _frozenPosition.Y;
            if (p != b.Position) b.SetTransform(p, b.Rotation);
        }
        var position = b.Position;
        var angle = b.Rotation;
        // Unchanged pose and no parent write in this pass: nothing to write. A body that rides on its parent and did not
        // move itself leaves its transform where the parent put it.
        var follows = FollowsParent;
        if (position != _writtenPosition || angle != _writtenAngle || (t.Version != SyncedVersion && !follows))
        {
            _writtenPosition = position;
            _writtenAngle = angle;
            t.SetWorldPose(new Vector3(position, _z), PhysicsMath.ZRotation(angle));
        }
        // Not for a body that rides on its parent, so a parent moved by this step carries it along at the next one.
        if (!follows) Synced(t);
        _fastAfterStep = SweptAgainstStatics(b, dt, gravityLength);
        return _fastAfterStep;
    }

    // Kinematic and out-of-simulation bodies under a parent take their world pose from the parent chain before each step.
    private bool FollowsParent => OwnTransform.Parent != null && (_bodyType == RigidbodyType2D.Kinematic || _body is not { Enabled: true });

    private static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };
}
