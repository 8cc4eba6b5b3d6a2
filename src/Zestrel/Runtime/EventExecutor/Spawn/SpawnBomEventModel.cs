using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.EventExecutor.Spawn;

/// <summary>An explosive to spawn at a world point; the command writes the chosen item's id into it.</summary>
public sealed class SpawnBomEventModel : EventModel
{
    public Vector3 Location;
    public string BomId = string.Empty;
}
