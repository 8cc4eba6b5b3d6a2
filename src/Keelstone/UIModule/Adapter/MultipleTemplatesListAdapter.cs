using Engine.Injection;
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Keelstone.UIModule.Adapter;

/// <summary>
/// A virtualised list whose items choose their item template and presenter class
/// (<see cref="MultipleTemplatesModel"/>). A parked holder is reused for an item exactly when the item it showed last
/// had the same presenter class; the templates are not compared.
/// </summary>
public class MultipleTemplatesListAdapter<TModel, TView, TPresenter> : ListAdapter<MultipleTemplatesParams, ItemViewsHolder>
    where TModel : MultipleTemplatesModel
    where TView : Component, IUIView
    where TPresenter : BaseUIItemPresenter<TView, TModel>
{
    private readonly ItemPresenterBinder<TModel, TView, TPresenter> _binder;

    // Parked holders forget their item index, so the presenter class they last showed is kept here.
    private readonly Dictionary<ItemViewsHolder, Type> _shownPresenterType = new(ReferenceEqualityComparer.Instance);

    public MultipleTemplatesListAdapter() => _binder = new(this, static (container, m) => (TPresenter)container.Instantiate(m.PresenterType));

    /// <summary>Fills the list like the basic list does, then sizes every item by its template.</summary>
    public async Task InitItemAdapter(IEnumerable<TModel> models, DiContainer diContainer)
    {
        ArgumentNullException.ThrowIfNull(models);
        await _binder.Fill(models, diContainer);
        for (var i = 0; i < Models.Count; i++)
        {
            RequestChangeItemSizeAndUpdateLayout(i, SizeOf(Models[i]), itemEndEdgeStationary: false, computeVisibility: true, keepVelocity: false);
        }
    }

    private ScrollItemList<TModel> Models => _binder.Models;

    protected override void Start()
    {
        _binder.DropModels();
        base.Start();
    }

    protected override ItemViewsHolder CreateViewsHolder(int itemIndex)
    {
        var name = Models[itemIndex].TemplateName;
        if (!Parameters.ItemTemplates.TryGetValue(name, out var template))
            throw new KeyNotFoundException($"List '{SceneObject.Name}' has no item template '{name}' for item {itemIndex}.");
        var holder = new ItemViewsHolder();
        holder.Init(template, ContentRect, itemIndex);
        return holder;
    }

    protected override bool IsRecyclable(ItemViewsHolder potentiallyRecyclable, int indexOfItemThatWillBecomeVisible) =>
        _shownPresenterType.TryGetValue(potentiallyRecyclable, out var shown) && shown == Models[indexOfItemThatWillBecomeVisible].PresenterType;

    protected override void UpdateViewsHolder(ItemViewsHolder holder)
    {
        var index = holder.ItemIndex;
        if (index < 0 || index >= Models.Count) return;
        var model = Models[index];
        _shownPresenterType[holder] = model.PresenterType;
        _binder.Bind(index, model, holder.Root.SceneObject);
    }

    private float SizeOf(TModel model) =>
        Parameters.ItemSizes.TryGetValue(model.TemplateName, out var size)
            ? size
            : throw new KeyNotFoundException($"List '{SceneObject.Name}' has no item size for template '{model.TemplateName}'.");
}
