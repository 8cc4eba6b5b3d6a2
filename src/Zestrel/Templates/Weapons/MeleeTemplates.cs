using Engine.Assets;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Engine.Rendering.Effects;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Stabbing;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Elements.Weapon.Behaviors;
using Vornic.Zestrel.Templates.Art;
using Vornic.Zestrel.Templates.Effects;
using Vornic.Zestrel.Templates.Sounds;
using Part = Vornic.Zestrel.Templates.Art.MeleeArt.Part;

namespace Vornic.Zestrel.Templates.Weapons;

/// <summary>
/// The melee weapons with a behaviour: the pike, the power hammer, the energy blade, the great axe and the optic
/// visor. As for the knife and the sword, a weapon's root is its first grip and carries the view, the body, the
/// colliders hands reach (tagged "Equipable"), the damage dealer and the behaviour; the behaviours' effects are
/// children, hidden until the behaviour shows them.
/// </summary>
public static class MeleeTemplates
{
    public const string StabbingPike = "StabbingPike";
    public const string StabbingHammer = "StabbingHammer";
    public const string StabbingEnergyBlade = "StabbingEnergyBlade";
    public const string StabbingGreatAxe = "StabbingGreatAxe";
    public const string StabbingOptic = "StabbingOptic";

    /// <summary>Over the weapons, so a lit blade, a beam and a shock wave are not hidden by what they hit.</summary>
    public const int EffectSortingOrder = WeaponTemplates.SortingOrder + 2;

    /// <summary>The thickness of the visor's beam: its sprites' height of 1 in the laser's frame is this many metres.</summary>
    public const float BeamThickness = 0.12f;

    /// <summary>The beam's reach trigger is as thick as the beam: it locks on what is in the beam's line.</summary>
    public const float ReachHeight = 1f;

    /// <summary>The length of the pike's collider at its grip, centred on it.</summary>
    public const float PikeGripLength = 0.5f;

    /// <summary>Where the visor's hit box starts, metres ahead of the head's centre.</summary>
    public const float HitAreaStart = 0.055f;

    public static readonly Color PowerColor = new(80, 214, 255);

    /// <summary>Registers the templates; <paramref name="picture"/> gives each part's baked picture.</summary>
    public static void Register(AssetCatalog catalog, Func<Part, Sprite> picture)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(picture);
        catalog.RegisterTemplate(new ObjectTemplate(StabbingPike, root => BuildPike(root, picture)));
        catalog.RegisterTemplate(new ObjectTemplate(StabbingHammer, root => BuildHammer(root, picture)));
        catalog.RegisterTemplate(new ObjectTemplate(StabbingEnergyBlade, root => BuildEnergyBlade(root, picture)));
        catalog.RegisterTemplate(new ObjectTemplate(StabbingGreatAxe, root => BuildGreatAxe(root, picture)));
        catalog.RegisterTemplate(new ObjectTemplate(StabbingOptic, root => BuildOptic(root, picture)));
        MeleeSounds.Register(catalog);
    }

    /// <summary>
    /// The pike's picture and its long collider sit on a child turned a quarter round, so that mirroring the child's
    /// y axis turns the pike round; the root keeps a grip-sized collider, the same both ways, for the hands.
    /// </summary>
    private static void BuildPike(SceneObject root, Func<Part, Sprite> picture)
    {
        var view = root.AddComponent<PikeView>();
        root.Layer = GameLayers.EntityLayer;
        root.Tag = Equipable.EquipableTag;
        var body = root.AddComponent<Rigidbody2D>();
        body.Mass = 1.1f;
        var grip = root.AddComponent<BoxCollider2D>();
        grip.Size = new Vector2(PikeGripLength, 0.1f);
        grip.Friction = 0.6f;
        var shaft = Child(root, "Shaft", Vector2.Zero);
        shaft.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(-90f));
        var renderer = shaft.AddComponent<SpriteRenderer>();
        renderer.Sprite = picture(Part.Pike);
        renderer.SortingOrder = WeaponTemplates.SortingOrder;
        Box(shaft, Part.Pike, new Vector4(3, 1, 25, 383));
        view.rootTransform = shaft.Transform;
        var melee = root.AddComponent<MeleeWeapon>();
        melee.damage = 15;
        melee.AttachPoints = [body];
        root.AddComponent<Equipable>();
    }

    private static void BuildHammer(SceneObject root, Func<Part, Sprite> picture)
    {
        var view = root.AddComponent<StabbingView>();
        var body = Hull(root, Part.Hammer, picture, 1.5f, new Vector4(2, 33, 110, 47));
        Box(root, Part.Hammer, new Vector4(102, 6, 165, 66));
        // The head's trigger reaches 0.15 m past its solid box: it meets the ground a step before the head does, while
        // the hammer still moves at full speed (the step that lands it is cut short by the ground).
        Box(root, Part.Hammer, new Vector4(72, -24, 195, 96)).IsTrigger = true;
        view.rootTransform = root.Transform;
        var melee = root.AddComponent<MeleeWeapon>();
        melee.damage = 15;
        melee.AttachPoints = [body];
        root.AddComponent<Equipable>();

        var wave = Child(root, "ShockWave", MeleeArt.ToLocal(Part.Hammer, 134, 36));
        var waveRenderer = wave.AddComponent<SpriteRenderer>();
        waveRenderer.Sprite = picture(Part.ShockWave);
        waveRenderer.SortingOrder = EffectSortingOrder;
        wave.AddComponent<ShockWavePulse>().duration = (float)PowerHammerBehavior.ShockWaveSeconds;
        wave.SetActive(false);

        var audio = root.AddComponent<AudioSource>();
        audio.Clip = MeleeSounds.ShockWaveClip;
        var hammer = root.AddComponent<PowerHammerBehavior>();
        hammer.MeleeWeapon = melee;
        hammer.ShockWave = wave;
        hammer.audioSource = audio;
        view.BaseMeleeWeaponBehavior = hammer;
    }

    private static void BuildEnergyBlade(SceneObject root, Func<Part, Sprite> picture)
    {
        var view = root.AddComponent<StabbingView>();
        var body = Hull(root, Part.EnergyHilt, picture, 0.4f, new Vector4(2, 2, 63, 22));
        view.rootTransform = root.Transform;
        var melee = root.AddComponent<MeleeWeapon>();
        melee.AttachPoints = [body];
        root.AddComponent<Equipable>();

        var blade = Child(root, "Blade", MeleeArt.ToLocal(Part.EnergyHilt, 62, 12));
        var glow = blade.AddComponent<SpriteRenderer>();
        glow.Sprite = picture(Part.EnergyBlade);
        glow.SortingOrder = EffectSortingOrder;
        Box(blade, Part.EnergyBlade, new Vector4(2, 6, 214, 26));
        blade.AddComponent<LumebrandBlade>();
        var tip = Child(blade, "Tip", MeleeArt.ToLocal(Part.EnergyBlade, 196, 16));
        var trail = tip.AddComponent<TrailRenderer>();
        trail.Time = 0.25f;
        trail.MinVertexDistance = 0.04f;
        trail.StartWidth = 0.18f;
        trail.EndWidth = 0f;
        trail.StartColor = PowerColor * 0.75f;
        trail.EndColor = Color.Transparent;
        trail.SortingOrder = EffectSortingOrder - 1;
        trail.Emitting = false;
        blade.SetActive(false);

        var behaviour = root.AddComponent<LumebrandBehavior>();
        behaviour.MeleeWeapon = melee;
        behaviour._blade = blade;
        behaviour.trailRenderer = trail;
        view.BaseMeleeWeaponBehavior = behaviour;
    }

    private static void BuildGreatAxe(SceneObject root, Func<Part, Sprite> picture)
    {
        var view = root.AddComponent<StabbingView>();
        var body = Hull(root, Part.GreatAxe, picture, 1.6f, new Vector4(2, 57, 206, 71));
        Box(root, Part.GreatAxe, new Vector4(168, 2, 230, 118));
        view.rootTransform = root.Transform;
        var melee = root.AddComponent<MeleeWeapon>();
        melee.damage = 20;
        // The axe throws what it keeps touching with an impulse of this size, so it is far below a blade's swing force.
        melee.hitForce = 8f;
        melee.AttachPoints = [body, WeaponParts.SecondGrip(root, body, MeleeArt.ToLocal(Part.GreatAxe, 100, 64))];
        root.AddComponent<Equipable>();

        var sparks = Child(root, "Vfx", MeleeArt.ToLocal(Part.GreatAxe, 204, 64));
        var vfx = sparks.AddComponent<ParticleSystem>();
        vfx.PlayOnAwake = false;
        vfx.Looping = false;
        vfx.Duration = 0.3f;
        vfx.RateOverTime = 0f;
        vfx.Bursts.Add(new ParticleBurst(0f, 18));
        vfx.StartLifetime = 0.4f;
        vfx.StartSpeed = 3.5f;
        vfx.StartSize = 0.14f;
        vfx.ShapeAngle = 180f;
        vfx.GravityModifier = 0.6f;
        vfx.Sprite = picture(Part.Spark);
        vfx.StartColor = new Color(255, 190, 90);
        vfx.EndColor = Color.Transparent;
        vfx.SortingOrder = EffectSortingOrder;
        sparks.SetActive(false);

        var beowulf = root.AddComponent<BeowulfBehavior>();
        beowulf.MeleeWeapon = melee;
        beowulf.vfx = vfx;
        view.BaseMeleeWeaponBehavior = beowulf;
    }

    private static void BuildOptic(SceneObject root, Func<Part, Sprite> picture)
    {
        var view = root.AddComponent<OpticView>();
        WeaponParts.Hull(root, picture(Part.Visor), 0.3f);
        var capsule = root.AddComponent<CapsuleCollider2D>();
        var a = MeleeArt.ToLocal(Part.Visor, 22, 3);
        var b = MeleeArt.ToLocal(Part.Visor, 71, 25);
        capsule.Direction = CapsuleDirection2D.Horizontal;
        capsule.Size = new Vector2(b.X - a.X, a.Y - b.Y);
        capsule.Offset = (a + b) / 2f;
        view.rootTransform = root.Transform;

        // The beam comes out of the lens; its frame is squashed so that the sprites' height of 1 is the beam's thickness.
        var laser = Child(root, "Laser", MeleeArt.ToLocal(Part.Visor, 68, 14));
        laser.Transform.LocalScale = new Vector3(1f, BeamThickness, 1f);
        var outer = laser.AddComponent<BeamRenderer>();
        outer.Sprite = picture(Part.BeamOuter);
        outer.Size = OpticController.DefaultBeamSize;
        outer.SortingOrder = EffectSortingOrder;
        var core = Child(laser, "Core", Vector2.Zero);
        var inner = core.AddComponent<BeamRenderer>();
        inner.Sprite = picture(Part.BeamInner);
        inner.Size = new Vector2(OpticController.DefaultBeamSize.X, 0.4f);
        inner.SortingOrder = EffectSortingOrder + 1;
        var reach = laser.AddComponent<BoxCollider2D>();
        reach.IsTrigger = true;
        reach.Size = new Vector2(OpticController.DefaultBeamSize.X, ReachHeight);
        reach.Offset = new Vector2(OpticController.DefaultBeamSize.X / 2f, 0f);
        // The hit box starts near the head's centre, from which the distance to the target is taken, so that at 0.45
        // short of that distance it just touches the target's near side: it burns and nudges rather than rams.
        var hitArea = Child(root, "HitArea", new Vector2(HitAreaStart, 0f));
        hitArea.Transform.LocalScale = new Vector3(1f, BeamThickness, 1f);
        hitArea.Transform.SetParent(laser.Transform, true);
        var hit = hitArea.AddComponent<BoxCollider2D>();
        hit.Size = new Vector2(0.05f, 1f);
        hit.Offset = new Vector2(0.025f, 0f);
        var spark = Child(laser, "Spark", Vector2.Zero);
        spark.Transform.LocalScale = new Vector3(1.6f, 1.6f / BeamThickness, 1f);
        var sparkRenderer = spark.AddComponent<SpriteRenderer>();
        sparkRenderer.Sprite = picture(Part.Spark);
        sparkRenderer.SortingOrder = EffectSortingOrder + 2;
        spark.SetActive(false);
        laser.SetActive(false);

        var optic = root.AddComponent<OpticController>();
        optic.parentTransform = root.Transform;
        optic.visorCollider = capsule;
        optic.hitArea = hit;
        optic.raySpriteRenderer = outer;
        optic.innerRaySpriteRenderer = inner;
        optic.collideParticle = spark;
        var behaviour = root.AddComponent<OpticBehavior>();
        behaviour.MeleeWeapon = optic;
        behaviour.laser = laser;
        view.BaseMeleeWeaponBehavior = behaviour;
    }

    /// <summary>The root's layer, tag, picture, body and its first collider (pixels: left, top, right, bottom).</summary>
    private static Rigidbody2D Hull(SceneObject root, Part part, Func<Part, Sprite> picture, float mass, Vector4 box)
    {
        var body = WeaponParts.Hull(root, picture(part), mass);
        Box(root, part, box);
        return body;
    }

    private static BoxCollider2D Box(SceneObject on, Part part, Vector4 box) => WeaponParts.Box(on, (x, y) => MeleeArt.ToLocal(part, x, y), box);

    private static SceneObject Child(SceneObject parent, string name, Vector2 local) => TemplateObjects.Child(parent, name, local);
}
