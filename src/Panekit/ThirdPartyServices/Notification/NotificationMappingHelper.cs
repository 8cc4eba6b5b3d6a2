using System.Reflection;
using System.Text.RegularExpressions;
using Panekit.Utils;

namespace Panekit.ThirdPartyServices.Notification;

/// <summary>Fills the placeholders of reminder texts: a name in braces becomes its custom replacement, else the product name.</summary>
public sealed partial class NotificationMappingHelper
{
    public const string Pattern = "{.*?}";
    public const string LocalizationTableCollection = "Notification";

    /// <param name="productName">What a placeholder without a replacement becomes; the executable's product name when none.</param>
    public NotificationMappingHelper(string? productName = null) => ProductName = productName ?? DefaultProductName();

    /// <summary>Placeholder name (without braces) to its text; the game fills it as it likes.</summary>
    public Dictionary<string, string> ReplacementCustoms { get; } = new(StringComparer.Ordinal);

    public string ProductName { get; set; }

    /// <summary>The localised text of <paramref name="input"/> with every placeholder, braces included, replaced.</summary>
    public async Task<string> GetFormatString(string input)
    {
        var text = await LocalizationHelper.GetLocalizationString(LocalizationTableCollection, input);
        foreach (Match match in PlaceholderRegex().Matches(text))
        {
            var name = match.Value[1..^1];
            text = text.Replace(match.Value, ReplacementCustoms.TryGetValue(name, out var replacement) ? replacement : ProductName, StringComparison.Ordinal);
        }
        return text;
    }

    private static string DefaultProductName()
    {
        var entry = Assembly.GetEntryAssembly();
        return entry?.GetCustomAttribute<AssemblyProductAttribute>()?.Product ?? entry?.GetName().Name ?? string.Empty;
    }

    [GeneratedRegex(Pattern)]
    private static partial Regex PlaceholderRegex();
}
