using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Weapon;

namespace Vornic.Zestrel.Runtime.Elements.Stabbing;

/// <summary>A melee weapon element: spawned from its row, held by a hand, swung through its holder.</summary>
public sealed class StabbingPresenter : WeaponElementPresenter<StabbingModel, StabbingView, StabbingPresenter>
{
    public StabbingPresenter(StabbingModel model, ObjectPoolManager objectPoolManager) : base(model, objectPoolManager)
    {
    }

    protected override IGEItemRecord Row => Model.Record;

    protected override Vector3 SpawnPosition => Model.StartPosition;
}
