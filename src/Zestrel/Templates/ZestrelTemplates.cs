using Engine.Assets;
using Engine.Rendering;
using Vornic.Zestrel.Templates.Art;
using Vornic.Zestrel.Templates.Characters;
using Vornic.Zestrel.Templates.Maps;
using static Vornic.Zestrel.Templates.Art.Shapes;

namespace Vornic.Zestrel.Templates;

/// <summary>
/// Registers the object templates of the characters and maps in a runtime's catalogue under their "PrefabName".
/// Their pictures are drawn on worker threads from registration on and packed into one atlas, once per runtime.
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

    /// <summary>Registers the templates and starts baking their art (see <see cref="ArtBaker"/>); returns the baker.</summary>
    public static ArtBaker Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        var baker = new ArtBaker(new TextureAtlas("ZestrelArt"));
        var fire = baker.Queue(Flame);
        var humanBones = Queue(baker, Enum.GetValues<HumanoidArt.Part>(), HumanoidArt.DrawBone);
        var gait = HumanoidGait.CreateController();
        foreach (var (key, look, force) in Humanoids)
        {
            var limbs = Queue(baker, Enum.GetValues<HumanoidArt.Part>(), part => HumanoidArt.Draw(look, part));
            var pictures = new Lazy<HumanoidTemplate.Pictures>(() => new HumanoidTemplate.Pictures(p => limbs[p](), p => humanBones[p](), fire()));
            catalog.RegisterTemplate(HumanoidTemplate.Create(key, () => pictures.Value, force, gait));
        }

        var animalBones = Queue(baker, Enum.GetValues<AnimalArt.Part>(), AnimalArt.DrawBone);
        var trot = QuadrupedGait.CreateController();
        foreach (var (key, look, force) in Animals)
        {
            var limbs = Queue(baker, Enum.GetValues<AnimalArt.Part>(), part => AnimalArt.Draw(look, part));
            var pictures = new Lazy<QuadrupedTemplate.Pictures>(() => new QuadrupedTemplate.Pictures(p => limbs[p](), p => animalBones[p](), fire()));
            catalog.RegisterTemplate(QuadrupedTemplate.Create(key, () => pictures.Value, force, trot));
        }

        RegisterMap(catalog, baker, MapClassic, MapTheme.Classic, MapLayouts.Classic);
        RegisterMap(catalog, baker, MapPlatforms, MapTheme.Platforms, MapLayouts.Platforms);
        RegisterMap(catalog, baker, MapHills, MapTheme.Hills, MapLayouts.Hills);
        baker.Start();
        return baker;
    }

    private static Dictionary<TPart, Func<Sprite>> Queue<TPart>(ArtBaker baker, TPart[] parts, Func<TPart, Sprite> draw) where TPart : notnull =>
        parts.ToDictionary(p => p, p => baker.Queue(() => draw(p)));

    private static void RegisterMap(AssetCatalog catalog, ArtBaker baker, string key, MapTheme theme, MapTemplate.Piece[] pieces)
    {
        var sky = baker.Queue(() => MapArt.Sky(theme));
        var far = baker.Queue(() => MapArt.Far(theme));
        var near = baker.Queue(() => MapArt.Near(theme));
        var soil = baker.Queue(() => MapArt.Soil(theme));
        var surface = baker.Queue(() => MapArt.Surface(theme));
        var pictures = new Lazy<MapTemplate.Pictures>(() => new MapTemplate.Pictures(sky(), far(), near(), soil(), surface()));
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
