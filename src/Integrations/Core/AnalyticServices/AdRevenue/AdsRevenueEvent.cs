/*
 * Holds one impression's revenue facts as public fields, whose names BaseTracker turns into
 * parameter names by default.
 */
namespace Integrations.Core.AnalyticServices.AdRevenue;

/// <summary>One paid ad impression.</summary>
public class AdsRevenueEvent : IEvent
{
    public string? AdsRevenueSourceId;
    public string? AdNetwork;
    public string? AdUnit;
    public string? AdFormat;
    public string? Placement;
    public string? Currency;

    /// <summary>In currency units.</summary>
    public double Revenue;
}
