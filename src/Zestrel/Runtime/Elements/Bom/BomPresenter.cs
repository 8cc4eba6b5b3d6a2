using Engine.Scene;
using Engine.Signals;
using Keelstone.Utilities.AudioService;
using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;
using Panekit.Services;
using Panekit.Services.Feedback.Vibration;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Signals;

namespace Vornic.Zestrel.Runtime.Elements.Bom;

/// <summary>
/// An explosive element. The editor's detonate command calls <see cref="Explosion"/>, which starts the kind's
/// behaviour on the view's blast component; the kind calls back through its <c>OnExplodeComplete</c> when it has
/// blasted, and <see cref="Dispose"/> ends the explosive: its sound, a soft vibration, its object destroyed (not
/// pooled) and its entry off the manager's list. Explosives are not wielded: the state, the attack and the behaviour
/// of the weapon contract are inert.
/// </summary>
public sealed class BomPresenter : WeaponElementPresenter<BomModel, BomView, BomPresenter>
{
    private readonly IAudioService soundServices;
    private readonly SignalBus signalBus;
    private readonly IVibrationService vibrationService;
    private readonly IGEManager igeManager;
    private bool disposed;

    public BomPresenter(BomModel model, ObjectPoolManager objectPoolManager, IAudioService soundServices, SignalBus signalBus,
        IVibrationService vibrationService, IGEManager igeManager) : base(model, objectPoolManager)
    {
        this.soundServices = soundServices ?? throw new ArgumentNullException(nameof(soundServices));
        this.signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        this.vibrationService = vibrationService ?? throw new ArgumentNullException(nameof(vibrationService));
        // Held for the editor's sake; the editor state learns of a selected explosive's end by watching its object.
        this.igeManager = igeManager ?? throw new ArgumentNullException(nameof(igeManager));
    }

    protected override IGEItemRecord Row => Model.Record;

    protected override Vector3 SpawnPosition => Model.StartPosition;

    /// <summary>None: an explosive has no wielded behaviour.</summary>
    public override IWeaponBehavior? WeaponBehavior => null;

    public override void SetWeaponState(WeaponStateFlag stateFlag)
    {
    }

    protected override void OnViewLinked(BomView view)
    {
        base.OnViewLinked(view);
        if (view.explosion is { } explosion) explosion.OnExplodeComplete = Dispose;
    }

    /// <summary>The detonate command: starts the kind's behaviour and closes the resize control. Nothing before the view exists.</summary>
    public void Explosion()
    {
        if (View?.explosion is not { IsDestroyed: false } explosion) return;
        explosion.OnExplode();
        signalBus.Fire(new ResizeEventSignal { IsClose = true });
    }

    /// <summary>The end of the explosive, once: a kind that completes twice in a frame plays and vibrates once.</summary>
    public override void Dispose()
    {
        if (disposed) return;
        disposed = true;
        var sound = Model.Record.ActiveSound;
        if (!string.IsNullOrEmpty(sound)) soundServices.PlaySound(sound);
        vibrationService.PlayPresetType(VibrationPresetType.SoftImpact);
        if (View is { IsDestroyed: false } view) SceneObject.Destroy(view.SceneObject);
        OnDestroyPresenter();
    }
}
