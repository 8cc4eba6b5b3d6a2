namespace Vornic.Zestrel.Runtime.Elements;

/// <summary>
/// Base of the kind managers: creates the kind's presenters through its factory and lists the live ones in creation
/// order. Note the type parameters' order (model, presenter, view), unlike the presenter base's.
/// </summary>
public abstract class BaseElementManager<TModel, TPresenter, TView> : IElementManager
    where TPresenter : BaseElementPresenter<TModel, TView, TPresenter>
    where TView : BaseElementView
{
    public List<TPresenter> Entities = new();

    protected BaseElementManager(BaseElementPresenter<TModel, TView, TPresenter>.Factory factory)
    {
        Factory = factory ?? throw new ArgumentNullException(nameof(factory));
    }

    protected BaseElementPresenter<TModel, TView, TPresenter>.Factory Factory { get; }

    public abstract void Initialize();

    /// <summary>Creates, lists and returns the presenter; as a rule its view does not exist yet.</summary>
    public abstract TPresenter CreateElement(TModel model);

    public abstract void DisposeAllElement();

    /// <summary>Lists the presenter again unless it is listed (a revived character, or one killed by injection).</summary>
    public void ListOnce(TPresenter presenter)
    {
        ArgumentNullException.ThrowIfNull(presenter);
        if (!Entities.Contains(presenter)) Entities.Add(presenter);
    }

    /// <summary>Takes every entry of the presenter off the list, so no deleted or dead element stays listed.</summary>
    public void Unlist(TPresenter presenter)
    {
        ArgumentNullException.ThrowIfNull(presenter);
        Entities.RemoveAll(p => ReferenceEquals(p, presenter));
    }

    /// <summary>What every kind's <see cref="CreateElement"/> does.</summary>
    protected TPresenter CreateAndList(TModel model)
    {
        var presenter = Factory.Create(model);
        presenter.Manager = this;
        Entities.Add(presenter);
        return presenter;
    }
}
