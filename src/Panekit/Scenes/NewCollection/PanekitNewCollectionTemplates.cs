/*
 * Builds the shop's object trees in code: the screen, one category tab and one item cell. Each
 * template pairs a name with a builder that adds the view component and fills its properties with
 * the controls it creates. The screen builder hands the tab and cell templates to its two list
 * adapters. Children added later lie over earlier ones, so the order of the calls in a builder
 * matters.
 */
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;
using Panekit.Scenes.Templates;
using static Panekit.Quests.Screens.QuestUi;
using static Panekit.Scenes.Templates.MetaScreenUi;

namespace Panekit.Scenes.NewCollection;

/// <summary>The plain layouts of the collection shop, its category tab and its grid cell.</summary>
public static class PanekitNewCollectionTemplates
{
    /// <summary>
    /// Used for the cell itself and for the grid that lays the cells out, so both change together.
    /// </summary>
    public static readonly Vector2 CellSize = new(300, 380);
    public static readonly Vector2 TabSize = new(320, 96);

    public static readonly ObjectTemplate CellTemplate = new(nameof(ItemCollectionItemView), BuildCell);
    public static readonly ObjectTemplate TabTemplate = new(nameof(TopButtonBarItemView), BuildTab);
    /// <summary>
    /// Carries the same name as the presenter's ScreenInfo attribute, both taken from the view
    /// class.
    /// </summary>
    public static readonly ObjectTemplate ScreenTemplate = new(nameof(PanekitNewCollectionScreen), BuildScreen);

    private static void BuildScreen(SceneObject root)
    {
        var rect = MetaScreenUi.Screen(root);
        var view = root.AddComponent<PanekitNewCollectionScreen>();
        // Controls anchored at (0, 1) are placed from the top left corner and those at (1, 1) from
        // the top right, where a negative x moves inwards.
        view.btnHome = Button(rect, "btnHome", "Home", new Vector2(0, 1), new Vector2(40, -36), new Vector2(200, 84), Go);
        Title(rect, "Collection", new Vector2(270, -38));
        view.btnUnlockRandom = Button(rect, "btnUnlockRandom", "▶ Random unlock", new Vector2(1, 1), new Vector2(-660, -36), new Vector2(340, 84), Ads);
        view.coinText = Coins(rect, "coinText", new Vector2(1, 1), new Vector2(-300, -36));
        // The label is fixed text; the amount paid comes from the presenter's CoinAddAmount.
        view.btnAddMoreCoin = Button(rect, "btnAddMoreCoin", "▶ +500", new Vector2(1, 1), new Vector2(-40, -36), new Vector2(230, 84), Ads);

        var tabs = Rect(rect, "topButtonBarAdapter", new Vector2(0, 1), new Vector2(40, -150), new Vector2(1840, TabSize.Y));
        view.topButtonBarAdapter = List<TopButtonBarAdapter>(tabs, TabTemplate, TabSize.X, 16, ScrollOrientation.Horizontal);

        var panel = RectTransform.Create("GridPanel", rect);
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        // The panel is stretched over the screen, so the offsets are margins: 40 at the sides, 110
        // below, and 270 above for the header row and the tab bar.
        panel.OffsetMin = new Vector2(40, 110);
        panel.OffsetMax = new Vector2(-40, -270);
        Fill(panel, Panel, raycast: false);
        var grid = RectTransform.Create("itemCollectionGridAdapter", panel);
        grid.Stretch(12);
        view.itemCollectionGridAdapter = Grid<ItemCollectionGridAdapter>(grid, CellTemplate, CellSize);
    }

    private static void BuildTab(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = TabSize;
        var view = root.AddComponent<TopButtonBarItemView>();
        // Both looks fill the whole tab and overlap; TopButtonPresenter switches exactly one of
        // them on. The icon and title are added afterwards so that they lie on top.
        view.btnChoose = TabLook(rect, "btnChoose", Go);
        view.btnNormal = TabLook(rect, "btnNormal", Cell);
        view.imgIcon = Icon(rect, "imgIcon", new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(64, 64));
        // With the pivot on the left edge the icon spans 18 to 82, which leaves 14 before the
        // title at 96.
        view.imgIcon.RectTransform.Pivot = new Vector2(0, 0.5f);
        view.txtTittle = Text(Rect(rect, "txtTittle", new Vector2(0, 0.5f), new Vector2(96, 0), new Vector2(210, 70), new Vector2(0, 0.5f)), "", 34, Ink, bold: true);
    }

    private static Button TabLook(RectTransform parent, string name, Color color)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch();
        var image = Fill(rect, color);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    private static void BuildCell(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = CellSize;
        var view = root.AddComponent<ItemCollectionItemView>();
        // Takes no raycasts, so that taps are left to the select button.
        Fill(rect, Cell, raycast: false);

        // Behind everything else: a tap anywhere on the cell previews the item.
        var select = RectTransform.Create("btnSelect", rect);
        select.Stretch();
        var selectImage = select.SceneObject.AddComponent<Image>();
        // Invisible, but it still gives the button a graphic that covers the whole cell.
        selectImage.Color = Color.Transparent;
        view.btnSelect = select.SceneObject.AddComponent<Button>();
        view.btnSelect.TargetGraphic = selectImage;

        view.objNormal = Frame(rect, "objNormal", new Color(70, 80, 110), -2);
        view.objChoose = Frame(rect, "objChoose", Highlight);
        // Groups the frame and the tag under one object, so a single switch shows or hides both.
        var used = RectTransform.Create("objUsed", rect);
        used.Stretch();
        Frame(used, "Frame", Done);
        Badge(used, "Tag", "In use", Done, new Vector2(0, 1), new Vector2(12, -12), new Vector2(130, 44));
        view.objUsed = used.SceneObject;

        view.imgIcon = Icon(rect, "imgIcon", new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(200, 200));

        // The coin, ad, daily reward, lucky spin and use buttons share this place and size, so
        // they cover one another and only one should be active at a time.
        var buttonPosition = new Vector2(0, 24);
        var buttonSize = new Vector2(252, 76);
        var anchor = new Vector2(0.5f, 0);
        var buyCoin = Rect(rect, "btnBuyCoin", anchor, buttonPosition, buttonSize);
        var buyImage = Fill(buyCoin, Accent);
        view.btnBuyCoin = buyCoin.SceneObject.AddComponent<Button>();
        view.btnBuyCoin.TargetGraphic = buyImage;
        var coin = Icon(buyCoin, "Coin", new Vector2(0, 0.5f), new Vector2(22, 0), new Vector2(48, 48));
        // Measured from the left edge, the coin spans 22 to 70 and the price 82 to 242, inside the
        // button's width of 252.
        coin.RectTransform.Pivot = new Vector2(0, 0.5f);
        coin.Sprite = MetaScreenUi.Coin;
        coin.Color = new Color(255, 236, 170);
        view.txtPrice = Text(Rect(buyCoin, "txtPrice", new Vector2(0, 0.5f), new Vector2(82, 0), new Vector2(160, 60), new Vector2(0, 0.5f)), "0", 36, Panel, bold: true);
        // Inside the buy button, so it shows only with it.
        var locked = RectTransform.Create("imgLockBuyCoin", buyCoin);
        locked.Stretch();
        // A dimming veil: the price stays readable under it.
        view.imgLockBuyCoin = Fill(locked, new Color(20, 22, 30, 120), raycast: false);

        view.btnBuyAds = Button(rect, "btnBuyAds", "▶ Watch ad", anchor, buttonPosition, buttonSize, Ads);
        view.btnDailyReward = Button(rect, "btnDailyReward", "Daily reward", anchor, buttonPosition, buttonSize, Go);
        view.btnLuckySpin = Button(rect, "btnLuckySpin", "Lucky spin", anchor, buttonPosition, buttonSize, Go);
        view.btnUse = Button(rect, "btnUse", "Use", anchor, buttonPosition, buttonSize, Done);
    }
}
