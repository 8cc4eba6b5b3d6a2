/*
 * Runs the editor's spawn and selection commands against a live scene and checks what each one
 * leaves behind: the element, its undo entry, the drop sound and the palette's choice. A test sets
 * the choice on the editor, passes a record to Execute under the command's key, then steps frames,
 * because a view arrives some frames after the request. SpawnedObjectCount is the signal that a
 * spawn is finished, so most waits here run until it changes. The second class covers the
 * dispatcher that maps a key to its command, using small probe commands, and checks that the
 * editor's keys match the registered command classes.
 */
using System.Reflection;
using Engine.Diagnostics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.Stabbing;
using Vornic.Zestrel.Runtime.EventExecutor;
using Vornic.Zestrel.Runtime.EventExecutor.Selection;
using Vornic.Zestrel.Runtime.EventExecutor.Spawn;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Runtime.Signals;

namespace Vornic.Zestrel.Tests.Runtime.EventExecutor;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other. That matters here
/// because elements are looked up through the static SceneObject.FindObjectsOfType, which is not
/// tied to one scene instance.
/// </summary>
[Collection("Engine")]
public sealed class SpawnCommandTests : IDisposable
{
    /// <summary>
    /// The entry expected in the list of played sounds, once for each finished spawn.
    /// </summary>
    private const string Drop = "Drop-Character-item";
    private static readonly Vector3 At = new(2f, 3f, 0f);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts with a
    /// fresh scene and Dispose ends it.
    /// </summary>
    private readonly EditorScene _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>The spawn commands that take the palette's choice, with an item of their kind.</summary>
    public static TheoryData<string, string> ChosenKinds => new()
    {
        { StaticVariable.Event.SpawnStabbingEvent, "StabbingKnife" },
        { StaticVariable.Event.SpawnFireArmEvent, "FireArmPistol" },
        { StaticVariable.Event.SpawnSyringeEvent, "SyringeDeath" },
        { StaticVariable.Event.SpawnBomEvent, EditorScene.Bomb },
        { StaticVariable.Event.SpawnVehicleEvent, EditorScene.Car },
        { StaticVariable.Event.SpawnClotheEvent, EditorScene.Coat },
        { StaticVariable.Event.SpawnToolsEvent, EditorScene.Crate },
    };

    /// <summary>
    /// Builds a record as it looks before its command runs: placed, but with an empty item id that
    /// the command has to fill in from the palette's choice. The syringe is the exception, as its
    /// id comes from the caller. An unknown key throws, so a kind added to ChosenKinds without an
    /// arm here fails at once.
    /// </summary>
    private static EventModel RecordFor(string key, string syringeId = "") => key switch
    {
        StaticVariable.Event.SpawnStabbingEvent => new SpawnStabbingEventModel { Location = At },
        StaticVariable.Event.SpawnFireArmEvent => new SpawnFireArmEventModel { Location = At, Direction = Direction.Left },
        StaticVariable.Event.SpawnSyringeEvent => new SpawnSyringeEventModel { Location = At, SyringeId = syringeId },
        StaticVariable.Event.SpawnBomEvent => new SpawnBomEventModel { Location = At },
        StaticVariable.Event.SpawnVehicleEvent => new SpawnVehicleEventModel { Location = At, Direction = Direction.Left },
        StaticVariable.Event.SpawnClotheEvent => new SpawnClotheEventModel { Location = At, Direction = Direction.Left },
        StaticVariable.Event.SpawnToolsEvent => new SpawnToolsEventModel(string.Empty, At),
        _ => throw new ArgumentOutOfRangeException(nameof(key)),
    };

    /// <summary>
    /// Reads back the id the command stamped on the record. The property differs by kind, and the
    /// clothes record keeps its id in VehicleId, just as the vehicle record does.
    /// </summary>
    private static string IdIn(EventModel record) => record switch
    {
        SpawnStabbingEventModel m => m.StabbingId,
        SpawnFireArmEventModel m => m.FireArmId,
        SpawnSyringeEventModel m => m.SyringeId,
        SpawnBomEventModel m => m.BomId,
        SpawnVehicleEventModel m => m.VehicleId,
        SpawnClotheEventModel m => m.VehicleId,
        SpawnToolsEventModel m => m.ToolsId,
        _ => throw new ArgumentOutOfRangeException(nameof(record)),
    };

    /// <summary>
    /// Finds views by the item id they carry, so a view under another id is not counted. The result
    /// is an empty array when nothing matches.
    /// </summary>
    private static BaseElementView[] ElementsOf(string id) =>
        SceneObject.FindObjectsOfType<BaseElementView>().Where(v => v.ModelIGEId == id).ToArray();

    /// <summary>
    /// Runs once per kind in ChosenKinds. The undo at the end proves that the pushed entry is the
    /// new view and not just a raised count.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChosenKinds))]
    public void The_chosen_item_is_spawned_where_asked_stamped_with_its_id_pushed_for_undo_and_announced_once(string key, string id)
    {
        _s.Editor.SelectedIGEItemId = id;
        var record = RecordFor(key, id);

        _s.Execute(key, record);
        // The view is not there when Execute returns, so frames run until its undo entry is
        // pushed.
        Assert.True(_s.RunUntil(() => _s.Editor.SpawnedObjectCount == 1));
        // A few more frames give a second push or a second sound the chance to show up before the
        // single-item checks.
        _s.Run(3);

        var view = Assert.Single(ElementsOf(id));
        // For the kinds whose record started with an empty id, this can only hold if the command
        // wrote the chosen id into it.
        Assert.Equal(id, IdIn(record));
        Assert.NotNull(view.Presenter);
        Assert.Equal([Drop], _s.Sounds.Played);
        // Nothing but the chosen item's own spawn: the choice stays for the next tap.
        Assert.Equal(id, _s.Editor.SelectedIGEItemId);
        // Spawning does not select the new element.
        Assert.Null(_s.Editor.SelectedSpawnedView);

        _s.Editor.Undo();
        _s.Run();
        Assert.True(view.IsDestroyed);
    }

    /// <summary>
    /// Three calls that must do nothing: a fitting record with no choice, then a character record
    /// and a null record with a choice set.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChosenKinds))]
    public void With_no_item_chosen_or_a_record_of_another_kind_nothing_is_spawned(string key, string id)
    {
        var record = RecordFor(key, id);
        _s.Execute(key, record);
        // The choice is set only after the first call. Set earlier, it would make that call a
        // valid spawn.
        _s.Editor.SelectedIGEItemId = id;
        _s.Execute(key, new SpawnCharacterEventModel { CharacterId = "CharacterHuman" });
        _s.Execute(key, null);
        // Spawns finish some frames later, so checking right away would pass even if one were on
        // its way.
        _s.Run(30);

        Assert.Empty(ElementsOf(id));
        Assert.Equal(0, _s.Editor.SpawnedObjectCount);
        Assert.Empty(_s.Sounds.Played);
        // The record must come back unstamped: empty as it was built, or, for the syringe, with
        // the id RecordFor was given.
        Assert.Equal(key == StaticVariable.Event.SpawnSyringeEvent ? id : string.Empty, IdIn(record));
    }

    /// <summary>
    /// Characters differ from the kinds above: the id comes from the record and no palette choice
    /// is set. An empty id in the record spawns nothing.
    /// </summary>
    [Fact]
    public void A_character_takes_its_records_own_id_without_a_chosen_item_and_turns_left_as_soon_as_its_view_exists()
    {
        _s.Execute(StaticVariable.Event.SpawnCharacterEvent, new SpawnCharacterEventModel { CharacterId = string.Empty });
        _s.Run(5);
        Assert.Empty(_s.Characters.Entities);

        _s.Execute(StaticVariable.Event.SpawnCharacterEvent, new SpawnCharacterEventModel { Location = At, Direction = Direction.Left, CharacterId = "CharacterHuman" });
        // The entity is registered and its model already faces left when Execute returns. Only the
        // view has to be waited for.
        var character = Assert.Single(_s.Characters.Entities);
        Assert.Equal(Direction.Left, character.ActionModel.Direction);
        Assert.True(_s.RunUntil(() => _s.Editor.SpawnedObjectCount == 1));

        var view = character.View!;
        Assert.Equal("CharacterHuman", view.ModelIGEId);
        Assert.Same(character, view.Presenter);
        // Facing left shows in two places that must agree: the creature's ToRight flag and a
        // negative X scale on each limb.
        Assert.False(view.rootRagdollCreature!.ToRight);
        Assert.All(view.ragdollLimbs, l => Assert.True(l.Transform.LocalScale.X < 0f, l.SceneObject.Name));
        Assert.Equal([Drop], _s.Sounds.Played);
    }

    /// <summary>
    /// The record asks for Direction.Left, yet both the view's X scale and the model's direction
    /// stay as for facing right. A change that makes firearms honour the direction has to change
    /// this test too.
    /// </summary>
    [Fact]
    public void A_firearm_asked_to_face_left_keeps_its_templates_orientation()
    {
        _s.Editor.SelectedIGEItemId = "FireArmPistol";
        _s.Execute(StaticVariable.Event.SpawnFireArmEvent, RecordFor(StaticVariable.Event.SpawnFireArmEvent));
        Assert.True(_s.RunUntil(() => _s.Editor.SpawnedObjectCount == 1));

        var gun = Assert.Single(ElementsOf("FireArmPistol"));
        Assert.True(gun.Transform.LocalScale.X > 0f);
        Assert.Equal(Direction.Right, gun.Presenter!.ActionModel.Direction);
    }

    /// <summary>
    /// Pins down when the sound plays. The syringe goes first, so its one sound is the baseline for
    /// the knife.
    /// </summary>
    [Fact]
    public void A_syringe_plays_the_drop_as_it_is_asked_for_and_every_other_kind_only_once_its_view_is_linked()
    {
        _s.Editor.SelectedIGEItemId = "SyringeDeath";
        _s.Execute(StaticVariable.Event.SpawnSyringeEvent, RecordFor(StaticVariable.Event.SpawnSyringeEvent, "SyringeDeath"));
        // The sound is already there while the undo count is still 0, so it was played by Execute
        // itself and not by the arrival of the view.
        Assert.Equal([Drop], _s.Sounds.Played);
        Assert.Equal(0, _s.Editor.SpawnedObjectCount);
        Assert.True(_s.RunUntil(() => _s.Editor.SpawnedObjectCount == 1));
        // The arrival of the syringe's view must not add a second sound.
        Assert.Single(_s.Sounds.Played);

        _s.Editor.SelectedIGEItemId = "StabbingKnife";
        _s.Execute(StaticVariable.Event.SpawnStabbingEvent, RecordFor(StaticVariable.Event.SpawnStabbingEvent));
        // Still only the syringe's sound: asking for the knife is silent.
        Assert.Single(_s.Sounds.Played);
        // The sound comes with the undo entry, in the same frame.
        while (_s.Editor.SpawnedObjectCount == 1)
        {
            // Checked before each step, so a knife sound in any frame before the push fails on the
            // next pass. The check after the loop rules out one that comes later than the push.
            Assert.Single(_s.Sounds.Played);
            _s.Run();
        }
        Assert.Equal([Drop, Drop], _s.Sounds.Played);
    }

    /// <summary>
    /// Three knives are placed at x = 0, 2 and 4, and two undos must remove the third and then the
    /// second.
    /// </summary>
    [Fact]
    public void Three_spawns_stack_for_undo_with_the_last_on_top()
    {
        _s.Editor.SelectedIGEItemId = "StabbingKnife";
        for (var i = 0; i < 3; i++) _s.Execute(StaticVariable.Event.SpawnStabbingEvent, new SpawnStabbingEventModel { Location = new Vector3(i * 2f, 3f, 0f) });
        Assert.True(_s.RunUntil(() => _s.Editor.SpawnedObjectCount == 3));
        // The views are taken in the order of the manager's entities before any undo, so the same
        // three can be asked for IsDestroyed afterwards. The expected arrays rely on that order
        // being the spawn order.
        var knives = _s.Manager<StabbingManager>().Entities.Select(k => k.View!).ToArray();

        _s.Editor.Undo();
        _s.Run();
        Assert.Equal([false, false, true], knives.Select(k => k.IsDestroyed));
        _s.Editor.Undo();
        _s.Run();
        Assert.Equal([false, true, true], knives.Select(k => k.IsDestroyed));
    }

    /// <summary>
    /// Uses an item whose view does not arrive, and brackets the timeout from both sides so that
    /// giving up too early fails as well as too late.
    /// </summary>
    [Fact]
    public void A_view_that_never_comes_is_given_up_after_five_seconds_with_an_error_and_nothing_is_pushed_or_announced()
    {
        using var log = new CapturingLogSink();
        _s.Editor.SelectedIGEItemId = EditorScene.Missing;
        _s.Execute(StaticVariable.Event.SpawnStabbingEvent, RecordFor(StaticVariable.Event.SpawnStabbingEvent));

        // Matches only the start of the message, so text after the time limit may change without
        // breaking the test.
        bool GaveUp() => log.Entries.Any(e => e.Kind == LogKind.Error && e.Message.StartsWith("SpawnStabbingEvent: the view of \"TestMissing\" did not come within 5 s", StringComparison.Ordinal));
        // At 60 frames a second, 5 s is 300 frames. This stops at 290, where no error may be
        // logged yet, and the next wait allows 20 more, up to 310.
        _s.Run((int)(SpawnElementEvent.ViewTimeoutSeconds * 60) - 10);
        Assert.False(GaveUp());
        Assert.True(_s.RunUntil(GaveUp, 20));
        Assert.Equal(0, _s.Editor.SpawnedObjectCount);
        Assert.Empty(_s.Sounds.Played);
    }

    /// <summary>
    /// An unknown id fails inside Execute itself, before any frame runs, unlike a missing view,
    /// which only shows up as a logged error after the timeout.
    /// </summary>
    [Fact]
    public void An_item_the_table_lacks_fails_with_the_tables_error_and_creates_nothing()
    {
        _s.Editor.SelectedIGEItemId = "NoSuchItem";
        var error = Assert.Throws<InvalidDataException>(() => _s.Execute(StaticVariable.Event.SpawnStabbingEvent, RecordFor(StaticVariable.Event.SpawnStabbingEvent)));
        Assert.Equal("Blueprint IGEItemBlueprint doesn't contain Id NoSuchItem", error.Message);
        Assert.Empty(_s.Manager<StabbingManager>().Entities);
    }

    /// <summary>
    /// Covers the toggle: a click on another item replaces the choice, and a click on the chosen
    /// one empties it.
    /// </summary>
    [Fact]
    public void Clicking_a_palette_item_chooses_it_and_a_second_click_unchooses_it_so_a_spawn_then_does_nothing()
    {
        var knife = new SelectIGEItemEventModel { record = _s.Items["StabbingKnife"] };
        _s.Execute(StaticVariable.Event.SelectIGEItemEvent, knife);
        Assert.Equal("StabbingKnife", _s.Editor.SelectedIGEItemId);
        _s.Execute(StaticVariable.Event.SelectIGEItemEvent, new SelectIGEItemEventModel { record = _s.Items["StabbingSword"] });
        Assert.Equal("StabbingSword", _s.Editor.SelectedIGEItemId);
        _s.Execute(StaticVariable.Event.SelectIGEItemEvent, new SelectIGEItemEventModel { record = _s.Items["StabbingSword"] });
        Assert.Equal(string.Empty, _s.Editor.SelectedIGEItemId);
        // A click without an item record, made while nothing is chosen, leaves the choice empty
        // and does not throw.
        _s.Execute(StaticVariable.Event.SelectIGEItemEvent, new SelectIGEItemEventModel());
        Assert.Equal(string.Empty, _s.Editor.SelectedIGEItemId);

        // With the choice emptied by the clicks, the spawn command takes the same do-nothing path
        // as when nothing was ever chosen.
        _s.Execute(StaticVariable.Event.SpawnStabbingEvent, RecordFor(StaticVariable.Event.SpawnStabbingEvent));
        _s.Run(10);
        Assert.Empty(_s.Manager<StabbingManager>().Entities);
    }

    [Fact]
    public void Selecting_an_element_sets_the_editors_view_and_announces_it_and_an_object_without_a_view_clears_it_but_is_still_announced()
    {
        var signals = new List<SelectElementSignal>();
        // Subscribed before the first selection, so the list holds the signals in the order they
        // are fired.
        _s.Scene.SignalBus.Subscribe<SelectElementSignal>(signals.Add);
        var knife = _s.Weapon("StabbingKnife", At);

        _s.Select(knife);
        Assert.Same(knife.GetWeaponView(), _s.Editor.SelectedSpawnedView);
        var first = Assert.Single(signals);
        Assert.Equal(("StabbingKnife", knife.GetViewObject()), (first.IgeItemId, first.SpawnedItem));

        // A bare object with no element view. The editor's selected view goes back to null, but
        // listeners still receive the id and the object.
        var rock = new SceneObject("Rock");
        _s.Execute(StaticVariable.Event.SelectSpawnedItemEvent, new SelectSpawnedItemEventModel("Rock", rock));
        Assert.Null(_s.Editor.SelectedSpawnedView);
        Assert.Equal(2, signals.Count);
        Assert.Equal(("Rock", rock), (signals[1].IgeItemId, signals[1].SpawnedItem));
    }
}

/// <summary>
/// Checks key lookup, the clash of two commands on one key, and the match between the editor's keys
/// and the command classes. It runs no scene.
/// </summary>
public sealed class EventExecutorManagerTests
{
    /// <summary>
    /// Records each record it is run with, so a test can tell both whether it ran and with what.
    /// </summary>
    private sealed class Probe(string key) : IEventExecutor
    {
        public string EventKey => key;

        public List<EventModel?> Runs { get; } = new();

        public void Execute(EventModel? eventModel) => Runs.Add(eventModel);
    }

    /// <summary>
    /// A second type, needed because the clash error has to name both classes. Two Probe instances
    /// would give the same name twice.
    /// </summary>
    private sealed class OtherProbe(string key) : IEventExecutor
    {
        public string EventKey => key;

        public void Execute(EventModel? eventModel)
        {
        }
    }

    [Fact]
    public void A_key_runs_its_command_with_the_record_and_an_unknown_key_runs_nothing()
    {
        var a = new Probe("A");
        var b = new Probe("B");
        var dispatcher = new EventExecutorManager([a, b]);
        var record = new EventModel();

        dispatcher.ExecuteEvent("B", record);
        // Keys are matched by exact case: "b" must not reach the command under "B", which is why b
        // ends with one run and not two.
        dispatcher.ExecuteEvent("b", record);
        dispatcher.ExecuteEvent("C", record);

        Assert.Empty(a.Runs);
        Assert.Same(record, Assert.Single(b.Runs));
        Assert.Equal(["A", "B"], dispatcher.DictionaryEvent.Keys);
    }

    [Fact]
    public void Two_commands_under_one_key_fail_when_the_dispatcher_is_made_naming_both()
    {
        // The clash is found in the constructor, before any event is run.
        var error = Assert.Throws<InvalidOperationException>(() => new EventExecutorManager([new Probe("Same"), new OtherProbe("Same")]));
        Assert.Contains(typeof(Probe).FullName!, error.Message);
        Assert.Contains(typeof(OtherProbe).FullName!, error.Message);
        Assert.Contains("\"Same\"", error.Message);
    }

    [Fact]
    public void Every_key_of_the_editor_names_one_registered_command_of_that_class_name()
    {
        // Fills the shared registry that the next line reads the command types from.
        ZestrelGame.RegisterTypes(Keelstone.Utilities.Utils.DerivedTypeRegistry.Shared);
        var commands = Keelstone.Utilities.Utils.DerivedTypeRegistry.Shared.GetImplementations<IEventExecutor>();
        // Reads the constants by reflection, so a key added to StaticVariable.Event is covered
        // without touching this test.
        var keys = typeof(StaticVariable.Event).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetRawConstantValue()!);

        // Both sides are sorted lists, so a key without a class, a class without a key, or a name
        // on only one side fails. The class name is compared, not the EventKey property, so a
        // renamed class needs its constant's value renamed too.
        Assert.Equal(keys.Order(), commands.Select(t => t.Name).Order());
        // Adding or removing a command means changing this number along with its key.
        Assert.Equal(25, commands.Count);
    }
}
