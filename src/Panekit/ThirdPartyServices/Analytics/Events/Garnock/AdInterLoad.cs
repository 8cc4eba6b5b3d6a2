using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Garnock;

/// <summary>An event of the Garnock set.</summary>
public sealed class AdInterLoad : IEvent
{
    public string Placement;

    public AdInterLoad(string Placement)
    {
        this.Placement = Placement;
    }
}
