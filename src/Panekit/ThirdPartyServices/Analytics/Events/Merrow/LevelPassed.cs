/*
 * Holds a level and the time spent on it; the Merrow set builds it for a win and drops the win
 * count.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Merrow;

/// <summary>An event of the Merrow set.</summary>
public sealed class LevelPassed : IEvent
{
    public int level;
    public int time_spent;

    public LevelPassed(int level, int time_spent)
    {
        this.level = level;
        this.time_spent = time_spent;
    }
}
