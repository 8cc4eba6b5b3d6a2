namespace Panekit.HighScore;

/// <summary>The calendar periods a high score is kept for, all in UTC.</summary>
public enum HighScoreType
{
    Daily = 0,
    Weekly = 1,
    Monthly = 2,
    Yearly = 3,
    AllTime = 4,
}
