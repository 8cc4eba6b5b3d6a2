using Engine.Animation;
using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Ragdoll;

/// <summary>
/// The root of a ragdoll: collects its limbs, relays their contact events, knows whether it stands on something,
/// switches the muscles off after a while in the air, and dies, revives, jumps and changes its looks as a whole.
/// <see cref="isDead"/> is the one life flag every other part reads.
/// </summary>
public sealed class RagdollCreature : Component
{
    /// <summary>Break limits a joint gets when its ragdoll dies.</summary>
    public const float DeadJointBreakForce = 500f;

    public const float DeadJointBreakTorque = 0.1f;

    public const string WalkRightParameter = "WalkR";
    public const string WalkLeftParameter = "WalkL";

    public Transform? pathToFollow;
    public Action? onDeath;
    public bool isGrounded;
    public bool ToRight = true;
    public bool isDragging;
    public bool deactivateMusclesInAir = true;
    public float deactivateMusclesInAirDelay = 0.2f;
    private float lastGroundedTime;
    public bool isDead;
    public RagdollLimb[] ragdollLimbs = [];
    public RagdollLimb? Head;
    public RagdollLimb? Body;
    public RagdollLimb? centerOfMass;
    public bool useAnimation;
    public Animator? animator;

    public readonly RagdollLimbCollisionEvent OnRagdollLimbCollisionEnter2D = new();
    public readonly RagdollLimbCollisionEvent OnRagdollLimbCollisionExit2D = new();
    public readonly RagdollLimbTriggerEvent OnRagdollLimbTriggerEnter2D = new();
    public readonly RagdollLimbTriggerEvent OnRagdollLimbTriggerExit2D = new();

    // The relays are made once, so collecting again subscribes the same delegates.
    private readonly Action<RagdollLimb, Collision2D> _relayCollisionEnter;
    private readonly Action<RagdollLimb, Collision2D> _relayCollisionExit;
    private readonly Action<RagdollLimb, Collider2D> _relayTriggerEnter;
    private readonly Action<RagdollLimb, Collider2D> _relayTriggerExit;

    public RagdollCreature()
    {
        _relayCollisionEnter = OnRagdollLimbCollisionEnter2D.Invoke;
        _relayCollisionExit = OnRagdollLimbCollisionExit2D.Invoke;
        _relayTriggerEnter = OnRagdollLimbTriggerEnter2D.Invoke;
        _relayTriggerExit = OnRagdollLimbTriggerExit2D.Invoke;
    }

    protected override void Awake() => CollectLimbs();

    protected override void Update()
    {
        if (ragdollLimbs.Length > 0 && (centerOfMass is null || centerOfMass.IsDestroyed)) CollectLimbs();
        // The physics removes a joint that breaks: a head without its neck is dead, and nothing else follows.
        if (Head != null && Head.GetComponent<HingeJoint2D>() is null)
        {
            isDead = true;
            return;
        }
        var grounded = false;
        foreach (var limb in ragdollLimbs)
        {
            if (limb.isGrounded && !limb.IsDestroyed) grounded = true;
        }
        isGrounded = grounded;
    }

    protected override void FixedUpdate()
    {
        var now = (float)SceneObject.Runtime.Clock.Time;
        if (isGrounded)
        {
            if (deactivateMusclesInAir) lastGroundedTime = now;
        }
        else if (deactivateMusclesInAir && now >= lastGroundedTime + deactivateMusclesInAirDelay)
        {
            // They stay off until someone activates them again.
            SetMuscles(false);
        }
    }

    protected override void OnDestroy() => RemoveLimbListeners();

    /// <summary>Limbs, event relays and the centre limb, from the active limbs below this object, depth first.</summary>
    private void CollectLimbs()
    {
        ragdollLimbs = SceneObject.GetComponentsInChildren<RagdollLimb>().ToArray();
        RemoveLimbListeners();
        centerOfMass = null;
        RagdollLimb? heaviest = null;
        var heaviestMass = float.NegativeInfinity;
        foreach (var limb in ragdollLimbs)
        {
            limb.OnRagdollLimbCollisionEnter2D.AddListener(_relayCollisionEnter);
            limb.OnRagdollLimbCollisionExit2D.AddListener(_relayCollisionExit);
            limb.OnRagdollLimbTriggerEnter2D.AddListener(_relayTriggerEnter);
            limb.OnRagdollLimbTriggerExit2D.AddListener(_relayTriggerExit);
            if (limb.isCenterOfRagdoll) centerOfMass = limb;
            var body = limb.rigidbody ?? limb.GetComponent<Rigidbody2D>();
            var mass = body?.Mass ?? 0f;
            // The first limb starts as the heaviest; only a strictly heavier one replaces it.
            if (heaviest is null || mass > heaviestMass)
            {
                heaviest = limb;
                heaviestMass = mass;
            }
        }
        centerOfMass ??= heaviest;
    }

    private void RemoveLimbListeners()
    {
        foreach (var limb in ragdollLimbs)
        {
            limb.OnRagdollLimbCollisionEnter2D.RemoveAllListeners();
            limb.OnRagdollLimbCollisionExit2D.RemoveAllListeners();
            limb.OnRagdollLimbTriggerEnter2D.RemoveAllListeners();
            limb.OnRagdollLimbTriggerExit2D.RemoveAllListeners();
        }
    }

    /// <summary>Muscles off, dead, joints breakable, no more collisions with other elements; then <see cref="onDeath"/>.</summary>
    public void Die()
    {
        SetMuscles(false);
        isDead = true;
        var entity = LayerMask.GetMask(StaticVariable.LayerMask.EntityLayer);
        foreach (var limb in ragdollLimbs)
        {
            if (limb.IsDestroyed) continue;
            if (Live(limb.LimbFrictionJoint) is { } friction) MakeBreakable(friction, DeadJointBreakForce, DeadJointBreakTorque);
            if (Live(limb.LimbHingeJoint) is { } hinge) MakeBreakable(hinge, DeadJointBreakForce, DeadJointBreakTorque);
            if (limb.LimbCollider is { IsDestroyed: false } c) c.ExcludeLayers = entity;
        }
        onDeath?.Invoke();
    }

    /// <summary>The joints left become unbreakable and enabled again, and limbs collide with every layer; life and muscles are the caller's.</summary>
    public void Revive()
    {
        foreach (var limb in ragdollLimbs)
        {
            if (limb.IsDestroyed) continue;
            if (Live(limb.LimbHingeJoint) is { } hinge)
            {
                hinge.Enabled = true;
                MakeBreakable(hinge, float.PositiveInfinity, float.PositiveInfinity);
            }
            if (Live(limb.LimbFrictionJoint) is { } friction)
            {
                friction.Enabled = true;
                MakeBreakable(friction, float.PositiveInfinity, float.PositiveInfinity);
            }
            if (limb.LimbCollider is { IsDestroyed: false } c) c.ExcludeLayers = 0;
        }
    }

    public void ShowSkeleton()
    {
        isDead = true;
        SetMuscles(false);
        foreach (var limb in ragdollLimbs) limb.ShowSkeleton();
    }

    public void Zombiefy()
    {
        foreach (var limb in ragdollLimbs) limb.Zombiefy();
    }

    public void SetOnFire()
    {
        foreach (var limb in ragdollLimbs) limb.SetOnFire();
    }

    /// <summary>
    /// A continuous force on the body for one step. Not while dead or paused; unless forced, only on the ground and
    /// while the body is slower than the limits (a faster body is only clamped to them).
    /// </summary>
    public void Jump(Vector2 force, Vector2 maxVelocity, bool forceJump = false, bool useMass = true)
    {
        if (isDead || SceneObject.Runtime.Clock.TimeScale == 0f) return;
        var body = Body?.rigidbody;
        if (body is null) return;
        if (!forceJump)
        {
            if (!isGrounded) return;
            var v = body.Velocity;
            if (MathF.Abs(v.X) >= maxVelocity.X || MathF.Abs(v.Y) >= maxVelocity.Y)
            {
                body.Velocity = new Vector2(Math.Clamp(v.X, -maxVelocity.X, maxVelocity.X), Math.Clamp(v.Y, -maxVelocity.Y, maxVelocity.Y));
                return;
            }
        }
        body.AddForce(force * (useMass ? body.Mass : 1f));
    }

    public void ActivateAllMuscles()
    {
        if (isDead) return;
        SetMuscles(true);
    }

    public void DeactivateAllMuscles() => SetMuscles(false);

    public void ResetAllMuscleRotations()
    {
        foreach (var limb in ragdollLimbs) limb.ResetMuscleRotation();
    }

    public void SyncAllMuscleRotationsWithObject()
    {
        foreach (var limb in ragdollLimbs) limb.SyncMuscleRotationWithObject();
    }

    public void PlayWalkAnimation(Vector2 moveVector)
    {
        if (animator is null || !useAnimation) return;
        animator.SetBool(WalkRightParameter, moveVector.X > 0f);
        animator.SetBool(WalkLeftParameter, moveVector.X < 0f);
    }

    private void SetMuscles(bool on)
    {
        foreach (var limb in ragdollLimbs) limb.isMuscleActive = on;
    }

    private static T? Live<T>(T? joint) where T : Joint2D => joint is { IsDestroyed: false } ? joint : null;

    private static void MakeBreakable(Joint2D joint, float force, float torque)
    {
        joint.BreakForce = force;
        joint.BreakTorque = torque;
    }
}
