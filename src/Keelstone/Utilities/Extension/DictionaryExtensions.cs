namespace Keelstone.Utilities.Extension;

/// <summary>Find-or-create on maps.</summary>
public static class DictionaryExtensions
{
    /// <summary>
    /// The value under <paramref name="key"/>; when the key is missing, <paramref name="valueFunc"/> is called once
    /// and its result is added first. The value is always read back through the map's indexer.
    /// </summary>
    public static T GetOrAdd<T, TK>(this IDictionary<TK, T> dictionary, TK key, Func<T> valueFunc)
    {
        if (!dictionary.ContainsKey(key)) dictionary.Add(key, valueFunc());
        return dictionary[key];
    }

    /// <summary>
    /// The same with a factory that has to be awaited. The presence test is made once, before the wait, and
    /// requests are not joined: when the key was added during the wait (for example by a second request for the
    /// same key that finished first), this request fails with the map's duplicate-key error and the map keeps the
    /// value added first. Any failure ends the returned task and leaves the map unchanged by this call.
    /// </summary>
    public static async Task<TValue> GetOrAdd<TKey, TValue>(
        this IDictionary<TKey, TValue> dictionary, TKey key, Func<Task<TValue>> valueFunc)
    {
        if (dictionary.ContainsKey(key)) return dictionary[key];
        var value = await valueFunc();
        dictionary.Add(key, value);
        return dictionary[key];
    }
}
