/*
 * Builds a ToolsModel from the chosen item's record and the event's spawn point, has ToolsManager
 * create the prop, and leaves the finishing work to the base class once the view exists.
 */
using Keelstone.Utilities.AudioService;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Tools;
using Vornic.Zestrel.Runtime.Managers;

namespace Vornic.Zestrel.Runtime.EventExecutor.Spawn;

/// <summary>Spawns the chosen palette item as a prop.</summary>
public sealed class SpawnToolsEvent : SpawnElementEvent
{
    private readonly ToolsManager toolsManager;

    public SpawnToolsEvent(ToolsManager toolsManager, IGEItemBlueprint igeItemBlueprint, IGEManager igeManager, IAudioService soundServices)
        : base(igeItemBlueprint, igeManager, soundServices)
    {
        this.toolsManager = toolsManager ?? throw new ArgumentNullException(nameof(toolsManager));
    }

    public override void Execute(EventModel? eventModel)
    {
        // Without a chosen item, or with a null or different model, nothing is spawned.
        if (ChosenItemId is not { } id || eventModel is not SpawnToolsEventModel model) return;
        // Overwrites whatever id the sender passed in.
        model.ToolsId = id;
        var presenter = toolsManager.CreateElement(new ToolsModel { Record = igeItemBlueprint[id], StartPosition = model.SpawnPosition });
        FinishWhenViewExists(() => presenter.View, id);
    }
}
