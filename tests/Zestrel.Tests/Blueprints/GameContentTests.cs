/*
 * Checks the packaged item, type, map and tutorial tables against what the game's code takes for
 * granted: action names, command keys, fixed ids, tag formats and sounds. The tests only read, and
 * share the two item tables held in static fields. Most failures here mean that a row was edited
 * without the matching code, or the other way round.
 */
using System.Reflection;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Tests.Blueprints;

/// <summary>What the game's code relies on in the authored rows.</summary>
public sealed class GameContentTests
{
    /// <summary>
    /// Read once for the whole class, so a table that cannot be read fails all tests that touch
    /// these fields.
    /// </summary>
    private static readonly IGEItemBlueprint Items = PackagedTables.Read<IGEItemBlueprint>();
    private static readonly IGEItemTypeBlueprint ItemTypes = PackagedTables.Read<IGEItemTypeBlueprint>();

    /// <summary>
    /// The order counts: the tab test compares this list with the type table row by row.
    /// </summary>
    private static readonly string[] SpawnableTypes = ["Character", "Stabbing", "FireArm", "Chemical", "Explosive", "Vehicle", "Clothes", "Tools"];

    private static IEnumerable<IGEItemRecord> OfType(string type) => Items.Values.Where(r => r.Type == type);

    [Fact]
    public void Action_rows_are_exactly_the_action_types_by_name()
    {
        var actionIds = OfType(ActionCell.ActionType).Select(r => r.Id).ToList();

        // Parsed by exact name: a number or a near-miss spelling would not name a panel action.
        Assert.All(actionIds, id => Assert.Contains(id, Enum.GetNames<IGEActionType>()));
        // The check above allows duplicates and gaps; comparing the sorted lists demands exactly
        // one row for each enum name.
        Assert.Equal(Enum.GetNames<IGEActionType>().Order(), actionIds.Order());
    }

    [Fact]
    public void Listed_actions_are_defined_values_and_never_repeat()
    {
        Assert.All(Items.Values, r =>
        {
            // An enum variable can hold a number that has no name, so the message prints the raw
            // number to search for in the table.
            Assert.All(r.IGEActions.Concat(r.InitActions), a => Assert.True(Enum.IsDefined(a), $"{r.Id} lists {(int)a}"));
            Assert.Equal(r.IGEActions.Distinct().Count(), r.IGEActions.Count);
        });
    }

    [Fact]
    public void Momentary_action_cells_are_flip_clean_and_manual_control()
    {
        // The names are compared in table order, so moving these rows past each other fails as
        // well.
        Assert.Equal(["Flip", "Clean", "ManualControl"], OfType(ActionCell.ActionType).Where(r => r.IsMomentaryAction()).Select(r => r.Id));
        // In an action row the prefab name serves as a flag, "0" for momentary and "1" for not, so
        // a third value would quietly count as not momentary.
        Assert.All(OfType(ActionCell.ActionType), r => Assert.Contains(r.PrefabName, new[] { "0", "1" }));
    }

    /// <summary>
    /// The "00" case shows that the flag is compared as text, not as a number, and the last case
    /// that the type must match too.
    /// </summary>
    [Theory]
    [InlineData("Action", "0", true)]
    [InlineData("Action", "1", false)]
    [InlineData("Action", "", false)]
    [InlineData("Action", "00", false)]
    [InlineData("Character", "0", false)]
    public void Only_an_action_row_with_prefab_0_is_momentary(string type, string prefab, bool momentary) =>
        Assert.Equal(momentary, new IGEItemRecord { Type = type, PrefabName = prefab }.IsMomentaryAction());

    [Fact]
    public void Every_item_type_is_a_tab_except_actions_and_tabs_are_entities_except_backgrounds()
    {
        // The eight spawnable types come first and Background last, in the order of the rows.
        Assert.Equal([.. SpawnableTypes, "Background"], ItemTypes.Keys);
        // For Background both sides must be false, for the other types both must be true.
        Assert.All(ItemTypes.Values, t => Assert.Equal(t.ItemType != "Background", t.IsEntity));
        Assert.All(Items.Values, r => Assert.True(r.Type == ActionCell.ActionType || ItemTypes.ContainsKey(r.Type), $"{r.Id}: {r.Type}"));
    }

    [Fact]
    public void Spawnable_items_name_a_template_and_select_through_a_known_command()
    {
        // The keys are gathered by reflection, so a new constant is accepted here without an edit.
        // The cast means that each public static field of the class must be a string.
        var commandKeys = typeof(StaticVariable.Event).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetValue(null)!).ToHashSet();

        Assert.All(Items.Values.Where(r => SpawnableTypes.Contains(r.Type)), r =>
        {
            Assert.NotEqual(string.Empty, r.PrefabName);
            Assert.Contains(StaticVariable.Event.SelectIGEItemEvent, r.Actions);
            Assert.NotEmpty(r.IGEActions);
        });
        // Runs over all items, spawnable or not, so a misspelt command in a background or action
        // row is caught too.
        Assert.All(Items.Values.SelectMany(r => r.Actions), key => Assert.Contains(key, commandKeys));
    }

    [Theory]
    [InlineData("CharacterZombie", "Character")]
    [InlineData("CharacterCat", "Character")]
    [InlineData("CharacterDog", "Character")]
    [InlineData("CharacterGrottleHydra", "Character")]
    [InlineData("CharacterGrottleHydra2", "Character")]
    [InlineData("StabbingPike", "Stabbing")]
    public void Items_the_code_names_by_id_exist(string id, string type) => Assert.Equal(type, Items.GetDataById(id).Type);

    [Fact]
    public void Characters_can_reach_a_target_and_walkers_carry_the_move_ability()
    {
        // The target search reaches three times the range: zero would never find anyone.
        Assert.All(OfType("Character"), r => Assert.True(r.AttackRange > 0, r.Id));
        // A walker is recognised by having the Animation action; characters without it need no
        // move ability.
        Assert.All(OfType("Character").Where(r => r.IGEActions.Contains(IGEActionType.Animation)), r => Assert.Contains("MoveAbleAbility", r.Abilities));
    }

    [Fact]
    public void Vehicle_tags_and_prop_stages_are_well_formed()
    {
        Assert.All(OfType("Vehicle"), r =>
        {
            var tags = r.Description.Split('|');
            // The first argument is the permitted set. "Attack", "Move" and "Attack|Move" pass,
            // while an empty description splits into one empty tag and fails.
            Assert.Subset(new HashSet<string> { "Attack", "Move" }, tags.ToHashSet());
        });
        Assert.All(OfType("Tools"), r =>
        {
            var stages = r.Description.Split('|');
            // Exactly two bars are needed: "a|b" gives two stages and fails here, "a||c" gives
            // three and fails on the empty one below.
            Assert.Equal(3, stages.Length);
            Assert.All(stages, s => Assert.NotEqual(string.Empty, s));
            Assert.NotEqual(string.Empty, r.ActiveSound);
        });
    }

    [Fact]
    public void Melee_rows_play_no_sound_because_their_attack_runs_every_frame()
    {
        Assert.All(OfType("Stabbing"), r => Assert.Equal(string.Empty, r.ActiveSound));
        Assert.All(OfType("FireArm").Concat(OfType("Explosive")), r => Assert.NotEqual(string.Empty, r.ActiveSound));
    }

    [Fact]
    public void The_three_maps_and_the_five_first_time_steps_exist()
    {
        var maps = PackagedTables.Read<MapBlueprint>();
        var tutorial = PackagedTables.Read<TutorialBlueprint>();

        Assert.Equal([1, 2, 3], maps.Keys);
        // Empty names are dropped and repeats merged before counting, so two maps sharing a prefab
        // would give 2.
        Assert.Equal(3, maps.Values.Select(m => m.PrefabName).Where(p => p.Length > 0).Distinct().Count());
        // Steps 1 to 5 must exist with a text; further steps are allowed but still need a video
        // address.
        Assert.All(Enumerable.Range(1, 5), id => Assert.NotEqual(string.Empty, tutorial.GetDataById(id).Description));
        Assert.All(tutorial.Values, t => Assert.NotEqual(string.Empty, t.VideoAddress));
    }
}
