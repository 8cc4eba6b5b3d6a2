/*
 * Builds a ClotheModel from the chosen palette id and the record's location and side, gets its
 * presenter from ClotheManager, and hands the wait for the view to the base class.
 */
using Keelstone.Utilities.AudioService;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Clothe;
using Vornic.Zestrel.Runtime.Managers;

namespace Vornic.Zestrel.Runtime.EventExecutor.Spawn;

/// <summary>Spawns the chosen palette item as a clothing item whose model faces the record's side.</summary>
public sealed class SpawnClotheEvent : SpawnElementEvent
{
    private readonly ClotheManager clotheManager;

    public SpawnClotheEvent(ClotheManager clotheManager, IGEItemBlueprint igeItemBlueprint, IGEManager igeManager, IAudioService soundServices)
        : base(igeItemBlueprint, igeManager, soundServices)
    {
        this.clotheManager = clotheManager ?? throw new ArgumentNullException(nameof(clotheManager));
    }

    public override void Execute(EventModel? eventModel)
    {
        if (ChosenItemId is not { } id || eventModel is not SpawnClotheEventModel model) return;
        // Overwrites any id the caller put in the record, so the palette's choice decides what is
        // spawned and the caller can read it back afterwards.
        model.VehicleId = id;
        var presenter = clotheManager.CreateElement(new ClotheModel { Record = igeItemBlueprint[id], Location = model.Location, Direction = model.Direction });
        FinishWhenViewExists(() => presenter.View, id);
    }
}
