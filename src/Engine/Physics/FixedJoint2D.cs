/*
 * Holds two bodies together through an Aether WeldJoint. The setters clamp and store a value, then
 * SettingsChanged pushes it to a joint that is already built; Joint2D calls ApplySettings again
 * whenever it makes the joint, so the stored values outlive re-creation.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Engine.Physics;

/// <summary>Holds the two bodies at their relative pose; a frequency above 0 makes the hold springy.</summary>
public sealed class FixedJoint2D : Joint2D
{
    private float _frequency;
    private float _dampingRatio;

    public float Frequency
    {
        get => _frequency;
        set { _frequency = Math.Max(0f, value); SettingsChanged(); }
    }

    public float DampingRatio
    {
        get => _dampingRatio;
        set { _dampingRatio = Math.Clamp(value, 0f, 1f); SettingsChanged(); }
    }

    private protected override Joint CreateJoint(Body a, Body b, Vector2 worldAnchorA, Vector2 worldAnchorB) =>
        new WeldJoint(a, b, worldAnchorA, worldAnchorB, true);

    /// <summary>
    /// Joint2D keeps this angle from the first build and writes it back on later ones, so a rebuild
    /// holds the first pose, until ConnectedBody changes.
    /// </summary>
    private protected override float ReadReferenceAngle(Joint joint) => ((WeldJoint)joint).ReferenceAngle;

    private protected override void WriteReferenceAngle(Joint joint, float radians) => ((WeldJoint)joint).ReferenceAngle = radians;

    private protected override void ApplySettings(Joint joint, bool mirrored)
    {
        var j = (WeldJoint)joint;
        j.FrequencyHz = _frequency;
        j.DampingRatio = _dampingRatio;
    }
}
