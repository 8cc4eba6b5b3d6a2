/*
 * Execute combines the palette's chosen item with the place and side carried by the event, has
 * VehicleManager create the vehicle, then hands over to the base class to finish when its view
 * exists.
 */
using Keelstone.Utilities.AudioService;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Vehicle;
using Vornic.Zestrel.Runtime.Managers;

namespace Vornic.Zestrel.Runtime.EventExecutor.Spawn;

/// <summary>Spawns the chosen palette item as a vehicle whose model faces the record's side.</summary>
public sealed class SpawnVehicleEvent : SpawnElementEvent
{
    private readonly VehicleManager vehicleManager;

    public SpawnVehicleEvent(VehicleManager vehicleManager, IGEItemBlueprint igeItemBlueprint, IGEManager igeManager, IAudioService soundServices)
        : base(igeItemBlueprint, igeManager, soundServices)
    {
        this.vehicleManager = vehicleManager ?? throw new ArgumentNullException(nameof(vehicleManager));
    }

    public override void Execute(EventModel? eventModel)
    {
        // A null model fails the type test too, so it ends here without a spawn.
        if (ChosenItemId is not { } id || eventModel is not SpawnVehicleEventModel model) return;
        model.VehicleId = id;
        var presenter = vehicleManager.CreateElement(new VehicleModel { Record = igeItemBlueprint[id], StartPosition = model.Location, Direction = model.Direction });
        // Passed as a lambda so that a view set after CreateElement returns is still seen.
        FinishWhenViewExists(() => presenter.View, id);
    }
}
