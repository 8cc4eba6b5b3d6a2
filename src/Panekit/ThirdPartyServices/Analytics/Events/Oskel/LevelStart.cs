/*
 * Holds the started level and the gold as text, so an int balance must be converted before it is
 * passed.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Oskel;

/// <summary>An event of the Oskel set.</summary>
public sealed class LevelStart : IEvent
{
    public int Level;
    public string Gold;

    public LevelStart(int Level, string Gold)
    {
        this.Level = Level;
        this.Gold = Gold;
    }
}
