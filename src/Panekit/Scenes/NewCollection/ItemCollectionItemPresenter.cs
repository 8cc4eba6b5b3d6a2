/*
 * Passes a grid cell's binding and disposal on to the injected view helper, and skips the helper
 * while there is no view.
 */
using Engine.Tasks;
using Keelstone.AssetLibrary;
using Keelstone.UIModule.MVP;

namespace Panekit.Scenes.NewCollection;

/// <summary>A grid cell of the shop; its look is left to the bound <see cref="PanekitCollectionItemViewHelper"/>.</summary>
public class ItemCollectionItemPresenter : BaseUIItemPresenter<ItemCollectionItemView, ItemCollectionItemModel>
{
    protected readonly PanekitCollectionItemViewHelper viewHelper;

    public ItemCollectionItemPresenter(IGameAssets gameAssets, PanekitCollectionItemViewHelper viewHelper) : base(gameAssets) =>
        this.viewHelper = viewHelper ?? throw new ArgumentNullException(nameof(viewHelper));

    /// <summary>
    /// Starts the helper's task without awaiting it, so the cell can still be filling in when this
    /// returns.
    /// </summary>
    public override void BindData(ItemCollectionItemModel param)
    {
        if (View is { } view) viewHelper.BindDataItem(param, view).Forget();
    }

    public override void Dispose()
    {
        if (View is { } view) viewHelper.DisposeItem(view);
        base.Dispose();
    }
}
