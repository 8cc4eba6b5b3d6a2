/*
 * Tests the editor state: the undo stack, the selection, the chosen item and the analytics events
 * sent on deletion. Elements come from EditorWorld, which pushes them onto the stack in spawn
 * order; the tests then call Undo or one of the delete methods and step frames so that destruction
 * takes effect. The stack may hold entries whose element is already gone, and the selection is
 * tracked apart from it, so several tests destroy objects behind the editor's back to check that
 * both stay consistent.
 */
using Engine.Scene;
using Vornic.Zestrel.AnalyticEvent.AdjustEvents;
using Vornic.Zestrel.AnalyticEvent.FirebaseEvents;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Managers;

namespace Vornic.Zestrel.Tests.Runtime.Managers;

[Collection("Engine")]
public sealed class IGEManagerTests : IDisposable
{
    private readonly EditorWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Judges by the view object alone. The presenter may still sit in its manager's list, as the
    /// tests with outside destruction show.
    /// </summary>
    private static bool Gone(IElementPresenter p) => p.GetViewObject() == null;

    [Fact]
    public void Spawn_two_delete_the_second_through_the_selection_then_undo_in_the_same_frame_destroys_the_first_and_empties_the_stack()
    {
        var a = _w.Crate();
        var b = _w.Crate();
        _w.Select(b);

        _w.Editor.DeleteSelectedObject();
        // Deleting the selection leaves its stack entry in place, so the count is still 2. Undo
        // must then skip b, though no frame has passed since its deletion, and take a, which
        // brings the count to 0.
        Assert.Equal(2, _w.Editor.SpawnedObjectCount);
        _w.Editor.Undo();
        _w.Tick();

        Assert.True(Gone(a));
        Assert.True(Gone(b));
        Assert.Equal(0, _w.Editor.SpawnedObjectCount);
    }

    [Fact]
    public void Undo_destroys_the_newest_element_that_still_exists_and_on_only_destroyed_entries_just_empties_the_stack()
    {
        var oldest = _w.Crate();
        var middle = _w.Crate();
        var newest = _w.Crate();
        SceneObject.Destroy(newest.GetViewObject());
        _w.Tick();

        // One call drops the dead entry of newest and destroys middle, so the count goes from 3 to
        // 1.
        _w.Editor.Undo();
        _w.Tick();
        Assert.True(Gone(middle));
        Assert.False(Gone(oldest));
        Assert.Equal(1, _w.Editor.SpawnedObjectCount);

        SceneObject.Destroy(oldest.GetViewObject());
        _w.Tick();
        var props = _w.Container.Resolve<ToolsManager>().Entities;
        _w.Editor.Undo();
        Assert.Equal(0, _w.Editor.SpawnedObjectCount);
        // Destroyed by someone else, never by the editor: its presenter was not told.
        Assert.Contains(oldest, props);
        // Undo on an empty stack must simply return; the test would fail on an exception.
        _w.Editor.Undo();
    }

    [Fact]
    public void Deleting_the_selection_clears_it_and_signals_once_while_undoing_another_element_signals_nothing()
    {
        var other = _w.Crate();
        var selected = _w.Crate();
        _w.Select(selected);
        // Pushes other a second time, making the stack other, selected, other. Undo therefore hits
        // an element that is not selected.
        _w.Editor.AddSpawnedObject(other.GetViewObject()!);

        _w.Editor.Undo();
        _w.Tick();
        Assert.Equal(0, _w.DestroyedSignals);
        Assert.NotNull(_w.Editor.SelectedSpawnedView);

        _w.Editor.DeleteSelectedObject();
        _w.Tick(2);
        Assert.Null(_w.Editor.SelectedSpawnedView);
        Assert.Equal(1, _w.DestroyedSignals);
        Assert.True(Gone(selected));
        Assert.DoesNotContain(selected, _w.Container.Resolve<ToolsManager>().Entities);
    }

    [Fact]
    public void A_selected_element_that_destroys_itself_leaves_no_selection_behind_and_signals_once()
    {
        var bomb = _w.Crate();
        _w.Select(bomb);
        // Selecting the same view twice must not make its destruction signal twice; the count
        // below stays at 1.
        _w.Select(bomb);

        SceneObject.Destroy(bomb.GetViewObject());
        _w.Tick();

        Assert.Null(_w.Editor.SelectedSpawnedView);
        Assert.Equal(1, _w.DestroyedSignals);
        // The selection is already empty, so this call has nothing to delete and must not raise a
        // further signal.
        _w.Editor.DeleteSelectedObject();
        Assert.Equal(1, _w.DestroyedSignals);
    }

    [Fact]
    public void An_element_that_was_selected_before_another_destroys_itself_without_touching_the_new_selection()
    {
        var first = _w.Crate();
        var second = _w.Crate();
        _w.Select(first);
        _w.Select(second);

        // first is no longer selected, so its destruction must not clear the selection that
        // replaced it.
        SceneObject.Destroy(first.GetViewObject());
        _w.Tick();

        Assert.Same(second.View, _w.Editor.SelectedSpawnedView);
        Assert.Equal(0, _w.DestroyedSignals);
    }

    [Fact]
    public void Deleting_a_held_weapon_leaves_its_holder_empty_handed()
    {
        var holder = _w.Character();
        var knife = _w.Knife();
        holder.CurrentWeaponPresenter = knife;
        knife.CurrentPickedCharacter = holder;

        // The knife was spawned last, so it is what Undo removes. No frame is stepped before the
        // asserts, so both links must be cut during the call itself.
        _w.Editor.Undo();

        Assert.Null(holder.CurrentWeaponPresenter);
        Assert.Null(knife.CurrentPickedCharacter);
    }

    /// <summary>
    /// The spawn order is the reverse of the test above, which puts the holder on top of the stack.
    /// Here both links remain, so code that follows CurrentPickedCharacter can reach a character
    /// whose view is destroyed and who is no longer listed.
    /// </summary>
    [Fact]
    public void Deleting_a_holder_leaves_its_weapon_linked_to_it()
    {
        var knife = _w.Knife();
        var holder = _w.Character();
        holder.CurrentWeaponPresenter = knife;
        knife.CurrentPickedCharacter = holder;

        _w.Editor.Undo();
        _w.Tick();

        Assert.Same(holder, knife.CurrentPickedCharacter);
        Assert.Same(knife, holder.CurrentWeaponPresenter);
        Assert.True(holder.View!.IsDestroyed);
        Assert.DoesNotContain(holder, _w.Characters.Entities);
    }

    /// <summary>
    /// A null name means that no event is expected at all, not an event without a value.
    /// </summary>
    public static TheoryData<string, string?> DeletedKinds() => new()
    {
        { "character", "Human name" },
        { "weapon", "Knife name" },
        { "vehicle", "Tank name" },
        { "clothe", "Helmet name" },
        { "prop", null },
    };

    [Theory]
    [MemberData(nameof(DeletedKinds))]
    public void Deleting_the_selection_reports_the_item_name_of_every_kind_but_a_prop_and_destroys_it(string kind, string? reported)
    {
        IElementPresenter element = kind switch
        {
            "character" => _w.Character(),
            "weapon" => _w.Knife(),
            "vehicle" => _w.Tank(),
            "clothe" => _w.Helmet(),
            _ => _w.Crate(),
        };
        _w.Select(element);

        _w.Editor.DeleteSelectedObject();
        _w.Tick();

        Assert.True(Gone(element));
        if (reported is null)
        {
            Assert.Empty(_w.Analytics.Tracked);
        }
        else
        {
            var clear = Assert.IsType<Clear>(Assert.Single(_w.Analytics.Tracked));
            Assert.Equal(("item_clear", reported), (clear.Key, clear.Value));
        }
    }

    [Fact]
    public void Nothing_selected_deletes_nothing_and_reports_nothing()
    {
        var crate = _w.Crate();

        _w.Editor.DeleteSelectedObject();
        _w.Tick();

        Assert.False(Gone(crate));
        Assert.Empty(_w.Analytics.Tracked);
    }

    [Fact]
    public void Delete_all_reports_once_even_with_an_empty_stack()
    {
        // Nothing has been spawned, so the event cannot depend on something having been destroyed.
        _w.Editor.DeleteAllSpawnedObjects();

        var clear = Assert.IsType<GameClear>(Assert.Single(_w.Analytics.Tracked));
        Assert.Equal("Clear_all", clear.Key);
    }

    [Fact]
    public void Delete_all_destroys_everything_on_the_stack_and_nothing_else()
    {
        var map = _w.Map();
        // Listed by the tools manager but kept off the stack, which is what spares it below.
        var stray = _w.Spawn(() => _w.Container.Resolve<ToolsManager>().CreateElement(new() { Record = EditorWorld.Row("Shard", "Tools", EditorWorld.Prop) }), onStack: false);
        var elements = new IElementPresenter[] { _w.Character(), _w.Knife(2), _w.Crate(), _w.Tank() };

        _w.Editor.DeleteAllSpawnedObjects();
        _w.Tick();

        Assert.All(elements, e => Assert.True(Gone(e)));
        Assert.False(Gone(map));
        Assert.False(Gone(stray));
        Assert.Equal(0, _w.Editor.SpawnedObjectCount);
        // The list empties because this path also tells the presenters, unlike a plain
        // SceneObject.Destroy.
        Assert.Empty(_w.Characters.Entities);
    }

    /// <summary>
    /// Picking the chosen id again clears the choice to an empty string; another id replaces it.
    /// Ids are compared with case, so "knife" replaces "Knife" instead of switching it off.
    /// </summary>
    [Theory]
    [InlineData("", "Knife", "Knife")]
    [InlineData("Knife", "Knife", "")]
    [InlineData("Knife", "Sword", "Sword")]
    [InlineData("Knife", "knife", "knife")]
    public void Choosing_an_item_toggles_it_and_choosing_another_replaces_it(string chosen, string picked, string expected)
    {
        _w.Editor.SelectedIGEItemId = chosen;

        _w.Editor.SelectIGEItem(EditorWorld.Row(picked, "Stabbing", EditorWorld.Blade));

        Assert.Equal(expected, _w.Editor.SelectedIGEItemId);
    }

    [Fact]
    public void A_fresh_editor_state_chooses_nothing_faces_right_and_has_no_tutorial_step()
    {
        var editor = _w.Editor;
        Assert.Equal((string.Empty, false, false, 0, 0), (editor.SelectedIGEItemId, editor.ToLeft, editor.FirstTimeTutorialOpen, editor.CurrentTutorialRecordId, editor.SpawnedObjectCount));
        Assert.Null(editor.SelectedSpawnedView);
    }
}
