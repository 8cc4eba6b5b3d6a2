namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>
/// Something that hurts a limb it touches: a blade, a body part, a bullet. The damage service reads it from the
/// other side of every limb contact and makes it harmless for a moment after each hit.
/// </summary>
public interface IDamageDealer
{
    WeaponType GetWeaponType();

    void SetWeaponType(WeaponType weaponType);

    /// <summary>The damage of this hit; a dealer may answer 0 (a melee weapon within its hit delay).</summary>
    int GetDamage();

    void SetDamage(int damage);
}
