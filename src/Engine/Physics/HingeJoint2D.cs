using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Engine.Physics;

/// <summary>
/// Lets the two bodies turn about a shared anchor, with optional angle limits and a motor. Angles are in degrees,
/// counter-clockwise, relative to the bodies' angle when the joint was first made; on a mirrored object they are read
/// in the mirrored sense, so limits set for a right-facing limb hold for a flipped one.
/// </summary>
public sealed class HingeJoint2D : Joint2D
{
    private bool _useLimits;
    private JointAngleLimits2D _limits;
    private bool _useMotor;
    private JointMotor2D _motor = new(0f, 10000f);

    public bool UseLimits
    {
        get => _useLimits;
        set { if (_useLimits == value) return; _useLimits = value; SettingsChanged(); }
    }

    public JointAngleLimits2D Limits
    {
        get => _limits;
        set { if (_limits == value) return; _limits = value; SettingsChanged(); }
    }

    public bool UseMotor
    {
        get => _useMotor;
        set { if (_useMotor == value) return; _useMotor = value; SettingsChanged(); }
    }

    public JointMotor2D Motor
    {
        get => _motor;
        set { if (_motor == value) return; _motor = value; SettingsChanged(); }
    }

    /// <summary>The current angle of the own body relative to the connected one, in degrees.</summary>
    public float JointAngle => AetherJoint is RevoluteJoint j ? Sign * MathHelper.ToDegrees(j.JointAngle) : 0f;

    /// <summary>Degrees per second.</summary>
    public float JointSpeed => AetherJoint is RevoluteJoint j ? Sign * MathHelper.ToDegrees(j.JointSpeed) : 0f;

    /// <summary>The relative angle at creation, in degrees.</summary>
    public float ReferenceAngle => MathHelper.ToDegrees(ReferenceAngleRadians ?? 0f);

    private float Sign => Mirrored ? -1f : 1f;

    private protected override Joint CreateJoint(Body a, Body b, Vector2 worldAnchorA, Vector2 worldAnchorB) =>
        new RevoluteJoint(a, b, worldAnchorA, worldAnchorB, true);

    private protected override float ReadReferenceAngle(Joint joint) => ((RevoluteJoint)joint).ReferenceAngle;

    private protected override void WriteReferenceAngle(Joint joint, float radians) => ((RevoluteJoint)joint).ReferenceAngle = radians;

    private protected override void ApplySettings(Joint joint, bool mirrored)
    {
        var j = (RevoluteJoint)joint;
        var lo = Math.Min(_limits.Min, _limits.Max);
        var hi = Math.Max(_limits.Min, _limits.Max);
        if (mirrored) (lo, hi) = (-hi, -lo);
        j.SetLimits(MathHelper.ToRadians(lo), MathHelper.ToRadians(hi));
        j.LimitEnabled = _useLimits;
        j.MaxMotorTorque = _motor.MaxMotorTorque;
        j.MotorSpeed = MathHelper.ToRadians(mirrored ? -_motor.MotorSpeed : _motor.MotorSpeed);
        j.MotorEnabled = _useMotor;
    }
}
