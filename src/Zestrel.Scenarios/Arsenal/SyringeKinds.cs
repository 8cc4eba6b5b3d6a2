using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Syringe;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Elements.Weapon.Behaviors;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Runtime.Ragdoll;

namespace Vornic.Zestrel.Scenarios.Arsenal;

/// <summary>
/// The syringes. Each is dropped on the ground a step from a standing human and switched on as the editor's Active
/// action does, so it flies at its nearest character, sticks in a limb and injects: the death shot kills it (it stays
/// listed), the zombie serum turns it green, the acid leaves a skeleton, and the revive syringe brings back a human
/// killed by injection just before.
/// </summary>
public sealed class SyringeKinds : IArsenalFamily
{
    public const string Revive = "SyringeRevive";

    /// <summary>Who is injected.</summary>
    public const string Character = "CharacterHuman";

    /// <summary>Where the syringe lies and where its target stands, metres into the slot: nearer to each other than to any neighbour.</summary>
    public const float SyringeAt = 0.6f;
    public const float TargetAt = 2.2f;

    /// <summary>Frames the syringe gets to lie down before it is switched on.</summary>
    public const int LieFrames = 20;

    public string ItemType => "Chemical";

    public int Order => 5;

    public float SlotWidth => 3.6f;

    public async Task<ArsenalResult> Act(ArsenalStage stage, ArsenalSlot slot)
    {
        if (!stage.HasTemplate(slot.Row.PrefabName)) return ArsenalResult.Nothing($"no template {slot.Row.PrefabName}");
        var target = await stage.SpawnCharacter(Character, slot.At(TargetAt), Direction.Left);
        await stage.Frames(ArsenalStage.SettleFrames);
        if (slot.Row.Id == Revive) target.Death();

        var syringe = await Spawn(stage, slot.Row, new Vector3(slot.At(SyringeAt), 0.4f, 0f));
        await stage.Frames(LieFrames);
        if (syringe.GetWeaponView()?.GetComponent<BaseSyringeBehavior>() is not { } behavior) return ArsenalResult.Nothing("no syringe behaviour on it");
        var aimedAt = SyringePresenter.NearestCharacter(stage.Characters.Entities, syringe.GetWeaponView()!.SceneObject);
        if (!ReferenceEquals(aimedAt, target)) return ArsenalResult.Nothing($"nearest character is {stage.NameOf(aimedAt)}, not {stage.NameOf(target)}");

        var before = Describe(stage, target);
        CharacterPresenter? injected = null;
        behavior.Injected += (view, _) => injected = view.Presenter as CharacterPresenter;
        var thrownAt = stage.Frame;
        Active(syringe);
        if (!await stage.WaitUntil(() => behavior.isInjected))
            return ArsenalResult.Nothing($"thrown at {stage.NameOf(target)}, injected nobody");
        var flight = stage.Frame - thrownAt;
        // The effect's own steps finish within the contact; a frame lets the character's tick see a death.
        await stage.Frames(2);
        var limb = syringe.GetWeaponView()?.Transform.Parent?.SceneObject.Name ?? "nothing";
        if (!ReferenceEquals(injected, target)) return ArsenalResult.Nothing($"stuck in {stage.NameOf(injected)}'s {limb}, not {stage.NameOf(target)}");
        return ArsenalResult.Did($"stuck in {stage.NameOf(target)}'s {limb} after {flight} frames: {before} -> {Describe(stage, target)}");
    }

    /// <summary>The editor's spawn of a syringe: the drop sound plays before the view exists; the view joins the undo stack.</summary>
    private static async Task<SyringePresenter> Spawn(ArsenalStage stage, IGEItemRecord row, Vector3 at)
    {
        var presenter = stage.Resolve<SyringeManager>().CreateElement(new SyringeModel { Record = row, StartPosition = at });
        await EditorActions.FinishSpawn(stage.Editor, row, null, () => presenter.View);
        return presenter;
    }

    /// <summary>The editor's Active action on a syringe: Equipped while its Active status is off, None while on; then the status flips.</summary>
    private static void Active(SyringePresenter syringe)
    {
        var on = syringe.ActionModel.GetStatus(IGEActionType.Active);
        syringe.SetWeaponState(on ? WeaponStateFlag.None : WeaponStateFlag.Equipped);
        syringe.ActionModel.SwitchStatus(IGEActionType.Active);
    }

    /// <summary>What the injection may change: life, listing, health, the limbs' colour and the bones on show.</summary>
    private static string Describe(ArsenalStage stage, CharacterPresenter character)
    {
        if (character.Ragdoll is not { } ragdoll) return "no ragdoll";
        var limbs = ragdoll.ragdollLimbs;
        var green = limbs.Count(IsZombie);
        var bones = limbs.Count(l => l.boneSpriteRenderer is { SceneObject.ActiveSelf: true });
        var listed = stage.Characters.Entities.Count(c => ReferenceEquals(c, character));
        var life = ragdoll.isDead ? character.KilledByInjection ? "dead by injection" : "dead" : "alive";
        var look = (green, bones) switch
        {
            (0, 0) => "",
            (_, 0) => $", {green}/{limbs.Length} limbs zombie green",
            _ => $", skeleton on {bones}/{limbs.Length} limbs" + (green > 0 ? $", {green} green" : ""),
        };
        return $"{life}, listed {listed}, health {ArsenalStage.HealthOf(character):0}{look}";
    }

    private static bool IsZombie(RagdollLimb limb) =>
        limb.GetComponent<Engine.Rendering.SpriteRenderer>() is { } sprite && sprite.Color == new Color(0f, 1f, 0f, 1f);
}
