using Engine.Injection;
using Integrations.Core.AnalyticServices;

namespace Vornic.Zestrel.Installers;

/// <summary>Starts the analytics service when the project container starts, after every tracker was made.</summary>
public sealed class AnalyticsStarter(IAnalyticServices analyticServices) : IInitializable
{
    public void Initialize() => analyticServices.Start();
}
