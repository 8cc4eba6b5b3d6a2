using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;

namespace Vornic.Zestrel.Runtime.Elements.Tools;

/// <summary>A prop element: spawned from its row; its damage looks come with the props themselves.</summary>
public sealed class ToolsPresenter : ItemElementPresenter<ToolsModel, ToolsView, ToolsPresenter>
{
    public ToolsPresenter(ToolsModel model, ObjectPoolManager objectPoolManager) : base(model, objectPoolManager)
    {
    }

    protected override IGEItemRecord Row => Model.Record;

    protected override Vector3 SpawnPosition => Model.StartPosition;
}
