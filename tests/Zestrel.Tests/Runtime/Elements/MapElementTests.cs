/*
 * Covers the map presenter, which spawns its map through the object pool, and the parallax layers
 * that trail the main camera. The map test compares pool counts after disposal; the layer tests
 * move the camera, tick and compare exact positions.
 */
using Engine.Injection;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Map;
using Vornic.Zestrel.Templates;

namespace Vornic.Zestrel.Tests.Runtime.Elements;

[Collection("Engine")]
public sealed class MapElementTests
{
    private static MapRecord Row(string prefab) => new() { MapId = 1, MapName = "Classic", PrefabName = prefab };

    [Fact]
    public void TheMapSpawnsAtTheOriginAndItsDisposeTakesBackEveryPoolsCopies()
    {
        using var world = new ElementWorld(c => c.BindFactory<MapModel, MapPresenter, MapPresenter.Factory>());
        using var log = new CapturingLogSink();
        var templates = world.Sandbox.Runtime.Templates;
        // Spawned from another template before the map exists, to show that the map's disposal
        // also takes back copies it did not make.
        var character = world.Pool.Spawn(templates.Get(ZestrelTemplates.CharacterHuman), new Vector3(5, 1, 0))!;

        var map = world.Container.Resolve<MapPresenter.Factory>().Create(new MapModel(Row(ZestrelTemplates.MapClassic)));
        world.Tick(2);

        Assert.True(log.Contains("PXQ Start Creating map"));
        Assert.NotNull(map.View);
        Assert.Equal(Vector3.Zero, map.View.Transform.Position);
        Assert.Equal(ZestrelTemplates.MapClassic, map.View.SceneObject.Name);

        map.Dispose();
        Assert.Equal(0, world.Pool.CountSpawned(templates.Get(ZestrelTemplates.MapClassic)));
        Assert.Equal(0, world.Pool.CountSpawned(templates.Get(ZestrelTemplates.CharacterHuman)));
        // The old reference is still usable: the copy was switched off on its return to the pool.
        Assert.False(character.ActiveSelf);
    }

    private static (Parallax Layer, Transform Camera) Layer(SandboxRuntime t, Vector3 layerAt, bool parallaxY = true)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        var layer = new SceneObject("Layer");
        layer.Transform.Position = layerAt;
        var parallax = layer.AddComponent<Parallax>();
        parallax.IsParallaxY = parallaxY;
        // This first tick runs with the camera at the origin, so it adds no offset and later moves
        // count from the given layer position.
        t.Tick();
        return (parallax, camera.Transform);
    }

    [Fact]
    public void ALayerFollowsHalfTheCameraAcrossAndThreeQuartersUpKeepingItsDepth()
    {
        using var t = new SandboxRuntime();
        var (layer, camera) = Layer(t, new Vector3(1f, 2f, 4f));
        camera.Position = new Vector3(2f, 2f, -10f);
        t.Tick();
        // The camera moved by (2, 2): across 1 + 2 × 0.5 = 2, up 2 + 2 × 0.75 = 3.5. Its depth of
        // -10 leaves the layer's 4 alone.
        Assert.Equal(new Vector3(2f, 3.5f, 4f), layer.Transform.Position);
        // With the camera still, further frames must add nothing; the shift must not pile up.
        t.Tick(5);
        Assert.Equal(new Vector3(2f, 3.5f, 4f), layer.Transform.Position);
    }

    [Fact]
    public void ALayerWithoutVerticalParallaxKeepsItsHeight()
    {
        using var t = new SandboxRuntime();
        var (layer, camera) = Layer(t, new Vector3(0f, 2f, 0f), parallaxY: false);
        camera.Position = new Vector3(-4f, 9f, -10f);
        t.Tick();
        // Across, -4 × 0.5 = -2; the camera's climb to 9 is ignored.
        Assert.Equal(new Vector3(-2f, 2f, 0f), layer.Transform.Position);
    }

    [Fact]
    public void TheFirstFrameTakesInTheCamerasWholeOffsetFromTheOrigin()
    {
        using var t = new SandboxRuntime();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(4f, 2f, -10f);
        var layer = new SceneObject("Layer").AddComponent<Parallax>();
        t.Tick();
        // The camera stood at (4, 2) before the first tick, which gives 4 × 0.5 = 2 and 2 × 0.75 =
        // 1.5.
        Assert.Equal(new Vector3(2f, 1.5f, 0f), layer.Transform.Position);
    }
}
