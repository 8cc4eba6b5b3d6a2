using Keelstone.Utilities.AudioService;
using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Runtime.Elements.FireArm;

/// <summary>
/// A firearm element: spawned from its row, held by a hand, fired through the firearm component of its view, and,
/// while its Auto Aim switch is on, turned every frame toward the head of the character nearest to it.
/// </summary>
public sealed class FireArmPresenter : WeaponElementPresenter<GunModel, FireArmView, FireArmPresenter>
{
    private readonly CharacterManager characterManager;
    private readonly IAudioService soundServices;
    private IWeaponBehavior? _weaponBehavior;

    public FireArmPresenter(GunModel model, ObjectPoolManager objectPoolManager, CharacterManager characterManager, IAudioService soundServices)
        : base(model, objectPoolManager)
    {
        this.characterManager = characterManager ?? throw new ArgumentNullException(nameof(characterManager));
        this.soundServices = soundServices ?? throw new ArgumentNullException(nameof(soundServices));
    }

    protected override IGEItemRecord Row => Model.Record;

    protected override Vector3 SpawnPosition => Model.StartPosition;

    /// <summary>
    /// A slot nothing in the game fills, so a firearm's state reaches no behaviour through its presenter; the hands
    /// tell the behaviour component of the view directly when they take or drop the gun.
    /// </summary>
    public override IWeaponBehavior? WeaponBehavior => _weaponBehavior;

    public void SetWeaponBehavior(IWeaponBehavior? behavior) => _weaponBehavior = behavior;

    protected override void OnViewLinked(FireArmView view)
    {
        base.OnViewLinked(view);
        view.Interactable = view.GetComponent<IInteractable>();
        view.OnUpdateAction = Tick;
    }

    /// <summary>
    /// A use on behalf of the holder; a deleted holder fires as none. The firearm's own test decides whether
    /// anything leaves, and the row's sound plays exactly on the uses that start a shot.
    /// </summary>
    public override void Attack()
    {
        if (View?.Interactable is not Weapon.FireArm { IsDestroyed: false } fireArm) return;
        var holder = CurrentPickedCharacter?.GetViewObject() is { IsDestroyed: false } o ? o : null;
        if (fireArm.CanStartFire(holder) && Record?.ActiveSound is { Length: > 0 } sound) soundServices.PlaySound(sound);
        fireArm.interact(holder);
    }

    /// <summary>Ends a lasting fire, then silences every sound effect that plays, not only this gun's.</summary>
    public void StopFire()
    {
        if (View?.GetComponent<Weapon.FireArm>() is not { IsDestroyed: false } fireArm) return;
        fireArm.StopFire();
        soundServices.StopAllSound();
    }

    /// <summary>Every frame through the view: the auto-aim.</summary>
    public void Tick()
    {
        if (!ActionModel.GetStatus(IGEActionType.AutoAim) || View is not { IsDestroyed: false } view) return;
        if (characterManager.GetNearestCharacter(view.SceneObject) is not { } nearest) return;
        if (CharacterSearch.RagdollOf(nearest)?.Head is not { IsDestroyed: false } head) return;
        view.Transform.Rotation = AimAt(view.Transform, head.Transform.Position);
    }

    /// <summary>
    /// The world rotation that points the barrel of <paramref name="gun"/> at <paramref name="target"/>: a turn by
    /// the angle toward it, half a turn more when the gun is mirrored, since its barrel then points back.
    /// </summary>
    public static Quaternion AimAt(Engine.Scene.Transform gun, Vector3 target)
    {
        var from = gun.Position;
        var angle = MathF.Atan2(target.Y - from.Y, target.X - from.X);
        if (gun.LossyScale.X < 0f) angle += MathF.PI;
        return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
    }
}
