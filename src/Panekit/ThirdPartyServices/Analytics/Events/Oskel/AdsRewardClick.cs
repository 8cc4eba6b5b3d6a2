using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Oskel;

/// <summary>An event of the Oskel set.</summary>
public sealed class AdsRewardClick : IEvent
{
    public string Placement;

    public AdsRewardClick(string Placement)
    {
        this.Placement = Placement;
    }
}
