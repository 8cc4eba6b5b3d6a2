using Newtonsoft.Json;

namespace Vornic.Zestrel.AnalyticEvent.AdjustEvents;

/// <summary>
/// The attribution back end's event tokens of the sandbox's three custom events, authored per build in the settings
/// asset "GameConfigs/AdjustEventTokens".
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class AdjustEventTokens
{
    public const string ResourcePath = "GameConfigs/AdjustEventTokens";

    [JsonProperty] private string spawnItemAndroidKey = string.Empty;
    [JsonProperty] private string gameClearAndroidKey = string.Empty;
    [JsonProperty] private string livingClearAndroidKey = string.Empty;

    public string SpawnItemAndroidKey => spawnItemAndroidKey;

    public string GameClearAndroidKey => gameClearAndroidKey;

    public string LivingClearAndroidKey => livingClearAndroidKey;

    /// <summary>Each event's class name to the token it is sent under, in the order the tracker's map lists them.</summary>
    public IEnumerable<(string EventName, string Token)> CustomEventKeys()
    {
        yield return (nameof(SpawnItem), spawnItemAndroidKey);
        yield return (nameof(GameClear), gameClearAndroidKey);
        yield return (nameof(LivingClear), livingClearAndroidKey);
    }
}
