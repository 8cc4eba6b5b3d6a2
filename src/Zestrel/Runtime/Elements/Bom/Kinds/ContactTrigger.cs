using Engine.Physics;

namespace Vornic.Zestrel.Runtime.Elements.Bom.Kinds;

/// <summary>
/// How the kinds that go off on impact measure it: every frame the body's momentum, except that a body at rest
/// keeps the last value, so a contact is judged by how hard the explosive was moving before it.
/// </summary>
public static class ContactTrigger
{
    /// <summary>The threshold that leaves the contact trigger off.</summary>
    public const float Off = -1f;

    /// <summary>The magnitude of velocity × mass, or <paramref name="previous"/> when that is exactly 0 or there is no body.</summary>
    public static float Measure(Rigidbody2D? body, float previous)
    {
        if (body is null || body.IsDestroyed) return previous;
        var momentum = (body.Velocity * body.Mass).Length();
        return momentum == 0f ? previous : momentum;
    }

    /// <summary>A positive threshold below the measured force.</summary>
    public static bool Fires(float forceApplyToExplore, float currentForce) => forceApplyToExplore > 0f && forceApplyToExplore < currentForce;
}
