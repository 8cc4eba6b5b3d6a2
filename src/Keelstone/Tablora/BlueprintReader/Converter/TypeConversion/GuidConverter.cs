namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>The platform's GUID forms; invalid text fails with a format error rather than falling back to JSON.</summary>
public sealed class GuidConverter : DefaultTypeConverter
{
    public override object? ConvertFromString(string? text, Type typeInfo) =>
        text is null ? base.ConvertFromString(text, typeInfo) : Guid.Parse(text);
}
