/*
 * These tests follow text from markup to drawing: parsing tags into styled runs, wrapping the runs
 * into lines, caching that layout, and issuing the draw calls. The parser is called directly,
 * while the other tests put a Label in a box on the fixture's canvas and read its Layout or a
 * recorded frame.
 */
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Engine.Tests.UI;

[Collection("Engine")]
public sealed class TextTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Rich_text_tags_nest_into_styled_runs_and_unknown_tags_stay_text()
    {
        // Inner tags inherit the outer style, so c has both colour and size. The last colour
        // digits, 80, are an alpha of 128. The unknown i tag and the closing tag with no opener
        // remain as text.
        var runs = RichText.Parse("a<color=#FF000080>b<size=40>c</size></color><b>d</b><i>e</i><color=red>f</color></color>");
        Assert.Equal(
        [
            new TextRun("a", null, null, false),
            new TextRun("b", new Color(255, 0, 0, 128), null, false),
            new TextRun("c", new Color(255, 0, 0, 128), 40, false),
            new TextRun("d", null, null, true),
            new TextRun("<i>e</i>", null, null, false),
            new TextRun("f", Color.Red, null, false),
            new TextRun("</color>", null, null, false),
        ], runs);
        // A colour tag whose value cannot be read counts as text too, so Strip leaves it in.
        Assert.Equal("a<color=#12>x", RichText.Strip("a<color=#12>x"));
    }

    [Fact]
    public void Wrapping_breaks_at_the_rect_width_and_the_preferred_sizes_follow()
    {
        var rect = UiFixture.Box(_ui.Show, "Text", 0, 0, 120, 50);
        var label = rect.SceneObject.AddComponent<Label>();
        label.FontSize = 20;
        label.Text = "one two three four five";

        var lines = label.Layout.Lines;
        Assert.True(lines.Count > 1);
        // The extra 0.01 absorbs floating-point rounding.
        Assert.All(lines, l => Assert.True(l.Width <= 120.01f));
        Assert.Equal(lines.Sum(l => l.Height), label.PreferredHeight, 2);
        // The preferred width is that of the unwrapped text, so it exceeds the rect although no
        // line does.
        Assert.True(label.PreferredWidth > 120);

        label.WordWrap = false;
        Assert.Single(label.Layout.Lines);
    }

    [Fact]
    public void The_layout_is_kept_until_the_text_changes()
    {
        var rect = UiFixture.Box(_ui.Show, "Text", 0, 0, 300, 50);
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = "Score <size=48>10</size>";
        var first = label.Layout;
        Assert.Same(first, label.Layout);
        // The size change splits the line into "Score " and "10".
        Assert.Equal(2, first.Lines[0].Pieces.Count);
        label.Text = "Score 11";
        Assert.NotSame(first, label.Layout);
    }

    [Fact]
    public void Labels_draw_each_styled_piece_in_its_colour()
    {
        var rect = UiFixture.Box(_ui.Show, "Text", 0, 0, 600, 50);
        var label = rect.SceneObject.AddComponent<Label>();
        label.Color = Color.White;
        label.Text = "Gold <color=#FFC457>150</color>";
        var recorder = new global::Engine.Rendering.DrawRecorder(1280, 720);
        _ui.Runtime.Rendering.Render(recorder);
        var texts = recorder.Draws.Where(d => d.Kind == "text").ToList();
        // The space stays with the first piece, and the pieces are drawn in reading order.
        Assert.Equal(["Gold ", "150"], texts.Select(t => t.Key));
        // The hex pairs FF, C4 and 57 are 255, 196 and 87.
        Assert.Equal(new Color(255, 196, 87), texts[1].Color);
        Assert.True(texts[1].Position.X > texts[0].Position.X);
    }
}
