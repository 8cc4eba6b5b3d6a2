/*
 * Starts the real game in a headless host and checks what its root context sets up: the bindings
 * and their order, the shared event-system object, the frame rate, the analytics tokens and the
 * stored store rating. Nearly all tests follow one path: make the game, start the host, then take
 * the container from the game's project. Where a later state matters, the host is run for more
 * frames or a second host is started. OtherTokens is a derived context that shows how a game can
 * supply its own tokens.
 */
using System.Text;
using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Integrations.Core.AdsServices;
using Integrations.Core.AnalyticServices;
using Integrations.Core.AnalyticServices.Trackers;
using Integrations.Core.Configs;
using Integrations.ServiceImplementation.AdjustAnalyticTracker;
using Integrations.ServiceImplementation.FireBaseRemoteConfig;
using Integrations.ServiceImplementation.FireBaseRemoteConfig.StandIn;
using Keelstone.Models;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.AudioService;
using Panekit.Configs;
using Panekit.FTUE;
using Panekit.HighScore;
using Panekit.Installers;
using Panekit.Quests;
using Panekit.Scenes.DailyReward;
using Panekit.Scenes.Loading;
using Panekit.Scenes.NewCollection;
using Panekit.Scenes.Utils;
using Panekit.Services;
using Panekit.Services.Feedback;
using Panekit.Services.Feedback.Effects;
using Panekit.Services.Feedback.FlyingAnimation;
using Panekit.Services.Feedback.Reveal;
using Panekit.Services.Feedback.Toast;
using Panekit.Services.Feedback.Vibration;
using Panekit.Services.Internet;
using Panekit.Services.Rewards;
using Panekit.Services.StateMachines;
using Panekit.Services.StoreRating;
using Panekit.Signals;
using Panekit.ThirdPartyServices.Ads;
using Panekit.ThirdPartyServices.Ads.BreakAds;
using Panekit.ThirdPartyServices.Analytics;
using Panekit.ThirdPartyServices.AppTracking;
using Panekit.ThirdPartyServices.Notification;
using Panekit.Utils;
using Vornic.Zestrel.AnalyticEvent.AdjustEvents;
using Vornic.Zestrel.RemoteConfig;
using Vornic.Zestrel.Templates;

namespace Vornic.Zestrel.Tests.Installers;

/// <summary>
/// Classes in one collection do not run in parallel with each other. That matters here, since
/// SceneDirector keeps the current scene name in static state.
/// </summary>
[Collection("Engine")]
public sealed class ZestrelProjectContextTests
{
    [Fact]
    public void The_game_starts_analytics_from_its_packaged_settings_and_sends_the_custom_events_under_their_tokens()
    {
        // Has to be listening before the start, as the last assert also covers errors from
        // start-up.
        using var log = new CapturingLogSink();
        var game = new ZestrelGame();
        using var host = new HeadlessHost(game);
        Assert.True(host.Start());
        var container = game.Project!.Container;
        Assert.Equal("zestreldesk1", container.Resolve<AnalyticConfig>().AdjustAppToken);
        Assert.NotNull(container.Resolve<IRemoteConfig>());

        // The two trackers name this event differently, which is what the rest of the test tells
        // apart.
        container.Resolve<IAnalyticServices>().Track(new SpawnItem("Spawn_Character", "CharacterHuman"));
        var adjust = Path.Combine(host.DataDirectory, "analytics-adjust.jsonl");
        var firebase = Path.Combine(host.DataDirectory, "analytics-firebase.jsonl");
        // False while the file is missing, so it can be polled from the first frame on.
        bool Holds(string file, params string[] texts) => File.Exists(file) && texts.All(File.ReadAllText(file).Contains);
        // The token is looked for with its quotes, so it must be a complete JSON string and not
        // part of a longer one. The session event is awaited too, because the asserts below read
        // it.
        Assert.True(host.RunUntil(() => Holds(adjust, "\"qz4tmw\"", "session_started") && Holds(firebase, "spawn_item", "session_started"), 300));

        // The start-up events come first; only the attribution tracker knows the tokens.
        var adjustLines = File.ReadAllLines(adjust);
        // Looks at the first line only, so an event sent ahead of the launch event fails here.
        Assert.Contains("\"game_launched\"", adjustLines[0]);
        Assert.Contains(adjustLines, l => l.Contains("\"session_started\""));
        Assert.Contains("\"game_launched\"", File.ReadAllLines(firebase)[0]);
        // Searches without quotes, which is stricter: the token may not appear even inside another
        // value.
        Assert.DoesNotContain("qz4tmw", File.ReadAllText(firebase));
        Assert.DoesNotContain(log.Entries, e => e.Kind >= LogKind.Error);
    }

    [Fact]
    public void The_game_binds_every_meta_game_service_once_in_the_meta_game_s_order_and_neither_quests_nor_the_tutorial()
    {
        var game = new ZestrelGame();
        using var host = new HeadlessHost(game);
        Assert.True(host.Start());
        var c = game.Project!.Container;
        // A true result from Start is not taken as proof that the initialisers succeeded.
        Assert.Null(c.InitializeError);

        Type[] services =
        [
            typeof(ToastController), typeof(IVibrationService), typeof(PanekitButtonExperienceHelper), typeof(PanekitFlyingAnimationController),
            typeof(PanekitVFXSpawnService), typeof(PanekitAnimationHelper), typeof(IInternetService), typeof(PanekitFeatureConfig),
            typeof(GameFeaturesSetting), typeof(GameAssetUtil), typeof(IDeviceClock), typeof(PanekitRewardHandler), typeof(PanekitScreenShowServices),
            typeof(INotificationService), typeof(NotificationMappingHelper), typeof(PanekitAdServiceWrapper), typeof(ILaunchAdService),
            typeof(PanekitAnalyticHandler), typeof(IAnalyticEventFactory), typeof(BreakAdsViewHelper), typeof(AppTrackingServices),
            typeof(LockInputService), typeof(PanekitHandleSoundWhenOpenAdsServices), typeof(PanekitHighScoreDataController),
            typeof(PanekitFTUEDataController), typeof(IRemoteConfig),
        ];
        // Also fails if a service cannot be resolved at all, so this one line covers presence and
        // sharing.
        foreach (var service in services) Assert.Same(c.Resolve(service), c.Resolve(service));
        Assert.All(new[] { typeof(OnStateEnterSignal), typeof(OnStateExitSignal), typeof(NewHighScoreSignal) }, s => Assert.True(c.SignalBus.IsSignalDeclared(s)));
        // Neither system may be bound at the root; the scenes that use them install them.
        Assert.False(c.HasBinding<PanekitQuestManager>());
        Assert.False(c.HasBinding<PanekitFTUESystem>());

        // Lists only the services whose relative order is pinned, by the class that the container
        // really makes.
        Type[] order =
        [
            typeof(PanekitFeatureConfig), typeof(InternetService), typeof(PanekitRewardHandler), typeof(PanekitInventoryDataController),
            typeof(FirebaseRemoteConfigMobile), typeof(PanekitAnalyticHandler), typeof(PanekitAdServiceWrapper), typeof(AppTrackingServices),
            typeof(LockInputService),
        ];
        // Other initialisers may run in between, since they are filtered out before the
        // comparison.
        Assert.Equal(order, c.ResolveAll<IInitializable>().Select(s => s.GetType()).Where(order.Contains));
    }

    [Fact]
    public void The_root_bindings_keep_every_earlier_binding_and_the_game_s_container_resolves_everything_it_binds_and_every_ready_made_screen()
    {
        using var log = new CapturingLogSink();
        var game = new ZestrelGame();
        using var host = new HeadlessHost(game);
        Assert.True(host.Start());
        var c = game.Project!.Container;
        Assert.Null(c.InitializeError);
        // Taken once after start-up, so all checks below look at the same set of contracts.
        var bound = c.BoundContracts();

        // What remains is any earlier contract that is no longer bound. Extra bindings do not
        // matter in this direction.
        Assert.Empty(EarlierProjectBindings.Contracts.Except(bound));
        Type[] added =
        [
            typeof(UIEventSystemObject), typeof(PanekitCollectionItemViewHelper), typeof(PanekitDailyRewardItemViewHelper),
            typeof(PanekitDailyRewardPackViewHelper), typeof(PanekitSoundServices), typeof(IStoreRatingService), typeof(PanekitStoreRatingHandler),
        ];
        // The same one-way check for the later additions, so the failure output names exactly what
        // is missing.
        Assert.Empty(added.Except(bound));
        foreach (var contract in bound)
        {
            // Resolving every contract forces each binding to produce its object, which brings out
            // a missing dependency that a mere look at the bindings would not show.
            var answers = c.ResolveAll(contract);
            Assert.True(answers.Count > 0 && answers.Cast<object?>().All(a => a != null), $"{contract.Name} resolves to nothing");
        }

        // The screen manager makes presenters through the container: each ready-made one finds every service it asks for.
        var presenters = typeof(PanekitInstaller).Assembly.GetTypes()
            .Where(t => t is { IsAbstract: false, IsGenericTypeDefinition: false } && typeof(IScreenPresenter).IsAssignableFrom(t))
            // The quest and tutorial screens belong to the scenes that install those systems.
            .Where(t => t.Namespace is { } ns && !ns.StartsWith("Panekit.Quests", StringComparison.Ordinal))
            .ToList();
        // A lower bound that keeps the loop below from passing on an empty list, for instance
        // after a namespace is renamed. The message lists what was found.
        Assert.True(presenters.Count >= 19, string.Join(", ", presenters.Select(p => p.Name)));
        // IsType demands the exact class, so a substitute subclass would not pass.
        foreach (var presenter in presenters) Assert.IsType(presenter, c.Instantiate(presenter));
        // Comes last so that it also covers errors logged while the bindings and presenters were
        // being made.
        Assert.DoesNotContain(log.Entries, e => e.Kind >= LogKind.Error);
    }

    [Fact]
    public void The_root_bindings_run_in_their_order_framework_event_system_meta_game_locked_items_tokens_then_the_offline_server_file()
    {
        var game = new ZestrelGame();
        using var host = new HeadlessHost(game);
        Assert.True(host.Start());
        var c = game.Project!.Container;

        // These are contracts as bound, interfaces included, and not the concrete classes used for
        // the initialisation order. One or a few from each group stand for the whole group.
        Type[] order =
        [
            typeof(MizzenConfig), typeof(UIEventSystemObject),
            typeof(PanekitAnimationHelper), typeof(PanekitCollectionItemViewHelper), typeof(BreakAdsViewHelper),
            typeof(PanekitDailyRewardItemViewHelper), typeof(PanekitFeatureConfig), typeof(ToastController), typeof(UserDataManager),
            typeof(IAdServices), typeof(GameFeaturesSetting), typeof(IAnalyticEventFactory), typeof(PanekitAnalyticHandler),
            typeof(PanekitAdServiceWrapper), typeof(INotificationService), typeof(IStoreRatingService), typeof(PanekitStoreRatingHandler),
            typeof(AppTrackingServices), typeof(LockInputService), typeof(LockedItemsConfigSetting), typeof(LockedItemsConfig),
            typeof(AdjustEventTokens), typeof(RemoteConfigStandInSetting),
        ];
        // Relies on BoundContracts listing contracts in the order they were bound. Contracts not
        // named above are skipped, so new ones may be added between them.
        Assert.Equal(order, c.BoundContracts().Where(order.Contains));
        // The meta-game's signals are declared before its services, the high-score signal after them.
        Assert.True(c.SignalBus.IsSignalDeclared<LevelStartedSignal>() && c.SignalBus.IsSignalDeclared<NewHighScoreSignal>());

        // Made before the loading scene opens anything: the event-system object lives for the whole run.
        var eventSystem = host.Runtime.Scenes.FindObjectByName(EventSystemTemplate.AssetKey);
        // Looked up before any further frame is run, which shows that start-up itself has made the
        // object.
        Assert.NotNull(eventSystem);
        // The scene lookup and the container must lead to one and the same object; a second event
        // system would show up here.
        Assert.Same(eventSystem, c.Resolve<UIEventSystemObject>().SceneObject);
        // The wrapper must hand out the UI system's own events, not a copy.
        Assert.Same(Engine.UI.UISystem.For(host.Runtime).Events, c.Resolve<UIEventSystemObject>().Events);
        // Lets the game move on from loading to the home scene, for at most 900 frames. The check
        // after it needs a real scene change to mean anything.
        Assert.True(host.RunUntil(() => SceneDirector.CurrentSceneName == StaticVariable.Scene.HomeScene, 900));
        // Same reference as before the change, so the object was neither destroyed nor made again.
        Assert.Same(eventSystem, host.Runtime.Scenes.FindObjectByName(EventSystemTemplate.AssetKey));
    }

    /// <summary>
    /// The starting values lie on both sides of 60 and include 0, so the test would notice code
    /// that only raises or only lowers the rate.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(25)]
    [InlineData(144)]
    public void After_start_up_the_engine_aims_for_sixty_frames_a_second_whatever_it_aimed_for_before(int before)
    {
        var game = new ZestrelGame();
        using var host = new HeadlessHost(game);
        // Must be set before Start, because Start is what has to overwrite it.
        host.Runtime.TargetFrameRate = before;
        Assert.True(host.Start());
        Assert.Equal(60, host.Runtime.TargetFrameRate);
    }

    [Fact]
    public void The_attribution_tokens_come_from_the_packaged_settings_with_their_values_and_a_derived_context_can_replace_them()
    {
        var game = new ZestrelGame();
        // The block closes this host before the second one further down is made.
        using (var host = new HeadlessHost(game))
        {
            Assert.True(host.Start());
            var adjust = game.Project!.Container.Resolve<AdjustTracker>();
            // Maps the event's class name to the name it is sent under, so no event has to be
            // tracked for this test.
            var tokens = new[] { "SpawnItem", "GameClear", "LivingClear" }.Select(adjust.GetCorrectName).ToArray();
            Assert.Equal(["qz4tmw", "hr7bke", "xd2nuf"], tokens);
            // Six lower-case letters or digits, as in "qz4tmw"; this guards the format if the
            // expected values are ever changed.
            Assert.All(tokens, t => Assert.Matches(new Regex("^[a-z0-9]{6}$"), t));
            // The tracker is the only one that knows them.
            Assert.Equal("spawn_item", game.Project.Container.Resolve<global::Integrations.ServiceImplementation.FirebaseAnalyticTracker.FirebaseAnalyticTracker>().GetCorrectName("SpawnItem"));
        }

        // Settings, not code: the built game holds none of the tokens.
        var code = File.ReadAllBytes(typeof(ZestrelProjectContext).Assembly.Location);
        // The tokens written here live in the test assembly; the bytes searched are those of the
        // assembly that declares ZestrelProjectContext.
        foreach (var token in new[] { "qz4tmw", "hr7bke", "xd2nuf" })
        {
            // Both encodings are tried because a .NET assembly stores string literals as UTF-16,
            // but names and embedded text usually as UTF-8.
            Assert.False(Contains(code, Encoding.Unicode.GetBytes(token)) || Contains(code, Encoding.UTF8.GetBytes(token)), token);
        }

        // The game takes a factory for its root context, so a subclass can replace single steps of
        // the set-up.
        var derived = new ZestrelGame(rootBindings: () => new OtherTokens());
        using var other = new HeadlessHost(derived);
        Assert.True(other.Start());
        Assert.Equal("ab12cd", derived.Project!.Container.Resolve<AdjustTracker>().GetCorrectName("SpawnItem"));
        // OtherTokens gives no entry for GameClear, so the tracker falls back to the snake-case
        // name and not to "hr7bke". The replacement is complete; the packaged tokens are not
        // merged in.
        Assert.Equal("game_clear", derived.Project.Container.Resolve<AdjustTracker>().GetCorrectName("GameClear"));
    }

    [Fact]
    public void A_fresh_install_has_not_rated_and_a_rating_is_remembered_across_a_restart_while_launching_one_writes_nothing()
    {
        // Declared outside both host blocks, so the folder outlives the first host and is removed
        // only after the second has closed.
        using var data = new TempFolder();
        // Both hosts get the same data directory, which is what makes the second one a restart and
        // not another fresh install.
        var options = new HostOptions { DataDirectory = data.Path };
        using (var host = new HeadlessHost(new ZestrelGame(), options))
        {
            using var log = new CapturingLogSink();
            // The game was made inline, so it is fetched back from the host's session.
            var game = (ZestrelGame)host.Session.Game;
            Assert.True(host.Start());
            var rating = game.Project!.Container.Resolve<PanekitStoreRatingHandler>();
            Assert.False(rating.IsRating);
            var launch = game.Project.Container.Resolve<IStoreRatingService>().LaunchStoreRating();
            // The launch must be finished when the call returns, as no frames are run to complete
            // it.
            Assert.True(launch.IsCompletedSuccessfully);
            Assert.Contains(log.Entries, e => e.Message.Contains("Launch Rating"));
            // Launching the rating leaves the flag alone; only SetRating changes it.
            Assert.False(rating.IsRating);
            // The last act before the host closes, so the value must reach the data folder without
            // further frames being run by the test.
            rating.SetRating(true);
        }

        using (var again = new HeadlessHost(new ZestrelGame(), options))
        {
            var game = (ZestrelGame)again.Session.Game;
            Assert.True(again.Start());
            var rating = game.Project!.Container.Resolve<PanekitStoreRatingHandler>();
            rating.SetRating(false);
            // One assert covers two rules. The first run stored true, and the false passed just
            // above does not take it back. Had nothing been stored, the flag would have started as
            // false and stayed so.
            Assert.True(rating.IsRating);
        }
    }

    /// <summary>
    /// IndexOf gives -1 when nothing is found and 0 for a match at the very start, hence the
    /// comparison with zero.
    /// </summary>
    private static bool Contains(byte[] haystack, byte[] needle) => haystack.AsSpan().IndexOf(needle) >= 0;

    /// <summary>A game with tokens of its own.</summary>
    private sealed class OtherTokens : ZestrelProjectContext
    {
        /// <summary>
        /// The base method is not called, so none of the packaged tokens are loaded; the only entry
        /// is the one added here.
        /// </summary>
        protected override void RebindAnalyticsConfig()
        {
            var config = Container.Instantiate<AnalyticsEventCustomizationConfig>();
            config.CustomEventKeys.Add("SpawnItem", "ab12cd");
            // The condition limits this config to the Adjust tracker, so other trackers do not
            // receive these tokens.
            Container.Bind<AnalyticsEventCustomizationConfig>().FromInstance(config).WhenInjectedInto<AdjustTracker>();
        }
    }
}
