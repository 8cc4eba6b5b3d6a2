using Engine.Injection;
using Engine.Scene;
using Keelstone.UIModule.MVP;

namespace Keelstone.UIModule.Adapter;

/// <summary>
/// What the adapters share: item presenters kept by position (not by item index), created through the container on
/// demand and moved from view to view as the scroll view recycles views, and the views already readied.
/// </summary>
internal sealed class ItemPresenterBinder<TModel, TView, TPresenter>
    where TView : Component, IUIView
    where TPresenter : BaseUIItemPresenter<TView, TModel>
{
    // Never emptied: a view readied once is not readied again, whichever presenter lands on it later.
    private readonly HashSet<TView> _readiedViewSet = new();

    public List<TPresenter> Presenters { get; private set; } = new();

    public DiContainer? Container { get; private set; }

    /// <summary>Disposes and drops every presenter; later binds create presenters through <paramref name="container"/>.</summary>
    public void Refill(DiContainer container)
    {
        Container = container ?? throw new ArgumentNullException(nameof(container));
        foreach (var presenter in Presenters) presenter.Dispose();
        Presenters = new List<TPresenter>();
    }

    /// <summary>Binds the model of item <paramref name="index"/> to the view found under <paramref name="root"/>.</summary>
    public void Bind(int index, TModel model, SceneObject root, Func<DiContainer, TModel, TPresenter> create)
    {
        if (Container is null) return;
        var view = root.GetComponentInChildren<TView>(includeInactive: true);
        TPresenter presenter;
        if (Presenters.Count > index)
        {
            presenter = Presenters[index];
            presenter.SetView(view);
            presenter.Dispose();
            presenter.BindData(model);
        }
        else
        {
            // A new presenter takes the next position, whatever the item index.
            presenter = create(Container, model);
            presenter.SetView(view);
            presenter.BindData(model);
            Presenters.Add(presenter);
        }
        if (view != null && _readiedViewSet.Add(view)) presenter.OnViewReady();
    }
}
