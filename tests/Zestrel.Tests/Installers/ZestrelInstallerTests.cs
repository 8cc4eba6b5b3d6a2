/*
 * Starts the real game in a headless host and inspects the container it has built. One test
 * follows a custom event through to the files of two trackers, the other checks which meta-game
 * services are bound, that each is shared, and in which order they initialise. In both, the host
 * must have started before the game's project and container can be used.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Integrations.Core.AnalyticServices;
using Integrations.Core.Configs;
using Integrations.ServiceImplementation.FireBaseRemoteConfig;
using Panekit.Configs;
using Panekit.FTUE;
using Panekit.HighScore;
using Panekit.Quests;
using Panekit.Scenes.Loading;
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
using Panekit.ThirdPartyServices.Ads;
using Panekit.ThirdPartyServices.Ads.BreakAds;
using Panekit.ThirdPartyServices.Analytics;
using Panekit.ThirdPartyServices.AppTracking;
using Panekit.ThirdPartyServices.Notification;
using Panekit.Utils;
using Vornic.Zestrel.AnalyticEvent.AdjustEvents;

namespace Vornic.Zestrel.Tests.Installers;

[Collection("Engine")]
public sealed class ZestrelInstallerTests
{
    [Fact]
    public void The_game_starts_analytics_from_its_packaged_settings_and_sends_the_custom_events_under_their_tokens()
    {
        // Opened before the host is made, so errors logged during start-up reach the final check.
        using var log = new CapturingLogSink();
        var game = new ZestrelGame();
        using var host = new HeadlessHost(game);
        Assert.True(host.Start());
        var container = game.Project!.Container;
        Assert.Equal("zestreldesk1", container.Resolve<AnalyticConfig>().AdjustAppToken);
        Assert.NotNull(container.Resolve<IRemoteConfig>());

        // One event is tracked and is expected under two names: the token "qz4tmw" in the Adjust
        // file and "spawn_item" in the Firebase file.
        container.Resolve<IAnalyticServices>().Track(new SpawnItem("Spawn_Character", "CharacterHuman"));
        var adjust = Path.Combine(host.DataDirectory, "analytics-adjust.jsonl");
        var firebase = Path.Combine(host.DataDirectory, "analytics-firebase.jsonl");
        // A tracker's file may not exist yet, so that is tested first. The method group binds to
        // one string, so each call reads the file once however many texts it looks for.
        bool Holds(string file, params string[] texts) => File.Exists(file) && texts.All(File.ReadAllText(file).Contains);
        // Writing may lag behind Track, so the host keeps running for up to 300 frames until both
        // files hold what is expected.
        Assert.True(host.RunUntil(() => Holds(adjust, "\"qz4tmw\"", "session_started") && Holds(firebase, "spawn_item", "session_started"), 300));

        // The start-up events come first; only the attribution tracker knows the tokens.
        var adjustLines = File.ReadAllLines(adjust);
        Assert.Contains("\"game_launched\"", adjustLines[0]);
        Assert.Contains(adjustLines, l => l.Contains("\"session_started\""));
        Assert.Contains("\"game_launched\"", File.ReadAllLines(firebase)[0]);
        // The wait has already seen the event in this file, so the missing token cannot be put
        // down to an unwritten file.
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
        // Checked before anything is resolved, so that a failed initialiser is reported as itself
        // and not as a later symptom.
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
        // Resolving twice and getting the same object rules out a binding that makes a new
        // instance per request.
        foreach (var service in services) Assert.Same(c.Resolve(service), c.Resolve(service));
        Assert.All(new[] { typeof(OnStateEnterSignal), typeof(OnStateExitSignal), typeof(NewHighScoreSignal) }, s => Assert.True(c.SignalBus.IsSignalDeclared(s)));
        // The tutorial's data controller is bound, as listed above, but the system that runs the
        // tutorial is not.
        Assert.False(c.HasBinding<PanekitQuestManager>());
        Assert.False(c.HasBinding<PanekitFTUESystem>());

        // These are concrete classes, because they are compared with GetType: InternetService
        // here, where the list above asks for IInternetService.
        Type[] order =
        [
            typeof(PanekitFeatureConfig), typeof(InternetService), typeof(PanekitRewardHandler), typeof(PanekitInventoryDataController),
            typeof(FirebaseRemoteConfigMobile), typeof(PanekitAnalyticHandler), typeof(PanekitAdServiceWrapper), typeof(AppTrackingServices),
            typeof(LockInputService),
        ];
        // The filter keeps the container's order and drops initialisers that are not listed. A new
        // service therefore needs no entry, but a listed one that moves, disappears or turns up
        // twice fails.
        Assert.Equal(order, c.ResolveAll<IInitializable>().Select(s => s.GetType()).Where(order.Contains));
    }
}
