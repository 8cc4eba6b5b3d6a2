/*
 * Draws the pictures for characters, weapons, maps and props in the background and registers
 * object templates that fetch them through getter functions. The first use of the shared art runs
 * the TemplateArt constructor, which queues the draws on one baker, files the getters in
 * dictionaries by kind or key, and starts the baker last. Register then walks the same tables of
 * humanoids, animals and maps as that constructor, so a row added to one of them gets both its
 * pictures and its template. Each catalogue receives its own registrations, while the art object
 * behind them is shared.
 */
using Engine.Assets;
using Engine.Rendering;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Templates.Art;
using Vornic.Zestrel.Templates.Characters;
using Vornic.Zestrel.Templates.Clothes;
using Vornic.Zestrel.Templates.Effects;
using Vornic.Zestrel.Templates.Explosives;
using Vornic.Zestrel.Templates.Maps;
using Vornic.Zestrel.Templates.Props;
using Vornic.Zestrel.Templates.Sounds;
using Vornic.Zestrel.Templates.Vehicles;
using Vornic.Zestrel.Templates.Weapons;
using static Vornic.Zestrel.Templates.Art.Shapes;

namespace Vornic.Zestrel.Templates;

/// <summary>
/// Registers the object templates of the characters, weapons, explosives and maps, the team flags and the firearms'
/// sounds, in a runtime's catalogue under their "PrefabName" (sounds under their rows' keys). Their pictures, and the
/// splats', are drawn on worker threads from the first registration on and packed into one atlas, once per process.
/// </summary>
public static class ZestrelTemplates
{
    /// <summary>
    /// The key is used twice: as the template's name in the catalogue and as the index of the
    /// character's picture set in TemplateArt.
    /// </summary>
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

    // The pictures depend only on the looks: they are baked once per process, from the first registration on, and
    // every runtime's templates share them.
    private static readonly Lazy<TemplateArt> SharedArt = new(() => new TemplateArt(), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Registers the templates and starts baking their art (see <see cref="ArtBaker"/>); returns the baker.</summary>
    public static ArtBaker Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        // The first call in the process runs the whole TemplateArt constructor here, and later
        // calls get the same object. If that constructor throws, the Lazy keeps the exception and
        // throws it again on every later use.
        var art = SharedArt.Value;
        var gait = HumanoidGait.CreateController();
        // The dictionary is read now, so a missing key would fail at registration, but what is
        // passed on is the getter: the picture set is not assembled by this line.
        foreach (var (key, _, force, range) in Humanoids) catalog.RegisterTemplate(HumanoidTemplate.Create(key, art.HumanoidPictures[key], force, gait, art.RangeRing, range));

        var trot = QuadrupedGait.CreateController();
        foreach (var (key, _, force, range) in Animals)
        {
            var limbs = art.AnimalPictures[key];
            // Creatures with parts of their own get a getter for those parts and the muzzle flash;
            // the other animals get the shared trot controller instead. The part's picture is
            // looked up only when the template asks for it.
            catalog.RegisterTemplate(CreatureTemplates.Has(key)
                ? CreatureTemplates.Create(key, limbs, part => art.CreaturePictures[(key, part)](), art.MuzzleFlash, force, art.RangeRing, range)
                : QuadrupedTemplate.Create(key, limbs, force, trot, art.RangeRing, range));
        }

        // The index starts at 0 while teams start at 1: "FlagImage1" takes Flags[0], which was
        // drawn for team 1.
        for (var team = 0; team < FlagImages.Length; team++) catalog.RegisterGeneratedSprite(FlagImages[team], art.Flags[team]);

        // The final parentheses call the getter, and they sit inside the lambda. The blades ask
        // for their picture when an object is built, so registering them does not need the
        // finished sprite.
        WeaponTemplates.Register(catalog, kind => art.WeaponPictures[kind]());
        FirearmTemplates.Register(catalog, kind => art.WeaponPictures[kind](), kind => art.FirearmPictures[kind]());
        // Firearm, vehicle and break sounds are registered from here, whereas MeleeTemplates and
        // SyringeTemplates register their own sounds inside their Register methods.
        FirearmSounds.Register(catalog);
        MeleeTemplates.Register(catalog, part => art.MeleePictures[part]());
        ExplosiveTemplates.Register(catalog, kind => art.ExplosivePictures[kind]());
        VehicleTemplates.Register(catalog, part => art.VehiclePictures[part](), art.MuzzleFlash);
        VehicleSounds.Register(catalog);

        foreach (var (key, _, pieces) in Maps) catalog.RegisterTemplate(MapTemplate.Create(key, art.MapPictures[key], pieces));
        // No call follows the lookup here, because a prop's entry is already a set of getters, one
        // per stage and fragment, rather than a single getter.
        PropTemplates.Register(catalog, kind => art.PropPictures[kind]);
        ClotheTemplates.Register(catalog, piece => art.ClothePictures[piece]());
        BreakSounds.Register(catalog);
        SyringeTemplates.Register(catalog, (content, spent) => art.SyringePictures[(content, spent)]());
        return art.Baker;
    }

    /// <summary>The splat service's pictures from the shared atlas (the bake starts on first use when no registration did).</summary>
    public static SplatEffects.Pictures SplatPictures() => SharedArt.Value.Splats();

    /// <summary>
    /// The TemplateArt constructor reads this table, although it is declared below SharedArt and
    /// static fields are initialised in textual order. That works because the Lazy delays the
    /// constructor until the field initialisers have run.
    /// </summary>
    private static readonly (string Key, MapTheme Theme, MapTemplate.Piece[] Pieces)[] Maps =
    [
        (MapClassic, MapTheme.Classic, MapLayouts.Classic),
        (MapPlatforms, MapTheme.Platforms, MapLayouts.Platforms),
        (MapHills, MapTheme.Hills, MapLayouts.Hills),
    ];

    /// <summary>Every picture of the templates, queued on one baker; each template's set is assembled on first use.</summary>
    private sealed class TemplateArt
    {
        public TemplateArt()
        {
            // The flame and the bones do not depend on a look, so they are queued once and their
            // getters are shared by the characters' picture sets below.
            var fire = Baker.Queue(Flame);
            var humanBones = Queue(Enum.GetValues<HumanoidArt.Part>(), HumanoidArt.DrawBone);
            RangeRing = Baker.Queue(() => MarkerArt.RangeRing(MarkerArt.DrawRangeRing()));
            WeaponPictures = Queue(Enum.GetValues<WeaponArt.Kind>(), WeaponArt.Draw);
            FirearmPictures = Queue(Enum.GetValues<FirearmArt.Kind>(), FirearmArt.Draw);
            MeleePictures = Queue(Enum.GetValues<MeleeArt.Part>(), MeleeArt.Draw);
            // ToArray makes the query run now. Left lazy, it would queue the draws only when
            // enumerated, after the baker has started, and again at each enumeration.
            Flags = Enumerable.Range(1, FlagImages.Length).Select(team => Baker.Queue(() => Sprite.FromTexture(MarkerArt.DrawFlag(team)))).ToArray();
            var drop = Baker.Queue(SplatEffects.DrawDrop);
            var blots = Enumerable.Range(0, SplatEffects.BlotCount).Select(seed => Baker.Queue(() => SplatEffects.DrawBlot(seed))).ToArray();
            // Calling drop and the blots' getters is put off until the first Splats call, so the
            // constructor itself asks for no finished picture.
            var splats = new Lazy<SplatEffects.Pictures>(() => new SplatEffects.Pictures(drop(), blots.Select(b => b()).ToArray()));
            Splats = () => splats.Value;
            ExplosivePictures = Queue(Enum.GetValues<ExplosiveArt.Kind>(), ExplosiveArt.Draw);
            VehiclePictures = Queue(Enum.GetValues<VehicleArt.Part>(), VehicleArt.Draw);
            foreach (var (key, look, _, _) in Humanoids)
            {
                var limbs = Queue(Enum.GetValues<HumanoidArt.Part>(), part => HumanoidArt.Draw(look, part));
                // Assembled once, on first request, and then reused by each template that holds
                // this getter.
                var pictures = new Lazy<HumanoidTemplate.Pictures>(() => new HumanoidTemplate.Pictures(p => limbs[p](), p => humanBones[p](), fire()));
                HumanoidPictures[key] = () => pictures.Value;
            }

            var animalBones = Queue(Enum.GetValues<AnimalArt.Part>(), AnimalArt.DrawBone);
            foreach (var (key, look, _, _) in Animals)
            {
                var limbs = Queue(Enum.GetValues<AnimalArt.Part>(), part => AnimalArt.Draw(look, part));
                var pictures = new Lazy<QuadrupedTemplate.Pictures>(() => new QuadrupedTemplate.Pictures(p => limbs[p](), p => animalBones[p](), fire()));
                AnimalPictures[key] = () => pictures.Value;
                // A key without an entry in Parts falls back to an empty list, so a plain animal
                // queues nothing here.
                foreach (var part in CreatureTemplates.Parts.GetValueOrDefault(key, []))
                {
                    var p = part;
                    CreaturePictures[(key, p)] = Baker.Queue(() => CreatureArt.Draw(look, p));
                }
            }

            foreach (var (key, theme, _) in Maps)
            {
                var sky = Baker.Queue(() => MapArt.Sky(theme));
                var far = Baker.Queue(() => MapArt.Far(theme));
                var near = Baker.Queue(() => MapArt.Near(theme));
                var soil = Baker.Queue(() => MapArt.Soil(theme));
                var surface = Baker.Queue(() => MapArt.Surface(theme));
                var pictures = new Lazy<MapTemplate.Pictures>(() => new MapTemplate.Pictures(sky(), far(), near(), soil(), surface()));
                MapPictures[key] = () => pictures.Value;
            }
            foreach (var kind in Enum.GetValues<PropArt.Kind>())
            {
                var k = kind;
                // The position in each array is the stage or fragment number given to the draw, so
                // the order must be kept.
                PropPictures[k] = new PropTemplates.Pictures(
                    Enumerable.Range(0, PropArt.Stages).Select(stage => Baker.Queue(() => PropArt.DrawStage(k, stage))).ToArray(),
                    Enumerable.Range(0, PropArt.FragmentPictures).Select(index => Baker.Queue(() => PropArt.DrawFragment(k, index))).ToArray());
            }
            ClothePictures = Queue(Enum.GetValues<ClotheArt.Piece>(), ClotheArt.Draw);
            // Each content is drawn full (false) and spent (true), so the four syringe rows give
            // eight pictures. A content listed twice would repeat a key and make ToDictionary
            // throw.
            SyringePictures = Queue(SyringeTemplates.Syringes.SelectMany(s => new[] { (s.Content, false), (s.Content, true) }).ToArray(),
                p => SyringeArt.Draw(p.Item1, p.Item2));
            // Comes last, once every draw above is queued; queue new pictures before it.
            Baker.Start();
        }

        /// <summary>
        /// Set by an initialiser, which runs before the constructor's body, so the baker is there
        /// for the first Queue call.
        /// </summary>
        public ArtBaker Baker { get; } = new(new TextureAtlas("ZestrelArt"));

        public Func<Sprite> RangeRing { get; }

        public Func<Sprite>[] Flags { get; }

        public Func<SplatEffects.Pictures> Splats { get; }

        public Dictionary<WeaponArt.Kind, Func<Sprite>> WeaponPictures { get; }

        public Dictionary<FirearmArt.Kind, Func<Sprite>> FirearmPictures { get; }
        public Dictionary<MeleeArt.Part, Func<Sprite>> MeleePictures { get; }

        public Dictionary<ExplosiveArt.Kind, Func<Sprite>> ExplosivePictures { get; }

        /// <summary>
        /// Looked up at each read, so it can be used only after the constructor has assigned
        /// FirearmPictures.
        /// </summary>
        public Func<Sprite> MuzzleFlash => FirearmPictures[FirearmArt.Kind.MuzzleFlash];

        public Dictionary<VehicleArt.Part, Func<Sprite>> VehiclePictures { get; }

        public Dictionary<(string Key, CreatureArt.Part Part), Func<Sprite>> CreaturePictures { get; } = new();

        public Dictionary<string, Func<HumanoidTemplate.Pictures>> HumanoidPictures { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, Func<QuadrupedTemplate.Pictures>> AnimalPictures { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, Func<MapTemplate.Pictures>> MapPictures { get; } = new(StringComparer.Ordinal);

        public Dictionary<PropArt.Kind, PropTemplates.Pictures> PropPictures { get; } = new();

        public Dictionary<ClotheArt.Piece, Func<Sprite>> ClothePictures { get; }
        public Dictionary<(SyringeType Content, bool Spent), Func<Sprite>> SyringePictures { get; }

        /// <summary>
        /// ToDictionary runs at once, so the draws are queued during this call. It throws on a
        /// repeated key, so an enum passed through GetValues must not have two names for one value.
        /// </summary>
        private Dictionary<TPart, Func<Sprite>> Queue<TPart>(TPart[] parts, Func<TPart, Sprite> draw) where TPart : notnull =>
            parts.ToDictionary(p => p, p => Baker.Queue(() => draw(p)));
    }

    private static Sprite Flame()
    {
        var c = new Canvas(32, 32);
        c.Fill(Circle(16, 16, 15), (x, y) =>
        {
            // Distance from the centre as a share of the radius of 15. Alpha falls with its
            // square: 255 at the centre, 191 halfway out (1 - 0.25 = 0.75) and 0 at the rim. The
            // clamp keeps points just past the rim from going negative.
            var d = MathF.Sqrt((x - 16) * (x - 16) + (y - 16) * (y - 16)) / 15f;
            return new Microsoft.Xna.Framework.Color(255, 255, 255, (int)(255 * Math.Clamp(1f - d * d, 0f, 1f)));
        });
        // At 160 pixels per unit, the 32-pixel picture is 0.2 units wide.
        return new Sprite("Flame", c.ToTexture("Flame"), pixelsPerUnit: 160f);
    }
}
