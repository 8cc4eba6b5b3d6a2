/*
 * Builds in code the two object templates the race needs: the popup's layout and the object that
 * carries the flag sprites. Register puts both in the asset catalogue under the keys by which the
 * racing controller and the popup presenter refer to them. BuildPopup assigns the view's fields
 * and adds one row per racer through BuildRow; texts and bar values are placeholders until the
 * presenter fills them.
 */
using Engine.Assets;
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;
using Panekit.Quests.Screens;
using Panekit.Scenes;
using static Panekit.Quests.Screens.QuestUi;

namespace Panekit.Events;

/// <summary>The plain layout of the race popup (five racer rows) and the "CountryFlags" object with its flag pictures.</summary>
public static class PanekitRacingTemplates
{
    /// <summary>
    /// The controller loads the flags by this same key and throws if the spawned object has no
    /// CountryFlags component.
    /// </summary>
    public static readonly ObjectTemplate CountryFlagsTemplate = new(PanekitEventRacingDataController.CountryFlagsTemplateKey, BuildCountryFlags);

    public static readonly ObjectTemplate Popup = new(PanekitRacingEventScreenPresenter.AssetKey, BuildPopup);

    /// <summary>Registers what the catalogue lacks.</summary>
    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.RegisterTemplateOnce(CountryFlagsTemplate);
        catalog.RegisterTemplateOnce(Popup);
    }

    /// <summary>Puts a <see cref="CountryFlags"/> holding every code-drawn flag on <paramref name="target"/>.</summary>
    public static CountryFlags AddCountryFlags(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        // On an active object, Awake has already indexed an empty list here. That leaves the code
        // list empty, so the later IndexFlags call still fills it; on an inactive object, Awake
        // does the indexing once the object wakes.
        var flags = target.AddComponent<CountryFlags>();
        // ToList gives the component its own list, so changing it leaves the shared one alone; the
        // sprites themselves are shared.
        flags.listFlagSpite = CountryFlagArt.All.ToList();
        // An active object woke the component before it had its sprites.
        if (target.ActiveInHierarchy) flags.IndexFlags();
        return flags;
    }

    private static void BuildCountryFlags(SceneObject root) => AddCountryFlags(root);

    private static void BuildPopup(SceneObject root)
    {
        MetaPopupUi.Popup(root, new Vector2(1240, 900), "Racing event", out var panel);
        var view = root.AddComponent<PanekitRacingEventScreenView>();
        view.closeButton = MetaPopupUi.CloseButton(panel, "closeButton");
        Text(Rect(panel, "EndsIn", new Vector2(1, 1), new Vector2(-140, -34), new Vector2(200, 60), new Vector2(1, 1)), "Ends in", 28, Muted, alignment: TextAnchor.MiddleRight);
        view.countDownText = Text(Rect(panel, "countDownText", new Vector2(1, 1), new Vector2(-140, -80), new Vector2(300, 50), new Vector2(1, 1)), "", 34, Accent, bold: true, TextAnchor.MiddleRight);

        var top = Rect(panel, "progressSlider", new Vector2(0.5f, 1), new Vector2(-90, -160), new Vector2(860, 36), new Vector2(0.5f, 1));
        view.progressSlider = Bar(top, Accent);
        view.userCurrentAmountText = Text(Rect(panel, "userCurrentAmountText", new Vector2(1, 1), new Vector2(-48, -150), new Vector2(230, 56), new Vector2(1, 1)),
            "0/0", 36, Ink, bold: true, TextAnchor.MiddleRight);

        // Rows are added in racer order because the presenter uses a racer's index as the position
        // in playerSliders; the player's index can be any value below TotalRacingPlayer.
        for (var i = 0; i < PanekitEventRacingDataController.TotalRacingPlayer; i++)
        {
            view.playerSliders.Add(BuildRow(panel, i));
        }
    }

    private static PanekitRacingRowView BuildRow(RectTransform panel, int index)
    {
        // Rows are 118 high at a pitch of 132, leaving gaps of 14. Row 4 starts at 226 + 4 * 132 =
        // 754 and ends at 872, inside the popup's 900; a sixth row would end at 1004.
        var rect = Rect(panel, "Row" + index, new Vector2(0.5f, 1), new Vector2(0, -226 - index * 132), new Vector2(1144, 118), new Vector2(0.5f, 1));
        var row = rect.SceneObject.AddComponent<PanekitRacingRowView>();
        row.background = Fill(rect, Cell, raycast: false);
        // At 72 by 48 the picture has the same 3:2 shape as the 60 by 40 flag art, so filling it
        // without preserving the aspect does not stretch the flag.
        row.flagImage = MetaPopupUi.Picture(rect, "flagImage", new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(72, 48), preserveAspect: false);
        row.nameText = Text(Rect(rect, "nameText", new Vector2(0, 1), new Vector2(120, -10), new Vector2(520, 48), new Vector2(0, 1)), "", 32, Ink, bold: true);
        row.progressSlider = Bar(Rect(rect, "progressSlider", new Vector2(0, 0), new Vector2(120, 22), new Vector2(700, 26), Vector2.Zero), Go);
        row.scoreText = Text(Rect(rect, "scoreText", new Vector2(1, 0.5f), new Vector2(-160, 0), new Vector2(200, 60), new Vector2(1, 0.5f)), "0", 36, Accent, bold: true, TextAnchor.MiddleRight);
        var chest = Rect(rect, "buttonChest", new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(100, 84), new Vector2(1, 0.5f));
        var chestImage = Fill(chest, new Color(150, 92, 48));
        row.buttonChest = chest.SceneObject.AddComponent<Button>();
        // InitView fades the chest through this graphic on opponents' rows; without it the fade is
        // skipped.
        row.buttonChest.TargetGraphic = chestImage;
        Caption(chest, "Label", "Chest", 24, Color.White);
        row.animatorButtonChest = chest.SceneObject.AddComponent<QuestChestShake>();
        // The shake stays off until CheckStatus finds the race complete, and then it runs on the
        // player's row only.
        row.animatorButtonChest.Enabled = false;
        return row;
    }
}
