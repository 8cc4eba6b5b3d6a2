using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Oskel;

/// <summary>An event of the Oskel set.</summary>
public sealed class AdsIntersEligible : IEvent
{
    public string placement;

    public AdsIntersEligible(string placement)
    {
        this.placement = placement;
    }
}
