using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Velden;

/// <summary>An event of the Velden set.</summary>
public sealed class FirstOpenEvent : IEvent
{
}
