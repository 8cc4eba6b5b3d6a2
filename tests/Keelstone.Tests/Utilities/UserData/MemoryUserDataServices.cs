/*
 * Supplies the two storage steps its base class needs, SaveJsons and LoadJsons, from a dictionary,
 * so a test can seed and inspect the stored text directly. Both return finished tasks, as the
 * Completed helpers require.
 */
using Keelstone.Utilities.LogService;
using Keelstone.Utilities.UserData;
using Keelstone.Utilities.Utils;

namespace Keelstone.Tests.Utilities.UserData;

/// <summary>The persistence over an in-memory store that records each write call (one call is one flush).</summary>
public sealed class MemoryUserDataServices(ILogService log, DerivedTypeRegistry registry)
    : BaseHandleUserDataServices(log, CreateJsonSetting(new RegisteredTypeBinder(registry)))
{
    public Dictionary<string, string> Store { get; } = new();

    /// <summary>
    /// Holds the keys of each SaveJsons call in the order given; a call without values adds an
    /// empty array.
    /// </summary>
    public List<string[]> Writes { get; } = new();

    protected override Task SaveJsons(IReadOnlyList<(string Key, string Json)> values)
    {
        Writes.Add(values.Select(v => v.Key).ToArray());
        foreach (var (key, json) in values) Store[key] = json;
        return Task.CompletedTask;
    }

    /// <summary>
    /// Answers line up with the keys by index, and a key without stored text gives an empty text.
    /// </summary>
    protected override Task<IReadOnlyList<string>> LoadJsons(IReadOnlyList<string> keys) =>
        Task.FromResult<IReadOnlyList<string>>(keys.Select(k => Store.GetValueOrDefault(k, "")).ToArray());
}
