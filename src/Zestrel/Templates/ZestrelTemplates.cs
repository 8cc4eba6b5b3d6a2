using Engine.Assets;
using Engine.Rendering;
using Vornic.Zestrel.Templates.Art;
using Vornic.Zestrel.Templates.Characters;
using Vornic.Zestrel.Templates.Maps;
using Vornic.Zestrel.Templates.Weapons;
using static Vornic.Zestrel.Templates.Art.Shapes;

namespace Vornic.Zestrel.Templates;

/// <summary>
/// Registers the object templates of the characters, weapons and maps, and the team flags, in a runtime's catalogue under their "PrefabName".
/// Pictures are drawn the first time a template of theirs is built, once per runtime.
/// </summary>
public static class ZestrelTemplates
{
    public const string CharacterHuman = "CharacterHuman";
    public const string CharacterSoldier = "CharacterSoldier";
    public const string CharacterStrongman = "CharacterStrongman";
    public const string CharacterZombie = "CharacterZombie";
    public const string MapClassic = "MapClassic";
    public const string MapPlatforms = "MapPlatforms";
    public const string MapHills = "MapHills";

    /// <summary>The humanoids: key, look, designed muscle stiffness and the their row's attack range (the range marker is sized by it).</summary>
    public static readonly (string Key, HumanoidLook Look, float MuscleForce, float AttackRange)[] Humanoids =
    [
        (CharacterHuman, HumanoidLooks.Human, 1f, 1.5f),
        (CharacterSoldier, HumanoidLooks.Soldier, 1.2f, 1.5f),
        (CharacterStrongman, HumanoidLooks.Strongman, 1.5f, 1.5f),
        (CharacterZombie, HumanoidLooks.Zombie, 1f, 1f),
    ];

    /// <summary>The four-legged characters: key, look, designed muscle stiffness and attack range.</summary>
    public static readonly (string Key, AnimalLook Look, float MuscleForce, float AttackRange)[] Animals =
    [
        ("CharacterCat", AnimalLook.Cat, 1f, 0.8f),
        ("CharacterDog", AnimalLook.Dog, 1f, 0.8f),
        ("CharacterAlienBug", AnimalLook.AlienBug, 1f, 1f),
        ("CharacterGrottleHydra", AnimalLook.Hydra, 1.5f, 4f),
        ("CharacterGrottleHydra2", AnimalLook.TwinHydra, 1.5f, 4f),
    ];

    /// <summary>The team flags' asset keys, "FlagImage" and the team's number.</summary>
    public static readonly string[] FlagImages = ["FlagImage1", "FlagImage2", "FlagImage3"];

    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        var bones = new Dictionary<HumanoidArt.Part, Sprite>();
        Sprite Bone(HumanoidArt.Part part)
        {
            if (!bones.TryGetValue(part, out var s)) bones[part] = s = HumanoidArt.DrawBone(part);
            return s;
        }
        var fire = new Lazy<Sprite>(Flame);
        var ring = new Lazy<Sprite>(() => MarkerArt.RangeRing(MarkerArt.DrawRangeRing()));
        var gait = HumanoidGait.CreateController();
        foreach (var (key, look, force, range) in Humanoids)
        {
            var pictures = new Lazy<HumanoidTemplate.Pictures>(() => new HumanoidTemplate.Pictures(look, Bone, fire.Value));
            catalog.RegisterTemplate(HumanoidTemplate.Create(key, () => pictures.Value, force, gait, () => ring.Value, range));
        }

        var trot = QuadrupedGait.CreateController();
        foreach (var (key, look, force, range) in Animals)
        {
            var pictures = new Lazy<QuadrupedTemplate.Pictures>(() => new QuadrupedTemplate.Pictures(look, fire.Value));
            catalog.RegisterTemplate(QuadrupedTemplate.Create(key, () => pictures.Value, force, trot, () => ring.Value, range));
        }

        for (var team = 1; team <= FlagImages.Length; team++)
        {
            var t = team;
            catalog.RegisterGeneratedTexture(FlagImages[t - 1], () => MarkerArt.DrawFlag(t));
        }

        WeaponTemplates.Register(catalog);

        RegisterMap(catalog, MapClassic, MapTheme.Classic, MapLayouts.Classic);
        RegisterMap(catalog, MapPlatforms, MapTheme.Platforms, MapLayouts.Platforms);
        RegisterMap(catalog, MapHills, MapTheme.Hills, MapLayouts.Hills);
    }

    private static void RegisterMap(AssetCatalog catalog, string key, MapTheme theme, MapTemplate.Piece[] pieces)
    {
        var pictures = new Lazy<MapTemplate.Pictures>(() => new MapTemplate.Pictures(theme));
        catalog.RegisterTemplate(MapTemplate.Create(key, () => pictures.Value, pieces));
    }

    private static Sprite Flame()
    {
        var c = new Canvas(32, 32);
        c.Fill(Circle(16, 16, 15), (x, y) =>
        {
            var d = MathF.Sqrt((x - 16) * (x - 16) + (y - 16) * (y - 16)) / 15f;
            return new Microsoft.Xna.Framework.Color(255, 255, 255, (int)(255 * Math.Clamp(1f - d * d, 0f, 1f)));
        });
        return new Sprite("Flame", c.ToTexture("Flame"), pixelsPerUnit: 160f);
    }
}
