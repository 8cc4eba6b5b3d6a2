/*
 * Checks how layout groups, the grid and the size fitter place and size rects. A test builds a
 * panel in the UI fixture, adds children and then triggers layout, either with _ui.Tick(), which
 * runs the regular rebuild pass, or at once with ForceRebuildLayoutImmediate. Positions are
 * compared from the group's top-left corner through TopLeftIn, so the expected numbers read
 * downward like window pixels.
 */
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Engine.Tests.UI;

[Collection("Engine")]
public sealed class LayoutTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// A value of -1 means no request: in the row test C passes no flexibleW, gets no share of the
    /// leftover and stays at its preferred 80.
    /// </summary>
    private static RectTransform Child(RectTransform parent, string name, float preferredW = -1, float preferredH = -1, float flexibleW = -1)
    {
        var r = RectTransform.Create(name, parent);
        var e = r.SceneObject.AddComponent<LayoutElement>();
        e.PreferredWidth = preferredW;
        e.PreferredHeight = preferredH;
        e.FlexibleWidth = flexibleW;
        return r;
    }

    // Position of a child's top-left corner relative to the group's top-left, in window pixels (y down).
    private static Vector2 TopLeftIn(RectTransform group, RectTransform child)
    {
        var g = group.WorldBounds;
        var c = child.WorldBounds;
        // World y grows upward, so the top edge is YMax, and subtracting the child's from the
        // group's gives a distance that grows downward.
        return new Vector2(c.X - g.X, g.YMax - c.YMax);
    }

    [Fact]
    public void A_vertical_group_stacks_children_with_padding_and_spacing_in_the_rebuild_pass()
    {
        var panel = UiFixture.Box(_ui.Show, "Panel", 0, 0, 300, 600);
        var group = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10, 20, 30, 0);
        group.Spacing = 5;
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandHeight = false;
        var a = Child(panel, "A", preferredH: 50);
        var b = Child(panel, "B", preferredH: 70);
        var hidden = Child(panel, "Hidden", preferredH: 500);
        hidden.SceneObject.SetActive(false);
        _ui.Tick();

        // Padding is left 10, right 20, top 30, bottom 0. Hence A is 300 - 30 = 270 wide, B starts
        // at 30 + 50 + 5 = 85, and the preferred height is 30 + 50 + 5 + 70 = 155. The inactive
        // child adds neither height nor spacing.
        Assert.Equal(new Vector2(10, 30), TopLeftIn(panel, a));
        Assert.Equal(new Vector2(270, 50), a.Rect.Size);
        Assert.Equal(new Vector2(10, 85), TopLeftIn(panel, b));
        Assert.Equal(155, group.PreferredHeight);

        // A child appearing is laid out by the next pass.
        var c = Child(panel, "C", preferredH: 10);
        _ui.Tick();
        Assert.Equal(new Vector2(10, 160), TopLeftIn(panel, c));
    }

    [Fact]
    public void Leftover_width_is_shared_by_flexibility_in_a_horizontal_group()
    {
        var panel = UiFixture.Box(_ui.Show, "Row", 0, 0, 500, 100);
        var group = panel.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = false;
        group.Spacing = 20;
        var a = Child(panel, "A", preferredW: 100, flexibleW: 1);
        var b = Child(panel, "B", preferredW: 60, flexibleW: 3);
        var c = Child(panel, "C", preferredW: 80);
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        // 500 - 240 preferred - 40 spacing = 220 leftover: a quarter to A, three quarters to B.
        Assert.Equal([155f, 225f, 80f], new[] { a.Width, b.Width, c.Width });
        // B starts at 155 + 20 and C at 175 + 225 + 20, so C ends exactly at the panel's 500.
        Assert.Equal([0f, 175f, 420f], new[] { TopLeftIn(panel, a).X, TopLeftIn(panel, b).X, TopLeftIn(panel, c).X });
    }

    [Fact]
    public void A_grid_places_cells_row_by_row_and_reports_its_height()
    {
        var panel = UiFixture.Box(_ui.Show, "Grid", 0, 0, 350, 100);
        var grid = panel.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 5);
        var cells = Enumerable.Range(0, 5).Select(i => RectTransform.Create("Cell" + i, panel)).ToArray();
        // Three columns fit in 350, needing 3 × 100 + 2 × 10 = 320, while four would need 430.
        // Cell 4 is therefore second in the second row, and two rows need 2 × 50 + 5 = 105, more
        // than the panel's own height of 100.
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        Assert.Equal(new Vector2(0, 0), TopLeftIn(panel, cells[0]));
        Assert.Equal(new Vector2(220, 0), TopLeftIn(panel, cells[2]));
        Assert.Equal(new Vector2(110, 55), TopLeftIn(panel, cells[4]));
        Assert.Equal(new Vector2(100, 50), cells[4].Rect.Size);
        Assert.Equal(105, grid.PreferredHeight);
    }

    [Fact]
    public void A_content_size_fitter_follows_its_label_and_a_text_change_resizes_it_next_frame()
    {
        var box = UiFixture.Box(_ui.Show, "Box", 0, 0, 10, 10);
        var label = box.SceneObject.AddComponent<Label>();
        label.WordWrap = false;
        label.Text = "Hi";
        var fitter = box.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        _ui.Tick();
        var small = box.Rect.Size;
        Assert.Equal(label.PreferredWidth, small.X, 2);

        label.Text = "Hi there, a much longer line";
        // Setting the text does not resize the box at once; the size holds until the next tick
        // runs layout. Code that needs the new size earlier cannot read it here.
        Assert.Equal(small, box.Rect.Size);
        _ui.Tick();
        Assert.True(box.Width > small.X * 3);
        // With wrapping off the longer text stays on one line, so only the width may grow.
        Assert.Equal(small.Y, box.Height, 2);
    }

    [Fact]
    public void Ignored_children_keep_their_place()
    {
        var panel = UiFixture.Box(_ui.Show, "Panel", 0, 0, 300, 300);
        panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        var free = UiFixture.Box(panel, "Badge", 200, 10, 30, 30);
        free.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        // Read after IgnoreLayout is set but before the rebuild, so a group that moved or resized
        // the badge would show up as a difference.
        var before = free.WorldBounds;
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);
        Assert.Equal(before, free.WorldBounds);
    }
}
