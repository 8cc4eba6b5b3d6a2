using Engine.Physics;
using Engine.Scene;

namespace Vornic.Zestrel.Runtime.Elements.Weapon.Behaviors;

/// <summary>
/// The optic visor: each flag sent toggles its bit, so the pick-up sets Equipped and the drop clears it, and the
/// auto-attack switch toggles Active. The laser is on exactly while both are set. While worn, the visor's own
/// colliders (the beam's among them) ignore one another.
/// </summary>
public sealed class OpticBehavior : BaseMeleeWeaponBehavior
{
    public SceneObject? laser;

    public override void OnStateChange(WeaponStateFlag stateFlag)
    {
        WeaponState ^= stateFlag;
        const WeaponStateFlag on = WeaponStateFlag.Equipped | WeaponStateFlag.Active;
        laser?.SetActive((WeaponState & on) == on);

        var equipped = (WeaponState & WeaponStateFlag.Equipped) != 0;
        var own = SceneObject.GetComponentsInChildren<Collider2D>(includeInactive: true);
        foreach (var a in own)
        {
            foreach (var b in own)
            {
                if (!ReferenceEquals(a, b)) Physics2D.IgnoreCollision(a, b, equipped);
            }
        }
    }
}
