using Engine.Assets;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Tools;
using Vornic.Zestrel.Templates.Art;
using Kind = Vornic.Zestrel.Templates.Art.PropArt.Kind;

namespace Vornic.Zestrel.Templates.Props;

/// <summary>
/// The props: a root with the view, a body, one box collider and the intact look, and six fragments as hidden
/// children that fly apart when it breaks. Each starts at full health 10. Their three looks are catalogue sprites
/// under the keys their rows' <c>Description</c> names ("Crate_0|Crate_1|Crate_2").
/// </summary>
public static class PropTemplates
{
    public const float FullHealth = 10f;

    /// <summary>Behind the characters' limbs, which start at 1.</summary>
    public const int SortingOrder = 0;

    public const float FragmentMass = 0.15f;

    /// <summary>A prop: its key, look and mass. A prop lands on the ground losing its own mass, so each weighs under a third of its health.</summary>
    public readonly record struct PropRow(string Key, Kind Kind, float Mass);

    public static readonly PropRow[] Props =
    [
        new("ToolsCrate", Kind.Crate, 2f),
        new("ToolsBarrel", Kind.Barrel, 2.5f),
        new("ToolsBrickWall", Kind.BrickWall, 3f),
        new("ToolsTV", Kind.TV, 1.5f),
    ];

    /// <summary>A prop's baked pictures: its three looks and its fragments.</summary>
    public sealed class Pictures(Func<Sprite>[] stages, Func<Sprite>[] fragments)
    {
        public Func<Sprite>[] Stages { get; } = stages;

        public Func<Sprite>[] Fragments { get; } = fragments;
    }

    public static void Register(AssetCatalog catalog, Func<Kind, Pictures> pictures)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(pictures);
        foreach (var prop in Props)
        {
            var s = prop;
            catalog.RegisterTemplate(new ObjectTemplate(s.Key, root => Build(root, s, pictures(s.Kind))));
            for (var stage = 0; stage < PropArt.Stages; stage++)
            {
                var i = stage;
                catalog.RegisterGeneratedSprite(PropArt.StageKey(s.Kind, i), () => pictures(s.Kind).Stages[i]());
            }
        }
    }

    private static void Build(SceneObject root, PropRow prop, Pictures pictures)
    {
        TemplateObjects.PictureBody(root, pictures.Stages[0](), SortingOrder, prop.Mass, out var renderer);
        var collider = TemplateObjects.PixelBox(root, (x, y) => PropArt.ToLocal(prop.Kind, new Vector2(x, y)), PropArt.Box(prop.Kind), 0.7f);
        collider.Bounciness = 0f;

        var view = root.AddComponent<ToolsView>();
        view.rootTransform = root.Transform;
        view.health = FullHealth;
        view.maxHealth = FullHealth;
        view.spriteRenderer = renderer;
        view.propCollider = collider;
        for (var i = 0; i < PropArt.FragmentCount; i++)
            view.fragments.Add(Fragment(root, prop.Kind, i, i % PropArt.FragmentPictures, pictures.Fragments[i % PropArt.FragmentPictures]()));
    }

    private static SceneObject Fragment(SceneObject root, Kind kind, int index, int pictureIndex, Sprite picture)
    {
        var (w, h) = PropArt.FragmentSize(kind, pictureIndex);
        var at = PropArt.FragmentAt(kind, index);
        var o = new SceneObject($"Fragment{index}") { Layer = LayerMask.Default };
        o.Transform.SetParent(root.Transform, false);
        o.Transform.LocalPosition = new Vector3(PropArt.ToLocal(kind, at), 0f);
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = picture;
        renderer.SortingOrder = SortingOrder;
        o.AddComponent<Rigidbody2D>().Mass = FragmentMass;
        var collider = o.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(w, h) * 0.8f / PropArt.PixelsPerUnit;
        collider.Friction = 0.8f;
        o.AddComponent<FlyApart>();
        o.SetActive(false);
        return o;
    }
}
