/*
 * Checks how weapon behaviours react to the state flags sent through OnStateChange. The flags are
 * treated differently by kind: the optic toggles bits, the energy blade records the last flag, and
 * the range behaviours record nothing. Tables list the flags sent and the state expected, and each
 * test sends them to a fresh weapon in its own SandboxRuntime, then reads the visible parts. The
 * optic and blade come from templates, while the guns are assembled by hand from just the parts
 * under test.
 */
using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Elements.Weapon.Behaviors;
using Vornic.Zestrel.Templates;
using Vornic.Zestrel.Templates.Weapons;
using F = Vornic.Zestrel.Runtime.Elements.Weapon.WeaponStateFlag;

namespace Vornic.Zestrel.Tests.Runtime.Elements.Weapon;

[Collection("Engine")]
public sealed class WeaponBehaviorTests
{
    private static SceneObject Weapon(SandboxRuntime t, string key, Vector2? at = null)
    {
        var o = t.Spawn(key, at ?? new Vector2(0f, 5f));
        t.Tick();
        return o;
    }

    /// <summary>
    /// Inactive children are included, so colliders on parts that are switched off count as well.
    /// </summary>
    private static List<Collider2D> Own(SceneObject o) => o.GetComponentsInChildren<Collider2D>(includeInactive: true);

    /// <summary>
    /// Compares each collider with every other one. With fewer than two colliders there are no
    /// pairs and the result is true for either value, which is why the optic test first checks the
    /// count.
    /// </summary>
    private static bool AllIgnored(List<Collider2D> own, bool ignored) =>
        own.SelectMany(a => own.Where(b => b != a).Select(b => (a, b))).All(p => Physics2D.GetIgnoreCollision(p.a, p.b) == ignored);

    /// <summary>
    /// Sending a flag flips its bits in the record: Equipped, Active, Equipped ends as Active
    /// alone, since the second Equipped takes the first one back.
    /// </summary>
    public static TheoryData<F[], F, bool, bool> OpticCases() => new()
    {
        // Sent flags, recorded state, laser on, own colliders ignoring one another.
        { [F.Equipped], F.Equipped, false, true },
        { [F.Equipped, F.Equipped], F.None, false, false },
        { [F.Equipped, F.Active], F.Equipped | F.Active, true, true },
        { [F.Active], F.Active, false, false },
        { [F.Equipped, F.Active, F.Equipped], F.Active, false, false },
        { [F.Equipped | F.Active], F.Equipped | F.Active, true, true },
    };

    [Theory]
    [MemberData(nameof(OpticCases))]
    public void The_optic_toggles_each_flag_it_is_sent_and_lights_only_with_both_bits(F[] sent, F state, bool laserOn, bool ignoring)
    {
        using var t = new SandboxRuntime();
        var o = Weapon(t, MeleeTemplates.StabbingOptic);
        var optic = o.GetComponent<OpticBehavior>()!;
        Assert.True(Own(o).Count >= 3);

        foreach (var flag in sent) optic.OnStateChange(flag);

        Assert.Equal(state, optic.WeaponState);
        Assert.Equal(laserOn, optic.laser!.ActiveSelf);
        Assert.True(AllIgnored(Own(o), ignoring));
    }

    /// <summary>
    /// Here a flag replaces the record, while the light has a memory of its own: after Equipped
    /// then Active only Active is recorded, yet the blade stays lit until None arrives.
    /// </summary>
    public static TheoryData<F[], F, bool> BladeCases() => new()
    {
        // Sent flags, recorded state, blade lit (and trail emitting).
        { [F.Active], F.Active, false },
        { [F.Active, F.None], F.None, false },
        { [F.Equipped], F.Equipped, true },
        { [F.Equipped, F.Active], F.Active, true },
        { [F.Equipped, F.Active, F.None], F.None, false },
        { [F.Equipped | F.Active], F.Equipped | F.Active, true },
    };

    [Theory]
    [MemberData(nameof(BladeCases))]
    public void The_energy_blade_lights_with_the_equipped_bit_goes_out_with_none_and_ignores_active_alone(F[] sent, F state, bool lit)
    {
        using var t = new SandboxRuntime();
        var blade = Weapon(t, MeleeTemplates.StabbingEnergyBlade).GetComponent<LumebrandBehavior>()!;

        foreach (var flag in sent) blade.OnStateChange(flag);

        Assert.Equal(state, blade.WeaponState);
        Assert.Equal(lit, blade._blade!.ActiveSelf);
        Assert.Equal(lit, blade.trailRenderer!.Emitting);
    }

    /// <summary>
    /// Stands in for a real flame and counts StopFire calls, so a stop can be seen without any
    /// particles.
    /// </summary>
    private sealed class Flame : FireArm
    {
        public int Stops;

        public override void StopFire() => Stops++;
    }

    /// <summary>
    /// Level-keeping in the flamethrower asks for equality with Equipped, not for the bit: Equipped
    /// with Active turns it off. The flame is stopped by None alone, and AkBehavior leaves
    /// level-keeping on for all flags listed.
    /// </summary>
    public static TheoryData<string, F, bool, int> RangeCases() => new()
    {
        // Behaviour, flag sent, level-keeping on afterwards (it starts on), flame stops.
        { nameof(FlamethrowerBehaviour), F.Equipped, true, 0 },
        { nameof(FlamethrowerBehaviour), F.Equipped | F.Active, false, 0 },
        { nameof(FlamethrowerBehaviour), F.Active, false, 0 },
        { nameof(FlamethrowerBehaviour), F.None, false, 1 },
        { nameof(AkBehavior), F.Equipped, true, 0 },
        { nameof(AkBehavior), F.None, true, 0 },
        { nameof(AkBehavior), F.Equipped | F.Active, true, 0 },
    };

    [Theory]
    [MemberData(nameof(RangeCases))]
    public void Range_behaviours_keep_level_for_exactly_equipped_and_never_record_the_flag(string kind, F flag, bool level, int stops)
    {
        using var t = new SandboxRuntime();
        var o = new SceneObject("Gun");
        var flipper = o.AddComponent<RotationFlipper>();
        var flame = o.AddComponent<Flame>();
        BaseRangeWeaponBehavior behaviour = kind == nameof(AkBehavior) ? o.AddComponent<AkBehavior>() : o.AddComponent<FlamethrowerBehaviour>();

        behaviour.OnStateChange(flag);

        Assert.Equal(level, flipper.Enabled);
        Assert.Equal(stops, flame.Stops);
        Assert.Equal(F.None, behaviour.WeaponState);
    }

    [Fact]
    public void Range_behaviours_without_their_parts_do_nothing()
    {
        using var t = new SandboxRuntime();
        var o = new SceneObject("Bare");
        var behaviour = o.AddComponent<FlamethrowerBehaviour>();
        // The object has neither a RotationFlipper nor a FireArm. Equipped and None are the flags
        // that would use them, so the test fails if either call throws.
        behaviour.OnStateChange(F.Equipped);
        behaviour.OnStateChange(F.None);
        Assert.Equal(F.None, behaviour.WeaponState);
    }
}
