/*
 * Holds a skipped level and its time; the Merrow set borrows this record for its own skipped
 * levels.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Oskel;

/// <summary>An event of the Oskel set.</summary>
public sealed class LevelSkipped : IEvent
{
    public int Level;
    public int Time;

    public LevelSkipped(int Level, int Time)
    {
        this.Level = Level;
        this.Time = Time;
    }
}
