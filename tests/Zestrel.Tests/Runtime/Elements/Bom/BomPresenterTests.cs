/*
 * Follows explosives from being set off to being removed, in a world with recorded audio,
 * vibrations and signals. Detonate goes through the presenter, while one test calls OnExplode on
 * the blast component directly to reach the completion step by itself. The effects are then read
 * from the recorders, the Boms list and the resize-close count.
 */
using Panekit.Services;
using Vornic.Zestrel.Runtime.Elements.Bom;
using Vornic.Zestrel.Runtime.Elements.Bom.Kinds;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Templates.Explosives;

namespace Vornic.Zestrel.Tests.Runtime.Elements.Bom;

[Collection("Engine")]
public sealed class BomPresenterTests : IDisposable
{
    private readonly ExplosiveWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void A_selected_grenade_set_off_blasts_sounds_vibrates_softly_and_leaves_list_and_selection_in_that_frame()
    {
        var victim = _w.Character(0.8f);
        _w.Tick(30);
        var grenade = _w.Spawn(ExplosiveTemplates.Grenade, 0f, sound: "Grenade active");
        // Kept from before the blast, so the scene object can still be checked once the explosive
        // has ended.
        var view = grenade.View!;

        _w.Detonate(grenade);

        Assert.True(ExplosiveWorld.HealthOf(victim) < 100f);
        Assert.Equal(["Grenade active"], _w.Editor.Audio.Played);
        Assert.Equal([VibrationPresetType.SoftImpact], _w.Editor.Vibrations.Presets);
        // No tick has passed since Detonate, so leaving the list and closing the resize happen
        // within the call; the scene object's destruction is checked a tick later.
        Assert.DoesNotContain(grenade, _w.Boms.Entities);
        Assert.Equal(1, _w.ResizeCloses);
        _w.Tick();
        Assert.True(view.SceneObject.IsDestroyed);
        // The element destroyed itself while selected: the selection lets go of it, once.
        Assert.Null(_w.Editor.Editor.SelectedSpawnedView);
        Assert.Equal(1, _w.Editor.DestroyedSignals);
    }

    [Fact]
    public void An_empty_sound_plays_nothing_and_a_kind_that_completes_twice_ends_the_explosive_once()
    {
        var grenade = _w.Spawn(ExplosiveTemplates.Grenade, 0f, sound: "");
        // The second completion must add nothing: one vibration is recorded, not two, and the list
        // is already empty.
        grenade.View!.explosion!.OnExplode();
        grenade.View.explosion.OnExplode();

        Assert.Empty(_w.Editor.Audio.Played);
        Assert.Equal([VibrationPresetType.SoftImpact], _w.Editor.Vibrations.Presets);
        Assert.Empty(_w.Boms.Entities);
    }

    [Fact]
    public void Set_off_without_a_blast_component_an_explosive_does_nothing()
    {
        // Has a BomView but no Explosion, so there is nothing to set off: the dud stays listed,
        // with no vibration and no resize close.
        _w.Editor.World.RegisterTemplate("TestDud", o => o.AddComponent<BomView>());
        var dud = _w.Spawn("TestDud", 3f);

        _w.Detonate(dud);
        _w.Tick();

        Assert.Equal(0, _w.ResizeCloses);
        Assert.Contains(dud, _w.Boms.Entities);
        Assert.Empty(_w.Editor.Vibrations.Presets);
    }

    [Fact]
    public void An_explosive_has_no_wielded_behaviour_and_its_view_knows_its_kind()
    {
        var robot = _w.Spawn(ExplosiveTemplates.RobotBomb, 0f);

        Assert.Null(robot.WeaponBehavior);
        Assert.IsType<RobotBomb>(robot.View!.explosion);
        // The view's field and a lookup by the base type must lead to the same component, here a
        // RobotBomb.
        Assert.Same(robot.View.explosion, robot.View.GetComponent<Explosion>());
        Assert.Equal(ExplosiveTemplates.RobotBomb, robot.Record!.Id);
    }
}
