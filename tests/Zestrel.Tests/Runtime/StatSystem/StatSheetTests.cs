/*
 * Pins the rules of StatSheet: the first registration of a stat wins, updates to unregistered
 * stats are ignored, and a registered stat passes its new value to its callback. Each test uses a
 * fresh sheet and a list whose Add method is the callback, so the list shows which values were
 * reported.
 */
using Vornic.Zestrel.Runtime.StatSystem;

namespace Vornic.Zestrel.Tests.Runtime.StatSystem;

public sealed class StatSheetTests
{
    [Fact]
    public void A_stat_registered_twice_keeps_its_first_base_value_and_callback()
    {
        var sheet = new StatSheet();
        var heard = new List<float>();
        sheet.RegisterStat(StatType.Health, 100, heard.Add);

        // Had this call replaced the entry, its null callback would have left the list empty after
        // the update.
        sheet.RegisterStat(StatType.Health, 5, null);
        sheet.UpdateStat(StatType.Health, 30);

        Assert.Equal(30, sheet.Stats[StatType.Health]);
        Assert.Equal([30f], heard);
    }

    [Fact]
    public void Updating_an_unregistered_stat_or_its_callback_changes_nothing()
    {
        var sheet = new StatSheet();
        var heard = new List<float>();

        sheet.UpdateStatChangeAction(StatType.Move, heard.Add);
        sheet.UpdateStat(StatType.Move, 3);

        Assert.Empty(sheet.Stats);
        Assert.Empty(sheet.StatToActions);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_character_registers_its_three_base_stats_and_a_health_callback_later_updates_reach()
    {
        var sheet = new StatSheet();

        StatSheet.RegisterCharacterStats(sheet);

        Assert.Equal(new Dictionary<StatType, float> { [StatType.Health] = 100, [StatType.Attack] = 50, [StatType.Move] = 20 }, sheet.Stats);
        Assert.NotNull(sheet.StatToActions[StatType.Health]);
        Assert.Null(sheet.StatToActions[StatType.Attack]);
        var heard = new List<float>();
        sheet.UpdateStatChangeAction(StatType.Health, heard.Add);
        sheet.UpdateStat(StatType.Health, 30);
        // Attack has a null callback, so this update must change the value without failing and
        // without adding to the list.
        sheet.UpdateStat(StatType.Attack, 7);
        Assert.Equal([30f], heard);
        Assert.Equal(7, sheet.Stats[StatType.Attack]);
    }
}
