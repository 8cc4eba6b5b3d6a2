using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Syringe;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Elements.Weapon.Behaviors;
using Vornic.Zestrel.Templates.Art;
using Vornic.Zestrel.Templates.Sounds;

namespace Vornic.Zestrel.Templates.Weapons;

/// <summary>
/// The syringes, one template per content. The root, on the layer "Syringe", is the grip: it carries the view, a
/// light bullet body (a thrown syringe crosses a limb's width in a step or two), the barrel's collider that hands
/// reach and the syringe components. The needle is a trigger ahead of the barrel: when the barrel's contact stops the
/// flight at a limb, the needle overlaps that limb, and the behaviour injects.
/// </summary>
public static class SyringeTemplates
{
    public const string SyringeDeath = "SyringeDeath";
    public const string SyringeZombie = "SyringeZombie";
    public const string SyringeRevive = "SyringeRevive";
    public const string SyringeAcid = "SyringeAcid";

    /// <summary>The needle's child object, which holds its trigger.</summary>
    public const string NeedleName = "Needle";

    /// <summary>Light, so the throw's impulse of 10 sends it at about 33 m/s: a flat line over the width of a screen.</summary>
    public const float Mass = 0.3f;

    /// <summary>A hand turns the syringe so the needle points ahead of the fist.</summary>
    public const float GripRotationOffset = -90f;

    /// <summary>Every syringe template with its content.</summary>
    public static readonly (string Key, SyringeType Content)[] Syringes =
    [
        (SyringeDeath, SyringeType.Dead),
        (SyringeZombie, SyringeType.Zombie),
        (SyringeRevive, SyringeType.Revive),
        (SyringeAcid, SyringeType.Acid),
    ];

    /// <summary>Registers the syringes and their sounds; <paramref name="picture"/> gives each content's baked picture, full or spent.</summary>
    public static void Register(Engine.Assets.AssetCatalog catalog, Func<SyringeType, bool, Sprite> picture)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(picture);
        SyringeSounds.Register(catalog);
        foreach (var (key, content) in Syringes)
        {
            catalog.RegisterTemplate(new ObjectTemplate(key, root => Build(root, content, picture(content, false), picture(content, true))));
        }
    }

    public static void Build(SceneObject root, SyringeType content, Sprite full, Sprite spent)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Layer = GameLayers.SyringeLayer;
        root.Tag = Equipable.EquipableTag;
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = full;
        renderer.SortingOrder = WeaponTemplates.SortingOrder;

        var body = root.AddComponent<Rigidbody2D>();
        body.Mass = Mass;
        body.IsBullet = true;
        var barrel = root.AddComponent<BoxCollider2D>();
        Place(barrel, SyringeArt.BarrelLeft, SyringeArt.BarrelTop + 2f, SyringeArt.BarrelRight, SyringeArt.Bottom);
        barrel.Friction = 0.6f;

        var tip = TemplateObjects.Child(root, NeedleName).AddComponent<BoxCollider2D>();
        tip.IsTrigger = true;
        // Wider than the needle and reaching into the barrel's box, so it overlaps whatever the barrel's front touches.
        Place(tip, SyringeArt.Grip.X - 4f, SyringeArt.NeedleTip, SyringeArt.Grip.X + 4f, SyringeArt.BarrelTop + 6f);

        var view = root.AddComponent<SyringeView>();
        view.rootTransform = root.Transform;
        var weapon = root.AddComponent<SyringeWeapon>();
        weapon.SyringeType = content;
        weapon.AttachPoints = [body];
        root.AddComponent<Equipable>().rotationOffset = GripRotationOffset;
        root.AddComponent<BaseSyringeBehavior>().SyringeWeapon = weapon;

        var feedback = root.AddComponent<SyringeFeedback>();
        feedback.audioSource = root.AddComponent<AudioSource>();
        feedback.throwClip = SyringeSounds.ThrowSound;
        feedback.injectClip = SyringeSounds.InjectSound;
        feedback.spriteRenderer = renderer;
        feedback.spentSprite = spent;
    }

    /// <summary>Sizes a box to a region of the picture (pixels: left, top, right, bottom).</summary>
    private static void Place(BoxCollider2D box, float left, float top, float right, float bottom)
    {
        var a = SyringeArt.ToLocal(left, top);
        var b = SyringeArt.ToLocal(right, bottom);
        box.Size = new Vector2(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        box.Offset = (a + b) / 2f;
    }
}
