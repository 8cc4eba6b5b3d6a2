/*
 * Tests the helper calls available on views: a bounding-box overlap check, the removal of button
 * listeners, and copying a parent's width to a child. HomeView and FakeScreen merely serve as
 * views to call them on, and no test ticks the engine, so the results must be there as soon as the
 * call returns.
 */
using Engine.UI;
using Keelstone.Tests.Utilities.Utils;
using Keelstone.UIModule.MVP;
using Microsoft.Xna.Framework;

namespace Keelstone.Tests.UIModule.Utilities;

[Collection("Engine")]
public sealed class ViewExtensionTests : IDisposable
{
    private readonly RunningEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private static BoundingBox Box(float x0, float y0, float z0, float x1, float y1, float z1) => new(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1));

    /// <summary>
    /// The fixed box spans 0 to 1 on each axis. An offset of 1 makes the boxes share just a corner
    /// and still counts, 1.01 leaves a gap on X, and -1.5 puts the moved box at -1.5 to -0.5 on Z,
    /// below the fixed one.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, true)]
    [InlineData(1f, 1f, 1f, true)]
    [InlineData(1.01f, 0f, 0f, false)]
    [InlineData(0f, 0f, -1.5f, false)]
    public void Boxes_count_as_on_bound_when_they_overlap_or_touch_on_every_axis(float dx, float dy, float dz, bool expected)
    {
        var view = RectTransform.Create("View", null, typeof(HomeView)).SceneObject.GetComponent<HomeView>()!;
        var moved = Box(dx, dy, dz, dx + 1, dy + 1, dz + 1);
        Assert.Equal(expected, view.CheckObjectOnBound(Box(0, 0, 0, 1, 1, 1), moved));
        // Swapping the arguments must not change the answer.
        Assert.Equal(expected, view.CheckObjectOnBound(moved, Box(0, 0, 0, 1, 1, 1)));
    }

    [Fact]
    public void Removing_button_listeners_reaches_every_active_button_below_the_view()
    {
        var root = RectTransform.Create("View", null, typeof(HomeView));
        var shown = RectTransform.Create("Shown", root, typeof(Button)).SceneObject.GetComponent<Button>()!;
        var hidden = RectTransform.Create("Hidden", root, typeof(Button)).SceneObject.GetComponent<Button>()!;
        shown.OnClick.AddListener(() => { });
        hidden.OnClick.AddListener(() => { });
        // Deactivated after its listener was added, so the listener that remains shows that the
        // removal skips inactive buttons.
        hidden.SceneObject.SetActive(false);

        root.SceneObject.GetComponent<HomeView>()!.OnRemoveButtonListener();
        Assert.Equal((0, 1), (shown.OnClick.ListenerCount, hidden.OnClick.ListenerCount));
    }

    [Fact]
    public void A_child_takes_the_parent_width_and_keeps_its_height()
    {
        var parent = RectTransform.Create("Parent");
        parent.SizeDelta = new Vector2(640, 300);
        var child = RectTransform.Create("Child", parent);
        child.SizeDelta = new Vector2(100, 80);
        new FakeScreen().FillChildWidthWithParentWidth(child, parent);
        // Only X is taken over: 100 becomes 640, while Y keeps 80 and not the parent's 300.
        Assert.Equal(new Vector2(640, 80), child.SizeDelta);
    }
}
