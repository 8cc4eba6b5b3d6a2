namespace Panekit.Signals;

/// <summary>A level was won or lost; <see cref="CurrentIdToValue"/> is none when the level controller fires it.</summary>
public sealed class LevelEndedSignal
{
    public int Level { get; set; }

    public bool IsWin { get; set; }

    public int Time { get; set; }

    public Dictionary<string, int>? CurrentIdToValue { get; set; }
}
