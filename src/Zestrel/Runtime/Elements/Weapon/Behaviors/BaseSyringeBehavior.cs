using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;

namespace Vornic.Zestrel.Runtime.Elements.Weapon.Behaviors;

/// <summary>
/// The syringe: set to Equipped with a target, it turns its needle toward the target's body and flies at it; the
/// first limb it then touches that can be injected gets its content, once in the syringe's life, and the syringe
/// sticks in that limb.
/// </summary>
public class BaseSyringeBehavior : BaseWeaponBehavior, ITriggerHandler2D
{
    /// <summary>The impulse of a throw per unit of direction.</summary>
    public const float ThrowImpulse = 10f;

    /// <summary>A direction shorter than this gives no impulse.</summary>
    public const float MinimumDirection = 0.00001f;

    /// <summary>The layers a stuck syringe no longer touches, with <see cref="StaticVariable.LayerMask.EntityLayer"/>.</summary>
    public const string GroundsLayer = "Grounds";

    public const string DefaultLayer = "Default";

    public SyringeWeapon? SyringeWeapon;
    public bool isInjected;
    public SceneObject? lastObject;

    /// <summary>Raised with the character injected and the content it got.</summary>
    public event Action<CharacterView, SyringeType>? Injected;

    protected override void Awake()
    {
        WeaponState = WeaponStateFlag.None;
        isInjected = false;
    }

    /// <summary>A syringe is thrown only with a target (the two-argument form).</summary>
    public override void OnStateChange(WeaponStateFlag stateFlag)
    {
    }

    /// <summary>Records a new state; exactly Equipped, before any injection, throws the syringe at <paramref name="characterPresenter"/>.</summary>
    public virtual void OnStateChange(WeaponStateFlag stateFlag, CharacterPresenter? characterPresenter)
    {
        if (stateFlag == WeaponState) return;
        WeaponState = stateFlag;
        if (stateFlag != WeaponStateFlag.Equipped || isInjected) return;
        if (characterPresenter?.Ragdoll?.Body is not { IsDestroyed: false } body) return;

        var from = Transform.Position;
        var to = body.Transform.Position;
        var direction = new Vector2(to.X - from.X, to.Y - from.Y);
        // The needle is the syringe's local up; the angle is taken directly, which also holds for a target straight below.
        if (direction.LengthSquared() > 0f)
        {
            var degrees = MathHelper.ToDegrees(MathF.Atan2(direction.Y, direction.X)) - 90f;
            Transform.Rotation = EulerMath.FromZ(degrees);
        }
        if (direction.Length() < MinimumDirection) return;
        GetComponent<Rigidbody2D>()?.AddForce(Vector2.Normalize(direction) * ThrowImpulse, ForceMode2D.Impulse);
    }

    void ITriggerHandler2D.OnTriggerEnter2D(Collider2D other) => OnNeedleContact(other);

    /// <summary>The start of a trigger contact with <paramref name="other"/>.</summary>
    public virtual void OnNeedleContact(Collider2D? other)
    {
        if (isInjected || other is null || other.IsDestroyed) return;
        var vulnerable = other.SceneObject.GetComponent<VulnerableToInjection>();
        var view = other.SceneObject.GetComponentInParent<CharacterView>(includeInactive: true);
        if (view is null) return;
        if (ReferenceEquals(view.SceneObject, lastObject) || vulnerable is null) return;

        isInjected = true;
        WeaponState = WeaponStateFlag.Equipped;
        var kind = SyringeWeapon?.SyringeType ?? SyringeType.Empty;
        var presenter = view.Presenter as CharacterPresenter;
        var creature = view.SceneObject.GetComponent<RagdollCreature>();
        switch (kind)
        {
            case SyringeType.Dead: presenter?.Death(); break;
            case SyringeType.Zombie: creature?.Zombiefy(); break;
            case SyringeType.Revive: presenter?.Revive(); break;
            case SyringeType.Acid: creature?.ShowSkeleton(); break;
        }
        Stick(other.SceneObject);
        lastObject = view.SceneObject;
        Injected?.Invoke(view, kind);
    }

    private void Stick(SceneObject into)
    {
        if (GetComponent<Rigidbody2D>() is { } body) body.Simulated = false;
        Transform.SetParent(into.Transform, true);
        var excluded = LayerMask.GetMask(StaticVariable.LayerMask.EntityLayer, GroundsLayer, DefaultLayer);
        foreach (var collider in SceneObject.GetComponentsInChildren<Collider2D>())
        {
            if (collider.IsActiveAndEnabled) collider.ExcludeLayers = excluded;
        }
    }
}
