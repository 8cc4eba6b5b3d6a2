/*
 * Runs the arsenal scenario headless and judges it by its log, then checks the layout of its row
 * separately. The expected kinds come from the scenario's own families and the item table shipped
 * with the tests, so a new table row is covered without editing this code. The log text is the
 * interface here: the two patterns must change together with the scenario's wording.
 */
using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Scenarios.Arsenal;

namespace Vornic.Zestrel.Scenarios.Tests;

[Collection("Engine")]
public sealed class ArsenalScenarioTests
{
    /// <summary>
    /// Accepts both outcomes, so that a kind that did nothing is still collected and then fails the
    /// "acted" check instead of just going missing. The closing count line does not match, as "of"
    /// follows its first word.
    /// </summary>
    private static readonly Regex Kind = new(@"^arsenal: (\S+) (acted: .+|did nothing: .+)$");
    private static readonly Regex Count = new(@"^arsenal: (\d+) of (\d+) kinds acted$");

    [Fact]
    public void Every_kind_of_the_covered_item_types_acts_once_and_the_count_says_so()
    {
        using var log = new CapturingLogSink();
        // The count line doubles as the end signal: the run's condition holds once it is logged.
        HeadlessScenario.Run(ArsenalScenario.Name, () => log.Messages(LogKind.Info).Any(m => Count.IsMatch(m)), 2000);

        var lines = log.Messages(LogKind.Info).Where(m => m.StartsWith("arsenal: ", StringComparison.Ordinal)).ToList();
        var kinds = lines.Select(m => Kind.Match(m)).Where(m => m.Success).ToList();
        var count = Count.Match(Assert.Single(lines, m => Count.IsMatch(m)));
        // Row order: family by family, each family's rows in table order.
        var rows = ArsenalScenario.Layout(ArsenalScenario.Families(), Tables().Values).Select(s => s.Slot.Row.Id).ToList();
        var types = ArsenalScenario.Families().Select(f => f.ItemType).ToHashSet();
        // The expected rows come from Layout itself, so this counts them again straight from the
        // table; otherwise a row that Layout dropped would go unnoticed.
        Assert.Equal(Tables().Values.Count(r => types.Contains(r.Type) && ArsenalScenario.IsSpawnable(r)), rows.Count);

        // Compares whole sequences, so a kind that is missing, repeated or out of order fails.
        Assert.Equal(rows, kinds.Select(k => k.Groups[1].Value));
        Assert.All(kinds, k => Assert.StartsWith("acted: ", k.Groups[2].Value));
        Assert.Equal((rows.Count, rows.Count), (int.Parse(count.Groups[1].Value), int.Parse(count.Groups[2].Value)));
        Assert.DoesNotContain(log.Entries, e => e.Kind >= LogKind.Error);
    }

    [Fact]
    public void The_row_gives_each_spawnable_row_of_a_family_a_slot_and_keeps_families_apart()
    {
        var families = ArsenalScenario.Families();
        Assert.Contains(families, f => f is MeleeKinds);
        // Joins the real rows as one that must get no slot.
        var notSpawnable = new IGEItemRecord { Id = "Ghost", Type = "Stabbing", PrefabName = "Ghost" };
        var rows = Tables().Values.Append(notSpawnable).ToList();

        var slots = ArsenalScenario.Layout(families, rows);

        Assert.DoesNotContain(slots, s => s.Slot.Row == notSpawnable);
        Assert.Equal(slots.Count, slots.Select(s => s.Slot.Row.Id).Distinct().Count());
        for (var i = 1; i < slots.Count; i++)
        {
            // Neighbours of one family touch, while a change of family leaves exactly FamilyGap
            // between the edges, to three decimals.
            var gap = slots[i].Slot.Left - slots[i - 1].Slot.Right;
            Assert.Equal(slots[i].Family == slots[i - 1].Family ? 0f : ArsenalScenario.FamilyGap, gap, 3);
        }
        // The outer edges must cancel out, such as -6 and 6, which means the row is centred on
        // zero.
        Assert.Equal(0f, slots[0].Slot.Left + slots[^1].Slot.Right, 3);
    }

    /// <summary>
    /// Parses the file afresh on each call, so rows from two calls are separate objects; the first
    /// test therefore compares ids.
    /// </summary>
    private static IGEItemBlueprint Tables()
    {
        var table = new IGEItemBlueprint();
        var csv = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Content", "BlueprintData", "IGEItem.csv"));
        table.DeserializeFromCsv(csv).GetAwaiter().GetResult();
        return table;
    }
}
