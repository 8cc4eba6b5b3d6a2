/*
 * Exercises four popups from the player's side: connection error, item unlock, game rating and
 * suggestion. A test builds its own MetaScreenWorld, opens the popup through it, clicks view
 * buttons or calls presenter methods, then ticks engine time forward by hand and checks the view,
 * the screen status and what the ad, inventory and URL doubles recorded. Time passes through those
 * ticks, so a check placed before the needed tick sees the earlier state. CountingSuggestPopup at
 * the end stands in for a game's own subclass and counts successful claims.
 */
using Engine.Net;
using Engine.Signals;
using Keelstone.AssetLibrary;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.LogService;
using Microsoft.Xna.Framework;
using Panekit.Models;
using Panekit.Scenes.ConnectError;
using Panekit.Scenes.ItemUnlock;
using Panekit.Scenes.RateGame;
using Panekit.Scenes.Suggest;
using Panekit.Services.Internet;
using Panekit.Tests.Support;
using Panekit.ThirdPartyServices.Ads;

namespace Panekit.Tests.Scenes.Popups;

/// <summary>
/// xUnit does not run classes of one collection in parallel, so tests that drive the engine wait
/// for one another instead of overlapping.
/// </summary>
[Collection("Engine")]
public sealed class ConnectionAndOfferPopupTests
{
    [Fact]
    public void Reconnect_clicked_with_the_internet_back_closes_once_the_first_query_answers_about_a_second_later()
    {
        using var world = new MetaScreenWorld();
        var popup = world.Open<PanekitConnectErrorPresenter>();
        // Comparing tuples checks text and image state in one assertion, so a failure prints the
        // whole state of the popup and not just the first value that differs.
        Assert.Equal((popup.ConnectErrorMessage, "Reconnect", true, false),
            (popup.View.Message.Text, popup.View.ButtonText.Text, popup.View.ConnectErrorImage.SceneObject.ActiveSelf, popup.View.ConnectingImage.SceneObject.ActiveSelf));

        world.Click(popup.View.Reconnect);

        // The click alone must switch the view to its connecting state; no tick lies between it
        // and this check. The button is disabled here, so a second click cannot start another
        // attempt.
        Assert.Equal((popup.ConnectingMessage, "Reconnecting", false, true),
            (popup.View.Message.Text, popup.View.ButtonText.Text, popup.View.Reconnect.Interactable, popup.View.ConnectingImage.SceneObject.ActiveSelf));
        // The two steps bracket the answer: at 0.7 s the popup must still be open, and after that
        // it may take a varying number of frames to close, which is why TickUntil replaces a fixed
        // time.
        world.Engine.TickSeconds(0.7);
        Assert.Equal(ScreenStatus.Opened, popup.ScreenStatus);
        Assert.True(world.Engine.TickUntil(() => popup.ScreenStatus == ScreenStatus.Closed));
    }

    [Fact]
    public void Reconnect_without_the_internet_shows_the_error_again_a_little_over_five_seconds_later_and_stays_open()
    {
        using var world = new MetaScreenWorld();
        world.Reachability.Reachability = NetworkReachability.NotReachable;
        // Changing the reachability value is followed by an explicit check, so the service has
        // taken in the loss before the popup opens and the click starts an attempt that cannot
        // succeed.
        world.Resolve<InternetService>().CheckInternet();
        var popup = world.Open<PanekitConnectErrorPresenter>();

        world.Click(popup.View.Reconnect);
        // The attempt is still running at 4.8 s and over at 4.8 + 0.4 = 5.2 s, which pins the time
        // limit between these two values. Changing the limit in the popup means changing both
        // ticks.
        world.Engine.TickSeconds(4.8);
        Assert.True(popup.IsConnecting);
        world.Engine.TickSeconds(0.4);

        Assert.False(popup.IsConnecting);
        Assert.Equal((popup.ConnectErrorMessage, true), (popup.View.Message.Text, popup.View.Reconnect.Interactable));
        Assert.Equal(ScreenStatus.Opened, popup.ScreenStatus);
    }

    [Fact]
    public void The_watch_ad_button_waits_for_an_unlock_ad_and_clicked_owns_the_item_and_closes_through_that_one_placement()
    {
        using var world = new MetaScreenWorld();
        // The ad has to be missing before the popup opens, so that the button's first state is the
        // disabled one.
        world.Ads.RewardedReady = false;
        var popup = world.Open<PanekitItemUnlockPopupPresenter, PanekitItemUnlockPopupModel>(new PanekitItemUnlockPopupModel("SkinGold"));
        Assert.Equal("SkinGoldIcon", popup.View.imgItem.Sprite!.Name);
        Assert.Equal("Gold", popup.View.txtItemName!.Text);
        Assert.False(popup.View.btnGet.Interactable);
        // Calling the handler directly passes by the disabled button and proves that the handler
        // itself also refuses to show an ad while none is ready.
        popup.OnClickGet();
        Assert.Empty(world.Ads.Shown);

        world.Ads.RewardedReady = true;
        // Nothing tells the popup that an ad arrived; it has to notice within two frames while it
        // stays open.
        world.Engine.Tick(2);
        Assert.True(popup.View.btnGet.Interactable);
        world.Click(popup.View.btnGet);
        world.Engine.TickSeconds(0.5);

        Assert.Equal(["unlock"], world.Ads.Shown);
        // Assert.All also passes on an empty list, so the check on Shown above carries the proof
        // that an ad ran. This one adds that readiness was asked for under the same placement as
        // the showing.
        Assert.All(world.Ads.Asked, place => Assert.Equal("unlock", place));
        Assert.Equal(PanekitItemData.Status.Owned, world.Inventory.GetItemData("SkinGold").CurrentStatus);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
    }

    [Fact]
    public void An_item_the_table_lacks_fails_the_binding_and_skip_closes()
    {
        using var world = new MetaScreenWorld();
        // Opening is asynchronous, and Await brings the exception of the failed binding out to the
        // test. The popup is opened through Screens here because the failure of the opening is the
        // expected result.
        Assert.Throws<InvalidOperationException>(() =>
            world.Engine.Await(world.Screens.OpenScreen<PanekitItemUnlockPopupPresenter, PanekitItemUnlockPopupModel>(new PanekitItemUnlockPopupModel("NoSuchItem"))));

        // Using the same world shows that a failed opening does not keep the next popup from
        // opening and closing normally.
        var popup = world.Open<PanekitItemUnlockPopupPresenter, PanekitItemUnlockPopupModel>(new PanekitItemUnlockPopupModel("SkinDefault"));
        world.Click(popup.View.btnSkip);
        world.Engine.TickSeconds(0.5);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void Rate_opens_the_store_page_only_with_every_star_chosen_and_closes_in_both_cases(int stars, bool opens)
    {
        using var world = new MetaScreenWorld();
        var popup = world.Open<PanekitRateGameScreenPresenter>();
        Assert.All(popup.View.StarImages, s => Assert.Equal(Vector3.Zero, s.Transform.LocalScale));

        // Star buttons are indexed from zero while star counts start at one: 4 stars clicks index
        // 3, and 5 stars clicks index 4, the last one.
        world.Click(popup.View.StarButtons[stars - 1]);
        world.Click(popup.View.YesButton);
        world.Engine.TickSeconds(0.5);

        // Comparing the whole list also catches a page opened twice, and for four stars it demands
        // that no address was opened at all.
        Assert.Equal(opens ? [popup.StoreUrl] : [], world.Urls.Opened);
        Assert.StartsWith("https://", popup.StoreUrl);
        Assert.Contains("/store/apps/details?id=", popup.StoreUrl);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
    }

    [Fact]
    public void The_third_star_after_the_fifth_turns_the_fourth_and_fifth_off_and_a_new_opening_starts_from_none()
    {
        using var world = new MetaScreenWorld();
        var popup = world.Open<PanekitRateGameScreenPresenter>();
        // OnClickStar takes the count from one, unlike the index into StarButtons. The 0.6 s let
        // the stars finish growing, so that the fourth and fifth really have to shrink again.
        popup.OnClickStar(5);
        world.Engine.TickSeconds(0.6);
        popup.OnClickStar(3);
        // Nine lies outside the five stars and has to be ignored: the count stays at 3 and the
        // scales still follow the third star.
        popup.OnClickStar(9);
        world.Engine.TickSeconds(0.6);

        Assert.Equal(3, popup.LastStarCount);
        // Scales are rounded to two decimals because an animation may end a tiny fraction away
        // from exactly 0 or 1.
        Assert.Equal([1f, 1f, 1f, 0f, 0f], popup.View.StarImages.Select(s => MathF.Round(s.Transform.LocalScale.X, 2)));
        world.Click(popup.View.LaterButton);
        world.Engine.TickSeconds(0.5);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);

        // The second opening happens in the same world after a choice of three, so a count or
        // scale left over from the first would show up here.
        popup = world.Open<PanekitRateGameScreenPresenter>();
        Assert.Equal(0, popup.LastStarCount);
        Assert.All(popup.View.StarImages, s => Assert.Equal(Vector3.Zero, s.Transform.LocalScale));
    }

    [Fact]
    public void The_suggestion_shows_its_item_and_claim_clicked_runs_the_hook_after_a_suggest_ad()
    {
        using var world = new MetaScreenWorld();
        var popup = world.Open<CountingSuggestPopup, PanekitSuggestPopupModel>(new PanekitSuggestPopupModel { ItemID = "SkinGold", ItemIcon = "SkinGoldIcon", ItemName = "Gold" });
        Assert.Equal(("Gold", "SkinGoldIcon"), (popup.View.ItemName, popup.View.ItemIcon!.Name));
        Assert.Equal("SkinGold", popup.PopupModel!.ItemID);

        world.Click(popup.View.ButtonClaim);
        // No tick separates the click from these checks: the ad and the claim hook must both be
        // done when Click returns.
        Assert.Equal(["Suggest"], world.Ads.Shown);
        Assert.Equal(1, popup.Claims);

        world.Click(popup.View.ButtonClose);
        world.Engine.TickSeconds(0.5);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
    }

    /// <summary>
    /// The base popup leaves the effect of a claim to an override, so this subclass replaces it
    /// with a counter. A count of exactly 1 shows that one click leads to one claim.
    /// </summary>
    [PopupInfo(AssetKey, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
    public sealed class CountingSuggestPopup(SignalBus signalBus, ILogService logService, IGameAssets gameAssets, PanekitAdServiceWrapper adServiceWrapper)
        : PanekitSuggestPopupPresenter(signalBus, logService, gameAssets, adServiceWrapper)
    {
        public int Claims { get; private set; }

        public override void OnClaimSuccess() => Claims++;
    }
}
