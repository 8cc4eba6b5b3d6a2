/*
 * Drives vehicles and turrets through their presenters and reads the result from their views,
 * physics bodies and the recorded sounds. A test that needs a scene builds its own VehicleWorld,
 * spawns vehicles and humans in it, and often ticks some frames first so that they settle and a
 * target is found. It then calls Active, Move or a method of the view and advances the world with
 * Tick or TickUntil. Where a test needs an exact starting point, it overwrites view state such as
 * target, lastAngle or lastShootTime between those steps.
 */
using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Vehicle;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Templates.Sounds;
using Vornic.Zestrel.Templates.Vehicles;
using Vornic.Zestrel.Tests.Blueprints;

namespace Vornic.Zestrel.Tests.Runtime.Elements.Vehicle;

/// <summary>The vehicles and turrets: the presenter's tags, the wheels, the tank's guns, the turrets' aim and range, the trebuchet's launch.</summary>
[Collection("Engine")]
public sealed class VehicleTests
{
    private const string Spy = "TestSpyVehicle";

    /// <summary>A plain vehicle that counts the editor's uses of its view.</summary>
    private sealed class SpyVehicleView : VehicleView
    {
        public int Uses;

        public override void Active()
        {
            Uses++;
            // The base still runs, so the spy counts uses without changing how the vehicle
            // behaves.
            base.Active();
        }
    }

    private static VehiclePresenter SpyVehicle(VehicleWorld w, string description, string sound = "sfx_test")
    {
        // The template belongs to this world only, and the row finds it through PrefabName. Speed
        // 1 makes the distance driven equal to the seconds elapsed.
        w.World.RegisterTemplate(Spy, o => o.AddComponent<SpyVehicleView>().speed = 1f);
        var row = new IGEItemRecord { Id = "Spy", Name = "Spy", Type = "Vehicle", PrefabName = Spy, Description = description, ActiveSound = sound };
        return w.Vehicle(row, 0f);
    }

    /// <summary>
    /// Attack uses the view once; Move switches the vehicle's own Animation state and plays the
    /// sound. The order of the tags does not matter but their case does: "attack|move" does
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("", 0, false, 0)]
    [InlineData("Attack", 1, false, 0)]
    [InlineData("Move", 0, true, 1)]
    [InlineData("Attack|Move", 1, true, 1)]
    [InlineData("Move|Attack", 1, true, 1)]
    [InlineData("attack|move", 0, false, 0)]
    public void The_description_tags_choose_what_the_active_action_does(string description, int viewUses, bool ownAnimation, int sounds)
    {
        using var w = new VehicleWorld();
        var vehicle = SpyVehicle(w, description);
        var view = (SpyVehicleView)vehicle.View!;

        vehicle.Active();

        // No frame has run since Active, so this counts only the direct use by Attack and not the
        // per-frame uses that Move starts.
        Assert.Equal(viewUses, view.Uses);
        Assert.Equal(ownAnimation, vehicle.OwnActionModel.GetStatus(IGEActionType.Animation));
        Assert.Equal(sounds, w.Audio.Played.Count(s => s == "sfx_test"));
        // The element's own state, which the editor reads, is not the one Move switches.
        Assert.False(vehicle.ActionModel.GetStatus(IGEActionType.Animation));
    }

    [Fact]
    public void Move_makes_the_per_frame_step_use_the_view_until_moved_again_and_the_drive_never_stops()
    {
        using var w = new VehicleWorld();
        var vehicle = SpyVehicle(w, "Move", sound: "");
        var view = (SpyVehicleView)vehicle.View!;

        vehicle.Move();
        w.Tick(3);
        var uses = view.Uses;
        // The second Move switches the per-frame use off again, so the count read just before must
        // still hold three frames later.
        vehicle.Move();
        w.Tick(3);

        Assert.True(uses >= 3);
        Assert.Equal(uses, view.Uses);
        // Switching the animation off does not clear startMove, which is why the vehicle keeps
        // rolling below.
        Assert.True(view.startMove);
        Assert.Empty(w.Audio.Played);
        var x = view.Transform.Position.X;
        w.Tick(30);
        // Thirty frames are half a second, so at speed 1 the vehicle covers 0.5.
        Assert.Equal(x + 0.5f, view.Transform.Position.X, 2);
    }

    [Theory]
    [InlineData(Direction.Right, 1f)]
    [InlineData(Direction.Left, -1f)]
    public void A_car_drives_off_the_way_it_was_spawned_facing_and_a_left_one_is_mirrored(Direction facing, float sign)
    {
        using var w = new VehicleWorld();
        var car = w.Vehicle(VehicleTemplates.VehicleCar, 0f, facing);
        w.Tick(20);
        var view = car.View!;
        var hull = view.Transform.Find("Hull")!;
        var x = view.Transform.Position.X;

        car.Active();
        w.Tick(60);

        // Sixty frames are one second, so the distance driven equals the speed, with the sign of
        // the facing.
        Assert.Equal(sign * VehicleTemplates.CarSpeed, view.Transform.Position.X - x, 1);
        Assert.Equal(facing == Direction.Left, view.Mirrored);
        // The mirroring sits on the Hull child; the root keeps its scale of 1, as the next
        // assertion checks.
        Assert.Equal(sign, MathF.Sign(hull.LocalScale.X));
        Assert.Equal(1f, view.Transform.LocalScale.X);
        Assert.Contains("sfx_car_engine", w.Audio.Played);
        // Flipping again without a change of facing changes nothing.
        view.Flip();
        Assert.Equal(sign, MathF.Sign(hull.LocalScale.X));
    }

    /// <summary>
    /// The expected values fit a step of 20 followed by a clamp between zero and the limit, where
    /// facing right means negative spin. Driving right, -95 would become -115 and is held at -100;
    /// braking, -10 would become 10 and stops at 0. Spin the wrong way goes to 0 at once when the
    /// step does not reach it: driving right, 50 gives 30, which is clamped to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, true, Direction.Right, 100f, -20f)]
    [InlineData(-95f, true, Direction.Right, 100f, -100f)]
    [InlineData(50f, true, Direction.Right, 100f, 0f)]
    [InlineData(-50f, false, Direction.Right, 100f, -30f)]
    [InlineData(-10f, false, Direction.Right, 100f, 0f)]
    [InlineData(0f, true, Direction.Left, 350f, 20f)]
    [InlineData(340f, true, Direction.Left, 350f, 350f)]
    [InlineData(-40f, true, Direction.Left, 350f, 0f)]
    [InlineData(30f, false, Direction.Left, 350f, 10f)]
    [InlineData(-40f, false, Direction.Left, 350f, 0f)]
    public void Wheels_speed_up_by_twenty_toward_their_limit_in_the_facing_direction_and_brake_otherwise(float w, bool driving, Direction facing, float limit,
        float expected) =>
        Assert.Equal(expected, WheelDrive.Next(w, driving, facing, limit));

    [Theory]
    [InlineData(Direction.Right)]
    [InlineData(Direction.Left)]
    public void A_driven_tank_turns_its_wheels_at_most_at_its_limit_and_a_trebuchet_only_brakes(Direction facing)
    {
        using var w = new VehicleWorld();
        var tank = w.Vehicle(VehicleTemplates.VehicleTank, 0f, facing);
        var trebuchet = w.Vehicle(VehicleTemplates.VehicleTrebuchet, 10f, facing);
        w.Tick(20);
        var tankView = (TankT90View)tank.View!;
        var trebuchetView = (TrebuchetView)trebuchet.View!;
        // Wheels that roll to the right spin negatively, so multiplying by this sign makes spin in
        // the driving direction positive for both facings.
        var sign = facing == Direction.Right ? -1f : 1f;
        // The trebuchet is never activated in this test, so the spin given here can only be braked
        // away.
        foreach (var wheel in trebuchetView.Wheels) wheel.rigidbody!.AngularVelocity = sign * 200f;

        tank.Active();
        var fastest = 0f;
        for (var i = 0; i < 120; i++)
        {
            w.Tick();
            // The peak is taken over all frames, since a reading at the end alone could miss a
            // moment above the limit.
            fastest = MathF.Max(fastest, tankView.Wheels.Max(x => MathF.Abs(x.rigidbody!.AngularVelocity)));
            Assert.All(tankView.Wheels, x => Assert.True(sign * x.rigidbody!.AngularVelocity >= -0.01f));
        }

        // The lower bound shows that the wheels really were driven near their limit; without it,
        // wheels that stand still would pass.
        Assert.InRange(fastest, 90f, TankT90View.WheelLimit + 0.01f);
        Assert.All(trebuchetView.Wheels, x => Assert.InRange(MathF.Abs(x.rigidbody!.AngularVelocity), 0f, 20f));
        Assert.Equal(TrebuchetView.WheelLimit, 350f);
        Assert.True(-sign * tankView.Transform.Position.X > 0.1f, "the tank did not move its way");
    }

    /// <summary>
    /// Each case gives the target's distance ahead of the tank, its height, and the gun expected to
    /// fire. Behind the tank or close in front it is the small gun, further ahead the big one.
    /// Almost on top of the tank, at 0.3, or far off, at 25, neither fires. The cases lie apart
    /// from the switching distances and do not pin them exactly.
    /// </summary>
    public static TheoryData<float, float, string> TankCases() => new()
    {
        { -5.5f, 1.1f, "small" },
        { 2.5f, 1.1f, "small" },
        { 5.5f, 1.1f, "big" },
        { 12f, 1.1f, "big" },
        { 0.3f, 0.9f, "none" },
        { 25f, 1.1f, "none" },
    };

    [Theory]
    [MemberData(nameof(TankCases))]
    public void A_tank_facing_right_aims_the_gun_its_target_calls_for_and_rests_both_guns_out_of_reach(float dx, float y, string fired)
    {
        using var w = new VehicleWorld();
        var tank = w.Vehicle(VehicleTemplates.VehicleTank, 0f);
        // Spawned far away, so that the human plays no part until its body is moved to the tested
        // spot.
        var human = w.Human(40f);
        w.Tick(20);
        var view = (TankT90View)tank.View!;
        var shots = new List<string>();
        view.bigGun!.Shot += (_, _) => shots.Add("big");
        view.smallGun!.Shot += (_, _) => shots.Add("small");
        foreach (var gun in new[] { view.bigGun, view.smallGun })
        {
            // A last shot far in the past keeps the wait between shots from holding back the one
            // expected here.
            gun.lastShootTime = -100f;
            gun.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(90f));
        }

        human.Ragdoll!.Body!.Transform.Position = new Vector3(view.Transform.Position.X + dx, y, 0f);
        view.target = human.View;
        // Called directly instead of through a tick, so exactly one step runs, on the target and
        // body position just set.
        view.AutoFire();

        if (fired == "none")
        {
            Assert.Empty(shots);
            // Both guns started at 90 degrees, so one step of easing over the current frame time
            // gives the angle expected of each.
            var eased = TankT90View.EasedAngle(90f, w.World.Sandbox.Runtime.Clock.DeltaTime);
            Assert.Equal(eased, view.bigGun.Transform.LocalEulerAngles.Z, 2);
            Assert.Equal(eased, view.smallGun.Transform.LocalEulerAngles.Z, 2);
            Assert.True(eased < 90f);
        }
        else
        {
            Assert.Equal([fired], shots);
            var aimed = fired == "big" ? view.bigGun : view.smallGun;
            var from = aimed.Transform.Position2D;
            var at = human.Ragdoll.Body.Transform.Position2D;
            var a = MathHelper.ToDegrees(MathF.Atan2(at.Y - from.Y, at.X - from.X));
            // Atan2 answers between -180 and 180 while the transform may report the same direction
            // as 0 to 360, so both are wrapped first: -10 and 350 then agree.
            Assert.Equal(EulerMath.Wrap360(a), EulerMath.Wrap360(aimed.Transform.LocalEulerAngles.Z), 1);
        }
    }

    [Fact]
    public void The_gun_a_tank_no_longer_uses_is_stopped_and_eased_back_from_the_second_frame_on()
    {
        using var w = new VehicleWorld();
        var tank = w.Vehicle(VehicleTemplates.VehicleTank, 0f);
        var human = w.Human(40f);
        w.Tick(20);
        var view = (TankT90View)tank.View!;
        // Six ahead is a target for the big gun, so the small gun, turned to 60 degrees below, is
        // the one left unused.
        human.Ragdoll!.Body!.Transform.Position = new Vector3(view.Transform.Position.X + 6f, 1.1f, 0f);
        view.target = human.View;
        view.smallGun!.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(60f));

        view.AutoFire();
        // The first step leaves the unused gun as it was; only the second begins to ease it back.
        Assert.Equal(60f, view.smallGun.Transform.LocalEulerAngles.Z, 2);
        view.AutoFire();
        Assert.True(view.smallGun.Transform.LocalEulerAngles.Z < 60f);
        // With the big gun in use, this field holds the small one, so it cannot be read as the gun
        // that is aiming now.
        Assert.Same(view.smallGun, view.lastAimedFireArm);
    }

    [Fact]
    public void A_tank_drives_at_the_human_ahead_shells_it_and_a_second_use_stops_it()
    {
        using var w = new VehicleWorld();
        var tank = w.Vehicle(VehicleTemplates.VehicleTank, 0f);
        var human = w.Human(5.5f, Direction.Left);
        w.Tick(60);
        var view = (TankT90View)tank.View!;
        // Nothing assigned this target; the tank found the human by itself while the world ticked.
        Assert.Same(human.View, view.target);

        tank.Active();
        Assert.True(w.TickUntil(() => VehicleWorld.HealthOf(human) < 100f, 300));
        // Active works as a switch: this second call has to clear both the attack and the
        // animation state.
        tank.Active();

        Assert.False(tank.ActionModel.GetStatus(IGEActionType.AutoAttack));
        Assert.False(tank.ActionModel.GetStatus(IGEActionType.Animation));
        Assert.True(view.Transform.Position.X > 0.1f);
        Assert.Contains("sfx_tank_engine", w.Audio.Played);
    }

    [Fact]
    public void The_tank_takes_a_nearer_living_character_as_target_and_drops_a_dead_one()
    {
        using var w = new VehicleWorld();
        var tank = w.Vehicle(VehicleTemplates.VehicleTank, 0f);
        var far = w.Human(12f);
        w.Tick(10);
        var view = (TankT90View)tank.View!;
        Assert.Same(far.View, view.target);

        // The nearer human replaces a target that is still alive and valid, so the tank goes on
        // comparing after its first choice.
        var near = w.Human(6f);
        w.Tick(5);
        Assert.Same(near.View, view.target);

        near.Ragdoll!.Die();
        tank.Active();
        w.Tick(2);
        // This only rules out the dead human; it does not demand that the far one be taken
        // instead.
        Assert.NotSame(near.View, view.target);
    }

    [Fact]
    public void A_floor_turret_falls_lands_upright_and_only_then_fires_at_the_human_in_range()
    {
        using var w = new VehicleWorld();
        // Spawned 1.5 above the ground so that it has a fall to finish before it may fire.
        var turret = w.Vehicle(VehicleTemplates.VehicleTurret, 0f, y: 1.5f);
        var human = w.Human(3.5f, Direction.Left);
        var view = (TurretView)turret.View!;
        var shots = 0;
        view.gun!.Shot += (_, _) => shots++;
        Assert.False(view.AllowFire);

        Assert.True(w.TickUntil(() => view.AllowFire, 120));
        // TickUntil stops at the first frame that allows fire, so a count of zero covers the whole
        // fall.
        Assert.Equal(0, shots);
        Assert.Equal(0f, view.Transform.ZAngle, 1);
        Assert.True(view.gunHinge!.Enabled);

        Assert.True(w.TickUntil(() => VehicleWorld.HealthOf(human) < 100f, 240));
        Assert.True(shots > 0);
        Assert.Contains("sfx_turret", w.Audio.Played);
    }

    [Fact]
    public void A_turret_fires_only_once_its_gun_is_within_half_a_degree_and_closes_half_the_gap_each_frame()
    {
        using var w = new VehicleWorld();
        var turret = w.Vehicle(VehicleTemplates.VehicleTurret, 0f);
        var human = w.Human(3.5f, Direction.Left);
        var view = (TurretView)turret.View!;
        Assert.True(w.TickUntil(() => view.AllowFire && view.target != null, 120));
        var shotAt = new List<float>();
        view.gun!.Shot += (_, _) => shotAt.Add(view.lastAngle);
        view.gun.lastShootTime = -100f;
        // Turned well away from the target, so that the gun needs several frames to close in.
        view.lastAngle = -70f;

        var gaps = new List<float>();
        for (var i = 0; i < 20 && shotAt.Count == 0; i++)
        {
            var body = human.Ragdoll!.Body!.Transform.Position2D;
            var gun = view.gun.Transform.Position2D;
            // Works out, before the tick, the hinge angle the gun has to reach. The gap noted is
            // therefore the one the coming frame starts from, and the last entry belongs to the
            // frame that fired.
            var angle = view.HingeAngle(MathHelper.ToDegrees(MathF.Atan2(body.Y - gun.Y, body.X - gun.X)));
            gaps.Add(view.lastAngle - angle);
            w.Tick();
        }

        Assert.Single(shotAt);
        // Every gap but the last was too wide to fire, and each is half the one before.
        Assert.All(gaps.SkipLast(1), g => Assert.True(MathF.Abs(g) >= TurretView.FireTolerance, $"gap {g}"));
        Assert.True(MathF.Abs(gaps[^1]) < TurretView.FireTolerance);
        // The target breathes a little, so its angle wanders by a fraction of a degree.
        for (var i = 1; i < gaps.Count; i++) Assert.InRange(gaps[i] - gaps[i - 1] / 2f, -0.3f, 0.3f);
        // Halving takes a gap of 20 through 10, 5, 2.5 and so on; a gun that snapped to its target
        // would leave far fewer entries.
        Assert.True(gaps.Count >= 5);
    }

    [Fact]
    public void A_turret_keeps_a_character_that_left_its_range_and_does_not_fire_at_it()
    {
        using var w = new VehicleWorld();
        var turret = w.Vehicle(VehicleTemplates.VehicleTurret, 0f);
        var human = w.Human(4f, Direction.Left);
        var view = (TurretView)turret.View!;
        Assert.True(w.TickUntil(() => view.AllowFire && view.target != null, 120));
        var shots = 0;
        // Counting starts only now, so shots fired while the human was still in range are left
        // out.
        view.gun!.Shot += (_, _) => shots++;

        // The whole ragdoll is moved, limb by limb, from about 4 to about 14. The turret keeps it
        // as target, so range is checked when firing and not only when choosing.
        foreach (var limb in human.View!.ragdollLimbs) limb.Transform.Position += new Vector3(10f, 0f, 0f);
        w.Tick(90);

        Assert.Contains(human.View, view.listCharacterViews);
        Assert.Same(human.View, view.target);
        Assert.Equal(0, shots);
    }

    [Fact]
    public void A_turret_drops_characters_that_died_or_whose_view_is_gone_and_aims_at_the_nearest_of_the_rest()
    {
        using var w = new VehicleWorld();
        var turret = w.Vehicle(VehicleTemplates.VehicleTurret, 0f);
        var near = w.Human(2.5f, Direction.Left);
        var far = w.Human(5f, Direction.Left);
        var gone = w.Human(-4f);
        var view = (TurretView)turret.View!;
        w.Tick(5);
        // The human at -4 is listed too, so the list is not limited to the side the turret faces.
        Assert.Equal(3, view.listCharacterViews.Count);
        view.ChooseTarget();
        Assert.Same(near.View, view.target);

        SceneObject.Destroy(gone.View!.SceneObject);
        near.Ragdoll!.Die();
        w.Tick();
        view.ChooseTarget();

        Assert.Same(far.View, view.target);
        // Both the dead character and the destroyed view must have left the list itself, not
        // merely been passed over as targets.
        Assert.Equal([far.View!], view.listCharacterViews);
    }

    /// <summary>
    /// A floor turret mirrors an angle to -180 minus it, a ceiling turret to 180 minus it: -0.1
    /// becomes -179.9, and -20 becomes 200. Mirrors of -190 and 200 fall outside the half circle
    /// the gun covers, and those are the cases that swing through the middle.
    /// </summary>
    [Theory]
    [InlineData(VehicleTemplates.VehicleTurret, -0.1f, -179.9f, false)]
    [InlineData(VehicleTemplates.VehicleTurret, 10f, -190f, true)]
    [InlineData(VehicleTemplates.VehicleCeilingTurret, 1f, 179f, false)]
    [InlineData(VehicleTemplates.VehicleCeilingTurret, -20f, 200f, true)]
    public void Flipping_a_turret_mirrors_its_gun_every_time_and_swings_it_through_the_middle_when_the_mirror_is_out_of_range(string key, float angle,
        float mirrored, bool swings)
    {
        using var w = new VehicleWorld();
        var turret = w.Vehicle(key, 0f, y: 3f);
        var view = (TurretView)turret.View!;
        w.Tick(2);
        var scale = view.gun!.Transform.LocalScale.Y;
        view.lastAngle = angle;

        view.Flip();

        Assert.Equal(mirrored, view.lastAngle, 3);
        Assert.Equal(-scale, view.gun.Transform.LocalScale.Y);
        // The middle of the half circle: -90 for the floor turret, 90 for the ceiling one.
        var hold = key == VehicleTemplates.VehicleTurret ? -90f : 90f;
        // Equal lower and upper limits pin the hinge at one angle. A swinging gun is first pinned
        // at the middle and reaches the mirrored angle within the eight frames that follow.
        Assert.Equal(swings ? new JointAngleLimits2D(hold, hold) : new JointAngleLimits2D(mirrored, mirrored), view.gunHinge!.Limits);
        w.Tick(8);
        Assert.Equal(new JointAngleLimits2D(mirrored, mirrored), view.gunHinge.Limits);
        view.Flip();
        Assert.Equal(scale, view.gun.Transform.LocalScale.Y);
    }

    [Fact]
    public void A_turret_without_a_gun_neither_fires_nor_plays_its_sound()
    {
        using var w = new VehicleWorld();
        var turret = w.Vehicle(VehicleTemplates.VehicleCeilingTurret, 0f, y: 3f);
        var view = (TurretView)turret.View!;
        // Taken away after the spawn, so Active and the frames after it must cope with a missing
        // gun without throwing.
        view.gun = null;

        turret.Active();
        w.Tick(5);

        Assert.DoesNotContain("sfx_turret", w.Audio.Played);
    }

    [Fact]
    public void A_ceiling_turret_hangs_where_it_is_put_and_shoots_down_at_the_human_below()
    {
        using var w = new VehicleWorld();
        var turret = w.Vehicle(VehicleTemplates.VehicleCeilingTurret, 0f, y: 3f);
        var human = w.Human(2f, Direction.Left);
        var view = (TurretView)turret.View!;

        Assert.True(w.TickUntil(() => VehicleWorld.HealthOf(human) < 100f, 240));

        Assert.True(view.AllowFire);
        // Unlike the floor turret, it must stay at the height it was given.
        Assert.Equal(3f, view.Transform.Position.Y, 3);
        // The hinge's middle is at 90, so this range is on the human's side and slants downward.
        Assert.InRange(view.lastAngle, 20f, 80f);
    }

    [Theory]
    [InlineData(Direction.Right, 1f)]
    [InlineData(Direction.Left, -1f)]
    public void A_trebuchet_cuts_its_rope_and_hurls_its_rock_the_way_it_faces_then_frees_and_damps_its_rod(Direction facing, float sign)
    {
        using var w = new VehicleWorld();
        var trebuchet = w.Vehicle(VehicleTemplates.VehicleTrebuchet, 0f, facing);
        w.Tick(30);
        var view = (TrebuchetView)trebuchet.View!;
        var rock = view.rockBody!;
        var start = rock.Transform.Position2D;

        trebuchet.Active();

        // These checks run before any tick: the release happens within Active itself, and the
        // frames below only play out the throw.
        Assert.False(view.rope!.Enabled);
        Assert.True(view.rodHinge!.Enabled);
        Assert.False(view.rodBody!.IsKinematic);
        Assert.False(rock.IsKinematic);
        Assert.Equal(TrebuchetView.RockMass, rock.Mass);
        var far = 0f;
        for (var i = 0; i < 40; i++)
        {
            w.Tick();
            // The greatest distance is kept, measured along the facing, because the rock may roll
            // or bounce back later.
            far = MathF.Max(far, sign * (rock.Transform.Position.X - start.X));
        }
        // Facing left needs its own free range, -359 to 0, because the rod then swings the other
        // way.
        var free = sign > 0 ? TrebuchetView.FreeSwing : new JointAngleLimits2D(-359f, 0f);
        Assert.Equal(free, view.rodHinge.Limits);
        // After 40 frames the rod swings freely but is not damped yet; the 130 frames that follow
        // must bring the damping.
        Assert.NotEqual(TrebuchetView.DampedAngularDrag, view.rodBody.AngularDrag);
        w.Tick(130);
        far = MathF.Max(far, sign * (rock.Transform.Position.X - start.X));
        Assert.Equal(TrebuchetView.DampedAngularDrag, view.rodBody.AngularDrag);
        Assert.True(far > 5f, $"the rock went {far} m");
    }

    [Fact]
    public void Every_vehicle_row_has_its_template_its_tags_and_a_synthesised_sound()
    {
        using var w = new VehicleWorld();
        var rows = PackagedTables.Read<IGEItemBlueprint>().Values.Where(r => r.Type == "Vehicle").ToList();

        // The sequences are compared in order, so a new vehicle needs its key in
        // VehicleTemplates.Keys at the same place as its row, and its tags at that place in the
        // list below.
        Assert.Equal(VehicleTemplates.Keys, rows.Select(r => r.PrefabName));
        Assert.All(rows, r =>
        {
            Assert.True(w.World.Sandbox.Runtime.Services.Assets.TryGetEntry(r.PrefabName, out _), r.PrefabName);
            Assert.True(w.World.Sandbox.Runtime.Services.Assets.TryGetEntry(r.ActiveSound, out _), r.ActiveSound);
        });
        Assert.Equal(["Move", "Attack|Move", "Attack", "Attack", "Attack"], rows.Select(r => r.Description));
        Assert.All(VehicleSounds.Sounds, s => Assert.True(s.Draw(s.Key).Length > 0.2f, s.Key));
    }
}
