/*
 * Paints each flag pixel by pixel from a table of designs. The first read of All runs Draw over
 * the whole table and keeps the sprites; later reads return the same list. Draw settles each pixel
 * in a fixed order, stripe, then canton, then disc, so a later layer covers an earlier one.
 * CountryFlags looks flags up by sprite name, which makes the table's codes lookup keys.
 */
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Panekit.Events;

/// <summary>
/// Small code-drawn flag pictures, one sprite per country code, each named by its code: stripes across or down, an
/// optional disc and, for "us", a canton. Pictures stand for the countries; they are not exact flags.
/// </summary>
public static class CountryFlagArt
{
    private const int Width = 60;
    private const int Height = 40;

    /// <summary>
    /// Static fields initialise in textual order, so the colours must stay above Designs; below it,
    /// the stripes would hold default colours.
    /// </summary>
    private static readonly Color Red = new(206, 32, 41);
    private static readonly Color White = new(245, 245, 245);
    private static readonly Color Blue = new(0, 56, 147);
    private static readonly Color Green = new(0, 122, 61);
    private static readonly Color Yellow = new(255, 205, 0);
    private static readonly Color Black = new(30, 30, 30);
    private static readonly Color Saffron = new(255, 153, 51);
    private static readonly Color Sky = new(0, 140, 220);

    /// <summary>
    /// Stripes share the picture evenly, so repeating a colour widens its band: Red, Yellow,
    /// Yellow, Red over 40 rows gives 10, 20 and 10.
    /// </summary>
    private static readonly (string Code, bool Down, Color[] Stripes, Color? Disc, float Radius)[] Designs =
    [
        ("us", false, [Red, White, Red, White, Red, White, Red], null, 0f),
        ("kr", false, [White], Red, 0.3f),
        ("vn", false, [Red], Yellow, 0.28f),
        ("jp", false, [White], Red, 0.3f),
        ("in", false, [Saffron, White, Green], Blue, 0.12f),
        ("sa", false, [Green], White, 0.12f),
        ("es", false, [Red, Yellow, Yellow, Red], null, 0f),
        ("pt", true, [Green, Red, Red], Yellow, 0.2f),
        ("tr", false, [Red], White, 0.24f),
        ("pl", false, [White, Red], null, 0f),
        ("th", false, [Red, White, Blue, Blue, White, Red], null, 0f),
        ("ru", false, [White, Blue, Red], null, 0f),
        ("de", false, [Black, Red, Yellow], null, 0f),
        ("fr", true, [Blue, White, Red], null, 0f),
        ("it", true, [Green, White, Red], null, 0f),
        ("br", false, [Green], Yellow, 0.32f),
        ("ca", true, [Red, White, White, Red], Red, 0.16f),
        ("mx", true, [Green, White, Red], Green, 0.1f),
        ("id", false, [Red, White], null, 0f),
        ("ua", false, [Sky, Yellow], null, 0f),
    ];

    private static readonly Lazy<List<Sprite>> AllSprites = new(() => Designs.Select(Draw).ToList());

    /// <summary>Every flag, in a fixed order; "us" first.</summary>
    public static IReadOnlyList<Sprite> All => AllSprites.Value;

    private static Sprite Draw((string Code, bool Down, Color[] Stripes, Color? Disc, float Radius) design)
    {
        var pixels = new Color[Width * Height];
        var centre = new Vector2(Width / 2f, Height / 2f);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // Integer division keeps the band below the stripe count: with three stripes
                // across, row 13 gives 39 / 40 = 0 and row 14 gives 42 / 40 = 1.
                var band = design.Down ? x * design.Stripes.Length / Width : y * design.Stripes.Length / Height;
                var c = design.Stripes[band];
                if (design.Code == "us" && x < Width * 0.45f && y < Height * 0.55f) c = Blue;
                // Distances run from pixel centres, which keeps the disc symmetrical; a Radius of
                // 0.3 gives 0.3 * 40 * 1.2 = 14.4 pixels.
                if (design.Disc is { } disc && Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) <= design.Radius * Height * 1.2f) c = disc;
                pixels[y * Width + x] = c;
            }
        }
        var texture = new Texture("flags/" + design.Code, Width, Height, pixels);
        return new Sprite(design.Code, texture, border: Vector4.Zero);
    }
}
