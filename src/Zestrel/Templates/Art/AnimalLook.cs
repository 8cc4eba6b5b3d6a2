/*
 * Describes creatures as data for AnimalArt: the kind selects which shapes are drawn, the colours
 * tint them, and the name begins each sprite key, so it must differ between looks.
 */
using Microsoft.Xna.Framework;
using static Vornic.Zestrel.Templates.Art.Palette;

namespace Vornic.Zestrel.Templates.Art;

public enum AnimalKind
{
    Cat,
    Dog,
    Bug,
    Hydra,
}

/// <summary>How one four-legged creature looks.</summary>
public sealed record AnimalLook(string Name, AnimalKind Kind, Color Fur, Color Belly, Color Marking, Color Eye, Color Nose)
{
    public static readonly AnimalLook Cat = new("Cat", AnimalKind.Cat, Rgb(232, 150, 62), Rgb(250, 222, 180), Rgb(176, 96, 36), Rgb(120, 200, 80), Rgb(230, 120, 140));
    public static readonly AnimalLook Dog = new("Dog", AnimalKind.Dog, Rgb(164, 112, 70), Rgb(244, 232, 214), Rgb(96, 62, 38), Rgb(60, 40, 30), Rgb(40, 30, 30));
    public static readonly AnimalLook AlienBug = new("AlienBug", AnimalKind.Bug, Rgb(118, 86, 200), Rgb(178, 234, 120), Rgb(70, 48, 140), Rgb(250, 240, 90), Rgb(40, 20, 60));
    public static readonly AnimalLook Hydra = new("Hydra", AnimalKind.Hydra, Rgb(74, 140, 96), Rgb(200, 214, 130), Rgb(40, 90, 60), Rgb(250, 120, 40), Rgb(30, 40, 30));
    /// <summary>
    /// Copies Hydra's kind, belly, eye and nose. Static fields initialise in textual order, so this
    /// must stay below Hydra, which would otherwise still be null here.
    /// </summary>
    public static readonly AnimalLook TwinHydra = Hydra with { Name = "TwinHydra", Fur = Rgb(60, 112, 150), Marking = Rgb(34, 70, 104) };
}
