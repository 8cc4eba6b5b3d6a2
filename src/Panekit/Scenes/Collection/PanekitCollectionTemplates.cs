/*
 * Builds the object trees of the collection screen and its cell in code and assigns the created
 * controls to the view components the presenters use. Each template pairs a key with a build
 * method, and the key must equal the one its presenter asks for. The screen's grid receives the
 * cell template, so BuildScreen leads to BuildCell through the adapter. Texts and marker states
 * set here are only starting values until a presenter binds data.
 */
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;
using Panekit.Scenes.Templates;
using static Panekit.Quests.Screens.QuestUi;
using static Panekit.Scenes.Templates.MetaScreenUi;

namespace Panekit.Scenes.Collection;

/// <summary>The plain layouts of the older collection screen and its grid cell.</summary>
public static class PanekitCollectionTemplates
{
    /// <summary>
    /// Used both for the grid's layout and for the root of each cell, which keeps the two the same
    /// size.
    /// </summary>
    public static readonly Vector2 CellSize = new(280, 340);

    public static readonly ObjectTemplate CellTemplate = new(ItemCollectionItemPresenter.CellTemplateKey, BuildCell);
    /// <summary>
    /// The key matches the name in the ScreenInfo attribute of PanekitCollectionScreenPresenter;
    /// changing one alone breaks the lookup.
    /// </summary>
    public static readonly ObjectTemplate ScreenTemplate = new(nameof(PanekitCollectionScreenView), BuildScreen);

    private static void BuildScreen(SceneObject root)
    {
        var rect = Screen(root);
        var view = root.AddComponent<PanekitCollectionScreenView>();
        view.HomeButton = Button(rect, "HomeButton", "Home", new Vector2(0, 1), new Vector2(40, -36), new Vector2(200, 84), Go);
        Title(rect, "Collection", new Vector2(270, -38));
        view.WatchAdsButton = Button(rect, "WatchAdsButton", "▶ Watch ad", new Vector2(1, 1), new Vector2(-380, -36), new Vector2(300, 84), Ads);
        view.CoinText = Coins(rect, "CoinText", new Vector2(1, 1), new Vector2(-40, -36));
        view.CharactersButton = OnOff(rect, "CharactersButton", "Characters", "Characters", new Vector2(0, 1), new Vector2(40, -150), new Vector2(320, 90), 34);
        view.ItemsButton = OnOff(rect, "ItemsButton", "Items", "Items", new Vector2(0, 1), new Vector2(380, -150), new Vector2(320, 90), 34);
        var panel = RectTransform.Create("GridPanel", rect);
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        // Offsets from the parent's corners, leaving 40 at each side, 110 below and 270 above for
        // the header and tabs. In a parent of 1920 by 1080 the panel is 1840 by 700.
        panel.OffsetMin = new Vector2(40, 110);
        panel.OffsetMax = new Vector2(-40, -270);
        Fill(panel, Panel, raycast: false);
        var grid = RectTransform.Create("ItemCollectionAdapter", panel);
        grid.Stretch(12);
        // The presenter switches this adapter's own object on and off with the tabs, while the
        // panel behind it stays visible.
        view.ItemCollectionAdapter = Grid<ItemCollectionAdapter>(grid, CellTemplate, CellSize);
    }

    private static void BuildCell(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = CellSize;
        var view = root.AddComponent<ItemCollectionItemView>();
        Fill(rect, Cell, raycast: false);
        var select = RectTransform.Create("SelectButton", rect);
        select.Stretch();
        // The select button covers the whole cell and needs a graphic to be hit, so it gets a
        // fully transparent image. The background fill has raycast off to leave clicks to it.
        var hit = select.SceneObject.AddComponent<Image>();
        hit.Color = Color.Transparent;
        view.SelectButton = select.SceneObject.AddComponent<Button>();
        view.SelectButton.TargetGraphic = hit;
        view.ChoosedObj = Frame(rect, "ChoosedObj", Highlight);
        view.ChoosedObj.SetActive(false);
        view.ItemImage = Icon(rect, "ItemImage", new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(180, 180));
        view.PriceText = Text(Rect(rect, "PriceText", new Vector2(0.5f, 0), new Vector2(0, 108), new Vector2(200, 44)), "0", 32, Accent, bold: true, TextAnchor.MiddleCenter);

        var locked = RectTransform.Create("LockedObj", rect);
        locked.Stretch();
        // A translucent veil (alpha 150 of 255) over the cell; with raycast off it does not take
        // the clicks meant for the buttons.
        Fill(locked, new Color(20, 22, 30, 150), raycast: false);
        Badge(locked, "Tag", "Locked", Muted, new Vector2(1, 1), new Vector2(-12, -12), new Vector2(120, 40));
        view.LockedObj = locked.SceneObject;
        // This badge and the owned one share a corner with the locked tag, which works because the
        // presenter shows one status at a time.
        view.UnlockedObj = Badge(rect, "UnlockedObj", "Unlocked", Go, new Vector2(1, 1), new Vector2(-12, -12), new Vector2(140, 40));
        view.OwnedObj = Badge(rect, "OwnedObj", "Owned", Done, new Vector2(1, 1), new Vector2(-12, -12), new Vector2(120, 40));
        view.BuyItemButton = Button(rect, "BuyItemButton", "Get", new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(236, 72), Accent, Panel);
    }
}
