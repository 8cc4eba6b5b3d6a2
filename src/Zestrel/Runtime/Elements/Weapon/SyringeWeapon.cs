using Engine.Scene;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>The syringe's weapon component: it carries its <see cref="SyringeType"/>; the syringe behaviour injects.</summary>
public class SyringeWeapon : WeaponController, IInjectable
{
    public SyringeType SyringeType = SyringeType.Empty;

    public override void OnActive(SceneObject? parent)
    {
    }

    public override void OnDeactive()
    {
    }

    /// <summary>A Dead syringe marks the target's ragdoll dead (without the death steps); other kinds do nothing here.</summary>
    public virtual void Inject(VulnerableToInjection target)
    {
        if (target is null || target.IsDestroyed || SyringeType != SyringeType.Dead) return;
        var creature = target.SceneObject.GetComponentInParent<RagdollCreature>(includeInactive: true);
        if (creature != null) creature.isDead = true;
    }
}
