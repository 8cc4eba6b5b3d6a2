namespace Keelstone.UIModule.Adapter;

/// <summary>An item of a <see cref="MultipleTemplatesListAdapter{TModel, TView, TPresenter}"/>: it names the item
/// template that shows it and the presenter class that binds it.</summary>
public abstract class MultipleTemplatesModel
{
    protected MultipleTemplatesModel()
    {
    }

    /// <summary>The key of the item template (see <see cref="MultipleTemplatesParams.ItemTemplates"/>).</summary>
    public abstract string TemplateName { get; }

    /// <summary>The item presenter class; it must derive from the adapter's presenter class.</summary>
    public abstract Type PresenterType { get; }
}
