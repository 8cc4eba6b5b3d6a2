/*
 * Runs the special firearms in a FirearmWorld, from the trigger to what their shots, sprays and
 * arrows do to characters and walls. A test usually makes a gun from its item row, calls the
 * presenter's Attack, often in every frame through RunUntil, and then reads the FireArm component,
 * the recorded sounds and the state of the victims. Guns come out of the world with kinematic
 * bodies and no holder, so a test that needs a holder sets CurrentPickedCharacter itself.
 * Positions far from the origin are plain coordinates; what counts is the distance between the
 * things placed.
 */
using Engine.Physics;
using Engine.Rendering.Effects;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.FireArm;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;
using Vornic.Zestrel.Templates.Weapons;

namespace Vornic.Zestrel.Tests.Runtime.Elements.Weapon;

/// <summary>
/// xUnit does not run the tests of one collection in parallel, which matters here because the
/// engine is reached through the shared EngineRuntime.Current.
/// </summary>
[Collection("Engine")]
public sealed class SpecialFirearmTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts with a
    /// fresh world, with its clock, characters and list of played sounds, and Dispose ends it.
    /// </summary>
    private readonly FirearmWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>Every shot of <paramref name="gun"/>: when, the bullet, and its velocity as it left.</summary>
    private static List<(float Time, SceneObject Bullet, Vector2 Velocity)> Record(FirearmWorld w, FireArm gun)
    {
        var shots = new List<(float, SceneObject, Vector2)>();
        // Time and velocity are read inside the event, before the bullet moves on or hits
        // something. A shot without a Rigidbody2D is recorded with zero velocity instead of
        // failing.
        gun.Shot += (_, bullet) => shots.Add((w.Time, bullet, bullet.GetComponent<Rigidbody2D>()?.Velocity ?? Vector2.Zero));
        return shots;
    }

    [Fact]
    public void A_shotgun_fires_a_bullet_from_each_of_its_three_muzzles_at_once_along_that_muzzles_line_then_waits_its_interval()
    {
        var presenter = _w.Gun(FirearmTemplates.FireArmShotgun, new Vector2(-30f, 3f));
        var gun = (Shotgun)presenter.View!.FireArm!;
        var shots = Record(_w, gun);

        // Attack is called before each tick until the first shot is recorded, so the test does not
        // depend on how soon after its creation the gun is ready.
        _w.RunUntil(() => shots.Count > 0, 2f, presenter.Attack);
        // A copy is needed, since the handler keeps adding to the same list when the second volley
        // leaves.
        var volley = shots.ToList();
        // A condition that never holds makes RunUntil use up its whole time. The trigger stays
        // held until 0.05 s before the interval ends, and the shot count must still be 3.
        _w.RunUntil(() => false, gun.shootDelay - 0.05f, presenter.Attack);

        Assert.Equal(3, gun.startPositions.Count);
        Assert.Equal(3, volley.Count);
        Assert.Single(volley.Select(s => s.Time).Distinct());
        Assert.Equal(3, shots.Count);
        Assert.Single(_w.Audio.Played);
        var rear = gun.bulletStartPosition!.Position;
        for (var i = 0; i < 3; i++)
        {
            // Each bullet's line runs from the common rear point through its own muzzle, so the
            // three directions spread although the gun is level. Normalizing leaves only the
            // direction, which bulletSpeed then scales.
            var axis = gun.startPositions[i].Position - rear;
            var expected = Vector2.Normalize(new Vector2(axis.X, axis.Y)) * gun.bulletSpeed;
            Assert.Equal(expected.X, volley[i].Velocity.X, 2);
            Assert.Equal(expected.Y, volley[i].Velocity.Y, 2);
        }
        // The first muzzle fires upwards and the last downwards, which rules out three parallel
        // bullets that would satisfy a table of identical muzzles.
        Assert.True(volley[0].Velocity.Y > 0.5f && volley[2].Velocity.Y < -0.5f);

        // The 0.2 s cover the 0.05 s left of the interval with some frames to spare. The run stops
        // after the first frame with a new shot, so a count of 6 also shows that the second volley
        // left in one frame.
        _w.RunUntil(() => shots.Count > 3, 0.2f, presenter.Attack);
        Assert.Equal(6, shots.Count);
    }

    [Fact]
    public void Holding_the_attack_of_a_sonic_gun_fires_bursts_of_three_waves_and_never_two_bursts_at_once()
    {
        var presenter = _w.Gun(FirearmTemplates.FireArmSonic, new Vector2(-30f, 3f));
        var gun = (SonicGun)presenter.View!.FireArm!;
        var shots = Record(_w, gun);

        _w.RunUntil(() => false, 10f, presenter.Attack);

        // Waves 0.6 s apart within a burst; the next burst the interval after the last wave.
        var times = shots.Select(s => s.Time).ToList();
        Assert.Equal(9, times.Count);
        var gaps = times.Zip(times.Skip(1), (a, b) => b - a).ToList();
        for (var i = 0; i < gaps.Count; i++)
        {
            // Nine shots leave eight gaps. Gaps 2 and 5 follow the third wave of a burst and so
            // take the gun's interval; the other six lie inside a burst.
            var expected = i % 3 == 2 ? gun.shootDelay : SonicGun.BurstGap;
            // A shot can only leave on a frame, so a gap may exceed its nominal length by up to
            // one frame but not fall short of it; the extra thousandth absorbs float rounding.
            Assert.InRange(gaps[i], expected - 1e-3f, expected + 1f / 60f + 1e-3f);
        }
        // One sound per burst: a use that starts no burst plays nothing.
        Assert.Equal(3, _w.Audio.Played.Count);
    }

    [Fact]
    public void A_sonic_wave_grows_to_twice_its_size_over_two_seconds_passes_through_walls_and_is_gone()
    {
        var presenter = _w.Gun(FirearmTemplates.FireArmSonic, new Vector2(-30f, 3f));
        var shots = Record(_w, presenter.View!.FireArm!);
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(-29f, 3f, 0f);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.1f, 3f);
        // The run ends on the frame of the first shot, so the times below count from the wave's
        // start to within a frame.
        _w.RunUntil(() => shots.Count > 0, 3f, presenter.Attack);
        var wave = shots[0].Bullet;

        _w.RunUntil(() => false, 1f);
        // Halfway through its two seconds a wave growing evenly from 1 to 2 stands near 1.5; the
        // wide range leaves the exact curve open.
        Assert.InRange(wave.Transform.LocalScale.Y, 1.3f, 1.9f);
        // The wall is centred on x = -29, one metre in front of the gun, and is 3 m high, so a
        // wave beyond that x went through it and not around it.
        Assert.True(wave.Transform.Position.X > -29f);
        // One second has passed already, so 1.1 s more reach just beyond the two-second life.
        // RunUntil returns on the frame the wave is destroyed, which makes the clock read below
        // its end time.
        _w.RunUntil(() => wave.IsDestroyed, 1.1f);

        Assert.True(wave.IsDestroyed);
        Assert.True(Math.Abs(shots[0].Time + 2f - _w.Time) < 0.05f);
    }

    /// <summary>A human of team <paramref name="Team"/> at <paramref name="Distance"/> metres from the arrow; killed by injection when <paramref name="Dead"/>, so it stays listed.</summary>
    public sealed record Candidate(int Team, float Distance, bool Dead = false);

    /// <summary>
    /// Each row gives the holder's team, the candidates in the order they are created, and the
    /// index of the one to be chased, or -1 for none. With a range of 1.5 the limit is 4.5 m, so a
    /// candidate at 6 m is out and one at 4 m is in. Order decides, not distance: a nearer
    /// candidate later in the list does not win.
    /// </summary>
    public static TheoryData<int, Candidate[], int> ArrowTargets() => new()
    {
        // Team 2 skips its own team and takes the first other one in range.
        { 2, [new(2, 1.5f), new(1, 2.5f), new(3, 3f)], 1 },
        // No team counts as hostile to team 2.
        { 2, [new(2, 1f), new(ActionModel.NoTeam, 3f)], 1 },
        // Out of range (three times the holder's 1.5) is passed over.
        { 2, [new(1, 6f), new(3, 4f)], 1 },
        // The first hostile one is dead: the arrow does not fly, though a living one stands later in the list.
        { 2, [new(1, 2f, Dead: true), new(3, 3f)], -1 },
        // Two without a team are hostile to each other; team 0 is a team like any other.
        { ActionModel.NoTeam, [new(ActionModel.NoTeam, 2f)], 0 },
        { 0, [new(0, 1.5f), new(1, 3f)], 1 },
    };

    [Theory]
    [MemberData(nameof(ArrowTargets))]
    public void A_homing_arrow_chases_the_first_listed_hostile_character_within_three_times_its_holders_range(int holderTeam, Candidate[] candidates, int chased)
    {
        // The holder is itself a character, created before the candidates. In the teamless row it
        // would be hostile by team alone, so expecting candidate 0 there also shows that the arrow
        // does not choose its own holder.
        var holder = _w.Character(-40f, holderTeam);
        var others = new List<CharacterPresenter>();
        foreach (var c in candidates)
        {
            var other = _w.Character(-40f + c.Distance, c.Team);
            // Killed by injection it stays listed, and before those made after it.
            if (c.Dead) other.Death();
            // Set again after the possible death, so that a dead candidate enters the choice with
            // the team its row gives, whatever dying did to it.
            other.ActionModel.TeamId = c.Team;
            others.Add(other);
        }
        var presenter = _w.Gun(FirearmTemplates.FireArmBow, new Vector2(-40f, 1f));
        var arrow = (PellionArrow)presenter.View!.FireArm!;
        presenter.CurrentPickedCharacter = holder;
        // Bodies exactly where the table puts them, the arrow level with them.
        _w.Tick(130);
        // Placed after the ticks and right before the attack: a frame in between would let physics
        // move the bodies, and the distances would no longer be those of the row.
        holder.Ragdoll!.Body!.Transform.Position = new Vector3(-40f, 1f, 0f);
        for (var i = 0; i < others.Count; i++) others[i].Ragdoll!.Body!.Transform.Position = new Vector3(-40f + candidates[i].Distance, 1f, 0f);

        // One call and no tick after it: the target is chosen, the chase begun and the sound
        // played within Attack itself.
        presenter.Attack();

        Assert.Equal(chased >= 0, arrow.isChasingTarget);
        if (chased >= 0) Assert.Same(others[chased], arrow.currentTarget);
        // The sound goes with the flight, so an attack that finds no target is silent.
        Assert.Equal(chased >= 0 ? 1 : 0, _w.Audio.Played.Count);
    }

    [Fact]
    public void An_arrow_without_a_holder_finds_no_target_and_does_not_fly()
    {
        // A character stands only one metre away, so a missing target comes from the missing
        // holder and not from an empty surrounding.
        _w.Character(-39f, 1);
        var presenter = _w.Gun(FirearmTemplates.FireArmBow, new Vector2(-40f, 1f));
        var arrow = (PellionArrow)presenter.View!.FireArm!;
        _w.Tick(130);

        presenter.Attack();

        Assert.Null(arrow.currentTarget);
        Assert.False(arrow.isChasingTarget);
    }

    [Fact]
    public void A_taken_arrow_flies_to_the_hand_and_hovers_there_chases_its_target_to_death_and_comes_back()
    {
        var holder = _w.Character(-40f, 1);
        var target = _w.Character(-37.5f, 2, facing: Direction.Left);
        _w.Tick(60);
        var hand = holder.View!.interact!;
        var presenter = _w.Gun(FirearmTemplates.FireArmBow, hand.Transform.Position2D + new Vector2(0.3f, 0f));
        var arrow = (PellionArrow)presenter.View!.FireArm!;
        // The world hands out guns with kinematic bodies, which forces do not move; the arrow has
        // to be dynamic again to be carried to the hand and to its target by physics.
        arrow.Body!.BodyType = RigidbodyType2D.Dynamic;
        _w.Tick(2);

        // The hand takes it as the editor's pick-up does: through the arrow's own take, its colliders ignoring the holder.
        hand.OnInteract();
        // The holder is kept in two places: the presenter refers to the character, while the arrow
        // refers to the hand's scene object. The test sets the first itself and checks the second
        // as the result of the hand's take.
        presenter.CurrentPickedCharacter = holder;
        Assert.Same(arrow.SceneObject, hand.currentInteractable);
        Assert.Same(hand.SceneObject, arrow.currentPickedCharacter);
        _w.RunUntil(() => false, PellionArrow.TakeDuration + 0.1f);
        Assert.True(Vector3.Distance(arrow.Transform.Position, hand.Transform.Position) < 0.3f);
        // Only the rotation bit is tested here, because the arrow may already be frozen in
        // position as well; the full freeze is waited for next.
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, arrow.Body.Constraints & RigidbodyConstraints2D.FreezeRotation);
        // The result of the wait is not used: the assertion after it decides, and on failure shows
        // the constraints that were actually set.
        _w.RunUntil(() => arrow.Body!.Constraints == RigidbodyConstraints2D.FreezeAll, 1f);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, arrow.Body!.Constraints);

        var before = FirearmWorld.HealthOf(target);
        // The attack is repeated in every frame, and 8 s bound the chase so that an arrow that
        // misses fails the test instead of hanging it.
        Assert.True(_w.RunUntil(() => target.Ragdoll!.isDead, 8f, presenter.Attack));
        Assert.True(FirearmWorld.HealthOf(target) < before);
        // The arrow gets one more frame after the death to notice it and end its chase.
        _w.Tick();
        Assert.False(arrow.isChasingTarget);

        // With its target dead it returns to the hand.
        Assert.True(_w.RunUntil(() => Vector3.Distance(arrow.Transform.Position, hand.Transform.Position) < PellionArrow.HoverDistance, 6f));
        Assert.False(holder.Ragdoll!.isDead);
    }

    /// <summary>
    /// Each row names the touch, says whether the holder is the one touched, and whether the victim
    /// burns. The names are not mere labels: the test tests for the prefix "holder" and for "no
    /// weapon" to build the scene, so renaming one changes what is tested.
    /// </summary>
    public static TheoryData<string, bool, bool> FlameTouches() => new()
    {
        // Gun held by the holder: the holder is spared, anyone else burns.
        { "holder's gun on its holder", true, false },
        { "holder's gun on another", false, true },
        // A free gun burns whoever it touches; particles that come from no weapon harm nobody.
        { "free gun", false, true },
        { "no weapon", false, false },
    };

    [Theory]
    [MemberData(nameof(FlameTouches))]
    public void A_flame_particle_sets_a_living_character_on_fire_and_kills_it_unless_it_holds_that_gun(string touch, bool onHolder, bool burns)
    {
        var holder = _w.Character(-40f, 1);
        var other = _w.Character(-36f, 2);
        var presenter = _w.Gun(FirearmTemplates.FireArmFlamethrower, new Vector2(-38f, 3f));
        if (touch.StartsWith("holder", StringComparison.Ordinal)) presenter.CurrentPickedCharacter = holder;
        var spray = ((Flamethrowers)presenter.View!.FireArm!).flameParticle!;
        var elsewhere = new SceneObject("Campfire").AddComponent<ParticleSystem>();
        var victim = onHolder ? holder : other;
        var limb = victim.View!.ragdollLimbs[3];

        // The collision is handed straight to the limb's component, so the outcome depends on
        // whose particle system it names and not on where a spray happens to reach.
        limb.GetComponent<VulnerableToFlameParticle>()!.OnParticleCollision(
            new ParticleCollisionEvent(touch == "no weapon" ? elsewhere : spray, limb.GetComponent<Collider2D>()!, limb.Transform.Position2D, Vector2.UnitX, Vector2.UnitX));

        Assert.Equal(burns, victim.Ragdoll!.isDead);
        // A touch on one limb sets the whole body alight: either all limbs burn or none does.
        Assert.Equal(burns ? victim.View.ragdollLimbs.Count : 0, FirearmWorld.Burning(victim));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_flamethrower_turned_on_its_own_holder_leaves_it_unharmed_while_it_burns_a_stranger_there(bool holderInFlames, bool dies)
    {
        var victim = _w.Character(-38f, 1);
        // The gun stands 1.6 m to the left of the victim at torso height and points right, so its
        // spray passes through the body.
        var presenter = _w.Gun(FirearmTemplates.FireArmFlamethrower, new Vector2(-39.6f, FirearmWorld.BodyHeight(victim)));
        if (holderInFlames) presenter.CurrentPickedCharacter = victim;

        var died = _w.RunUntil(() => victim.Ragdoll!.isDead, 2f, presenter.Attack);

        Assert.Equal(dies, died);
    }

    [Fact]
    public void The_spray_follows_the_guns_turn_and_mirroring_every_frame_and_the_spark_gun_keeps_its_own_height_and_depth()
    {
        var flame = _w.Gun(FirearmTemplates.FireArmFlamethrower, new Vector2(-30f, 3f));
        var tesla = _w.Gun(FirearmTemplates.FireArmTesla, new Vector2(-26f, 3f));
        var sparks = (TeslaGun)tesla.View!.FireArm!;
        sparks.scaleY = 0.5f;
        sparks.scaleZ = 2f;
        foreach (var gun in new[] { flame, tesla })
        {
            gun.View!.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(30f));
            gun.View.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        }

        // Turn and scale were set on the guns alone; the sprays take them over during this frame.
        _w.Tick();

        var flameSpray = ((Flamethrowers)flame.View!.FireArm!).flameParticle!;
        // The start rotation is the negative of the gun's angle plus a quarter turn, in radians:
        // 30 degrees give -120 degrees, about -2.094.
        Assert.Equal(-(30f + 90f) * MathF.PI / 180f, flameSpray.StartRotation.Min, 3);
        Assert.Equal(new Vector3(-1f, 1f, 1f), flameSpray.Transform.LocalScale);
        // Only x comes from the mirrored gun; y and z are the spark gun's own scaleY and scaleZ.
        Assert.Equal(new Vector3(-1f, 0.5f, 2f), sparks.flameParticle!.Transform.LocalScale);
    }

    [Fact]
    public void A_spray_plays_its_sound_once_as_it_starts_not_with_every_use_while_it_goes_on()
    {
        var presenter = _w.Gun(FirearmTemplates.FireArmFlamethrower, new Vector2(-30f, 3f));
        var spray = (Flamethrowers)presenter.View!.FireArm!;

        var starts = 0;
        _w.RunUntil(() => false, 1.05f, () =>
        {
            // IsSpraying is read on both sides of Attack, so only a use that turns the spray from
            // off to on counts as a start.
            var off = !spray.IsSpraying;
            presenter.Attack();
            if (off && spray.IsSpraying) starts++;
        });

        // A spray lasts 0.35 s; a use while it plays starts nothing, so a held trigger sounds three times a second, not sixty.
        Assert.True(spray.IsSpraying);
        // Starts fall near 0, 0.35 and 0.7 s, and the run ends while the third spray still plays.
        Assert.Equal(3, starts);
        Assert.Equal(starts, _w.Audio.Played.Count);
        // Still zero after three starts, so it is the running spray and not this field that spaces
        // them.
        Assert.Equal(0f, spray.lastShootTime);
    }

    [Fact]
    public void The_sniper_draws_a_red_line_from_just_above_itself_to_its_target_point()
    {
        var presenter = _w.Gun(FirearmTemplates.FireArmSniper, new Vector2(-30f, 3f));
        var sniper = (Sniper)presenter.View!.FireArm!;
        presenter.View.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(20f));

        _w.Tick();

        var line = sniper.line!;
        Assert.Equal(2, line.PositionCount);
        // The offset of 0.2 is straight up in the world and does not turn with the gun, unlike the
        // target point.
        Assert.Equal(sniper.Transform.Position2D + new Vector2(0f, 0.2f), line.GetPosition(0));
        Assert.Equal(sniper.target!.Transform.Position2D, line.GetPosition(1));
        // On a level gun the target would not be this much higher; the 20 degree turn has lifted
        // it, so the line follows the aim.
        Assert.True(sniper.target.Transform.Position.Y > sniper.Transform.Position.Y + 0.5f);
        Assert.Equal((Color.Red, Color.Red), (line.StartColor, line.EndColor));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missile_blasts_at_its_first_contact_and_is_gone_and_without_its_blast_it_is_only_gone(bool withBlast)
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(-27f, 3f, 0f);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 3f);
        var presenter = _w.Gun(FirearmTemplates.FireArmRocket, new Vector2(-30f, 3f));
        var shots = Record(_w, presenter.View!.FireArm!);
        _w.RunUntil(() => shots.Count > 0, 3f, presenter.Attack);
        var missile = shots[0].Bullet;
        // Only the Explosion component is removed; the missile keeps its projectile and still has
        // to vanish on contact.
        if (!withBlast) SceneObject.Destroy(missile.GetComponent<Explosion>()!);
        // Blast effects are counted before and after the hit, so one that already exists under
        // that name does not distort the result.
        var blasts = SceneObject.FindObjectsOfType<ParticleSystem>().Count(p => p.SceneObject.Name == FirearmTemplates.MissileBlastVfx);

        _w.RunUntil(() => missile.IsDestroyed, 1f);

        Assert.True(missile.IsDestroyed);
        // The wall's far face lies at x = -26.9, so a missile left of -26.8 ended at the wall and
        // did not run out of life beyond it.
        Assert.True(missile.Transform.Position.X < -26.8f);
        var after = SceneObject.FindObjectsOfType<ParticleSystem>().Count(p => p.SceneObject.Name == FirearmTemplates.MissileBlastVfx);
        Assert.Equal(withBlast ? blasts + 1 : blasts, after);
    }

    [Fact]
    public void A_flame_bullet_survives_its_contacts()
    {
        var bullet = Engine.Runtime.EngineRuntime.Current.Templates.Get(FirearmTemplates.FlameBullet).Instantiate(new Vector3(-30f, 3f, 0f), Quaternion.Identity);
        bullet.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(20f, 0f);
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(-29f, 3f, 0f);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 3f);

        // At 20 m/s, 20 frames would carry the bullet over 6 m, far past the wall one metre ahead.
        // Staying left of the near face at -29.1 therefore proves that it made contact.
        _w.Tick(20);

        Assert.False(bullet.IsDestroyed);
        Assert.True(bullet.Transform.Position.X < -29.1f);
        // The lookup goes by the base type, while IsType demands the exact class.
        Assert.IsType<FlamethrowersBullet>(bullet.GetComponent<FireArmProjectile>());
    }

    [Fact]
    public void Characters_that_stand_together_keep_their_lives_since_no_other_trigger_sets_off_a_sonic_sensor()
    {
        var a = _w.Character(-40f, 1);
        var b = _w.Character(-39.7f, 2);
        var c = _w.Character(-39.4f, ActionModel.NoTeam);

        // The three stand 0.3 m apart for 3 s, near enough for their triggers to overlap, and no
        // gun is present.
        _w.Tick(180);

        Assert.All(new[] { a, b, c }, p => Assert.False(p.Ragdoll!.isDead));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sonic_wave_kills_the_character_it_reaches_while_the_guns_holder_is_spared(bool held)
    {
        var holder = _w.Character(-40f, 1);
        var target = _w.Character(-37.5f, 2, facing: Direction.Left);
        // The wave leaves overlapping the body of whoever stands at the gun.
        var presenter = _w.Gun(FirearmTemplates.FireArmSonic, new Vector2(-40.3f, FirearmWorld.BodyHeight(holder)));
        // The gun stands within reach of the holder's body; with this collider off, the gun's own
        // contact cannot disturb the body, and what happens to it comes from the wave.
        presenter.View!.GetComponent<Collider2D>()!.Enabled = false;
        if (held) presenter.CurrentPickedCharacter = holder;

        Assert.True(_w.RunUntil(() => target.Ragdoll!.isDead, 4f, presenter.Attack));

        // Whoever stands at the gun dies too unless recorded as its holder, so standing behind the
        // shot is no protection.
        Assert.Equal(!held, holder.Ragdoll!.isDead);
        Assert.Equal(target.View!.ragdollLimbs.Count, FirearmWorld.Burning(target));
    }
}
