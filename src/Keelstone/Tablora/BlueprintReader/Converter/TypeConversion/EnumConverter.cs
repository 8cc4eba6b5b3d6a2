namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>
/// An enumeration by its case-sensitive member name, a comma-separated list of names for flags, or a number;
/// anything else goes to JSON.
/// </summary>
public sealed class EnumConverter : DefaultTypeConverter
{
    public override object? ConvertFromString(string? text, Type typeInfo) =>
        typeInfo.IsEnum && Enum.TryParse(typeInfo, text, ignoreCase: false, out var value) ? value : base.ConvertFromString(text, typeInfo);

    public override string? ConvertToString(object? value, Type typeInfo) => value is null ? string.Empty : value.ToString();
}
