using Engine.Scene;

namespace Vornic.Zestrel.Runtime.Ragdoll.Damage;

/// <summary>
/// A ragdoll's health, on its root beside the <see cref="RagdollCreature"/>. The damage service lowers it; revival,
/// the injection kill and props set it directly.
/// </summary>
public sealed class Health : Component
{
    public float health;
    public float maxHealth = 100f;

    /// <summary>The ragdoll takes impact damage.</summary>
    public bool TakeFallDamage = true;

    protected override void Start() => health = maxHealth;

    public float GetHealth() => health;

    public void SetHealth(float value) => health = value;
}
