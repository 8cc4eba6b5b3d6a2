/*
 * Supplies what the item-unlock popup needs from the asset catalog: its layout and a generated
 * picture for each listed skin. Register has to run before the popup opens or an item picture is
 * loaded by key. BuildPopup then creates the objects and fills the view's fields, while the
 * presenter later sets the item's name and picture, injects the counter and adds the listeners.
 */
using Engine.Assets;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;
using Panekit.Scenes.Utils;
using Panekit.Scenes.Utils.Widgets;
using static Panekit.Quests.Screens.QuestUi;

namespace Panekit.Scenes.ItemUnlock;

/// <summary>The plain layout of the item-unlock popup, and the pictures of the packaged item table's skins.</summary>
public static class PanekitItemUnlockTemplates
{
    public static readonly ObjectTemplate Popup = new(PanekitItemUnlockPopupPresenter.AssetKey, BuildPopup);

    /// <summary>
    /// The presenter loads an item's picture by the ImageAddress of its table row, so a key here
    /// must equal that address.
    /// </summary>
    private static readonly (string Key, Color Fill)[] SkinIcons =
    [
        ("SkinDefaultIcon", new Color(140, 170, 210)),
        ("SkinGoldIcon", new Color(255, 196, 64)),
    ];

    /// <summary>
    /// Drawn when the first popup is built, not at registration, and shared by later popups.
    /// </summary>
    private static readonly Lazy<Sprite> CoinSprite = new(() =>
        new Sprite("itemunlock/coin", TextureFactory.Disc("itemunlock/coin", 64, new Color(255, 204, 64), new Color(196, 132, 24), 5), border: Vector4.Zero));

    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.RegisterTemplateOnce(Popup);
        foreach (var (key, fill) in SkinIcons)
        {
            // Each pass of the loop has its own key and fill, so a callback that runs later still
            // draws its own skin.
            catalog.RegisterGeneratedTextureOnce(key, () => TextureFactory.RoundedBox(key, 128, 128, 30, fill, new Color(30, 34, 50), 8));
        }
    }

    private static void BuildPopup(SceneObject root)
    {
        MetaPopupUi.Popup(root, new Vector2(1000, 800), "New item", out var panel);
        var view = root.AddComponent<PanekitItemUnlockPopupView>();

        // The counter's parts fit its width of 260: the icon spans 12 to 68 and the value 80 to
        // 250.
        var coins = Rect(panel, "currencyView", new Vector2(1, 1), new Vector2(-40, -36), new Vector2(260, 76), new Vector2(1, 1));
        Fill(coins, Track, raycast: false);
        var icon = Rect(coins, "Icon", new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(56, 56), new Vector2(0, 0.5f));
        var iconImage = icon.SceneObject.AddComponent<Image>();
        iconImage.Sprite = CoinSprite.Value;
        iconImage.RaycastTarget = false;
        // The zero shows until the presenter injects the counter.
        var value = Text(Rect(coins, "Value", new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(170, 60), new Vector2(0, 0.5f)), "0", 36, Ink, bold: true);
        var currency = coins.SceneObject.AddComponent<PanekitCurrencyView>();
        currency.currencyValueText = value;
        currency.CurrencyIcon = icon.SceneObject;
        view.currencyView = currency;

        view.imgItem = MetaPopupUi.Picture(panel, "imgItem", new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(260, 260));
        // Starts empty; BindData writes the name of the item's row here.
        view.txtItemName = Text(Rect(panel, "txtItemName", new Vector2(0.5f, 1), new Vector2(0, -420), new Vector2(800, 60), new Vector2(0.5f, 1)),
            "", 40, Ink, bold: true, TextAnchor.MiddleCenter);

        var get = Rect(panel, "btnGet", new Vector2(0.5f, 0), new Vector2(0, 170), new Vector2(460, 110));
        var getImage = Fill(get, MetaPopupUi.Ads);
        // Put together by hand because the view needs a PanekitAdsButton, which the presenter
        // gives the ad service and a placement. The filled image is its target graphic.
        view.btnGet = get.SceneObject.AddComponent<PanekitAdsButton>();
        view.btnGet.TargetGraphic = getImage;
        Caption(get, "Label", "Watch ad to get", 40, Color.White);

        // Home and Skip mirror each other about the centre: 300 wide at -200 and 200, they leave a
        // gap of 100 between them.
        view.btnHome = Button(panel, "btnHome", "Home", new Vector2(0.5f, 0), new Vector2(-200, 44), new Vector2(300, 90), Cell);
        view.btnSkip = Button(panel, "btnSkip", "Skip", new Vector2(0.5f, 0), new Vector2(200, 44), new Vector2(300, 90), Cell);
    }
}
