using Vornic.Zestrel.Runtime.Ragdoll.Damage;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>Something that injects a limb marked <see cref="VulnerableToInjection"/>.</summary>
public interface IInjectable
{
    void Inject(VulnerableToInjection target);
}
