using Engine.Physics;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>The homing arrow: a bullet that survives its hits (its firearm moves and removes it).</summary>
public class PellionArrowProjectile : FireArmProjectile
{
    public override void OnBulletContact(Collision2D collision)
    {
    }
}
