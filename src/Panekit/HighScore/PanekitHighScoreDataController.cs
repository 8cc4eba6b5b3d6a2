using System.Globalization;
using Engine.Signals;
using Panekit.Models;
using Panekit.Utils;

namespace Panekit.HighScore;

/// <summary>
/// Keeps the three best scores of the current UTC day, week (from Sunday), month, year and of all time, per
/// leaderboard key, and announces each new best. Saved with the other records, never by itself.
/// </summary>
public sealed class PanekitHighScoreDataController : IPanekitControllerData
{
    public const string DEFAULT_KEY = "DEFAULT";
    public const int MAX_HIGH_SCORES = 3;

    private readonly PanekitHighScoreData _panekitHighScoreData;
    private readonly SignalBus _signalBus;
    private readonly IUtcClock _utcClock;

    /// <param name="utcClock">The engine's clock when none is given.</param>
    public PanekitHighScoreDataController(PanekitHighScoreData panekitHighScoreData, SignalBus signalBus, IUtcClock? utcClock = null)
    {
        _panekitHighScoreData = panekitHighScoreData ?? throw new ArgumentNullException(nameof(panekitHighScoreData));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _utcClock = utcClock ?? UtcClock.Instance;
    }

    /// <summary>The start of the current period by the engine's UTC clock.</summary>
    /// <exception cref="ArgumentOutOfRangeException">"type" is no period.</exception>
    public static DateTime GetCurrentTime(HighScoreType type) => GetCurrentTime(type, UtcClock.Instance.UtcNow);

    /// <summary>The start of the period holding <paramref name="utcNow"/>: its UTC midnight, Sunday, 1st of the month, 1 January, or the earliest date for all time.</summary>
    /// <exception cref="ArgumentOutOfRangeException">"type" is no period.</exception>
    public static DateTime GetCurrentTime(HighScoreType type, DateTime utcNow)
    {
        var today = utcNow.ToUniversalTime().Date;
        return type switch
        {
            HighScoreType.Daily => today,
            HighScoreType.Weekly => today.GetFirstDayOfWeek(CultureInfo.InvariantCulture),
            HighScoreType.Monthly => today.GetFirstDayOfMonth(),
            HighScoreType.Yearly => today.GetFirstDayOfYear(),
            HighScoreType.AllTime => DateTime.MinValue,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
    }

    /// <summary>
    /// Places the score in the current period's list, keeping the best three; a score that takes first place, ties
    /// included, fires <see cref="NewHighScoreSignal"/>.
    /// </summary>
    public void SubmitScore(string key, HighScoreType type, int score)
    {
        var scores = CurrentList(key, type);
        var position = scores.FindIndex(s => s <= score);
        if (position < 0) position = scores.Count;
        scores.Insert(position, score);
        if (scores.Count > MAX_HIGH_SCORES) scores.RemoveAt(scores.Count - 1);
        if (position == 0) _signalBus.Fire(new NewHighScoreSignal(key, type, scores.Count > 1 ? scores[1] : 0, score));
    }

    /// <summary>Submits the score to every period, day first.</summary>
    public void SubmitScore(string key, int score)
    {
        foreach (var type in Enum.GetValues<HighScoreType>()) SubmitScore(key, type, score);
    }

    /// <summary>The current period's scores, best first; reading creates the empty entries.</summary>
    public IReadOnlyList<int> GetAllHighScores(string key, HighScoreType type) => CurrentList(key, type);

    /// <summary>The current period's best, 0 before any score.</summary>
    public int GetHighScore(string key, HighScoreType type)
    {
        var scores = CurrentList(key, type);
        return scores.Count == 0 ? 0 : scores[0];
    }

    public void SubmitScore(HighScoreType type, int score) => SubmitScore(DEFAULT_KEY, type, score);

    public void SubmitScore(int score) => SubmitScore(DEFAULT_KEY, score);

    public IReadOnlyList<int> GetAllHighScores(HighScoreType type) => GetAllHighScores(DEFAULT_KEY, type);

    public int GetHighScore(HighScoreType type) => GetHighScore(DEFAULT_KEY, type);

    private List<int> CurrentList(string key, HighScoreType type)
    {
        var periodStart = GetCurrentTime(type, _utcClock.UtcNow);
        return _panekitHighScoreData[key][type][periodStart];
    }
}
