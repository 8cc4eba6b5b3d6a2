using Engine.Scene;

namespace Vornic.Zestrel.Runtime.Signals;

/// <summary>An element was selected; the gameplay screen builds its action panel.</summary>
public sealed class SelectElementSignal(string igeItemId, SceneObject spawnedItem)
{
    /// <summary>The selected element's editor item id.</summary>
    public string IgeItemId = igeItemId;

    /// <summary>The selected element's scene object.</summary>
    public SceneObject SpawnedItem = spawnedItem;
}
