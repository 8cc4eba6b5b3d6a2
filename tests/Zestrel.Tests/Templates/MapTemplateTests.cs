/*
 * Spawns the map templates into a sandbox runtime and checks them from two sides: how the spawned
 * object tree is put together, and whether physics holds a character up on its raised parts. The
 * first theory only inspects tags, layers and components and steps no time. The second advances
 * the world and measures where a foot comes to rest. Each case builds and disposes its own
 * runtime.
 */
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Map;
using Vornic.Zestrel.Templates;
using Vornic.Zestrel.Templates.Maps;

namespace Vornic.Zestrel.Tests.Templates;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, so these tests never
/// overlap with the other "Engine" classes.
/// </summary>
[Collection("Engine")]
public sealed class MapTemplateTests
{
    [Theory]
    [InlineData(ZestrelTemplates.MapClassic, 1)]
    [InlineData(ZestrelTemplates.MapPlatforms, 5)]
    [InlineData(ZestrelTemplates.MapHills, 7)]
    public void EveryGroundPieceIsTaggedOnTheGroundsLayerWithItsSurfaceUnderOneSkyAndTwoLayers(string key, int grounds)
    {
        using var t = new SandboxRuntime();
        var map = t.Spawn(key, Vector2.Zero);
        var all = map.GetComponentsInChildren<Transform>().Select(x => x.SceneObject).ToList();

        var pieces = all.Where(o => o.CompareTag(MapTemplate.GroundTag)).ToList();
        Assert.Equal(grounds, pieces.Count);
        Assert.All(pieces, p =>
        {
            Assert.Equal(GameLayers.GroundsLayer, p.Layer);
            Assert.NotNull(p.GetComponent<BoxCollider2D>());
            Assert.Equal(SpriteDrawMode.Tiled, p.GetComponent<SpriteRenderer>()!.DrawMode);
            Assert.Contains(p.Transform.Children, c => c.SceneObject.CompareTag(MapTemplate.SurfaceTag));
        });
        Assert.Single(all, o => o.CompareTag(MapTemplate.BackgroundTag));
        Assert.Equal(2, map.GetComponentsInChildren<Parallax>().Count);
        Assert.NotNull(map.GetComponent<MapView>()?.rootTransform);
        // Single also demands that exactly one piece is called "Ground"; only its left edge and
        // its top, at y = 0, are pinned.
        var ground = pieces.Single(p => p.Name == "Ground").GetComponent<BoxCollider2D>()!.Bounds;
        Assert.Equal((-130f, 0f), (ground.Min.X, ground.Max.Y));
    }

    [Theory]
    [InlineData(ZestrelTemplates.MapPlatforms, 0f, 8f)]
    [InlineData(ZestrelTemplates.MapPlatforms, 40f, 12f)]
    [InlineData(ZestrelTemplates.MapHills, 36f, 4f)]
    [InlineData(ZestrelTemplates.MapHills, -30f, 2f)]
    public void ACharacterDroppedOverALedgeOrPlateauStandsOnIt(string map, float x, float top)
    {
        using var t = new SandboxRuntime();
        t.Spawn(map, Vector2.Zero);
        // The drop starts one unit above the expected surface, and the ticks that follow let the
        // body fall and settle before it is measured.
        var creature = t.SpawnRagdoll(ZestrelTemplates.CharacterSoldier, new Vector2(x, top + 1f));
        t.Tick(180);
        Assert.True(SandboxRuntime.IsStanding(creature));
        // The lower edge of the right lower leg stands for the sole; for a top of 8 it has to end
        // between 7.95 and 8.05.
        var sole = creature.ragdollLimbs.Single(l => l.Name == "LowerLegR").LimbCollider!.Bounds.Min.Y;
        Assert.InRange(sole, top - 0.05f, top + 0.05f);
    }
}
