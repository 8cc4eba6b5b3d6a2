using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.CommonEvents;

/// <summary>An event of the common set; the placement parameter is sent as "placememt", the name the reports know.</summary>
public sealed class InterstitialAdDisplayed : IEvent
{
    public string placememt;
    public int level;

    public InterstitialAdDisplayed(string placememt, int level)
    {
        this.placememt = placememt;
        this.level = level;
    }
}
