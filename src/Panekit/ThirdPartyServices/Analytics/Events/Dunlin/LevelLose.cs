/*
 * Holds a lost level and its time, in a field named time where the common record has timeSpent.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Dunlin;

/// <summary>An event of the Dunlin set.</summary>
public sealed class LevelLose : IEvent
{
    public int level;
    public int time;

    public LevelLose(int level, int time)
    {
        this.level = level;
        this.time = time;
    }
}
