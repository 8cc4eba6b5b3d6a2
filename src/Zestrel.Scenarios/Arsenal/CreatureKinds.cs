using Engine.Tasks;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Scenarios.Arsenal;

/// <summary>
/// The characters, each walking. The humans walk through the Walk action; the zombie, the cat and the dog walk from
/// the moment they appear; the alien bug walks once auto-attack is on and hops back from the human standing ahead of
/// it; the hydras walk from the start and their heads' guns fire at a human of another team ahead. Every character
/// but the hydras' targets is on one team, put on it before its first frame, so no auto-attacker picks a neighbour;
/// each stops once it has shown its walk.
/// </summary>
public sealed class CreatureKinds : IArsenalFamily
{
    public const string AlienBug = "CharacterAlienBug";
    public const string Hydra = "CharacterGrottleHydra";
    public const string TwinHydra = "CharacterGrottleHydra2";
    public const string Human = "CharacterHuman";

    /// <summary>The creatures' team, and the team of the hydras' targets.</summary>
    public const int Team = 3;

    public const int TargetTeam = 1;

    /// <summary>Metres a character must walk to count as walking.</summary>
    public const float Walked = 0.3f;

    public string ItemType => "Character";

    /// <summary>First on the row: the walkers have the room to the left, the hydras the vehicles' friendly humans to the right.</summary>
    public int Order => 0;

    public float SlotWidth => 4f;

    private readonly Dictionary<CharacterPresenter, string> _names = new();

    public Task<ArsenalResult> Act(ArsenalStage stage, ArsenalSlot slot)
    {
        if (!stage.HasTemplate(slot.Row.PrefabName)) return Task.FromResult(ArsenalResult.Nothing($"no template {slot.Row.PrefabName}"));
        return slot.Row.Id switch
        {
            AlienBug => Hop(stage, slot),
            Hydra or TwinHydra => Fire(stage, slot),
            _ => Walk(stage, slot),
        };
    }

    /// <summary>
    /// The editor's spawn, with the team picker's choice made before the character's first frame: an auto-attacker
    /// locks on the first enemy it sees and keeps it until it dies.
    /// </summary>
    private async Task<CharacterPresenter> Spawn(ArsenalStage stage, string rowId, float x, Direction facing, int team)
    {
        var row = stage.Items[rowId];
        var character = stage.Characters.CreateElement(new CharacterModel(new Vector3(x, ArsenalStage.SpawnHeight, 0f), row, facing));
        character.ActionModel.TeamId = team;
        character.ActionModel.Direction = facing;
        var view = await EditorActions.FinishSpawn(stage.Editor, row, character, () => character.View is { OnTickUpdate: not null } v ? v : null);
        view.Flip();
        await character.UpdateTeamFlag();
        _names[character] = $"{row.Name.Replace(" ", string.Empty, StringComparison.Ordinal)}@{x:0.0}";
        return character;
    }

    private string NameOf(CharacterPresenter character) => _names.GetValueOrDefault(character, character.Model.CharacterData.Name);

    private static float BodyX(CharacterPresenter character) => character.Ragdoll?.Body?.Transform.Position.X ?? float.NaN;

    private async Task<ArsenalResult> Walk(ArsenalStage stage, ArsenalSlot slot)
    {
        var id = slot.Row.Id;
        var walker = await Spawn(stage, id, slot.At(0.6f), Direction.Right, Team);
        var byItself = CharacterPresenter.AutoWalkers.Contains(id);
        await stage.Frames(ArsenalStage.SettleFrames);
        if (!byItself) EditorActions.Walk(walker, true);
        var start = BodyX(walker);
        var from = stage.Frame;
        var walked = await stage.WaitUntil(() => BodyX(walker) - start >= Walked);
        var distance = BodyX(walker) - start;
        var frames = stage.Frame - from;
        if (byItself) await EditorActions.AutoAttack(walker, stage.Items);
        else EditorActions.Walk(walker, false);
        var how = byItself ? "by itself" : "by the Walk action";
        var facts = $"walked {distance:0.00} m right {how} in {frames} frames, then stopped";
        return walked ? ArsenalResult.Did(facts) : ArsenalResult.Nothing(facts);
    }

    private async Task<ArsenalResult> Hop(ArsenalStage stage, ArsenalSlot slot)
    {
        var bug = await Spawn(stage, AlienBug, slot.At(0.5f), Direction.Right, Team);
        var wall = await Spawn(stage, Human, slot.At(2.8f), Direction.Left, Team);
        await stage.Frames(ArsenalStage.SettleFrames);
        if (bug.View is not AlienBugView view || bug.Ragdoll?.Body?.rigidbody is not { } body) return ArsenalResult.Nothing("no bug view");
        var start = BodyX(bug);
        var furthest = start;
        var speed = 0f;
        var before = 0f;
        // The editor's auto-attack switch: the bug walks while it is on.
        EditorActions.AutoAttack(bug, stage.Items).Forget();
        var hopped = await stage.WaitUntil(() =>
        {
            furthest = MathF.Max(furthest, BodyX(bug));
            if (view.Hops > 0) return true;
            before = body.Velocity.X;
            speed = MathF.Max(speed, before);
            return false;
        });
        var status = view.Status;
        // The push acts in the next physics step.
        await stage.Frames(1);
        var after = body.Velocity.X;
        var pending = view.HopPending;
        await EditorActions.AutoAttack(bug, stage.Items);
        var facts = $"walked {furthest - start:0.00} m right at up to {speed:0.0} m/s ({status}), hopped back from {NameOf(wall)} ahead: x velocity {before:0.00} -> {after:0.00}, {view.Hops} hop, {(pending ? "one pending" : "none pending")}";
        return hopped && furthest - start >= Walked ? ArsenalResult.Did(facts) : ArsenalResult.Nothing(facts);
    }

    private async Task<ArsenalResult> Fire(ArsenalStage stage, ArsenalSlot slot)
    {
        var hydra = await Spawn(stage, slot.Row.Id, slot.At(0.5f), Direction.Right, Team);
        var target = await Spawn(stage, Human, slot.At(3.4f), Direction.Left, TargetTeam);
        if (hydra.View is not GrottleHydraView view) return ArsenalResult.Nothing("no hydra view");
        var shots = 0;
        foreach (var gun in view.listGun) gun.Shot += (_, _) => shots++;
        var start = BodyX(hydra);
        var before = ArsenalStage.HealthOf(target);
        var done = await stage.WaitUntil(() => shots >= view.listGun.Count && BodyX(hydra) - start >= Walked && ArsenalStage.HealthOf(target) < before);
        var distance = BodyX(hydra) - start;
        var swaying = view.headObjects.Count(h => h.isMoving);
        await EditorActions.AutoAttack(hydra, stage.Items);
        var facts = $"walked {distance:0.00} m by itself, {swaying} extra heads swaying, {view.listGun.Count} head guns fired {shots} shots at {NameOf(target)}, health {before:0} -> {ArsenalStage.HealthOf(target):0}; stopped";
        return done && view.listGun.Count > 0 ? ArsenalResult.Did(facts) : ArsenalResult.Nothing(facts);
    }
}
