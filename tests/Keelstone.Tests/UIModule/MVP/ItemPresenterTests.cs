/*
 * Exercises presenters of small item views such as list cells: where their view comes from, when
 * data is bound and how a pooled one returns to its pool. Views are loaded by template key under a
 * parent, made from a ready template, or handed over directly, and the tests compare instances,
 * children, loads and journal entries to tell reuse from replacement. The constructor resets the
 * cell counter before a cell is created, so the first cell in each test is P0.
 */
using Engine.Injection;
using Engine.Scene;
using Keelstone.AssetLibrary;
using Keelstone.Tests.UIModule.ScreenFlow;
using Keelstone.UIModule.MVP;

namespace Keelstone.Tests.UIModule.MVP;

[Collection("Engine")]
public sealed class ItemPresenterTests : IDisposable
{
    private readonly ScreenFixture _f = new();
    private readonly ObjectTemplate _template;
    private readonly Transform _parent;

    public ItemPresenterTests()
    {
        CellPresenter.ResetIds();
        _template = CellTemplates.Register(_f);
        _parent = new SceneObject("Cells").Transform;
    }

    public void Dispose() => _f.Dispose();

    private DiContainer Container => _f.Project.Container;

    private CellPresenter New() => Container.Instantiate<CellPresenter>();

    [Fact]
    public void The_template_key_is_the_simple_name_of_the_view_class()
    {
        Assert.Equal("EntityContentView", Container.Instantiate<EntityPresenter>().Key);
        Assert.Equal("CellView", New().Key);
    }

    [Fact]
    public void Loading_a_view_makes_one_under_the_parent_and_a_presenter_with_a_view_loads_nothing_more()
    {
        var presenter = New();
        _f.Await(presenter.SetView(_parent));
        // Counted after the first load, so an unchanged number proves the second call made no
        // request.
        var loads = _f.Assets.Loads;

        var again = presenter.SetView(_parent);

        Assert.True(again.IsCompletedSuccessfully);
        Assert.Equal(loads, _f.Assets.Loads);
        Assert.Single(_parent.Children);
        Assert.Same(_parent, presenter.View!.Transform.Parent);
    }

    [Fact]
    public void A_ready_template_makes_a_view_only_when_there_is_none()
    {
        var presenter = New();
        presenter.SetView(_template, _parent);
        var first = presenter.View!;
        presenter.SetView(_template, _parent);
        Assert.Same(first, presenter.View);

        // Destroying the scene object leaves the presenter with a dead view; after the tick the
        // same call has to make a new one in its place.
        SceneObject.Destroy(first.SceneObject);
        _f.Tick();
        presenter.SetView(_template, _parent);
        Assert.NotSame(first, presenter.View);
        Assert.Single(_parent.Children);
    }

    [Fact]
    public void Pointing_at_a_view_always_replaces_it_and_a_view_of_another_class_fails()
    {
        var presenter = New();
        presenter.SetView(_template, _parent);
        var view = presenter.View;

        var other = new SceneObject("Other").AddComponent<EntityContentView>();
        // The cast selects the overload taking the interface, where the class is checked at run
        // time; the failure comes before the old view is replaced.
        Assert.Throws<InvalidCastException>(() => presenter.SetView((IUIView)other));
        Assert.Same(view, presenter.View);

        // A null is accepted and clears the view, and switching the active state afterwards must
        // not throw.
        presenter.SetView((CellView?)null);
        Assert.Null(presenter.View);
        presenter.SetActiveView(false);
    }

    [Fact]
    public void Creating_on_demand_with_a_ready_view_creates_once_and_binds_every_time()
    {
        var view = _template.Instantiate(_parent).GetComponent<CellView>()!;
        CellPresenter? presenter = null;

        // The ref variable starts null, so this call creates the presenter, gives it the view and
        // binds 1. The second call finds it filled and just binds 2, hence one SetView entry.
        Container.InstantiateUIPresenter<CellPresenter, CellView, int>(ref presenter, view, 1);
        var first = presenter;
        Container.InstantiateUIPresenter<CellPresenter, CellView, int>(ref presenter, view, 2);

        Assert.Same(first, presenter);
        Assert.Equal([$"P0.SetView {view.SceneObject.InstanceId}", "P0.BindData 1", "P0.BindData 2"], _f.Journal.Entries);
    }

    [Fact]
    public void Creating_under_a_parent_loads_the_view_then_binds()
    {
        var presenter = _f.Await(Container.InstantiateUIPresenter<CellPresenter, CellView, int>(_parent, 7));

        Assert.Same(_parent, presenter.View!.Transform.Parent);
        Assert.Equal("P0.BindData 7", _f.Journal.Entries[^1]);
    }

    [Fact]
    public void Adding_to_a_list_appends_only_once_the_view_has_loaded_and_not_at_all_when_it_cannot()
    {
        _f.Assets.DelayFrames = 2;
        var list = new List<CellPresenter>();

        // Returns before the view is there: loading is delayed by 2 frames, so the list is empty
        // now and filled within 3 ticks.
        list.Add<CellPresenter, CellView, int>(New(), _parent, 3);
        Assert.Empty(list);
        _f.Tick(3);
        Assert.Single(list);
        Assert.NotNull(list[0].View);

        // The load fails for a key with no asset; the error shows up in the fixture's error list
        // and the count stays at 1.
        list.Add<CellPresenter, CellView, int>(Container.Instantiate<MissingTemplateCell>(), _parent, 4);
        _f.Tick(3);
        Assert.Single(list);
        Assert.NotEmpty(_f.Errors);
    }

    /// <summary>A cell presenter whose template key names no asset.</summary>
    public sealed class MissingTemplateCell(IGameAssets gameAssets, Journal journal) : CellPresenter(gameAssets, journal)
    {
        protected override string TemplatePath => "NoSuchCell";
    }

    private sealed class RecordingPool : IMemoryPool
    {
        public readonly List<object> Despawned = new();

        public int NumTotal => 0;

        public int NumActive => 0;

        public int NumInactive => 0;

        public Type ItemType => typeof(object);

        public void Resize(int desiredPoolSize) { }

        public void ExpandBy(int numToAdd) { }

        public void ShrinkBy(int numToRemove) { }

        public void Clear() { }

        public void Despawn(object item) => Despawned.Add(item);
    }

    private sealed class PooledCell(IGameAssets gameAssets) : BaseUIItemPoolablePresenter<CellView, int>(gameAssets)
    {
        public override void BindData(int param)
        {
        }
    }

    [Fact]
    public void A_pooled_presenter_shows_its_view_while_spawned_and_goes_back_to_its_pool_on_dispose()
    {
        var cell = Container.Instantiate<PooledCell>();
        cell.SetView(_template, _parent);
        var pool = new RecordingPool();

        // Not spawned yet, so there is no pool to return to and Dispose hands nothing back.
        cell.Dispose();
        Assert.Empty(pool.Despawned);

        cell.OnSpawned(pool);
        Assert.True(cell.View!.SceneObject.ActiveSelf);
        cell.Dispose();
        Assert.Equal([cell], pool.Despawned);

        // RecordingPool does not call back into the item, so the despawn hook that hides the view
        // is called by hand.
        cell.OnDespawned();
        Assert.False(cell.View!.SceneObject.ActiveSelf);
    }
}
