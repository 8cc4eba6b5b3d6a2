/*
 * Has StabbingManager create a presenter for the chosen palette item, then lets the base class
 * complete the spawn when the view arrives.
 */
using Keelstone.Utilities.AudioService;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Stabbing;
using Vornic.Zestrel.Runtime.Managers;

namespace Vornic.Zestrel.Runtime.EventExecutor.Spawn;

/// <summary>Spawns the chosen palette item as a melee weapon.</summary>
public sealed class SpawnStabbingEvent : SpawnElementEvent
{
    private readonly StabbingManager stabbingManager;

    public SpawnStabbingEvent(StabbingManager stabbingManager, IGEItemBlueprint igeItemBlueprint, IGEManager igeManager, IAudioService soundServices)
        : base(igeItemBlueprint, igeManager, soundServices)
    {
        this.stabbingManager = stabbingManager ?? throw new ArgumentNullException(nameof(stabbingManager));
    }

    public override void Execute(EventModel? eventModel)
    {
        if (ChosenItemId is not { } id || eventModel is not SpawnStabbingEventModel model) return;
        model.StabbingId = id;
        var presenter = stabbingManager.CreateElement(new StabbingModel { Record = igeItemBlueprint[id], StartPosition = model.Location });
        // Returns before the spawn is complete. If no view comes within 5 unscaled seconds, the
        // base class logs an error and adds neither undo entry nor sound.
        FinishWhenViewExists(() => presenter.View, id);
    }
}
