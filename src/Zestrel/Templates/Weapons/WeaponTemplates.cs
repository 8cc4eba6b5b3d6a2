using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Stabbing;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Templates.Art;
using Kind = Vornic.Zestrel.Templates.Art.WeaponArt.Kind;

namespace Vornic.Zestrel.Templates.Weapons;

/// <summary>
/// The hand-held blades. A weapon's root is its first grip: it carries the view, the body, one collider that hands
/// reach (tagged "Equipable") and the weapon component; a two-handed weapon has a light second grip welded to it for
/// the other hand. The firearms and their bullets are in <see cref="FirearmTemplates"/>.
/// </summary>
public static class WeaponTemplates
{
    public const string StabbingKnife = "StabbingKnife";
    public const string StabbingSword = "StabbingSword";

    /// <summary>Drawn over the near arm, so a held weapon sits in the fist.</summary>
    public const int SortingOrder = 11;

    public const float GripMass = 0.05f;
    public const float GripInertia = 0.001f;

    /// <summary>A melee weapon: its picture, mass, collider box (pixels: left, top, right, bottom) and second grip, if any.</summary>
    private readonly record struct Blade(string Key, Kind Kind, float Mass, Vector4 Box, Vector2? SecondGrip);

    private static readonly Blade[] Blades =
    [
        new(StabbingKnife, Kind.Knife, 0.3f, new Vector4(2, 6, 86, 18), null),
        new(StabbingSword, Kind.Sword, 0.8f, new Vector4(1, 13, 206, 27), new Vector2(36, 20)),
    ];

    /// <summary>Registers the blades; <paramref name="picture"/> gives each kind's baked picture.</summary>
    public static void Register(Engine.Assets.AssetCatalog catalog, Func<Kind, Sprite> picture)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(picture);
        foreach (var blade in Blades) catalog.RegisterTemplate(new ObjectTemplate(blade.Key, root => BuildBlade(root, blade, picture(blade.Kind))));
    }

    private static void BuildBlade(SceneObject root, Blade blade, Sprite picture)
    {
        var view = root.AddComponent<StabbingView>();
        PixelLayout at = (x, y) => WeaponArt.ToLocal(blade.Kind, x, y);
        var body = WeaponParts.Hull(root, picture, blade.Mass);
        WeaponParts.Box(root, at, blade.Box);
        root.AddComponent<Equipable>();
        view.rootTransform = root.Transform;
        var melee = root.AddComponent<MeleeWeapon>();
        melee.AttachPoints = WeaponParts.Grips(root, body, at, blade.SecondGrip);
    }
}
