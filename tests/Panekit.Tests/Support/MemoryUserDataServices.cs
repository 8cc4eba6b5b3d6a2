using Keelstone.Utilities.LogService;
using Keelstone.Utilities.UserData;
using Keelstone.Utilities.Utils;

namespace Panekit.Tests.Support;

/// <summary>The user-data persistence over a map of key to text, with the store's JSON profile over a test registry.</summary>
public sealed class MemoryUserDataServices(ILogService log, DerivedTypeRegistry registry)
    : BaseHandleUserDataServices(log, CreateJsonSetting(new RegisteredTypeBinder(registry)))
{
    public Dictionary<string, string> Store { get; } = new();

    /// <summary>Writes of records so far; keeping an unreadable text aside is not counted.</summary>
    public int SaveCount { get; private set; }

    protected override Task SaveJsons(IReadOnlyList<(string Key, string Json)> values)
    {
        if (!values.All(v => v.Key.Contains(BackupSuffix, StringComparison.Ordinal))) SaveCount++;
        foreach (var (key, json) in values) Store[key] = json;
        return Task.CompletedTask;
    }

    protected override Task<IReadOnlyList<string>> LoadJsons(IReadOnlyList<string> keys) =>
        Task.FromResult<IReadOnlyList<string>>(keys.Select(k => Store.GetValueOrDefault(k, "")).ToArray());
}
