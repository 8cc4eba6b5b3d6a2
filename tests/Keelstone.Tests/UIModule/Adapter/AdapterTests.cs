/*
 * Tests the list and grid adapters that connect scrolling views to presenters. InitItemAdapter
 * takes the models and makes presenters for the visible items; scrolling then reuses views while
 * presenters belong to item positions. Views and presenters write their calls to the journal of
 * the shared ScreenFixture, and the tests clear it before the step they check. Presenter ids count
 * upwards from zero in each test, so an id tells when a presenter was made.
 */
using Engine.Scene;
using Engine.UI;
using Keelstone.AssetLibrary;
using Keelstone.Tests.UIModule.MVP;
using Keelstone.Tests.UIModule.ScreenFlow;
using Keelstone.UIModule.Adapter;
using Keelstone.UIModule.MVP;
using Microsoft.Xna.Framework;

namespace Keelstone.Tests.UIModule.Adapter;

[Collection("Engine")]
public sealed class AdapterTests : IDisposable
{
    private readonly ScreenFixture _f = new();
    private readonly ObjectTemplate _template;

    public AdapterTests()
    {
        // The id counter is static and would carry on from the previous test, which would break
        // expectations such as "P0".
        CellPresenter.ResetIds();
        _template = CellTemplates.Register(_f);
    }

    public void Dispose() => _f.Dispose();

    private static int[] Models(int count) => Enumerable.Range(0, count).ToArray();

    private T Place<T>(float width, float height) where T : Component, new()
    {
        var rect = RectTransform.Create(typeof(T).Name, RectTransform.Of(_f.ShowRoot.SceneObject));
        // With both anchors at one point, SizeDelta is the actual size and does not depend on the
        // parent.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(width, height);
        return rect.SceneObject.AddComponent<T>();
    }

    // A 400-high list of 100-high items: four are visible.
    private BasicListAdapter<int, CellView, CellPresenter> List(int count)
    {
        var list = Place<BasicListAdapter<int, CellView, CellPresenter>>(300, 400);
        list.Parameters = new ListParams { ItemTemplate = _template, DefaultItemSize = 100 };
        // Parameters are set before this tick, so the scroll view can start with them, and the
        // fill below finds it ready.
        _f.Tick();
        _f.Await(list.InitItemAdapter(Models(count), _f.Project.Container));
        return list;
    }

    /// <summary>
    /// The instance id of the root object identifies a view even after it has been given to another
    /// item. The item must be visible, since the holder is otherwise null.
    /// </summary>
    private int ViewOfItem(BasicListAdapter<int, CellView, CellPresenter> list, int item) =>
        list.GetItemViewsHolderIfVisible(item)!.Root.SceneObject.InstanceId;

    [Fact]
    public void Visible_items_get_presenters_by_position_and_a_recycled_view_gets_a_new_presenter_without_readying()
    {
        var list = List(10);
        Assert.Equal([0, 1, 2, 3], list.GetPresenters().Select(p => p.Id));
        Assert.Equal(["P0.BindData 0", "P1.BindData 1", "P2.BindData 2", "P3.BindData 3"], _f.Journal.Entries.Where(e => e.Contains("BindData")));
        Assert.Equal(4, _f.Journal.Entries.Count(e => e.EndsWith("OnViewReady", StringComparison.Ordinal)));
        var viewOfItem0 = ViewOfItem(list, 0);
        _f.Journal.Clear();

        // Items 1 to 4 are now in view. Item 0 has left, so its view goes to item 4, which has no
        // presenter yet and gets P4. No OnViewReady follows, because the view was readied before.
        list.ScrollTo(1);
        Assert.Equal(viewOfItem0, ViewOfItem(list, 4));
        Assert.Equal([$"P4.SetView {viewOfItem0}", "P4.BindData 4"], _f.Journal.Take());

        list.ScrollTo(0);
        // Position 0 still has its presenter, so P0 is used again: it takes the view, drops its
        // earlier binding through Dispose and then binds anew.
        Assert.Equal([$"P0.SetView {ViewOfItem(list, 0)}", "P0.Dispose", "P0.BindData 0"], _f.Journal.Entries);
    }

    [Fact]
    public void Refilling_disposes_the_old_presenters_once_and_readies_no_view_twice()
    {
        var list = List(10);
        var old = list.GetPresenters().ToList();
        _f.Journal.Clear();

        _f.Await(list.InitItemAdapter(Models(10), _f.Project.Container));

        // The old presenters are disposed before anything else happens, in order of position.
        Assert.Equal(["P0.Dispose", "P1.Dispose", "P2.Dispose", "P3.Dispose"], _f.Journal.Entries.Take(4));
        // Ids 4 to 7 show that new presenters were made, although the models are the same and the
        // views are reused.
        Assert.Equal([4, 5, 6, 7], list.GetPresenters().Select(p => p.Id));
        Assert.Empty(list.GetPresenters().Intersect(old));
        Assert.DoesNotContain(_f.Journal.Entries, e => e.EndsWith("OnViewReady", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_refill_disposes_everything_and_binds_nothing()
    {
        var list = List(10);
        _f.Journal.Clear();

        _f.Await(list.InitItemAdapter([], _f.Project.Container));

        Assert.Equal(["P0.Dispose", "P1.Dispose", "P2.Dispose", "P3.Dispose"], _f.Journal.Entries);
        Assert.Empty(list.GetPresenters());
        Assert.Throws<ArgumentOutOfRangeException>(() => list.GetPresenterAtIndex(0));
    }

    [Fact]
    public void A_position_beyond_the_presenters_made_since_the_last_fill_is_out_of_range()
    {
        var list = List(10);

        Assert.Equal(3, list.GetPresenterAtIndex(3).Id);
        // Index 4 is a valid model, but only positions 0 to 3 have been shown, and a presenter is
        // made when its item first appears.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.GetPresenterAtIndex(4));
    }

    [Fact]
    public void Refresh_binds_every_visible_item_again_also_after_a_jump()
    {
        var list = List(10);
        list.ScrollTo(8);
        // Ten items are 1000 high and the window is 400, so scrolling stops at 600 and item 6 is
        // the first in view, not 8.
        Assert.Equal([6, 7, 8, 9], list.VisibleItems.Select(h => h.ItemIndex));
        _f.Journal.Clear();

        list.Refresh();

        // Keeps the text after the first space, so "P4.BindData 6" would give "6" and the
        // presenter ids do not matter.
        Assert.Equal(["6", "7", "8", "9"], _f.Journal.Entries.Where(e => e.Contains("BindData")).Select(e => e[(e.IndexOf(' ') + 1)..]));
    }

    [Fact]
    public void Filling_before_the_scroll_view_can_start_waits_for_it()
    {
        var holder = new SceneObject("Closed");
        // An inactive parent keeps the list from starting, so the fill has to wait.
        holder.SetActive(false);
        var list = Place<BasicListAdapter<int, CellView, CellPresenter>>(300, 400);
        list.Transform.SetParent(holder.Transform, false);
        list.Parameters = new ListParams { ItemTemplate = _template, DefaultItemSize = 100 };

        var fill = list.InitItemAdapter(Models(3), _f.Project.Container);
        _f.Tick(3);
        // Three ticks without completion show that the fill waits for the scroll view and not for
        // a number of frames.
        Assert.False(fill.IsCompleted);

        holder.SetActive(true);
        _f.Await(fill);
        Assert.Equal(3, list.GetPresenters().Count);
    }

    [Fact]
    public void A_grid_binds_whole_lines_of_cells()
    {
        var grid = Place<BasicGridAdapter<int, CellView, CellPresenter>>(300, 200);
        grid.Parameters = new GridParams { CellTemplate = _template, CellSize = new Vector2(100, 100) };
        _f.Tick();

        _f.Await(grid.InitItemAdapter(Models(12), _f.Project.Container));

        Assert.Equal(12, grid.Models.Count);
        // A width of 300 holds three cells of 100, and a height of 200 shows two lines, so six of
        // the twelve models get presenters.
        Assert.Equal(3, grid.CellsPerLine);
        Assert.Equal([0, 1, 2, 3, 4, 5], grid.GetPresenters().Select(p => p.Id));
        Assert.Equal(5, grid.GetPresenterAtIndex(5).Id);
    }

    /// <summary>
    /// Each item names both its template and its presenter class, so the two can be combined
    /// freely.
    /// </summary>
    public sealed class Entry(string templateName, Type presenterType) : MultipleTemplatesModel
    {
        public override string TemplateName { get; } = templateName;

        public override Type PresenterType { get; } = presenterType;
    }

    public sealed class EntryPresenter(IGameAssets gameAssets, Journal journal) : BaseUIItemPresenter<CellView, Entry>(gameAssets)
    {
        /// <summary>
        /// Logs the template that the item asks for next to the name of the view it landed on; the
        /// two differ when a holder from another template is reused.
        /// </summary>
        public override void BindData(Entry param) => journal.Add($"{param.TemplateName} on {View!.SceneObject.Name}");
    }

    public sealed class OtherEntryPresenter(IGameAssets gameAssets, Journal journal) : BaseUIItemPresenter<CellView, Entry>(gameAssets)
    {
        public override void BindData(Entry param) => journal.Add($"other {param.TemplateName} on {View!.SceneObject.Name}");
    }

    [Fact]
    public void Items_of_a_multiple_template_list_take_their_template_size_and_share_holders_by_presenter_class()
    {
        var list = Place<MultipleTemplatesListAdapter<Entry, CellView, BaseUIItemPresenter<CellView, Entry>>>(300, 200);
        list.Parameters = new MultipleTemplatesParams
        {
            TemplateList = [CellTemplates.Register(_f, "Tall", 200), CellTemplates.Register(_f, "Short", 100)],
        };
        _f.Tick();
        Entry[] models =
        [
            new("Tall", typeof(EntryPresenter)),
            new("Short", typeof(OtherEntryPresenter)),
            new("Short", typeof(OtherEntryPresenter)),
            new("Short", typeof(EntryPresenter)),
        ];

        _f.Await(list.InitItemAdapter(models, _f.Project.Container));
        // Sizes come from the template of each item, also for items not yet in view.
        Assert.Equal([200f, 100f, 100f, 100f], Enumerable.Range(0, 4).Select(list.GetItemSize));
        _f.Journal.Clear();

        list.ScrollTo(3);

        // Each parked holder goes to the next item of the presenter class it showed, whatever its template.
        Assert.Equal(["other Short on Short", "Short on Tall"], _f.Journal.Entries);
    }
}
