namespace Vornic.Zestrel.Runtime.Elements.Vehicle;

/// <summary>The root component of a vehicle or turret.</summary>
public class VehicleView : BaseElementView
{
}
