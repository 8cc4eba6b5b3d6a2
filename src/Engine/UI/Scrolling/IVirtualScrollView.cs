namespace Engine.UI;

/// <summary>What a data list needs from its scroll view: item count changes.</summary>
public interface IVirtualScrollView
{
    bool IsInitialized { get; }

    int ItemsCount { get; }

    void ResetItems(int itemsCount, bool contentPanelEndEdgeStationary = false, bool keepVelocity = false);

    void InsertItems(int index, int count, bool contentPanelEndEdgeStationary = false, bool keepVelocity = false);

    void RemoveItems(int index, int count, bool contentPanelEndEdgeStationary = false, bool keepVelocity = false);
}
