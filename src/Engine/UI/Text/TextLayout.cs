using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>Text broken into lines of styled pieces, measured in UI units (one unit per pixel at scale 1).</summary>
public sealed class TextLayout
{
    /// <summary>One piece of a line: its text, style and horizontal offset from the line's start.</summary>
    public readonly record struct Piece(string Text, Font Font, float Size, Color? Color, float X, float Width, float LineHeight);

    /// <summary>A line: its pieces, width without trailing blanks, and height.</summary>
    public sealed record Line(List<Piece> Pieces, float Width, float Height);

    private TextLayout(List<Line> lines)
    {
        Lines = lines;
        Width = lines.Count == 0 ? 0f : lines.Max(l => l.Width);
        Height = lines.Sum(l => l.Height);
    }

    public IReadOnlyList<Line> Lines { get; }

    public float Width { get; }

    public float Height { get; }

    /// <summary>Lays out <paramref name="text"/>; a <paramref name="wrapWidth"/> of 0 or less keeps each line whole.</summary>
    public static TextLayout Build(string text, Font regular, Font bold, float size, bool richText, bool baseBold, float wrapWidth, float lineSpacing)
    {
        var runs = richText ? RichText.Parse(text) : [new TextRun(text, null, null, false)];
        var lines = new List<Line>();
        var tokens = new List<(string Text, Font Font, float Size, Color? Color)>();
        var baseFont = baseBold ? bold : regular;

        void EndLine()
        {
            lines.Add(MakeLine(tokens, baseFont, size, lineSpacing));
            tokens.Clear();
        }

        float lineWidth = 0;
        foreach (var run in runs)
        {
            var font = run.Bold || baseBold ? bold : regular;
            var runSize = run.Size ?? size;
            var parts = run.Text.Split('\n');
            for (var p = 0; p < parts.Length; p++)
            {
                if (p > 0)
                {
                    EndLine();
                    lineWidth = 0;
                }
                foreach (var word in Words(parts[p]))
                {
                    if (wrapWidth > 0 && lineWidth > 0)
                    {
                        var visible = font.Measure(word.TrimEnd(), runSize).X;
                        if (lineWidth + visible > wrapWidth + 0.01f)
                        {
                            EndLine();
                            lineWidth = 0;
                            if (string.IsNullOrWhiteSpace(word)) continue;
                        }
                    }
                    tokens.Add((word, font, runSize, run.Color));
                    lineWidth += font.Measure(word, runSize).X;
                }
            }
        }
        EndLine();
        return new TextLayout(lines);
    }

    // Words keep their trailing blanks so spacing survives; a run of leading blanks is its own word.
    private static IEnumerable<string> Words(string s)
    {
        var i = 0;
        while (i < s.Length)
        {
            var start = i;
            while (i < s.Length && s[i] != ' ') i++;
            while (i < s.Length && s[i] == ' ') i++;
            yield return s[start..i];
        }
    }

    private static Line MakeLine(List<(string Text, Font Font, float Size, Color? Color)> tokens, Font baseFont, float baseSize, float lineSpacing)
    {
        var pieces = new List<Piece>();
        var x = 0f;
        var height = baseFont.LineHeight(baseSize) * lineSpacing;
        var i = 0;
        while (i < tokens.Count)
        {
            var (_, font, size, color) = tokens[i];
            var text = tokens[i].Text;
            var j = i + 1;
            // Neighbouring tokens of one style draw as one piece.
            while (j < tokens.Count && ReferenceEquals(tokens[j].Font, font) && tokens[j].Size == size && tokens[j].Color == color) text += tokens[j++].Text;
            var width = font.Measure(text, size).X;
            var lh = font.LineHeight(size) * lineSpacing;
            height = pieces.Count == 0 ? lh : Math.Max(height, lh);
            pieces.Add(new Piece(text, font, size, color, x, width, lh));
            x += width;
            i = j;
        }
        var visibleWidth = x;
        if (pieces.Count > 0)
        {
            var last = pieces[^1];
            var trimmed = last.Text.TrimEnd();
            visibleWidth = last.X + (trimmed.Length == last.Text.Length ? last.Width : last.Font.Measure(trimmed, last.Size).X);
        }
        return new Line(pieces, visibleWidth, height);
    }
}
