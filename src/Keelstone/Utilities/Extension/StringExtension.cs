using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Keelstone.Utilities.Extension;

public static class StringExtension
{
    /// <summary>
    /// "_" before every upper-case letter after the first character, then lower-cased with the current culture:
    /// "SpawnItem" gives "spawn_item", "ABTest" gives "a_b_test". Digits, blanks and underscores stay.
    /// </summary>
    public static string ToSnakeCase(this string str)
    {
        var builder = new StringBuilder(str.Length + 8);
        for (var i = 0; i < str.Length; i++)
        {
            var c = str[i];
            if (i > 0 && char.IsUpper(c)) builder.Append('_');
            builder.Append(c);
        }
        return builder.ToString().ToLower(CultureInfo.CurrentCulture);
    }

    /// <summary>The JSON text with the writer's default settings: no type names, no indentation, a reference loop throws.</summary>
    public static string ToJson(this object? obj) => DefaultJson.Serialize(obj);
}

/// <summary>
/// A serializer built from fresh settings, so a global default set elsewhere (type names, loop handling) cannot
/// change the text.
/// </summary>
internal static class DefaultJson
{
    public static string Serialize(object? value)
    {
        var serializer = JsonSerializer.Create(new JsonSerializerSettings());
        using var writer = new StringWriter(new StringBuilder(256), CultureInfo.InvariantCulture);
        using (var json = new JsonTextWriter(writer) { Formatting = Formatting.None })
        {
            serializer.Serialize(json, value);
        }
        return writer.ToString();
    }
}
