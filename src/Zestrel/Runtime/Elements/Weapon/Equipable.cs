using Engine.Scene;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>
/// The grip angle of a weapon: taken by a hand, the weapon turns to the hand's angle plus <see cref="rotationOffset"/>.
/// The colliders a hand can reach carry the tag <see cref="EquipableTag"/>.
/// </summary>
public sealed class Equipable : Component
{
    /// <summary>The tag of the weapon colliders that a hand's reach notices.</summary>
    public const string EquipableTag = "Equipable";

    /// <summary>Degrees added to the hand's angle.</summary>
    public float rotationOffset;
}
