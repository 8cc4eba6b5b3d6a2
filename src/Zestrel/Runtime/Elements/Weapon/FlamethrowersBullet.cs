using Engine.Physics;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>A flame bullet: it deals its damage like any bullet but is not destroyed by its contacts.</summary>
public class FlamethrowersBullet : FireArmProjectile
{
    public override void OnBulletContact(Collision2D collision)
    {
    }
}
