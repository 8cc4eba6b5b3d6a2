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

    // Full from waking on, so a hit before the first frame does not find an empty ragdoll; the start sets it again, for
    // a maximum given after the component was added.
    protected override void Awake() => health = maxHealth;

    protected override void Start() => health = maxHealth;

    public float GetHealth() => health;

    public void SetHealth(float value) => health = value;
}
