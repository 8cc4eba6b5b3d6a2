using Engine.Injection;
using Engine.Scene;
using Engine.Tasks;
using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Keelstone.UIModule.Adapter;

/// <summary>
/// What the adapters share: the models shown, the fill that replaces them, and item presenters kept by position
/// (not by item index), created through the container on demand and moved from view to view as the scroll view
/// recycles views, with the views already readied.
/// </summary>
internal sealed class ItemPresenterBinder<TModel, TView, TPresenter>
    where TView : Component, IUIView
    where TPresenter : BaseUIItemPresenter<TView, TModel>
{
    private readonly IVirtualScrollView _view;
    private readonly Func<DiContainer, TModel, TPresenter> _create;

    // Never emptied: a view readied once is not readied again, whichever presenter lands on it later.
    private readonly HashSet<TView> _readiedViewSet = new();

    /// <param name="view">The adapter whose item count follows <see cref="Models"/>.</param>
    /// <param name="create">Makes the presenter of a new position from the container and the item's model.</param>
    public ItemPresenterBinder(IVirtualScrollView view, Func<DiContainer, TModel, TPresenter> create)
    {
        _view = view;
        _create = create;
        Models = NewModels();
    }

    /// <summary>The models shown.</summary>
    public ScrollItemList<TModel> Models { get; private set; }

    public List<TPresenter> Presenters { get; private set; } = new();

    public DiContainer? Container { get; private set; }

    /// <summary>Forgets the models without telling the view (it is about to start, or to be filled).</summary>
    public void DropModels() => Models = NewModels();

    /// <summary>Disposes the previous presenters, waits until the scroll view is initialised, then shows
    /// <paramref name="modelList"/> from the top; presenters are made through <paramref name="container"/>.</summary>
    public async Task Fill(IEnumerable<TModel> modelList, DiContainer container)
    {
        ArgumentNullException.ThrowIfNull(modelList);
        DropModels();
        Refill(container);
        if (!_view.IsInitialized) await GameTask.WaitUntil(() => _view.IsInitialized);
        _view.ResetItems(0, contentPanelEndEdgeStationary: false, keepVelocity: false);
        Models.ResetItems(modelList, freezeEndEdge: false);
    }

    /// <summary>Disposes and drops every presenter; later binds create presenters through <paramref name="container"/>.</summary>
    public void Refill(DiContainer container)
    {
        Container = container ?? throw new ArgumentNullException(nameof(container));
        foreach (var presenter in Presenters) presenter.Dispose();
        Presenters = new List<TPresenter>();
    }

    /// <summary>Binds the model of item <paramref name="index"/> to the view under <paramref name="root"/>; an index without a model is left alone.</summary>
    public void Bind(int index, SceneObject root)
    {
        if (index < 0 || index >= Models.Count) return;
        Bind(index, Models[index], root);
    }

    /// <summary>Binds <paramref name="model"/> as item <paramref name="index"/> to the view found under <paramref name="root"/>.</summary>
    public void Bind(int index, TModel model, SceneObject root)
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
            presenter = _create(Container, model);
            presenter.SetView(view);
            presenter.BindData(model);
            Presenters.Add(presenter);
        }
        if (view != null && _readiedViewSet.Add(view)) presenter.OnViewReady();
    }

    private ScrollItemList<TModel> NewModels() => new(_view, keepVelocityOnCountChange: true);
}
