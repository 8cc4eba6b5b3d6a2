using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Garnock;

/// <summary>An event of the Garnock set.</summary>
public sealed class AdInterFail : IEvent
{
    public string errormsg;

    public AdInterFail(string errormsg)
    {
        this.errormsg = errormsg;
    }
}
