/*
 * Defines the background sceneries as templates whose callbacks assemble sprites under a given
 * root. Build tags the root, adds an optional tiled band and then the single pieces, each made by
 * Piece as a child on the background sorting layer.
 */
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Scenes.SandboxArt;
using Vornic.Zestrel.Templates;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>
/// The scenery a background item puts behind the play field, under the sky ("Space_Environment", "Desert_Environment").
/// Each root is tagged "Environment", so the next background change removes it; it sits 15 m under the sky's centre.
/// </summary>
public static class EnvironmentTemplates
{
    /// <summary>
    /// Each read creates a new list with new templates.
    /// </summary>
    public static IEnumerable<ObjectTemplate> All =>
    [
        new("Space_Environment", root => Build(root, [(BackgroundArt.Planet, new Vector3(-14, -4, 0), 0), (BackgroundArt.Moon, new Vector3(16, -1, 0), 1)], tiled: null)),
        new("Desert_Environment", root => Build(root, [(BackgroundArt.Cactus, new Vector3(-30, -8.4f, 0), 2), (BackgroundArt.Cactus, new Vector3(22, -8.4f, 0), 2), (BackgroundArt.Cactus, new Vector3(70, -8.4f, 0), 2)],
            tiled: (BackgroundArt.Dunes, new Vector3(0, -2f, 0)))),
    ];

    /// <summary>
    /// A null tiled means no ground band, as in the space scenery.
    /// </summary>
    private static void Build(SceneObject root, (string Picture, Vector3 Position, int Order)[] pieces, (string Picture, Vector3 Position)? tiled)
    {
        root.Tag = BackgroundChanger.EnvironmentTag;
        if (tiled is { } band)
        {
            var dunes = Piece(root, "Dunes", band.Picture, band.Position, 1);
            dunes.DrawMode = SpriteDrawMode.Tiled;
            // Widens the band to 280 units by repeating the picture, while its height stays that
            // of the sprite.
            dunes.Size = new Vector2(280f, dunes.Sprite!.WorldSize.Y);
        }
        for (var i = 0; i < pieces.Length; i++) Piece(root, "Piece" + i, pieces[i].Picture, pieces[i].Position, pieces[i].Order);
    }

    private static SpriteRenderer Piece(SceneObject root, string name, string picture, Vector3 position, int order)
    {
        var piece = new SceneObject(name);
        // Parented first, so the position set next is an offset from the root.
        piece.Transform.SetParent(root.Transform, false);
        piece.Transform.LocalPosition = position;
        var renderer = piece.AddComponent<SpriteRenderer>();
        renderer.Sprite = SandboxPictures.Get(picture);
        renderer.SortingLayerName = GameLayers.BackgroundSorting;
        // Shifts orders up by one: planet 0 becomes 1, dunes 1 become 2 and cacti 2 become 3, in
        // front of the dunes.
        renderer.SortingOrder = order + 1;
        return renderer;
    }
}
