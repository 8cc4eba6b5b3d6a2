using Engine.Animation;
using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Ragdoll;

namespace Vornic.Zestrel.Templates.Characters;

/// <summary>
/// Carries a walking ragdoll forward: the legs' swing alone barely moves a figure whose limbs the muscles hold
/// rigid, so the walk clips key <see cref="forwardSpeed"/> and this pushes the body toward it while on the ground.
/// </summary>
public sealed class WalkDrive : Component
{
    public const string ForwardSpeedProperty = "forwardSpeed";

    /// <summary>Metres per second along x; negative walks left. Keyed by the walk clips.</summary>
    public float forwardSpeed;

    /// <summary>How fast the body's speed approaches <see cref="forwardSpeed"/>, per second.</summary>
    public float responsiveness = 6f;

    public RagdollCreature? creature;

    static WalkDrive() => AnimationBindings.RegisterFloat<WalkDrive>(ForwardSpeedProperty, (d, v) => d.forwardSpeed = v);

    /// <summary>Makes sure the clip binding exists before an animator looks for it.</summary>
    public static void RegisterBinding() => AnimationBindings.RegisterFloat<WalkDrive>(ForwardSpeedProperty, (d, v) => d.forwardSpeed = v);

    protected override void FixedUpdate()
    {
        if (forwardSpeed == 0f || creature is null || creature.isDead || !creature.isGrounded) return;
        var body = creature.Body?.rigidbody;
        if (body is null) return;
        var v = body.Velocity;
        var dt = SceneObject.Runtime.Clock.FixedDeltaTime;
        var k = Math.Min(1f, responsiveness * dt);
        var dv = (forwardSpeed - v.X) * k;
        // Only ever helps toward the walking speed: a faster push from elsewhere is left alone.
        if (forwardSpeed > 0f ? v.X >= forwardSpeed : v.X <= forwardSpeed) return;
        body.AddForce(new Vector2(dv * body.Mass, 0f), ForceMode2D.Impulse);
    }
}
