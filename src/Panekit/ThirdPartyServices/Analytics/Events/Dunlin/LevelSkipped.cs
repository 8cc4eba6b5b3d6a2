/*
 * Holds a skipped level and its time in lower-case fields, where the Oskel record of this name
 * capitalises them.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Dunlin;

/// <summary>An event of the Dunlin set.</summary>
public sealed class LevelSkipped : IEvent
{
    public int level;
    public int time;

    public LevelSkipped(int level, int time)
    {
        this.level = level;
        this.time = time;
    }
}
