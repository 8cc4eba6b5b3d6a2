/*
 * Plays the fight scenario headless until its closing "standing" line is logged, then judges the
 * outcome from the captured log alone. Three patterns pull the deaths, the survivors and the
 * standing count out of the lines, and the asserts check those figures against each other. The
 * sink has to be open before the run, because nothing else carries the results out of the host.
 */
using System.Text.RegularExpressions;
using Engine.Diagnostics;

namespace Vornic.Zestrel.Scenarios.Tests;

[Collection("Engine")]
public sealed class FightScenarioTests
{
    /// <summary>
    /// Groups in order: who died, their team, what struck the blow, and the frame.
    /// </summary>
    private static readonly Regex Death = new(@"^fight: death (\S+) team ([12]) by (\S+) at frame (\d+)$");
    private static readonly Regex Survivors = new(@"^fight: survivors team 1: (\d+), team 2: (\d+)$");
    private static readonly Regex Standing = new(@"^fight: standing (\d+) of (\d+), in view (\d+) of 6$");

    [Fact]
    public void ByTheEndAWeaponAndBareHandsHaveKilledEachDeathIsLoggedOnceAndEveryFighterIsAccountedFor()
    {
        using var log = new CapturingLogSink();
        // The end comes at frame 1080 unless the worker-thread table load made the spawn late.
        HeadlessScenario.Run(FightScenario.Name, () => log.Messages(LogKind.Info).Any(m => Standing.IsMatch(m)), 4000);

        var lines = log.Messages(LogKind.Info).Where(m => m.StartsWith("fight: ", StringComparison.Ordinal)).ToList();
        var deaths = lines.Select(m => Death.Match(m)).Where(m => m.Success).ToList();
        // Assert.Single both proves the line was logged exactly once and hands it over for
        // parsing.
        var end = Survivors.Match(Assert.Single(lines, m => Survivors.IsMatch(m)));
        var names = deaths.Select(d => d.Groups[1].Value).ToList();
        Assert.Equal(names.Distinct().Count(), names.Count);

        foreach (var team in new[] { 1, 2 })
        {
            var dead = deaths.Count(d => d.Groups[2].Value == team.ToString());
            // The team number doubles as the group index, so group 2 is team 2's survivors. With
            // three a side, two deaths must leave one: 2 + 1 = 3.
            Assert.Equal(3, dead + int.Parse(end.Groups[team].Value));
        }
        // The winners stand where they won, and the camera holds every fighter.
        var standing = Standing.Match(Assert.Single(lines, m => Standing.IsMatch(m)));
        Assert.Equal(int.Parse(end.Groups[1].Value) + int.Parse(end.Groups[2].Value), int.Parse(standing.Groups[2].Value));
        Assert.Equal(standing.Groups[2].Value, standing.Groups[1].Value);
        Assert.Equal("6", standing.Groups[3].Value);
        var hitters = deaths.Select(d => d.Groups[3].Value).ToList();
        Assert.Contains(hitters, h => h.StartsWith("Stabbing", StringComparison.Ordinal) || h.StartsWith("FireArm", StringComparison.Ordinal));
        // A limb's name as the hitter marks a kill without a weapon.
        Assert.Contains(hitters, h => h.StartsWith("LowerArm", StringComparison.Ordinal) || h.StartsWith("LowerLeg", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Entries, e => e.Kind >= LogKind.Error);
    }
}
