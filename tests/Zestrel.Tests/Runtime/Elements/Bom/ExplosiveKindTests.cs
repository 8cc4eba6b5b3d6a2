/*
 * Runs each explosive kind spawned from its template in a live editor world and checks when it
 * goes off, whom it hurts and what it leaves behind. A test spawns bombs and characters through
 * the shared ExplosiveWorld, lets frames pass so they settle, sets the bomb off through the
 * editor's selection and then advances time by whole frames at 60 a second. A bomb still in the
 * manager's list has not blasted, and one missing from it has. Nothing moves between ticks, so
 * positions set or read there are exact.
 */
using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Panekit.Services;
using Vornic.Zestrel.Runtime.Elements.Bom;
using Vornic.Zestrel.Runtime.Elements.Bom.Kinds;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Templates.Explosives;
using Vornic.Zestrel.Tests.Runtime.Managers;

namespace Vornic.Zestrel.Tests.Runtime.Elements.Bom;

/// <summary>
/// Tests in one xUnit collection do not run in parallel. That matters here because SceneObject.Find
/// and FindObjectsOfType look things up without being given a world, so a test running alongside
/// could add to the results.
/// </summary>
[Collection("Engine")]
public sealed class ExplosiveKindTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no bomb, sound or vibration
    /// carries over from one case to the next.
    /// </summary>
    private readonly ExplosiveWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The cast yields null when the template carries another kind, and the null-forgiving mark
    /// hides that from the compiler, so a wrong type shows up as a null reference at its first use.
    /// </summary>
    private T Kind<T>(BomPresenter bomb) where T : class => (bomb.View!.explosion as T)!;

    /// <summary>
    /// Every kind that blasts, set off by the editor beside a standing human: where the human stands relative to the
    /// explosive, and how long the kind takes. Each ends hurting the human, with its sound and a soft vibration, and
    /// leaves the scene and its manager's list.
    /// </summary>
    [Theory]
    [InlineData(ExplosiveTemplates.Grenade, 0.8f, 0f, 0.1)]
    [InlineData(ExplosiveTemplates.TimeBomb, 0.9f, 0f, 3.2)]
    [InlineData(ExplosiveTemplates.PetrolBomb, 0.8f, 0f, 0.1)]
    [InlineData(ExplosiveTemplates.LandMine, 0.8f, 0f, 0.1)]
    [InlineData(ExplosiveTemplates.Firework, 0.8f, 0f, 1.9)]
    [InlineData(ExplosiveTemplates.Tomahawk, 0f, 4f, 1.5)]
    [InlineData(ExplosiveTemplates.RobotBomb, 1.4f, 0f, 4)]
    [InlineData(ExplosiveTemplates.DroneBomb, 2f, 0f, 4)]
    public void Every_blasting_kind_set_off_near_a_character_hurts_it_and_ends(string key, float dx, float dy, double seconds)
    {
        var victim = _w.Character(dx, dy);
        var bomb = _w.Spawn(key, 0f);
        // Half a second for the human and the bomb to come to rest before the blast.
        _w.Tick(30);
        // Taken before the blast so that the scene object can still be asked whether it was
        // destroyed once the bomb has gone.
        var view = bomb.View!;

        _w.Detonate(bomb);
        _w.TickSeconds(seconds);

        Assert.True(ExplosiveWorld.HealthOf(victim) < 100f, $"{key}: the character took no damage");
        Assert.DoesNotContain(bomb, _w.Boms.Entities);
        Assert.True(view.SceneObject.IsDestroyed);
        // Comparing whole lists also fails on a second sound or vibration, so one blast must give
        // exactly one of each.
        Assert.Equal([ExplosiveWorld.DefaultSound], _w.Editor.Audio.Played);
        Assert.Equal([VibrationPresetType.SoftImpact], _w.Editor.Vibrations.Presets);
    }

    /// <summary>
    /// In frames, 2.9 s is 174 and 0.05 s is 3, so the bomb has counted 177 of its 180 when it must
    /// still be there; 6 more take it to 183, past the delay. The 120 frames spent at time scale 0
    /// lie between them and would have set it off had they counted.
    /// </summary>
    [Fact]
    public void A_time_bomb_blasts_three_seconds_of_game_time_after_the_command_not_counting_pauses()
    {
        var bomb = _w.Spawn(ExplosiveTemplates.TimeBomb, 0f);
        Assert.Equal(3f, Kind<TimeBomb>(bomb).delayTime);

        _w.Detonate(bomb);
        _w.TickSeconds(2.9);
        _w.Editor.World.Sandbox.Runtime.Clock.TimeScale = 0f;
        _w.TickSeconds(2);
        Assert.Contains(bomb, _w.Boms.Entities);
        _w.Editor.World.Sandbox.Runtime.Clock.TimeScale = 1f;
        _w.TickSeconds(0.05);
        Assert.Contains(bomb, _w.Boms.Entities);
        _w.TickSeconds(0.1);

        Assert.DoesNotContain(bomb, _w.Boms.Entities);
    }

    /// <summary>
    /// Threshold, force and whether it fires. The comparison is strict, so 5 against 5 does not
    /// fire, and a threshold of 0 or Off stays silent even at a force of 1000.
    /// </summary>
    public static TheoryData<float, float, bool> Triggers() => new()
    {
        { 5f, 5.01f, true },
        { 5f, 5f, false },
        { 3f, 2f, false },
        { ContactTrigger.Off, 1000f, false },
        { 0f, 1000f, false },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void A_contact_trigger_fires_only_above_a_positive_threshold(float threshold, float force, bool fires) =>
        Assert.Equal(fires, ContactTrigger.Fires(threshold, force));

    /// <summary>Thrown down at the ground from a metre up: the petrol bomb (0.5 kg, above 5) and the land mine (0.5 kg, above 3).</summary>
    [Theory]
    [InlineData(ExplosiveTemplates.PetrolBomb, 14f, true)]
    [InlineData(ExplosiveTemplates.PetrolBomb, 8f, false)]
    [InlineData(ExplosiveTemplates.LandMine, 8f, true)]
    [InlineData(ExplosiveTemplates.LandMine, 3f, false)]
    public void Thrown_at_the_ground_a_bomb_that_measures_impact_blasts_on_contact_only_when_moving_hard_enough(string key, float speed, bool blasts)
    {
        // No detonate command is given, so the landing is the sole cause of a blast. Half a
        // kilogram at 14 carries 7, above the petrol bomb's 5; at 8 it carries 4, which is too
        // little for that bomb but enough for the land mine's 3; at 3 it carries 1.5, too little
        // for the mine.
        var bomb = _w.Spawn(key, 0f, y: 1f);
        bomb.View!.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0f, -speed);

        _w.TickSeconds(1);

        Assert.Equal(blasts, !_w.Boms.Entities.Contains(bomb));
    }

    [Theory]
    [InlineData(ContactTrigger.Off, false)]
    [InlineData(0.5f, true)]
    public void A_small_bomb_thrown_hard_goes_off_and_removes_itself_only_when_its_trigger_is_set(float threshold, bool blasts)
    {
        // Instantiated straight from the template, with no presenter and no entry in the manager's
        // list, so the object's own destruction is what shows that it went off.
        var copy = _w.Editor.World.Sandbox.Runtime.Templates.Get(ExplosiveTemplates.MiniClusterBomb).Instantiate(new Vector3(0f, 1f, 0f), Quaternion.Identity);
        // Set before the first frame, so the threshold is in place when the bomb lands.
        copy.GetComponent<MiniClusterBomb>()!.forceApplyToExplore = threshold;
        copy.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0f, -40f);

        _w.TickSeconds(1);

        Assert.Equal(blasts, copy.IsDestroyed);
    }

    [Fact]
    public void A_cluster_bomb_rises_blasts_and_leaves_ten_independent_minis_about_its_highest_point_that_do_not_go_off_on_landing()
    {
        var bomb = _w.Spawn(ExplosiveTemplates.ClusterBomb, 0f, y: 0.5f);
        var cluster = Kind<ClusterBomb>(bomb);
        // The peak is the starting height plus speed times flying time, read from the component so
        // that the expectation follows the template's values.
        var top = new Vector2(0f, 0.5f + cluster.speed * cluster.timeFlying);

        _w.Detonate(bomb);
        // Stops a tenth of a second short of the peak, where no mini may exist yet; the next 0.2 s
        // carry the bomb past it.
        _w.TickSeconds(cluster.timeFlying - 0.1);
        Assert.Empty(SceneObject.FindObjectsOfType<MiniClusterBomb>());
        _w.TickSeconds(0.2);

        var minis = SceneObject.FindObjectsOfType<MiniClusterBomb>();
        Assert.Equal(10, minis.Count);
        Assert.DoesNotContain(bomb, _w.Boms.Entities);
        // A mini without a BomView is not an element of the editor, which is what makes it
        // independent of the bomb that released it.
        Assert.Equal(10, minis.Count(m => m.GetComponent<BomView>() is null));
        // Measured now, a few frames into their fall.
        Assert.All(minis, m =>
        {
            var at = m.Transform.Position2D;
            Assert.InRange(at.X, top.X - ClusterBomb.SpreadX, top.X + ClusterBomb.SpreadX);
            // The extra 0.2 below the spread allows for the distance fallen since the release.
            Assert.InRange(at.Y, top.Y - ClusterBomb.SpreadY - 0.2f, top.Y + ClusterBomb.SpreadY);
        });
        // Time enough to land: each mini must then be below 0.5 and still exist, which shows that
        // the impact did not set it off.
        _w.TickSeconds(3);
        Assert.Equal(10, SceneObject.FindObjectsOfType<MiniClusterBomb>().Count(m => !m.IsDestroyed));
        Assert.All(SceneObject.FindObjectsOfType<MiniClusterBomb>(), m => Assert.True(m.Transform.Position.Y < 0.5f));
    }

    [Fact]
    public void Two_commands_start_and_stop_a_robot_that_walks_toward_the_nearest_character_at_half_its_speed()
    {
        // Far enough to the left that the robot is still on its way after a second of walking.
        _w.Character(-8f);
        _w.Tick(30);
        var bomb = _w.Spawn(ExplosiveTemplates.RobotBomb, 0f);
        var robot = Kind<RobotBomb>(bomb);
        _w.Tick(10);
        var start = robot.Transform.Position.X;

        _w.Detonate(bomb);
        _w.TickSeconds(1);
        var walked = start - robot.Transform.Position.X;
        Assert.Equal(robot.speed * 0.5f, walked, 0.05f);
        // Facing left is a negative X scale, and the animator gets the signed full speed although
        // the ground covered is half of it.
        Assert.True(robot.Transform.LocalScale.X < 0f);
        Assert.Equal(-robot.speed, robot.animator!.GetFloat(RobotBomb.SpeedParameter));

        _w.Detonate(bomb);
        // One frame for the stop to take effect before the resting position is read.
        _w.Tick();
        var stopped = robot.Transform.Position.X;
        _w.TickSeconds(1);

        Assert.Equal(stopped, robot.Transform.Position.X, 0.01f);
        Assert.Equal(0f, robot.animator.GetFloat(RobotBomb.SpeedParameter));
        Assert.Contains(bomb, _w.Boms.Entities);
    }

    [Fact]
    public void A_resized_robot_keeps_its_size_whichever_way_it_turns()
    {
        var target = _w.Character(5f);
        _w.Tick(30);
        var bomb = _w.Spawn(ExplosiveTemplates.RobotBomb, 0f);
        var robot = Kind<RobotBomb>(bomb);
        // Resized before it starts, so turning must change the sign of the X scale and keep 1.5 as
        // its magnitude: 1.5 to the right, -1.5 to the left.
        bomb.View!.Resize(1.5f);

        _w.Detonate(bomb);
        _w.Tick(5);
        Assert.Equal(1.5f, robot.Transform.LocalScale.X, 3);
        // Its target deleted in the editor, it turns to the next one.
        _w.Editor.Select(target);
        // Deletion works on the selection, hence the select just before. With the right-hand
        // target gone, the newcomer at -5 is the one left to walk to.
        _w.Editor.Editor.DeleteSelectedObject();
        _w.Character(-5f);
        _w.Tick(5);

        Assert.Equal(-1.5f, robot.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_second_command_while_the_drone_rises_cancels_the_rise_and_drops_it()
    {
        // At this distance a drone left to itself dives and hurts the character, as the blasting
        // theory shows, so the cancel has something to prevent.
        _w.Character(2f);
        _w.Tick(30);
        var bomb = _w.Spawn(ExplosiveTemplates.DroneBomb, 0f);
        var drone = Kind<DroneBomb>(bomb);
        _w.Tick(20);
        // Height at rest, the reference both for the climb and for where the dropped drone must
        // end.
        var ground = drone.Transform.Position.Y;

        _w.Detonate(bomb);
        _w.TickSeconds(0.6);
        Assert.True(drone.Transform.Position.Y > ground + 2f);
        // Sent 36 frames into the rise. The drone must fall back to its resting height, inactive
        // and without a target, and it stays listed because a drop is not a blast.
        _w.Detonate(bomb);
        _w.TickSeconds(3);

        Assert.Equal(ground, drone.Transform.Position.Y, 0.1f);
        Assert.True(drone.IsDropped);
        Assert.False(drone.IsActive);
        Assert.Null(drone.Target);
        Assert.Contains(bomb, _w.Boms.Entities);
    }

    [Fact]
    public void A_risen_drone_with_nobody_in_reach_keeps_searching_and_dives_at_the_first_to_come_near()
    {
        var bomb = _w.Spawn(ExplosiveTemplates.DroneBomb, 0f);
        var drone = Kind<DroneBomb>(bomb);
        _w.Detonate(bomb);
        _w.TickSeconds(2);
        // Active without a target is the searching state; a character 12 away does not end it.
        Assert.True(drone.IsActive);
        Assert.Null(drone.Target);
        var far = _w.Character(12f);
        _w.TickSeconds(1);
        Assert.Null(drone.Target);

        var near = _w.Character(1.5f);
        // A single frame suffices for the search to pick up the newcomer, so it runs continually
        // and not once at the top of the rise.
        _w.Tick();

        Assert.Same(near, drone.Target);
        _w.TickSeconds(2.2);
        Assert.DoesNotContain(bomb, _w.Boms.Entities);
        Assert.True(ExplosiveWorld.HealthOf(near) < 100f);
        Assert.Equal(100f, ExplosiveWorld.HealthOf(far));
    }

    /// <summary>
    /// Nearest is called directly, with no frames between the placements and the answers, so the
    /// distances are exact.
    /// </summary>
    [Fact]
    public void The_drone_takes_the_nearest_body_in_three_dimensions_dead_or_alive_a_tie_going_to_the_later_entry()
    {
        var bomb = _w.Spawn(ExplosiveTemplates.DroneBomb, 0f);
        var drone = Kind<DroneBomb>(bomb);
        // Listed with no view, as a character still loading is: passed over, first in the list or not.
        _w.Editor.Characters.CreateElement(new CharacterModel(Vector3.Zero, EditorWorld.Row("Loading", "Character", "NoSuchTemplate")));
        Assert.Null(drone.Nearest());
        var left = _w.Character(-2f);
        var right = _w.Character(2f);
        _w.Tick(30);
        // Placed exactly, and read before the next step moves them.
        left.View!.rootRagdollCreature!.Body!.Transform.Position = new Vector3(-2f, 1f, 0f);
        right.View!.rootRagdollCreature!.Body!.Transform.Position = new Vector3(2f, 1f, 0f);
        drone.Transform.Position = new Vector3(0f, 2f, 0f);

        // Both bodies are 2 across and 1 down from the drone, about 2.24 away, and the later entry
        // wins the tie.
        Assert.Same(right, drone.Nearest());
        // Killed by injection: dead, and still listed.
        right.Death();
        Assert.False(right.IsAlive);
        // Half a unit to the right leaves the dead body about 1.80 away and the living one about
        // 2.69, so being dead does not rule a body out.
        drone.Transform.Position += new Vector3(0.5f, 0f, 0f);
        Assert.Same(right, drone.Nearest());
        // Seven units of depth put the nearer body about 7.23 away, out of reach, though nothing
        // changed in the plane. A flat distance would still have found it.
        drone.Transform.Position += new Vector3(0f, 0f, 7f);
        Assert.Null(drone.Nearest());
    }

    [Fact]
    public void A_smoke_bomb_smokes_once_for_five_seconds_and_stays()
    {
        var bomb = _w.Spawn(ExplosiveTemplates.SmokeBomb, 0f);
        var smoke = Kind<SmokeBomb>(bomb).vfxSmoke!;
        Assert.False(smoke.ActiveSelf);

        _w.Detonate(bomb);
        _w.TickSeconds(4.9);
        Assert.True(smoke.ActiveSelf);
        Assert.True(smoke.GetComponent<Engine.Rendering.Effects.ParticleSystem>()!.ParticleCount > 20);
        // Together 306 frames, just past the 300 of five seconds.
        _w.TickSeconds(0.2);
        Assert.False(smoke.ActiveSelf);
        // The smoke is spent, so a second command must not bring it back, and the bomb stays
        // listed.
        _w.Detonate(bomb);
        _w.Tick();

        Assert.False(smoke.ActiveSelf);
        Assert.Contains(bomb, _w.Boms.Entities);
        Assert.Empty(_w.Editor.Vibrations.Presets);
    }

    [Fact]
    public void A_blast_leaves_its_effect_which_is_gone_a_second_later()
    {
        var bomb = _w.Spawn(ExplosiveTemplates.Grenade, 0f);
        _w.Detonate(bomb);
        // The effect appears within one frame of the command. The reference is kept because a
        // destroyed effect could not be found by name later.
        _w.Tick();
        var effect = SceneObject.Find(Vornic.Zestrel.Templates.Effects.ExplosionEffects.ExplosionVfx);
        Assert.NotNull(effect);
        Assert.True(effect!.GetComponentsInChildren<Engine.Rendering.Effects.ParticleSystem>().Sum(p => p.ParticleCount) > 40);

        _w.TickSeconds(1.1);
        Assert.True(effect.IsDestroyed);
    }
}
