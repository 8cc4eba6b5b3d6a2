using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Weapon;

namespace Vornic.Zestrel.Runtime.Elements.Syringe;

/// <summary>A syringe element: spawned from its row and held by a hand; injecting comes with the syringes themselves.</summary>
public sealed class SyringePresenter : WeaponElementPresenter<SyringeModel, SyringeView, SyringePresenter>
{
    public SyringePresenter(SyringeModel model, ObjectPoolManager objectPoolManager) : base(model, objectPoolManager)
    {
    }

    protected override IGEItemRecord Row => Model.Record;

    protected override Vector3 SpawnPosition => Model.StartPosition;
}
