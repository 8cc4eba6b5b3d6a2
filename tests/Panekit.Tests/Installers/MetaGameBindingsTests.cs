/*
 * Checks the container that MetaGameRoot builds for the meta-game: the start order of its
 * services, the single instance behind each contract, the names ad events are sent under, where
 * rewards go, and the loading and saving of tables and user data. Each test builds and disposes
 * its own root. From there it acts through a resolved service or a fired signal, pumps the engine
 * with Await or TickUntil where the work is asynchronous, and reads the result from the captured
 * log, the stored preferences or a controller. The tests that touch saved records load them first.
 */
using Engine.Diagnostics;
using Engine.Injection;
using Engine.UI;
using Integrations.Core.AdsServices;
using Integrations.Core.AdsServices.Signals;
using Integrations.Core.AnalyticServices;
using Integrations.ServiceImplementation.FireBaseRemoteConfig;
using Keelstone.Tablora.BlueprintControlFlow;
using Keelstone.Utilities.UserData;
using Panekit.Blueprints;
using Panekit.Configs;
using Panekit.HighScore;
using Panekit.Models;
using Panekit.Scenes.Loading;
using Panekit.Scenes.Utils;
using Panekit.Services;
using Panekit.Services.Feedback;
using Panekit.Services.Feedback.Effects;
using Panekit.Services.Feedback.FlyingAnimation;
using Panekit.Services.Feedback.Toast;
using Panekit.Services.Feedback.Vibration;
using Panekit.Services.Internet;
using Panekit.Services.Rewards;
using Panekit.Services.StateMachines;
using Panekit.Tests.Support;
using Panekit.ThirdPartyServices.Ads;
using Panekit.ThirdPartyServices.Analytics;
using Panekit.ThirdPartyServices.Analytics.Events.Merrow;
using Panekit.Utils;

namespace Panekit.Tests.Installers;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests do not overlap with
/// the other engine tests that carry this name.
/// </summary>
[Collection("Engine")]
public sealed class MetaGameBindingsTests
{
    [Fact]
    public void The_services_start_in_the_order_of_their_installers_signals_records_third_parties_then_the_handler_and_the_wrapper()
    {
        using var root = new MetaGameRoot();
        // A failure while the services start is kept on the container, so it is looked at first;
        // otherwise it would only show up as a confusing difference in the order below.
        Assert.Null(root.Container.InitializeError);

        // The initialisable services, in the order they are initialised.
        Type[] expected =
        [
            typeof(PanekitFeatureConfig), typeof(InternetService), typeof(PanekitScreenShowServices), typeof(PanekitRewardHandler),
            typeof(PanekitButtonExperienceHelper), typeof(PanekitInventoryDataController), typeof(AdServicesConfig),
            typeof(FirebaseRemoteConfigMobile), typeof(PanekitAnalyticHandler), typeof(PanekitAdServiceWrapper),
        ];
        // The filter drops services that are not listed, so others may start in between. A listed
        // service that is missing, doubled or out of place makes the two arrays differ.
        var started = root.Container.ResolveAll<IInitializable>().Select(s => s.GetType()).Where(expected.Contains).ToArray();
        Assert.Equal(expected, started);
        Assert.True(root.Container.SignalBus.IsSignalDeclared<OnStateEnterSignal>() && root.Container.SignalBus.IsSignalDeclared<OnStateExitSignal>());
        Assert.True(root.Container.SignalBus.IsSignalDeclared<NewHighScoreSignal>());
    }

    [Fact]
    public void Every_service_is_one_instance_for_the_run_under_each_of_its_contracts()
    {
        using var root = new MetaGameRoot();
        var c = root.Container;

        (Type Asked, Type Class)[] contracts =
        [
            (typeof(IVibrationService), typeof(PanekitVibrationService)),
            (typeof(IInternetService), typeof(InternetService)),
            (typeof(IPanekitFlyingAnimation), typeof(PanekitFlyingAnimationController)),
            (typeof(ILaunchAdService), typeof(PanekitAdServiceWrapper)),
            (typeof(IAnalyticEventFactory), typeof(MerrowAnalyticEventFactory)),
            (typeof(PanekitFeatureConfig), typeof(PanekitFeatureConfig)),
            (typeof(PanekitScreenShowServices), typeof(PanekitScreenShowServices)),
            (typeof(GameAssetUtil), typeof(GameAssetUtil)),
            (typeof(PanekitHandleSoundWhenOpenAdsServices), typeof(PanekitHandleSoundWhenOpenAdsServices)),
            (typeof(PanekitRewardHandler), typeof(PanekitRewardHandler)),
            (typeof(PanekitVFXSpawnService), typeof(PanekitVFXSpawnService)),
            (typeof(ToastController), typeof(ToastController)),
            (typeof(PanekitButtonExperienceHelper), typeof(PanekitButtonExperienceHelper)),
            (typeof(PanekitAnalyticHandler), typeof(PanekitAnalyticHandler)),
            (typeof(GameFeaturesSetting), typeof(GameFeaturesSetting)),
        ];
        foreach (var (asked, type) in contracts)
        {
            // IsType accepts the exact class only, not a subclass. Asking twice and then asking by
            // the class must give this same object; separate bindings for the interface and the
            // class would pass the type check and fail on identity.
            var first = c.Resolve(asked);
            Assert.IsType(type, first);
            Assert.Same(first, c.Resolve(asked));
            // The haptics are asked for only by their interface.
            if (asked != typeof(IVibrationService)) Assert.Same(first, c.Resolve(type));
        }
        Assert.Single(c.ResolveAll<IAnalyticEventFactory>());
        // The toast is built from the view object handed to the services.
        Assert.Equal(ToastTemplate.AssetKey, c.Resolve<ToastController>().SceneObject.Name);
    }

    [Theory]
    [InlineData(true, "inter_show_success")]
    [InlineData(false, "show_interstitial_ads")]
    public void Only_a_listed_event_set_renames_the_events_the_Firebase_tracker_sends(bool eventSet, string sentAs)
    {
        using var root = new MetaGameRoot(eventSet);
        Assert.Null(root.Container.InitializeError);
        var analytics = root.Container.Resolve<IAnalyticServices>();
        // Without the set nothing starts the analytics service.
        analytics.Start();

        analytics.Track(new ShowInterstitialAds(true, "ItemPlace"));

        // The prefix ends with the dash after the event name, so a longer name with the same
        // beginning does not match. If the line never appears, the failure message lists the
        // Firebase lines that were logged instead.
        Assert.True(root.Engine.TickUntil(() => root.Log.Entries.Any(e => e.Message.StartsWith("Firebase: OnEvent - " + sentAs + " - "))),
            string.Join("\n", root.Log.Entries.Select(e => e.Message).Where(m => m.StartsWith("Firebase"))));
        // Ties the renaming to its cause: the factory is bound when the set is listed and absent
        // when it is not.
        Assert.Equal(eventSet, root.Container.HasBinding<IAnalyticEventFactory>());
    }

    [Fact]
    public void An_ad_signal_reaches_the_Firebase_tracker_through_the_handler_under_the_set_s_names()
    {
        using var root = new MetaGameRoot();

        // Unlike the test above, nothing here calls Start on the analytics service: with the event
        // set bound, the signal alone has to be enough.
        root.Container.SignalBus.Fire(new InterstitialAdDisplayedSignal("ItemPlace"));

        Assert.True(root.Engine.TickUntil(() => root.Log.Entries.Any(e => e.Message.StartsWith("Firebase: OnEvent - inter_show_success"))));
        // One signal yields two events, the renamed one and one that carries the placement in its
        // name. There is no further ticking here, so the second must already be logged when the
        // first is found.
        Assert.Contains(root.Log.Entries, e => e.Message.StartsWith("Firebase: OnEvent - Interstitial_Displayed_ItemPlace"));
    }

    [Fact]
    public void A_registered_reward_executor_is_made_at_start_and_the_handler_routes_its_id_to_it_and_other_ids_to_the_inventory()
    {
        // The executor goes into the registry through this callback because the root is complete
        // once its constructor returns; the container finds executors by way of the registry.
        using var root = new MetaGameRoot(register: r => r.Register<IPanekitRewardExecutor>(typeof(StarExecutor)));
        var c = root.Container;
        // Rewards without an executor end up in the inventory record, so the user data and the
        // tables are loaded before any reward is given.
        root.Engine.Await(c.Resolve<UserDataManager>().LoadUserData());
        root.Engine.Await(c.Resolve<BlueprintReaderManager>().LoadBlueprint());

        var handler = c.Resolve<PanekitRewardHandler>();
        // "Star" equals the executor's RewardId and goes to it; "Coin" matches no executor and
        // becomes 9 in the inventory.
        handler.ReceiveReward("Star", 4);
        handler.ReceiveReward("Coin", 9);

        // The interface and the class must lead to one object, or the Total read next could belong
        // to an executor the handler never called.
        Assert.Same(c.Resolve<IPanekitRewardExecutor>(), c.Resolve<StarExecutor>());
        Assert.Equal(4, c.Resolve<StarExecutor>().Total);
        Assert.Equal(9, c.Resolve<PanekitInventoryDataController>().GetCurrencyValue("Coin"));
    }

    [Fact]
    public void Over_the_framework_root_the_tables_and_the_user_data_load_side_by_side_and_every_record_answers_through_its_controller()
    {
        using var root = new MetaGameRoot();
        var c = root.Container;
        // The text must be stored before the load that reads it. The key is "LD-" followed by the
        // record's class name.
        root.Engine.Runtime.Services.Preferences.SetString("LD-PanekitInventoryData", """{"CategoryToChosenItem":{"FinishTutorial":"true"}}""");

        // Both loads are started before either is awaited, so neither may rely on the other having
        // finished.
        root.Engine.Await(Task.WhenAll(c.Resolve<BlueprintReaderManager>().LoadBlueprint(), c.Resolve<UserDataManager>().LoadUserData()));

        Assert.DoesNotContain(root.Log.Entries, e => e.Kind is LogKind.Error or LogKind.Exception || e.Message.Contains("Unable to load"));
        var inventory = c.Resolve<PanekitInventoryDataController>();
        // "FinishTutorial" comes from the stored text. "Skin" is not in that text, so its value
        // shows that a default was chosen on top of what was loaded.
        Assert.Equal(("true", "SkinDefault"), (inventory.GetCurrentItemSelected("FinishTutorial"), inventory.GetCurrentItemSelected("Skin")));
        Assert.Equal(7, c.Resolve<PanekitDailyRewardBlueprint>().Count);
        // A fresh session record holds 0, so 1 means that loading counted this run as an opening,
        // and did so once.
        Assert.Equal(1, c.Resolve<PanekitGameSessionDataController>().OpenTime);
        Assert.Equal("click_button", c.Resolve<GameFeaturesSetting>().clickButtonSound);
        Assert.True(c.Resolve<PanekitFeatureConfig>().IsDailyRewardEnable);
        Assert.IsType<DeviceClock>(c.Resolve<IDeviceClock>());
        // The record itself cannot be resolved, which leaves its controller as the way to reach
        // it.
        Assert.Throws<InjectionException>(() => c.Resolve<PanekitInventoryData>());

        // The audio service follows the live sound setting, which the settings controller changes.
        c.Resolve<PanekitSettingDataController>().SetMusicValue(0.5f);
        Assert.Equal(0.5f, root.Engine.Runtime.Services.Sound.MusicVolume);
        root.Engine.Await(c.Resolve<IHandleUserDataServices>().SaveAll());
        Assert.Contains("\"MusicValue\":{\"Value\":0.5}", root.Engine.Runtime.Services.Preferences.GetString("LD-SoundSetting"));
    }

    /// <summary>
    /// Claims the reward id "Star" and keeps a sum, so a test can see what the handler delivered.
    /// </summary>
    private sealed class StarExecutor : PanekitRewardExecutorBase
    {
        public int Total { get; private set; }

        public override string RewardId => "Star";

        /// <summary>
        /// Adds instead of overwriting, so a reward of 4 delivered twice would show as 8. The start
        /// position is ignored, as nothing is animated here.
        /// </summary>
        public override void ReceiveReward(int value, RectTransform? startPosAnimation) => Total += value;
    }
}
