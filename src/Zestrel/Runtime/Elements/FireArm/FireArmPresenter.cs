using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Weapon;

namespace Vornic.Zestrel.Runtime.Elements.FireArm;

/// <summary>A firearm element: spawned from its row, held by a hand, fired through the firearm component of its view.</summary>
public sealed class FireArmPresenter : WeaponElementPresenter<GunModel, FireArmView, FireArmPresenter>
{
    public FireArmPresenter(GunModel model, ObjectPoolManager objectPoolManager) : base(model, objectPoolManager)
    {
    }

    protected override IGEItemRecord Row => Model.Record;

    protected override Vector3 SpawnPosition => Model.StartPosition;

    protected override void OnViewLinked(FireArmView view)
    {
        base.OnViewLinked(view);
        view.Interactable = view.GetComponent<IInteractable>();
    }

    /// <summary>A shot on behalf of the holder when the firearm's interval allows; a deleted holder fires as none.</summary>
    public override void Attack()
    {
        if (View?.Interactable is not Weapon.FireArm { IsDestroyed: false } fireArm) return;
        fireArm.interact(CurrentPickedCharacter?.GetViewObject() is { IsDestroyed: false } holder ? holder : null);
    }
}
