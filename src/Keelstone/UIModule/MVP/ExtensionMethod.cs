using Engine.Injection;
using Engine.Scene;
using Engine.Tasks;

namespace Keelstone.UIModule.MVP;

/// <summary>Creates and binds item presenters that a screen places by itself, outside a list or grid.</summary>
public static partial class ExtensionMethod
{
    /// <summary>Creates a presenter through <paramref name="instantiator"/>, loads its view under
    /// <paramref name="parentView"/> and binds <paramref name="model"/>.</summary>
    public static async Task<TPresenter> InstantiateUIPresenter<TPresenter, TView, TModel>(this DiContainer instantiator, Transform parentView, TModel model)
        where TPresenter : class, IUIItemPresenter<TView, TModel>
    {
        ArgumentNullException.ThrowIfNull(instantiator);
        var presenter = instantiator.Instantiate<TPresenter>();
        await presenter.SetView(parentView);
        presenter.BindData(model);
        return presenter;
    }

    /// <summary>Creates the presenter on <paramref name="view"/> only when <paramref name="presenter"/> is none, then
    /// binds <paramref name="model"/> in every case (an existing presenter stays on its current view).</summary>
    public static void InstantiateUIPresenter<TPresenter, TView, TModel>(this DiContainer instantiator, ref TPresenter? presenter, TView view, TModel model)
        where TPresenter : class, IUIItemPresenter<TView, TModel>
    {
        ArgumentNullException.ThrowIfNull(instantiator);
        if (presenter is null)
        {
            presenter = instantiator.Instantiate<TPresenter>();
            presenter.SetView(view);
        }
        presenter.BindData(model);
    }

    /// <summary>Loads the view under <paramref name="parentView"/>, binds <paramref name="model"/> and then appends the
    /// presenter, without being awaited: the list is in order of completion. A view that cannot be loaded is logged
    /// and the presenter is not appended.</summary>
    public static void Add<TPresenter, TView, TModel>(this List<TPresenter> listPresenter, TPresenter presenter, Transform parentView, TModel model)
        where TPresenter : class, IUIItemPresenter<TView, TModel>
    {
        ArgumentNullException.ThrowIfNull(listPresenter);
        ArgumentNullException.ThrowIfNull(presenter);
        AddAsync<TPresenter, TView, TModel>(listPresenter, presenter, parentView, model).Forget();
    }

    private static async Task AddAsync<TPresenter, TView, TModel>(List<TPresenter> list, TPresenter presenter, Transform parentView, TModel model)
        where TPresenter : class, IUIItemPresenter<TView, TModel>
    {
        await presenter.SetView(parentView);
        presenter.BindData(model);
        list.Add(presenter);
    }
}
