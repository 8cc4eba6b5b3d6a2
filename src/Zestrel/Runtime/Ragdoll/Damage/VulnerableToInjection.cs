using Engine.Scene;

namespace Vornic.Zestrel.Runtime.Ragdoll.Damage;

/// <summary>Marks a limb object that a syringe may inject.</summary>
public sealed class VulnerableToInjection : Component
{
}
