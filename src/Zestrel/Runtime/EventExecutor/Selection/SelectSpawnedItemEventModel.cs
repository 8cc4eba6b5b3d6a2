using Engine.Scene;

namespace Vornic.Zestrel.Runtime.EventExecutor.Selection;

/// <summary>The element tapped on the field: its "IGEItem" id and its object.</summary>
public sealed class SelectSpawnedItemEventModel(string igeItemId, SceneObject spawnedItem) : EventModel
{
    public string IGEItemId = igeItemId;
    public SceneObject SpawnedItem = spawnedItem;
}
