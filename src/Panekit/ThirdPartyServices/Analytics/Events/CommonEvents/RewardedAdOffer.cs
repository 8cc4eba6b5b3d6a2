using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.CommonEvents;

/// <summary>An event of the common set; the placement parameter is sent as "placememt", the name the reports know.</summary>
public sealed class RewardedAdOffer : IEvent
{
    public string placememt;

    public RewardedAdOffer(string placememt)
    {
        this.placememt = placememt;
    }
}
