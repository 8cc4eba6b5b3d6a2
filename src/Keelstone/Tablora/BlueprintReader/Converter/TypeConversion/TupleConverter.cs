using System.Runtime.CompilerServices;

namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>
/// Base of the pair and triple cells: parts separated by <see cref="DelimiterPair"/>, each read by the converter of
/// its type argument; further parts are ignored and an empty cell gives no value.
/// </summary>
public abstract class TupleConverter(int arity, char delimiterPair, TypeConverterCache? cache) : ContainerConverter(cache)
{
    public char DelimiterPair => delimiterPair;

    public override object? ConvertFromString(string? text, Type typeInfo)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var itemTypes = ItemTypes(typeInfo);
        var parts = text.Split(delimiterPair);
        var items = new object?[arity];
        for (var i = 0; i < arity; i++) items[i] = ReadPart(Part(parts, i, text), itemTypes[i]);
        return Activator.CreateInstance(typeInfo, items);
    }

    public override string? ConvertToString(object? value, Type typeInfo)
    {
        if (value is not ITuple tuple) return null;
        var itemTypes = ItemTypes(typeInfo);
        return string.Join(delimiterPair, Enumerable.Range(0, arity).Select(i => WritePart(tuple[i], itemTypes[i])));
    }

    private Type[] ItemTypes(Type typeInfo)
    {
        var arguments = typeInfo.IsGenericType ? typeInfo.GetGenericArguments() : [];
        return arguments.Length == arity
            ? arguments
            : throw new ArgumentException($"{typeInfo.FullName} is not a tuple of {arity} parts.", nameof(typeInfo));
    }
}
