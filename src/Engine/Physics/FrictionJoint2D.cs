/*
 * Slows relative motion through an Aether FrictionJoint, whose two caps are stored here, kept at 0
 * or more, and applied on each build and each change.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Engine.Physics;

/// <summary>Resists relative motion and turning of the two bodies up to a force and a torque.</summary>
public sealed class FrictionJoint2D : Joint2D
{
    private float _maxForce = 1f;
    private float _maxTorque = 1f;

    public float MaxForce
    {
        get => _maxForce;
        set { _maxForce = Math.Max(0f, value); SettingsChanged(); }
    }

    public float MaxTorque
    {
        get => _maxTorque;
        set { _maxTorque = Math.Max(0f, value); SettingsChanged(); }
    }

    /// <summary>
    /// Takes one anchor, the own body's; worldAnchorA is not used, so ConnectedAnchor does not move
    /// it.
    /// </summary>
    private protected override Joint CreateJoint(Body a, Body b, Vector2 worldAnchorA, Vector2 worldAnchorB) =>
        new FrictionJoint(a, b, worldAnchorB, true);

    /// <summary>
    /// Both caps are magnitudes without direction, so mirrored changes nothing.
    /// </summary>
    private protected override void ApplySettings(Joint joint, bool mirrored)
    {
        var j = (FrictionJoint)joint;
        j.MaxForce = _maxForce;
        j.MaxTorque = _maxTorque;
    }
}
