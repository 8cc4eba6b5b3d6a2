/*
 * Builds a map's scene objects under one root: view, sky, two parallax layers, common ground, side
 * walls and then the map's own pieces. Create wraps this in a template, and Build passes the
 * theme's pictures down to the helpers, each of which makes its object through Child. Positions
 * are local to the root, and the top of the common ground lies at y = 0, the level from which a
 * map's pieces are measured. Draw order comes from the sorting layers in GameLayers, which must be
 * defined under the same names.
 */
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Map;
using Vornic.Zestrel.Templates.Art;

namespace Vornic.Zestrel.Templates.Maps;

/// <summary>
/// A map: one sky over x ∈ [−140, 140], y ∈ [−20, 70], two parallax layers, the ground box x ∈ [−130, 130],
/// y ∈ [−10, 0], side walls at x = ±130 and the map's own ground pieces. Every ground piece is tagged "Ground", sits on
/// the "Grounds" layer and draws its soil tiled over its collider with a "Surface" strip along its top.
/// </summary>
public static class MapTemplate
{
    public const string GroundTag = "Ground";
    public const string BackgroundTag = "Background";
    public const string SurfaceTag = "Surface";

    /// <summary>
    /// The ground box and the walls follow this value, but the sky's 280 and the parallax layers'
    /// 320 widths are fixed in the code. Above 140 the ground would reach past the sky.
    /// </summary>
    public const float GroundHalfWidth = 130f;
    /// <summary>
    /// Changing this moves only the underside, since Build centres the box at half the depth below
    /// 0.
    /// </summary>
    public const float GroundDepth = 10f;

    /// <summary>A ground piece: centre, size and turn (degrees).</summary>
    public readonly record struct Piece(Vector2 Center, Vector2 Size, float Degrees = 0f);

    /// <summary>The pictures of a theme, drawn once and shared by every copy.</summary>
    public sealed record Pictures(Sprite Sky, Sprite Far, Sprite Near, Sprite Soil, Sprite Surface);

    /// <summary>
    /// The function is called inside the build callback, so it has to return the same pictures each
    /// time if copies are to share them.
    /// </summary>
    public static ObjectTemplate Create(string key, Func<Pictures> pictures, IReadOnlyList<Piece> pieces) =>
        new(key, root => Build(root, pictures(), pieces));

    private static void Build(SceneObject root, Pictures pictures, IReadOnlyList<Piece> pieces)
    {
        var view = root.AddComponent<MapView>();
        view.rootTransform = root.Transform;

        // Centred at 25 and 90 high, the sky covers y from -20 to 70.
        var sky = Child(root, "Background", new Vector3(0f, 25f, 0f));
        sky.Tag = BackgroundTag;
        var skyRenderer = sky.AddComponent<SpriteRenderer>();
        skyRenderer.Sprite = pictures.Sky;
        skyRenderer.SortingLayerName = GameLayers.BackgroundSorting;
        var skySize = pictures.Sky.WorldSize;
        // Dividing by the picture's own size makes the result independent of it: a picture 14 wide
        // is scaled by 20 to reach 280.
        sky.Transform.LocalScale = new Vector3(280f / skySize.X, 90f / skySize.Y, 1f);

        // The near layer's higher order draws it over the far one, as both are on the same sorting
        // layer.
        Layer(root, "ParallaxFar", pictures.Far, 0.8f, 0, new Vector3(0f, 1.5f, 0f));
        Layer(root, "ParallaxNear", pictures.Near, 0.5f, 1, new Vector3(0f, 0f, 0f));

        Ground(root, "Ground", new Piece(new Vector2(0f, -GroundDepth / 2f), new Vector2(GroundHalfWidth * 2f, GroundDepth)), pictures, surface: true);
        // The extra 0.5 is half the wall's thickness, so its inner face stands exactly at the
        // ground's edge.
        Wall(root, "WallLeft", -GroundHalfWidth - 0.5f, pictures);
        Wall(root, "WallRight", GroundHalfWidth + 0.5f, pictures);
        // Numbering starts at 1, which keeps these names apart from the common "Ground".
        for (var i = 0; i < pieces.Count; i++) Ground(root, $"Ground{i + 1}", pieces[i], pictures, surface: true);
    }

    private static void Layer(SceneObject root, string name, Sprite sprite, float speed, int order, Vector3 position)
    {
        var layer = Child(root, name, position);
        var renderer = layer.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.DrawMode = SpriteDrawMode.Tiled;
        // Only the width is stretched by tiling; the height stays that of the picture, giving a
        // single row.
        renderer.Size = new Vector2(320f, sprite.WorldSize.Y);
        renderer.SortingLayerName = GameLayers.ParallaxSorting;
        renderer.SortingOrder = order;
        layer.AddComponent<Parallax>().speed = speed;
    }

    private static void Ground(SceneObject root, string name, Piece piece, Pictures pictures, bool surface)
    {
        var ground = Child(root, name, new Vector3(piece.Center, 0f));
        ground.Tag = GroundTag;
        // The collision matrix and the paint drops' collision mask both go by this layer.
        ground.Layer = GameLayers.GroundsLayer;
        ground.Transform.LocalEulerAngles = new Vector3(0f, 0f, piece.Degrees);
        // Collider, mask and tiled soil take the same size, so what is seen, hit and painted
        // coincides. The turn is on the transform and applies to all three.
        ground.AddComponent<BoxCollider2D>().Size = piece.Size;
        // Paint splats show on the ground only.
        ground.AddComponent<SpriteMask>().Size = piece.Size;
        var renderer = ground.AddComponent<SpriteRenderer>();
        renderer.Sprite = pictures.Soil;
        renderer.DrawMode = SpriteDrawMode.Tiled;
        renderer.Size = piece.Size;
        renderer.SortingLayerName = GameLayers.GroundSorting;
        if (!surface) return;
        // The strip's blades stand 0.12 m over the top edge.
        var strip = Child(ground, "Surface", new Vector3(0f, piece.Size.Y / 2f - 0.12f, 0f));
        // As a child of the piece the strip turns with it, so on a slope it follows the slanted
        // top.
        strip.Tag = SurfaceTag;
        var stripRenderer = strip.AddComponent<SpriteRenderer>();
        stripRenderer.Sprite = pictures.Surface;
        stripRenderer.DrawMode = SpriteDrawMode.Tiled;
        stripRenderer.Size = new Vector2(piece.Size.X, pictures.Surface.WorldSize.Y);
        stripRenderer.SortingLayerName = GameLayers.GroundSorting;
        stripRenderer.SortingOrder = 1;
    }

    private static void Wall(SceneObject root, string name, float x, Pictures pictures)
    {
        // Centred at 35 and 90 high, a wall reaches from -10, the underside of the ground, up to
        // 80.
        var wall = Child(root, name, new Vector3(x, 35f, 0f));
        // Walls collide as grounds do but get neither the ground tag nor a mask, so paint splats
        // do not show on them.
        wall.Layer = GameLayers.GroundsLayer;
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 90f);
        var renderer = wall.AddComponent<SpriteRenderer>();
        renderer.Sprite = pictures.Soil;
        renderer.DrawMode = SpriteDrawMode.Tiled;
        renderer.Size = new Vector2(1f, 90f);
        renderer.SortingLayerName = GameLayers.GroundSorting;
    }

    private static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var o = new SceneObject(name);
        // With false the child does not keep its world placement, so the position set next is read
        // relative to the parent.
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = localPosition;
        return o;
    }
}
