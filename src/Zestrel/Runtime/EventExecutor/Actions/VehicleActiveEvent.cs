using Vornic.Zestrel.Runtime.Elements.Vehicle;
using Vornic.Zestrel.Runtime.Managers;

namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>Starts the selected vehicle; any other selection does nothing. Any record will do.</summary>
public sealed class VehicleActiveEvent : IEventExecutor
{
    private readonly IGEManager igeManager;

    public VehicleActiveEvent(IGEManager igeManager) => this.igeManager = igeManager ?? throw new ArgumentNullException(nameof(igeManager));

    public string EventKey => nameof(VehicleActiveEvent);

    public void Execute(EventModel? eventModel)
    {
        if (igeManager.SelectedSpawnedView?.Presenter is VehiclePresenter vehicle) vehicle.Active();
    }
}
