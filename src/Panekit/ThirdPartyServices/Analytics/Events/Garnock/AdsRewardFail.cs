/*
 * Carries a failed rewarded ad's placement and message; both are strings, so the argument order is
 * not checked by the compiler.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Garnock;

/// <summary>An event of the Garnock set.</summary>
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
