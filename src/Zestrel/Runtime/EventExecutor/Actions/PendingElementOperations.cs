using Keelstone.Utilities.Utils;
using Vornic.Zestrel.Runtime.Elements.Bom;
using Vornic.Zestrel.Runtime.Elements.FireArm;
using Vornic.Zestrel.Runtime.Elements.Vehicle;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Runtime.Signals;
using Blast = Vornic.Zestrel.Runtime.Elements.Weapon.Explosion;
using Gun = Vornic.Zestrel.Runtime.Elements.Weapon.FireArm;

namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>
/// The element operations the commands call that their kinds do not have yet. Each has the name and shape of the
/// presenter's own operation: once a presenter declares it, the call binds to the presenter and this one goes unused.
/// </summary>
public static class PendingElementOperations
{
    /// <summary>Sets the explosive's blast off, gives it a fresh action state and closes the resize control.</summary>
    public static void Explosion(this BomPresenter bom)
    {
        ArgumentNullException.ThrowIfNull(bom);
        if (bom.View is not { IsDestroyed: false } view || view.GetComponent<Blast>() is not { IsDestroyed: false } blast) return;
        blast.OnExplode();
        bom.ActionModel = new ActionModel();
        ContainerUtils.GetCurrentContainer().SignalBus.TryFire(new ResizeEventSignal { IsClose = true });
    }

    /// <summary>Ends the firearm's lasting fire.</summary>
    public static void StopFire(this FireArmPresenter gun)
    {
        ArgumentNullException.ThrowIfNull(gun);
        if (gun.View is { IsDestroyed: false } view && view.GetComponent<Gun>() is { IsDestroyed: false } fireArm) fireArm.StopFire();
    }

    /// <summary>Vehicles neither drive nor shoot yet: nothing to start.</summary>
    public static void Active(this VehiclePresenter vehicle) => ArgumentNullException.ThrowIfNull(vehicle);
}
