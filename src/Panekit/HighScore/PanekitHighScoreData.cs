using Keelstone.Utilities.UserData;
using Newtonsoft.Json;
using Panekit.Models;
using Panekit.Utils;

namespace Panekit.HighScore;

/// <summary>
/// Best scores by leaderboard key, then by period, then by the period's start (UTC). Reading a missing entry creates
/// it; past periods are kept.
/// </summary>
public sealed class PanekitHighScoreData : IPanekitLocalData
{
    [JsonProperty]
    private Dictionary<string, TypeToTimes> keyToTypes = new(StringComparer.Ordinal);

    public TypeToTimes this[string key] => keyToTypes.GetOrAdd(key);

    Type? IPanekitLocalData.ControllerType => typeof(PanekitHighScoreDataController);

    void ILocalData.Init()
    {
    }
}
