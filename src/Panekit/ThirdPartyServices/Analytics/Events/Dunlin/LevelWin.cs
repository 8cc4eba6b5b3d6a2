/*
 * Holds a won level and its time, in a field named time where the common record has timeSpent.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Dunlin;

/// <summary>An event of the Dunlin set.</summary>
public sealed class LevelWin : IEvent
{
    public int level;
    public int time;

    public LevelWin(int level, int time)
    {
        this.level = level;
        this.time = time;
    }
}
