namespace Panekit.Utils;

public static class DictionaryExtensions
{
    /// <summary>The key's value, adding a default-constructed one under the key first when it is missing.</summary>
    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key) where TValue : new()
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        if (!dictionary.TryGetValue(key, out var value)) dictionary.Add(key, value = new TValue());
        return value;
    }
}
