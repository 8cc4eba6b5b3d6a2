using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.CommonEvents;

/// <summary>An event of the common set; the placement parameter is sent as "placememt", the name the reports know.</summary>
public sealed class InterstitialAdEligible : IEvent
{
    public string placememt;

    public InterstitialAdEligible(string placememt)
    {
        this.placememt = placememt;
    }
}
