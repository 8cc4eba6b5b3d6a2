/*
 * Subscribes in its constructor to the paid-impression event of every ad format, so one handler
 * serves them all. Each impression is copied into one revenue event, which goes out twice: as a
 * signal on the bus and as a tracked analytics event.
 */
using Engine.Signals;
using Integrations.Core.AdsServices;
using Integrations.Core.AnalyticServices;
using Integrations.Core.AnalyticServices.AdRevenue;
using Integrations.ServiceImplementation.ApplovinAds.StandIn;

namespace Integrations.ServiceImplementation.ApplovinAds;

/// <summary>Turns every paid impression the mediation SDK reports into a revenue event; its revenue is already in dollars.</summary>
public sealed class ApplovinAdRevenueTracker : IAdRevenueTracker
{
    private readonly IAnalyticServices analyticServices;
    private readonly SignalBus signalBus;

    public ApplovinAdRevenueTracker(IAnalyticServices analyticServices, SignalBus signalBus)
    {
        this.analyticServices = analyticServices;
        this.signalBus = signalBus;
        foreach (var format in MaxSdkCallbacks.AllFormats) format.OnAdRevenuePaidEvent += OnAdRevenuePaidEvent;
    }

    private void OnAdRevenuePaidEvent(string adUnitId, MaxAdInfo? adInfo)
    {
        // Without ad info there is no revenue to report, so nothing is fired or tracked.
        if (adInfo is null) return;
        var revenueEvent = new AdsRevenueEvent
        {
            AdUnit = adUnitId,
            AdsRevenueSourceId = AdRevenueConstants.ARSourceAppLovinMAX,
            Revenue = adInfo.Revenue,
            Currency = "USD",
            Placement = adInfo.Placement,
            AdNetwork = adInfo.NetworkName,
            AdFormat = adInfo.AdFormat,
        };
        // Signal and analytics share the same event object, and signal subscribers are called on
        // before analytics gets it.
        signalBus.Fire(new AdRevenueSignal(revenueEvent));
        analyticServices.Track(revenueEvent);
    }
}
