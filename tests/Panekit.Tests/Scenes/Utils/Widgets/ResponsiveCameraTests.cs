/*
 * Tests the component that enlarges an orthographic camera on narrow screens and can keep an edge
 * collider around the visible area. Each test sets the runtime's screen size first, then builds
 * the camera, because the rule is first applied when the object is activated. Later size changes
 * take effect at a tick.
 */
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Panekit.Scenes.Utils.Widgets;

namespace Panekit.Tests.Scenes.Utils.Widgets;

[Collection("Engine")]
public sealed class ResponsiveCameraTests : IDisposable
{
    private readonly TestRuntime _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The size grows by 9/16 divided by the screen's own ratio. For 1080 by 2400 that is 0.5625 /
    /// 0.45 = 1.25, so 5 becomes 6.25, and for 720 by 2560 it is 2, giving 10. Screens of 9 by 16
    /// or wider keep 5.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 6.25f)]
    [InlineData(1080, 1920, 5f)]
    [InlineData(1920, 1080, 5f)]
    [InlineData(720, 2560, 10f)]
    public void A_screen_narrower_than_nine_by_sixteen_gets_a_larger_size_so_the_width_stays_in_view(int width, int height, float size)
    {
        Screen(width, height);

        var (camera, _) = Camera(5f);

        Assert.Equal(size, camera.OrthographicSize, 4);
    }

    [Fact]
    public void Every_resize_applies_the_rule_to_the_designed_size_so_sizes_never_compound()
    {
        Screen(1080, 1920);
        var (camera, _) = Camera(5f);
        float[] seen = new float[4];

        (int W, int H)[] screens = [(1080, 2400), (1080, 1920), (1080, 2400), (1080, 2400)];
        // Going back to 1080 by 1920 must restore exactly 5, and showing the narrow size twice
        // must not grow it again: 6.25 times 1.25 would be 7.8125.
        for (var i = 0; i < screens.Length; i++)
        {
            Screen(screens[i].W, screens[i].H);
            _engine.Tick();
            seen[i] = camera.OrthographicSize;
        }

        Assert.Equal([6.25f, 5f, 6.25f, 6.25f], seen);
    }

    [Fact]
    public void A_size_set_by_someone_else_becomes_the_designed_size_at_the_next_resize()
    {
        Screen(1080, 1920);
        var (camera, _) = Camera(5f);

        // On this screen the factor is 1, so 8 is taken as a new designed size, and the narrow
        // screen then gives 8 × 1.25 = 10.
        camera.OrthographicSize = 8f;
        Screen(1080, 2400);
        _engine.Tick();

        Assert.Equal(10f, camera.OrthographicSize, 4);
    }

    [Fact]
    public void With_its_edge_collider_asked_for_the_camera_outlines_the_visible_area_and_follows_resizes()
    {
        Screen(1080, 2400);
        var (camera, edge) = Camera(5f, withEdge: true);
        AssertOutline(camera, edge!);

        Screen(1080, 1920);
        _engine.Tick();
        AssertOutline(camera, edge!);
        // Points 0 and 2 are opposite corners, so half their difference in height is the
        // orthographic size, back at 5 on this screen.
        Assert.Equal(5f, (edge!.Points[2] - edge.Points[0]).Y / 2f, 3);
    }

    private void Screen(int width, int height) => (_engine.Runtime.ScreenWidth, _engine.Runtime.ScreenHeight) = (width, height);

    private static (Camera Camera, EdgeCollider2D? Edge) Camera(float size, bool withEdge = false)
    {
        var root = new SceneObject("Main Camera");
        // Kept inactive while it is put together, so the component wakes with the size and the
        // collider flag already set.
        root.SetActive(false);
        root.Transform.Position = new Vector3(2f, -1f, -10f);
        var camera = root.AddComponent<Camera>();
        camera.OrthographicSize = size;
        var edge = withEdge ? root.AddComponent<EdgeCollider2D>() : null;
        root.AddComponent<ResponsiveCamera>()._autoAddCameraEdgeCollider = withEdge;
        root.SetActive(true);
        return (camera, edge);
    }

    private static void AssertOutline(Camera camera, EdgeCollider2D edge)
    {
        var (min, max) = camera.ViewBounds();
        // The outline starts at the lower left corner, goes round by the lower right, and repeats
        // its first point, because an edge collider is an open chain that does not close itself.
        Vector2[] expected = [min, new(max.X, min.Y), max, new(min.X, max.Y), min];
        Assert.Equal(expected.Length, edge.Points.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].X, edge.Points[i].X, 3);
            Assert.Equal(expected[i].Y, edge.Points[i].Y, 3);
        }
    }
}
