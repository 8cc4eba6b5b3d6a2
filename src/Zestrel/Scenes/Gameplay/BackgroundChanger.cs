using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Keelstone.AssetLibrary;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>
/// Swaps the map's look for a background item: the sky, the ground's soil, the surface strips and an environment
/// object behind the play field. Sprites and templates are named by the item's <c>Image</c> and a suffix; a missing
/// tagged object is skipped.
/// </summary>
public static class BackgroundChanger
{
    public const string BackgroundTag = "Background";
    public const string EnvironmentTag = "Environment";
    public const string GroundTag = "Ground";
    public const string SurfaceTag = "Surface";
    public const string DefaultName = "Default";
    public const string SpaceName = "Space";

    /// <summary>Where an environment sits under the sky.</summary>
    public static readonly Vector3 EnvironmentOffset = new(0f, -15f, 0f);

    /// <summary>Height of a surface strip.</summary>
    public const float SurfaceHeight = 10.24f;

    public static void Change(Blueprints.IGEItemRecord item, IGameAssets assets)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(assets);
        var isDefault = item.Name == DefaultName;
        // The default and space looks tile their sky and have no surface strip.
        var plain = isDefault || item.Name == SpaceName;
        if (SceneObject.FindWithTag(BackgroundTag) is { } background && background.GetComponent<SpriteRenderer>() is { } sky)
        {
            if (SceneObject.FindWithTag(EnvironmentTag) is { } old) SceneObject.Destroy(old);
            // The map stretches its sky by scale; a tiled or sliced sky is sized by its renderer instead, over the same
            // extent, so an environment placed under it is not stretched too.
            var size = sky.DrawMode == SpriteDrawMode.Simple && sky.Sprite is { } current ? current.WorldSize : sky.Size;
            var extent = size * new Vector2(background.Transform.LocalScale.X, background.Transform.LocalScale.Y);
            background.Transform.LocalScale = Vector3.One;
            sky.Sprite = assets.ForceLoadAsset<Sprite>(item.Image + "_BG");
            sky.DrawMode = plain ? SpriteDrawMode.Tiled : SpriteDrawMode.Sliced;
            sky.Size = extent;
            if (!isDefault && assets.LoadAssetAsync<ObjectTemplate>(item.Image + "_Environment") is { IsValid: true } handle)
            {
                var environment = handle.WaitForCompletion().Instantiate(background.Transform);
                environment.Transform.LocalPosition = EnvironmentOffset;
            }
        }

        var soil = assets.ForceLoadAsset<Sprite>(item.Image + "_Ground");
        foreach (var ground in SceneObject.FindAllWithTag(GroundTag))
        {
            if (ground.GetComponent<SpriteRenderer>() is not { } renderer) continue;
            var box = ground.GetComponent<BoxCollider2D>()?.Size ?? renderer.Size;
            renderer.Size = new Vector2(box.X, isDefault ? 10f : box.Y);
            renderer.Sprite = soil;
        }

        var surface = plain ? null : assets.ForceLoadAsset<Sprite>(item.Image + "_Surface");
        foreach (var strip in SceneObject.FindAllWithTag(SurfaceTag))
        {
            if (strip.GetComponent<SpriteRenderer>() is not { } renderer) continue;
            renderer.Sprite = null;
            if (surface is null) continue;
            renderer.Sprite = surface;
            var width = strip.Transform.Parent?.SceneObject.GetComponent<SpriteRenderer>()?.Size.X ?? renderer.Size.X;
            renderer.Size = new Vector2(width, SurfaceHeight);
        }
    }
}
