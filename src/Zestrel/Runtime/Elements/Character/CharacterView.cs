using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Runtime.Ragdoll;

namespace Vornic.Zestrel.Runtime.Elements.Character;

/// <summary>
/// The root component of a character: its ragdoll, limbs and first hand, looked up when the view is created, and the
/// per-frame hook through which the presenter ticks. The template assigns the team flag, the body parts that hurt
/// on contact, the attack-range marker and the hand that resizing compensates.
/// </summary>
public class CharacterView : BaseElementView
{
    /// <summary>A limb's designed stiffness times this, times the size, is its stiffness after a resize.</summary>
    public const float ResizeMuscleFactor = 3f;

    /// <summary>A probing limb's ground radius per unit of size.</summary>
    public const float ResizeGroundRadius = 0.25f;

    public RagdollCreature? rootRagdollCreature;
    public List<RagdollLimb> ragdollLimbs = new();
    public Interact? interact;
    public Action? OnTickUpdate;
    public SpriteRenderer? Flag;
    public List<MeleeWeapon> listPathCauseDamage = new();
    public SpriteRenderer? attackRangeImage;
    public Transform? handTransform;

    protected override void Awake()
    {
        // Looked up early as well as at start, so a presenter linking the view in its first frame finds them.
        rootRagdollCreature = GetComponent<RagdollCreature>();
        ragdollLimbs = SceneObject.GetComponentsInChildren<RagdollLimb>();
        interact = SceneObject.GetComponentInChildren<Interact>();
    }

    protected override void Update() => OnViewUpdate();

    /// <summary>The animator that takes the walk flags.</summary>
    public Animator? Animator => rootRagdollCreature?.animator ?? GetComponent<Animator>();

    /// <summary>
    /// Mirrors every limb to the presenter's facing, keeps walking the new way when the character walks or attacks,
    /// and turns a weapon held by its grips with it.
    /// </summary>
    public override void Flip()
    {
        if (Presenter is null) return;
        var model = Presenter.ActionModel;
        var right = model.Direction == Direction.Right;
        if (rootRagdollCreature != null) rootRagdollCreature.ToRight = right;
        foreach (var limb in ragdollLimbs)
        {
            if (limb.IsDestroyed) continue;
            var s = limb.Transform.LocalScale;
            var x = MathF.Abs(s.X);
            limb.Transform.LocalScale = s with { X = right ? x : -x };
        }
        if ((model.GetStatus(IGEActionType.Animation) || model.GetStatus(IGEActionType.AutoAttack)) && !model.GetStatus(IGEActionType.Freeze)
            && Animator is { } animator)
        {
            animator.SetBool(RagdollCreature.WalkRightParameter, right);
            animator.SetBool(RagdollCreature.WalkLeftParameter, !right);
        }
        if ((Presenter as CharacterPresenter)?.CurrentWeaponPresenter is { } weapon && weapon.GetWeaponView() is { IsDestroyed: false } weaponView
            && weaponView.SceneObject.GetComponentInChildren<WeaponController>() is { AttachPoints.Length: > 0 })
        {
            weapon.ActionModel.Direction = model.Direction;
            weaponView.Flip();
        }
    }

    /// <summary>Freezes every limb in place, or lets them all move again.</summary>
    public override void Freeze(bool isFreeze)
    {
        foreach (var limb in ragdollLimbs)
        {
            if (limb.rigidbody is { IsDestroyed: false } body) body.Constraints = isFreeze ? RigidbodyConstraints2D.FreezeAll : RigidbodyConstraints2D.None;
        }
    }

    /// <summary>
    /// Each limb to a y scale of <paramref name="value"/> (keeping its proportions and mirror), with stiffness and ground
    /// reach to match and mass 1 / value; the hand node is scaled back so a held weapon keeps its size.
    /// </summary>
    public override void Resize(float value)
    {
        if (!(value > 0f) || float.IsInfinity(value)) return;
        foreach (var limb in ragdollLimbs)
        {
            if (limb.IsDestroyed) continue;
            var s = limb.Transform.LocalScale;
            if (s.Y != 0f) limb.Transform.LocalScale = new Vector3(s.X / s.Y * value, value, s.Z / s.Y * value);
            limb.muscleForce = limb.BaseMuscleForce * value * ResizeMuscleFactor;
            if (limb.groundCheckRadius != 0f) limb.groundCheckRadius = value * ResizeGroundRadius;
            if (limb.rigidbody is { IsDestroyed: false } body) body.Mass = 1f / value;
        }
        if (handTransform is { IsDestroyed: false } hand)
        {
            var h = hand.LocalScale;
            if (h.Y != 0f) hand.LocalScale = new Vector3(h.X / h.Y / value, 1f / value, h.Z / h.Y / value);
        }
    }

    /// <summary>An unarmed character's attack: its body parts hurt by touching, so there is nothing to do.</summary>
    public virtual void DoNormalAttack()
    {
    }

    public virtual void OnViewUpdate() => OnTickUpdate?.Invoke();
}
