/*
 * Holds a failed level and its time, in a field named TimeCount where the LevelComplete record has
 * TimeSpent.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Oskel;

/// <summary>An event of the Oskel set.</summary>
public sealed class LevelFail : IEvent
{
    public int Level;
    public int TimeCount;

    public LevelFail(int Level, int TimeCount)
    {
        this.Level = Level;
        this.TimeCount = TimeCount;
    }
}
