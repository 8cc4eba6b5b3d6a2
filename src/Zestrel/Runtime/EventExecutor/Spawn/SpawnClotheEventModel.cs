using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Runtime.EventExecutor.Spawn;

/// <summary>A clothing item to spawn at a world point, facing a side. The item id travels in <c>VehicleId</c>, the field name callers use.</summary>
public sealed class SpawnClotheEventModel : EventModel
{
    public Vector3 Location;
    public Direction Direction;
    public string VehicleId = string.Empty;
}
