/*
 * Drives weapon behaviours by calling their contact and state handlers directly, so each test
 * picks the exact touch, its order and the state before it instead of waiting for physics to
 * report one. The hammer and axe tests run in a SandboxRuntime with gravity off and push plain
 * crates. The blade and syringe tests need characters and take them from a MeleeWorld. Set-up is
 * followed by at least one tick before the first handler call, and results are read from events,
 * velocities and character state. Each test disposes its own world.
 */
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Elements.Weapon.Behaviors;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;
using Vornic.Zestrel.Templates;
using Vornic.Zestrel.Templates.Maps;
using Vornic.Zestrel.Templates.Weapons;
using Vornic.Zestrel.Tests.Runtime.Elements.Stabbing;
using F = Vornic.Zestrel.Runtime.Elements.Weapon.WeaponStateFlag;

namespace Vornic.Zestrel.Tests.Runtime.Elements.Weapon;

/// <summary>The behaviours that act on what their weapon touches: the hammer's shock wave, the great axe, the energy blade and the syringe.</summary>
[Collection("Engine")]
public sealed class ContactBehaviorTests
{
    /// <summary>
    /// Compares to four decimals per component, because the expected vectors come from normalising
    /// and scaling floats and need not match to the last bit.
    /// </summary>
    private static void Close(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }

    /// <summary>
    /// Mass 1 makes an impulse and the resulting velocity the same number, so tests can compare a
    /// crate's velocity with the push itself. The body keeps its gravity scale, so callers must
    /// switch world gravity off or the crate falls.
    /// </summary>
    private static Rigidbody2D Crate(Vector2 at, float size = 0.2f)
    {
        var o = new SceneObject("Crate");
        o.Transform.Position = new Vector3(at, 0f);
        var body = o.AddComponent<Rigidbody2D>();
        body.Mass = 1f;
        o.AddComponent<BoxCollider2D>().Size = new Vector2(size);
        return body;
    }

    /// <summary>
    /// Gravity is cleared before anything spawns, so the hammer and the crates stay where they are
    /// put. The ground is found by its tag, which is also what the contact handler is tested
    /// against. The caller owns the returned runtime and must dispose it.
    /// </summary>
    private static (SandboxRuntime T, PowerHammerBehavior Hammer, Collider2D Ground) HammerOnMap()
    {
        var t = new SandboxRuntime();
        t.Physics.Gravity = Vector2.Zero;
        var map = t.Spawn(ZestrelTemplates.MapClassic, Vector2.Zero);
        var ground = map.GetComponentsInChildren<Collider2D>().First(c => c.SceneObject.CompareTag(MapTemplate.GroundTag));
        var hammer = t.Spawn(MeleeTemplates.StabbingHammer, new Vector2(0f, 1f)).GetComponent<PowerHammerBehavior>()!;
        return (t, hammer, ground);
    }

    /// <summary>
    /// The rows bracket a threshold of 0.1 units moved since the last recorded position: 0.0999
    /// gives no wave, 0.1001 does. The crate 1.2 units away is pushed, the one 4 units away stays
    /// still.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.0999f, false)]
    [InlineData(0.1001f, true)]
    [InlineData(0.4f, true)]
    public void The_hammer_makes_a_shock_wave_only_when_it_meets_the_ground_fast_enough(float moved, bool wave)
    {
        var (t, hammer, ground) = HammerOnMap();
        using var _ = t;
        var near = Crate(new Vector2(1.2f, 1f));
        var far = Crate(new Vector2(4f, 1f));
        t.Tick();
        var struck = new List<IReadOnlyList<Rigidbody2D>>();
        hammer.Struck += (_, bodies) => struck.Add(bodies);

        // Faking the previous position gives the hammer a chosen travel without moving it. It is
        // set after the tick and directly before the contact, so nothing can run between the two.
        hammer.lastPosition = hammer.Transform.Position + new Vector3(0f, moved, 0f);
        hammer.OnGroundContact(ground);

        Assert.Equal(wave, hammer.ShockWave!.ActiveSelf);
        Assert.Equal(wave ? 1 : 0, struck.Count);
        // The push has the size of the travelled distance and points from the hammer to the crate.
        // With moved = 0.4 and the crate level with the hammer on its right, the velocity is about
        // (0.4, 0).
        var away = Vector2.Normalize(near.Transform.Position2D - hammer.Transform.Position2D);
        Close(wave ? away * moved : Vector2.Zero, near.Velocity);
        Assert.Equal(Vector2.Zero, far.Velocity);
        if (!wave) return;
        Assert.Equal([near], struck[0]);
        // Together the two checks place the end of the visible wave between 30 and 40 ticks after
        // the strike.
        t.Tick(30);
        Assert.True(hammer.ShockWave.ActiveSelf);
        t.Tick(10);
        Assert.False(hammer.ShockWave.ActiveSelf);
    }

    [Fact]
    public void A_shock_wave_needs_the_ground_and_pushes_at_most_ten_colliders_skipping_the_hammer_ground_and_bodiless_ones()
    {
        var (t, hammer, ground) = HammerOnMap();
        using var _ = t;
        // Twelve crates span x -1.1 to 1.1 in steps of 0.2, 0.6 above the hammer. Being 0.1 wide
        // they leave gaps, so they do not shove each other, and there are more of them than the
        // ten colliders a wave handles.
        var crates = Enumerable.Range(0, 12).Select(i => Crate(new Vector2(-1.1f + i * 0.2f, 1.6f), 0.1f)).ToList();
        var wall = new SceneObject("Static");
        wall.Transform.Position = new Vector3(0.5f, 0.5f, 0f);
        // A collider without a Rigidbody2D can be found by the wave but has nothing to push, so it
        // must not show up in the reported bodies.
        wall.AddComponent<BoxCollider2D>();
        t.Tick();
        var pushed = new List<Rigidbody2D>();
        hammer.Struck += (_, bodies) => pushed.AddRange(bodies);

        hammer.lastPosition = hammer.Transform.Position + Vector3.UnitY;
        // The travel of one unit is ten times the threshold, so this contact is refused for its
        // collider and not for its speed. The same recorded position serves the ground contact
        // below, which does strike.
        hammer.OnGroundContact(wall.GetComponent<Collider2D>());
        Assert.Empty(pushed);
        Assert.False(hammer.ShockWave!.ActiveSelf);

        hammer.OnGroundContact(ground);
        Assert.NotEmpty(pushed);
        Assert.True(pushed.Count < PowerHammerBehavior.MaxHits, "the hammer's colliders, the ground and the bodiless box count toward the ten");
        Assert.All(pushed, b => Assert.Contains(b, crates));
    }

    [Fact]
    public void The_great_axe_hits_once_per_hit_delay_of_real_time_also_while_the_game_is_paused()
    {
        using var t = new SandboxRuntime();
        t.Physics.Gravity = Vector2.Zero;
        var axe = t.Spawn(MeleeTemplates.StabbingGreatAxe, new Vector2(0f, 5f)).GetComponent<BeowulfBehavior>()!;
        var crate = Crate(new Vector2(3f, 5f));
        t.Tick();
        var hits = new List<Rigidbody2D?>();
        axe.Hit += hits.Add;
        Assert.False(axe.vfx!.SceneObject.ActiveSelf);

        axe.OnStateChange(F.Equipped);
        Assert.True(axe.vfx.SceneObject.ActiveSelf);
        // Game time stops here while ticks go on, so a delay that passes from now on can be
        // measured in unscaled time alone. The first contact still gives no hit, because the delay
        // has not yet run since the axe was equipped.
        t.Runtime.Clock.TimeScale = 0f;
        axe.OnLastingContact(crate);
        Assert.Empty(hits);

        // The wait outlasts the hit delay. Of the two contacts that follow in the same frame the
        // first hits and restarts the delay, so the second is dropped.
        t.Tick(121);
        axe.OnLastingContact(crate);
        axe.OnLastingContact(crate);
        Assert.Equal([crate], hits);
        // The crate has mass 1, so one hit leaves it with a velocity of exactly hitForce along the
        // axe's up direction; a second hit would double it.
        var up = axe.Transform.Up;
        Close(new Vector2(up.X, up.Y) * axe.MeleeWeapon!.hitForce, crate.Velocity);

        t.Tick(121);
        // A contact without a body is still a hit: the event is raised with null, and there is
        // simply nothing to push.
        axe.OnLastingContact(null);
        Assert.Equal([crate, null], hits);

        // Leaving the equipped state hides the effect again, and the new state is still stored.
        axe.OnStateChange(F.Active);
        Assert.False(axe.vfx.SceneObject.ActiveSelf);
        Assert.Equal(F.Active, axe.WeaponState);
    }

    [Fact]
    public void The_lit_energy_blade_burns_and_kills_whoever_it_touches_but_its_holder_and_kills_the_dead_again()
    {
        using var w = new MeleeWorld();
        var holder = w.Human(0f);
        var other = w.Human(3f, Direction.Left);
        w.Tick(20);
        // Inactive objects are included, so the blade is found whether or not it is lit at this
        // moment.
        var blade = w.Armed(holder, MeleeTemplates.StabbingEnergyBlade).View!.SceneObject.GetComponentInChildren<LumebrandBlade>(includeInactive: true)!;
        var killed = 0;
        blade.Killed += _ => killed++;
        var deaths = 0;
        other.Ragdoll!.onDeath += () => deaths++;

        // Neither of the first two strikes counts: one touches the holder's own limb, the other an
        // object that belongs to no character.
        blade.Strike(holder.Ragdoll!.Head!.SceneObject);
        Assert.False(holder.Ragdoll.isDead);
        blade.Strike(new SceneObject("Rock"));
        Assert.Equal(0, killed);

        // A single touch on one limb kills the character and lights the fire on all its limbs, not
        // just the one struck.
        blade.Strike(other.Ragdoll.Body!.SceneObject);
        Assert.True(other.Ragdoll.isDead);
        Assert.All(other.View!.ragdollLimbs, l => Assert.True(l.fireParticleSystem!.SceneObject.ActiveSelf));
        // Being dead does not protect the ragdoll: a second strike raises both the blade's event
        // and the ragdoll's death event again, so listeners must cope with repeated deaths.
        blade.Strike(other.Ragdoll.Head!.SceneObject);
        Assert.Equal((2, 2), (killed, deaths));
    }

    /// <summary>
    /// Builds a bare syringe without a template. It ignores gravity, so a throw is the sole source
    /// of its velocity, and its mass of 0.5 turns an impulse into twice that velocity. The needle
    /// is a trigger, so it overlaps limbs without pushing them.
    /// </summary>
    private static BaseSyringeBehavior Syringe(SyringeType kind, Vector2 at)
    {
        var o = new SceneObject("Syringe");
        o.Transform.Position = new Vector3(at, 0f);
        var body = o.AddComponent<Rigidbody2D>();
        body.Mass = 0.5f;
        body.GravityScale = 0f;
        var needle = o.AddComponent<BoxCollider2D>();
        needle.IsTrigger = true;
        var syringe = o.AddComponent<SyringeWeapon>();
        syringe.SyringeType = kind;
        var behaviour = o.AddComponent<BaseSyringeBehavior>();
        behaviour.SyringeWeapon = syringe;
        return behaviour;
    }

    [Fact]
    public void A_syringe_set_to_equipped_twice_is_thrown_once_and_again_after_none_until_it_has_injected()
    {
        using var w = new MeleeWorld();
        var target = w.Human(3f, Direction.Left);
        var syringe = Syringe(SyringeType.Empty, new Vector2(0f, 3f));
        w.Tick();
        var body = syringe.GetComponent<Rigidbody2D>()!;
        var toward = Vector2.Normalize(target.Ragdoll!.Body!.Transform.Position2D - syringe.Transform.Position2D);

        syringe.OnStateChange(F.Equipped, target);
        // Repeating the same state must not throw again: the velocity below is that of one impulse
        // divided by the mass.
        syringe.OnStateChange(F.Equipped, target);
        Close(toward * BaseSyringeBehavior.ThrowImpulse / body.Mass, body.Velocity);
        var up = syringe.Transform.Up;
        Assert.Equal(toward.X, up.X, 4);
        Assert.Equal(toward.Y, up.Y, 4);

        // Going through None arms the next throw. No tick runs in between, so position and
        // direction are unchanged and the second impulse adds to the first, giving twice the
        // velocity.
        syringe.OnStateChange(F.None, target);
        syringe.OnStateChange(F.Equipped, target);
        Close(2f * toward * BaseSyringeBehavior.ThrowImpulse / body.Mass, body.Velocity);

        syringe.OnNeedleContact(target.Ragdoll.Head!.GetComponent<Collider2D>());
        Assert.True(syringe.isInjected);
        // Once injected, the same None and Equipped sequence no longer throws: the body stays out
        // of the simulation.
        syringe.OnStateChange(F.None, target);
        syringe.OnStateChange(F.Equipped, target);
        Assert.False(body.Simulated);
    }

    /// <summary>
    /// A target straight below is the half-turn case: up and the wanted direction are opposite, so
    /// no single rotation axis follows from the two, and the turn must still end at exactly -1.
    /// </summary>
    [Fact]
    public void A_syringe_turns_its_needle_straight_down_at_a_target_below_it()
    {
        using var w = new MeleeWorld();
        var target = w.Human(0f);
        var body = target.Ragdoll!.Body!.Transform.Position2D;
        var syringe = Syringe(SyringeType.Empty, body + new Vector2(0f, 4f));
        w.Tick();
        syringe.OnStateChange(F.Equipped, target);
        Assert.Equal(-1f, syringe.Transform.Up.Y, 4);
    }

    /// <summary>
    /// Each kind listed here has its own case in the switch of the theory below. A kind added
    /// without a case would pass with its effect unchecked.
    /// </summary>
    public static TheoryData<SyringeType> Kinds() => new() { SyringeType.Dead, SyringeType.Zombie, SyringeType.Revive, SyringeType.Acid, SyringeType.Empty };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_syringe_injects_its_content_once_and_sticks_in_the_limb(SyringeType kind)
    {
        using var w = new MeleeWorld();
        var target = w.Human(0f);
        w.Tick(10);
        var limb = target.Ragdoll!.Body!;
        // The target has to be dead beforehand, or the later check that it is alive would hold
        // without any revival.
        if (kind == SyringeType.Revive) target.Death();
        // Out of reach: the contact is the test's to make.
        var syringe = Syringe(kind, new Vector2(6f, 1f));
        w.Tick();
        var injected = new List<(CharacterView, SyringeType)>();
        syringe.Injected += (v, k) => injected.Add((v, k));
        var own = limb.GetComponent<SpriteRenderer>()!;

        syringe.OnNeedleContact(limb.GetComponent<Collider2D>());
        // The second contact, with another limb of the same character, must change nothing: the
        // event list keeps one entry and the parent stays the first limb.
        syringe.OnNeedleContact(target.Ragdoll.Head!.GetComponent<Collider2D>());

        Assert.Equal([(target.View!, kind)], injected);
        Assert.Equal(F.Equipped, syringe.WeaponState);
        Assert.Same(target.View!.SceneObject, syringe.lastObject);
        // Parenting to the limb makes the syringe follow it, and taking its body out of the
        // simulation keeps physics from moving it away.
        Assert.Same(limb.Transform, syringe.Transform.Parent);
        Assert.False(syringe.GetComponent<Rigidbody2D>()!.Simulated);
        Assert.Equal(Engine.Physics.LayerMask.GetMask("Entity", "Grounds", "Default"), syringe.GetComponent<Collider2D>()!.ExcludeLayers);
        // Effects differ in reach: zombie tints the touched limb green, acid also disables that
        // limb's renderer, while dead and revive are judged on the whole character. Empty must
        // leave life, renderer and colour as they were.
        switch (kind)
        {
            case SyringeType.Dead: Assert.True(target.KilledByInjection && target.Ragdoll.isDead); break;
            case SyringeType.Zombie: Assert.Equal(new Color(0f, 1f, 0f, 1f), own.Color); break;
            case SyringeType.Revive: Assert.True(target.IsAlive && MeleeWorld.HealthOf(target) > 0f); break;
            case SyringeType.Acid: Assert.True(target.Ragdoll.isDead && !own.Enabled); break;
            case SyringeType.Empty: Assert.True(target.IsAlive && own.Enabled && own.Color == Color.White); break;
        }
    }

    [Fact]
    public void A_syringe_touching_a_part_that_cannot_be_injected_does_nothing_and_stays_ready()
    {
        using var w = new MeleeWorld();
        var target = w.Human(0f);
        w.Tick(10);
        var limb = target.Ragdoll!.Body!;
        // Removing this component alone leaves a normal limb of a living character, so the refusal
        // can be put down to its absence.
        SceneObject.DestroyImmediate(limb.GetComponent<VulnerableToInjection>());
        w.Tick();
        var syringe = Syringe(SyringeType.Dead, new Vector2(6f, 1f));
        w.Tick();

        syringe.OnNeedleContact(limb.GetComponent<Collider2D>());
        // The rock covers the other refusal, a collider outside any character. After both contacts
        // the syringe is still unparented, simulated and in state None, so it can be used again.
        syringe.OnNeedleContact(new SceneObject("Rock").AddComponent<BoxCollider2D>());

        Assert.False(syringe.isInjected);
        Assert.Equal(F.None, syringe.WeaponState);
        Assert.True(target.IsAlive);
        Assert.Null(syringe.Transform.Parent);
        Assert.True(syringe.GetComponent<Rigidbody2D>()!.Simulated);
    }
}
