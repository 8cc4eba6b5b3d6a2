using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Templates;

/// <summary>Where an element's picture puts a point: metres from its pivot, given pixels from the picture's top left.</summary>
internal delegate Vector2 PixelLayout(float px, float py);

/// <summary>Small builders the element templates share.</summary>
internal static class TemplateObjects
{
    /// <summary>An element's root on the element layer, with its picture at <paramref name="sortingOrder"/> and its body.</summary>
    public static Rigidbody2D PictureBody(SceneObject root, Sprite picture, int sortingOrder, float mass) => PictureBody(root, picture, sortingOrder, mass, out _);

    public static Rigidbody2D PictureBody(SceneObject root, Sprite picture, int sortingOrder, float mass, out SpriteRenderer renderer)
    {
        root.Layer = GameLayers.EntityLayer;
        renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = picture;
        renderer.SortingOrder = sortingOrder;
        var body = root.AddComponent<Rigidbody2D>();
        body.Mass = mass;
        return body;
    }

    /// <summary>A box collider over a rectangle of the picture (pixels: left, top, right, bottom).</summary>
    public static BoxCollider2D PixelBox(SceneObject on, PixelLayout at, Vector4 box, float friction)
    {
        var collider = on.AddComponent<BoxCollider2D>();
        var a = at(box.X, box.Y);
        var b = at(box.Z, box.W);
        collider.Size = new Vector2(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        collider.Offset = (a + b) / 2f;
        collider.Friction = friction;
        return collider;
    }

    /// <summary>A child on the parent's layer at a local point.</summary>
    public static SceneObject Child(SceneObject parent, string name, Vector2 local)
    {
        var o = Child(parent, name);
        o.Transform.LocalPosition = new Vector3(local, 0f);
        return o;
    }

    /// <summary>A child on the parent's layer at the parent's origin.</summary>
    public static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(name) { Layer = parent.Layer };
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }
}
