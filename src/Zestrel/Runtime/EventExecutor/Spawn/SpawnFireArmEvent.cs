/*
 * Has GunManager create a presenter for the chosen palette item at the record's location, then
 * lets the base class finish once the view exists.
 */
using Keelstone.Utilities.AudioService;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.FireArm;
using Vornic.Zestrel.Runtime.Managers;

namespace Vornic.Zestrel.Runtime.EventExecutor.Spawn;

/// <summary>Spawns the chosen palette item as a firearm, in its template's orientation whatever the record's side.</summary>
public sealed class SpawnFireArmEvent : SpawnElementEvent
{
    private readonly GunManager gunManager;

    public SpawnFireArmEvent(GunManager gunManager, IGEItemBlueprint igeItemBlueprint, IGEManager igeManager, IAudioService soundServices)
        : base(igeItemBlueprint, igeManager, soundServices)
    {
        this.gunManager = gunManager ?? throw new ArgumentNullException(nameof(gunManager));
    }

    public override void Execute(EventModel? eventModel)
    {
        // ChosenItemId is null for an empty id as well as a missing one, so the blueprint is
        // looked up only with a non-empty id.
        if (ChosenItemId is not { } id || eventModel is not SpawnFireArmEventModel model) return;
        model.FireArmId = id;
        var presenter = gunManager.CreateElement(new GunModel { Record = igeItemBlueprint[id], StartPosition = model.Location });
        FinishWhenViewExists(() => presenter.View, id);
    }
}
