using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.EventExecutor.Spawn;

/// <summary>A melee weapon to spawn at a world point; the command writes the chosen item's id into it.</summary>
public sealed class SpawnStabbingEventModel : EventModel
{
    public Vector3 Location;
    public string StabbingId = string.Empty;
}
