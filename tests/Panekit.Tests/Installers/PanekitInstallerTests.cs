/*
 * Runs PanekitInstaller as a game would, on top of the framework installer, and checks what it
 * leaves behind: the order of its bindings, the services that start last, the features it does not
 * bind, the frame rate target and the toast. The Start helper composes the container, and each
 * test passes it an engine it has already prepared and a toast template. Checks then read the
 * finished container or the engine's runtime.
 */
using Engine.Injection;
using Engine.Net;
using Engine.Scene;
using Integrations.Core.AdsServices;
using Integrations.Core.AnalyticServices;
using Integrations.Core.AnalyticServices.Trackers;
using Integrations.ServiceImplementation.AdjustAnalyticTracker;
using Keelstone;
using Keelstone.Models;
using Keelstone.Utilities.AudioService;
using Panekit.Configs;
using Panekit.FTUE;
using Panekit.HighScore;
using Panekit.Installers;
using Panekit.Quests;
using Panekit.Scenes.DailyReward;
using Panekit.Scenes.NewCollection;
using Panekit.Services;
using Panekit.Services.Feedback.Reveal;
using Panekit.Services.Feedback.Toast;
using Panekit.Services.StoreRating;
using Panekit.Signals;
using Panekit.ThirdPartyServices.Ads;
using Panekit.ThirdPartyServices.Ads.BreakAds;
using Panekit.ThirdPartyServices.Analytics;
using Panekit.ThirdPartyServices.AppTracking;
using Panekit.ThirdPartyServices.Notification;
using Panekit.Tests.Support;

namespace Panekit.Tests.Installers;

/// <summary>The meta-game's root installer over the framework root, with the game's own pieces (analytics settings, tokens) as stand-ins.</summary>
[Collection("Engine")]
public sealed class PanekitInstallerTests
{
    /// <summary>
    /// Builds the project over the given engine. The caller owns both the engine and the returned
    /// context; declaring the context second in a using makes it go first.
    /// </summary>
    private static ProjectContext Start(TestRuntime engine, ObjectTemplate toast)
    {
        SharedRegistry.AddIntegrations();
        AudioSourceTemplate.Register(engine.Runtime.Services.Assets);
        var registry = OfflineMetaGame.Registry().Add(new PanekitAnalyticsDerivedTypeContribution());
        return ProjectContext.Create(engine.Runtime, c =>
        {
            c.Install<KeelstoneInstaller>(registry);
            // The fake takes the place of the device's network state, so the outcome does not
            // depend on the machine that runs the test.
            c.BindInstance<INetworkReachability>(new MetaGameRoot.FakeReachability());
            c.Install<PanekitInstaller>(toast, registry);
            c.Bind<AnalyticConfig>().FromInstance(new AnalyticConfig()).When(_ => true);
            // The settings are visible to AdjustTracker only; another class that asks for this
            // type does not get them from this binding.
            c.Bind<AnalyticsEventCustomizationConfig>().FromInstance(new AnalyticsEventCustomizationConfig { CustomEventKeys = { ["SpawnItem"] = "token" } })
                .WhenInjectedInto<AdjustTracker>();
        });
    }

    [Fact]
    public void The_meta_game_binds_its_helpers_then_each_installer_in_order_then_tracking_consent_and_the_input_lock_and_no_quests_or_tutorial()
    {
        using var log = new Engine.Diagnostics.CapturingLogSink();
        using var engine = new TestRuntime();
        using var project = Start(engine, ToastTemplate.Template);
        var c = project.Container;
        Assert.Null(c.InitializeError);

        Type[] order =
        [
            typeof(MizzenConfig),
            typeof(PanekitAnimationHelper), typeof(PanekitCollectionItemViewHelper), typeof(BreakAdsViewHelper),
            typeof(PanekitDailyRewardItemViewHelper), typeof(PanekitDailyRewardPackViewHelper),
            typeof(PanekitFeatureConfig), typeof(PanekitSoundServices), typeof(ToastController),
            typeof(UserDataManager), typeof(PanekitInventoryDataController),
            typeof(IAdServices), typeof(IAnalyticServices), typeof(GameFeaturesSetting), typeof(IAnalyticEventFactory),
            typeof(PanekitAnalyticHandler), typeof(PanekitAdServiceWrapper), typeof(INotificationService),
            typeof(IStoreRatingService), typeof(PanekitStoreRatingHandler), typeof(AppTrackingServices), typeof(LockInputService),
        ];
        // Contracts outside the list are filtered out, so the check fixes the relative order of
        // the listed ones and leaves room for others between them. A listed contract that is
        // missing or bound twice breaks the equality.
        Assert.Equal(order, c.BoundContracts().Where(order.Contains));
        Assert.True(c.SignalBus.IsSignalDeclared<OnUpdateCurrencySignal>() && c.SignalBus.IsSignalDeclared<NewHighScoreSignal>());
        Assert.False(c.HasBinding<PanekitQuestManager>());
        Assert.False(c.HasBinding<PanekitFTUESystem>() || c.HasBinding<PanekitFTUEController>());

        // Tracking consent and the input lock start with the container, after everything the installers made.
        var started = c.ResolveAll<IInitializable>().Select(s => s.GetType()).ToList();
        // Skipping all but the last two entries compares the tail alone: with 12 started services,
        // entries 11 and 12 must be these, in this order.
        Assert.Equal([typeof(AppTrackingServices), typeof(LockInputService)], started.Skip(started.Count - 2));
        // The comparison covers Error and each kind with a higher enum value, so it relies on the
        // order in which LogKind is declared.
        Assert.DoesNotContain(log.Entries, e => e.Kind >= Engine.Diagnostics.LogKind.Error);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(120)]
    public void The_frame_rate_target_is_sixty_after_install_whatever_it_was(int before)
    {
        using var engine = new TestRuntime();
        // Set before the install, so the installer has something to overwrite: no target, one
        // below 60 and one above it. The target is therefore assigned, not merely raised or
        // lowered.
        engine.Runtime.TargetFrameRate = before;
        using var project = Start(engine, ToastTemplate.Template);
        Assert.Equal(PanekitInstaller.TargetFrameRate, engine.Runtime.TargetFrameRate);
        // The line above ties the runtime to the constant; this one fixes the constant itself, so
        // changing it fails here.
        Assert.Equal(60, engine.Runtime.TargetFrameRate);
    }

    [Fact]
    public void The_toast_is_built_from_the_view_object_handed_to_the_installer()
    {
        using var engine = new TestRuntime();
        // The name differs from the template used by the other tests, so finding it on the
        // resolved toast shows that the installer's argument was used.
        var own = new ObjectTemplate("GameToast", root => root.AddComponent<ToastController>());
        using var project = Start(engine, own);
        Assert.Equal("GameToast", project.Container.Resolve<ToastController>().SceneObject.Name);
        Assert.Throws<ArgumentNullException>(() => new PanekitInstaller(null!));
    }
}
