using Newtonsoft.Json;
using Panekit.Utils;

namespace Panekit.HighScore;

/// <summary>One period kind's lists by period start, each at most three scores, best first.</summary>
public sealed class TimeToHighScores
{
    [JsonProperty]
    private Dictionary<DateTime, List<int>> timeToHighScores = new();

    public List<int> this[DateTime periodStart] => timeToHighScores.GetOrAdd(periodStart);
}
