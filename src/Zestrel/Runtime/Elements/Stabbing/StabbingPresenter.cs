using Keelstone.Utilities.AudioService;
using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Weapon;

namespace Vornic.Zestrel.Runtime.Elements.Stabbing;

/// <summary>
/// A melee weapon element: spawned from its row, held by a hand, hurting through its damage dealer on contact. The
/// state it is set to goes to the weapon's behaviour, which starts with the state None as soon as the view exists
/// (so an energy blade starts unlit and an optic visor's laser off).
/// </summary>
public sealed class StabbingPresenter : WeaponElementPresenter<StabbingModel, StabbingView, StabbingPresenter>
{
    private readonly IAudioService? soundServices;

    public StabbingPresenter(StabbingModel model, ObjectPoolManager objectPoolManager, IAudioService? soundServices = null) : base(model, objectPoolManager)
    {
        this.soundServices = soundServices;
    }

    protected override IGEItemRecord Row => Model.Record;

    protected override Vector3 SpawnPosition => Model.StartPosition;

    /// <summary>The view's behaviour component; none while there is no view.</summary>
    public override IWeaponBehavior? WeaponBehavior => View?.BaseMeleeWeaponBehavior;

    protected override void OnViewLinked(StabbingView view)
    {
        base.OnViewLinked(view);
        WeaponBehavior?.OnStateChange(WeaponState);
    }

    /// <summary>
    /// Called every frame while the holder attacks; the contact does the damage. The row's sound plays on each call,
    /// which is why melee rows leave it empty.
    /// </summary>
    public override void Attack()
    {
        System.Diagnostics.Debug.WriteLine("deal damage");
        if (!string.IsNullOrEmpty(Record?.ActiveSound)) soundServices?.PlaySound(Record.ActiveSound);
    }
}
