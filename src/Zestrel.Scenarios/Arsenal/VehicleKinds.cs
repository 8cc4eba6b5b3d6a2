using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Vehicle;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Scenarios.Arsenal;

/// <summary>
/// The vehicles and turrets, each spawned as the editor spawns it and used through its Active command. The car is
/// spawned while the editor faces left, so it is mirrored and drives left; once it has covered its stretch the
/// editor deletes it. The tank drives at a human ahead and shells it, then a second Active stops it. The trebuchet
/// hurls its rock. The floor turret is dropped, lands and shoots the human beside it; the ceiling turret hangs above
/// its human and shoots down at it. The humans share the creatures' team, so the hydras next door leave them alone.
/// </summary>
public sealed class VehicleKinds : IArsenalFamily
{
    public const string Car = "VehicleCar";
    public const string Tank = "VehicleTank";
    public const string Trebuchet = "VehicleTrebuchet";
    public const string Turret = "VehicleTurret";
    public const string CeilingTurret = "VehicleCeilingTurret";

    // How far the tank must roll, in metres, to count as driving.
    private const float MinimumDrive = 0.05f;

    public const string Target = "CharacterHuman";

    /// <summary>Metres the car drives before the editor deletes it, within its own slot.</summary>
    public const float CarStretch = 3f;

    /// <summary>Metres a rock must fly to count as hurled.</summary>
    public const float HurlDistance = 3f;

    /// <summary>Frames the rock is followed for at most.</summary>
    public const int FlightFrames = 150;

    /// <summary>Heights the turrets are put at: the floor turret falls from its height, the ceiling turret hangs at its own.</summary>
    public const float TurretDrop = 1.2f;

    public const float CeilingHeight = 3.2f;

    public string ItemType => "Vehicle";

    /// <summary>Right after the creatures: their humans are on the creatures' team, and the car drives into the gap between.</summary>
    public int Order => 1;

    public float SlotWidth => 7f;

    public Task<ArsenalResult> Act(ArsenalStage stage, ArsenalSlot slot)
    {
        if (!stage.HasTemplate(slot.Row.PrefabName)) return Task.FromResult(ArsenalResult.Nothing($"no template {slot.Row.PrefabName}"));
        return slot.Row.Id switch
        {
            Car => Drive(stage, slot),
            Tank => Shell(stage, slot),
            Trebuchet => Hurl(stage, slot),
            _ => Shoot(stage, slot),
        };
    }

    private static Task<VehiclePresenter> Spawn(ArsenalStage stage, ArsenalSlot slot, float offset, float height, Direction facing) =>
        VehicleActions.Spawn(stage.Resolve<VehicleManager>(), stage.Editor, slot.Row, new Vector3(slot.At(offset), height, 0f), facing);

    private static Task<CharacterPresenter> Human(ArsenalStage stage, ArsenalSlot slot, float offset, Direction facing) =>
        stage.SpawnCharacter(Target, slot.At(offset), facing, CreatureKinds.Team);

    private static async Task<ArsenalResult> Drive(ArsenalStage stage, ArsenalSlot slot)
    {
        var car = await Spawn(stage, slot, 5.5f, ArsenalStage.SpawnHeight, Direction.Left);
        await stage.Frames(ArsenalStage.SettleFrames);
        if (car.View is not { } view) return ArsenalResult.Nothing("no view");
        var mirrored = view.Mirrored;
        var start = view.Transform.Position.X;
        var from = stage.Frame;
        if (!VehicleActions.Activate(stage.Editor, car)) return ArsenalResult.Nothing("not selectable");
        var drove = await stage.WaitUntil(() => start - view.Transform.Position.X >= CarStretch);
        var frames = stage.Frame - from;
        var distance = start - view.Transform.Position.X;
        VehicleActions.Delete(stage.Editor, car);
        var facts = $"drove {distance:0.0} m left in {frames} frames ({distance / MathF.Max(frames, 1) * 60f:0.0} m/s), {(mirrored ? "mirrored" : "not mirrored")}, engine {slot.Row.ActiveSound}; deleted";
        return drove && mirrored ? ArsenalResult.Did(facts) : ArsenalResult.Nothing(facts);
    }

    private static async Task<ArsenalResult> Shell(ArsenalStage stage, ArsenalSlot slot)
    {
        var tank = await Spawn(stage, slot, 1f, ArsenalStage.SpawnHeight, Direction.Right);
        // In front, beyond the blind range: the big gun's shell.
        var target = await Human(stage, slot, 5.5f, Direction.Left);
        await stage.Frames(ArsenalStage.SettleFrames);
        if (tank.View is not TankT90View view || view.bigGun is not { } big || view.smallGun is not { } small) return ArsenalResult.Nothing("no tank view with two guns");
        int bigShots = 0, smallShots = 0;
        big.Shot += (_, _) => bigShots++;
        small.Shot += (_, _) => smallShots++;
        var before = ArsenalStage.HealthOf(target);
        var start = view.Transform.Position.X;
        if (!VehicleActions.Activate(stage.Editor, tank)) return ArsenalResult.Nothing("not selectable");
        var hit = await stage.WaitUntil(() => ArsenalStage.HealthOf(target) < before);
        // A shell can land before the tank has rolled far: it drives on until it has, or the stage's time is up.
        await stage.WaitUntil(() => view.Transform.Position.X - start > MinimumDrive);
        await stage.Frames(15);
        var driven = view.Transform.Position.X - start;
        // The second use stops both the driving and the attack.
        VehicleActions.Activate(stage.Editor, tank);
        var state = tank.ActionModel;
        var stopped = !state.GetStatus(IGEActionType.AutoAttack) && !state.GetStatus(IGEActionType.Animation);
        var facts = $"drove {driven:0.00} m, big gun {bigShots} shells, small gun {smallShots} bullets at {stage.NameOf(target)}, health {before:0} -> {ArsenalStage.HealthOf(target):0}; {(stopped ? "stopped" : "still going")}";
        return hit && driven > MinimumDrive && stopped ? ArsenalResult.Did(facts) : ArsenalResult.Nothing(facts);
    }

    private static async Task<ArsenalResult> Hurl(ArsenalStage stage, ArsenalSlot slot)
    {
        var trebuchet = await Spawn(stage, slot, 3f, ArsenalStage.SpawnHeight, Direction.Right);
        await stage.Frames(ArsenalStage.SettleFrames);
        if (trebuchet.View is not TrebuchetView { rockBody: { } rock } view) return ArsenalResult.Nothing("no trebuchet view with a rock");
        var start = rock.Transform.Position2D;
        var far = 0f;
        var high = start.Y;
        if (!VehicleActions.Activate(stage.Editor, trebuchet)) return ArsenalResult.Nothing("not selectable");
        var until = stage.Frame + FlightFrames;
        await stage.WaitUntil(() =>
        {
            if (stage.Frame >= until) return true;
            var at = rock.Transform.Position2D;
            far = MathF.Max(far, at.X - start.X);
            high = MathF.Max(high, at.Y);
            return far >= HurlDistance && at.Y < high - 0.5f;
        });
        var facts = $"rope cut ({(view.rope is { Enabled: false } ? "hidden" : "still shown")}), rock hurled {far:0.0} m forward, {high:0.0} m high";
        return far >= HurlDistance ? ArsenalResult.Did(facts) : ArsenalResult.Nothing(facts);
    }

    private static async Task<ArsenalResult> Shoot(ArsenalStage stage, ArsenalSlot slot)
    {
        var ceiling = slot.Row.Id == CeilingTurret;
        var turret = await Spawn(stage, slot, 1f, ceiling ? CeilingHeight : TurretDrop, Direction.Right);
        var target = await Human(stage, slot, ceiling ? 3.2f : 4.2f, Direction.Left);
        if (turret.View is not TurretView { gun: { } gun } view) return ArsenalResult.Nothing("no turret view with a gun");
        var shots = 0;
        gun.Shot += (_, _) => shots++;
        var before = ArsenalStage.HealthOf(target);
        var spawned = stage.Frame;
        var landed = await stage.WaitUntil(() => view.AllowFire);
        var landing = stage.Frame - spawned;
        // Landed, it aims and fires by itself; the editor's Active fires too, when the gun allows.
        VehicleActions.Activate(stage.Editor, turret);
        var hit = await stage.WaitUntil(() => ArsenalStage.HealthOf(target) < before && shots > 0);
        await stage.Frames(30);
        var how = ceiling ? "hanging from the start" : $"landed after {landing} frames";
        var facts = $"{how}, gun at {view.lastAngle:0.0} degrees, {shots} shots at {stage.NameOf(target)}, health {before:0} -> {ArsenalStage.HealthOf(target):0}";
        return landed && hit ? ArsenalResult.Did(facts) : ArsenalResult.Nothing(facts);
    }
}
