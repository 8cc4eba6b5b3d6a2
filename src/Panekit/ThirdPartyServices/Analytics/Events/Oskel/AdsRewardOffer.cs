using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Oskel;

/// <summary>An event of the Oskel set.</summary>
public sealed class AdsRewardOffer : IEvent
{
    public string Placement;

    public AdsRewardOffer(string Placement)
    {
        this.Placement = Placement;
    }
}
