namespace Integrations.ServiceImplementation.ApplovinAds.StandIn;

/// <summary>What the mediation SDK tells about one ad; <see cref="Revenue"/> is in dollars.</summary>
public sealed class MaxAdInfo
{
    public string AdUnitIdentifier { get; init; } = string.Empty;

    /// <summary>"BANNER", "MREC", "INTER", "REWARDED" or "APPOPEN".</summary>
    public string AdFormat { get; init; } = string.Empty;

    public string NetworkName { get; init; } = string.Empty;

    public string NetworkPlacement { get; init; } = string.Empty;

    /// <summary>The placement given to the show call; the empty text when none was.</summary>
    public string Placement { get; init; } = string.Empty;

    public string CreativeIdentifier { get; init; } = string.Empty;

    public double Revenue { get; init; }

    public string RevenuePrecision { get; init; } = "exact";
}
