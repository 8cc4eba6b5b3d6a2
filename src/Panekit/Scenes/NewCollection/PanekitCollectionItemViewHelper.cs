/*
 * Turns a shop cell's model into what its view shows. Binding enters at BindDataItem, which loads
 * the icon and writes the price, then goes through SetViewItem for the click callbacks to
 * SetButtonStatusAndBorderStatus for visibility. The instance keeps no state per cell, so model
 * and view come in with each call. The inventory controller is asked only for the currency balance
 * behind the lock marker.
 */
using System.Globalization;
using Engine.Rendering;
using Keelstone.AssetLibrary;
using Panekit.Models;
using Panekit.Services;
using Status = Panekit.Models.PanekitItemData.Status;
using UnlockType = Panekit.Models.PanekitItemData.UnlockType;

namespace Panekit.Scenes.NewCollection;

/// <summary>
/// How a cell of the collection shop looks: icon, price, which buttons and markers show. One instance serves every
/// cell for the whole run; a game binds a subclass in its place to change the look.
/// </summary>
public class PanekitCollectionItemViewHelper
{
    public PanekitCollectionItemViewHelper(IGameAssets gameAssets, PanekitInventoryDataController inventoryDataController)
    {
        GameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        InventoryDataController = inventoryDataController ?? throw new ArgumentNullException(nameof(inventoryDataController));
    }

    public IGameAssets GameAssets { get; }

    public PanekitInventoryDataController InventoryDataController { get; }

    public virtual async Task BindDataItem(ItemCollectionItemModel model, ItemCollectionItemView view)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(view);
        // The price, callbacks and visibility below wait for this load; if it throws, none of them
        // is set.
        view.imgIcon.Sprite = await GameAssets.LoadAssetAsync<Sprite>(model.ItemBlueprintRecord.ImageAddress);
        view.txtPrice.Text = model.ShopBlueprintRecord.Price.ToString(CultureInfo.InvariantCulture);
        SetViewItem(model, view);
    }

    /// <summary>
    /// Empty hook for subclasses; the cell's presenter calls it before its own base disposal.
    /// </summary>
    public virtual void DisposeItem(ItemCollectionItemView view)
    {
    }

    /// <summary>Every buy button leads to the same dispatch: the shop row decides what a buy does.</summary>
    public virtual void SetViewItem(ItemCollectionItemModel model, ItemCollectionItemView view)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(view);
        // Plain assignment replaces the callbacks of an earlier bind, so a click reaches only the
        // latest model. The model's handler is read at click time and may be null.
        view.OnBuyAds = () => model.OnBuyItem?.Invoke(model);
        view.OnBuyCoin = () => model.OnBuyItem?.Invoke(model);
        view.OnBuyDailyReward = () => model.OnBuyItem?.Invoke(model);
        view.OnBuyLuckySpin = () => model.OnBuyItem?.Invoke(model);
        view.OnSelect = () => model.OnSelectItem?.Invoke(model);
        view.OnUse = () => model.OnUseItem?.Invoke(model);
        SetButtonStatusAndBorderStatus(model, view);
    }

    public virtual void SetButtonStatusAndBorderStatus(ItemCollectionItemModel model, ItemCollectionItemView view)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(view);
        var status = model.ItemData.CurrentStatus;
        var unlockType = model.ShopBlueprintRecord.UnlockType;
        // True only for the exact Unlocked status, so an Owned item shows no buy button.
        var unlocked = status == Status.Unlocked;
        view.btnBuyCoin.SceneObject.SetActive(unlocked && unlockType == UnlockType.SoftCurrency);
        // Follows the balance alone, whatever the status or unlock type.
        view.imgLockBuyCoin.SceneObject.SetActive(!IsItemBuyCoinAble(model));
        view.btnUse.SceneObject.SetActive(status == Status.Owned && model.ItemIndex != model.IndexItemUsed);
        view.btnSelect.SceneObject.SetActive(status != Status.Locked);
        view.btnBuyAds.SceneObject.SetActive(unlocked && unlockType == UnlockType.Ads);
        view.btnDailyReward.SceneObject.SetActive(unlocked && unlockType == UnlockType.DailyReward);
        view.btnLuckySpin.SceneObject.SetActive(unlocked && unlockType == UnlockType.LuckySpin);
        // With used 3 and selected 5, cell 3 shows objUsed and objNormal, while cell 5 shows only
        // objChoose. With both at 3, cell 3 shows only objUsed.
        view.objUsed.SetActive(model.ItemIndex == model.IndexItemUsed);
        view.objChoose.SetActive(model.ItemIndex == model.IndexItemSelected && model.ItemIndex != model.IndexItemUsed);
        view.objNormal.SetActive(model.ItemIndex != model.IndexItemSelected);
    }

    /// <summary>A price without a currency is always affordable.</summary>
    public virtual bool IsItemBuyCoinAble(ItemCollectionItemModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var shop = model.ShopBlueprintRecord;
        if (string.IsNullOrEmpty(shop.CurrencyID)) return true;
        // A balance equal to the price is enough: 100 buys at 100, 99 does not.
        return InventoryDataController.GetCurrencyValue(shop.CurrencyID) >= shop.Price;
    }
}
