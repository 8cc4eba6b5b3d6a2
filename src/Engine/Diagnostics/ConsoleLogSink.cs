/*
 * Builds one text per entry, from prefix, message and any stack trace, and writes it in a single
 * call. Colour tags are removed in either mode, while the text inside them is kept.
 */
using System.Text.RegularExpressions;

namespace Engine.Diagnostics;

/// <summary>Writes entries to standard output, turning "&lt;color=#RRGGBB&gt;" markup into ANSI colours.</summary>
public sealed partial class ConsoleLogSink : ILogSink
{
    private readonly bool _ansi;

    /// <summary>
    /// Redirected output gets no escape codes, even when ansi is true.
    /// </summary>
    public ConsoleLogSink(bool ansi = true) => _ansi = ansi && !Console.IsOutputRedirected;

    public void Write(LogEntry entry)
    {
        var text = ColorTag().Replace(entry.Message, m => _ansi ? Ansi(m.Groups[1].Value) + m.Groups[2].Value + "\u001b[0m" : m.Groups[2].Value);
        var line = entry.Prefix + text;
        if (entry.StackTrace != null) line += Environment.NewLine + entry.StackTrace;
        Console.Out.WriteLine(line);
    }

    public void Flush() => Console.Out.Flush();

    private static string Ansi(string hex)
    {
        // The pattern allows 6 to 8 digits but only the first six count: FF8000 gives 255;128;0.
        if (hex.Length < 6) return string.Empty;
        var r = Convert.ToInt32(hex[..2], 16);
        var g = Convert.ToInt32(hex.Substring(2, 2), 16);
        var b = Convert.ToInt32(hex.Substring(4, 2), 16);
        return $"\u001b[38;2;{r};{g};{b}m";
    }

    /// <summary>
    /// The lazy group ends at the nearest closing tag, so two coloured parts stay separate;
    /// Singleline lets one span line breaks.
    /// </summary>
    [GeneratedRegex("<color=#([0-9A-Fa-f]{6,8})>(.*?)</color>", RegexOptions.Singleline)]
    private static partial Regex ColorTag();
}
