using static Vornic.Zestrel.Templates.Art.Palette;

namespace Vornic.Zestrel.Templates.Art;

/// <summary>The four humanoid characters' looks.</summary>
public static class HumanoidLooks
{
    /// <summary>Jeans, a blue tee with a white stripe, white sneakers.</summary>
    public static readonly HumanoidLook Human = new(
        "Human", Skin: Rgb(238, 190, 152), Hair: Rgb(96, 60, 34), HairStyle.Short,
        Shirt: Rgb(46, 118, 212), ShirtDetail: Rgb(240, 244, 250), SleeveStyle.Short, OutfitPattern.Stripe,
        Pants: Rgb(50, 66, 104), Shorts: false, Shoes: Rgb(236, 236, 232), ShoeDetail: Rgb(214, 52, 52),
        Belt: Rgb(84, 56, 36));

    /// <summary>Olive camouflage, helmet, gloves and black boots.</summary>
    public static readonly HumanoidLook Soldier = new(
        "Soldier", Skin: Rgb(196, 144, 106), Hair: Rgb(84, 102, 56), HairStyle.Helmet,
        Shirt: Rgb(102, 120, 70), ShirtDetail: Rgb(66, 82, 46), SleeveStyle.Long, OutfitPattern.Camo,
        Pants: Rgb(92, 108, 64), Shorts: false, Shoes: Rgb(38, 34, 32), ShoeDetail: Rgb(70, 62, 54),
        Gloves: Rgb(52, 46, 40), Belt: Rgb(58, 48, 34));

    /// <summary>Bald and bearded, a red tank top, black shorts and bare shins.</summary>
    public static readonly HumanoidLook Strongman = new(
        "Strongman", Skin: Rgb(212, 148, 106), Hair: Rgb(52, 34, 24), HairStyle.Bald,
        Shirt: Rgb(206, 38, 44), ShirtDetail: Rgb(250, 214, 64), SleeveStyle.None, OutfitPattern.Stripe,
        Pants: Rgb(30, 30, 40), Shorts: true, Shoes: Rgb(130, 44, 32), ShoeDetail: Rgb(240, 220, 200),
        Beard: true, Belt: Rgb(250, 214, 64));

    /// <summary>Green-grey skin, ragged hair, a torn stained shirt.</summary>
    public static readonly HumanoidLook Zombie = new(
        "Zombie", Skin: Rgb(132, 166, 110), Hair: Rgb(56, 60, 44), HairStyle.Ragged,
        Shirt: Rgb(150, 128, 96), ShirtDetail: Rgb(120, 46, 44), SleeveStyle.Short, OutfitPattern.Torn,
        Pants: Rgb(72, 76, 96), Shorts: false, Shoes: Rgb(84, 62, 42), ShoeDetail: Rgb(60, 44, 30),
        Undead: true);
}
