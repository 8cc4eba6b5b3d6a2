using Engine.Injection;
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Keelstone.UIModule.Adapter;

/// <summary>
/// A virtualised list of item presenters with one item template, on the scroll view's object; filled and bound
/// like <see cref="BasicGridAdapter{TModel, TView, TPresenter}"/>.
/// </summary>
public class BasicListAdapter<TModel, TView, TPresenter> : ListAdapter<ListParams, MyListItemViewsHolder>
    where TView : Component, IUIView
    where TPresenter : BaseUIItemPresenter<TView, TModel>
{
    private readonly ItemPresenterBinder<TModel, TView, TPresenter> _binder;

    public BasicListAdapter() => _binder = new(this, static (container, _) => container.Instantiate<TPresenter>());

    /// <summary>Disposes the previous presenters, waits until the scroll view is initialised, then shows
    /// <paramref name="modelList"/> from the top; presenters are made through <paramref name="diContainer"/>.</summary>
    public Task InitItemAdapter(IEnumerable<TModel> modelList, DiContainer diContainer) => _binder.Fill(modelList, diContainer);

    /// <summary>The presenter at position <paramref name="index"/> of the presenter list.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No presenter was created at that position since the last fill.</exception>
    public TPresenter GetPresenterAtIndex(int index) => _binder.Presenters[index];

    /// <summary>The presenter list itself, in creation order.</summary>
    public List<TPresenter> GetPresenters() => _binder.Presenters;

    /// <summary>Binds every visible item again, the way a reused presenter is bound.</summary>
    public void Refresh() => ForceUpdateFullVisibleItems();

    protected override void Start()
    {
        _binder.DropModels();
        base.Start();
    }

    protected override MyListItemViewsHolder CreateViewsHolder(int itemIndex)
    {
        var template = Parameters.ItemTemplate ?? throw new InvalidOperationException($"List '{SceneObject.Name}' has no item template.");
        var holder = new MyListItemViewsHolder();
        holder.Init(template, ContentRect, itemIndex);
        return holder;
    }

    protected override void UpdateViewsHolder(MyListItemViewsHolder holder) => _binder.Bind(holder.ItemIndex, holder.Root.SceneObject);
}
