/*
 * Follows a shot from the presenter's Attack through the FireArm component to the bullet, and
 * checks auto-aim along the way. The constructor registers a plain test gun and a view without a
 * gun in a FirearmWorld, and DefaultGun then creates the gun and logs the game time of each shot.
 * xUnit builds a new instance for each test, so the world is not shared between tests and Dispose
 * ends it. Tests advance it with Tick, or with RunUntil, which repeats an action such as Attack
 * until a condition or a time limit is met.
 */
using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.FireArm;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Templates;
using Vornic.Zestrel.Tests.Runtime.Managers;

namespace Vornic.Zestrel.Tests.Runtime.Elements.Weapon;

[Collection("Engine")]
public sealed class FireArmTests : IDisposable
{
    private const string TestGun = "TestGun";
    private const string Sound = "sfx_test";

    private readonly FirearmWorld _w = new();

    public FireArmTests()
    {
        // Without gravity the bullet keeps the velocity it was fired with, so tests can compare
        // that velocity directly.
        var bullet = new ObjectTemplate("TestBullet", o =>
        {
            o.Layer = GameLayers.EntityLayer;
            o.AddComponent<Rigidbody2D>().GravityScale = 0f;
            o.AddComponent<CircleCollider2D>().Radius = 0.05f;
            o.AddComponent<FireArmProjectile>();
            o.AddComponent<AutoDestroy>().time = 1f;
        });
        // A gun with every default of the shooting component: a shot every 2 s, no recoil, a muzzle half a metre ahead.
        _w.Editor.World.RegisterTemplate(TestGun, o =>
        {
            o.Layer = GameLayers.EntityLayer;
            o.AddComponent<FireArmView>().rootTransform = o.Transform;
            o.AddComponent<Rigidbody2D>();
            o.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.1f);
            var gun = o.AddComponent<FireArm>();
            var muzzle = new SceneObject("Muzzle");
            // Passing false keeps the muzzle's local values, so it sits half a unit ahead of the
            // gun wherever the gun is placed or turned.
            muzzle.Transform.SetParent(o.Transform, false);
            muzzle.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
            gun.startPosition = muzzle.Transform;
            gun.bulletPrefab = bullet;
        });
        // A view with no FireArm beside it, for the path where the presenter finds nothing to
        // fire.
        _w.Editor.World.RegisterTemplate("TestView", o => o.AddComponent<FireArmView>());
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The prefab must be a name registered in the constructor. The sound is set on the row because
    /// the presenter's audio is checked against that key.
    /// </summary>
    private static IGEItemRecord Row(string prefab)
    {
        var row = EditorWorld.Row(prefab, "FireArm", prefab);
        row.ActiveSound = Sound;
        return row;
    }

    /// <summary>
    /// The returned list is live: the handler goes on adding the game time of each shot while the
    /// test runs. The gun stands at x -20 unless a test needs it near characters.
    /// </summary>
    private (FireArmPresenter Presenter, FireArm Gun, List<float> Shots) DefaultGun(Vector2? at = null)
    {
        var presenter = _w.Gun(Row(TestGun), at ?? new Vector2(-20f, 3f));
        var gun = presenter.View!.FireArm!;
        var shots = new List<float>();
        gun.Shot += (_, _) => shots.Add(_w.Time);
        return (presenter, gun, shots);
    }

    [Fact]
    public void Attacking_every_frame_fires_once_per_two_seconds_of_game_time_and_the_sound_plays_with_those_shots_only()
    {
        var (presenter, _, shots) = DefaultGun();
        // Guards the count below: starting before 1 s, a 7 s run ends before 8 s, so the fourth
        // shot cannot fall inside it.
        Assert.True(_w.Time < 1f);

        // From a last shot at time 0: shots at 2, 4 and 6 s.
        _w.RunUntil(() => false, 7f, presenter.Attack);

        Assert.Equal(3, shots.Count);
        Assert.Equal(Enumerable.Repeat(Sound, 3), _w.Audio.Played);
        // A shot can leave only on a frame, so a gap may exceed 2 s by up to one frame of 1/60 s.
        // The 1e-4 absorbs float error.
        Assert.All(shots.Zip(shots.Skip(1)), p => Assert.InRange(p.Second - p.First, 2f - 1e-4f, 2f + 1f / 60f + 1e-4f));
    }

    [Fact]
    public void At_time_scale_0_no_second_shot_leaves_however_long_the_attack_lasts_and_time_scale_1_brings_the_next()
    {
        var (presenter, _, shots) = DefaultGun();
        // The first shot is fired before time stops, so that the cooldown is running when the
        // clock freezes.
        _w.RunUntil(() => shots.Count == 1, 3f, presenter.Attack);
        _w.Clock.TimeScale = 0f;

        // 600 frames are ten seconds at 60 per second, five times the cooldown, so a delay counted
        // in real time would show up as extra shots.
        for (var frame = 0; frame < 600; frame++)
        {
            presenter.Attack();
            _w.Tick();
        }
        Assert.Single(shots);
        Assert.Single(_w.Audio.Played);

        _w.Clock.TimeScale = 1f;
        Assert.True(_w.RunUntil(() => shots.Count == 2, 2.1f, presenter.Attack));
    }

    [Fact]
    public void A_muzzle_on_the_rear_aiming_point_fires_a_bullet_that_does_not_move()
    {
        var (_, gun, _) = DefaultGun();
        // Using the rear point as the muzzle makes the aiming vector zero. The shot must still
        // give a bullet, with zero velocity rather than the NaN that normalising a zero vector can
        // produce.
        var bullet = gun.Shoot(null, gun.bulletStartPosition)!;
        _w.Tick(10);

        Assert.Equal(Vector2.Zero, bullet.GetComponent<Rigidbody2D>()!.Velocity);
        Assert.Equal(gun.Transform.Position, bullet.Transform.Position);
    }

    [Fact]
    public void A_shot_points_the_bullet_from_the_rear_point_through_the_muzzle_and_pushes_the_holder_back_while_neither_collides_with_it()
    {
        var (_, gun, _) = DefaultGun(new Vector2(-20f, 6f));
        gun.recoil = 30f;
        // At 30 degrees the expected velocity is bulletSpeed × (0.866, 0.5), which tells the
        // barrel's direction apart from a plain world axis.
        gun.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(30f));
        var holder = new SceneObject("Holder");
        holder.Transform.Position = new Vector3(-21f, 6f, 0f);
        var holderBody = holder.AddComponent<Rigidbody2D>();
        // With no gravity on the holder, its velocity comes from the recoil alone. The test checks
        // the sign against the barrel direction, not the amount.
        holderBody.GravityScale = 0f;
        var holderCollider = holder.AddComponent<BoxCollider2D>();
        _w.Tick();

        var bullet = gun.Shoot(holder, gun.startPosition)!;
        var bulletCollider = bullet.GetComponent<Collider2D>()!;
        _w.Tick();

        var along = new Vector2(MathF.Cos(MathHelper.ToRadians(30f)), MathF.Sin(MathHelper.ToRadians(30f)));
        Assert.Equal(along.X * gun.bulletSpeed, bullet.GetComponent<Rigidbody2D>()!.Velocity.X, 2);
        Assert.Equal(along.Y * gun.bulletSpeed, bullet.GetComponent<Rigidbody2D>()!.Velocity.Y, 2);
        // Both pairs have to be ignored, or the bullet could hit the gun it leaves or the
        // character holding it.
        Assert.True(Physics2D.GetIgnoreCollision(holderCollider, bulletCollider));
        Assert.True(Physics2D.GetIgnoreCollision(gun.GetComponent<Collider2D>()!, bulletCollider));
        Assert.True(Vector2.Dot(holderBody.Velocity, along) < 0f);

        // Without a holder the shot leaves as well, pushing and sparing nobody else.
        var free = gun.Shoot(null, gun.startPosition)!;
        Assert.False(Physics2D.GetIgnoreCollision(holderCollider, free.GetComponent<Collider2D>()!));
    }

    [Fact]
    public void A_view_without_a_shooting_component_neither_fires_nor_stops_and_plays_nothing()
    {
        var presenter = _w.Gun(Row("TestView"), new Vector2(-20f, 3f));
        // 150 ticks are 2.5 s, longer than the default cooldown, so silence here cannot be
        // explained by a gun that is still waiting.
        _w.Tick(150);

        presenter.Attack();
        presenter.StopFire();

        Assert.Null(presenter.View!.FireArm);
        Assert.Empty(_w.Audio.Played);
        Assert.Equal(0, _w.Audio.SoundStops);
    }

    [Fact]
    public void Stopping_the_fire_ends_a_spray_and_silences_every_sound_effect()
    {
        var presenter = _w.Gun("FireArmFlamethrower", new Vector2(-20f, 3f));
        var spray = (Flamethrowers)presenter.View!.FireArm!;
        _w.RunUntil(() => spray.IsSpraying, 1f, presenter.Attack);
        // Asserted separately because RunUntil may also end by its time limit, and then the stop
        // below would prove nothing.
        Assert.True(spray.IsSpraying);

        presenter.StopFire();

        Assert.False(spray.IsSpraying);
        // The stop-every-effect operation, not a stop of this gun's sound alone.
        Assert.Equal(1, _w.Audio.SoundStops);
    }

    [Fact]
    public void Auto_aim_turns_a_free_gun_to_the_nearest_head_every_frame_until_it_is_switched_off()
    {
        // The characters stand at x 3 and 9 and the gun at 0, so the nearer one has to be chosen.
        var near = _w.Character(3f);
        _w.Character(9f);
        var (presenter, gun, _) = DefaultGun(new Vector2(0f, 3f));
        presenter.ActionModel.SetStatus(IGEActionType.AutoAim, true);

        _w.Tick();
        AssertAimsAt(gun, near.Ragdoll!.Head!.Transform.Position);

        // The head moves and the gun follows in the next frame.
        near.Ragdoll.Head.Transform.Position = new Vector3(1f, 0.5f, 0f);
        _w.Tick();
        AssertAimsAt(gun, near.Ragdoll.Head.Transform.Position);

        presenter.ActionModel.SetStatus(IGEActionType.AutoAim, false);
        // The angle is noted after switching off and before the head jumps well above the gun, so
        // continued aiming would change it visibly.
        var kept = gun.Transform.ZAngle;
        near.Ragdoll.Head.Transform.Position = new Vector3(3f, 6f, 0f);
        _w.Tick(3);
        Assert.Equal(kept, gun.Transform.ZAngle, 3);
    }

    [Fact]
    public void A_nearest_character_without_a_head_is_not_aimed_at_and_the_gun_does_not_turn_to_the_next_one()
    {
        var near = _w.Character(3f);
        _w.Character(-6f);
        var (presenter, gun, _) = DefaultGun(new Vector2(0f, 3f));
        // The headless character at distance 3 is still the nearest. The search does not fall back
        // to the one at distance 6, so the preset 45 degrees must remain.
        near.Ragdoll!.Head = null;
        gun.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(45f));
        presenter.ActionModel.SetStatus(IGEActionType.AutoAim, true);

        _w.Tick(3);

        Assert.Equal(45f, gun.Transform.ZAngle, 3);
    }

    [Fact]
    public void A_mirrored_gun_aims_its_barrel_not_its_stock_at_the_head()
    {
        var target = _w.Character(-4f);
        var (presenter, gun, _) = DefaultGun(new Vector2(0f, 3f));
        // A negative x scale makes the barrel point to the left at zero rotation, so an aim worked
        // out from the rotation alone would be half a turn off.
        gun.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        presenter.ActionModel.SetStatus(IGEActionType.AutoAim, true);

        _w.Tick();

        AssertAimsAt(gun, target.Ragdoll!.Head!.Transform.Position);
    }

    [Fact]
    public void Characters_still_loading_are_passed_over_by_the_auto_aim_and_the_arrows_search()
    {
        // Listed at once, a view that never comes: to the searches, a character that is still loading.
        CharacterPresenter Loading(float x) =>
            _w.Characters.CreateElement(new CharacterModel(new Vector3(x, 0.05f, 0f), EditorWorld.Row("Ghost", "Character", "NoSuchTemplate")));
        var (presenter, gun, _) = DefaultGun(new Vector2(0f, 3f));
        gun.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(45f));
        presenter.ActionModel.SetStatus(IGEActionType.AutoAim, true);

        Assert.Null(Loading(20f).View);
        // Ticks the presenter alone, so its aiming runs at once against a list whose one character
        // has no view.
        presenter.Tick();
        Assert.Equal(45f, gun.Transform.ZAngle, 3);

        var holder = _w.Character(-10f, 1);
        var bow = _w.Gun("FireArmBow", new Vector2(-9.5f, 1f));
        // The arrow looks for its target by way of its holder. Apart from that holder, the list
        // contains just two characters without views, so it must end up chasing nobody.
        bow.CurrentPickedCharacter = holder;
        _w.Tick(130);
        Assert.Null(Loading(-8f).View);
        bow.Attack();
        Assert.False(((PellionArrow)bow.View!.FireArm!).isChasingTarget);
    }

    /// <summary>
    /// Takes the barrel from the world positions of rear point and muzzle, so mirroring and
    /// rotation are both included. The angle difference is wrapped to -180..180 before its size is
    /// taken: 359 becomes (359 + 540) % 360 - 180 = -1, which counts as 1 degree off.
    /// </summary>
    private static void AssertAimsAt(FireArm gun, Vector3 head)
    {
        var barrel = gun.startPosition!.Position - gun.bulletStartPosition!.Position;
        var toHead = head - gun.Transform.Position;
        var angle = MathHelper.ToDegrees(MathF.Atan2(barrel.Y, barrel.X) - MathF.Atan2(toHead.Y, toHead.X));
        Assert.InRange(MathF.Abs((angle + 540f) % 360f - 180f), 0f, 0.5f);
    }
}
