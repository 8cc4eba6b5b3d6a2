using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;

namespace Vornic.Zestrel.Runtime.Elements.Vehicle;

/// <summary>A vehicle or turret element: spawned from its row; driving and shooting come with the vehicles themselves.</summary>
public sealed class VehiclePresenter : ItemElementPresenter<VehicleModel, VehicleView, VehiclePresenter>
{
    public VehiclePresenter(VehicleModel model, ObjectPoolManager objectPoolManager) : base(model, objectPoolManager)
    {
    }

    protected override IGEItemRecord Row => Model.Record;

    protected override Vector3 SpawnPosition => Model.StartPosition;
}
