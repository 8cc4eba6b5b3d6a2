/*
 * Checks when PreloadAdService asks ad networks to load, and for which placements. The constructor
 * puts a container, its signal bus and a config on one simulated runtime; a test then calls Start
 * with fake loaders, moves time on with Wait and reads the lists the fakes filled. The first pass
 * runs inside Initialize and later ones follow the configured interval, while ended-ad signals
 * cause single reloads in between.
 */
using Engine.Injection;
using Engine.Runtime;
using Integrations.Core.AdsServices;
using Integrations.Core.AdsServices.Models;
using Integrations.Core.AdsServices.Settings;
using Integrations.Core.AdsServices.Signals;
using Integrations.Core.Configs;
using Integrations.Tests.Configs;

namespace Integrations.Tests.Ads;

/// <summary>
/// Test classes in the same xUnit collection do not run in parallel with each other, so the engine
/// runtimes of these classes do not overlap.
/// </summary>
[Collection("Engine")]
public sealed class PreloadAdServiceTests : IDisposable
{
    private readonly EngineRuntime _runtime = new(new RuntimeOptions { SimulatedClock = true, DataDirectory = Path.GetTempPath() });
    private readonly DiContainer _container;
    private readonly AdServicesConfig _config;

    public PreloadAdServiceTests()
    {
        _container = new DiContainer(_runtime);
        var bus = _container.SignalBus;
        // The signals are declared before the config and the service, which share this bus, are
        // initialised.
        bus.DeclareSignal<RemoteConfigFetchedSucceededSignal>();
        foreach (var type in AdSignalTypes.All) bus.DeclareSignal(type);
        _config = new AdServicesConfig(bus, new RecordingRemoteConfig(), new RemoteConfigSetting());
        _config.Initialize();
    }

    public void Dispose()
    {
        _container.Dispose();
        _runtime.Dispose();
    }

    private PreloadAdService Start(params FakeLoader[] loaders)
    {
        var service = new PreloadAdService(loaders.Cast<IAdLoadService>().ToList(), _config, _container.SignalBus);
        service.Initialize();
        return service;
    }

    private void Wait(double seconds)
    {
        // The small slack stops rounding from adding a tick: 4.75 seconds is exactly 19 ticks of
        // 0.25.
        for (var t = 0.0; t < seconds - 1e-9; t += 0.25) _runtime.Loop.Tick(0.25);
    }

    [Fact]
    public void Each_pass_asks_for_the_default_placement_or_else_only_the_custom_ones()
    {
        var plain = new FakeLoader();
        var custom = new FakeLoader(interstitials: ["A", "B"], rewarded: ["R"]);
        // B counts as ready, so the pass asks about it but loads only A.
        custom.Ready.Add("inter:B");
        Start(plain, custom);

        Assert.Equal(["inter:", "reward:"], plain.Loads);
        Assert.Equal(["inter:A", "reward:R"], custom.Loads);
        Assert.Equal(["inter:A", "inter:B"], custom.Asked);

        // Nothing new has come at 4.75 seconds; by 5.25 the five-second interval has passed and
        // the second pass has run.
        Wait(4.75);
        Assert.Equal(2, plain.Loads.Count);
        Wait(0.5);
        Assert.Equal(["inter:", "reward:", "inter:", "reward:"], plain.Loads);
    }

    [Fact]
    public void The_wait_follows_the_remote_interval_from_the_next_pass_and_is_never_under_a_second()
    {
        var loader = new FakeLoader();
        Start(loader);
        // Set while the first wait is running, the 9 counts only from the pass at 5 seconds, which
        // puts the next one at 14.
        _config.IntervalLoadAds = 9;
        Wait(5.25);
        Assert.Equal(4, loader.Loads.Count);
        Wait(8.5);
        Assert.Equal(4, loader.Loads.Count);
        // The running wait still ends at 14 seconds; the 0 is then raised to one second, so
        // another pass follows at 15.
        _config.IntervalLoadAds = 0;
        Wait(0.25);
        Assert.Equal(6, loader.Loads.Count);
        Wait(1);
        Assert.Equal(8, loader.Loads.Count);
    }

    [Theory]
    [InlineData(typeof(InterstitialAdClosedSignal), "inter:P")]
    [InlineData(typeof(RewardedAdCompletedSignal), "reward:P")]
    [InlineData(typeof(RewardedSkippedSignal), "reward:P")]
    public void An_ended_ad_reloads_its_placement_in_every_network_that_has_none_ready(Type signal, string expected)
    {
        var first = new FakeLoader();
        var second = new FakeLoader();
        second.Ready.Add(expected);
        var service = Start(first, second);
        // Drops the loads of the first pass, so that the lists hold reloads alone.
        first.Loads.Clear();
        second.Loads.Clear();

        _container.SignalBus.FireObject(Activator.CreateInstance(signal, "P")!);
        Assert.Equal([expected], first.Loads);
        Assert.Empty(second.Loads);

        service.Dispose();
        _container.SignalBus.FireObject(Activator.CreateInstance(signal, "P")!);
        Assert.Single(first.Loads);
        // Dispose ends the reaction to signals but not the timed passes: one reload plus the two
        // loads of the next pass make 3.
        Wait(5.25);
        Assert.Equal(3, first.Loads.Count);
    }

    private sealed class FakeLoader : IAdLoadService
    {
        /// <summary>
        /// A null argument leaves that custom map unset, which is how a loader gets the default
        /// placement path.
        /// </summary>
        public FakeLoader(string[]? interstitials = null, string[]? rewarded = null)
        {
            var settings = new AppLovinSettings();
            if (interstitials != null) settings.CustomInterstitialAdIds = Map(interstitials);
            if (rewarded != null) settings.CustomRewardedAdIds = Map(rewarded);
            AdNetworkSettings = settings;
        }

        public AdNetworkSettings AdNetworkSettings { get; }

        /// <summary>
        /// Holds keys of format and placement, such as "inter:B"; the default placement gives
        /// "inter:".
        /// </summary>
        public HashSet<string> Ready { get; } = new();

        public List<string> Asked { get; } = new();

        public List<string> Loads { get; } = new();

        public bool IsRewardedAdReady(string place = "") => Ask("reward:" + place);

        public bool IsInterstitialAdReady(string place = "") => Ask("inter:" + place);

        public void LoadRewardAds(string place = "") => Loads.Add("reward:" + place);

        public void LoadInterstitialAd(string place = "") => Loads.Add("inter:" + place);

        private bool Ask(string key)
        {
            // Rewarded questions are answered but not recorded, so Asked lists interstitial checks
            // alone.
            if (key.StartsWith("inter:", StringComparison.Ordinal)) Asked.Add(key);
            return Ready.Contains(key);
        }

        private static Dictionary_AdPlacement_AdId Map(string[] names)
        {
            var map = new Dictionary_AdPlacement_AdId();
            foreach (var name in names) map[AdPlacement.PlacementWithName(name)] = new AdId(name, name);
            return map;
        }
    }
}
