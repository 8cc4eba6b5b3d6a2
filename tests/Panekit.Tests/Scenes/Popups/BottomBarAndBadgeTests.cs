/*
 * Tests the bottom navigation bar and the badge system against sample screens and a bar built in
 * code. WithBar creates the world, registers the screens, places the bar on the overlay root and
 * ticks once; the caller then owns the world and disposes it through a using variable. The bar
 * follows screens through show and close signals, and its overridden hook records each call in
 * Clicked. Badges are views or ids tied to conditions, which can be asked for directly or pushed
 * to the views by CheckAllBadgeNotifyStatus.
 */
using Engine.Injection;
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.UIModule.ScreenFlow.Signals;
using Microsoft.Xna.Framework;
using Panekit.Scenes.BottomBar;
using Panekit.Scenes.RateGame;
using Panekit.Tests.Support;
using static Panekit.Tests.Support.SampleScreens;

namespace Panekit.Tests.Scenes.Popups;

[Collection("Engine")]
public sealed class BottomBarAndBadgeTests
{
    private static (MetaScreenWorld World, SampleBar Bar) WithBar(bool withBanner)
    {
        // NonLazy has the container create the badge system at start instead of on its first use.
        var world = new MetaScreenWorld(bind: c => c.BindInterfacesAndSelfTo<PanekitBadgeNotifySystem>().AsCached().NonLazy());
        SampleScreens.Register(world.Engine.Runtime);
        // Set before the bar is instantiated, so the bar never runs with the other value.
        world.Settings.showBottomBarWithBanner = withBanner;
        var template = new ObjectTemplate("SampleBar", BuildBar);
        var bar = world.Container.InstantiateTemplate(template, world.Screens.CurrentOverlayRoot).GetComponent<SampleBar>()!;
        // The bar needs this tick to start; the tests read its buttons and default tab right after
        // WithBar returns.
        world.Engine.Tick();
        return (world, bar);
    }

    /// <summary>
    /// Builds what the bar needs from its template: a button parent with one child per tab. The
    /// order of the children gives the tab indexes, Home 0, Shop 1 and Collection 2, which
    /// RegisterScreens and the Clicked checks depend on.
    /// </summary>
    private static void BuildBar(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        // 250 is also the height the bar must grow back to when it leaves no room for the banner;
        // change both together.
        rect.SizeDelta = new Vector2(0, 250);
        root.AddComponent<Image>();
        var bar = root.AddComponent<SampleBar>();
        var parent = RectTransform.Create("Buttons", rect);
        parent.Stretch();
        parent.SceneObject.AddComponent<HorizontalLayoutGroup>();
        bar.buttonParent = parent.Transform;
        foreach (var name in new[] { "Home", "Shop", "Collection" })
        {
            var tab = RectTransform.Create(name, parent);
            tab.SceneObject.AddComponent<Image>();
            var view = tab.SceneObject.AddComponent<BottomBarNavigatorTabButtonView>();
            view.Button = tab.SceneObject.AddComponent<Button>();
            view.TabName = RectTransform.Create("Name", tab).SceneObject.AddComponent<Label>();
            view.TabIcon = RectTransform.Create("Icon", tab).SceneObject.AddComponent<Image>();
        }
    }

    /// <summary>
    /// With the banner setting on, the bar grows to 480 and leaves the banner alone. With it off,
    /// the bar returns to the built 250, shows the banner once it shrinks and hides it again when
    /// it grows.
    /// </summary>
    [Theory]
    [InlineData(true, 480, new string[0], new string[0])]
    [InlineData(false, 250, new[] { "show 320x50" }, new[] { "hide" })]
    public void The_bar_shrinks_away_and_grows_back_to_its_height_and_only_without_room_for_the_banner_moves_the_banner(bool withBanner, int height,
        string[] onShrink, string[] onGrow)
    {
        var (world, bar) = WithBar(withBanner);
        using var _ = world;
        var rect = RectTransform.Of(bar.SceneObject);

        // Drops whatever was requested while the world and the bar were set up, so only the
        // shrinking is counted.
        world.Ads.Banners.Clear();
        bar.Show = false;
        bar.OnChangeFocusScreen();
        world.Engine.TickSeconds(0.6);
        Assert.Equal(-200f, rect.SizeDelta.Y, 1);
        Assert.Equal(onShrink, world.Ads.Banners.ToArray());

        world.Ads.Banners.Clear();
        bar.Show = true;
        bar.OnChangeFocusScreen();
        // A second call with nothing changed must not act again: the expected list holds a single
        // "hide".
        bar.OnChangeFocusScreen();
        world.Engine.TickSeconds(0.6);
        Assert.Equal(height, rect.SizeDelta.Y, 1);
        Assert.Equal(onGrow, world.Ads.Banners.ToArray());
    }

    [Fact]
    public void The_default_tab_lights_up_without_the_hook_then_a_click_and_a_registered_screen_call_it_and_other_screens_change_no_tab()
    {
        var (world, bar) = WithBar(withBanner: true);
        using var _ = world;
        Assert.Equal([true, false, false], bar.Buttons.Select(b => b.IsActive));
        Assert.Empty(bar.Clicked);

        world.Click(bar.Buttons[2].Button);
        Assert.Equal([false, false, true], bar.Buttons.Select(b => b.IsActive));
        Assert.Equal([2], bar.Clicked);
        // Tab names scale in and out over time; 0.4 seconds brings the new tab's name to full size
        // and the old one's to zero.
        world.Engine.TickSeconds(0.4);
        Assert.Equal(Vector3.One, bar.Buttons[2].TabName.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, bar.Buttons[0].TabName.Transform.LocalScale);

        world.Open<SampleShopScreen>();
        Assert.Equal((1, true), (bar.CurrentActiveIndex, bar.Buttons[1].IsActive));
        // Showing a registered screen goes through the same hook as a click, so its index 1 is
        // added after the clicked 2.
        Assert.Equal([2, 1], bar.Clicked);

        bar.Show = false;
        // This screen has no entry in allcurrentScreen, so tab and hook stay as they were. The bar
        // still asks IsShouldShowBar on the change and, with Show now false, hides.
        world.Open<PanekitRateGameScreenPresenter>();
        Assert.Equal(1, bar.CurrentActiveIndex);
        Assert.Equal([2, 1], bar.Clicked);
        Assert.False(bar.IsShowingBar);
    }

    [Fact]
    public void A_destroyed_bar_no_longer_follows_the_screens()
    {
        var (world, bar) = WithBar(withBanner: true);
        using var _ = world;
        var signals = world.Resolve<Engine.Signals.SignalBus>();
        // Counted while the bar is subscribed, so each count must fall by exactly one once it is
        // destroyed. Other subscribers do not matter to the comparison.
        var (shows, closes) = (signals.SubscriberCount<ScreenShowSignal>(), signals.SubscriberCount<ScreenCloseSignal>());

        SceneObject.Destroy(bar.SceneObject);
        world.Engine.Tick();

        Assert.Equal((shows - 1, closes - 1), (signals.SubscriberCount<ScreenShowSignal>(), signals.SubscriberCount<ScreenCloseSignal>()));
        // The shop is a registered screen, so a bar still listening would have added 1 to Clicked.
        world.Open<SampleShopScreen>();
        Assert.Empty(bar.Clicked);
    }

    [Fact]
    public void A_badge_leading_to_a_screen_shows_when_any_badge_or_early_condition_of_that_screen_is_true()
    {
        var (world, _) = WithBar(withBanner: true);
        using var __ = world;
        var badges = world.Resolve<PanekitBadgeNotifySystem>();
        var home = world.Open<SampleHomeScreen>();
        // Fetches the shop's presenter without opening it; it is needed further down as the owner
        // of the shop's own badges.
        var shop = world.Engine.Await(world.Screens.GetScreen<SampleShopScreen>());
        var toShop = Badge("ToShop");
        // The badge sits on home and leads to the shop. It has no condition of its own: its answer
        // is worked out from what is registered for the shop.
        badges.RegisterBadge<SampleShopScreen>(toShop, home);

        // Before the shop's own badges exist, a condition registered for the shop stands for them.
        var offer = false;
        badges.RegisterBadge(typeof(SampleShopScreen), () => offer, "offer");
        Assert.False(badges.GetBadgeStatusFromBadgeView(toShop));
        offer = true;
        Assert.True(badges.GetBadgeStatusFromBadgeView(toShop));

        bool sale = false, gift = false;
        badges.RegisterBadge(Badge("Sale"), shop, () => sale);
        badges.RegisterBadge(Badge("Gift"), shop, () => gift);
        // offer is still true, yet the answer is false: once the shop has badges of its own, their
        // conditions take the place of the early one.
        Assert.False(badges.GetBadgeStatusFromBadgeView(toShop));
        gift = true;
        // Asking for a status only computes it. This call is what switches the badge objects on or
        // off, so it must follow each change of a condition before ActiveSelf is read.
        badges.CheckAllBadgeNotifyStatus();
        Assert.True(toShop.badge.ActiveSelf);
        gift = false;
        badges.CheckAllBadgeNotifyStatus();
        Assert.False(toShop.badge.ActiveSelf);
    }

    [Fact]
    public void Lookups_of_badges_nothing_was_registered_for_answer_false_and_double_registrations_are_refused_or_kept_first()
    {
        var (world, _) = WithBar(withBanner: true);
        using var __ = world;
        var badges = world.Resolve<PanekitBadgeNotifySystem>();
        var home = world.Open<SampleHomeScreen>();
        var lonely = Badge("Lonely");
        lonely.badgeId = "nobody";

        Assert.False(badges.GetBadgeStatusFromBadgeView(lonely));
        Assert.False(badges.GetBadgeStatusFromBadgeId("nobody"));
        badges.RefreshBadgeStatusForAdapter(lonely);
        Assert.False(lonely.badge.ActiveSelf);

        badges.RegisterBadgeAdapter(() => true, "cell");
        badges.RegisterBadgeAdapter(() => false, "cell");
        // The second registration under "cell" is ignored without an error, so the first condition
        // still answers.
        Assert.True(badges.GetBadgeStatusFromBadgeId("cell"));

        var twice = Badge("Twice");
        badges.RegisterBadge<SampleShopScreen>(twice, home);
        // Unlike ids, the same view registered twice is refused with an exception.
        Assert.Throws<ArgumentException>(() => badges.RegisterBadge<SampleShopScreen>(twice, home));
        // A screen whose badge leads back to itself is not followed round for ever.
        badges.RegisterBadge<SampleHomeScreen>(Badge("Loop"), home);
        Assert.False(badges.GetBadgeStatusFromBadgeView(Badge("Unknown")));
        // There is nothing to compare afterwards: the check is that the call returns although
        // home's badge leads to home.
        badges.CheckAllBadgeNotifyStatus();
    }

    /// <summary>
    /// The dot is a child object of its own, so hiding it leaves the view itself active. The view
    /// is not registered; tests do that themselves, or leave it out to test an unknown badge.
    /// </summary>
    private static PanekitBadgeNotifyView Badge(string name)
    {
        var view = new SceneObject(name).AddComponent<PanekitBadgeNotifyView>();
        view.badge = new SceneObject(name + "Dot");
        view.badge.Transform.SetParent(view.Transform);
        return view;
    }

    /// <summary>A game's bar: home, shop and a third tab; it shows while <see cref="Show"/> says so.</summary>
    public sealed class SampleBar : PanekitBottomNavigatorBarView
    {
        /// <summary>
        /// Setting this moves nothing by itself; the bar reads it through IsShouldShowBar on the
        /// next screen change or call of OnChangeFocusScreen.
        /// </summary>
        public bool Show { get; set; } = true;

        public List<int> Clicked { get; } = new();

        public override int DefaultActiveIndex => 0;

        public override bool IsShouldShowBar => Show;

        /// <summary>
        /// Maps each screen type to the tab it lights. The third tab has no screen here, so only a
        /// click can select it.
        /// </summary>
        public override void RegisterScreens()
        {
            allcurrentScreen[typeof(SampleHomeScreen)] = 0;
            allcurrentScreen[typeof(SampleShopScreen)] = 1;
        }

        public override void OnCLickButton(int index) => Clicked.Add(index);
    }
}
