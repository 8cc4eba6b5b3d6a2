namespace Engine.Physics;

/// <summary>Hinge limits in degrees, relative to the angle between the bodies when the joint was made.</summary>
public readonly record struct JointAngleLimits2D(float Min, float Max);
