using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Garnock;

/// <summary>An event of the Garnock set.</summary>
public sealed class AdInterCalled : IEvent
{
    public string Placement;

    public AdInterCalled(string Placement)
    {
        this.Placement = Placement;
    }
}
