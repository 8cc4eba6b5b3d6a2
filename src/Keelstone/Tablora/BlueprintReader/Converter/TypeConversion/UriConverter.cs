namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>An absolute URI; anything else goes to JSON.</summary>
public sealed class UriConverter : DefaultTypeConverter
{
    public override object? ConvertFromString(string? text, Type typeInfo) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) ? uri : base.ConvertFromString(text, typeInfo);
}
