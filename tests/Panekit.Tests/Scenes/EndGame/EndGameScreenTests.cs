/*
 * Tests the screens around the end of a level: gameplay, win, lose and the second style of win and
 * lose. Each test opens presenters in a MetaScreensWorld, whose ad and sound services record what
 * is asked of them, and compares those records with the buttons clicked. Time moves only through
 * Frames, Seconds, Click, Open and Await, so animations can be stopped halfway and counted in
 * frames. The world runs 60 frames a second: a wait of 0.3 s takes 18 frames.
 */
using Engine.Diagnostics;
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.MVP;
using Panekit.Scenes.EndGame;
using Panekit.Scenes.Gameplay;
using Panekit.Scenes.Home;
using Panekit.Tests.Support;
using Status = Panekit.Models.PanekitItemData.Status;

namespace Panekit.Tests.Scenes.EndGame;

[Collection("Engine")]
public sealed class EndGameScreenTests
{
    // Views with none of their optional members.
    private static void BareViews(Engine.Assets.AssetCatalog catalog)
    {
        catalog.RegisterTemplate(new ObjectTemplate(nameof(PanekitGameplayScreen), root => Bare<PanekitGameplayScreen>(root)));
        catalog.RegisterTemplate(new ObjectTemplate(nameof(PanekitLoseScreenView), root => Bare<PanekitLoseScreenView>(root)));
    }

    /// <summary>
    /// Adds just what opening and closing need: a stretched rectangle, the view itself and a fade
    /// of 0.2 s each way.
    /// </summary>
    private static void Bare<TView>(SceneObject root) where TView : BaseView, new()
    {
        RectTransform.Of(root).Stretch();
        root.AddComponent<TView>();
        ViewTransitions.AddFade(root, 0.2, 0.2);
    }

    [Fact]
    public void Gameplay_and_lose_views_without_their_optional_members_open_and_close_without_error()
    {
        using var world = new MetaScreensWorld(templates: BareViews);

        var gameplay = world.Open<PanekitGameplayScreenPresenter>();
        var lose = world.Open<PanekitLoseScreenPresenter>();
        world.Engine.Await(world.Screens.CloseCurrentScreen());
        // 20 frames are about 0.33 s, enough for the 0.2 s fade to finish.
        world.Frames(20);

        Assert.Equal(ScreenStatus.Closed, lose.ScreenStatus);
        Assert.Same(gameplay, world.Current);
        // Opening gameplay adds no sound of its own; the one entry belongs to the lose screen.
        Assert.Equal(["lose"], world.Sounds.Played);
        Assert.DoesNotContain(world.Log.Entries, e => e.Kind is LogKind.Error or LogKind.Exception);
    }

    [Fact]
    public void The_gameplay_screen_shows_the_level_waits_for_an_ad_to_skip_and_goes_home_to_tap_to_play()
    {
        using var world = new MetaScreensWorld();
        world.Levels.SelectLevel(3);
        // Set before opening, so that the button is first seen disabled.
        world.Ads.RewardedReady = false;

        var gameplay = world.Open<PanekitGameplayScreenPresenter>();

        Assert.Equal("Level 3", gameplay.View.levelText!.Text);
        Assert.False(gameplay.View.btnSkip!.Interactable);
        world.Ads.RewardedReady = true;
        // The button follows the ad's readiness while the screen is open, without being opened
        // again; two frames let it notice the change.
        world.Frames(2);
        Assert.True(gameplay.View.btnSkip.Interactable);
        world.Click(gameplay.View.btnSkip);
        Assert.Empty(world.Ads.RewardedRequests);

        world.Click(gameplay.View.btnHome!);
        Assert.IsType<PanekitHomeTapToPlayScreenPresenter>(world.Current);
    }

    [Theory]
    [InlineData("btnHome")]
    [InlineData("btnReplay")]
    [InlineData("btnNext")]
    public void Every_button_of_the_win_screen_but_the_ad_opens_the_simple_home(string button)
    {
        using var world = new MetaScreensWorld();
        var win = world.Open<PanekitWinScreenPresenter, PanekitWinScreenModel>(new PanekitWinScreenModel("SkinGold", 0.2f, 0.4f, 1));
        // The last arm takes any other name, so a mistyped button name would test btnNext without
        // a warning.
        var target = button switch { "btnHome" => win.View.btnHome, "btnReplay" => win.View.btnReplay, _ => win.View.btnNext };

        world.Click(target!);

        Assert.IsType<PanekitHomeSimpleScreenPresenter>(world.Current);
        // Opening another screen hides the win screen; it does not close it.
        Assert.Equal(ScreenStatus.Hide, win.ScreenStatus);
    }

    [Fact]
    public void The_win_ad_button_asks_for_the_double_reward_ad()
    {
        using var world = new MetaScreensWorld();
        var win = world.Open<PanekitWinScreenPresenter, PanekitWinScreenModel>(new PanekitWinScreenModel("SkinGold", 0.2f, 0.4f, 1));

        world.Click(win.View.btnAds);

        // This id differs from the x2Reward of the second style win screen; the two are not
        // interchangeable.
        Assert.Equal(["x2_reward"], world.Ads.RewardedRequests);
        Assert.Contains("victory", world.Sounds.Played);
    }

    [Fact]
    public void A_full_progress_owns_the_item_only_when_the_rise_ends_and_three_quarters_puts_it_in_progress_at_once()
    {
        using var world = new MetaScreensWorld();
        // Starts opening without waiting for it, so that the status can be read while the progress
        // is still rising. The typed OpenScreen is reached through the concrete manager.
        var opening = ((Keelstone.UIModule.ScreenFlow.ScreenManager)world.Screens)
            .OpenScreen<PanekitWinScreenPresenter, PanekitWinScreenModel>(new PanekitWinScreenModel("SkinGold", 0.5f, 1f, 0));
        world.Frames(10);
        // After 10 frames, about 0.17 s, the rise from 50% to 100% is under way and the item must
        // not be owned yet.
        Assert.NotEqual(Status.Owned, world.Inventory.GetItemData("SkinGold").CurrentStatus);
        world.Seconds(0.5);
        var win = world.Engine.Await(opening);
        Assert.Equal(Status.Owned, world.Inventory.GetItemData("SkinGold").CurrentStatus);
        Assert.Equal("100%", win.View.txtItemUnlockProgress!.Text);
        Assert.Equal(1f, win.View.imgItemUnlockProgress!.FillAmount, 3);

        world.Engine.Await(world.Screens.CloseCurrentScreen());
        world.Open<PanekitWinScreenPresenter, PanekitWinScreenModel>(new PanekitWinScreenModel("SkinDefault", 0.5f, 0.75f, 0));
        // Below full progress no wait is needed: the status is already InProgress when opening
        // ends, and two more seconds do not change it.
        Assert.Equal(Status.InProgress, world.Inventory.GetItemData("SkinDefault").CurrentStatus);
        world.Seconds(2);
        Assert.Equal(Status.InProgress, world.Inventory.GetItemData("SkinDefault").CurrentStatus);
        // win comes from the first opening, yet its view shows the new 75%, so the second opening
        // reuses the same presenter and view.
        Assert.Equal("75%", win.View.txtItemUnlockProgress.Text);
        Assert.Equal(0.75f, win.View.sliderItemUnlockProgress!.Value, 3);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 3)]
    public void The_win_binding_waits_for_the_star_row_only_when_stars_are_on(bool stars, int delays)
    {
        using var world = new MetaScreensWorld();
        var screens = (Keelstone.UIModule.ScreenFlow.ScreenManager)world.Screens;
        // Gets the presenter without opening it, so that BindData can be called alone and no
        // opening fade is counted in the frames.
        var presenter = world.Engine.Await(screens.GetScreen<PanekitWinScreenPresenter>());
        world.Frames(2);
        presenter.View.useStarRate = stars;

        var binding = presenter.BindData(new PanekitWinScreenModel("SkinGold", 0f, 0.5f, 2));
        var frames = 0;
        // The cap of 600 frames, 10 s, keeps a binding that never completes from hanging the run;
        // the check below then fails.
        while (!binding.IsCompleted && frames < 600)
        {
            world.Frames(1);
            frames++;
        }

        // Each star waits its delay (0.3 s) first; the last star's tweens start and the binding completes.
        Assert.True(binding.IsCompleted);
        // With stars the range is 54 to 56 frames, without them 0 to 2. The model earns 2 stars
        // but all three places take their delay. The short case also shows that the binding does
        // not wait for the progress to rise to 50%.
        Assert.InRange(frames, delays * 18, delays * 18 + 2);
        if (stars) Assert.Equal([true, true, false], presenter.View.starRateView!.StarOnList.Select(s => s.ActiveSelf));
    }

    [Fact]
    public void The_second_style_win_screen_shows_a_medium_rectangle_instead_of_the_banner_and_brings_a_small_banner_back_on_close()
    {
        using var world = new MetaScreensWorld();
        var win = world.Open<PanekitWinOp2ScreenPresenter>();
        // The order counts: the medium rectangle is requested first and the banner hidden after
        // it.
        Assert.Equal(["ShowMREC PanekitWinOp2ScreenPresenter Centered", "HideBanner"], world.Ads.Calls);
        Assert.Equal(["victory"], world.Sounds.Played);

        world.Click(win.View.btnX2Reward);
        Assert.Equal(["x2Reward"], world.Ads.RewardedRequests);
        // Clears the calls made on opening, so that the last check sees only what closing does.
        world.Ads.Calls.Clear();
        win.CloseView();
        world.Frames(20);

        Assert.Equal(["HideMREC Centered", "ShowBanner 320x50"], world.Ads.Calls);
    }

    [Fact]
    public void The_second_style_lose_screen_asks_to_continue_for_an_ad_and_its_close_only_hides_the_medium_rectangle()
    {
        using var world = new MetaScreensWorld();
        var lose = world.Open<PanekitLoseOp2Presenter>();
        // Unlike the win screen of this style, this one does not hide the banner, which is why
        // closing has none to bring back.
        Assert.Equal(["ShowMREC PanekitLoseOp2Presenter Centered"], world.Ads.Calls);
        Assert.Equal(["lose"], world.Sounds.Played);

        world.Click(lose.View.btnContinue);
        Assert.Equal(["Lose_Continue"], world.Ads.RewardedRequests);
        world.Click(lose.View.btnNext);
        Assert.Same(lose, world.Current);
        world.Ads.Calls.Clear();
        lose.CloseView();
        world.Frames(20);

        Assert.Equal(["HideMREC Centered"], world.Ads.Calls);
    }

    [Fact]
    public void The_lose_screen_goes_home_to_the_simple_home_and_its_skip_waits_for_a_replay_ad()
    {
        using var world = new MetaScreensWorld();
        // With no ad ready the skip button starts disabled; the home button does not depend on
        // ads.
        world.Ads.RewardedReady = false;
        var lose = world.Open<PanekitLoseScreenPresenter>();
        Assert.False(lose.View.SkipButton!.Interactable);

        world.Click(lose.View.HomeButton!);

        Assert.IsType<PanekitHomeSimpleScreenPresenter>(world.Current);
    }
}
