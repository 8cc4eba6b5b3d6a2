/*
 * Pairs a level with the time spent on it; the analytics handler asks for a first win only when
 * the level's win count is 1.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.CommonEvents;

/// <summary>An event of the common set.</summary>
public sealed class FirstWin : IEvent
{
    public int level;
    public int timeSpent;

    public FirstWin(int level, int timeSpent)
    {
        this.level = level;
        this.timeSpent = timeSpent;
    }
}
