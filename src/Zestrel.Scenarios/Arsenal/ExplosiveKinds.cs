using Engine.Scene;
using Engine.Tasks;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Bom;
using Vornic.Zestrel.Runtime.Elements.Bom.Kinds;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Scenarios.Arsenal;

/// <summary>
/// The explosives, each set off by the detonate command beside a human: the ones that blast report the human's
/// health and how fast the blast threw its body; the cluster bomb how high it rose and how many small bombs it left;
/// the smoke bomb its cloud. The tomahawk's human falls onto it from above, the robot walks to its human, the drone
/// dives at its own. The family stands at the row's right end, in view, and once its last kind has acted it keeps
/// setting off a firework or a grenade there every <see cref="ShowInterval"/> frames, so that any later frame of the
/// run shows a blast.
/// </summary>
public sealed class ExplosiveKinds : IArsenalFamily
{
    public const string Character = "CharacterHuman";

    /// <summary>Where an explosive is spawned, its centre just above the ground.</summary>
    public const float SpawnHeight = 0.45f;

    /// <summary>Where the tomahawk's human is dropped from, soles above the ground.</summary>
    public const float DropHeight = 4f;

    /// <summary>Frames after a blast at which the body's flight is measured.</summary>
    public const int ThrowFrames = 30;

    /// <summary>Frames between two blasts of the show; shorter than a blast's effect lasts.</summary>
    public const int ShowInterval = 20;

    /// <summary>Blasts the show sets off at most.</summary>
    public const int ShowBlasts = 60;

    public string ItemType => "Explosive";

    // The highest: the view frames this family.
    public int Order => 100;

    public float SlotWidth => 3.6f;

    /// <summary>Where a kind's explosive and its human stand in the slot (metres from its left).</summary>
    private static (float Bomb, float Human) Places(string id) => id switch
    {
        "BomRobotBomb" => (0.6f, 2.0f),
        "BomDroneBomb" => (0.6f, 2.4f),
        "BomTomahawk" => (1.4f, 1.4f),
        "BomTimeBomb" => (1.0f, 1.9f),
        _ => (1.0f, 1.8f),
    };

    public async Task<ArsenalResult> Act(ArsenalStage stage, ArsenalSlot slot)
    {
        if (!stage.HasTemplate(slot.Row.PrefabName)) return ArsenalResult.Nothing($"no template {slot.Row.PrefabName}");
        var result = slot.Row.PrefabName switch
        {
            "BomSmokeBomb" => await Smoke(stage, slot),
            "BomClusterBomb" => await Cluster(stage, slot),
            _ => await Blast(stage, slot),
        };
        if (IsLast(stage, slot)) Show(stage, slot).Forget();
        return result;
    }

    private static Task<BomPresenter> Spawn(ArsenalStage stage, IGEItemRecord row, float x, float y = SpawnHeight) =>
        ExplosiveActions.Spawn(stage.Resolve<BomManager>(), stage.Editor, row, new Vector3(x, y, 0f));

    private static bool Listed(ArsenalStage stage, BomPresenter bomb) => stage.Resolve<BomManager>().Entities.Contains(bomb);

    private static async Task<ArsenalResult> Blast(ArsenalStage stage, ArsenalSlot slot)
    {
        var (bombAt, humanAt) = Places(slot.Row.Id);
        var falling = slot.Row.PrefabName == "BomTomahawk";
        var bomb = await Spawn(stage, slot.Row, slot.At(bombAt));
        var human = falling
            ? await EditorActions.SpawnCharacter(stage.Characters, stage.Editor, stage.Items[Character], new Vector3(slot.At(humanAt), DropHeight, 0f), Direction.Left)
            : await stage.SpawnCharacter(Character, slot.At(humanAt), Direction.Left);
        if (!falling) await stage.Frames(ArsenalStage.SettleFrames);
        if (bomb.View?.explosion is not { } kind) return ArsenalResult.Nothing("no blast component");

        // Where the body was when the kind blasted, to tell how far the push threw it.
        Vector2? at = null;
        var complete = kind.OnExplodeComplete;
        kind.OnExplodeComplete = () =>
        {
            at = human.Ragdoll?.Body?.Transform.Position2D;
            complete?.Invoke();
        };
        var before = ArsenalStage.HealthOf(human);
        var started = stage.Frame;
        if (!ExplosiveActions.SetOff(stage.Editor, bomb)) return ArsenalResult.Nothing("the detonate command found no explosive");
        if (!await stage.WaitUntil(() => !Listed(stage, bomb))) return ArsenalResult.Nothing($"still there after {stage.Frame - started} frames ({How(kind)})");
        var seconds = (stage.Frame - started) / 60f;
        await stage.Frames(ThrowFrames);
        var after = ArsenalStage.HealthOf(human);
        var thrown = at is { } from && human.Ragdoll?.Body is { IsDestroyed: false } body ? Vector2.Distance(from, body.Transform.Position2D) : 0f;
        if (after >= before) return ArsenalResult.Nothing($"blasted after {seconds:0.0} s but {stage.NameOf(human)} kept health {before:0}");
        return ArsenalResult.Did($"{How(kind)} blasted after {seconds:0.0} s: {stage.NameOf(human)} health {before:0} -> {after:0}, body thrown {thrown:0.0} m in {ThrowFrames / 60f:0.0} s");
    }

    private static string How(Explosion kind) => kind switch
    {
        RobotBomb => "walked to its human and",
        DroneBomb => "rose, dived and",
        Tomahawk => "flew up into a falling human and",
        Firework => "shot up and",
        TimeBomb => "counted down and",
        _ => "set off and",
    };

    private static async Task<ArsenalResult> Cluster(ArsenalStage stage, ArsenalSlot slot)
    {
        var bomb = await Spawn(stage, slot.Row, slot.At(1.8f));
        var human = await stage.SpawnCharacter(Character, slot.At(0.8f), Direction.Right);
        await stage.Frames(ArsenalStage.SettleFrames);
        if (bomb.View?.explosion is not ClusterBomb cluster) return ArsenalResult.Nothing("no cluster component");
        var from = cluster.Transform.Position.Y;
        var top = from;
        var complete = cluster.OnExplodeComplete;
        cluster.OnExplodeComplete = () =>
        {
            top = cluster.Transform.Position.Y;
            complete?.Invoke();
        };
        var minisBefore = Minis();
        ExplosiveActions.SetOff(stage.Editor, bomb);
        if (!await stage.WaitUntil(() => !Listed(stage, bomb))) return ArsenalResult.Nothing("never reached the top");
        var scattered = Minis() - minisBefore;
        // Two seconds for them to land: with the default settings none goes off on contact.
        await stage.Frames(120);
        var left = Minis() - minisBefore;
        if (scattered == 0) return ArsenalResult.Nothing($"rose {top - from:0.0} m and left no small bombs");
        return ArsenalResult.Did($"rose {top - from:0.0} m beside {stage.NameOf(human)}, blasted and scattered {scattered} small bombs; {left} lie unexploded");
    }

    private static int Minis() => SceneObject.FindObjectsOfType<MiniClusterBomb>().Count(m => !m.IsDestroyed);

    private static async Task<ArsenalResult> Smoke(ArsenalStage stage, ArsenalSlot slot)
    {
        var bomb = await Spawn(stage, slot.Row, slot.At(1.2f));
        var human = await stage.SpawnCharacter(Character, slot.At(2.2f), Direction.Left);
        await stage.Frames(ArsenalStage.SettleFrames);
        if (bomb.View?.explosion is not SmokeBomb { vfxSmoke: { } cloud } smoke) return ArsenalResult.Nothing("no smoke on it");
        ExplosiveActions.SetOff(stage.Editor, bomb);
        await stage.Frames(60);
        var puffs = cloud.GetComponentsInChildren<Engine.Rendering.Effects.ParticleSystem>().Sum(p => p.ParticleCount);
        var started = stage.Frame;
        if (!await stage.WaitUntil(() => !cloud.ActiveSelf)) return ArsenalResult.Nothing($"smoke still shown at the deadline ({puffs} puffs)");
        var shown = 1f + (stage.Frame - started) / 60f;
        if (puffs == 0) return ArsenalResult.Nothing("its cloud showed no smoke");
        var stays = Listed(stage, bomb) ? "the bomb stays" : "the bomb is gone";
        return ArsenalResult.Did($"smoked for {shown:0.0} s ({puffs} puffs after 1 s) beside {stage.NameOf(human)}; {stays}");
    }

    private static bool IsLast(ArsenalStage stage, ArsenalSlot slot) =>
        stage.Items.Values.Where(r => r.Type == "Explosive" && ArsenalScenario.IsSpawnable(r)).LastOrDefault()?.Id == slot.Row.Id;

    /// <summary>Fireworks and grenades, one at a time, at the right end of the row, through the same commands.</summary>
    private static async Task Show(ArsenalStage stage, ArsenalSlot slot)
    {
        var firework = stage.Items.Values.FirstOrDefault(r => r.PrefabName == "BomFirework");
        var grenade = stage.Items.Values.FirstOrDefault(r => r.PrefabName == "BomGrenade");
        for (var i = 0; i < ShowBlasts; i++)
        {
            var row = i % 2 == 0 ? firework : grenade;
            if (row is null) continue;
            var bomb = await Spawn(stage, row, slot.At(3.2f - (i % 3) * 0.4f), SpawnHeight + (i % 2 == 0 ? 0f : 1.5f));
            ExplosiveActions.SetOff(stage.Editor, bomb);
            await GameTask.Frames(ShowInterval);
        }
    }
}
