/*
 * Carries the level number to subscribers, fixed at construction.
 */
namespace Panekit.Signals;

public sealed class LevelStartedSignal
{
    public LevelStartedSignal(int level) => Level = level;

    public int Level { get; }
}
