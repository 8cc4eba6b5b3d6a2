using Engine.Physics;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Ragdoll.Damage;

/// <summary>How hard a limb crashed into what it touched.</summary>
public static class CrashForce
{
    /// <summary>The mass of a touching object without a body: anything immovable.</summary>
    public const float ImmovableMass = 9999f;

    /// <summary>
    /// |r − v| × m: r is the collision's relative velocity (limb minus other, taken when the contact began, before the
    /// step resolved it), v the limb's velocity now (after the step), m the smaller of the two masses. Landing on static
    /// ground at speed s gives about s × the limb's mass; 0 when the limb or the collision is missing.
    /// </summary>
    public static float Of(RagdollLimb? limb, Collision2D? collision)
    {
        if (limb is null || limb.IsDestroyed || collision is null) return 0f;
        var body = limb.rigidbody is { IsDestroyed: false } own ? own : limb.GetComponent<Rigidbody2D>();
        var v = body?.Velocity ?? Vector2.Zero;
        var limbMass = body?.Mass ?? 1f;
        var otherMass = OtherMass(collision);
        return (collision.RelativeVelocity - v).Length() * MathF.Min(otherMass, limbMass);
    }

    private static float OtherMass(Collision2D collision)
    {
        var touching = collision.Collider;
        if (touching is null || touching.IsDestroyed) return ImmovableMass;
        // A collider on a child of its body has no body of its own below it: its body is the one it is attached to.
        var body = touching.SceneObject.GetComponentInChildren<Rigidbody2D>() ?? collision.Rigidbody;
        return body?.Mass ?? ImmovableMass;
    }
}
