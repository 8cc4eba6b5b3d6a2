using Engine.Scene;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Engine.Physics;

/// <summary>
/// Base of the joints. A joint ties its object's body to <see cref="ConnectedBody"/>, or to a fixed world point when
/// there is none. It is made with world anchors once both bodies exist, made again when the connected body changes
/// or a body's scale changes, and breaks when its reaction force or torque exceeds the limits: then it leaves the
/// world, <see cref="IJointBreakHandler2D"/> components of the object are told, and the component is destroyed.
/// </summary>
[RequireComponent(typeof(Rigidbody2D))]
public abstract class Joint2D : Component
{
    private PhysicsWorld? _world;
    private Rigidbody2D? _connected;
    private Vector2 _anchor;
    private Vector2 _connectedAnchor;
    private bool _connectedAnchorKnown;
    private bool _autoConfigure = true;
    private float _breakForce = float.PositiveInfinity;
    private float _breakTorque = float.PositiveInfinity;
    private bool _enableCollision;
    private bool _removing;
    private int _ownScaleVersion, _connectedScaleVersion;
    private bool _builtMirrored;

    private bool _pending;

    internal Joint? AetherJoint;
    internal bool Broken;

    /// <summary>Waiting to be made. The world keeps these apart, so a step looks at the waiting joints only.</summary>
    internal bool Pending
    {
        get => _pending;
        set
        {
            if (_pending == value) return;
            _pending = value;
            World.SetPending(this, value);
        }
    }

    /// <summary>The relative angle captured when the joint was first made; kept across re-creations.</summary>
    protected float? ReferenceAngleRadians { get; set; }

    internal PhysicsWorld World => _world ??= PhysicsWorld.Of(SceneObject.Runtime);

    /// <summary>The body this joint belongs to (on the same object).</summary>
    public Rigidbody2D AttachedRigidbody => GetComponent<Rigidbody2D>() ?? throw new InvalidOperationException($"Joint on '{Name}' has no Rigidbody2D.");

    /// <summary>The other body, or none to tie the body to a fixed world point.</summary>
    public Rigidbody2D? ConnectedBody
    {
        get => _connected;
        set
        {
            if (ReferenceEquals(_connected, value)) return;
            _connected = value;
            ReferenceAngleRadians = null;
            if (_autoConfigure) _connectedAnchorKnown = false;
            Recreate();
        }
    }

    /// <summary>Anchor in the own object's local space (scaled with it).</summary>
    public Vector2 Anchor
    {
        get => _anchor;
        set { if (_anchor == value) return; _anchor = value; if (_autoConfigure) _connectedAnchorKnown = false; Recreate(); }
    }

    /// <summary>Anchor in the connected object's local space, or a world point without a connected body.</summary>
    public Vector2 ConnectedAnchor
    {
        get => _connectedAnchor;
        set { _connectedAnchor = value; _connectedAnchorKnown = true; _autoConfigure = false; Recreate(); }
    }

    /// <summary>On (default): the connected anchor is put where the anchor is when the joint is made.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => _autoConfigure;
        set { _autoConfigure = value; if (value) _connectedAnchorKnown = false; }
    }

    /// <summary>Reaction force (newtons) above which the joint breaks; infinite by default.</summary>
    public float BreakForce
    {
        get => _breakForce;
        set { if (_breakForce == value) return; _breakForce = value; LimitsChanged(); }
    }

    /// <summary>Reaction torque (newton metres) above which the joint breaks; infinite by default.</summary>
    public float BreakTorque
    {
        get => _breakTorque;
        set { if (_breakTorque == value) return; _breakTorque = value; LimitsChanged(); }
    }

    private void LimitsChanged()
    {
        World.UpdateBreakable(this);
        // A sleeping body is not solved, so its joint has no reaction to test against the new limits.
        if (!IsBuilt) return;
        GetComponent<Rigidbody2D>()?.WakeUp();
        _connected?.WakeUp();
    }

    internal bool IsBreakable => !float.IsPositiveInfinity(_breakForce) || !float.IsPositiveInfinity(_breakTorque);

    /// <summary>Whether the two bodies still collide with each other.</summary>
    public bool EnableCollision
    {
        get => _enableCollision;
        set { _enableCollision = value; if (AetherJoint != null) AetherJoint.CollideConnected = value; }
    }

    /// <summary>The joint exists in the world (both bodies are there and it is enabled).</summary>
    public bool IsBuilt => AetherJoint != null;

    public Vector2 GetReactionForce(float timeStep) => AetherJoint?.GetReactionForce(1f / timeStep) ?? Vector2.Zero;

    public float GetReactionTorque(float timeStep) => AetherJoint?.GetReactionTorque(1f / timeStep) ?? 0f;

    /// <summary>Reaction force over the last fixed step.</summary>
    public Vector2 ReactionForce => GetReactionForce(SceneObject.Runtime.Clock.FixedDeltaTime);

    public float ReactionTorque => GetReactionTorque(SceneObject.Runtime.Clock.FixedDeltaTime);

    /// <summary>Creates the Aether joint between <paramref name="a"/> (connected or world) and <paramref name="b"/> (own).</summary>
    private protected abstract Joint CreateJoint(Body a, Body b, Vector2 worldAnchorA, Vector2 worldAnchorB);

    /// <summary>Pushes limits, motor and spring settings onto the Aether joint.</summary>
    private protected virtual void ApplySettings(Joint joint, bool mirrored) { }

    private protected virtual float ReadReferenceAngle(Joint joint) => 0f;

    private protected virtual void WriteReferenceAngle(Joint joint, float radians) { }

    /// <summary>True when the own object was mirrored when the joint was made: angles and limits read in its own sense.</summary>
    private protected bool Mirrored => _builtMirrored;

    private protected void SettingsChanged()
    {
        if (AetherJoint != null) ApplySettings(AetherJoint, _builtMirrored);
    }

    protected override void OnEnable()
    {
        Broken = false;
        World.AddJoint(this);
    }

    protected override void OnDisable()
    {
        World.RemoveJoint(this);
    }

    protected override void OnDestroy()
    {
        World.RemoveJoint(this);
    }

    private void Recreate()
    {
        if (!EnabledCalled || IsDestroyed) return;
        RemoveFromWorld();
        Pending = true;
        World.TryBuild(this);
    }

    /// <summary>Makes the Aether joint when both bodies are live; false leaves it pending.</summary>
    internal bool TryBuild()
    {
        if (AetherJoint != null) return true;
        var own = GetComponent<Rigidbody2D>();
        if (own is null || !own.IsLive) return false;
        Body other;
        if (_connected is not null)
        {
            // A connected body that was destroyed leaves the joint dormant rather than pinning it to the world.
            if (!_connected.IsLive) return false;
            _connected.EnsureSynced();
            other = _connected.AetherBody!;
        }
        else
        {
            other = World.Ground;
        }
        own.EnsureSynced();

        var ownAnchor = own.Transform.TransformPoint(_anchor);
        if (!_connectedAnchorKnown)
        {
            _connectedAnchor = _connected is not null ? _connected.Transform.InverseTransformPoint(ownAnchor) : ownAnchor;
            _connectedAnchorKnown = true;
        }
        var connectedAnchor = _connected is not null ? _connected.Transform.TransformPoint(_connectedAnchor) : _connectedAnchor;

        var joint = CreateJoint(other, own.AetherBody!, connectedAnchor, ownAnchor);
        joint.CollideConnected = _enableCollision;
        joint.Tag = this;
        if (ReferenceAngleRadians is { } r) WriteReferenceAngle(joint, r);
        else ReferenceAngleRadians = ReadReferenceAngle(joint);
        World.Aether.Add(joint);
        AetherJoint = joint;
        Pending = false;
        _ownScaleVersion = own.ScaleVersion;
        _connectedScaleVersion = _connected?.ScaleVersion ?? 0;
        _builtMirrored = own.Mirrored;
        ApplySettings(joint, _builtMirrored);
        own.WakeUp();
        _connected?.WakeUp();
        return true;
    }

    /// <summary>Before a step: a body whose scale changed needs the joint made again at the new anchors.</summary>
    internal void CheckScale()
    {
        if (AetherJoint is null) return;
        var own = GetComponent<Rigidbody2D>();
        if (own is null) return;
        var connectedVersion = _connected is { IsLive: true } c ? c.ScaleVersion : _connectedScaleVersion;
        if (own.ScaleVersion == _ownScaleVersion && connectedVersion == _connectedScaleVersion) return;
        RemoveFromWorld();
        Pending = true;
        TryBuild();
    }

    internal void RemoveFromWorld()
    {
        if (AetherJoint is null) return;
        var joint = AetherJoint;
        AetherJoint = null;
        if (joint.World != null)
        {
            _removing = true;
            try { World.Aether.Remove(joint); }
            finally { _removing = false; }
        }
    }

    /// <summary>Aether dropped the joint (one of its bodies left the world).</summary>
    internal void OnAetherRemoved()
    {
        if (_removing) return;
        AetherJoint = null;
        Pending = true;
    }
}
