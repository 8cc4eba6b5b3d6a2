namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>An optional value type: an empty cell is no value, anything else is read as the wrapped type.</summary>
public sealed class NullableConverter : DefaultTypeConverter
{
    /// <exception cref="ArgumentException">The type is not an optional value type.</exception>
    public NullableConverter(Type type, TypeConverterCache typeConverterFactory)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(typeConverterFactory);
        NullableType = type;
        UnderlyingType = Nullable.GetUnderlyingType(type) ?? throw new ArgumentException("type is not a nullable type.");
        UnderlyingTypeConverter = typeConverterFactory.GetConverter(UnderlyingType);
    }

    public Type NullableType { get; }

    public Type UnderlyingType { get; }

    public ITypeConverter UnderlyingTypeConverter { get; }

    public override object? ConvertFromString(string? text, Type typeInfo) =>
        string.IsNullOrEmpty(text) ? null : UnderlyingTypeConverter.ConvertFromString(text, UnderlyingType);

    public override string? ConvertToString(object? value, Type typeInfo) => UnderlyingTypeConverter.ConvertToString(value, UnderlyingType);
}
