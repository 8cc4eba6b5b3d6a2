using Engine.Scene;
using Engine.Tasks;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.FireArm;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Scenarios.Arsenal;

/// <summary>
/// The firearms. A soldier takes the gun beside its hand and fires it through the presenter's attack, every frame as
/// a character's auto-attack does, at a human of the other team facing it: the guns' bullets take its health, the
/// rocket's blast throws it, the spray guns and the sonic wave set it on fire and kill it, and the homing arrow
/// chases it. After its line the gun goes on firing for as long as the scene runs, so the screenshot shows the shots.
/// </summary>
public sealed class FirearmKinds : IArsenalFamily
{
    public const string Holder = "CharacterSoldier";
    public const string Target = "CharacterHuman";

    public const string Bow = "FireArmBow";

    /// <summary>
    /// How far from its holder each kind's target stands: within reach of the sprays and the slow sonic wave, outside
    /// the rocket's blast for the holder.
    /// </summary>
    public static float TargetDistance(string kind) => kind switch
    {
        "FireArmFlamethrower" => 2.1f,
        "FireArmTesla" => 2.4f,
        "FireArmSonic" => 2.8f,
        "FireArmRocket" => 3.6f,
        Bow => 2.6f,
        _ => 3.2f,
    };

    public string ItemType => "FireArm";

    /// <summary>Last on the row, where the view looks: flames, sparks, waves and trails make the screenshot.</summary>
    public int Order => 30;

    public float SlotWidth => 4.6f;

    public async Task<ArsenalResult> Act(ArsenalStage stage, ArsenalSlot slot)
    {
        if (!stage.HasTemplate(slot.Row.PrefabName)) return ArsenalResult.Nothing($"no template {slot.Row.PrefabName}");
        // The arrow takes the first hostile character in its range, whichever slot it stands in: the bow's pair swaps
        // teams, so the other slots' targets beside it are friends and their holders are out of its range.
        var bow = slot.Row.Id == Bow;
        var holder = await stage.SpawnCharacter(Holder, slot.At(0.5f), Direction.Right, bow ? 2 : 1);
        var target = await stage.SpawnCharacter(Target, slot.At(0.5f + TargetDistance(slot.Row.Id)), Direction.Left, bow ? 1 : 2);
        await stage.Frames(ArsenalStage.SettleFrames);
        if (holder.View?.interact is not { } hand) return ArsenalResult.Nothing("the holder has no hand");

        var spawned = await stage.SpawnWeapon(slot.Row, hand.Transform.Position);
        await stage.Frames(3);
        if (EditorActions.Interact(holder) is not FireArmPresenter weapon || !ReferenceEquals(weapon, spawned))
            return ArsenalResult.Nothing("the hand did not take it");
        if (weapon.View?.FireArm is not { } gun) return ArsenalResult.Nothing("no shooting component");
        // The grip settles and a homing arrow flies to the hand.
        await stage.Frames(gun is PellionArrow ? 50 : 10);

        var watch = new Watch(stage, target, gun);
        var acted = await stage.WaitUntil(() =>
        {
            if (!watch.Seen) weapon.Attack();
            return watch.Seen;
        });
        // The blast's push shows a few frames after the hit.
        if (acted && gun.bulletPrefab?.Key == MissileBullet) await stage.Frames(15);
        // Sprays and waves stay within the slot; bullets would fly on through the corpse into the next one.
        if (gun is Flamethrowers or SonicGun or PellionArrow) KeepFiring(weapon).Forget();
        return acted ? ArsenalResult.Did(watch.Evidence()) : ArsenalResult.Nothing(watch.Evidence());
    }

    public const string MissileBullet = "MissileBullet";

    /// <summary>Goes on using the gun every frame while it and its holder exist.</summary>
    private static async Task KeepFiring(FireArmPresenter weapon)
    {
        while (weapon.View is { IsDestroyed: false } && weapon.CurrentPickedCharacter?.View is { IsDestroyed: false })
        {
            weapon.Attack();
            await GameTask.NextFrame();
        }
    }

    /// <summary>What the target went through since the gun was first used, and what left the gun.</summary>
    private sealed class Watch
    {
        private readonly ArsenalStage _stage;
        private readonly CharacterPresenter _target;
        private readonly FireArm _gun;
        private readonly float _before;
        private readonly Vector2 _start;
        private int _shots;
        private int _volley;
        private long _firstShotFrame = -1;
        private bool _chased;

        public Watch(ArsenalStage stage, CharacterPresenter target, FireArm gun)
        {
            _stage = stage;
            _target = target;
            _gun = gun;
            _before = ArsenalStage.HealthOf(target);
            _start = target.Ragdoll?.Body?.Transform.Position2D ?? Vector2.Zero;
            gun.Shot += (_, _) =>
            {
                _shots++;
                if (_firstShotFrame < 0) _firstShotFrame = stage.Frame;
                if (stage.Frame == _firstShotFrame) _volley++;
            };
        }

        private bool Dead => _target.Ragdoll is { isDead: true };

        private float Health => ArsenalStage.HealthOf(_target);

        private float Thrown => _target.Ragdoll?.Body is { } body ? Vector2.Distance(body.Transform.Position2D, _start) : 0f;

        private int Burning => _target.View?.ragdollLimbs.Count(l => l.fireParticleSystem is { SceneObject.ActiveSelf: true }) ?? 0;

        public bool Seen
        {
            get
            {
                if (_gun is PellionArrow { isChasingTarget: true } arrow && ReferenceEquals(arrow.currentTarget, _target)) _chased = true;
                return _gun switch
                {
                    Flamethrowers or SonicGun => Dead,
                    PellionArrow => _chased && Health < _before,
                    _ => Health < _before,
                };
            }
        }

        public string Evidence()
        {
            var who = _stage.NameOf(_target);
            var health = $"{who} health {_before:0} -> {Health:0}";
            if (!Seen) return _shots > 0 ? $"{_shots} shots, {health}" : $"nothing left the gun, {health}";
            return _gun switch
            {
                TeslaGun => $"sparks set {who} on fire ({Burning} limbs burning) and killed it",
                Flamethrowers => $"flames set {who} on fire ({Burning} limbs burning) and killed it",
                SonicGun => $"{_shots} sonic waves, {who} set on fire ({Burning} limbs burning) and killed",
                PellionArrow => $"the arrow chased {who}, {health}",
                Shotgun => $"volley of {_volley} pellets, {health}",
                _ when _gun.bulletPrefab?.Key == MissileBullet => $"missile blast, {health}, thrown {Thrown:0.0} m",
                _ => $"{_shots} shots, {health}",
            };
        }
    }
}
