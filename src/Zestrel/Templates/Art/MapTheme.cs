/*
 * Holds the colours and the far-scenery choice that drawing code reads for a map, with three ready
 * themes kept as shared read-only records.
 */
using Microsoft.Xna.Framework;
using static Vornic.Zestrel.Templates.Art.Palette;

namespace Vornic.Zestrel.Templates.Art;

public enum Skyline
{
    /// <summary>
    /// MapCardArt draws peaks from its default arm, so this value, like one added later, needs no
    /// arm there.
    /// </summary>
    Mountains,
    City,
    Mesas,
}

/// <summary>The colours and far scenery of one map.</summary>
public sealed record MapTheme(
    string Name,
    Color SkyTop,
    Color SkyBottom,
    Skyline Skyline,
    Color Far,
    Color Near,
    Color Soil,
    Color SoilDark,
    Color Grass,
    Color GrassDark,
    bool Bricks)
{
    /// <summary>
    /// Arguments match by position: after the skyline come Far, Near, Soil, SoilDark, Grass and
    /// GrassDark. Swapping two still compiles and just miscolours the map.
    /// </summary>
    public static readonly MapTheme Classic = new("Classic", Rgb(104, 164, 230), Rgb(206, 232, 250), Skyline.Mountains,
        Rgb(148, 166, 200), Rgb(102, 158, 96), Rgb(136, 96, 62), Rgb(108, 74, 46), Rgb(98, 178, 72), Rgb(64, 138, 50), false);

    public static readonly MapTheme Platforms = new("Platforms", Rgb(58, 50, 112), Rgb(246, 152, 120), Skyline.City,
        Rgb(92, 72, 128), Rgb(70, 56, 98), Rgb(120, 114, 124), Rgb(90, 86, 98), Rgb(112, 152, 84), Rgb(80, 116, 60), true);

    public static readonly MapTheme Hills = new("Hills", Rgb(246, 184, 120), Rgb(252, 236, 198), Skyline.Mesas,
        Rgb(214, 146, 116), Rgb(150, 168, 78), Rgb(162, 112, 70), Rgb(130, 86, 52), Rgb(176, 190, 72), Rgb(132, 150, 52), false);
}
