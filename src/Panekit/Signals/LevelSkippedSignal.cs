/*
 * Carries a level number and a time, both 0 unless the sender sets them.
 */
namespace Panekit.Signals;

public sealed class LevelSkippedSignal
{
    public int Level { get; set; }

    public int Time { get; set; }
}
