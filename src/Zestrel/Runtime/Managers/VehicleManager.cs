/*
 * Serves vehicles and turrets through one model and presenter type, with the base class creating
 * and listing both alike.
 */
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.Vehicle;

namespace Vornic.Zestrel.Runtime.Managers;

/// <summary>Creates and lists the vehicles and turrets.</summary>
public sealed class VehicleManager : BaseElementManager<VehicleModel, VehiclePresenter, VehicleView>
{
    public VehicleManager(VehiclePresenter.Factory factory) : base(factory)
    {
    }

    public override void Initialize()
    {
    }

    public override VehiclePresenter CreateElement(VehicleModel model) => CreateAndList(model);

    /// <summary>
    /// Leaves vehicles and the list untouched; IGEManager destroys spawned objects by its own undo
    /// stack instead.
    /// </summary>
    public override void DisposeAllElement()
    {
    }
}
