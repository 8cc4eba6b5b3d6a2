using Engine.Diagnostics;
using Engine.Signals;
using Keelstone.Utilities.LogService;
using Integrations.Core.AnalyticServices;
using Integrations.Core.AnalyticServices.AdRevenue;
using Integrations.Core.AnalyticServices.Trackers;

namespace Integrations.ServiceImplementation.AdjustAnalyticTracker;

/// <summary>
/// Reports to the attribution back end: each event under its final name as the event token with its parameters as
/// callback parameters, and every ad-revenue record as ad revenue, whatever the ignore and include lists say.
/// </summary>
public class AdjustTracker : BaseTracker
{
    // Made before the base constructor, which already runs TrackerSetup.
    private readonly TaskCompletionSource<bool> _trackerReady = new();
    private readonly ILogService _logger;
    private readonly AnalyticsEventCustomizationConfig _analyticsEventCustomizationConfig;

    public AdjustTracker(ILogService logger, SignalBus signalBus, AnalyticConfig analyticConfig, AnalyticsEventCustomizationConfig analyticsEventCustomizationConfig)
        : base(signalBus, analyticConfig)
    {
        _logger = logger ?? throw new ArgumentNullException(nameof(logger));
        _analyticsEventCustomizationConfig = analyticsEventCustomizationConfig ?? throw new ArgumentNullException(nameof(analyticsEventCustomizationConfig));
        if (_analyticsEventCustomizationConfig.CustomEventKeys is not { Count: > 0 })
            _logger.Error("CustomEventKeys is empty, please Init in your ProjectInstaller");
    }

    protected override TaskCompletionSource<bool> TrackerReady => _trackerReady;

    protected override HashSet<Type>? IgnoreEvents => _analyticsEventCustomizationConfig?.IgnoreEvents;

    protected override HashSet<string> IncludeEvents => _analyticsEventCustomizationConfig?.IncludeEvents ?? [];

    protected override Dictionary<string, string>? CustomEventKeys => _analyticsEventCustomizationConfig?.CustomEventKeys;

    protected override Dictionary<Type, EventDelegate>? CustomEventDelegates => new() { [typeof(AdsRevenueEvent)] = TrackAdsRevenue };

    protected override void OnChangedProps(Dictionary<string, object> changedProps)
    {
    }

    protected override void OnEvent(string name, Dictionary<string, object?>? data)
    {
        var adjustEvent = new AdjustEvent(name);
        if (data != null)
        {
            foreach (var (key, value) in data)
            {
                // The device's own number format, as the back end has always received it.
                if (key != null && value != null) adjustEvent.AddCallbackParameter(key, value.ToString() ?? string.Empty);
            }
        }
        Adjust.TrackEvent(adjustEvent);
    }

    protected override Task TrackerSetup()
    {
        if (_trackerReady.Task.IsCompleted) return Task.CompletedTask;
        EngineLog.Info("setting up adjust tracker");
        var environment = analyticConfig.AdjustIsDebug ? AdjustEnvironment.Sandbox : AdjustEnvironment.Production;
        Adjust.Start(new AdjustConfig(analyticConfig.AdjustAppToken, environment) { SendInBackground = true });
        _trackerReady.TrySetResult(true);
        return _trackerReady.Task;
    }

    protected override void SetUserId(string? userId)
    {
    }

    /// <summary>Sends an ad-revenue record as ad revenue; the ad format is not part of it.</summary>
    public void TrackAdsRevenue(IEvent trackedEvent, Dictionary<string, object>? changedProps)
    {
        if (trackedEvent is not AdsRevenueEvent revenue)
        {
            EngineLog.Error("trackedEvent in AdsRevenue is not of correct type");
            return;
        }
        var adRevenue = new AdjustAdRevenue(revenue.AdsRevenueSourceId)
        {
            AdRevenueNetwork = revenue.AdNetwork,
            AdRevenueUnit = revenue.AdUnit,
            AdRevenuePlacement = revenue.Placement,
        };
        adRevenue.SetRevenue(revenue.Revenue, revenue.Currency);
        Adjust.TrackAdRevenue(adRevenue);
    }
}
