using Engine.Signals;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Signals;

namespace Vornic.Zestrel.Runtime.EventExecutor.Selection;

/// <summary>
/// Selects the tapped element and announces it. An object without an element view clears the selection, and the
/// announcement still goes out with the given id.
/// </summary>
public sealed class SelectSpawnedItemEvent : IEventExecutor
{
    private readonly IGEManager igeManager;
    private readonly SignalBus signalBus;

    public SelectSpawnedItemEvent(IGEManager igeManager, SignalBus signalBus)
    {
        this.igeManager = igeManager ?? throw new ArgumentNullException(nameof(igeManager));
        this.signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
    }

    public string EventKey => nameof(SelectSpawnedItemEvent);

    public void Execute(EventModel? eventModel)
    {
        if (eventModel is not SelectSpawnedItemEventModel model) return;
        igeManager.SelectedSpawnedView = model.SpawnedItem is { } spawned ? spawned.GetComponent<BaseElementView>() : null;
        signalBus.Fire(new SelectElementSignal(model.IGEItemId, model.SpawnedItem!));
    }
}
