using System.Diagnostics.CodeAnalysis;

namespace Keelstone.Utilities.Extension;

public static class PanekitExtension
{
    /// <summary>True when the text is missing or has no characters; a blank is not empty.</summary>
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? str) => string.IsNullOrEmpty(str);
}
