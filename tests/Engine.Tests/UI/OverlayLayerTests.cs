/*
 * Checks that the overlay layer sits in front of a canvas with a high sort order and stays alive
 * when a scene load destroys that canvas. Clicks and direct raycasts at the window's centre show
 * which object is hit.
 */
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Engine.Tests.UI;

[Collection("Engine")]
public sealed class OverlayLayerTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_overlay_is_hit_before_every_canvas_and_outlives_a_scene_load()
    {
        var high = RootCanvas.Create("High", new Vector2(1280, 720), sortOrder: 1000);
        var below = UiFixture.Box(high.ShowRoot, "Below", 0, 0, 1280, 720, typeof(Image), typeof(Button));
        var clicks = 0;
        below.SceneObject.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        var cover = RectTransform.Create("Cover", OverlayLayer.Root, typeof(Image));
        cover.Stretch();
        _ui.Tick();

        _ui.Click(640, 360);
        Assert.Equal(0, clicks);
        Assert.Same(OverlayLayer.Get(), OverlayLayer.Get());

        _ui.Runtime.Scenes.Register("Next", _ => { });
        _ui.Runtime.Scenes.LoadSceneAsync("Next");
        // The load is not awaited; these two ticks carry it through, so the checks below must come
        // after them.
        _ui.Tick(2);
        Assert.True(high.IsDestroyed);
        Assert.False(cover.IsDestroyed);
        Assert.Same(cover.SceneObject, UISystem.Current.Events.Raycast(new Vector2(640, 360))?.SceneObject);

        cover.SceneObject.SetActive(false);
        // With the cover inactive and the old canvas gone, nothing is left to hit.
        Assert.Null(UISystem.Current.Events.Raycast(new Vector2(640, 360)));
    }
}
