using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Weapon;

namespace Vornic.Zestrel.Templates.Weapons;

/// <summary>
/// What the hand-held weapons' templates build alike: a root that is the first grip, with its picture and body,
/// colliders placed from the picture's pixels, and a light second grip welded on for the other hand.
/// </summary>
internal static class WeaponParts
{
    /// <summary>The root's layer, the tag hands look for, its picture over the near arm, and its body.</summary>
    public static Rigidbody2D Hull(SceneObject root, Sprite picture, float mass)
    {
        root.Tag = Equipable.EquipableTag;
        return TemplateObjects.PictureBody(root, picture, WeaponTemplates.SortingOrder, mass);
    }

    /// <summary>A collider hands can hold by, over a rectangle of the picture (pixels: left, top, right, bottom).</summary>
    public static BoxCollider2D Box(SceneObject on, PixelLayout at, Vector4 box) => TemplateObjects.PixelBox(on, at, box, 0.6f);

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
