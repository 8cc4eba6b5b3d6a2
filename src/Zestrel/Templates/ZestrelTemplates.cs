using Engine.Assets;
using Engine.Rendering;
using Vornic.Zestrel.Templates.Art;
using Vornic.Zestrel.Templates.Characters;
using Vornic.Zestrel.Templates.Maps;
using static Vornic.Zestrel.Templates.Art.Shapes;

namespace Vornic.Zestrel.Templates;

/// <summary>
/// Registers the object templates of the characters and maps in a runtime's catalogue under their "PrefabName".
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

    /// <summary>The humanoids: key, look and designed muscle stiffness.</summary>
    public static readonly (string Key, HumanoidLook Look, float MuscleForce)[] Humanoids =
    [
        (CharacterHuman, HumanoidLooks.Human, 1f),
        (CharacterSoldier, HumanoidLooks.Soldier, 1.2f),
        (CharacterStrongman, HumanoidLooks.Strongman, 1.5f),
        (CharacterZombie, HumanoidLooks.Zombie, 1f),
    ];

    /// <summary>The four-legged characters: key, look and designed muscle stiffness.</summary>
    public static readonly (string Key, AnimalLook Look, float MuscleForce)[] Animals =
    [
        ("CharacterCat", AnimalLook.Cat, 1f),
        ("CharacterDog", AnimalLook.Dog, 1f),
        ("CharacterAlienBug", AnimalLook.AlienBug, 1f),
        ("CharacterGrottleHydra", AnimalLook.Hydra, 1.5f),
        ("CharacterGrottleHydra2", AnimalLook.TwinHydra, 1.5f),
    ];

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
        var gait = HumanoidGait.CreateController();
        foreach (var (key, look, force) in Humanoids)
        {
            var pictures = new Lazy<HumanoidTemplate.Pictures>(() => new HumanoidTemplate.Pictures(look, Bone, fire.Value));
            catalog.RegisterTemplate(HumanoidTemplate.Create(key, () => pictures.Value, force, gait));
        }

        var trot = QuadrupedGait.CreateController();
        foreach (var (key, look, force) in Animals)
        {
            var pictures = new Lazy<QuadrupedTemplate.Pictures>(() => new QuadrupedTemplate.Pictures(look, fire.Value));
            catalog.RegisterTemplate(QuadrupedTemplate.Create(key, () => pictures.Value, force, trot));
        }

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
