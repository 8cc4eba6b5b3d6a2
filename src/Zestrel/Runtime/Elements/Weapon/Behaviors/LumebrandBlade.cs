using Engine.Physics;
using Engine.Scene;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Ragdoll;

namespace Vornic.Zestrel.Runtime.Elements.Weapon.Behaviors;

/// <summary>
/// The lit blade of the energy blade: a character it starts touching is set on fire and dies, unless it is the one
/// holding the blade. A creature already dead burns and dies again.
/// </summary>
public sealed class LumebrandBlade : Component, ICollisionHandler2D
{
    /// <summary>Raised with each creature the blade killed.</summary>
    public event Action<RagdollCreature>? Killed;

    void ICollisionHandler2D.OnCollisionEnter2D(Collision2D collision) => Strike(collision.Collider.SceneObject);

    /// <summary>The start of a contact with <paramref name="other"/>.</summary>
    public void Strike(SceneObject? other)
    {
        if (other is null || other.IsDestroyed) return;
        var view = other.GetComponentInParent<CharacterView>(includeInactive: true);
        if (view is null) return;
        var creature = view.SceneObject.GetComponent<RagdollCreature>();
        if (creature is null) return;
        var weapon = SceneObject.GetComponentInParent<WeaponView>(includeInactive: true);
        if (weapon?.Presenter is IWeaponPresenter presenter && view.Presenter is { } struck
            && ReferenceEquals(presenter.CurrentPickedCharacter, struck)) return;
        creature.SetOnFire();
        creature.Die();
        Killed?.Invoke(creature);
    }
}
