using Engine.Diagnostics;
using Engine.Injection;
using Engine.Signals;
using Engine.Tasks;
using Integrations.Core.AdsServices.Models;
using Integrations.Core.AdsServices.Signals;

namespace Integrations.Core.AdsServices;

/// <summary>
/// Keeps interstitials and rewarded ads loaded in every network: at start, every "interval_load_ads" seconds, and
/// for a placement right after an ad of it closed, completed or was skipped. Networks with custom placements are
/// asked for those, not for the default one. The wait runs on real time, so pausing the game does not stop it.
/// </summary>
public sealed class PreloadAdService : IInitializable, IDisposable
{
    private readonly List<IAdLoadService> adLoadServices;
    private readonly AdServicesConfig adServicesConfig;
    private readonly SignalBus signalBus;
    private bool subscribed;

    public PreloadAdService(List<IAdLoadService> adLoadServices, AdServicesConfig adServicesConfig, SignalBus signalBus)
    {
        this.adLoadServices = adLoadServices;
        this.adServicesConfig = adServicesConfig;
        this.signalBus = signalBus;
    }

    /// <summary>The networks asked, in binding order.</summary>
    public IReadOnlyList<IAdLoadService> AdLoadServices => adLoadServices;

    public void Initialize()
    {
        LoadAdsInterval().Forget();
        signalBus.Subscribe<RewardedAdCompletedSignal>(LoadRewardAdsAfterShow);
        signalBus.Subscribe<RewardedSkippedSignal>(LoadRewardAdsAfterSkip);
        signalBus.Subscribe<InterstitialAdClosedSignal>(LoadInterAdsAfterShow);
        subscribed = true;
    }

    /// <summary>Stops the reloads after ads; the interval loop goes on.</summary>
    public void Dispose()
    {
        if (!subscribed) return;
        subscribed = false;
        signalBus.TryUnsubscribe<RewardedAdCompletedSignal>(LoadRewardAdsAfterShow);
        signalBus.TryUnsubscribe<RewardedSkippedSignal>(LoadRewardAdsAfterSkip);
        signalBus.TryUnsubscribe<InterstitialAdClosedSignal>(LoadInterAdsAfterShow);
    }

    private async Task LoadAdsInterval()
    {
        while (true)
        {
            EngineLog.Info("load ads interval");
            foreach (var service in adLoadServices) LoadAds(service);
            // Read at each pass, so a remote change applies from the next wait; never less than a second.
            await GameTask.Delay(Math.Max(1, adServicesConfig.IntervalLoadAds), DelayClock.Realtime);
        }
    }

    private static void LoadAds(IAdLoadService service)
    {
        var settings = service.AdNetworkSettings;
        LoadEach(settings.CustomInterstitialAdIds, service.IsInterstitialAdReady, service.LoadInterstitialAd);
        LoadEach(settings.CustomRewardedAdIds, service.IsRewardedAdReady, service.LoadRewardAds);
    }

    private static void LoadEach(Dictionary<AdPlacement, AdId>? customIds, Func<string, bool> isReady, Action<string> load)
    {
        if (customIds is null || customIds.Count == 0)
        {
            if (!isReady(string.Empty)) load(string.Empty);
            return;
        }
        foreach (var placement in customIds.Keys.ToList())
        {
            var name = placement.Name ?? string.Empty;
            if (!isReady(name)) load(name);
        }
    }

    private void LoadRewardAdsAfterShow(RewardedAdCompletedSignal signal) => ReloadRewarded(signal.Placement);

    private void LoadRewardAdsAfterSkip(RewardedSkippedSignal signal) => ReloadRewarded(signal.Placement);

    private void ReloadRewarded(string place)
    {
        foreach (var service in adLoadServices)
        {
            if (!service.IsRewardedAdReady(place)) service.LoadRewardAds(place);
        }
    }

    private void LoadInterAdsAfterShow(InterstitialAdClosedSignal signal)
    {
        foreach (var service in adLoadServices)
        {
            if (!service.IsInterstitialAdReady(place: signal.Placement)) service.LoadInterstitialAd(signal.Placement);
        }
    }
}
