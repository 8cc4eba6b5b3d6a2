namespace Integrations.Core.AnalyticServices.AdRevenue;

/// <summary>Revenue source names and attribution options as the attribution back end spells them.</summary>
public static class AdRevenueConstants
{
    public const string AdjustUrlStrategyChina = "china";
    public const string AdjustUrlStrategyIndia = "india";
    public const string AdjustUrlStrategyCn = "cn";
    public const string AdjustDataResidencyEU = "data-residency-eu";
    public const string AdjustDataResidencyTR = "data-residency-tr";
    public const string AdjustDataResidencyUS = "data-residency-us";

    /// <summary>The mediation network's revenue.</summary>
    public const string ARSourceAppLovinMAX = "applovin_max_sdk";

    /// <summary>The backfill network's revenue.</summary>
    public const string ARSourceAdMob = "admob_sdk";

    public const string ARSourceMopub = "mopub";
    public const string ARSourceIronSource = "ironsource_sdk";
    public const string ARSourceAdmost = "admost_sdk";
    public const string ARSourceHeliumChartboost = "helium_chartboost_sdk";
    public const string ARSourcePublisher = "publisher_sdk";
}
