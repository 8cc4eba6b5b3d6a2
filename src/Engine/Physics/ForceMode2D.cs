namespace Engine.Physics;

/// <summary>A continuous force applied over the next step, or an impulse that changes velocity at once.</summary>
public enum ForceMode2D
{
    Force,
    Impulse,
}
