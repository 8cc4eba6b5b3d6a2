using Engine.Physics;
using Engine.Tasks;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Elements.Weapon.Behaviors;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Scenarios.Arsenal;

/// <summary>
/// The melee weapons. A held blade is taken by a human who walks into a second one: the target's health falls (the
/// energy blade sets it on fire and kills it; the great axe also throws it). The power hammer is spawned above its
/// target and its shock wave, where it lands, pushes the target. The optic visor goes on the holder's head and,
/// with auto-attack on, its laser locks on the target and burns it.
/// </summary>
public sealed class MeleeKinds : IArsenalFamily
{
    public const string Hammer = "StabbingHammer";
    public const string Optic = "StabbingOptic";

    /// <summary>Who holds the weapons and who is hit.</summary>
    public const string Character = "CharacterHuman";

    /// <summary>Where the hammer is let go above its target's side, metres over the ground.</summary>
    public const float HammerDropHeight = 3.2f;

    /// <summary>Frames the great axe is given, after its first hit, to throw its target.</summary>
    public const int AxeWaitFrames = 240;

    public string ItemType => "Stabbing";

    public int Order => 10;

    public float SlotWidth => 3.6f;

    public Task<ArsenalResult> Act(ArsenalStage stage, ArsenalSlot slot)
    {
        if (!stage.HasTemplate(slot.Row.PrefabName)) return Task.FromResult(ArsenalResult.Nothing($"no template {slot.Row.PrefabName}"));
        return slot.Row.Id switch
        {
            Hammer => DropHammer(stage, slot),
            Optic => WearVisor(stage, slot),
            _ => Strike(stage, slot),
        };
    }

    /// <summary>The holder takes the weapon beside its hand, as the Active action of a character does.</summary>
    private static async Task<IWeaponPresenter?> Arm(ArsenalStage stage, ArsenalSlot slot, CharacterPresenter holder)
    {
        if (holder.View?.interact is not { } hand) return null;
        var weapon = await stage.SpawnWeapon(slot.Row, hand.Transform.Position);
        await stage.Frames(3);
        return EditorActions.Interact(holder) is { } held && ReferenceEquals(held, weapon) ? weapon : null;
    }

    private static async Task<ArsenalResult> Strike(ArsenalStage stage, ArsenalSlot slot)
    {
        var holder = await stage.SpawnCharacter(Character, slot.At(0.6f), Direction.Right, 1);
        var target = await stage.SpawnCharacter(Character, slot.At(2.1f), Direction.Left, 1);
        await stage.Frames(ArsenalStage.SettleFrames);
        var before = ArsenalStage.HealthOf(target);
        if (await Arm(stage, slot, holder) is not { } weapon) return ArsenalResult.Nothing("the hand did not take it");

        var view = weapon.GetWeaponView()!.SceneObject;
        var thrown = 0;
        if (view.GetComponent<BeowulfBehavior>() is { } axe) axe.Hit += body => { if (stage.OwnerOf(body?.SceneObject) == target) thrown++; };
        var killed = false;
        var lit = view.GetComponent<LumebrandBehavior>() is { _blade.ActiveSelf: true };
        if (view.GetComponentInChildren<LumebrandBlade>(includeInactive: true) is { } blade) blade.Killed += c => killed |= ReferenceEquals(c, target.Ragdoll);

        EditorActions.Walk(holder, true);
        var hit = await stage.WaitUntil(() => killed || ArsenalStage.HealthOf(target) < before || target.Ragdoll is { isDead: true });
        // The great axe throws what it keeps touching once its hit delay has passed since the pick-up.
        if (hit && view.GetComponent<BeowulfBehavior>() != null)
        {
            var until = stage.Frame + AxeWaitFrames;
            await stage.WaitUntil(() => thrown > 0 || stage.Frame >= until);
        }
        EditorActions.Walk(holder, false);
        if (!hit) return ArsenalResult.Nothing($"{stage.NameOf(target)} untouched, health {before:0}");

        if (killed)
        {
            var burning = target.View!.ragdollLimbs.Count(l => l.fireParticleSystem is { SceneObject.ActiveSelf: true });
            return ArsenalResult.Did($"{(lit ? "lit blade " : "")}set {stage.NameOf(target)} on fire ({burning} limbs burning) and killed it");
        }
        var after = ArsenalStage.HealthOf(target);
        var throws = thrown > 0 ? $", thrown {thrown} times" : "";
        return ArsenalResult.Did($"{stage.NameOf(target)} health {before:0} -> {after:0}{throws}");
    }

    private static async Task<ArsenalResult> DropHammer(ArsenalStage stage, ArsenalSlot slot)
    {
        var target = await stage.SpawnCharacter(Character, slot.At(2.1f), Direction.Left, 1);
        await stage.Frames(ArsenalStage.SettleFrames);
        var weapon = await stage.SpawnWeapon(slot.Row, new Vector3(slot.At(1.1f), HammerDropHeight, 0f));
        if (weapon.GetWeaponView()?.GetComponent<PowerHammerBehavior>() is not { } hammer) return ArsenalResult.Nothing("no shock wave on it");

        var pushed = 0;
        var moved = 0f;
        hammer.Struck += (distance, bodies) =>
        {
            var own = bodies.Count(b => stage.OwnerOf(b.SceneObject) == target);
            if (own == 0) return;
            pushed += own;
            moved = distance;
        };
        return await stage.WaitUntil(() => pushed > 0)
            ? ArsenalResult.Did($"shock wave where it landed ({moved:0.00} m in the last step) pushed {pushed} bodies of {stage.NameOf(target)}")
            : ArsenalResult.Nothing($"no shock wave reached {stage.NameOf(target)}");
    }

    private static async Task<ArsenalResult> WearVisor(ArsenalStage stage, ArsenalSlot slot)
    {
        var holder = await stage.SpawnCharacter(Character, slot.At(0.6f), Direction.Right, 1);
        var target = await stage.SpawnCharacter(Character, slot.At(2.9f), Direction.Left, 2);
        await stage.Frames(ArsenalStage.SettleFrames);
        if (await Arm(stage, slot, holder) is not { } weapon) return ArsenalResult.Nothing("the hand did not take it");
        if (weapon.GetWeaponView()?.SceneObject.GetComponentInChildren<OpticController>() is not { } visor) return ArsenalResult.Nothing("no beam on it");
        var worn = visor.parentTransform?.Parent is { } head && ReferenceEquals(head.SceneObject, holder.Ragdoll?.Head?.SceneObject);

        var before = ArsenalStage.HealthOf(target);
        // The auto-attack switch sends Active to the visor; with Equipped from the pick-up, the laser comes on.
        var switching = EditorActions.AutoAttack(holder, stage.Items);
        var burnt = await stage.WaitUntil(() => ArsenalStage.HealthOf(target) < before && stage.OwnerOf(visor.currentTarget) == target);
        await switching;
        EditorActions.Walk(holder, false);
        if (!burnt)
        {
            return ArsenalResult.Nothing(stage.OwnerOf(visor.currentTarget) == target
                ? $"beam on {stage.NameOf(target)}, health {before:0} unchanged"
                : $"beam locked on {visor.currentTarget?.Name ?? "nothing"}");
        }
        var on = visor.currentTarget!.Name;
        return ArsenalResult.Did($"{(worn ? "worn on the head, " : "")}laser on {stage.NameOf(target)}'s {on}, health {before:0} -> {ArsenalStage.HealthOf(target):0}");
    }
}
