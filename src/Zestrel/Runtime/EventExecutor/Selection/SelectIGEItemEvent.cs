using Vornic.Zestrel.Runtime.Managers;

namespace Vornic.Zestrel.Runtime.EventExecutor.Selection;

/// <summary>Chooses the clicked palette item for the next spawn; clicking the chosen item again un-chooses it.</summary>
public sealed class SelectIGEItemEvent : IEventExecutor
{
    private readonly IGEManager igeManager;

    public SelectIGEItemEvent(IGEManager igeManager) => this.igeManager = igeManager ?? throw new ArgumentNullException(nameof(igeManager));

    public string EventKey => nameof(SelectIGEItemEvent);

    public void Execute(EventModel? eventModel)
    {
        if (eventModel is not SelectIGEItemEventModel { record: { } record }) return;
        igeManager.SelectIGEItem(record);
    }
}
