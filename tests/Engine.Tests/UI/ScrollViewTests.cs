/*
 * The tests run the list and grid adapters on a live canvas and check which items hold views at a
 * given scroll offset. MakeList puts a TestList in a 400-unit box, runs a frame and sets the item
 * count; a test then scrolls by call or by pointer and reads back offsets, visible holders and
 * recorded binds. TestList and TestGrid do the recording by overriding the adapter's create and
 * update hooks. The test framework builds a new instance of the class for each test, so no test
 * shares the engine in _ui with another.
 */
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Engine.Tests.UI;

[Collection("Engine")]
public sealed class ScrollViewTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private sealed class Holder : ItemViewsHolder
    {
        public Button Button { get; private set; } = null!;

        public override void CollectViews() => Button = Root.SceneObject.GetComponent<Button>()!;
    }

    private sealed class TestList : ListAdapter<ListParams, Holder>
    {
        /// <summary>
        /// Pairs the item index with the instance id of the view's scene object, so a test can tell
        /// a reused view from a new one.
        /// </summary>
        public readonly List<(int Item, int View)> Binds = new();
        public readonly List<int> Clicks = new();
        public int Created;

        protected override Holder CreateViewsHolder(int itemIndex)
        {
            Created++;
            var h = new Holder();
            h.Init(Parameters.ItemTemplate!, ContentRect, itemIndex);
            // Added once per created view, and it reads ItemIndex at click time, so a recycled
            // view reports its current item. Adding it in UpdateViewsHolder would stack one more
            // listener on every bind.
            h.Button.OnClick.AddListener(() => Clicks.Add(h.ItemIndex));
            return h;
        }

        public Action<Holder>? OnBind;

        protected override void UpdateViewsHolder(Holder holder)
        {
            Binds.Add((holder.ItemIndex, holder.Root.SceneObject.InstanceId));
            OnBind?.Invoke(holder);
        }
    }

    private sealed class TestGrid : GridAdapter<GridParams, CellViewsHolder>
    {
        public readonly List<int> Bound = new();

        protected override void UpdateCellViewsHolder(CellViewsHolder holder) => Bound.Add(holder.ItemIndex);
    }

    private static ObjectTemplate ItemTemplate() => new("Item", o =>
    {
        RectTransform.Of(o);
        o.AddComponent<Image>();
        o.AddComponent<Button>();
    });

    // A 400x400 list at the window's top-left with 100-unit items: four fit.
    private TestList MakeList(int count)
    {
        var view = UiFixture.Box(_ui.Show, "List", 0, 0, 400, 400);
        var list = view.SceneObject.AddComponent<TestList>();
        // Must come before ResetItems, because CreateViewsHolder takes the template from
        // Parameters.
        list.Parameters = new ListParams { ItemTemplate = ItemTemplate(), DefaultItemSize = 100 };
        _ui.Tick();
        list.ResetItems(count);
        return list;
    }

    [Fact]
    public void Only_visible_items_get_views_and_a_view_leaving_is_reused_for_the_item_coming_in()
    {
        var list = MakeList(10);
        Assert.Equal([0, 1, 2, 3], list.Binds.Select(b => b.Item));
        var viewOfItem0 = list.Binds[0].View;

        list.ScrollTo(1);
        // The offset is now 100, so the viewport covers 100 to 500: item 0 leaves, item 4 enters,
        // and the last bind gives item 4 the view that item 0 had.
        Assert.Equal((4, viewOfItem0), list.Binds[^1]);
        Assert.Equal(4, list.Created);
        Assert.Equal([1, 2, 3, 4], list.VisibleItems.Select(h => h.ItemIndex));

        // Half an item further shows five partly.
        list.ScrollTo(1, 0f, 0.5f);
        // Item 1 starts at 100 and half of it is 50, so the viewport covers 150 to 550 and touches
        // items 1 to 5.
        Assert.Equal(5, list.VisibleItemsCount);
        Assert.Null(list.GetItemViewsHolderIfVisible(0));
    }

    [Fact]
    public void Scrolling_through_a_long_list_keeps_a_bounded_set_of_views_with_one_listener_each()
    {
        var list = MakeList(200);
        // Seven items are 700 units, more than the 400-unit viewport, so each step leaves the
        // previous items behind entirely.
        for (var i = 0; i <= 200; i += 7) list.ScrollTo(i, 0.3f);
        list.ScrollTo(199);
        // A 400-unit viewport can touch at most five 100-unit items, the outer two partly.
        Assert.True(list.HoldersCount <= 5, $"{list.HoldersCount} views");
        Assert.All(list.VisibleItems, h => Assert.Equal(1, h.Button.OnClick.ListenerCount));

        // A click on a recycled view reports the item it shows now.
        var last = list.GetItemViewsHolderIfVisible(199)!;
        var c = last.Root.WorldBounds.Center;
        // World bounds measure y upwards from the bottom while the pointer measures it downwards
        // from the top, hence 720 minus y.
        _ui.Click(c.X, 720 - c.Y);
        Assert.Equal([199], list.Clicks);
    }

    [Fact]
    public void Dragging_scrolls_the_list_and_a_drag_started_on_an_item_does_not_click_it()
    {
        var list = MakeList(50);
        _ui.Press(200, 350);
        for (var y = 340; y >= 150; y -= 10) _ui.MoveTo(200, y);
        _ui.Release();
        Assert.Empty(list.Clicks);
        // The pointer travels 200 units from the press to the last move; the bound allows 10 of
        // them to be lost before the drag takes hold.
        Assert.True(list.ScrollOffset >= 190, $"offset {list.ScrollOffset}");
        var afterRelease = list.ScrollOffset;
        _ui.Tick(10);
        Assert.True(list.ScrollOffset > afterRelease, "inertia carries on");
        // Items are 100 units with no spacing, so an offset of 250, for example, means item 2 is
        // the first one visible.
        Assert.Equal(list.VisibleItems[0].ItemIndex, (int)(list.ScrollOffset / 100));
    }

    [Fact]
    public void Dragging_past_the_start_springs_back()
    {
        var list = MakeList(50);
        _ui.Press(200, 100);
        for (var y = 110; y <= 200; y += 10) _ui.MoveTo(200, y);
        Assert.True(list.ScrollOffset < 0);
        _ui.Release();
        _ui.Tick(60);
        // The comparison is exact: the spring has to end on 0 within the 60 frames, not merely
        // approach it.
        Assert.Equal(0, list.ScrollOffset);
    }

    [Fact]
    public void A_smooth_scroll_arrives_over_its_duration_and_reports_done()
    {
        var list = MakeList(100);
        var done = 0;
        Assert.True(list.SmoothScrollTo(50, 0.5f, onDone: () => done++));
        // A second smooth scroll is refused while the first still runs, and the first goes on to
        // its own target.
        Assert.False(list.SmoothScrollTo(10, 0.5f));
        _ui.Tick(15);
        // Item 50 starts at 5000. The wide range only demands that the scroll is under way,
        // without fixing its easing.
        Assert.InRange(list.ScrollOffset, 1000, 4000);
        _ui.Tick(20);
        Assert.Equal(5000, list.ScrollOffset, 2);
        Assert.Equal(1, done);
        Assert.NotNull(list.GetItemViewsHolderIfVisible(50));
    }

    [Fact]
    public void Resets_and_resizes_rebind_from_the_top_and_rebinding_during_a_pass_is_refused()
    {
        var list = MakeList(10);
        list.ResetItems(0);
        Assert.Equal(0, list.VisibleItemsCount);
        list.ResetItems(3);
        Assert.Equal([0, 1, 2], list.VisibleItems.Select(h => h.ItemIndex));
        // The four views of the first fill outlived the reset to zero items and served the next
        // three, so none was created.
        Assert.Equal(4, list.Created);

        list.RequestChangeItemSizeAndUpdateLayout(0, 300);
        // Item 0 takes 300 and item 1 takes 100, so item 2 starts at 400, just where the viewport
        // ends, and is not visible.
        Assert.Equal(400, list.GetItemStart(2));
        Assert.Equal([0, 1], list.VisibleItems.Select(h => h.ItemIndex));

        Exception? refused = null;
        list.OnBind = _ =>
        {
            // Runs inside UpdateViewsHolder, in the middle of a layout pass. Catching the
            // exception here lets the pass finish and the test inspect it afterwards.
            try { list.ForceUpdateViewsHolderIfVisible(0); }
            catch (InvalidOperationException e) { refused = e; }
        };
        // Scrolling brings item 2 into view, which causes the bind that OnBind needs.
        list.ScrollTo(1);
        Assert.NotNull(refused);
    }

    [Fact]
    public void A_grid_fits_cells_across_the_viewport_and_binds_row_by_row()
    {
        var view = UiFixture.Box(_ui.Show, "Grid", 0, 0, 420, 300);
        var grid = view.SceneObject.AddComponent<TestGrid>();
        grid.Parameters = new GridParams
        {
            CellTemplate = new ObjectTemplate("Cell", o => { RectTransform.Of(o); o.AddComponent<Image>(); }),
            CellSize = new Vector2(100, 100),
            CellSpacing = 10,
            Spacing = 10,
        };
        _ui.Tick();
        grid.ResetItems(200);
        // Three cells and two gaps take 320 units; a fourth cell would need 430, more than the 420
        // available.
        Assert.Equal(3, grid.CellsPerLine);
        // Rows start at 0, 110, 220 and 330, so three of them begin inside the 300-unit height,
        // giving nine cells.
        Assert.Equal(Enumerable.Range(0, 9), grid.Bound);

        grid.ScrollTo(150, 0.5f, 0.5f);
        var row = grid.VisibleItems.Select(h => h.ItemIndex).ToList();
        Assert.Contains(150, row);
        // A 300-unit viewport can touch at most four rows of three cells.
        Assert.True(grid.HoldersCount <= 12);
        // 150 divides by 3, so it opens a row and 151 is its right-hand neighbour, one cell plus
        // one gap (110) away.
        var cell = grid.GetItemViewsHolderIfVisible(151)!.Root.WorldBounds;
        var left = grid.GetItemViewsHolderIfVisible(150)!.Root.WorldBounds;
        Assert.Equal(110, cell.X - left.X, 2);
    }
}
