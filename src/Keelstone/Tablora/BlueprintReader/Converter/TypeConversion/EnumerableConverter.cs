namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>The converter of sequence types that have no converter of their own: every use fails.</summary>
public sealed class EnumerableConverter : DefaultTypeConverter
{
    private const string Message = "Converting IEnumerable types is not supported for a single field. If you want to do this, create your own ITypeConverter and register it in the TypeConverterFactory by calling AddConverter.";

    public override object? ConvertFromString(string? text, Type typeInfo) => throw new NotSupportedException(Message);

    public override string? ConvertToString(object? value, Type typeInfo) => throw new NotSupportedException(Message);
}
