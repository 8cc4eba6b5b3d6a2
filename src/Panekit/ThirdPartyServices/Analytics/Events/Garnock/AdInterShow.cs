using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Garnock;

/// <summary>An event of the Garnock set.</summary>
public sealed class AdInterShow : IEvent
{
    public string Placement;

    public AdInterShow(string Placement)
    {
        this.Placement = Placement;
    }
}
