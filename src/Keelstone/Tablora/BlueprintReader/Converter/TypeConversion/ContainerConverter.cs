namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>
/// Base of the converters that split a cell and convert each part with the converter a cache gives for the part's
/// type. Parts are never trimmed, and the first failing part ends the cell.
/// </summary>
public abstract class ContainerConverter : DefaultTypeConverter
{
    private readonly TypeConverterCache? _cache;

    /// <param name="cache">The cache for element converters; none means the shared cache of <see cref="CsvHelper"/>.</param>
    protected ContainerConverter(TypeConverterCache? cache) => _cache = cache;

    // Looked up at use, because the shared cache creates some of these converters while it is being built.
    protected TypeConverterCache Cache => _cache ?? CsvHelper.TypeConverterCache;

    /// <summary>A part as its converter reads it; no value stays none.</summary>
    protected object? ReadRawPart(string part, Type type) => Cache.GetConverter(type).ConvertFromString(part, type);

    /// <summary>A part to store in a container: no value becomes the type's empty value.</summary>
    protected object? ReadPart(string part, Type type) => ReadRawPart(part, type) ?? DefaultOf(type);

    protected string WritePart(object? value, Type type) => Cache.GetConverter(type).ConvertToString(value, type) ?? string.Empty;

    /// <summary>The part a container needs; a cell that lacks it fails as a missing field.</summary>
    protected static string Part(string[] parts, int index, string? cell) => index < parts.Length
        ? parts[index]
        : throw new IndexOutOfRangeException($"The cell '{cell}' has {parts.Length} part(s); part {index + 1} is missing.");

    protected static object? DefaultOf(Type type) => type.IsValueType && Nullable.GetUnderlyingType(type) is null ? Activator.CreateInstance(type) : null;
}
