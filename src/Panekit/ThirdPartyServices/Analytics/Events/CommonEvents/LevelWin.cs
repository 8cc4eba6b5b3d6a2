/*
 * Holds a won level's number and the time spent, with no field for the win count an event set also
 * receives.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.CommonEvents;

/// <summary>An event of the common set.</summary>
public sealed class LevelWin : IEvent
{
    public int level;
    public int timeSpent;

    public LevelWin(int level, int timeSpent)
    {
        this.level = level;
        this.timeSpent = timeSpent;
    }
}
