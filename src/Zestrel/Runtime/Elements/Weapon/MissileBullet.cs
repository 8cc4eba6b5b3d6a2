using Engine.Physics;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>The explosive bullet: at its first contact the blast of its own <see cref="Explosion"/> goes off, then the bullet is gone.</summary>
public class MissileBullet : FireArmProjectile
{
    public Explosion? explosion;

    protected override void Awake()
    {
        base.Awake();
        explosion = GetComponent<Explosion>();
    }

    public override void OnBulletContact(Collision2D collision)
    {
        if (explosion is { IsDestroyed: false } blast) blast.OnExplode();
        base.OnBulletContact(collision);
    }
}
