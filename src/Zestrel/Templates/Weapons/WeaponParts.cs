using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Weapon;

namespace Vornic.Zestrel.Templates.Weapons;

/// <summary>Where a weapon's picture puts a point: metres from its pivot, given pixels from the picture's top left.</summary>
internal delegate Vector2 PixelLayout(float px, float py);

/// <summary>
/// What the hand-held weapons' templates build alike: a root that is the first grip, with its picture and body,
/// colliders placed from the picture's pixels, and a light second grip welded on for the other hand.
/// </summary>
internal static class WeaponParts
{
    /// <summary>The root's layer, the tag hands look for, its picture over the near arm, and its body.</summary>
    public static Rigidbody2D Hull(SceneObject root, Sprite picture, float mass)
    {
        root.Layer = GameLayers.EntityLayer;
        root.Tag = Equipable.EquipableTag;
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = picture;
        renderer.SortingOrder = WeaponTemplates.SortingOrder;
        var body = root.AddComponent<Rigidbody2D>();
        body.Mass = mass;
        return body;
    }

    /// <summary>A box collider over a rectangle of the picture (pixels: left, top, right, bottom).</summary>
    public static BoxCollider2D Box(SceneObject on, PixelLayout at, Vector4 box)
    {
        var collider = on.AddComponent<BoxCollider2D>();
        var a = at(box.X, box.Y);
        var b = at(box.Z, box.W);
        collider.Size = new Vector2(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        collider.Offset = (a + b) / 2f;
        collider.Friction = 0.6f;
        return collider;
    }

    /// <summary>The grips hands take: the root's body, and for a two-handed weapon a second one at its place on the picture.</summary>
    public static Rigidbody2D[] Grips(SceneObject root, Rigidbody2D body, PixelLayout at, Vector2? second) =>
        second is { } place ? [body, SecondGrip(root, body, at(place.X, place.Y))] : [body];

    /// <summary>A light body welded to the weapon's, for the other hand.</summary>
    public static Rigidbody2D SecondGrip(SceneObject root, Rigidbody2D body, Vector2 local)
    {
        var grip = TemplateObjects.Child(root, "SecondGrip", local);
        var gripBody = grip.AddComponent<Rigidbody2D>();
        gripBody.Mass = WeaponTemplates.GripMass;
        gripBody.Inertia = WeaponTemplates.GripInertia;
        grip.AddComponent<FixedJoint2D>().ConnectedBody = body;
        return gripBody;
    }
}
