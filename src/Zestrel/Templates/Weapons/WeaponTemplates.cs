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

    private static void BuildBlade(SceneObject root, Blade spec, Sprite picture)
    {
        var view = root.AddComponent<StabbingView>();
        var body = Hull(root, spec.Kind, spec.Mass, spec.Box, picture);
        view.rootTransform = root.Transform;
        var melee = root.AddComponent<MeleeWeapon>();
        melee.AttachPoints = Grips(root, body, spec.Kind, spec.SecondGrip);
    }

    /// <summary>The root's layer, tag, picture, body and the one collider that hands reach.</summary>
    private static Rigidbody2D Hull(SceneObject root, Kind kind, float mass, Vector4 box, Sprite picture)
    {
        root.Layer = GameLayers.EntityLayer;
        root.Tag = Equipable.EquipableTag;
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = picture;
        renderer.SortingOrder = SortingOrder;
        var body = root.AddComponent<Rigidbody2D>();
        body.Mass = mass;
        var collider = root.AddComponent<BoxCollider2D>();
        var a = WeaponArt.ToLocal(kind, box.X, box.Y);
        var b = WeaponArt.ToLocal(kind, box.Z, box.W);
        collider.Size = new Vector2(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        collider.Offset = (a + b) / 2f;
        collider.Friction = 0.6f;
        root.AddComponent<Equipable>();
        return body;
    }

    /// <summary>The root's body is the first grip; a second one is a light body welded at its place on the picture.</summary>
    private static Rigidbody2D[] Grips(SceneObject root, Rigidbody2D body, Kind kind, Vector2? second)
    {
        if (second is not { } at) return [body];
        var grip = Point(root, "SecondGrip", WeaponArt.ToLocal(kind, at.X, at.Y)).SceneObject;
        var gripBody = grip.AddComponent<Rigidbody2D>();
        gripBody.Mass = GripMass;
        gripBody.Inertia = GripInertia;
        grip.AddComponent<FixedJoint2D>().ConnectedBody = body;
        return [body, gripBody];
    }

    private static Transform Point(SceneObject root, string name, Vector2 local)
    {
        var o = new SceneObject(name) { Layer = root.Layer };
        o.Transform.SetParent(root.Transform, false);
        o.Transform.LocalPosition = new Vector3(local, 0f);
        return o.Transform;
    }
}
