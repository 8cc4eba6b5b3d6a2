using Engine.Reactive;
using Keelstone.Utilities.LogService;
using Keelstone.Utilities.Utils;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Keelstone.Utilities.UserData;

/// <summary>
/// The user-data persistence over a storage back end that reads and writes (key, JSON text) pairs. Each record type
/// is one entry under <see cref="KeyOf"/>, its value the record as JSON ("$type" only on polymorphic members, and
/// only naming trusted classes). The cache holds one live instance per key, in the order keys were first added.
/// A stored text that cannot be read never stops a load: it is kept under the key plus ".bak" and the record starts
/// fresh. Main thread only; no locks.
/// </summary>
public abstract class BaseHandleUserDataServices : IHandleUserDataServices
{
    public const string UserDataPrefix = "LD-";
    public const string BackupSuffix = ".bak";
    public const string FailedToLoadData = "Failed to load data ";

    private readonly ILogService _logService;
    private readonly JsonSerializerSettings _jsonSetting;
    private readonly OrderedDictionary<string, ILocalData> _cache = new(StringComparer.Ordinal);

    protected BaseHandleUserDataServices(ILogService logService)
        : this(logService, JsonSetting)
    {
    }

    /// <summary>A back end with its own serializer configuration (another game's binder, tests).</summary>
    protected BaseHandleUserDataServices(ILogService logService, JsonSerializerSettings jsonSetting)
    {
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
        _jsonSetting = jsonSetting ?? throw new ArgumentNullException(nameof(jsonSetting));
    }

    /// <summary>
    /// The classes a stored "$type" may name: every class of <see cref="DerivedTypeRegistry.Shared"/> (records,
    /// settings records, the other registered kinds), plus member classes allowed with
    /// <see cref="RegisteredTypeBinder.Allow"/>.
    /// </summary>
    public static RegisteredTypeBinder TypeBinder { get; } = new(DerivedTypeRegistry.Shared);

    /// <summary>The serializer configuration that every read and write of the store shares.</summary>
    public static JsonSerializerSettings JsonSetting { get; } = CreateJsonSetting(TypeBinder);

    /// <summary>
    /// The store's JSON profile: type names on polymorphic members only, reference loops left out, observable values
    /// as {"Value":x}; everything else at Newtonsoft's defaults (objects filled in place, enums as numbers, dates
    /// keeping their kind, floating numbers with a decimal point).
    /// </summary>
    public static JsonSerializerSettings CreateJsonSetting(ISerializationBinder binder)
    {
        ArgumentNullException.ThrowIfNull(binder);
        return new JsonSerializerSettings
        {
            TypeNameHandling = TypeNameHandling.Auto,
            SerializationBinder = binder,
            ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
            Converters = { new ReactivePropertyJsonConverter() },
        };
    }

    /// <summary>"LD-" followed by the type's short class name (no namespace).</summary>
    public static string KeyOf(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return UserDataPrefix + RuntimeTypeDescriptor.Of(type).ShortName;
    }

    public Task Save<T>(T data, bool force = false) where T : class, ILocalData
    {
        ArgumentNullException.ThrowIfNull(data);
        return SaveCore(KeyOf(typeof(T)), data, force);
    }

    public async Task<T> Load<T>() where T : class, ILocalData
    {
        var record = (await Load([typeof(T)]))[0];
        return record as T ?? throw new InvalidOperationException(
            $"The record cached under {KeyOf(typeof(T))} is a {record?.GetType().FullName}, not a {typeof(T).FullName}: two record types share one short name.");
    }

    public Task<ILocalData?[]> Load(IReadOnlyList<Type> types)
    {
        ArgumentNullException.ThrowIfNull(types);
        var keys = types.Select(KeyOf).ToArray();
        return LoadCore(types, keys);
    }

    public async Task SaveAll()
    {
        var pairs = new List<(string Key, string Json)>(_cache.Count);
        foreach (var (key, record) in _cache)
        {
            _logService.LogWithColor("Saved " + key, LogColor.Green);
            pairs.Add((key, Serialize(record)));
        }
        // Everything is serialised before the first write, so a failing record leaves the store as it was.
        await SaveJsons(pairs);
        _logService.LogWithColor("Saved all data", LogColor.Green);
    }

    public Task ReplaceCachedData(Type type, ILocalData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _cache[KeyOf(type)] = data;
        return Task.CompletedTask;
    }

    /// <summary>Writes the pairs in order and makes them durable.</summary>
    protected abstract Task SaveJsons(IReadOnlyList<(string Key, string Json)> values);

    /// <summary>One text per key, in key order; the empty text for a key without a value.</summary>
    protected abstract Task<IReadOnlyList<string>> LoadJsons(IReadOnlyList<string> keys);

    private async Task SaveCore(string key, ILocalData data, bool force)
    {
        // A record already cached stays the cached one even when another instance is force-saved.
        _cache.TryAdd(key, data);
        if (!force) return;
        var json = Serialize(data);
        await SaveJsons([(key, json)]);
        _logService.LogWithColor("Saved " + key, LogColor.Green);
    }

    private async Task<ILocalData?[]> LoadCore(IReadOnlyList<Type> types, string[] keys)
    {
        var texts = await LoadJsons(keys);
        if (texts.Count != keys.Length) throw new InvalidOperationException($"The store answered {texts.Count} texts for {keys.Length} keys.");
        var results = new ILocalData?[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var key = keys[i];
            if (_cache.TryGetValue(key, out var cached))
            {
                results[i] = cached;
                continue;
            }
            if (!typeof(ILocalData).IsAssignableFrom(types[i]))
            {
                // Nothing is cached for it, so no later save writes a placeholder under its key.
                _logService.Error(FailedToLoadData + key);
                continue;
            }
            var record = await ReadOrCreate(types[i], key, texts[i]);
            _cache.Add(key, record);
            results[i] = record;
            _logService.LogWithColor("Loaded " + key, LogColor.Green);
        }
        return results;
    }

    private async Task<ILocalData> ReadOrCreate(Type type, string key, string text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            try
            {
                // A stored null is treated as nothing stored.
                if (JsonConvert.DeserializeObject(text, type, _jsonSetting) is ILocalData read) return read;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                var keptUnder = await KeepUnreadable(key, text);
                _logService.Error(FailedToLoadData + key);
                _logService.Warning($"{key} could not be read ({e.Message}); {keptUnder}, and the record starts fresh.");
            }
        }
        return CreateFresh(type);
    }

    // The player's data must survive a text this version cannot read: it goes under "<key>.bak" (or the next free
    // "<key>.bak.N" when an older backup holds other text) before the fresh record can be saved over it.
    private async Task<string> KeepUnreadable(string key, string text)
    {
        var backupKey = key + BackupSuffix;
        try
        {
            for (var n = 1; ; n++)
            {
                var existing = (await LoadJsons([backupKey]))[0];
                if (string.IsNullOrEmpty(existing) || existing == text) break;
                backupKey = $"{key}{BackupSuffix}.{n}";
            }
            await SaveJsons([(backupKey, text)]);
            return "its text was kept under " + backupKey;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _logService.Error($"The unreadable text of {key} could not be kept under {backupKey}: {e.Message}");
            return "its text could not be kept";
        }
    }

    private static ILocalData CreateFresh(Type type)
    {
        if (!RuntimeTypeDescriptor.Of(type).CanCreate)
            throw new InvalidOperationException($"The record type {type.FullName} has no parameterless constructor, so it cannot be created fresh.");
        var record = (ILocalData)RuntimeTypeDescriptor.Of(type).CreateInstance();
        record.Init();
        return record;
    }

    private string Serialize(ILocalData record) => JsonConvert.SerializeObject(record, _jsonSetting);
}
