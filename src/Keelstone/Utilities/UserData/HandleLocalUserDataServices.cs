using Engine.Injection;
using Engine.Preferences;
using Keelstone.Utilities.LogService;
using Newtonsoft.Json;

namespace Keelstone.Utilities.UserData;

/// <summary>
/// The user-data persistence over the engine's preference store. Both steps finish before they return, so every
/// operation has done its work when its task is handed back, even to a caller that does not wait.
/// </summary>
public sealed class HandleLocalUserDataServices : BaseHandleUserDataServices
{
    private readonly PreferenceStore _store;

    [Inject]
    public HandleLocalUserDataServices(ILogService logService, PreferenceStore store)
        : base(logService)
    {
        _store = store ?? throw new ArgumentNullException(nameof(store));
    }

    /// <summary>The same over a serializer configuration of its own (for example a binder over another registry).</summary>
    public HandleLocalUserDataServices(ILogService logService, PreferenceStore store, JsonSerializerSettings jsonSetting)
        : base(logService, jsonSetting)
    {
        _store = store ?? throw new ArgumentNullException(nameof(store));
    }

    /// <summary>Sets every pair, then flushes the store once; a store that could not write fails the task.</summary>
    protected override Task SaveJsons(IReadOnlyList<(string Key, string Json)> values)
    {
        foreach (var (key, json) in values) _store.SetString(key, json);
        // The store keeps the values in memory and logs the disk error; the caller must not report success.
        return _store.Save()
            ? Task.CompletedTask
            : Task.FromException(new IOException($"The preference store could not write to {_store.FilePath}."));
    }

    protected override Task<IReadOnlyList<string>> LoadJsons(IReadOnlyList<string> keys) =>
        Task.FromResult<IReadOnlyList<string>>(keys.Select(k => _store.GetString(k)).ToArray());
}
