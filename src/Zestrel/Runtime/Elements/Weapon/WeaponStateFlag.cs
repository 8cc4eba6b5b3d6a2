namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>What a weapon is doing; flags combine.</summary>
[Flags]
public enum WeaponStateFlag
{
    /// <summary>Lying free, or switched off.</summary>
    None = 0,

    /// <summary>Held, or switched on by the Active action.</summary>
    Equipped = 1,

    /// <summary>Declared; nothing sets it.</summary>
    Reloading = 2,

    /// <summary>The holder's auto-attack switch was used.</summary>
    Active = 4,

    /// <summary>Declared; nothing sets it.</summary>
    Charging = 8,
}
