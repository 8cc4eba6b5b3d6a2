using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.CommonEvents;

/// <summary>An event of the common set.</summary>
public sealed class AppOpenFullScreenContentClosed : IEvent
{
}
