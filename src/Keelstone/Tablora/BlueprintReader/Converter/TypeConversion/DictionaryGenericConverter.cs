using System.Collections;

namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>
/// A map cell "k:v,k:v": entries separated by <see cref="DelimiterItem"/>, key and value by
/// <see cref="DelimiterPair"/>. An entry without its value fails as a missing part, a repeated key as a duplicate.
/// </summary>
public sealed class DictionaryGenericConverter(char delimiterItem = ',', char delimiterPair = ':', TypeConverterCache? cache = null)
    : ContainerConverter(cache)
{
    public char DelimiterItem => delimiterItem;

    public char DelimiterPair => delimiterPair;

    public override object? ConvertFromString(string? text, Type typeInfo)
    {
        var (keyType, valueType) = KeyAndValueTypes(typeInfo);
        var map = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(keyType, valueType))!;
        if (string.IsNullOrEmpty(text)) return map;
        foreach (var entry in text.Split(delimiterItem))
        {
            var parts = entry.Split(delimiterPair);
            // A key that converts to no value fails in Add instead of turning into a default key.
            var key = ReadRawPart(Part(parts, 0, entry), keyType);
            var value = ReadPart(Part(parts, 1, entry), valueType);
            map.Add(key!, value);
        }
        return map;
    }

    public override string? ConvertToString(object? value, Type typeInfo)
    {
        if (value is not IDictionary map) return null;
        var (keyType, valueType) = KeyAndValueTypes(typeInfo);
        var entries = new List<string>();
        // The dictionary enumerator, not the sequence one: generic maps enumerate key-value pairs as a sequence.
        var enumerator = map.GetEnumerator();
        while (enumerator.MoveNext()) entries.Add(WritePart(enumerator.Key, keyType) + delimiterPair + WritePart(enumerator.Value, valueType));
        return string.Join(delimiterItem, entries);
    }

    private static (Type Key, Type Value) KeyAndValueTypes(Type typeInfo)
    {
        var arguments = typeInfo.IsGenericType ? typeInfo.GetGenericArguments() : [];
        return arguments.Length == 2
            ? (arguments[0], arguments[1])
            : throw new ArgumentException($"{typeInfo.FullName} has no key and value types for a map cell.", nameof(typeInfo));
    }
}
