using Engine.Physics;
using Engine.Scene;

namespace Vornic.Zestrel.Runtime.Ragdoll.Damage;

/// <summary>
/// A character's sonic sensor: any trigger contact sets the living character on fire and kills it. The sensor's
/// layer is reached only by sonic waves, so nothing else sets it off.
/// </summary>
public sealed class VulnerableToSonicBullet : Component, ITriggerHandler2D
{
    private RagdollCreature? _ragdollCreature;
    private Health? _health;

    public RagdollCreature? Creature => _ragdollCreature;

    /// <summary>The character's health, taken with the creature; the burning kill does not go through it.</summary>
    public Health? Health => _health;

    protected override void Awake()
    {
        _ragdollCreature = GetComponentInParent<RagdollCreature>();
        _health = GetComponentInParent<Health>();
    }

    void ITriggerHandler2D.OnTriggerEnter2D(Collider2D other)
    {
        if (_ragdollCreature is not { IsDestroyed: false, isDead: false } creature) return;
        creature.SetOnFire();
        creature.Die();
    }
}
