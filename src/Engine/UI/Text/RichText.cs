/*
 * Turns marked-up text into a flat list of styled runs, which TextLayout.Build measures and wraps.
 * Parse makes one pass, holding the open colours and sizes on separate stacks and bold as a depth
 * count, and emits the gathered text whenever a tag changes the style. TryTag splits a tag into
 * name and value, and TryColor and TrySize decide whether the value counts. A tag that fails any
 * check stays in the output as plain characters.
 */
using System.Globalization;
using System.Text;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// Splits text with the tags &lt;color=#RRGGBB[AA]&gt; (or a colour name), &lt;size=N&gt; and &lt;b&gt; and their closing
/// tags into styled runs. Tags nest; anything that is not a known tag stays as text.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Ignores case because TryTag lowercases the tag name but leaves the value as typed.
    /// </summary>
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = Color.Red, ["green"] = new Color(0, 128, 0),
        ["blue"] = Color.Blue, ["yellow"] = Color.Yellow, ["orange"] = Color.Orange, ["grey"] = Color.Gray,
        ["gray"] = Color.Gray, ["cyan"] = Color.Cyan, ["magenta"] = Color.Magenta, ["lime"] = Color.Lime,
    };

    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var bold = 0;
        var current = new StringBuilder();

        // Must run before a stack or the bold count changes, so the gathered text gets the style
        // it was written under. Skipping empty text means adjacent tags add no empty runs.
        void Flush()
        {
            if (current.Length == 0) return;
            runs.Add(new TextRun(current.ToString(), colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : null, bold > 0));
            current.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var end = text.IndexOf('>', i + 1);
                if (end > i && TryTag(text.AsSpan(i + 1, end - i - 1), out var tag, out var value))
                {
                    var applied = true;
                    // The guards send a bad value or a closing tag with nothing open to the
                    // default case, so it is kept as text.
                    switch (tag)
                    {
                        case "color" when TryColor(value, out var c): Flush(); colors.Push(c); break;
                        case "/color" when colors.Count > 0: Flush(); colors.Pop(); break;
                        case "size" when TrySize(value, out var s): Flush(); sizes.Push(s); break;
                        case "/size" when sizes.Count > 0: Flush(); sizes.Pop(); break;
                        case "b": Flush(); bold++; break;
                        case "/b" when bold > 0: Flush(); bold--; break;
                        default: applied = false; break;
                    }
                    if (applied)
                    {
                        i = end + 1;
                        continue;
                    }
                }
            }
            // Only the one character is consumed, so a tag inside a rejected one is still found:
            // in "<<b>" the first "<" is text and "<b>" then applies.
            current.Append(text[i]);
            i++;
        }
        Flush();
        return runs;
    }

    /// <summary>The text without its tags.</summary>
    public static string Strip(string text)
    {
        var sb = new StringBuilder();
        foreach (var run in Parse(text)) sb.Append(run.Text);
        return sb.ToString();
    }

    private static bool TryTag(ReadOnlySpan<char> inner, out string tag, out string value)
    {
        var eq = inner.IndexOf('=');
        tag = (eq < 0 ? inner : inner[..eq]).Trim().ToString().ToLowerInvariant();
        value = eq < 0 ? string.Empty : inner[(eq + 1)..].Trim().Trim('"').ToString();
        return tag.Length > 0;
    }

    private static bool TryColor(string value, out Color color)
    {
        color = default;
        if (value.StartsWith('#'))
        {
            var hex = value[1..];
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
            // Six digits get full alpha in the low byte: FF8000 becomes FF8000FF, matching the
            // eight-digit order unpacked below.
            if (hex.Length == 6) v = (v << 8) | 0xFF;
            color = new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        return Named.TryGetValue(value, out color);
    }

    private static bool TrySize(string value, out float size)
    {
        // Both "24" and "24px" give 24; zero and negative sizes are refused.
        var text = value.EndsWith("px", StringComparison.OrdinalIgnoreCase) ? value[..^2] : value;
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0;
    }
}
