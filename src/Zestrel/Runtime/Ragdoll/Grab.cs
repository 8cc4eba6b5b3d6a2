using Engine.Physics;
using Engine.Scene;

namespace Vornic.Zestrel.Runtime.Ragdoll;

/// <summary>How <see cref="Grab"/> holds on to what it touched.</summary>
public enum GrabMode
{
    Hinge = 0,
    Fixed = 1,
    Spring = 2,
}

/// <summary>
/// A limb that holds on to what it touches while the grab input is held (the legacy right mouse button, or the grab
/// action): on a contact of the limb's collider on <see cref="grabLayer"/> it adds a joint of <see cref="grabMode"/>
/// and, with a body on the other side, ties itself to it and gets heavier. Letting go removes the joint.
/// </summary>
public sealed class Grab : Component, IInputSystem
{
    /// <summary>The limb's gravity scale while it holds a body.</summary>
    public const float GrabbingGravityScale = 3f;

    public GrabMode grabMode = GrabMode.Hinge;
    public Transform? grabPoint;
    public float springfrequency = 1f;
    public LayerMask grabLayer;
    public bool useNewInputSystem;
    private RagdollLimb? limb;
    private bool isGrabbing;
    private Joint2D? joint;
    private float originalMass;
    private bool _gravityStored;

    public Grab()
    {
        useNewInputSystem = InputSystemSwitcher.UseNewInputSystem;
    }

    public bool IsGrabbing => isGrabbing;

    public Joint2D? Joint => joint is { IsDestroyed: false } ? joint : null;

    protected override void Awake() => useNewInputSystem = InputSystemSwitcher.UseNewInputSystem;

    protected override void Start()
    {
        limb = GetComponent<RagdollLimb>();
        limb?.OnRagdollLimbCollisionEnter2D.AddListener(OnLimbCollisionEnter);
    }

    protected override void OnDestroy() => limb?.OnRagdollLimbCollisionEnter2D.RemoveListener(OnLimbCollisionEnter);

    protected override void Update()
    {
        if (!isGrabbing) Reset();
        if (useNewInputSystem) return;
        var input = SceneObject.Runtime.Input;
        if (input.GetMouseButtonDown(1)) isGrabbing = true;
        if (input.GetMouseButtonUp(1)) isGrabbing = false;
    }

    /// <summary>The grab action: its start holds, its cancel lets go.</summary>
    public void OnGrab(bool started, bool canceled)
    {
        if (started) isGrabbing = true;
        if (canceled) isGrabbing = false;
    }

    private void OnLimbCollisionEnter(RagdollLimb _, Collision2D collision)
    {
        if (!grabLayer.Contains(collision.OtherCollider.SceneObject.Layer)) return;
        Reset();
        joint = grabMode switch
        {
            GrabMode.Spring => AddSpring(),
            GrabMode.Fixed => AddComponent<FixedJoint2D>(),
            _ => AddHinge(),
        };
        if (collision.Rigidbody is { } other && limb?.rigidbody is { } own)
        {
            originalMass = own.GravityScale;
            _gravityStored = true;
            own.GravityScale = GrabbingGravityScale;
            joint.ConnectedBody = other;
        }
    }

    private SpringJoint2D AddSpring()
    {
        var spring = AddComponent<SpringJoint2D>();
        spring.Frequency = springfrequency;
        return spring;
    }

    private HingeJoint2D AddHinge()
    {
        var hinge = AddComponent<HingeJoint2D>();
        if (grabPoint != null)
        {
            var p = grabPoint.LocalPosition;
            hinge.Anchor = new Microsoft.Xna.Framework.Vector2(p.X, p.Y);
            hinge.ConnectedAnchor = hinge.Anchor;
        }
        return hinge;
    }

    /// <summary>Lets go: the stored gravity back and the joint gone.</summary>
    private void Reset()
    {
        // Only a grab stores a gravity scale; a limb that never held anything keeps its own.
        if (_gravityStored && limb?.rigidbody is { IsDestroyed: false } own)
        {
            own.GravityScale = originalMass;
            _gravityStored = false;
        }
        if (joint is { IsDestroyed: false }) SceneObject.Destroy(joint);
        joint = null;
    }

    public bool UseNewInputSystem() => useNewInputSystem;

    public void SetUseNewInputSystem(bool useNewInputSystem) => this.useNewInputSystem = useNewInputSystem;
}
