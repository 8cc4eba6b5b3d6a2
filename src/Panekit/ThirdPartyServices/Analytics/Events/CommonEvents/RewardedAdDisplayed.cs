using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.CommonEvents;

/// <summary>An event of the common set; the placement parameter is sent as "placememt", the name the reports know.</summary>
public sealed class RewardedAdDisplayed : IEvent
{
    public string placememt;
    public int level;

    public RewardedAdDisplayed(string placememt, int level)
    {
        this.placememt = placememt;
        this.level = level;
    }
}
