using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Weapon;

namespace Vornic.Zestrel.Runtime.Ragdoll;

/// <summary>
/// A ragdoll's hand. Its trigger notices the weapons in reach and remembers the nearest (horizontally); on request it
/// takes that weapon or lets go of the one it holds. A weapon with grip points is held by joints from this hand and
/// the other hand; one without becomes a rigid child of the hand; one whose <see cref="WeaponController.isNormalActive"/>
/// is cleared is handed over through its own <see cref="WeaponController.OnActive"/>, with this hand's object, or the head for the optic visor.
/// </summary>
public sealed class Interact : Component, ITriggerHandler2D, IInputSystem
{
    /// <summary>Angular drag a grip point gets while held, so the weapon does not spin in the hand.</summary>
    public const float HeldGripAngularDrag = 100f;

    /// <summary>The physics default, which a grip point gets back when let go.</summary>
    public const float FreeGripAngularDrag = 0.05f;

    /// <summary>The ragdoll's root: its colliders stop colliding with a held weapon.</summary>
    public SceneObject? root;

    /// <summary>The body whose object uses the held weapon.</summary>
    public Rigidbody2D? parent;

    public Transform? handTransform;
    public Rigidbody2D? HandBody;
    public HingeJoint2D? HandHingeJointToArm;
    public FixedJoint2D? HandFixedJointToWeapon;
    public bool useNewInputSystem;
    private SceneObject? nearestInteractable;
    public SceneObject? currentInteractable;
    private Transform? originalParent;
    public Interact? anotherInteract;
    private Vector2 aimPosition;

    public Interact()
    {
        useNewInputSystem = InputSystemSwitcher.UseNewInputSystem;
    }

    /// <summary>The nearest free-looking weapon in reach, or none.</summary>
    public SceneObject? NearestInteractable => Live(nearestInteractable);

    /// <summary>The world point of the last aim input.</summary>
    public Vector2 AimPosition => aimPosition;

    protected override void Awake()
    {
        useNewInputSystem = InputSystemSwitcher.UseNewInputSystem;
        if (handTransform != null) HandBody = handTransform.SceneObject.GetComponent<Rigidbody2D>();
    }

    void ITriggerHandler2D.OnTriggerEnter2D(Collider2D other)
    {
        if (!other.SceneObject.CompareTag(Equipable.EquipableTag)) return;
        if (IsNearer(other.SceneObject)) nearestInteractable = other.SceneObject;
    }

    void ITriggerHandler2D.OnTriggerStay2D(Collider2D other)
    {
        if (!other.SceneObject.CompareTag(Equipable.EquipableTag)) return;
        if (other.SceneObject.GetComponent<WeaponController>() is not { IsUsed: false }) return;
        if (IsNearer(other.SceneObject)) nearestInteractable = other.SceneObject;
    }

    void ITriggerHandler2D.OnTriggerExit2D(Collider2D other)
    {
        if (ReferenceEquals(other.SceneObject, nearestInteractable)) nearestInteractable = null;
    }

    /// <summary>Only the horizontal distance counts, and only a strictly closer weapon replaces the nearest.</summary>
    private bool IsNearer(SceneObject candidate)
    {
        if (Live(nearestInteractable) is not { } nearest) return true;
        var x = Transform.Position.X;
        return MathF.Abs(nearest.Transform.Position.X - x) > MathF.Abs(candidate.Transform.Position.X - x);
    }

    /// <summary>Takes the nearest free weapon; a hand that holds one, or has none in reach, lets go instead.</summary>
    public void OnInteract()
    {
        Reset();
        var nearest = Live(nearestInteractable);
        var weapon = nearest?.GetComponentInChildren<WeaponController>(includeInactive: true);
        if (nearest is null || weapon is null || weapon.IsUsed || Live(currentInteractable) is not null)
        {
            if (Live(currentInteractable)?.GetComponentInChildren<WeaponController>(includeInactive: true) is { } held)
            {
                if (!held.isNormalActive) held.OnDeactive();
                held.IsUsed = false;
            }
            currentInteractable = null;
            return;
        }

        IgnoreCollision(true, nearest);
        originalParent = nearest.Transform.Parent;
        if (weapon.isNormalActive && weapon.AttachPoints.Length > 0) HoldByGrips(nearest, weapon);
        else if (weapon.isNormalActive) Carry(nearest);
        else weapon.OnActive(weapon is OpticController ? HeadOfRagdoll() ?? SceneObject : SceneObject);

        if (nearest.GetComponent<Equipable>() is { } equipable && handTransform != null)
        {
            var angle = handTransform.ZAngle % 360f;
            if (angle < 0f) angle += 360f;
            nearest.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(equipable.rotationOffset + angle));
        }
        if (nearest.GetComponent<RotationFlipper>() is { } flipper) flipper.activeRotationFlip = true;
        currentInteractable = nearest;
        weapon.IsUsed = true;
    }

    /// <summary>The head limb of this hand's ragdoll, where a visor is worn.</summary>
    private SceneObject? HeadOfRagdoll()
    {
        var creature = Live(root)?.GetComponent<RagdollCreature>() ?? SceneObject.GetComponentInParent<RagdollLimb>()?.GetRootParent();
        return creature?.Head is { IsDestroyed: false } head ? head.SceneObject : null;
    }

    private void HoldByGrips(SceneObject weaponObject, WeaponController weapon)
    {
        if (weaponObject.GetComponent<Rigidbody2D>() is { } body) body.IsKinematic = false;
        Grip(weapon.AttachPoints[0]);
        if (weapon.AttachPoints.Length > 1 && anotherInteract != null) anotherInteract.Grip(weapon.AttachPoints[1]);
    }

    private void Grip(Rigidbody2D? point)
    {
        if (HandFixedJointToWeapon != null)
        {
            HandFixedJointToWeapon.Enabled = true;
            HandFixedJointToWeapon.ConnectedBody = point;
        }
        if (HandBody != null) HandBody.IsKinematic = false;
        if (HandHingeJointToArm != null) HandHingeJointToArm.Enabled = true;
        if (point is { IsDestroyed: false }) point.AngularDrag = HeldGripAngularDrag;
    }

    private void Carry(SceneObject weaponObject)
    {
        if (handTransform is null) return;
        weaponObject.Transform.SetParent(handTransform, false);
        handTransform.Rotation = Quaternion.Identity;
        if (weaponObject.GetComponent<Rigidbody2D>() is { } body) body.IsKinematic = true;
        weaponObject.Transform.Position = handTransform.Position;
        if (SceneObject.GetComponentInParent<RagdollLimb>()?.GetRootParent() is { } creature)
            Transform.LocalScale = new Vector3(creature.ToRight ? 1f : -1f, 1f, 1f);
    }

    /// <summary>Uses the held weapon on behalf of <see cref="parent"/>'s object.</summary>
    public void OnAttack()
    {
        if (Live(currentInteractable)?.GetComponent<IInteractable>() is { } use) use.interact(parent?.SceneObject);
    }

    /// <summary>The action-based input's use of the hand; only the start of the action counts.</summary>
    public void OnInteract(bool actionStarted)
    {
        if (actionStarted && useNewInputSystem) OnInteract();
    }

    /// <summary>The action-based input's aim, a screen point.</summary>
    public void OnAim(Vector2 screenPosition)
    {
        if (!useNewInputSystem || Camera.Main is not { } camera) return;
        var world = camera.ScreenToWorldPoint(new Vector3(screenPosition, 0f));
        aimPosition = new Vector2(world.X, world.Y);
    }

    /// <summary>Free when nothing is held, or when what is held is a weapon no hand uses.</summary>
    public bool CanInteract()
    {
        if (Live(currentInteractable) is not { } held) return true;
        return held.GetComponent<WeaponController>() is { IsUsed: false };
    }

    /// <summary>The colliders of the ragdoll (active ones) and of the object (all) stop or start colliding pairwise.</summary>
    public void IgnoreCollision(bool ignore, SceneObject target)
    {
        if (Live(target) is null) return;
        var own = Live(root)?.GetComponentsInChildren<Collider2D>() ?? new List<Collider2D>();
        var theirs = target.GetComponentsInChildren<Collider2D>(includeInactive: true);
        foreach (var a in own)
        {
            foreach (var b in theirs)
            {
                if (!ReferenceEquals(a, b)) Physics2D.IgnoreCollision(a, b, ignore);
            }
        }
    }

    /// <summary>Undoes the attachment of the held weapon; what is held stays held.</summary>
    public void Reset()
    {
        if (Live(currentInteractable) is not { } held) return;
        IgnoreCollision(false, held);
        if (held.GetComponent<Rigidbody2D>() is { } body) body.IsKinematic = false;
        if (held.GetComponent<RotationFlipper>() is { } flipper) flipper.activeRotationFlip = false;
        held.Transform.SetParent(Live(originalParent?.SceneObject)?.Transform, true);
        if (held.GetComponentInChildren<WeaponController>(includeInactive: true) is { } weapon)
        {
            foreach (var point in weapon.AttachPoints)
            {
                if (point is { IsDestroyed: false }) point.AngularDrag = FreeGripAngularDrag;
            }
        }
        Release();
        anotherInteract?.Release();
    }

    private void Release()
    {
        if (handTransform is { IsDestroyed: false } hand && hand.SceneObject.GetComponent<Joint2D>() is { } first) first.Enabled = false;
        if (HandBody is { IsDestroyed: false }) HandBody.IsKinematic = true;
        if (HandHingeJointToArm is { IsDestroyed: false }) HandHingeJointToArm.Enabled = false;
    }

    public bool UseNewInputSystem() => useNewInputSystem;

    public void SetUseNewInputSystem(bool useNewInputSystem) => this.useNewInputSystem = useNewInputSystem;

    private static SceneObject? Live(SceneObject? o) => o is { IsDestroyed: false } ? o : null;
}
