namespace Keelstone.Utilities.Extension;

/// <summary>
/// Copying, first-wins merging, a one-line text form and text-keyed conversions of maps. Every returned map is new,
/// filled in the source's order and using the default equality of its key type; no source is changed.
/// </summary>
public static class DictionaryExtension
{
    /// <summary>A new map with every pair of <paramref name="source"/>; a null source gives an empty map.</summary>
    public static Dictionary<TKey, TValue> Copy<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue>? source)
        where TKey : notnull
    {
        var copy = new Dictionary<TKey, TValue>();
        if (source is null) return copy;
        foreach (var pair in source) copy.Add(pair.Key, pair.Value);
        return copy;
    }

    /// <summary>
    /// The union of <paramref name="source"/> and <paramref name="dictionaries"/> in argument order, the first
    /// occurrence of a key winning. Null maps are skipped.
    /// </summary>
    public static Dictionary<TKey, TValue> Merge<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue>? source,
        params IReadOnlyDictionary<TKey, TValue>?[]? dictionaries) where TKey : notnull
    {
        var result = Copy(source);
        if (dictionaries is null) return result;
        foreach (var dictionary in dictionaries)
        {
            if (dictionary is null) continue;
            var merged = Copy(result);
            foreach (var pair in dictionary)
                if (!result.ContainsKey(pair.Key)) merged.Add(pair.Key, pair.Value);
            result = merged;
        }
        return result;
    }

    /// <summary>"{k1=v1,k2=v2}" in enumeration order; a null key or value writes the empty text. Empty map: "{}".</summary>
    public static string ToDebugString<TKey, TValue>(this IDictionary<TKey, TValue> dictionary)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        return "{" + string.Join(",", dictionary.Select(static pair => $"{pair.Key}={pair.Value}")) + "}";
    }

    /// <summary>
    /// A new map from each key's text form to its value as an object. Two keys with the same text form fail with
    /// the duplicate-key error. A null source gives an empty map.
    /// </summary>
    public static Dictionary<string, object?> ToGeneric<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue>? source)
    {
        var result = new Dictionary<string, object?>();
        if (source is null) return result;
        foreach (var pair in source) result.Add(KeyText(pair.Key), pair.Value);
        return result;
    }

    /// <summary>
    /// A new map from each key's text form to the value's text form (null for a null value). Two keys with the
    /// same text form fail with the duplicate-key error. A null source gives an empty map.
    /// </summary>
    public static Dictionary<string, string?> ToStringVals<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue>? source)
    {
        var result = new Dictionary<string, string?>();
        if (source is null) return result;
        foreach (var pair in source) result.Add(KeyText(pair.Key), pair.Value?.ToString());
        return result;
    }

    /// <summary>
    /// The text form of the value under <paramref name="key"/>; null when the key is missing. A null value has no
    /// text form and fails with a null-reference error.
    /// </summary>
    public static string? TryGetString(this IReadOnlyDictionary<string, object> source, string key) =>
        source.TryGetValue(key, out var value) ? value!.ToString() : null;

    // A key whose text form is null is rejected by the new map's add, as a null key would be.
    private static string KeyText<TKey>(TKey key) => key?.ToString()!;
}
