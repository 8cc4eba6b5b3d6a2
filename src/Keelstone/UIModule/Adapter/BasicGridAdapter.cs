using Engine.Injection;
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Keelstone.UIModule.Adapter;

/// <summary>
/// A virtualised grid of item presenters, on the scroll view's object. <see cref="InitItemAdapter"/> shows a list of
/// models; a presenter is created through the given container for each position of the presenter list the first
/// time an item is bound there, and reused afterwards: the reused presenter gets the view, then
/// <see cref="IDisposable.Dispose"/>, then <see cref="BaseUIItemPresenter{TView, TModel}.BindData"/>.
/// </summary>
public class BasicGridAdapter<TModel, TView, TPresenter> : GridAdapter<GridParams, MyGridItemViewsHolder>
    where TView : Component, IUIView
    where TPresenter : BaseUIItemPresenter<TView, TModel>
{
    private readonly ItemPresenterBinder<TModel, TView, TPresenter> _binder;

    public BasicGridAdapter() => _binder = new(this, static (container, _) => container.Instantiate<TPresenter>());

    /// <summary>The models shown.</summary>
    public ScrollItemList<TModel> Models => _binder.Models;

    /// <summary>Disposes the previous presenters, waits until the scroll view is initialised, then shows
    /// <paramref name="modelList"/> from the top; presenters are made through <paramref name="diContainer"/>.</summary>
    public Task InitItemAdapter(IEnumerable<TModel> modelList, DiContainer diContainer) => _binder.Fill(modelList, diContainer);

    /// <summary>The presenter at position <paramref name="index"/> of the presenter list.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No presenter was created at that position since the last fill.</exception>
    public TPresenter GetPresenterAtIndex(int index) => _binder.Presenters[index];

    /// <summary>The presenter list itself, in creation order.</summary>
    public List<TPresenter> GetPresenters() => _binder.Presenters;

    /// <summary>Binds every visible cell again, the way a reused presenter is bound.</summary>
    public void Refresh() => ForceUpdateFullVisibleItems();

    protected override void Start()
    {
        _binder.DropModels();
        base.Start();
    }

    protected override void UpdateCellViewsHolder(MyGridItemViewsHolder holder) => _binder.Bind(holder.ItemIndex, holder.Root.SceneObject);
}
