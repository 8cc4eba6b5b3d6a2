using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Dunlin;

/// <summary>An event of the Dunlin set.</summary>
public sealed class LevelStart : IEvent
{
    public int level;

    public LevelStart(int level)
    {
        this.level = level;
    }
}
