using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Garnock;

/// <summary>An event of the Garnock set.</summary>
public sealed class AdsRewardClick : IEvent
{
    public string Placement;

    public AdsRewardClick(string Placement)
    {
        this.Placement = Placement;
    }
}
