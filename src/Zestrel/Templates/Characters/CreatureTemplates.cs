using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Templates.Art;
using Vornic.Zestrel.Templates.Weapons;
using Part = Vornic.Zestrel.Templates.Art.CreatureArt.Part;

namespace Vornic.Zestrel.Templates.Characters;

/// <summary>
/// The two four-legged characters with views of their own. The alien bug: crossed eyes over its head (hidden while it
/// lives), its middle legs under the body, and a trigger ahead of the body that marks where it looks for obstacles.
/// The hydras: extra heads on long necks rising from the body, swaying while it walks, and a pistol-like gun in
/// every mouth, the main head's included.
/// </summary>
public static class CreatureTemplates
{
    public const string AlienBug = "CharacterAlienBug";
    public const string Hydra = "CharacterGrottleHydra";
    public const string TwinHydra = "CharacterGrottleHydra2";

    /// <summary>Heads of each hydra, the main (limb) head included.</summary>
    public static readonly IReadOnlyDictionary<string, int> Heads = new Dictionary<string, int>(StringComparer.Ordinal) { [Hydra] = 3, [TwinHydra] = 2 };

    /// <summary>The creature parts each key draws.</summary>
    public static readonly IReadOnlyDictionary<string, Part[]> Parts = new Dictionary<string, Part[]>(StringComparer.Ordinal)
    {
        [AlienBug] = [Part.XEyes, Part.Legs],
        [Hydra] = [Part.HydraHead],
        [TwinHydra] = [Part.HydraHead],
    };

    /// <summary>Where the obstacle trigger sits, from the body's centre along its facing, and its radius.</summary>
    public static readonly Vector2 DetectorOffset = new(0.95f, 0f);

    public const float DetectorRadius = 0.5f;

    /// <summary>The heads' guns: seconds between shots, damage, bullet speed.</summary>
    public const float GunDelay = 0.6f;

    public const int GunDamage = 12;
    public const float GunBulletSpeed = 40f;

    /// <summary>The extra necks' roots on the body and their tilt, degrees, near neck first.</summary>
    private static readonly (Vector2 Root, float Tilt)[] Necks = [(new(0.14f, 0.08f), 6f), (new(-0.02f, 0.1f), 22f)];

    /// <summary>How fast a hydra's walking push closes on its walking speed, per second.</summary>
    public const float HydraWalkResponsiveness = 30f;

    public static bool Has(string key) => Parts.ContainsKey(key);

    /// <summary>The creature's template over the four-legged body; <paramref name="part"/> gives its own pictures.</summary>
    public static ObjectTemplate Create(string key, Func<QuadrupedTemplate.Pictures> pictures, Func<Part, Sprite> part, Func<Sprite> flash,
        float baseMuscleForce, Func<Sprite> rangeRing, float attackRange)
    {
        if (key == AlienBug)
        {
            return QuadrupedTemplate.Create(key, pictures, baseMuscleForce, CreatureGait.BugController(), rangeRing, attackRange,
                new QuadrupedTemplate.Creature(root => root.AddComponent<AlienBugView>(), (view, limbs) => DressBug((AlienBugView)view, limbs, part)));
        }
        var heads = Heads[key];
        var paths = Enumerable.Range(1, heads - 1).Select(i => $"Body/{NeckName(i)}").ToArray();
        return QuadrupedTemplate.Create(key, pictures, baseMuscleForce, CreatureGait.HydraController(paths), rangeRing, attackRange,
            new QuadrupedTemplate.Creature(root => root.AddComponent<GrottleHydraView>(), (view, limbs) => DressHydra((GrottleHydraView)view, limbs, heads, part(Part.HydraHead), flash)));
    }

    private static string NeckName(int i) => $"Head{i}";

    private static void DressBug(AlienBugView view, IReadOnlyDictionary<string, RagdollLimb> limbs, Func<Part, Sprite> part)
    {
        var head = limbs["Head"];
        var body = limbs["Body"];
        var eyes = RagdollParts.Child(head.SceneObject, "XEyes");
        var eyesRenderer = eyes.AddComponent<SpriteRenderer>();
        eyesRenderer.Sprite = part(Part.XEyes);
        eyesRenderer.SortingOrder = head.GetComponent<SpriteRenderer>()!.SortingOrder + 1;
        eyes.SetActive(false);

        var leg = TemplateObjects.Child(body.SceneObject, "Leg", new Vector2(0f, -0.1f));
        var legRenderer = leg.AddComponent<SpriteRenderer>();
        legRenderer.Sprite = part(Part.Legs);
        legRenderer.SortingOrder = body.GetComponent<SpriteRenderer>()!.SortingOrder - 1;

        var detector = TemplateObjects.Child(body.SceneObject, "ObstacleDetector", DetectorOffset);
        var trigger = detector.AddComponent<CircleCollider2D>();
        trigger.Radius = DetectorRadius;
        trigger.IsTrigger = true;
        trigger.Density = 0f;

        view.animator = view.Animator;
        view.XEyes = eyesRenderer;
        view.Leg = leg;
        view.ObstacleDetector = trigger;
        view.ObstacleDetectorRadius = DetectorRadius;
    }

    private static void DressHydra(GrottleHydraView view, IReadOnlyDictionary<string, RagdollLimb> limbs, int heads, Sprite neck, Func<Sprite> flash)
    {
        var head = limbs["Head"];
        var body = limbs["Body"];
        // The main head's gun: from behind its snout to just past it, level with the mouth.
        view.listGun.Add(Gun(head.SceneObject, AnimalArt.Pivot(AnimalArt.Part.Head), new Vector2(60, 52), new Vector2(88, 52), AnimalArt.Size(AnimalArt.Part.Head), flash()));
        var order = body.GetComponent<SpriteRenderer>()!.SortingOrder;
        for (var i = 1; i < heads; i++)
        {
            var (root, tilt) = Necks[i - 1];
            var o = TemplateObjects.Child(body.SceneObject, NeckName(i), root);
            o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(tilt));
            var renderer = o.AddComponent<SpriteRenderer>();
            renderer.Sprite = neck;
            renderer.SortingOrder = order - i;
            renderer.Color = RagdollParts.FarTint;
            var start = TemplateObjects.Child(body.SceneObject, $"{NeckName(i)}Start", root + new Vector2(0.05f, 0.06f));
            var end = TemplateObjects.Child(body.SceneObject, $"{NeckName(i)}End", root);
            var sway = o.AddComponent<HeadMove>();
            sway.start = start.Transform;
            sway.end = end.Transform;
            view.headObjects.Add(sway);
            var (w, h, pivot) = CreatureArt.Layout(Part.HydraHead);
            view.listGun.Add(Gun(o, new Vector2(pivot.X / w, 1f - pivot.Y / h), CreatureArt.HydraMouthBack, CreatureArt.HydraMouth, (w, h), flash()));
        }
        view.animator = view.Animator;
        // Stiff and heavy with its necks: the walking push has to work harder to carry it along.
        if (view.GetComponent<WalkDrive>() is { } drive) drive.responsiveness = HydraWalkResponsiveness;
    }

    /// <summary>A gun in a mouth: its object at the rear point, its muzzle (with a flash) at the mouth, both on a picture of the given size and pivot.</summary>
    private static FireArm Gun(SceneObject head, Vector2 pivot, Vector2 rear, Vector2 mouth, (int Width, int Height) size, Sprite flash)
    {
        Vector2 At(Vector2 px) => new((px.X - pivot.X * size.Width) / CreatureArt.PixelsPerUnit, ((1f - pivot.Y) * size.Height - px.Y) / CreatureArt.PixelsPerUnit);
        var o = TemplateObjects.Child(head, "Gun", At(rear));
        var gun = o.AddComponent<FireArm>();
        var muzzle = TemplateObjects.Child(o, "Muzzle", At(mouth) - At(rear));
        var flashRenderer = muzzle.AddComponent<SpriteRenderer>();
        flashRenderer.Sprite = flash;
        flashRenderer.SortingOrder = WeaponTemplates.SortingOrder + 1;
        muzzle.AddComponent<MuzzleFlash>().flash = flashRenderer;
        gun.startPosition = muzzle.Transform;
        gun.bulletStartPosition = o.Transform;
        gun.bulletPrefab = head.Runtime.Templates.Get(FirearmTemplates.BulletSmall);
        gun.shootDelay = GunDelay;
        gun.damage = GunDamage;
        gun.bulletSpeed = GunBulletSpeed;
        return gun;
    }
}
