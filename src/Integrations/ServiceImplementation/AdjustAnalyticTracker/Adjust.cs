using Engine.Runtime;
using Newtonsoft.Json.Linq;
using Integrations.Core.AnalyticServices.Trackers;

namespace Integrations.ServiceImplementation.AdjustAnalyticTracker;

/// <summary>
/// The offline attribution back end: after <see cref="Start"/> it writes every event and ad-revenue record, with the
/// app token and environment it was started with, as one line of "analytics-adjust.jsonl".
/// </summary>
public static class Adjust
{
    public static readonly StandInOutput Output = new("adjust");

    private static AdjustConfig? _config;

    static Adjust() => EngineRuntime.RegisterStaticReset(() => _config = null);

    /// <summary>The configuration of the last start; none before.</summary>
    public static AdjustConfig? Config => _config;

    public static void Start(AdjustConfig config) => _config = config ?? throw new ArgumentNullException(nameof(config));

    public static void TrackEvent(AdjustEvent adjustEvent)
    {
        ArgumentNullException.ThrowIfNull(adjustEvent);
        var parameters = new JObject();
        foreach (var (key, value) in adjustEvent.CallbackParameters) parameters[key] = value;
        Write(new JObject { ["event_token"] = adjustEvent.EventToken, ["callback_parameters"] = parameters });
    }

    public static void TrackAdRevenue(AdjustAdRevenue adRevenue)
    {
        ArgumentNullException.ThrowIfNull(adRevenue);
        Write(new JObject
        {
            ["ad_revenue"] = adRevenue.Source,
            ["revenue"] = adRevenue.Revenue,
            ["currency"] = adRevenue.Currency,
            ["ad_revenue_network"] = adRevenue.AdRevenueNetwork,
            ["ad_revenue_unit"] = adRevenue.AdRevenueUnit,
            ["ad_revenue_placement"] = adRevenue.AdRevenuePlacement,
        });
    }

    // The real back end drops what it gets before it was started; the stand-in still shows it, marked.
    private static void Write(JObject line)
    {
        var config = _config;
        line["app_token"] = config?.AppToken;
        line["environment"] = config is null ? "not started" : config.Environment.ToString().ToLowerInvariant();
        Output.Write(line);
    }
}
