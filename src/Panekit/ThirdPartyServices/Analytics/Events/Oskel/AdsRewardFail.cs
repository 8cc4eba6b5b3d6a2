/*
 * Carries a failed rewarded ad's placement and message; the Merrow set's AppsFlyer configuration
 * lists this type among its ignored events.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Oskel;

/// <summary>An event of the Oskel set.</summary>
public sealed class AdsRewardFail : IEvent
{
    public string Placement;
    public string Message;

    public AdsRewardFail(string Placement, string Message)
    {
        this.Placement = Placement;
        this.Message = Message;
    }
}
