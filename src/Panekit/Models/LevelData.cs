/*
 * Holds one level's mutable progress: the constructor copies its arguments into public fields
 * without checking them, and the three counts start at zero unless the caller passes other values.
 */
namespace Panekit.Models;

/// <summary>One level's progress.</summary>
public sealed class LevelData
{
    public int Level;

    public Status LevelStatus;

    public int StarCount;

    public int LoseCount;

    public int WinCount;

    public LevelData(int level, Status status, int loseCount = 0, int winCount = 0, int starCount = 0)
    {
        Level = level;
        LevelStatus = status;
        LoseCount = loseCount;
        WinCount = winCount;
        StarCount = starCount;
    }

    public enum Status
    {
        Locked = 0,
        Passed = 1,
        Skipped = 2,
    }
}
