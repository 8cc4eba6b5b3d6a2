using Engine.Physics;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>
/// The bullet damage dealer. Bullets are fast and small, so their bodies take continuous collision; a bullet is gone
/// after its first contact, the damage service having handled the same contact on the limb's side.
/// </summary>
public class FireArmProjectile : Engine.Scene.Component, IDamageDealer, ICollisionHandler2D
{
    public int damage;

    private WeaponType weaponType = WeaponType.Bullet;

    protected override void Awake()
    {
        if (GetComponent<Rigidbody2D>() is { } body) body.IsBullet = true;
    }

    public virtual WeaponType GetWeaponType() => weaponType;

    public virtual void SetWeaponType(WeaponType type) => weaponType = type;

    public virtual int GetDamage() => damage;

    public virtual void SetDamage(int value) => damage = value;

    /// <summary>Any contact, limb or not, ends the bullet.</summary>
    public virtual void OnBulletContact(Collision2D collision) => Engine.Scene.SceneObject.Destroy(SceneObject);

    void ICollisionHandler2D.OnCollisionEnter2D(Collision2D collision) => OnBulletContact(collision);
}
