using Engine.Physics;
using Engine.Rendering;
using Engine.Rendering.Effects;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Ragdoll;

/// <summary>
/// One limb of a ragdoll: a body, a collider, a sprite and usually a hinge to its parent limb. Its muscle is no
/// force: each physics step it turns the body straight to <see cref="muscleRotation"/> and keeps the body hard to
/// turn by raising its inertia, so joints and contacts barely move it. Limbs that detect ground probe for it each
/// frame. Nothing here allocates per frame or step.
/// </summary>
public sealed class RagdollLimb : Component, ICollisionHandler2D, ITriggerHandler2D
{
    public const float MINIMUM_MUSCLE_FORCE = 0.001f;

    /// <summary>Stiffness applied at creation relative to the designed one.</summary>
    public const float MuscleForceFactor = 3f;

    private const int ProbeCapacity = 16;
    private static readonly Collider2D[] ProbeHits = new Collider2D[ProbeCapacity];

    public bool isMuscleActive = true;

    /// <summary>Target angle of the body, degrees.</summary>
    public float muscleRotation;

    public float muscleForce = 1f;

    private float _baseMuscleForce = 1f;

    public bool isActiveGroundDetection;
    public LayerMask groundLayer;
    public Vector2 groundCheckOriginOffset = new(0f, -1f);
    public float groundCheckRadius = 0.25f;
    public bool isGrounded;

    /// <summary>The creature's centre limb: blasts reach a ragdoll only through a limb with this flag.</summary>
    public bool isCenterOfRagdoll;

    public bool useCustomCenterOfMass;
    public Vector2 customCenterOfMass;

    public readonly RagdollLimbCollisionEvent OnRagdollLimbCollisionEnter2D = new();
    public readonly RagdollLimbCollisionEvent OnRagdollLimbCollisionExit2D = new();
    public readonly RagdollLimbTriggerEvent OnRagdollLimbTriggerEnter2D = new();
    public readonly RagdollLimbTriggerEvent OnRagdollLimbTriggerExit2D = new();

    /// <summary>The limb's body; a template may set it before creation so the creature can read it first.</summary>
    public Rigidbody2D? rigidbody;

    private Collider2D? collider;

    /// <summary>Rest inertia, as the physics computed it at creation.</summary>
    private float currentInertia;

    /// <summary>A slot for the owning element; nothing in the ragdoll calls it.</summary>
    public Action? OnClickAction;

    public SpriteRenderer? boneSpriteRenderer;
    public ParticleSystem? fireParticleSystem;

    public HingeJoint2D? LimbHingeJoint;
    public FrictionJoint2D? LimbFrictionJoint;

    /// <summary>The designed stiffness (a template sets it; resizing scales <see cref="muscleForce"/> from it).</summary>
    public float BaseMuscleForce
    {
        get => _baseMuscleForce;
        set => _baseMuscleForce = value;
    }

    public Collider2D? LimbCollider => collider;

    /// <summary>The inertia the body had at creation.</summary>
    public float RestInertia => currentInertia;

    protected override void Awake()
    {
        rigidbody = GetComponent<Rigidbody2D>();
        currentInertia = rigidbody?.Inertia ?? 0f;
        if (boneSpriteRenderer != null) boneSpriteRenderer.SceneObject.SetActive(false);
        collider = GetComponent<Collider2D>();
        muscleForce = BaseMuscleForce * MuscleForceFactor;
        LimbHingeJoint = GetComponent<HingeJoint2D>();
        LimbFrictionJoint = GetComponent<FrictionJoint2D>();
    }

    protected override void Update()
    {
        CheckGround();
        if (useCustomCenterOfMass && rigidbody != null
            && Vector2.DistanceSquared(rigidbody.CenterOfMass, customCenterOfMass) >= 9.99999944e-11f)
        {
            rigidbody.CenterOfMass = customCenterOfMass;
        }
    }

    protected override void FixedUpdate()
    {
        if (rigidbody is null) return;
        if (isMuscleActive) rigidbody.MoveRotation(muscleRotation);
        // Whether the muscle is on or off, the body keeps its stiffened inertia.
        var inertia = muscleForce >= MINIMUM_MUSCLE_FORCE ? muscleForce * currentInertia : MINIMUM_MUSCLE_FORCE;
        if (inertia > 0f) rigidbody.Inertia = inertia;
    }

    private void CheckGround()
    {
        isGrounded = false;
        if (collider is null || collider.IsDestroyed || !isActiveGroundDetection || groundLayer.Value == 0) return;
        var radians = MathHelper.ToRadians(Transform.ZAngle);
        var (sin, cos) = MathF.SinCos(radians);
        var o = groundCheckOriginOffset;
        var center = collider.Bounds.Center + new Vector2(o.X * cos - o.Y * sin, o.X * sin + o.Y * cos);
        var count = Physics2D.OverlapCircleNonAlloc(center, groundCheckRadius, ProbeHits, groundLayer);
        for (var i = 0; i < count; i++)
        {
            var hit = ProbeHits[i];
            ProbeHits[i] = null!;
            if (isGrounded || ReferenceEquals(hit, collider) || Physics2D.GetIgnoreCollision(hit, collider)) continue;
            isGrounded = true;
        }
    }

    public void ShowSkeleton()
    {
        if (boneSpriteRenderer is null) return;
        boneSpriteRenderer.SceneObject.SetActive(true);
        var own = GetComponent<SpriteRenderer>();
        if (own != null) own.Enabled = false;
    }

    public void Zombiefy()
    {
        var own = GetComponent<SpriteRenderer>();
        if (own != null) own.Color = new Color(0f, 1f, 0f, 1f);
    }

    public void SetOnFire()
    {
        if (fireParticleSystem != null) fireParticleSystem.SceneObject.SetActive(true);
    }

    public void ResetMuscleRotation() => muscleRotation = 0f;

    /// <summary>The limb's current local angle becomes its target, in [0, 360).</summary>
    public void SyncMuscleRotationWithObject()
    {
        var z = Transform.LocalEulerAngles.Z % 360f;
        muscleRotation = z < 0f ? z + 360f : z;
    }

    /// <summary>The creature of the nearest ancestor that has one (the limb's own object is not looked at).</summary>
    public RagdollCreature? GetRootParent()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var creature = t.SceneObject.GetComponent<RagdollCreature>();
            if (creature != null) return creature;
        }
        return null;
    }

    void ICollisionHandler2D.OnCollisionEnter2D(Collision2D collision) => OnRagdollLimbCollisionEnter2D.Invoke(this, collision);

    void ICollisionHandler2D.OnCollisionExit2D(Collision2D collision) => OnRagdollLimbCollisionExit2D.Invoke(this, collision);

    void ITriggerHandler2D.OnTriggerEnter2D(Collider2D other) => OnRagdollLimbTriggerEnter2D.Invoke(this, other);

    void ITriggerHandler2D.OnTriggerExit2D(Collider2D other) => OnRagdollLimbTriggerExit2D.Invoke(this, other);
}
