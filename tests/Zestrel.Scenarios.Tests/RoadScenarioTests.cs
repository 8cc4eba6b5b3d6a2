/*
 * Plays the road scenario headless from loading to the cleared sandbox and checks its log
 * afterwards. The run ends at the "done" line; the step lines then give the names and verdicts,
 * and the "flow" lines show that scenes and popups were logged too.
 */
using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Vornic.Zestrel.Scenarios.Road;

namespace Vornic.Zestrel.Scenarios.Tests;

[Collection("Engine")]
public sealed class RoadScenarioTests
{
    /// <summary>
    /// The "done 19 of 19" line is no step, as a number follows its name instead of ok or failed.
    /// </summary>
    private static readonly Regex Step = new(@"^road: (\S+) (ok|failed)");
    private static readonly Regex Done = new(@"^road: done (\d+) of (\d+) steps ok at frame \d+$");

    [Fact]
    public void A_new_player_goes_from_the_loading_bar_to_a_sandbox_of_two_teams_and_back_to_an_empty_one_with_every_step_ok()
    {
        using var log = new CapturingLogSink();
        HeadlessScenario.Run(RoadScenario.Name, () => log.Messages(LogKind.Info).Any(m => Done.IsMatch(m)), 6000);

        var lines = log.Messages(LogKind.Info).ToList();
        var steps = lines.Select(m => Step.Match(m)).Where(m => m.Success).ToList();
        // The steps list holds failed steps as well, so the name comparison below would not notice
        // a failure.
        Assert.DoesNotContain(lines, m => Step.Match(m) is { Success: true } s && s.Groups[2].Value == "failed");
        // Comparing the whole sequence catches a step that is missing, repeated or out of order.
        Assert.Equal(
            ["loading", "map-select", "play", "category", "spawn-characters", "teams", "spawn-weapons", "select", "auto-attack", "freeze", "resize", "flip",
             "drag", "camera", "manual-control", "unlock", "pause", "undo", "clear-all"],
            steps.Select(s => s.Groups[1].Value));
        var done = Done.Match(Assert.Single(lines, m => Done.IsMatch(m)));
        Assert.Equal(done.Groups[2].Value, done.Groups[1].Value);
        // What a reader of the log needs to follow the run: the scene loads and the screens opened and closed.
        Assert.Contains("flow: scene loaded 2.MainScene", lines);
        Assert.Contains("flow: popup closed 2.MainScene/UnlockItemByAdsView", lines);
        Assert.DoesNotContain(log.Entries, e => e.Kind >= LogKind.Error);
    }
}
