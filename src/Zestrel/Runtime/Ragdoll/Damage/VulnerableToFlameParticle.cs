using Engine.Rendering.Effects;
using Engine.Scene;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Weapon;

namespace Vornic.Zestrel.Runtime.Ragdoll.Damage;

/// <summary>
/// On a limb: a particle of a weapon's spray (a flamethrower, a spark gun) that touches the limb sets its living
/// character on fire and kills it, unless that character holds the weapon. Particles of anything that is not a
/// weapon element harm nobody.
/// </summary>
public sealed class VulnerableToFlameParticle : Component, IParticleCollisionHandler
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

    public void OnParticleCollision(ParticleCollisionEvent collision)
    {
        // Told on the particle system's side too; only the limb that was hit reacts.
        if (collision.Collider is not { IsDestroyed: false } hit || !ReferenceEquals(hit.SceneObject, SceneObject)) return;
        Burn(collision.System.SceneObject);
    }

    /// <summary>A particle of the system on <paramref name="source"/> touched this limb.</summary>
    public void Burn(SceneObject source)
    {
        if (_ragdollCreature is not { IsDestroyed: false, isDead: false } creature) return;
        if (source.GetComponentInParent<WeaponView>()?.Presenter is not IWeaponPresenter weapon) return;
        var owner = GetComponentInParent<CharacterView>()?.Presenter;
        if (owner != null && ReferenceEquals(weapon.CurrentPickedCharacter, owner)) return;
        creature.SetOnFire();
        creature.Die();
    }
}
