using System.Globalization;

namespace Integrations.Core.Configs;

/// <summary>
/// Parses remote and default texts. Numbers use the invariant culture: the texts are authored that way, and a device
/// set to a comma-decimal language must not read "0.5" as 5.
/// </summary>
public static class RemoteValueText
{
    public static bool TryParseBool(string? text, out bool value) => bool.TryParse(text, out value);

    public static bool TryParseInt(string? text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static bool TryParseLong(string? text, out long value) => long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static bool TryParseFloat(string? text, out float value) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    public static bool TryParseDouble(string? text, out double value) => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
