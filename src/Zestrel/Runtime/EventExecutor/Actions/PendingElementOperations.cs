using Vornic.Zestrel.Runtime.Elements.Vehicle;

namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>
/// The element operations the commands call that their kinds do not have yet. Each has the name and shape of the
/// presenter's own operation: once a presenter declares it, the call binds to the presenter and this one goes unused.
/// </summary>
public static class PendingElementOperations
{
    /// <summary>Vehicles neither drive nor shoot yet: nothing to start.</summary>
    public static void Active(this VehiclePresenter vehicle) => ArgumentNullException.ThrowIfNull(vehicle);
}
