/*
 * Input reaches the creature by two paths that share the settings object and the last move value.
 * The per-frame hook passes input to the walk animation, while the physics hook changes velocities
 * and gravity. Within a physics step the order matters: vertical damping, gravity choice, clearing
 * on a turn, easing the centre limb, then the jump, which builds on the velocities left by the
 * earlier stages. Input is read through virtual getters, so overriding one changes both movement
 * and animation.
 */
using Engine.Physics;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Ragdoll.Movement;

/// <summary>
/// Walks and jumps a ragdoll from a move value: the creature's centre limb approaches the input's speed, every limb's
/// gravity follows ground, rise and fall, and a jump pushes the centre limb up at most once per
/// <see cref="RagdollCreatureMovement.jumpDelay"/>, only on the ground. Derived controllers override the hooks.
/// </summary>
public class AbstractRagdollCreatureController : IRagdollCreatureController, IInputSystem
{
    protected readonly RagdollCreature ragdollCreature;
    protected readonly RagdollCreatureMovement movement;

    /// <summary>Game time of the last jump.</summary>
    protected float lastJumpTime;

    /// <summary>The move action's last value.</summary>
    protected Vector2 moveVector;

    public AbstractRagdollCreatureController(RagdollCreature ragdollCreature, RagdollCreatureMovement? movement)
    {
        this.ragdollCreature = ragdollCreature ?? throw new ArgumentNullException(nameof(ragdollCreature));
        this.movement = movement ?? new RagdollCreatureMovement();
        // This writes into the settings object that was passed in, so controllers given the same
        // instance share one input flag.
        this.movement.useNewInputSystem = InputSystemSwitcher.UseNewInputSystem;
    }

    public RagdollCreatureMovement Movement => movement;

    public virtual void OnFrame()
    {
        if (!ragdollCreature.isDead) ragdollCreature.PlayWalkAnimation(GetMovementInput());
    }

    public virtual void OnPhysicsStep()
    {
        var limbs = ragdollCreature.ragdollLimbs;
        if (ragdollCreature.isDead)
        {
            // A dead creature falls under plain gravity; returning here keeps input from moving or
            // lifting it.
            foreach (var limb in limbs) SetGravity(limb, 1f);
            return;
        }
        var h = GetHorizontalMovementInput().X;
        var grounded = ragdollCreature.isGrounded;
        var speed = grounded ? movement.movementSpeed : movement.jumpMovementSpeed;
        // Without a live centre body the step ends here, before any limb's gravity or velocity is
        // touched.
        if (ragdollCreature.centerOfMass?.rigidbody is not { IsDestroyed: false } centre) return;

        var clock = ragdollCreature.SceneObject.Runtime.Clock;
        // A physics step always advances the game by the fixed step.
        var dt = clock.FixedDeltaTime;
        if (movement.isSmootherWalking && grounded)
        {
            foreach (var limb in limbs)
            {
                if (!limb.isMuscleActive || !limb.isActiveGroundDetection || Body(limb) is not { } body) continue;
                var v = body.Velocity;
                // Smoothing time and step are equal here, so x is 2 and the decay 1/6.8: each step
                // keeps 3/6.8, about 44%, of the vertical speed.
                body.Velocity = v with { Y = SmoothTowardZero(v.Y, clock.FixedDeltaTime, dt) };
            }
        }

        foreach (var limb in limbs)
        {
            if (Body(limb) is not { } body) continue;
            // An airborne limb with exactly zero vertical speed matches no branch and keeps its
            // previous scale.
            if (grounded) body.GravityScale = movement.groundGravityScale;
            else if (body.Velocity.Y < 0f) body.GravityScale = movement.fallGravityScale;
            else if (body.Velocity.Y > 0f) body.GravityScale = movement.jumpGravityScale;
        }

        var c = centre.Velocity;
        if (movement.isRemoveXVelocityBeforeDirectionSwitch && ((h < 0f && c.X > 0f) || (h > 0f && c.X < 0f)))
        {
            foreach (var limb in limbs)
            {
                // Limbs take the centre's vertical speed, not their own, so the whole body turns
                // as one.
                if (Body(limb) is { } body) body.Velocity = new Vector2(0f, c.Y);
            }
            // The centre may be one of the limbs just changed, so its velocity is read again
            // before easing starts from it.
            c = centre.Velocity;
        }

        // Clamping to 1 stops a large factor from overshooting the target. With a step of 0.02 and
        // factor 25, t is 0.5: from rest towards 18 the speed becomes 9, then 13.5.
        var t = Math.Clamp(dt * movement.movementLerpFactor, 0f, 1f);
        centre.Velocity = c with { X = c.X + (h * speed - c.X) * t };

        var now = (float)clock.Time;
        // The last jump time starts at 0, so the first jump also waits until game time reaches the
        // delay.
        if (GetJumpMovementInput() > 0f && grounded && now >= lastJumpTime + movement.jumpDelay)
        {
            if (movement.isRemoveYVelocityBeforeJumping)
            {
                // The eased horizontal speed is spread to the limbs before the impulse; clearing
                // afterwards would erase the jump.
                var vx = centre.Velocity.X;
                foreach (var limb in limbs)
                {
                    if (Body(limb) is { } body) body.Velocity = new Vector2(vx, 0f);
                }
            }
            // Input also pushes sideways: h = 1 with force 200 gives (200, 200), a diagonal jump.
            centre.AddForce(new Vector2(h * movement.jumpForce, movement.jumpForce), ForceMode2D.Impulse);
            lastJumpTime = now;
        }
    }

    /// <summary>
    /// The value stays in force until the next call, so stopping needs a zero to be reported.
    /// </summary>
    public virtual void OnMove(Vector2 value) => moveVector = value;

    public virtual void OnRagdollLimbCollisionEnter2D(RagdollLimb sender, Collision2D collision)
    {
    }

    public virtual void OnRagdollLimbCollisionExit2D(RagdollLimb sender, Collision2D collision)
    {
    }

    public virtual void OnLimbTriggerEnter2D(Collider2D other)
    {
    }

    public virtual void OnLimbTriggerExit2D(Collider2D other)
    {
    }

    public virtual bool UseNewInputSystem() => movement.useNewInputSystem;

    public virtual void SetUseNewInputSystem(bool useNewInputSystem) => movement.useNewInputSystem = useNewInputSystem;

    public virtual float GetJumpMovementInput() => movement.useNewInputSystem ? moveVector.Y : Axis(LegacyInputAxes.Vertical);

    public virtual Vector2 GetMovementInput() =>
        movement.useNewInputSystem ? moveVector : new Vector2(Axis(LegacyInputAxes.Horizontal), Axis(LegacyInputAxes.Vertical));

    public virtual Vector2 GetHorizontalMovementInput() => new(GetMovementInput().X, 0f);

    public virtual Vector2 GetVertivalMovementInput() => new(0f, GetMovementInput().Y);

    /// <summary>A legacy input axis of the creature's runtime.</summary>
    protected virtual float Axis(string name) => LegacyInputAxes.Get(ragdollCreature.SceneObject.Runtime.Input, name);

    /// <summary>
    /// A critically damped step of <paramref name="value"/> toward 0 over <paramref name="smoothTime"/>, from rest, with
    /// no speed limit; it never overshoots.
    /// </summary>
    public static float SmoothTowardZero(float value, float smoothTime, float step)
    {
        if (smoothTime <= 0f || step <= 0f) return value;
        var omega = 2f / smoothTime;
        var x = omega * step;
        // The polynomial approximates e^x, which keeps the decay between 0 and 1 for positive x.
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var temp = omega * value * step;
        var result = (value + temp) * decay;
        // Past 0 means it would have overshot: stop at 0.
        return MathF.Sign(result) != MathF.Sign(value) && result != 0f ? 0f : result;
    }

    /// <summary>
    /// Yields null for a destroyed limb as well as a missing or destroyed body, so callers can
    /// simply skip it.
    /// </summary>
    private static Rigidbody2D? Body(RagdollLimb limb) => limb is { IsDestroyed: false, rigidbody: { IsDestroyed: false } body } ? body : null;

    private static void SetGravity(RagdollLimb limb, float scale)
    {
        if (Body(limb) is { } body) body.GravityScale = scale;
    }
}
