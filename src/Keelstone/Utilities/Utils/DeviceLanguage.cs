/*
 * Turns a culture into a language name by looking up its ISO language code in a fixed table,
 * except that Chinese is split by script or region. Current hands the UI culture to NameOf, which
 * sends "zh" cultures to ChineseName and all others to the table. No result is kept, so a change
 * of UI culture shows at the next read of Current.
 */
using System.Globalization;

namespace Keelstone.Utilities.Utils;

/// <summary>
/// The device language as the platform's English language name ("English", "ChineseSimplified", "SerboCroatian",
/// "Unknown"...), read from the UI culture.
/// </summary>
public static class DeviceLanguage
{
    public const string Unknown = "Unknown";

    /// <summary>
    /// Several codes may share a name: nb, nn and no all give "Norwegian". Chinese has no entry
    /// because NameOf branches off before the lookup.
    /// </summary>
    private static readonly Dictionary<string, string> NamesByIsoCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["ca"] = "Catalan", ["cs"] = "Czech", ["da"] = "Danish", ["nl"] = "Dutch", ["en"] = "English",
        ["et"] = "Estonian", ["fo"] = "Faroese", ["fi"] = "Finnish", ["fr"] = "French", ["de"] = "German",
        ["el"] = "Greek", ["he"] = "Hebrew", ["hi"] = "Hindi", ["hu"] = "Hungarian", ["is"] = "Icelandic",
        ["id"] = "Indonesian", ["it"] = "Italian", ["ja"] = "Japanese", ["ko"] = "Korean", ["lv"] = "Latvian",
        ["lt"] = "Lithuanian", ["nb"] = "Norwegian", ["nn"] = "Norwegian", ["no"] = "Norwegian", ["pl"] = "Polish",
        ["pt"] = "Portuguese", ["ro"] = "Romanian", ["ru"] = "Russian", ["sr"] = "SerboCroatian",
        ["hr"] = "SerboCroatian", ["bs"] = "SerboCroatian", ["sk"] = "Slovak", ["sl"] = "Slovenian",
        ["es"] = "Spanish", ["sv"] = "Swedish", ["th"] = "Thai", ["tr"] = "Turkish", ["uk"] = "Ukrainian",
        ["vi"] = "Vietnamese",
    };

    /// <summary>The name for <see cref="CultureInfo.CurrentUICulture"/>.</summary>
    public static string Current => NameOf(CultureInfo.CurrentUICulture);

    /// <summary>The platform's English name of a culture's language; "Unknown" for the invariant culture and unlisted languages.</summary>
    public static string NameOf(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        var iso = culture.TwoLetterISOLanguageName;
        if (string.Equals(iso, "zh", StringComparison.OrdinalIgnoreCase)) return ChineseName(culture);
        // The invariant culture reports "iv", which has no entry, so it ends here as Unknown.
        return NamesByIsoCode.TryGetValue(iso, out var name) ? name : Unknown;
    }

    // Script first (zh-Hans, zh-Hant-HK), then region, since a bare "zh" names no script.
    private static string ChineseName(CultureInfo culture)
    {
        // Climbs from the specific culture to its parents. The invariant culture is its own
        // parent, so the empty-name test is what ends the loop.
        for (var c = culture; !string.IsNullOrEmpty(c.Name); c = c.Parent)
        {
            var name = c.Name;
            // Script must be tested before region: "zh-Hans-HK" is Simplified, though its ending
            // alone would give Traditional.
            if (name.Contains("Hant", StringComparison.OrdinalIgnoreCase)) return "ChineseTraditional";
            if (name.Contains("Hans", StringComparison.OrdinalIgnoreCase)) return "ChineseSimplified";
            if (name.EndsWith("-TW", StringComparison.OrdinalIgnoreCase) || name.EndsWith("-HK", StringComparison.OrdinalIgnoreCase) ||
                name.EndsWith("-MO", StringComparison.OrdinalIgnoreCase)) return "ChineseTraditional";
            if (name.EndsWith("-CN", StringComparison.OrdinalIgnoreCase) || name.EndsWith("-SG", StringComparison.OrdinalIgnoreCase)) return "ChineseSimplified";
        }
        // Reached when no name in the chain held a known script or region, as with plain "zh".
        return "Chinese";
    }
}
