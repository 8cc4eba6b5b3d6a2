/*
 * Walks through the Panekit screens and popups one step at a time and puts into words what a press
 * on each one did. Steps pairs a presenter's name with the method that opens it, works a button
 * through Click or WatchRewarded, and returns a line of report. Where a press should change
 * something, WaitFor polls the live inventory, settings or screen state, and a broken expectation
 * raises StepFailed. The steps share one inventory, one settings store and one item, so the order
 * of the list matters: Win leaves the item in progress before ItemUnlock makes it owned.
 */
using System.Globalization;
using Keelstone.UIModule.MVP;
using Panekit.Events;
using Panekit.Models;
using Panekit.Scenes.Collection;
using Panekit.Scenes.ConnectError;
using Panekit.Scenes.DailyReward;
using Panekit.Scenes.EndGame;
using Panekit.Scenes.Gameplay;
using Panekit.Scenes.Home;
using Panekit.Scenes.ItemUnlock;
using Panekit.Scenes.Leaderboard;
using Panekit.Scenes.LevelSelect;
using Panekit.Scenes.NewCollection;
using Panekit.Scenes.RateGame;
using Panekit.Scenes.Setting;
using Panekit.Scenes.Suggest;
using Panekit.Services;
using Status = Panekit.Models.PanekitItemData.Status;

namespace Vornic.Zestrel.Scenarios;

public sealed partial class MetaScreensScenario
{
    /// <summary>
    /// The one item that Win, ItemUnlock and Suggest work on. Its id must have data in the
    /// inventory, since ItemStatus reads the status straight off the result.
    /// </summary>
    private const string Item = "SkinGold";

    /// <summary>
    /// Resolved again at each use, so the steps hold no controller of their own between screens.
    /// </summary>
    private PanekitInventoryDataController Inventory => _project.Resolve<PanekitInventoryDataController>();

    private PanekitSettingDataController Settings => _project.Resolve<PanekitSettingDataController>();

    /// <summary>
    /// A live reading, not a snapshot: a step that compares coins has to copy the value into a
    /// local before it presses anything.
    /// </summary>
    private int Coins => Inventory.GetCurrencyValue();

    /// <summary>
    /// Also live, so a WaitFor condition that uses it sees the status change while it waits.
    /// </summary>
    private Status ItemStatus => Inventory.GetItemData(Item).CurrentStatus;

    // Each screen and popup in turn: open it, take its picture, click its main button, say what that did.
    private List<(string Name, Func<Task<string>> Run)> Steps() =>
    [
        (nameof(PanekitNewCollectionScreenPresenter), NewCollection),
        (nameof(PanekitCollectionScreenPresenter), OlderCollection),
        (nameof(PanekitGameplayScreenPresenter), Gameplay),
        (nameof(PanekitWinScreenPresenter), Win),
        (nameof(PanekitLoseScreenPresenter), Lose),
        (nameof(PanekitWinOp2ScreenPresenter), WinOp2),
        (nameof(PanekitLoseOp2Presenter), LoseOp2),
        (nameof(PanekitHomeSimpleScreenPresenter), HomeSimple),
        (nameof(PanekitHomeTapToPlayScreenPresenter), HomeTapToPlay),
        (nameof(PanekitLevelSelectScreenPresenter), LevelSelect),
        (nameof(PanekitSettingPopupPresenter), SettingPopup),
        (nameof(PanekitBlendButtonSettingPopupPresenter), BlendSettingPopup),
        (nameof(PanekitDailyRewardPopupPresenter), DailyReward),
        (nameof(PanekitLeaderBoardPopupPresenter), Leaderboard),
        (nameof(PanekitRacingEventScreenPresenter), Racing),
        (nameof(PanekitConnectErrorPresenter), ConnectError),
        (nameof(PanekitItemUnlockPopupPresenter), ItemUnlock),
        (nameof(PanekitRateGameScreenPresenter), RateGame),
        (nameof(PanekitSuggestPopupPresenter), Suggest),
    ];

    /// <summary>
    /// Passes only when the balance grows by exactly 500: starting from 200 coins, the wait ends at
    /// 700 and at no other sum. A change to the shop's ad reward has to be made here too.
    /// </summary>
    private async Task<string> NewCollection()
    {
        var shop = await Open<PanekitNewCollectionScreenPresenter>();
        var before = Coins;
        var placement = await WatchRewarded(shop.View.btnAddMoreCoin, PanekitNewCollectionScreenPresenter.placement);
        await WaitFor(() => Coins == before + 500, 2, $"the ad was watched but the coins stayed at {Coins.ToString(CultureInfo.InvariantCulture)}");
        return $"btnAddMoreCoin showed a rewarded ad at \"{placement}\", watched to the end: coins {Number(before)} -> {Number(Coins)} " +
               $"({shop.TabModels.Count.ToString(CultureInfo.InvariantCulture)} tabs, {shop.ItemModels.Count.ToString(CultureInfo.InvariantCulture)} cells)";
    }

    private async Task<string> OlderCollection()
    {
        var screen = await Open<PanekitCollectionScreenPresenter>();
        await Click(screen.View.ItemsButton.Button ?? throw new StepFailed("ItemsButton has no button"));
        var grid = screen.View.ItemCollectionAdapter;
        // Asks for both the visible grid and the lit toggle, as either could change without the
        // other. The state of CharactersButton is only reported, not checked.
        await WaitFor(() => grid.SceneObject.ActiveInHierarchy && screen.View.ItemsButton.isOn, 2, "the item grid did not show");
        return $"ItemsButton showed the item grid ({grid.GetPresenters().Count.ToString(CultureInfo.InvariantCulture)} cells), ItemsButton on, CharactersButton {OnOff(screen.View.CharactersButton.isOn)}";
    }

    private async Task<string> Gameplay()
    {
        var screen = await Open<PanekitGameplayScreenPresenter>();
        // Read before the click, because btnHome takes the player off this screen. A missing level
        // text is merely reported, while a missing btnHome fails the step.
        var level = screen.View.levelText?.Text ?? "no level text";
        await Click(screen.View.btnHome ?? throw new StepFailed("the view has no btnHome"));
        // Home from gameplay is the tap-to-play screen; Lose and LevelSelect expect the simple
        // home screen instead.
        await WaitFor(() => Current is PanekitHomeTapToPlayScreenPresenter, 2, $"btnHome left {CurrentName} on top");
        return $"\"{level}\"; btnHome opened {CurrentName}";
    }

    private async Task<string> Win()
    {
        // The item's progress goes from 0.25 to 0.75, short of full, which is why the next wait
        // expects InProgress and not an unlocked item.
        var screen = await Open<PanekitWinScreenPresenter, PanekitWinScreenModel>(new PanekitWinScreenModel(Item, 0.25f, 0.75f, 2));
        await WaitFor(() => ItemStatus == Status.InProgress, 2, $"{Item} is {ItemStatus} after a rise to 75%");
        var progress = screen.View.txtItemUnlockProgress?.Text ?? "no progress text";
        // The placement is spelled out here, while the other rewarded steps take theirs from the
        // presenter, so a rename has to be carried over by hand.
        var placement = await WatchRewarded(screen.View.btnAds, "x2_reward");
        return $"{Item} {ItemStatus} at {progress}; btnAds showed a rewarded ad at \"{placement}\", watched to the end";
    }

    private async Task<string> Lose()
    {
        var screen = await Open<PanekitLoseScreenPresenter>();
        await Click(screen.View.HomeButton ?? throw new StepFailed("the view has no HomeButton"));
        await WaitFor(() => Current is PanekitHomeSimpleScreenPresenter, 2, $"HomeButton left {CurrentName} on top");
        return $"HomeButton opened {CurrentName}";
    }

    /// <summary>
    /// Proves only that the ad was shown and watched; no change of coins is checked, unlike in
    /// NewCollection.
    /// </summary>
    private async Task<string> WinOp2()
    {
        var screen = await Open<PanekitWinOp2ScreenPresenter>();
        var placement = await WatchRewarded(screen.View.btnX2Reward, PanekitWinOp2ScreenPresenter.X2RewardPlacement);
        return $"btnX2Reward showed a rewarded ad at \"{placement}\", watched to the end";
    }

    private async Task<string> LoseOp2()
    {
        var screen = await Open<PanekitLoseOp2Presenter>();
        var placement = await WatchRewarded(screen.View.btnContinue, PanekitLoseOp2Presenter.ContinuePlacement);
        return $"btnContinue showed a rewarded ad at \"{placement}\", watched to the end";
    }

    private async Task<string> HomeSimple()
    {
        var screen = await Open<PanekitHomeSimpleScreenPresenter>();
        await Click(screen.View.SettingButtonView.SettingButton);
        // Being on top is not enough here: the popup must also have reached Opened, so the step
        // does not end in the middle of its opening. It is left open.
        await WaitFor(() => Current is PanekitSettingPopupPresenter { ScreenStatus: ScreenStatus.Opened }, 2, $"the gear left {CurrentName} on top");
        return $"SettingButton opened {CurrentName}";
    }

    private async Task<string> HomeTapToPlay()
    {
        var screen = await Open<PanekitHomeTapToPlayScreenPresenter>();
        await Click(screen.View.TaptoplayButton);
        await WaitFor(() => Current is PanekitGameplayScreenPresenter, 2, $"TaptoplayButton left {CurrentName} on top");
        return $"TaptoplayButton opened {CurrentName}";
    }

    private async Task<string> LevelSelect()
    {
        var screen = await Open<PanekitLevelSelectScreenPresenter>();
        await Click(screen.View.HomeButton);
        await WaitFor(() => Current is PanekitHomeSimpleScreenPresenter, 2, $"HomeButton left {CurrentName} on top");
        return $"HomeButton opened {CurrentName}";
    }

    /// <summary>
    /// Compares with the value found at the start, so it works whether the sound was on or off. The
    /// sound stays flipped afterwards, as nothing here switches it back.
    /// </summary>
    private async Task<string> SettingPopup()
    {
        var popup = await Open<PanekitSettingPopupPresenter>();
        var before = Settings.IsSoundOn;
        await Click(popup.View.SoundButton.Button ?? throw new StepFailed("SoundButton has no button"));
        await WaitFor(() => Settings.IsSoundOn != before, 1, "the sound setting did not change");
        return $"SoundButton turned the sound {OnOff(before)} -> {OnOff(Settings.IsSoundOn)} (button {OnOff(popup.View.SoundButton.isOn)})";
    }

    private async Task<string> BlendSettingPopup()
    {
        var popup = await Open<PanekitBlendButtonSettingPopupPresenter>();
        var before = Settings.IsMusicOn;
        await Click(popup.View.BtnMusic.Button ?? throw new StepFailed("BtnMusic has no button"));
        await WaitFor(() => Settings.IsMusicOn != before, 1, "the music setting did not change");
        // Kept before the popup is closed, so the report tells what BtnMusic did and not what
        // closing might do.
        var after = Settings.IsMusicOn;
        await Click(popup.View.BtnClose);
        await WaitFor(() => popup.ScreenStatus == ScreenStatus.Closed, 2, "BtnClose did not close the popup");
        return $"BtnMusic turned the music {OnOff(before)} -> {OnOff(after)}; BtnClose closed it";
    }

    private async Task<string> DailyReward()
    {
        var controller = _project.Resolve<PanekitDailyRewardController>();
        // Awaited before the popup opens, so that the popup starts from reward statuses that have
        // already been checked.
        await controller.CheckRewardStatus();
        var popup = await Open<PanekitDailyRewardPopupPresenter, PanekitDailyRewardPopupModel>(new PanekitDailyRewardPopupModel());
        var before = Coins;
        var day = controller.GetDateRewardStatus(1);
        await Click(popup.View.btnClaim);
        // Day 1 must turn Claimed and the coins must rise, by whatever amount: the size of the
        // reward is not fixed here. A claim that marks the day but pays nothing does not pass.
        await WaitFor(() => controller.GetDateRewardStatus(1) == RewardStatus.Claimed && Coins > before, 2, $"day 1 is {controller.GetDateRewardStatus(1)}, coins {Number(Coins)}");
        // No close button is pressed: the popup is expected to close by itself once the reward is
        // claimed.
        await WaitFor(() => popup.ScreenStatus == ScreenStatus.Closed, 3, "the popup did not close after the claim");
        return $"btnClaim claimed day 1 ({day} -> {controller.GetDateRewardStatus(1)}): coins {Number(before)} -> {Number(Coins)}, then the popup closed itself";
    }

    private async Task<string> Leaderboard()
    {
        var popup = await Open<PanekitLeaderBoardPopupPresenter>();
        var rows = popup.View.Adapter.GetPresenters().Count;
        // Strips rich-text tags so the report holds plain words: "<b>40%</b>" becomes "40%". A "<"
        // with no ">" after it is left as it is.
        var betterThan = System.Text.RegularExpressions.Regex.Replace(popup.View.BetterThanText.Text, "<[^>]*>", string.Empty);
        await Click(popup.View.CloseButton);
        await WaitFor(() => popup.ScreenStatus == ScreenStatus.Closed, 3, "CloseButton did not close the popup");
        return $"{rows.ToString(CultureInfo.InvariantCulture)} rows, \"{betterThan}\"; CloseButton closed it";
    }

    private async Task<string> Racing()
    {
        var popup = await Open<PanekitRacingEventScreenPresenter>();
        var score = popup.View.userCurrentAmountText.Text;
        await Click(popup.View.closeButton);
        await WaitFor(() => popup.ScreenStatus == ScreenStatus.Closed, 3, "closeButton did not close the popup");
        return $"{popup.View.playerSliders.Count.ToString(CultureInfo.InvariantCulture)} racers, score {score}; closeButton closed it";
    }

    private async Task<string> ConnectError()
    {
        var popup = await Open<PanekitConnectErrorPresenter>();
        // Read before the click, because it decides below which ending is acceptable.
        var online = _project.Resolve<Panekit.Services.Internet.IInternetService>().IsInternetAvailable;
        await Click(popup.View.Reconnect);
        // A quick success may already have moved the popup out of Opened, so the step fails only
        // if it is neither connecting nor on its way out.
        if (!popup.IsConnecting && popup.ScreenStatus == ScreenStatus.Opened) throw new StepFailed("Reconnect did not start connecting");
        var connecting = popup.View.ButtonText.Text;
        // Either ending stops the wait: the popup closes, or it gives up connecting. The 3 extra
        // seconds let the popup's own timeout run out first; with a CheckTimeout of 5, the wait
        // lasts up to 8.
        await WaitFor(() => popup.ScreenStatus == ScreenStatus.Closed || !popup.IsConnecting, popup.CheckTimeout + 3, "the reconnect never ended");
        var ending = popup.ScreenStatus == ScreenStatus.Opened
            ? $"no connection within {popup.CheckTimeout.ToString(CultureInfo.InvariantCulture)} s, the error shows again"
            : "online, the popup closed";
        // Staying open is a valid result when offline. The reverse, offline at first and then
        // closed, passes as well, since the connection may return during the attempt.
        if (online && popup.ScreenStatus == ScreenStatus.Opened) throw new StepFailed("online, yet the popup stayed open");
        return $"Reconnect showed \"{connecting}\", then {ending}";
    }

    private async Task<string> ItemUnlock()
    {
        var popup = await Open<PanekitItemUnlockPopupPresenter, PanekitItemUnlockPopupModel>(new PanekitItemUnlockPopupModel(Item));
        var before = ItemStatus;
        var button = popup.View.btnGet;
        // The button can start out disabled, so the step waits up to 6 seconds for it before
        // pressing it for the ad.
        await WaitFor(() => button.Interactable, 6, $"btnGet never woke for an ad at \"{popup.AdPlacement}\"");
        var placement = await WatchRewarded(button, popup.AdPlacement);
        // Ownership and closing are awaited together, with no close click: the popup has to go
        // away by itself after the grant.
        await WaitFor(() => ItemStatus == Status.Owned && popup.ScreenStatus == ScreenStatus.Closed, 3, $"{Item} is {ItemStatus}, popup {popup.ScreenStatus}");
        return $"btnGet showed a rewarded ad at \"{placement}\", watched to the end: {Item} {before} -> {ItemStatus}, popup closed";
    }

    private async Task<string> RateGame()
    {
        var popup = await Open<PanekitRateGameScreenPresenter>();
        // Guards the index below and makes sure the third star belongs to a full row of five.
        if (popup.View.StarButtons.Count < 5) throw new StepFailed($"{popup.View.StarButtons.Count.ToString(CultureInfo.InvariantCulture)} stars");
        // Never all five: that would send the player to the store's page.
        await Click(popup.View.StarButtons[2]);
        // Index 2 is the third star, so the count must be 3. It is read with no wait, so the popup
        // has to record the choice by the time Click completes.
        var stars = popup.LastStarCount;
        if (stars != 3) throw new StepFailed($"the third star chose {stars.ToString(CultureInfo.InvariantCulture)}");
        await Click(popup.View.YesButton);
        await WaitFor(() => popup.ScreenStatus == ScreenStatus.Closed, 3, "YesButton did not close the popup");
        // Checked after the popup has closed, when YesButton has done its work. One recorded
        // address is enough to fail, even if an earlier step opened it, as these steps do not
        // clear the list.
        if (_urls.Opened.Count > 0) throw new StepFailed("three stars opened " + _urls.Opened[0]);
        return $"StarButtons[2] chose {stars.ToString(CultureInfo.InvariantCulture)} stars; YesButton closed it without opening the store";
    }

    private async Task<string> Suggest()
    {
        var model = new PanekitSuggestPopupModel { ItemID = Item, ItemIcon = "SkinGoldIcon", ItemName = "Gold skin" };
        var popup = await Open<PanekitSuggestPopupPresenter, PanekitSuggestPopupModel>(model);
        var placement = await WatchRewarded(popup.View.buttonClaim, PanekitSuggestPopupPresenter.AdPlacement);
        // Unlike ItemUnlock, this popup must survive its claim, so its status is checked before
        // the step closes it with buttonClose.
        if (popup.ScreenStatus != ScreenStatus.Opened) throw new StepFailed($"the claim left the popup {popup.ScreenStatus}");
        await Click(popup.View.buttonClose);
        await WaitFor(() => popup.ScreenStatus == ScreenStatus.Closed, 3, "buttonClose did not close the popup");
        return $"\"{popup.View.ItemName}\"; buttonClaim showed a rewarded ad at \"{placement}\", watched to the end, the popup stayed; buttonClose closed it";
    }

    private static string OnOff(bool on) => on ? "on" : "off";

    /// <summary>
    /// The invariant culture keeps the report the same whatever the machine's regional settings.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
