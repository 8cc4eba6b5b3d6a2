/*
 * Holds a level and a restart flag, which the Merrow set makes true when the level's stored status
 * is Passed.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Merrow;

/// <summary>An event of the Merrow set.</summary>
public sealed class LevelStart : IEvent
{
    public int level;
    public bool restart;

    public LevelStart(int level, bool restart)
    {
        this.level = level;
        this.restart = restart;
    }
}
