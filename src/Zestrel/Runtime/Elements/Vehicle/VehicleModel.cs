using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Runtime.Elements.Vehicle;

/// <summary>A vehicle's or turret's spawn: its row, where it appears and the side it faces.</summary>
public sealed class VehicleModel
{
    public required IGEItemRecord Record;
    public Vector3 StartPosition;
    public Direction Direction = Direction.Right;
}
