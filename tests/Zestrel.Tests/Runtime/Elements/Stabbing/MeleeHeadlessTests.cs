/*
 * Plays packaged melee weapons in a headless world and checks the harm, push or pose that follows.
 * A fight with a held weapon stands its characters with Human, ticks 40 frames, then lets Armed
 * spawn the weapon at the hand, pick it up and tell it Equipped. Walk or a further state change
 * starts the action, and TickUntil polls for the effect, so the tests bound the time to contact
 * instead of fixing it. Event handlers are attached before that wait, since earlier hits would go
 * unrecorded.
 */
using Engine.Physics;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Elements.Weapon.Behaviors;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Templates.Art;
using Vornic.Zestrel.Tests.Blueprints;

namespace Vornic.Zestrel.Tests.Runtime.Elements.Stabbing;

/// <summary>Every melee row used once as a player would, headless, with what it did to the character it was used on.</summary>
[Collection("Engine")]
public sealed class MeleeHeadlessTests
{
    public static TheoryData<string> Rows() => new(PackagedTables.Read<IGEItemBlueprint>().Values.Where(r => r.Type == "Stabbing").Select(r => r.Id));

    [Fact]
    public void Every_melee_row_has_its_template_and_no_attack_sound()
    {
        using var w = new MeleeWorld();
        var rows = w.Items.Values.Where(r => r.Type == "Stabbing").ToList();
        // The count is pinned, so adding or removing a Stabbing row fails here until the number
        // follows. It also keeps the check below from passing on an empty list.
        Assert.Equal(7, rows.Count);
        Assert.All(rows, r =>
        {
            Assert.True(w.World.Sandbox.Runtime.Services.Assets.TryGetEntry(r.PrefabName, out _), r.PrefabName);
            // The holder's tick attacks every frame while it has a target: a sound here would play 60 times a second.
            Assert.Equal(string.Empty, r.ActiveSound);
        });
    }

    [Theory]
    [InlineData("StabbingKnife")]
    [InlineData("StabbingSword")]
    [InlineData("StabbingPike")]
    [InlineData("StabbingGreatAxe")]
    public void A_held_blade_walked_into_a_character_hurts_it(string id)
    {
        using var w = new MeleeWorld();
        var holder = w.Human(0f);
        var target = w.Human(1.5f, Direction.Left);
        w.Tick(40);
        w.Armed(holder, id);

        MeleeWorld.Walk(holder, true);

        // Any drop below 100 ends the wait, so this asks for some damage within 300 frames, not
        // for an amount.
        Assert.True(w.TickUntil(() => MeleeWorld.HealthOf(target) < 100f, 300), $"{id} never hurt its target");
    }

    [Fact]
    public void The_great_axe_keeps_throwing_what_it_keeps_touching()
    {
        using var w = new MeleeWorld();
        var holder = w.Human(0f);
        var target = w.Human(1.5f, Direction.Left);
        w.Tick(40);
        var axe = w.Armed(holder, "StabbingGreatAxe").View!.SceneObject.GetComponent<BeowulfBehavior>()!;
        var thrown = new List<Rigidbody2D?>();
        // Attached before the walk starts, so the hits made on the way are collected; the wait
        // below ends with the first.
        axe.Hit += thrown.Add;

        MeleeWorld.Walk(holder, true);

        Assert.True(w.TickUntil(() => thrown.Count > 0, 400));
    }

    [Fact]
    public void The_lit_energy_blade_sets_the_character_it_touches_on_fire_and_kills_it()
    {
        using var w = new MeleeWorld();
        var holder = w.Human(0f);
        var target = w.Human(1.5f, Direction.Left);
        w.Tick(40);
        w.Armed(holder, "StabbingEnergyBlade");

        MeleeWorld.Walk(holder, true);

        Assert.True(w.TickUntil(() => target.Ragdoll!.isDead, 300));
        // The blade burns in the holder's own hand, so its effect has to spare whoever carries it.
        Assert.False(holder.Ragdoll!.isDead);
        // Read with no tick after the wait, so at least one limb must be burning at the moment the
        // death is seen.
        Assert.Contains(target.View!.ragdollLimbs, l => l.fireParticleSystem!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_power_hammer_dropped_beside_a_character_pushes_it_with_its_shock_wave()
    {
        using var w = new MeleeWorld();
        var target = w.Human(1f, Direction.Left);
        w.Tick(40);
        var hammer = w.Weapon("StabbingHammer", new Vector2(0f, 3.2f)).View!.SceneObject.GetComponent<PowerHammerBehavior>()!;
        var limbs = target.View!.ragdollLimbs.Select(l => l.GetComponent<Rigidbody2D>()).ToHashSet();
        var pushed = new List<Rigidbody2D>();
        // The wave reports the bodies it struck; only the target's limbs are kept, so pushing
        // something else cannot satisfy the wait.
        hammer.Struck += (_, bodies) => pushed.AddRange(bodies.Where(limbs.Contains));

        Assert.True(w.TickUntil(() => pushed.Count > 0, 120));
        Assert.True(hammer.ShockWave!.ActiveSelf);
    }

    [Fact]
    public void The_optic_visor_goes_on_the_head_and_with_auto_attack_its_laser_burns_the_character_ahead()
    {
        using var w = new MeleeWorld();
        var holder = w.Human(0f);
        var target = w.Human(2.3f, Direction.Left);
        w.Tick(40);
        var weapon = w.Armed(holder, "StabbingOptic");
        var visor = weapon.View!.SceneObject.GetComponent<OpticController>()!;
        Assert.Same(holder.Ragdoll!.Head!.Transform, visor.parentTransform!.Parent);
        // Being worn is not enough to light the laser: Armed has already sent Equipped, and only
        // the Active state below turns it on.
        Assert.False(visor.GetComponent<OpticBehavior>()!.laser!.ActiveSelf);

        // What the holder's auto-attack switch tells its weapon.
        weapon.WeaponBehavior!.OnStateChange(WeaponStateFlag.Active);
        Assert.True(visor.GetComponent<OpticBehavior>()!.laser!.ActiveSelf);

        Assert.True(w.TickUntil(() => MeleeWorld.HealthOf(target) < 100f, 300));
        Assert.Same(target.View, visor.currentTarget!.GetComponentInParent<Vornic.Zestrel.Runtime.Elements.Character.CharacterView>());
        // A few more frames with the laser burning show that the visor still follows the head and
        // has not drifted from it.
        w.Tick(5);
        Assert.Same(holder.Ragdoll.Head!.Transform, visor.parentTransform.Parent);
        Assert.True(Vector2.Distance(holder.Ragdoll.Head.Transform.Position2D, visor.Transform.Position2D) < 0.001f);
    }

    [Fact]
    public void A_pike_held_by_a_character_facing_left_points_left()
    {
        using var w = new MeleeWorld();
        var holder = w.Human(0f, Direction.Left);
        w.Tick(40);
        var pike = w.Armed(holder, "StabbingPike").View!;
        w.Tick(60);

        var grip = pike.Transform.Position2D;
        // The art's local point goes through the root transform, so the mirroring done by the flip
        // is part of the world position.
        var tip = pike.rootTransform!.TransformPoint(MeleeArt.ToLocal(MeleeArt.Part.Pike, 14, 1));
        Assert.True(tip.X < grip.X - 1f, $"tip at {tip}, grip at {grip}");
    }
}
