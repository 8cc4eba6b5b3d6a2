namespace Keelstone.Utilities.UserData;

/// <summary>
/// The player's records in the preference store, one live instance per record type kept in a cache. Main thread only.
/// </summary>
public interface IHandleUserDataServices
{
    /// <summary>
    /// Caches <paramref name="data"/> under <typeparamref name="T"/>'s key when the cache has no entry for it (an
    /// existing entry stays). With <paramref name="force"/> also writes <paramref name="data"/> itself at once.
    /// </summary>
    Task Save<T>(T data, bool force = false) where T : class, ILocalData;

    /// <summary>The cached record of <typeparamref name="T"/>, else one read from the store or created fresh.</summary>
    /// <exception cref="InvalidOperationException">A record had to be created fresh and its class cannot be constructed.</exception>
    Task<T> Load<T>() where T : class, ILocalData;

    /// <summary>
    /// One record per type, in the same order: the cached one, else read from the store, else created fresh with
    /// <see cref="ILocalData.Init"/>. A type that is not a record gives none.
    /// </summary>
    Task<ILocalData?[]> Load(IReadOnlyList<Type> types);

    /// <summary>Writes every cached record under its key, with one flush of the store.</summary>
    Task SaveAll();

    /// <summary>Makes <paramref name="data"/> the cached record of <paramref name="type"/>, keeping its place in the cache order.</summary>
    Task ReplaceCachedData(Type type, ILocalData data);
}
