/*
 * Builds the quest popup, its rows and its chests in code. Register hands the catalogue three
 * object templates and two generated textures. The Build methods receive a root object, create
 * child rects through QuestUi, add the view component and fill its references. The presenter and
 * QuestStatusDisplay then use those references without null checks, so each has to be set here.
 * Positions are offsets from the anchor, and a negative y under a top anchor goes down.
 */
using Engine.Assets;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.MVP;
using Microsoft.Xna.Framework;
using static Panekit.Quests.Screens.QuestUi;

namespace Panekit.Quests.Screens;

/// <summary>
/// Plain layouts of the quest popup, its list item and its chest item, and the sprites of their default rewards.
/// A game registers its own under the same keys first to replace them; the tabs are built from the tags given.
/// </summary>
public static class PanekitQuestTemplates
{
    public const string CoinIcon = "CoinIcon";
    public const string ChestIcon = "QuestChestIcon";
    public const string ChestItemKey = nameof(PanekitQuestChestItemView);

    /// <summary>
    /// The width equals the list's 1104, and the height is also the adapter's default item size, so
    /// change them together.
    /// </summary>
    private static readonly Vector2 ItemSize = new(1104, 140);

    /// <summary>Registers every template and sprite the catalogue lacks; <paramref name="tabs"/> are (tag, title) pairs.</summary>
    public static void Register(AssetCatalog catalog, params (string Tag, string Title)[] tabs)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        // The presenter's BindData opens on TabButtons[0], which an empty set would break. The
        // check runs before anything is registered.
        if (tabs.Length == 0) throw new ArgumentException("The quest popup needs at least one tab.", nameof(tabs));
        var item = new ObjectTemplate(nameof(PanekitQuestListItemView), BuildListItem);
        var chestItem = new ObjectTemplate(ChestItemKey, BuildChestItem);
        Template(catalog, item);
        Template(catalog, chestItem);
        // The lambda holds the tabs and both item templates until the popup is built. The key has
        // to match the one in the presenter's PopupInfo.
        Template(catalog, new ObjectTemplate(PanekitQuestPopupPresenter.AssetKey, root => BuildPopup(root, tabs, item, chestItem)));
        Texture(catalog, CoinIcon, () => TextureFactory.Disc(CoinIcon, 96, new Color(255, 204, 64), new Color(196, 132, 24), 7));
        Texture(catalog, ChestIcon, () => TextureFactory.RoundedBox(ChestIcon, 96, 80, 14, new Color(150, 92, 48), new Color(255, 204, 64), 7));
    }

    private static void Template(AssetCatalog catalog, ObjectTemplate template)
    {
        catalog.RegisterTemplateOnce(template);
    }

    private static void Texture(AssetCatalog catalog, string key, Func<Texture> draw)
    {
        catalog.RegisterGeneratedTextureOnce(key, draw);
    }

    /// <summary>
    /// From the top, the 920 high panel holds the title at 30 to 100, the tabs at 124 to 196, the
    /// chest strip at 222 to 372 and the list at 396 to 888, which leaves 32 below. Making one row
    /// taller means moving those under it.
    /// </summary>
    private static void BuildPopup(SceneObject root, (string Tag, string Title)[] tabs, ObjectTemplate item, ObjectTemplate chestItem)
    {
        var rect = RectTransform.Of(root);
        rect.Stretch();
        // The blur: a dim layer over the screen below, which also keeps touches from it.
        var dim = root.AddComponent<Image>();
        dim.Color = new Color(8, 10, 16, 170);
        var view = root.AddComponent<PanekitQuestPopupView>();

        var panel = Rect(rect, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1200, 920));
        Fill(panel, Panel);
        Text(Rect(panel, "Title", new Vector2(0, 1), new Vector2(48, -30), new Vector2(600, 70)), "Quests", 52, Ink, bold: true);
        view.BtnClose = Button(panel, "BtnClose", "X", new Vector2(1, 1), new Vector2(-28, -28), new Vector2(84, 84), Close);

        var tabButtons = new List<PanekitQuestPopupTabButton>();
        for (var i = 0; i < tabs.Length; i++)
        {
            // Tabs are 228 wide at a step of 244, so 16 lies between them. A fourth spans 780 to
            // 1008 and fits the 1200 wide panel; a fifth would end at 1252.
            var tab = Rect(panel, "Tab" + tabs[i].Tag, new Vector2(0, 1), new Vector2(48 + i * 244, -124), new Vector2(228, 72));
            var on = Child(tab, "Active");
            Fill(RectTransform.Of(on), Highlight);
            Caption(RectTransform.Of(on), "Label", tabs[i].Title, 30, Panel);
            var off = Child(tab, "Inactive");
            Fill(RectTransform.Of(off), Cell);
            Caption(RectTransform.Of(off), "Label", tabs[i].Title, 30, Muted);
            tab.SceneObject.AddComponent<Button>().TargetGraphic = RectTransform.Of(off).SceneObject.GetComponent<Image>();
            // Has to share its object with the Button added above, because AddOnLick finds that
            // with GetComponent and throws when there is none.
            var tabButton = tab.SceneObject.AddComponent<PanekitQuestPopupTabButton>();
            tabButton.Tab = tabs[i].Tag;
            tabButton.activeObjects = [on];
            tabButton.inactiveObjects = [off];
            tabButtons.Add(tabButton);
        }
        view.TabButtons = tabButtons.ToArray();

        var chest = Rect(panel, "ChestView", new Vector2(0, 1), new Vector2(48, -222), new Vector2(1104, 150));
        var track = Rect(chest, "Track", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1104, 26));
        var chestView = chest.SceneObject.AddComponent<PanekitQuestChestView>();
        chestView.sld = Bar(track, Accent);
        var items = RectTransform.Create("Items", chest);
        items.Stretch();
        var layout = items.SceneObject.AddComponent<HorizontalLayoutGroup>();
        // Items are packed from the right end. One item of 124 plus the gap of 244 makes 368, a
        // third of the 1104 wide strip, so the right edges of three items fall at 368, 736 and
        // 1104. A new item width needs a new spacing.
        layout.ChildAlignment = TextAnchor.MiddleRight;
        // Three milestones sit at a third, two thirds and the end of the bar.
        layout.Spacing = 244;
        // With expansion and size control off, the group only places the items, which keep the 124
        // by 124 set in BuildChestItem.
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        chestView.itemViewContainer = items.Transform;
        chestView.itemViewPrefab = chestItem;
        view.ChestView = chestView;

        var list = Rect(panel, "ListView", new Vector2(0, 1), new Vector2(48, -396), new Vector2(1104, 492));
        var adapter = list.SceneObject.AddComponent<PanekitQuestListItemAdapter>();
        // A row and its gap take 156, so the 492 high list shows three full rows (452) and the
        // first 24 of a fourth.
        adapter.Parameters = new ListParams { ItemTemplate = item, Spacing = 16, DefaultItemSize = ItemSize.Y };
        var listView = list.SceneObject.AddComponent<PanekitQuestListView>();
        listView.listItemAdapter = adapter;
        view.ListView = listView;
        ViewTransitions.AddFade(root, 0.2, 0.2);
    }

    private static void BuildListItem(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = ItemSize;
        Fill(rect, Cell);
        var view = root.AddComponent<PanekitQuestListItemView>();

        var icon = Rect(rect, "ImgReward", new Vector2(0, 0.5f), new Vector2(28, 12), new Vector2(84, 84), new Vector2(0, 0.5f));
        view.ImgReward = icon.SceneObject.AddComponent<Image>();
        view.ImgReward.RaycastTarget = false;
        view.TxtReward = Text(Rect(rect, "TxtReward", new Vector2(0, 0), new Vector2(28, 8), new Vector2(84, 30), Vector2.Zero), "", 24, Accent, bold: true, TextAnchor.MiddleCenter);
        view.TxtName = Text(Rect(rect, "TxtName", new Vector2(0, 1), new Vector2(140, -14), new Vector2(640, 44)), "", 32, Ink, bold: true);
        view.TxtDesc = Text(Rect(rect, "TxtDesc", new Vector2(0, 1), new Vector2(140, -56), new Vector2(640, 34)), "", 24, Muted);
        view.SldProgress = Bar(Rect(rect, "SldProgress", new Vector2(0, 0), new Vector2(140, 22), new Vector2(560, 22), Vector2.Zero), Accent);
        // Ends at 896, just short of the buttons, whose left edge is at 1104 - 28 - 170 = 906.
        view.TxtProgress = Text(Rect(rect, "TxtProgress", new Vector2(0, 0), new Vector2(716, 12), new Vector2(180, 40), Vector2.Zero), "", 26, Ink, bold: true);

        // The Go button, the Claim button and the collected caption take the same place on
        // purpose: QuestStatusDisplay switches the three groups below by status, so a new state
        // object belongs in one of those arrays.
        view.BtnGo = Button(rect, "BtnGo", "Go", new Vector2(1, 0.5f), new Vector2(-28, 0), new Vector2(170, 72), Go);
        view.BtnClaim = Button(rect, "BtnClaim", "Claim", new Vector2(1, 0.5f), new Vector2(-28, 0), new Vector2(170, 72), Highlight, Panel);
        var collected = Rect(rect, "Collected", new Vector2(1, 0.5f), new Vector2(-28, 0), new Vector2(170, 72));
        Caption(collected, "Label", "Collected", 28, Done);
        view.NormalObjects = [view.BtnGo.SceneObject];
        view.CompletedObjects = [view.BtnClaim.SceneObject];
        view.CollectedObjects = [collected.SceneObject];
    }

    private static void BuildChestItem(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = new Vector2(124, 124);
        var view = root.AddComponent<PanekitQuestChestItemView>();
        // The shake turns this inner body, not the root, so the rotation stays off the object that
        // the strip's layout group places. Everything that should wiggle along has to be a child
        // of the body.
        var body = RectTransform.Create("Body", rect);
        body.Stretch();
        var background = Fill(body, Cell);
        view.btn = root.AddComponent<Button>();
        view.btn.TargetGraphic = background;
        var icon = Rect(body, "Img", new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(72, 60));
        view.img = icon.SceneObject.AddComponent<Image>();
        view.img.RaycastTarget = false;
        view.txt = Text(Rect(body, "Txt", new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(120, 30), new Vector2(0.5f, 0)), "", 24, Accent, bold: true, TextAnchor.MiddleCenter);
        var tick = Rect(body, "Tick", new Vector2(1, 1), new Vector2(8, 8), new Vector2(44, 44), new Vector2(1, 1));
        Fill(tick, Done, raycast: false);
        Caption(tick, "Label", "✓", 30, Color.White);
        view.tick = tick.SceneObject;
        view.animShake = body.SceneObject.AddComponent<QuestChestShake>();
        // Starts at rest; QuestStatusDisplay.Apply enables it while the reward can be claimed, and
        // disabling it sets the body upright again.
        view.animShake.Enabled = false;
    }
}
