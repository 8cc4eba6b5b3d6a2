using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Oskel;

/// <summary>An event of the Oskel set.</summary>
public sealed class AdsRewardEligible : IEvent
{
    public string placement;

    public AdsRewardEligible(string placement)
    {
        this.placement = placement;
    }
}
