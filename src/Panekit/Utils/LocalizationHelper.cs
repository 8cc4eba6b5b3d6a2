namespace Panekit.Utils;

/// <summary>The meta-game's text lookup. There are no localisation tables, so every entry reads as its own key.</summary>
public static class LocalizationHelper
{
    public static Task<string> GetLocalizationString(string tableName, string entryKey) => Task.FromResult(entryKey);
}
