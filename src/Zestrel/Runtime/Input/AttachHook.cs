using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Input;

/// <summary>
/// The kinematic hook a dragged element hangs from: a hinge joint on a body the touch input moves to the finger at
/// each physics step. The anchors stay at zero, so the picked body is pinned at its own origin; the joint is off
/// while nothing hangs from it.
/// </summary>
[RequireComponent(typeof(HingeJoint2D))]
public sealed class AttachHook : Component
{
    public HingeJoint2D joint = null!;
    public Rigidbody2D rigidbody2D = null!;

    /// <summary>The body hanging from the hook, or none.</summary>
    public Rigidbody2D? Attached => joint.Enabled ? joint.ConnectedBody : null;

    protected override void Awake()
    {
        joint = GetComponent<HingeJoint2D>()!;
        rigidbody2D = GetComponent<Rigidbody2D>()!;
        joint.AutoConfigureConnectedAnchor = false;
        joint.Enabled = false;
        rigidbody2D.IsKinematic = true;
    }

    /// <summary>
    /// Puts the hook at <paramref name="point"/> and hangs <paramref name="body"/> from it; none leaves the hook empty
    /// (nothing to drag).
    /// </summary>
    public void Attach(Rigidbody2D? body, Vector2 point)
    {
        // Placed at once: a hook that travelled from its last place in the first step would fling the body.
        rigidbody2D.Position = point;
        joint.ConnectedBody = body;
        // Without a connected body a joint holds its own body to the world, which a kinematic hook ignores anyway.
        joint.Enabled = body is not null;
    }

    public void Detach()
    {
        joint.Enabled = false;
        joint.ConnectedBody = null;
    }

    /// <summary>Moves the hook to <paramref name="point"/> during the next physics step.</summary>
    public void MoveTo(Vector2 point) => rigidbody2D.MovePosition(point);
}
