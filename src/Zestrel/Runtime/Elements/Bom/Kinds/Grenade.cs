using Vornic.Zestrel.Runtime.Elements.Weapon;

namespace Vornic.Zestrel.Runtime.Elements.Bom.Kinds;

/// <summary>Goes off the moment it is set off.</summary>
public class Grenade : Explosion
{
    public override void OnExplode()
    {
        base.OnExplode();
        OnExplodeComplete?.Invoke();
    }
}
