/*
 * Mutable carrier for one ad's network report; the texts start null and Revenue starts at 0, so an
 * unset revenue reads the same as a reported zero.
 */
namespace Integrations.Core.AdsServices.Models;

/// <summary>What a network tells about one ad.</summary>
public sealed class AdInfo
{
    public string? AdUnitIdentifier { get; set; }

    public string? AdFormat { get; set; }

    public string? NetworkName { get; set; }

    public string? NetworkPlacement { get; set; }

    public string? Placement { get; set; }

    public string? CreativeIdentifier { get; set; }

    public double Revenue { get; set; }

    public string? RevenuePrecision { get; set; }

    public string? DspName { get; set; }
}
