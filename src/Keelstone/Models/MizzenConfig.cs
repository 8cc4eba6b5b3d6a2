using Engine.Runtime;
using Engine.Diagnostics;
using Newtonsoft.Json;

namespace Keelstone.Models;

/// <summary>
/// The framework's settings asset: one typed record per settings type, asked for by type, so a subsystem never names
/// the others. Loaded once from the packaged resource "GameConfigs/MizzenConfig".
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class MizzenConfig
{
    public const string ResourcePath = "GameConfigs/MizzenConfig";

    [JsonProperty] private string configVersion = string.Empty;
    [JsonProperty] private string apiKey = "MIZZENDEFAULTS";
    [JsonProperty] private string gameName = string.Empty;
    [JsonProperty] private string gameId = "1b70d45a-0a5c-4a1c-97d0-44181ca4bae6";
    [JsonProperty] private List<IGameConfig> gameConfigs = new();

    private Dictionary<Type, IGameConfig>? typeToGameConfig;

    public MizzenConfig()
    {
    }

    /// <summary>An asset holding the given records, enabled as a loaded one is.</summary>
    public MizzenConfig(IEnumerable<IGameConfig> gameConfigs)
    {
        this.gameConfigs = gameConfigs.ToList();
        Enable();
    }

    public string ConfigVersion => configVersion;

    public string APIKey => apiKey;

    public string GameName => gameName;

    public string GameId => gameId;

    /// <summary>Reads the packaged asset; "$type" of its records may name only <paramref name="allowedConfigTypes"/>.</summary>
    public static MizzenConfig Load(ContentStore content, IEnumerable<Type> allowedConfigTypes) =>
        FromJson(content.ReadText(ResourcePath), allowedConfigTypes);

    public static MizzenConfig FromJson(string json, IEnumerable<Type> allowedConfigTypes)
    {
        var serializer = JsonSerializer.Create(SerializerSettings(allowedConfigTypes));
        using var reader = new JsonTextReader(new StringReader(json));
        var config = serializer.Deserialize<MizzenConfig>(reader) ?? throw new JsonSerializationException($"{ResourcePath} holds no settings object.");
        config.Enable();
        return config;
    }

    /// <summary>The asset's JSON, "$type" on each record; the records' types must be among <paramref name="allowedConfigTypes"/>.</summary>
    public string ToJson(IEnumerable<Type> allowedConfigTypes)
    {
        var settings = SerializerSettings(allowedConfigTypes);
        settings.Formatting = Formatting.Indented;
        return JsonConvert.SerializeObject(this, settings);
    }

    /// <summary>
    /// Rebuilds the type map from the records in list order. An empty list leaves the map as it was; a second record
    /// of one type throws, keeping the records added before it.
    /// </summary>
    public void RefreshData()
    {
        if (gameConfigs is null || gameConfigs.Count == 0) return;
        typeToGameConfig = new Dictionary<Type, IGameConfig>();
        foreach (var record in gameConfigs)
        {
            if (record is null) continue;
            typeToGameConfig.Add(record.GetType(), record);
        }
    }

    /// <summary>The record registered under exactly <typeparamref name="T"/>; none (with an information line) otherwise.</summary>
    public T? GetGameConfig<T>() where T : class, IGameConfig
    {
        if (typeToGameConfig != null && typeToGameConfig.TryGetValue(typeof(T), out var record)) return (T)record;
        EngineLog.Info("Don't find any game config with type = " + typeof(T).Name);
        return null;
    }

    public bool HasGameConfig<T>() where T : class, IGameConfig => HasGameConfig(typeof(T));

    public bool HasGameConfig(Type type) => typeToGameConfig != null && typeToGameConfig.ContainsKey(type);

    // The engine's enable hook: an authoring error (a duplicate type) is logged, not thrown to the loader.
    private void Enable()
    {
        try
        {
            RefreshData();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }

    private static JsonSerializerSettings SerializerSettings(IEnumerable<Type> allowedConfigTypes) => new()
    {
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = new GameConfigBinder(allowedConfigTypes),
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };
}
