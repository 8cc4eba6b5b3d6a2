namespace Keelstone.Tablora.BlueprintReader.Converter;

/// <summary>
/// Turns the text of one cell into a value of a member's type and back. The member type is passed on every call, so
/// one converter can serve a whole kind of type (container converters read their element types from it).
/// </summary>
public interface ITypeConverter
{
    /// <summary>The value of a cell, or none.</summary>
    object? ConvertFromString(string? text, Type typeInfo);

    /// <summary>The cell text of a value; none where a converter has no text for the value.</summary>
    string? ConvertToString(object? value, Type typeInfo);
}
