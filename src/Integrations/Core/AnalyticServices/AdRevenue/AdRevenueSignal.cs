namespace Integrations.Core.AnalyticServices.AdRevenue;

/// <summary>Fired by the ad services for every paid impression, before they track it.</summary>
public sealed class AdRevenueSignal
{
    public AdRevenueSignal(AdsRevenueEvent adsRevenueEvent) => AdsRevenueEvent = adsRevenueEvent;

    public AdsRevenueEvent AdsRevenueEvent { get; }
}
