/*
 * Takes the chosen palette id, has BomManager create the presenter at the record's location, and
 * leaves the id stamp, undo entry and drop sound to the base class.
 */
using Keelstone.Utilities.AudioService;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Bom;
using Vornic.Zestrel.Runtime.Managers;

namespace Vornic.Zestrel.Runtime.EventExecutor.Spawn;

/// <summary>Spawns the chosen palette item as an explosive.</summary>
public sealed class SpawnBomEvent : SpawnElementEvent
{
    private readonly BomManager bomManager;

    public SpawnBomEvent(BomManager bomManager, IGEItemBlueprint igeItemBlueprint, IGEManager igeManager, IAudioService soundServices)
        : base(igeItemBlueprint, igeManager, soundServices)
    {
        this.bomManager = bomManager ?? throw new ArgumentNullException(nameof(bomManager));
    }

    public override void Execute(EventModel? eventModel)
    {
        if (ChosenItemId is not { } id || eventModel is not SpawnBomEventModel model) return;
        model.BomId = id;
        var presenter = bomManager.CreateElement(new BomModel { Record = igeItemBlueprint[id], StartPosition = model.Location });
        // A lambda, because View may still be null here: the base class reads it again until the
        // view arrives.
        FinishWhenViewExists(() => presenter.View, id);
    }
}
