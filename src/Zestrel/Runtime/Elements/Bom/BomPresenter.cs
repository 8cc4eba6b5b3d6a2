using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Weapon;

namespace Vornic.Zestrel.Runtime.Elements.Bom;

/// <summary>An explosive element: spawned from its row; going off comes with the explosives themselves.</summary>
public sealed class BomPresenter : WeaponElementPresenter<BomModel, BomView, BomPresenter>
{
    public BomPresenter(BomModel model, ObjectPoolManager objectPoolManager) : base(model, objectPoolManager)
    {
    }

    protected override IGEItemRecord Row => Model.Record;

    protected override Vector3 SpawnPosition => Model.StartPosition;
}
