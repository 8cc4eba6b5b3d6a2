using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Weapon;

namespace Vornic.Zestrel.Runtime.Elements.FireArm;

/// <summary>A firearm element: spawned from its row and held by a hand; firing comes with the firearms themselves.</summary>
public sealed class FireArmPresenter : WeaponElementPresenter<GunModel, FireArmView, FireArmPresenter>
{
    public FireArmPresenter(GunModel model, ObjectPoolManager objectPoolManager) : base(model, objectPoolManager)
    {
    }

    protected override IGEItemRecord Row => Model.Record;

    protected override Vector3 SpawnPosition => Model.StartPosition;
}
