namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>What a syringe carries.</summary>
public enum SyringeType
{
    Dead = 0,
    Zombie = 1,
    Revive = 2,
    Acid = 3,
    Empty = 4,
}
