using Newtonsoft.Json;
using Panekit.Utils;

namespace Panekit.HighScore;

/// <summary>One leaderboard's periods; written under the period's name.</summary>
public sealed class TypeToTimes
{
    [JsonProperty]
    private Dictionary<HighScoreType, TimeToHighScores> typeToTimes = new();

    public TimeToHighScores this[HighScoreType type] => typeToTimes.GetOrAdd(type);
}
