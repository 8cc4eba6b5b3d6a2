using Engine.Scene;
using Keelstone.AssetLibrary;

namespace Keelstone.UIModule.MVP;

/// <summary>
/// The base of list and grid cell presenters: bound to one model at a time. When an adapter reuses the presenter
/// for another cell it points it at the view first, then calls <see cref="Dispose"/>, then <see cref="BindData"/>,
/// so <see cref="Dispose"/> runs on the new view: drop there what <see cref="BindData"/> subscribed.
/// </summary>
public abstract class BaseUIItemPresenter<TView, TModel> : BaseUIItemPresenter<TView>, IUIItemPresenter<TView, TModel>, IDisposable
    where TView : Component, IUIView
{
    protected BaseUIItemPresenter(IGameAssets gameAssets) : base(gameAssets)
    {
    }

    /// <summary>Run by an adapter the first time it puts a presenter on a view it has not readied before.</summary>
    public virtual void OnViewReady()
    {
    }

    /// <summary>Fills the view from <paramref name="param"/>.</summary>
    public abstract void BindData(TModel param);

    /// <summary>Empty in the base; runs before a reused presenter is bound again and when its adapter refills.</summary>
    public virtual void Dispose()
    {
    }
}
