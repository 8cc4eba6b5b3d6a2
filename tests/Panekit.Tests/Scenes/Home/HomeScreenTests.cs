/*
 * Tests how the two home screens come up and where their buttons lead. The simple home can be
 * placed in a scene and open itself, can wait to be opened when a setting says so, and leaves its
 * button hooks for a game to override. The tap to play home leads to gameplay and to the new
 * collection screen. Most tests open presenters directly in a MetaScreensWorld; the first loads a
 * scene built by BuildMainScene, to follow the start through an installer.
 */
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Scene;
using Engine.Signals;
using Engine.UI;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Microsoft.Xna.Framework;
using Panekit.Configs;
using Panekit.Scenes.Gameplay;
using Panekit.Scenes.Home;
using Panekit.Scenes.NewCollection;
using Panekit.Tests.Support;

namespace Panekit.Tests.Scenes.Home;

[Collection("Engine")]
public sealed class HomeScreenTests
{
    [Fact]
    public void A_main_scene_adopts_its_placed_home_view_which_opens_itself()
    {
        using var world = new MetaScreensWorld();
        world.Engine.Runtime.Scenes.Register("MetaMain", BuildMainScene);

        world.Engine.Await(world.Container.Resolve<SceneDirector>().LoadSingleSceneAsync("MetaMain"));
        // Gives the home time to open itself and finish its transition; the test never asks for it
        // to be opened.
        world.Frames(20);

        var home = Assert.IsType<PanekitHomeSimpleScreenPresenter>(world.Current);
        Assert.Equal(ScreenStatus.Opened, home.ScreenStatus);
        // The presenter must hold the very view that was placed in the scene and not one made from
        // the template.
        Assert.Same(home.View, world.Screens.RootUICanvas!.RootUIShowTransform!.Find(nameof(PanekitHomeSimpleScreenView))!.SceneObject.GetComponent<PanekitHomeSimpleScreenView>());
        // The loaded scene brings its own root canvas, which replaces the world's in the screen
        // manager.
        Assert.NotSame(world.Canvas, world.Screens.RootUICanvas);
        Assert.DoesNotContain(world.Log.Entries, e => e.Kind is LogKind.Error or LogKind.Exception);
    }

    [Fact]
    public void The_simple_home_hands_play_shop_and_level_to_a_game_and_injects_its_gear()
    {
        using var world = new MetaScreensWorld();
        var home = world.Open<GameHome>();

        world.Click(home.View.PlayButton);
        world.Click(home.View.ShopButton!);
        world.Click(home.View.LevelButton!);

        Assert.Equal(["play", "shop", "level"], home.Clicks);
        // The gear is a view nested in the home, so a set ScreenManager shows that injection
        // reached it too.
        Assert.Same(world.Screens, home.View.SettingButtonView.ScreenManager);
    }

    [Fact]
    public void With_the_manual_home_switch_off_the_simple_home_waits_to_be_opened()
    {
        using var world = new MetaScreensWorld();
        // Changed before GetScreen creates the presenter, which would otherwise open itself as in
        // the scene test.
        world.Container.Resolve<GameFeaturesSetting>().enableInitHomeScreenManually = false;
        var home = world.Engine.Await(((ScreenManager)world.Screens).GetScreen<PanekitHomeSimpleScreenPresenter>());
        // Without these frames the check could pass merely because an automatic opening had not
        // happened yet.
        world.Frames(10);

        Assert.Equal(ScreenStatus.Closed, home.ScreenStatus);
        world.Open<PanekitHomeSimpleScreenPresenter>();
        Assert.Equal(ScreenStatus.Opened, home.ScreenStatus);
    }

    [Fact]
    public void The_tap_to_play_home_plays_on_a_tap_anywhere_and_opens_the_shop_from_its_button()
    {
        using var world = new MetaScreensWorld();
        world.Inventory.UpdateCurrency(120);
        var home = world.Open<PanekitHomeTapToPlayScreenPresenter>();
        Assert.Equal("120", home.View.CoinText.currencyValueText!.Text);

        world.Click(home.View.TaptoplayButton);
        Assert.IsType<PanekitGameplayScreenPresenter>(world.Current);

        world.Open<PanekitHomeTapToPlayScreenPresenter>();
        // home is the presenter of the first opening; its view is used again after the second, so
        // both openings share it.
        world.Click(home.View.ShopButton);
        Assert.IsType<PanekitNewCollectionScreenPresenter>(world.Current);
    }

    /// <summary>
    /// The canvas and the home view are in place before the context is made, and the installer has
    /// its canvas before it joins the list, so it never runs without one.
    /// </summary>
    private static void BuildMainScene(Scene scene)
    {
        var canvas = RootUICanvas.On(RootCanvas.Create("RootCanvas", new Vector2(1920, 1080)));
        PanekitHomeTemplates.SimpleTemplate.Instantiate(canvas.RootUIShowTransform);
        var context = new SceneObject("SceneContext").AddComponent<SceneContext>();
        var installer = context.SceneObject.AddComponent<PanekitMainSceneInstaller>();
        installer.RootUICanvas = canvas;
        context.Installers.Add(installer);
    }

    /// <summary>A game's home: the meta-game's, with its buttons' hooks filled.</summary>
    private sealed class GameHome(SignalBus signalBus, DiContainer container, IScreenManager screenManager, GameFeaturesSetting setting)
        : PanekitHomeSimpleScreenPresenter(signalBus, container, screenManager, setting)
    {
        public List<string> Clicks { get; } = new();

        /// <summary>
        /// The overrides only record the click and do not call the base, so no other screen opens
        /// and all three buttons stay clickable in turn.
        /// </summary>
        protected override void OnClickPlay() => Clicks.Add("play");

        protected override void OnClickShop() => Clicks.Add("shop");

        protected override void OnClickLevel() => Clicks.Add("level");
    }
}
