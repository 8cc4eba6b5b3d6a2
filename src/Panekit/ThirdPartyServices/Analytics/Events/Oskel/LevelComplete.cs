/*
 * Holds a completed level and the time spent; its class name is also a key in the Merrow set's
 * AppsFlyer renames.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Oskel;

/// <summary>An event of the Oskel set.</summary>
public sealed class LevelComplete : IEvent
{
    public int Level;
    public int TimeSpent;

    public LevelComplete(int Level, int TimeSpent)
    {
        this.Level = Level;
        this.TimeSpent = TimeSpent;
    }
}
