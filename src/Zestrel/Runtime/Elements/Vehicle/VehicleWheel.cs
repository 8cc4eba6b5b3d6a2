using Engine.Physics;
using Engine.Scene;

namespace Vornic.Zestrel.Runtime.Elements.Vehicle;

/// <summary>One wheel of a vehicle: the body its view turns.</summary>
public sealed class VehicleWheel : Component
{
    public Rigidbody2D? rigidbody;

    protected override void Awake() => rigidbody ??= GetComponent<Rigidbody2D>();
}
