using Engine.Diagnostics;
using Engine.Injection;
using Keelstone.UIModule.Adapter;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.EventExecutor;
using Vornic.Zestrel.Runtime.EventExecutor.Selection;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>
/// The tab bar of the element categories (characters, weapons, vehicles...), opening in the left panel, which also
/// shows the action cells. An item runs its editor commands, which choose it for the next spawn or un-choose it.
/// </summary>
public sealed class EntityTabView : CategoryTabBar<EntityTabItemView, EntityTabItemPresenter>
{
    public EntityTabAdapter Adapter = null!;

    [Inject] private EventExecutorManager eventExecutorManager = null!;

    protected override BasicGridAdapter<BaseItemModel, EntityTabItemView, EntityTabItemPresenter> Tabs => Adapter;

    protected override bool ListsEntities => true;

    protected override void Listed(int categories) => EngineLog.Info("PXQ - EntityTabView - BindData - " + categories + " categories");

    protected override (bool IsRotate, bool HasAdditionButton) CellsOf(IGEItemTypeRecord record) =>
        (record.ItemType is "Stabbing" or "FireArm", record.ItemType is "Character" or "Vehicle");

    protected override void Use(IGEItemRecord item)
    {
        foreach (var action in item.Actions) eventExecutorManager.ExecuteEvent(action, new SelectIGEItemEventModel { record = item });
    }
}
