namespace Panekit.HighScore;

/// <summary>A score took first place in a period's list (a tie with the best counts).</summary>
public sealed class NewHighScoreSignal
{
    public NewHighScoreSignal(string key, HighScoreType type, int oldHighScore, int newHighScore)
    {
        Key = key;
        Type = type;
        OldHighScore = oldHighScore;
        NewHighScore = newHighScore;
    }

    public string Key { get; }

    public HighScoreType Type { get; }

    /// <summary>The score now second in the list; 0 when it was the first of the period.</summary>
    public int OldHighScore { get; }

    public int NewHighScore { get; }
}
