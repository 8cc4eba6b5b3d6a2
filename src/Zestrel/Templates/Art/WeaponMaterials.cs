using Microsoft.Xna.Framework;
using static Vornic.Zestrel.Templates.Art.Palette;

namespace Vornic.Zestrel.Templates.Art;

/// <summary>The metals, wood and leather the blades, pistols and rifles and the melee weapons are drawn in, so they read as one set.</summary>
internal static class WeaponMaterials
{
    public static readonly Color Steel = Rgb(196, 204, 214);
    public static readonly Color Edge = Rgb(238, 242, 248);
    public static readonly Color Gunmetal = Rgb(58, 62, 70);
    public static readonly Color Wood = Rgb(132, 84, 46);
    public static readonly Color Leather = Rgb(86, 52, 34);
    public static readonly Color Brass = Rgb(214, 170, 64);
}
