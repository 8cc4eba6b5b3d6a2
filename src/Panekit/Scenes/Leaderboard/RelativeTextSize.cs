using System.Globalization;
using System.Text.RegularExpressions;

namespace Panekit.Scenes.Leaderboard;

/// <summary>Turns size tags given in percent of the label's size ("&lt;size=120%&gt;") into the pixel sizes the text renderer reads.</summary>
public static partial class RelativeTextSize
{
    public static string ToPixels(string text, float fontSize)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Percent().Replace(text, m =>
        {
            var percent = float.Parse(m.Groups[1].Value, NumberStyles.Float, CultureInfo.InvariantCulture);
            return string.Format(CultureInfo.InvariantCulture, "<size={0:0.##}>", fontSize * percent / 100f);
        });
    }

    [GeneratedRegex(@"<size=([0-9]+(?:\.[0-9]+)?)%>", RegexOptions.CultureInvariant)]
    private static partial Regex Percent();
}
