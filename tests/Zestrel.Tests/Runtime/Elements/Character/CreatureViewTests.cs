/*
 * Runs creatures in a simulated VehicleWorld and checks what their views do to the body, the
 * animator and the scene. A test places a creature, switches its action statuses or calls its view
 * directly, ticks the world by frames and then reads velocity, counters and animation state. The
 * bug tests share a helper that lets the creature settle first, because exact velocities are
 * compared afterwards. Death goes through the ragdoll and revival through the presenter, and a few
 * more ticks let the view react before it is read.
 */
using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;
using Vornic.Zestrel.Templates;
using Vornic.Zestrel.Templates.Characters;
using Vornic.Zestrel.Tests.Runtime.Elements.Vehicle;

namespace Vornic.Zestrel.Tests.Runtime.Elements.Character;

/// <summary>The alien bug's walk, obstacle search, hop, death and revival; the hydras' head guns, heads and death.</summary>
[Collection("Engine")]
public sealed class CreatureViewTests
{
    /// <summary>
    /// Spawns the bug on team 1 and lets it settle for 30 frames, so that landing movement is over
    /// before velocities are compared. The type check stops a test at once if the template yields
    /// another view.
    /// </summary>
    private static (CharacterPresenter Bug, AlienBugView View) Bug(VehicleWorld w, float x = 0f, Direction facing = Direction.Right)
    {
        var bug = w.Character(CreatureTemplates.AlienBug, x, facing, team: 1);
        w.Tick(30);
        return (bug, Assert.IsType<AlienBugView>(bug.View));
    }

    private static Vector2 BodyVelocity(CharacterPresenter c) => c.Ragdoll!.Body!.rigidbody!.Velocity;

    [Theory]
    [InlineData(Direction.Right, 1f)]
    [InlineData(Direction.Left, -1f)]
    public void An_auto_attacking_bug_with_nothing_ahead_is_carried_at_one_metre_a_second_with_no_vertical_speed(Direction facing, float vx)
    {
        using var w = new VehicleWorld();
        var (bug, view) = Bug(w, 0f, facing);
        Assert.Equal(CreatureTriggers.Idle, view.Status);

        bug.ActionModel.SetStatus(IGEActionType.AutoAttack, true);
        var x = bug.Ragdoll!.Body!.Transform.Position.X;
        // Velocity is compared exactly after each of the 30 ticks, so a single frame in which
        // gravity or friction shows through fails the test.
        for (var i = 0; i < 30; i++)
        {
            w.Tick();
            Assert.Equal(new Vector2(vx, 0f), BodyVelocity(bug));
        }

        // Multiplying by vx makes the distance positive for both facings: a walk of -0.4 to the
        // left times -1 gives 0.4, which passes the 0.2 floor.
        Assert.True(vx * (bug.Ragdoll.Body.Transform.Position.X - x) > 0.2f);
        Assert.Equal(CreatureTriggers.Walk, view.Status);
        Assert.Equal(CreatureGait.WalkState, view.animator!.CurrentStateName);
    }

    [Fact]
    public void A_frozen_bug_or_one_not_attacking_is_not_carried()
    {
        using var w = new VehicleWorld();
        var (bug, _) = Bug(w);
        w.Tick(5);
        // Only the walking velocity is ruled out, not movement as such. The helper's default
        // facing is right, so a carried bug would show exactly (1, 0).
        Assert.NotEqual(new Vector2(1f, 0f), BodyVelocity(bug));

        bug.ActionModel.SetStatus(IGEActionType.AutoAttack, true);
        // AutoAttack stays on while Freeze is added, so the missing walk can only be put down to
        // the freeze.
        bug.ActionModel.SetStatus(IGEActionType.Freeze, true);
        w.Tick(5);
        Assert.NotEqual(new Vector2(1f, 0f), BodyVelocity(bug));
    }

    public static TheoryData<string, bool> Obstacles() => new()
    {
        { "living character", true },
        { "dead character", false },
        { "crate without health", true },
        { "thing with health", true },
        { "thing with no health to lose", false },
        { "trigger", false },
        { "ground", false },
        { "collider that no longer meets elements", false },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void What_counts_as_an_obstacle_ahead(string kind, bool counts)
    {
        using var w = new VehicleWorld();
        var (_, view) = Bug(w);
        // The obstacle is placed right on the detector. The null result before that shows that
        // nothing else in the world, the bug's own body included, is taken for an obstacle.
        var ahead = view.ObstacleDetector!.Transform.Position2D;
        Assert.Null(view.FindObstacle());

        // The kind's text steers the setup: the ending "character" spawns a human, the start
        // "dead" kills it, and the other kinds become a box with one property changed. A new row
        // must keep to these words or it silently becomes a plain box.
        if (kind.EndsWith("character", StringComparison.Ordinal))
        {
            var human = w.Human(ahead.X, Direction.Left);
            if (kind.StartsWith("dead", StringComparison.Ordinal)) human.Ragdoll!.Die();
        }
        else
        {
            var o = new SceneObject(kind) { Layer = kind == "ground" ? GameLayers.GroundsLayer : GameLayers.EntityLayer };
            o.Transform.Position = new Vector3(ahead, 0f);
            var box = o.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(0.3f, 0.3f);
            box.IsTrigger = kind == "trigger";
            // ExcludeLayers is a bit mask, so the layer number has to be shifted into its bit.
            if (kind == "collider that no longer meets elements") box.ExcludeLayers = 1 << GameLayers.EntityLayer;
            // Only names starting with "thing" get a Health. The crate has none and still counts,
            // whereas a Health with a maximum of 0 makes the same box not count.
            if (kind.StartsWith("thing", StringComparison.Ordinal)) o.AddComponent<Health>().maxHealth = kind == "thing with health" ? 50f : 0f;
        }
        w.Tick();

        Assert.Equal(counts, view.FindObstacle() != null);
    }

    [Theory]
    [InlineData(Direction.Right, 1f)]
    [InlineData(Direction.Left, -1f)]
    public void With_a_living_character_just_ahead_the_bug_hops_back_once_however_long_it_stays_there(Direction facing, float sign)
    {
        using var w = new VehicleWorld();
        var (bug, view) = Bug(w, 0f, facing);
        // The human shares the bug's team, so being an obstacle does not depend on being an enemy.
        // The sign puts it one metre ahead for either facing.
        w.Human(sign * 1f, facing == Direction.Right ? Direction.Left : Direction.Right, team: 1);
        w.Tick(20);
        Assert.NotNull(view.FindObstacle());
        bug.ActionModel.SetStatus(IGEActionType.AutoAttack, true);

        // Stopped by what is ahead, it waits a tenth of a second, then the push (50 newtons for one step) sends it back.
        Assert.True(w.TickUntil(() => view.Hops > 0, 30), "no hop");
        // The hop is counted one step before its push shows in the velocity: on the counting frame
        // the bug still stands within 0.05, and one tick later it moves against its facing. For a
        // left-facing bug the recoil is positive, and the sign of -1 turns it negative for the
        // check.
        Assert.InRange(MathF.Abs(BodyVelocity(bug).X), 0f, 0.05f);
        w.Tick();
        Assert.True(sign * BodyVelocity(bug).X < -0.05f, $"x velocity {BodyVelocity(bug).X}");

        // The obstacle stays ahead for the whole recovery: one hop, not one per frame.
        var seen = 0;
        for (var i = 0; i < 50; i++)
        {
            w.Tick();
            if (view.FindObstacle() != null) seen++;
        }
        // Guards the count below: with the obstacle seen in more than 40 of 50 frames, a single
        // hop cannot be explained by the bug having lost sight of it.
        Assert.True(seen > 40);
        Assert.Equal(1, view.Hops);
        Assert.True(view.HopPending);
    }

    [Fact]
    public void A_killed_bug_shows_crossed_eyes_without_its_leg_and_revived_walks_again_with_its_leg_and_eyes_back()
    {
        using var w = new VehicleWorld();
        var (bug, view) = Bug(w);
        var body = bug.Ragdoll!.Body!.LimbCollider!;
        var entity = 1 << GameLayers.EntityLayer;
        bug.ActionModel.SetStatus(IGEActionType.AutoAttack, true);
        bug.Ragdoll.Die();
        w.Tick(2);
        Assert.True(view.ShowsDeath);
        Assert.True(view.XEyes!.SceneObject.ActiveSelf);
        Assert.False(view.Leg!.ActiveSelf);
        // In death the body's collider leaves out the entity layer, the same mask that keeps a box
        // from counting as an obstacle above. Revival has to set it back to 0.
        Assert.Equal(entity, body.ExcludeLayers);
        Assert.Equal(CreatureGait.DieState, view.animator!.CurrentStateName);
        Assert.NotEqual(new Vector2(1f, 0f), BodyVelocity(bug));

        // Revived before a dead joint gave way (a broken neck is for good).
        bug.Revive();
        w.Tick(2);
        Assert.False(view.ShowsDeath);
        Assert.False(view.XEyes.SceneObject.ActiveSelf);
        Assert.True(view.Leg.ActiveSelf);
        Assert.Equal(0, body.ExcludeLayers);
        // AutoAttack was set before the death and is not set again, so the walk resumes from the
        // status that was kept. The animator gets 20 more frames to reach its walk state.
        Assert.Equal(new Vector2(1f, 0f), BodyVelocity(bug));
        w.Tick(20);
        Assert.Equal(CreatureTriggers.Walk, view.Status);
        Assert.Equal(CreatureGait.WalkState, view.animator.CurrentStateName);
    }

    [Theory]
    [InlineData(CreatureTemplates.Hydra, 3)]
    [InlineData(CreatureTemplates.TwinHydra, 2)]
    public void A_hydra_fires_one_gun_per_head_at_the_pace_each_allows(string id, int heads)
    {
        using var w = new VehicleWorld();
        var hydra = w.Character(id, 0f, team: 1);
        var view = Assert.IsType<GrottleHydraView>(hydra.View);
        Assert.Equal(heads, view.listGun.Count);
        // One gun has no entry among the head objects: three guns go with two of them, two guns
        // with one.
        Assert.Equal(heads - 1, view.headObjects.Count);
        var shots = 0;
        foreach (var gun in view.listGun)
        {
            gun.Shot += (_, _) => shots++;
            // Puts the last shot far in the past, so that no gun is still waiting when the first
            // attack comes.
            gun.lastShootTime = -100f;
        }

        view.DoNormalAttack();
        // No frame passes between the two attacks, so the second finds the guns still waiting: a
        // three-headed hydra gives 3 shots, not 6.
        view.DoNormalAttack();

        Assert.Equal(heads, shots);
    }

    [Fact]
    public void A_hydra_without_guns_attacks_without_effect()
    {
        using var w = new VehicleWorld();
        var hydra = w.Character(CreatureTemplates.Hydra, 0f, team: 1);
        var view = (GrottleHydraView)hydra.View!;
        view.listGun.Clear();

        view.DoNormalAttack();
        // Leaves a few frames in which a late projectile would still turn up in the search.
        w.Tick(5);

        Assert.Empty(SceneObject.FindObjectsOfType<Vornic.Zestrel.Runtime.Elements.Weapon.FireArmProjectile>());
    }

    [Fact]
    public void A_hydra_walks_at_a_human_of_another_team_and_its_heads_shoot_it_while_the_extra_heads_sway()
    {
        using var w = new VehicleWorld();
        var hydra = w.Character(CreatureTemplates.TwinHydra, 0f, team: 1);
        var human = w.Human(3.5f, Direction.Left);
        var view = (GrottleHydraView)hydra.View!;
        var x = hydra.Ragdoll!.Body!.Transform.Position.X;

        Assert.True(w.TickUntil(() => VehicleWorld.HealthOf(human) < 60f, 300));
        // The human may be hurt before the hydra has come far, so another second's worth of
        // walking frames is added before the distance is measured.
        w.Tick(60);

        Assert.True(hydra.Ragdoll.Body.Transform.Position.X - x > 0.3f);
        Assert.All(view.headObjects, h => Assert.True(h.isMoving));
    }

    [Fact]
    public void A_hydra_plays_die_when_it_dies_and_idle_when_it_lives_again_and_its_heads_stop_swaying()
    {
        using var w = new VehicleWorld();
        var hydra = w.Character(CreatureTemplates.Hydra, 0f, team: 1);
        var view = (GrottleHydraView)hydra.View!;
        w.Tick(20);
        Assert.All(view.headObjects, h => Assert.True(h.isMoving));

        hydra.Ragdoll!.Die();
        w.Tick(2);
        Assert.True(view.ShowsDeath);
        Assert.Equal(CreatureGait.DieState, view.animator!.CurrentStateName);
        Assert.All(view.headObjects, h => Assert.False(h.isMoving));

        hydra.Revive();
        w.Tick(20);
        Assert.False(view.ShowsDeath);
        Assert.NotEqual(CreatureGait.DieState, view.animator.CurrentStateName);
    }

    [Fact]
    public void A_head_sways_toward_its_start_point_and_back_until_stopped()
    {
        using var w = new VehicleWorld();
        var hydra = w.Character(CreatureTemplates.TwinHydra, 0f, team: 1);
        var view = (GrottleHydraView)hydra.View!;
        var head = view.headObjects[0];
        // The walk clips switch the sway; here the head is moved by hand alone.
        view.animator!.Enabled = false;
        // Stopped first, so that the resting place is read from a still head.
        head.StopMove();
        w.Tick(30);
        Assert.False(head.isMoving);
        var rest = head.Transform.LocalPosition;
        var goal = head.start!.LocalPosition;

        head.StartMove();
        // The head goes to the goal and comes back, so its final position says little. The
        // smallest distance over the 130 frames shows whether it ever got there.
        var nearest = float.MaxValue;
        for (var i = 0; i < 130; i++)
        {
            w.Tick();
            nearest = MathF.Min(nearest, Vector3.Distance(head.Transform.LocalPosition, goal));
        }
        Assert.True(head.isMoving);
        Assert.True(nearest < 0.01f);

        head.StopMove();
        var stopped = head.Transform.LocalPosition;
        w.Tick(20);
        Assert.False(head.isMoving);
        Assert.Equal(stopped, head.Transform.LocalPosition);
        // Had the head rested on its goal from the start, the distance check would have passed
        // without any movement.
        Assert.NotEqual(rest, goal);
    }
}
