/*
 * Builds the popup, day cell and reward cell in code and registers them with their generated
 * pictures. Register hands the templates to the catalogue; the Build methods add the components
 * and assign the fields that the view helpers and the popup presenter use. The templates nest: the
 * popup's grid creates Pack cells, and the list in a Pack creates Item cells. A field left
 * unassigned here surfaces later, when a cell or the popup is bound.
 */
using Engine.Assets;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;
using Panekit.Quests.Screens;
using static Panekit.Quests.Screens.QuestUi;

namespace Panekit.Scenes.DailyReward;

/// <summary>
/// Plain layouts of the daily reward popup, its day cell and its reward cell, and the pictures the packaged daily
/// reward table names (the coin and the day-7 chest). A game registers its own under the same keys first.
/// </summary>
public static class PanekitDailyRewardTemplates
{
    public const string CoinIcon = PanekitQuestTemplates.CoinIcon;
    public const string ChestPack = "DailyPack7";
    public const string ClaimSound = "daily_reward_claim";

    private static readonly Vector2 PackSize = new(330, 280);
    private static readonly Vector2 ItemSize = new(150, 170);

    /// <summary>
    /// Created when the first day cell is built and then shared by the later ones, so changing this
    /// sprite changes them together.
    /// </summary>
    private static readonly Lazy<Sprite> NormalBg = new(() => Sprite("dailyreward/bg", new Color(52, 62, 92)));
    private static readonly Lazy<Sprite> TodayBg = new(() => Sprite("dailyreward/today", new Color(64, 112, 190)));

    /// <summary>
    /// The two cell keys are the view class names, so renaming a view class also changes the key a
    /// game must register its own layout under.
    /// </summary>
    public static readonly ObjectTemplate Item = new(nameof(PanekitDailyRewardItemView), BuildItem);
    public static readonly ObjectTemplate Pack = new(nameof(PanekitDailyRewardPackView), BuildPack);
    public static readonly ObjectTemplate Popup = new(PanekitDailyRewardPopupPresenter.AssetKey, BuildPopup);

    /// <summary>Registers every template and picture the catalogue lacks.</summary>
    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        foreach (var template in new[] { Item, Pack, Popup })
        {
            catalog.RegisterTemplateOnce(template);
        }
        catalog.RegisterGeneratedTextureOnce(CoinIcon, () => TextureFactory.Disc(CoinIcon, 96, new Color(255, 204, 64), new Color(196, 132, 24), 7));
        catalog.RegisterGeneratedTextureOnce(ChestPack, () => TextureFactory.RoundedBox(ChestPack, 160, 130, 18, new Color(150, 92, 48), new Color(255, 204, 64), 9));
    }

    /// <summary>
    /// Borders of 22 on a 64-pixel texture leave 20 pixels in the middle to stretch, so the edges
    /// keep their shape on a larger cell.
    /// </summary>
    private static Sprite Sprite(string key, Color color) =>
        new(key, TextureFactory.RoundedBox(key, 64, 64, 20, color), border: new Vector4(22, 22, 22, 22));

    private static void BuildPopup(SceneObject root)
    {
        MetaPopupUi.Popup(root, new Vector2(1500, 880), "Daily reward", out var panel);
        var view = root.AddComponent<PanekitDailyRewardPopupView>();
        view.claimSoundKey = ClaimSound;

        var gridRect = Rect(panel, "dailyRewardPackAdapter", new Vector2(0.5f, 1), new Vector2(0, -116), new Vector2(1410, 600), new Vector2(0.5f, 1));
        var grid = gridRect.SceneObject.AddComponent<PanekitDailyRewardPackAdapter>();
        // Four cells fit a row: 4 × 330 + 3 × 16 + 14 padding = 1382 of the 1410 width. Two rows
        // need 2 × 280 + 16 + 16 = 592 of the 600 height. Changing PackSize or the spacing means
        // redoing this sum.
        grid.Parameters = new GridParams { CellTemplate = Pack, CellSize = PackSize, CellSpacing = 16, Spacing = 16, ContentPadding = new RectOffset(7, 7, 8, 8) };
        view.dailyRewardPackAdapter = grid;

        // Both buttons share one place and size; the presenter shows one and hides the other.
        view.btnClaim = Button(panel, "btnClaim", "Claim", new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(420, 110), Highlight, QuestUi.Panel);
        view.btnClose = Button(panel, "btnClose", "Close", new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(420, 110), Go);
    }

    private static void BuildPack(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = PackSize;
        var view = root.AddComponent<PanekitDailyRewardPackView>();
        var background = root.AddComponent<Image>();
        background.Sprite = NormalBg.Value;
        view.imgBackground = background;
        // Both backgrounds are kept on the view so the helper can swap them at bind; the cell
        // starts with the normal one.
        view.sprBgNormal = NormalBg.Value;
        view.sprBgCurrentDay = TodayBg.Value;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = background;
        view.btnClaim = button;

        view.txtDayLabel = Text(Rect(rect, "txtDayLabel", new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(300, 54), new Vector2(0.5f, 1)),
            "DAY 1", 34, Ink, bold: true, TextAnchor.MiddleCenter);

        // The list is 300 wide and an item 150, so the left padding of 75, which is (300 - 150) /
        // 2, centres a single reward. Keep the three numbers in step.
        var list = Rect(rect, "dailyRewardItemAdapter", new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(300, ItemSize.Y));
        var adapter = list.SceneObject.AddComponent<PanekitDailyRewardItemAdapter>();
        adapter.Parameters = new ListParams
        {
            ItemTemplate = Item,
            Orientation = Engine.UI.ScrollOrientation.Horizontal,
            DefaultItemSize = ItemSize.X,
            ContentPadding = new RectOffset(75, 0, 0, 0),
        };
        view.dailyRewardItemAdapter = adapter;

        view.packImg = MetaPopupUi.Picture(rect, "packImg", new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(180, 150));
        // Starts hidden over the reward list's place; the helper turns it on for a day whose
        // record names a picture.
        view.packImg.SceneObject.SetActive(false);

        var ads = Rect(rect, "objClaimByAds", new Vector2(1, 1), new Vector2(-10, -10), new Vector2(86, 44), new Vector2(1, 1));
        // The badge and the claimed markers take no raycasts, so their fills do not catch clicks
        // meant for the cell's button.
        Fill(ads, MetaPopupUi.Ads, raycast: false);
        Caption(ads, "Label", "AD", 26, Color.White);
        view.objClaimByAds = ads.SceneObject;

        var claimed = Child(rect, "objClaimed");
        Fill(RectTransform.Of(claimed), new Color(10, 12, 20, 150), raycast: false);
        Caption(RectTransform.Of(claimed), "Label", "Claimed", 34, Done);
        view.objClaimed = claimed;
        // A sibling of objClaimed, not its child, so the helper must switch the two separately and
        // can scale the check alone.
        var check = Rect(rect, "objClaimedCheckIcon", new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(64, 64), new Vector2(0.5f, 0));
        Fill(check, Done, raycast: false);
        Caption(check, "Label", "✓", 40, Color.White);
        view.objClaimedCheckIcon = check.SceneObject;
    }

    private static void BuildItem(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = ItemSize;
        var view = root.AddComponent<PanekitDailyRewardItemView>();
        // Holds the picture and the amount, so hiding, moving or resizing it by the record's
        // values affects them as one block.
        var reward = Rect(rect, "objReward", new Vector2(0.5f, 0.5f), Vector2.Zero, ItemSize);
        view.objReward = reward.SceneObject;
        view.imgReward = MetaPopupUi.Picture(reward, "imgReward", new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(96, 96));
        view.txtValue = Text(Rect(reward, "txtValue", new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(150, 44), new Vector2(0.5f, 0)),
            "", 34, Accent, bold: true, TextAnchor.MiddleCenter);
        // Placed beside objReward rather than inside it, because the lock must stay visible when
        // the reward is hidden.
        var locked = Rect(rect, "objLock", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        Fill(locked, Track, raycast: false);
        Caption(locked, "Label", "?", 56, Muted);
        view.objLock = locked.SceneObject;
    }
}
