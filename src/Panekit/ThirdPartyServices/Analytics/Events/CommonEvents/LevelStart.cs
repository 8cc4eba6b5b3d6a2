/*
 * Holds the level being started and the gold as an int, where the Oskel record of this name takes
 * text.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.CommonEvents;

/// <summary>An event of the common set.</summary>
public sealed class LevelStart : IEvent
{
    public int level;
    public int gold;

    public LevelStart(int level, int gold)
    {
        this.level = level;
        this.gold = gold;
    }
}
