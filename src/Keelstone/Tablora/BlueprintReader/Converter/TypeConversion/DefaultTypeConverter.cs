using Keelstone.Utilities.Utils;
using Newtonsoft.Json;

namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>
/// The JSON fallback: a cell may always hold the JSON form of its value. Scalar converters hand text they cannot
/// parse to this class. "$type" in a cell may only name classes that <see cref="RegisteredTypeBinder"/> trusts,
/// because table text can come from a downloaded archive.
/// </summary>
public class DefaultTypeConverter : ITypeConverter
{
    /// <summary>The settings of every fallback read and write; created once and only read afterwards.</summary>
    public static JsonSerializerSettings JsonSetting { get; } = new()
    {
        TypeNameHandling = TypeNameHandling.Auto,
        TypeNameAssemblyFormatHandling = TypeNameAssemblyFormatHandling.Simple,
        SerializationBinder = RegisteredTypeBinder.Shared,
    };

    public virtual object? ConvertFromString(string? text, Type typeInfo)
    {
        object? value;
        try
        {
            value = JsonConvert.DeserializeObject(text ?? string.Empty, typeInfo, JsonSetting);
        }
        catch (Exception)
        {
            // The JSON reader's own error is not attached: the message already names the text and the type.
            throw ConversionFailed(text, typeInfo);
        }
        // No JSON value at all (empty text) is only acceptable where the type can be empty.
        if (value is null && typeInfo.IsValueType && Nullable.GetUnderlyingType(typeInfo) is null) throw ConversionFailed(text, typeInfo);
        return value;
    }

    public virtual string? ConvertToString(object? value, Type typeInfo) =>
        value is null ? string.Empty : JsonConvert.SerializeObject(value, JsonSetting);

    /// <summary>The error of a cell that neither its converter nor the JSON fallback can read.</summary>
    protected static Exception ConversionFailed(string? text, Type typeInfo) => new TypeConversionException(
        "The conversion cannot be performed." + Environment.NewLine + "    Text: '" + text + "'" + Environment.NewLine +
        "    MemberType: " + typeInfo.FullName + Environment.NewLine);
}
