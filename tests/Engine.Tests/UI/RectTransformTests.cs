/*
 * Checks the geometry of rects: anchors, pivots, stretching, conversion of screen points and the
 * canvas scaler. Rects made by UiFixture.Box are given in window pixels from the top left, while
 * WorldBounds and screen points count y from the bottom of the 720-pixel window, so the expected
 * values often need the flip 720 - y.
 */
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Engine.Tests.UI;

[Collection("Engine")]
public sealed class RectTransformTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Anchors_pivot_and_anchored_position_place_the_rect_in_screen_pixels()
    {
        var parent = UiFixture.Box(_ui.Show, "Parent", 100, 100, 400, 200);
        var child = RectTransform.Create("Child", parent);
        // Anchors and pivot both sit at the bottom right, so the child's own bottom-right corner
        // lands at (500 - 10, 420 + 5) = (490, 425), and its size extends from there to the left
        // and up.
        child.AnchorMin = new Vector2(1, 0);
        child.AnchorMax = new Vector2(1, 0);
        child.Pivot = new Vector2(1, 0);
        child.SizeDelta = new Vector2(50, 20);
        child.AnchoredPosition = new Vector2(-10, 5);

        // Parent spans window x 100..500, y 100..300, so screen y 420..620.
        Assert.Equal(Rect.MinMax(440, 425, 490, 445), child.WorldBounds);
    }

    [Fact]
    public void Stretched_rects_follow_their_parent_size_and_set_size_keeps_the_anchors()
    {
        var parent = UiFixture.Box(_ui.Show, "Parent", 0, 0, 400, 200);
        var child = RectTransform.Create("Child", parent);
        child.Stretch(10);
        Assert.Equal(new Vector2(380, 180), child.Rect.Size);

        parent.SizeDelta = new Vector2(600, 300);
        Assert.Equal(new Vector2(580, 280), child.Rect.Size);

        child.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 100);
        Assert.Equal(100, child.Width);
        // SizeDelta is the size relative to the anchored span: 100 - 600 = -500 across, while the
        // height keeps the -20 from the margins of 10.
        Assert.Equal(new Vector2(-500, -20), child.SizeDelta);
    }

    [Fact]
    public void A_move_through_the_transform_becomes_the_anchored_position()
    {
        var rect = UiFixture.Box(_ui.Show, "Box", 0, 0, 100, 100);
        var before = rect.AnchoredPosition;
        rect.Transform.LocalPosition += new Vector3(30, -12, 0);
        Assert.Equal(before + new Vector2(30, -12), rect.AnchoredPosition);

        // The parent's resize keeps the adopted offset from the anchor.
        _ui.Show.SizeDelta += new Vector2(0, 100);
        Assert.Equal(before + new Vector2(30, -12), rect.AnchoredPosition);
    }

    [Fact]
    public void Screen_points_convert_to_local_points_through_rotation_and_scale()
    {
        var rect = UiFixture.Box(_ui.Show, "Box", 600, 300, 100, 100);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(640, -360);
        rect.Transform.LocalScale = new Vector3(2, 2, 1);
        rect.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        // The pivot is at screen (640, 360). A point 40 above it, turned back by 90 degrees, lies
        // 40 along local x, and dividing by the scale of 2 gives 20. The scaled half-width is 100,
        // so 90 away is inside and 110 outside.
        Assert.True(rect.ScreenToLocal(new Vector2(640, 360 + 40), out var local));
        Assert.Equal(20, local.X, 3);
        Assert.Equal(0, local.Y, 3);
        Assert.True(rect.ContainsScreenPoint(new Vector2(640 - 90, 360)));
        Assert.False(rect.ContainsScreenPoint(new Vector2(640 + 110, 360)));
    }

    [Theory]
    [InlineData(1920, 1080, 0.5f, 1280, 720, 0.6667f)]
    [InlineData(1920, 1080, 0f, 960, 1080, 0.5f)]
    [InlineData(1920, 1080, 1f, 960, 1080, 1f)]
    [InlineData(1000, 1000, 0.5f, 4000, 1000, 2f)]
    public void The_scaler_matches_width_or_height_between_logarithmically(float refW, float refH, float match, float w, float h, float expected)
    {
        var scaler = _ui.Root.Scaler;
        scaler.ReferenceResolution = new Vector2(refW, refH);
        scaler.MatchWidthOrHeight = match;
        // In the last case the width ratio is 4 and the height ratio 1. Halfway between their
        // logarithms is 2, where a plain average would give 2.5.
        Assert.Equal(expected, scaler.ComputeScale(w, h), 3);
    }

    [Fact]
    public void The_root_canvas_covers_the_window_in_reference_units()
    {
        _ui.Root.Scaler.ReferenceResolution = new Vector2(1920, 1080);
        var recorder = new global::Engine.Rendering.DrawRecorder(1280, 720);
        // Rendering comes before the size is read. The window is two thirds of the reference, so
        // the canvas measures 1920 by 1080 in its own units, yet its world bounds are 1280 by 720
        // pixels.
        _ui.Runtime.Rendering.Render(recorder);
        var size = _ui.Root.Canvas.RectTransform.Rect.Size;
        Assert.Equal(1920, size.X, 2);
        Assert.Equal(1080, size.Y, 2);
        Assert.Equal(Rect.MinMax(0, 0, 1280, 720), _ui.Root.OverlayRoot.WorldBounds);
    }
}
