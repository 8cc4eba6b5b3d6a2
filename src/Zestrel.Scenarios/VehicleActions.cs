using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Vehicle;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Scenarios;

/// <summary>The editor's actions on vehicles and turrets, called the way its commands call them: spawn, Active and delete.</summary>
public static class VehicleActions
{
    /// <summary>Spawns a vehicle facing the editor's side, waits until its view is linked and pushes it on the undo stack.</summary>
    public static async Task<VehiclePresenter> Spawn(VehicleManager vehicles, IGEManager editor, IGEItemRecord row, Vector3 position, Direction direction)
    {
        var presenter = vehicles.CreateElement(new VehicleModel { Record = row, StartPosition = position, Direction = direction });
        await EditorActions.FinishSpawn(editor, row, presenter, () => presenter.View is { OnUpdateAction: not null } view ? view : null);
        return presenter;
    }

    /// <summary>Selects the vehicle and runs the Active command on the selection; false when the selection is no vehicle.</summary>
    public static bool Activate(IGEManager editor, VehiclePresenter vehicle)
    {
        editor.SelectedSpawnedView = vehicle.View;
        if (editor.SelectedSpawnedView?.Presenter is not VehiclePresenter selected) return false;
        selected.Active();
        return true;
    }

    /// <summary>Selects the vehicle and deletes it, as the editor's delete button does.</summary>
    public static void Delete(IGEManager editor, VehiclePresenter vehicle)
    {
        editor.SelectedSpawnedView = vehicle.View;
        editor.DeleteSelectedObject();
    }
}
