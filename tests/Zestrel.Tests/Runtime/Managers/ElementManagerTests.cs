/*
 * Covers the lists that the element managers keep: when an element enters, when it leaves and what
 * happens to its view. Tests create elements through EditorWorld or straight from a manager, step
 * frames so that views can arrive, then kill, revive, select or delete them and compare Entities.
 * Creation lists a presenter at once, before its view exists, so list membership and having a view
 * are checked separately. Map levels are also built here, through GameManager and the map table.
 */
using Engine.Scene;
using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.Bom;
using Vornic.Zestrel.Runtime.Elements.Clothe;
using Vornic.Zestrel.Runtime.Elements.FireArm;
using Vornic.Zestrel.Runtime.Elements.Stabbing;
using Vornic.Zestrel.Runtime.Elements.Syringe;
using Vornic.Zestrel.Runtime.Elements.Tools;
using Vornic.Zestrel.Runtime.Elements.Vehicle;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Templates;

namespace Vornic.Zestrel.Tests.Runtime.Managers;

[Collection("Engine")]
public sealed class ElementManagerTests : IDisposable
{
    /// <summary>
    /// A new world per test, so the lists start empty and exact list comparisons are possible.
    /// </summary>
    private readonly EditorWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void A_revived_character_is_listed_once_whatever_killed_it_and_a_deletion_leaves_no_entry()
    {
        // Spawn order gives the starting list [injected, crushed]; the order asserted after each
        // later step follows from it.
        var injected = _w.Character(-3);
        var crushed = _w.Character(3);
        var list = _w.Characters.Entities;

        // The injection kill takes the character off and appends it again.
        injected.Death();
        Assert.Equal([crushed, injected], list);
        // Reviving twice, and reviving crushed who is still standing, must not add a second entry.
        injected.Revive();
        injected.Revive();
        crushed.Revive();
        Assert.Equal([crushed, injected], list);

        // Dying through the ragdoll only removes the entry, unlike Death() above, which leaves the
        // character listed. Revive then appends it at the end, giving [injected, crushed].
        crushed.View!.rootRagdollCreature!.Die();
        Assert.Equal([injected], list);
        crushed.Revive();
        Assert.Equal([injected, crushed], list);

        _w.Select(crushed);
        _w.Editor.DeleteSelectedObject();
        Assert.Equal([injected], list);
    }

    /// <summary>
    /// Four characters are created and three stay listed, since deletion removes one. The viewless
    /// one is not counted, which leaves standing and injected, so 2.
    /// </summary>
    [Fact]
    public void The_living_count_takes_listed_characters_with_a_view_including_ones_killed_by_injection()
    {
        var standing = _w.Character(-4);
        var injected = _w.Character(0);
        var deleted = _w.Character(4);
        injected.Death();
        _w.Select(deleted);
        _w.Editor.DeleteSelectedObject();
        // Its template never arrives, so it stays listed without a view.
        var viewless = _w.Characters.CreateElement(new(new Vector3(8, 0, 0), EditorWorld.Row("Ghost", "Character", "NoSuchTemplate")));
        _w.Tick(2);

        Assert.Equal([standing, injected, viewless], _w.Characters.Entities);
        Assert.Equal(2, _w.Characters.CountCharactersWithView());
    }

    [Fact]
    public void The_nearest_character_comes_from_the_list_and_an_empty_list_has_none()
    {
        var probe = new SceneObject("Probe");
        Assert.Null(_w.Characters.GetNearestCharacter(probe));

        var far = _w.Character(-6);
        var near = _w.Character(1);
        probe.Transform.Position = new Vector3(0, 1, 0);

        Assert.Same(near, _w.Characters.GetNearestCharacter(probe));
        // near stays in the list after Death(), but the search passes over dead entries, so the
        // answer moves on to far at -6.
        near.Death();
        Assert.Same(far, _w.Characters.GetNearestCharacter(probe));
    }

    [Fact]
    public void The_selected_character_is_the_selection_only_when_that_is_a_character()
    {
        var character = _w.Character();
        var tank = _w.Tank();
        Assert.Null(_w.Characters.currentSelectedCharacter);

        _w.Select(tank);
        Assert.Null(_w.Characters.currentSelectedCharacter);
        _w.Select(character);
        Assert.Same(character, _w.Characters.currentSelectedCharacter);
        // The view is still selected here; only its link to the presenter is gone, and that alone
        // makes the property null.
        _w.Editor.SelectedSpawnedView!.Presenter = null;
        Assert.Null(_w.Characters.currentSelectedCharacter);
    }

    [Fact]
    public void Disposing_every_character_returns_each_view_to_the_pool()
    {
        var first = _w.Character(-2);
        var second = _w.Character(2);

        // The views are switched off and kept for reuse, not destroyed, which is why they can
        // still be read afterwards. Both characters share one template, so its pool holds 2 and
        // has 0 handed out.
        _w.Characters.DisposeAllElement();

        var template = _w.World.Sandbox.Runtime.Templates.Get(ZestrelTemplates.CharacterHuman);
        Assert.Equal(0, _w.World.Pool.CountSpawned(template));
        Assert.Equal(2, _w.World.Pool.CountPooled(template));
        Assert.False(first.View!.SceneObject.ActiveSelf);
        Assert.False(second.View!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(MapType.Classic, ZestrelTemplates.MapClassic)]
    [InlineData(MapType.Hills, ZestrelTemplates.MapHills)]
    public async Task A_map_level_builds_the_map_element_of_the_row_after_its_number(MapType level, string prefab)
    {
        // EditorWorld starts with an empty map table, so the packaged rows have to be loaded
        // before a level can be looked up.
        await _w.Maps.DeserializeFromCsv(Tests.Blueprints.PackagedTables.Text(typeof(MapBlueprint)));

        var map = _w.Container.Resolve<GameManager>().CreateMapLevel(level);
        _w.Tick(2);

        // Levels count from 0 and map ids from 1, so a level's row id is its enum value plus one.
        Assert.Equal((int)level + 1, map.Model.MapRecord.MapId);
        Assert.Equal(prefab, map.View!.SceneObject.Name);
        Assert.Same(map, Assert.Single(_w.Container.Resolve<MapManager>().Entities));
    }

    [Fact]
    public void A_map_level_the_table_lacks_fails_with_its_lookup_error_and_builds_nothing()
    {
        // The map table is deliberately left unloaded. Platforms has the value 1, so the lookup
        // asks for id 2, and it fails before a map is listed.
        var error = Assert.Throws<InvalidDataException>(() => _w.Container.Resolve<GameManager>().CreateMapLevel(MapType.Platforms));

        Assert.Equal("Blueprint MapBlueprint doesn't contain Id 2", error.Message);
        Assert.Empty(_w.Container.Resolve<MapManager>().Entities);
    }

    /// <summary>
    /// Each string is used three ways: as the row's type, as a part of the template and item names,
    /// and as the key that picks view, manager and model below. A new kind needs a branch in both
    /// places, or it falls through to the tools case.
    /// </summary>
    public static TheoryData<string> Kinds() => new() { "Stabbing", "FireArm", "Syringe", "Explosive", "Vehicle", "Clothes", "Tools" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_lists_what_it_creates_places_and_links_its_view_and_lets_it_go_when_deleted(string kind)
    {
        // Registered per case, because EditorWorld has no templates for fire arms, syringes or
        // explosives.
        _w.World.RegisterTemplate("Test" + kind, o =>
        {
            if (kind == "Stabbing") o.AddComponent<StabbingView>();
            else if (kind == "FireArm") o.AddComponent<FireArmView>();
            else if (kind == "Syringe") o.AddComponent<SyringeView>();
            else if (kind == "Explosive") o.AddComponent<BomView>();
            else if (kind == "Vehicle") o.AddComponent<VehicleView>();
            else if (kind == "Clothes") o.AddComponent<ClotheView>();
            else o.AddComponent<ToolsView>();
        });
        var row = EditorWorld.Row(kind + "Item", kind, "Test" + kind);
        var at = new Vector3(2, 5, 0);
        var c = _w.Container;
        (IElementPresenter presenter, System.Collections.IList list) = kind switch
        {
            "Stabbing" => Create(c.Resolve<StabbingManager>(), new StabbingModel { Record = row, StartPosition = at }),
            "FireArm" => Create(c.Resolve<GunManager>(), new GunModel { Record = row, StartPosition = at }),
            "Syringe" => Create(c.Resolve<SyringeManager>(), new SyringeModel { Record = row, StartPosition = at }),
            "Explosive" => Create(c.Resolve<BomManager>(), new BomModel { Record = row, StartPosition = at }),
            "Vehicle" => Create(c.Resolve<VehicleManager>(), new VehicleModel { Record = row, StartPosition = at }),
            "Clothes" => Create(c.Resolve<ClotheManager>(), new ClotheModel { Record = row, Location = at }),
            _ => Create(c.Resolve<ToolsManager>(), new ToolsModel { Record = row, StartPosition = at }),
        };
        // Checked before a frame has passed, so the entry cannot depend on the view being loaded.
        Assert.Same(presenter, Assert.Single(list.Cast<object>()));

        _w.Tick(2);
        var view = presenter.GetViewObject()!.GetComponent<BaseElementView>()!;
        Assert.Equal(at, view.Transform.Position);
        Assert.Equal(row.Id, view.ModelIGEId);
        // EditorWorld.Spawn writes this link itself; here Spawn is not used, so the presenter must
        // have made it.
        Assert.Same(presenter, view.Presenter);
        // Vehicles, clothes and tools skip this block. Explosives enter it, since they are weapon
        // presenters too.
        if (presenter is IWeaponPresenter weapon)
        {
            Assert.Same(row, weapon.Record);
            Assert.Same(view, weapon.GetWeaponView());
            weapon.SetWeaponState(WeaponStateFlag.Equipped);
            // An explosive is never wielded: setting its state does nothing.
            Assert.Equal(kind == "Explosive" ? WeaponStateFlag.None : WeaponStateFlag.Equipped, weapon.WeaponState);
        }

        // Called directly, without the editor or another frame, so the presenter must leave its
        // manager's list on its own and at once.
        presenter.OnDestroyPresenter();
        Assert.Empty(list);
    }

    /// <summary>
    /// Ties a manager to its own model type at compile time, while the result is untyped enough for
    /// one switch to cover the different kinds. The list returned is the manager's live one, so the
    /// caller sees the later removal in it.
    /// </summary>
    private static (IElementPresenter, System.Collections.IList) Create<TModel, TPresenter, TView>(BaseElementManager<TModel, TPresenter, TView> manager, TModel model)
        where TPresenter : BaseElementPresenter<TModel, TView, TPresenter>
        where TView : BaseElementView =>
        (manager.CreateElement(model), manager.Entities);

    [Fact]
    public void A_kind_whose_template_is_missing_stays_listed_without_a_view()
    {
        var knife = _w.Container.Resolve<StabbingManager>().CreateElement(new StabbingModel { Record = EditorWorld.Row("Ghost", "Stabbing", "NoSuchTemplate") });
        _w.Tick(3);

        Assert.Null(knife.View);
        // Record is null as well, although the model carried a row: without a view the presenter
        // has not taken it over.
        Assert.Null(knife.Record);
        Assert.Same(knife, Assert.Single(_w.Container.Resolve<StabbingManager>().Entities));
    }
}
