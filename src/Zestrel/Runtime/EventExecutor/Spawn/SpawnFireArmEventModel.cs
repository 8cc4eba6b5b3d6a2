using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Runtime.EventExecutor.Spawn;

/// <summary>A firearm to spawn at a world point; the command writes the chosen item's id into it and leaves the facing unused.</summary>
public sealed class SpawnFireArmEventModel : EventModel
{
    public Vector3 Location;
    public string FireArmId = string.Empty;
    public Direction Direction;
}
