using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;

namespace Vornic.Zestrel.Runtime.Elements.Clothe;

/// <summary>A clothe element: spawned from its row; wearing comes with the clothes themselves.</summary>
public sealed class ClothePresenter : ItemElementPresenter<ClotheModel, ClotheView, ClothePresenter>
{
    public ClothePresenter(ClotheModel model, ObjectPoolManager objectPoolManager) : base(model, objectPoolManager)
    {
    }

    protected override IGEItemRecord Row => Model.Record;

    protected override Vector3 SpawnPosition => Model.Location;
}
