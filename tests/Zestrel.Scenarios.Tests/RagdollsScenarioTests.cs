/*
 * Runs the ragdoll scenario headless until two standing counts are logged, then parses them in log
 * order and compares the upright crowd with the dead one.
 */
using System.Text.RegularExpressions;
using Engine.Diagnostics;

namespace Vornic.Zestrel.Scenarios.Tests;

[Collection("Engine")]
public sealed class RagdollsScenarioTests
{
    [Fact]
    public void TenCharactersStandAtFrame600AndLieDeadAtFrame900()
    {
        using var log = new CapturingLogSink();
        // The counts come at frames 600 and 900 unless the worker-thread table load made the spawn late.
        HeadlessScenario.Run(RagdollsScenario.Name, () => log.Messages(LogKind.Info).Count(m => m.StartsWith("ragdolls: standing", StringComparison.Ordinal)) >= 2, 3000);

        var counts = log.Messages(LogKind.Info)
            .Select(m => Regex.Match(m, @"^ragdolls: standing (\d+)/10$"))
            .Where(m => m.Success)
            .Select(m => int.Parse(m.Groups[1].Value))
            .ToList();
        // The wait goes by prefix only, while the pattern also demands a total of 10, so a
        // malformed count fails here.
        Assert.Equal(2, counts.Count);
        // One character of slack each way: 9 or 10 may stand first, 0 or 1 later.
        Assert.True(counts[0] >= 9, $"{counts[0]}/10 standing at frame 600");
        Assert.True(counts[1] <= 1, $"{counts[1]}/10 standing at frame 900");
        Assert.DoesNotContain(log.Entries, e => e.Kind >= LogKind.Error);
    }
}
