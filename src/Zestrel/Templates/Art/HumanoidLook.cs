/*
 * Describes a character's clothes and colours as plain values from which the limb pictures are
 * drawn.
 */
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Templates.Art;

public enum HairStyle
{
    Short,
    Bald,
    /// <summary>
    /// Painted in the look's Hair colour; it also selects boots.
    /// </summary>
    Helmet,
    Ragged,
}

public enum SleeveStyle
{
    /// <summary>A tank top: bare arms.</summary>
    None,
    Short,
    Long,
}

public enum OutfitPattern
{
    /// <summary>
    /// Adds no decoration to the shirt.
    /// </summary>
    Plain,
    Stripe,
    Camo,
    Torn,
}

/// <summary>How one humanoid character is dressed and coloured.</summary>
public sealed record HumanoidLook(
    string Name,
    Color Skin,
    Color Hair,
    HairStyle HairStyle,
    Color Shirt,
    Color ShirtDetail,
    SleeveStyle Sleeves,
    OutfitPattern Pattern,
    Color Pants,
    bool Shorts,
    Color Shoes,
    Color ShoeDetail,
    bool Beard = false,
    bool Undead = false,
    Color? Gloves = null,
    Color? Belt = null);
