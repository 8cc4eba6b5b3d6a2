using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Garnock;

/// <summary>An event of the Garnock set.</summary>
public sealed class AdsRewardOffer : IEvent
{
    public string Placement;

    public AdsRewardOffer(string Placement)
    {
        this.Placement = Placement;
    }
}
