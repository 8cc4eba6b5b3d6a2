using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Runtime.EventExecutor.Spawn;

/// <summary>A vehicle to spawn at a world point, facing a side; the command writes the chosen item's id into it.</summary>
public sealed class SpawnVehicleEventModel : EventModel
{
    public Vector3 Location;
    public Direction Direction;
    public string VehicleId = string.Empty;
}
