using Newtonsoft.Json;

namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>
/// A cell holding the JSON of <typeparamref name="T"/>, without type names. Registered by tables that store whole
/// objects in a cell; JSON errors reach the caller unchanged.
/// </summary>
public sealed class JsonConverter<T> : DefaultTypeConverter
{
    // Fresh settings rather than the process-wide defaults, so nobody can switch type names on for these cells.
    private static readonly JsonSerializerSettings Settings = new();

    public override object? ConvertFromString(string? text, Type typeInfo) => JsonConvert.DeserializeObject<T>(text ?? string.Empty, Settings);

    public override string? ConvertToString(object? value, Type typeInfo) => JsonConvert.SerializeObject(value, Settings);
}
