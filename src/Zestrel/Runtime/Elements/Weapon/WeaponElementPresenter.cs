using Keelstone.Utilities.ObjectPool;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Character;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>
/// The weapon contract as every hand-held kind starts with it: the state is stored and passed to the behaviour
/// component when the view has one, the record is the row once the view exists, and <see cref="Attack"/> does
/// nothing until the kind gives it a use.
/// </summary>
public abstract class WeaponElementPresenter<TModel, TView, TPresenter> : ItemElementPresenter<TModel, TView, TPresenter>, IWeaponPresenter
    where TView : WeaponView
    where TPresenter : WeaponElementPresenter<TModel, TView, TPresenter>
{
    protected WeaponElementPresenter(TModel model, ObjectPoolManager objectPoolManager) : base(model, objectPoolManager)
    {
    }

    public WeaponStateFlag WeaponState { get; set; } = WeaponStateFlag.None;

    public CharacterPresenter? CurrentPickedCharacter { get; set; }

    /// <summary>None until the view was created.</summary>
    public IGEItemRecord? Record { get; set; }

    public virtual IWeaponBehavior? WeaponBehavior => View?.GetComponent<IWeaponBehavior>();

    public virtual void SetWeaponState(WeaponStateFlag stateFlag)
    {
        WeaponState = stateFlag;
        WeaponBehavior?.OnStateChange(stateFlag);
    }

    public virtual void Attack()
    {
    }

    public WeaponView? GetWeaponView() => View;

    protected override void OnViewLinked(TView view) => Record = Row;
}
