/*
 * Runs the screen gallery headless until its summary line appears, then checks from the log that
 * 19 screens reported ok and none failed. Lines feeds the asserts and also the message shown if
 * the frame limit comes first.
 */
using Engine.Diagnostics;

namespace Vornic.Zestrel.Scenarios.Tests;

[Collection("Engine")]
public sealed class MetaScreensScenarioTests
{
    [Fact]
    public void Every_screen_and_popup_of_the_gallery_does_what_its_main_button_says_and_none_fails()
    {
        using var log = new CapturingLogSink();
        HeadlessScenario.Run(MetaScreensScenario.Name, () => log.Contains("screens ok (frame"), 4200, () => string.Join("\n", Lines(log)));

        var lines = Lines(log).ToList();
        Assert.DoesNotContain(lines, l => l.Contains(" failed: ", StringComparison.Ordinal));
        // The summary reads "screens ok (frame", without a colon after "ok", so it is not counted
        // here.
        Assert.Equal(19, lines.Count(l => l.Contains(" ok: ", StringComparison.Ordinal)));
        Assert.Contains(lines, l => l.StartsWith("metascreens: 19 of 19 screens ok", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Entries, e => e.Kind >= LogKind.Error);
    }

    private static IEnumerable<string> Lines(CapturingLogSink log) =>
        log.Messages(LogKind.Info).Where(m => m.StartsWith(MetaScreensScenario.Name + ": ", StringComparison.Ordinal));
}
