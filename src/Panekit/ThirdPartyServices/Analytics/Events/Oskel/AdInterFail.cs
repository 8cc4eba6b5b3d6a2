using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Oskel;

/// <summary>An event of the Oskel set.</summary>
public sealed class AdInterFail : IEvent
{
    public string errormsg;

    public AdInterFail(string errormsg)
    {
        this.errormsg = errormsg;
    }
}
