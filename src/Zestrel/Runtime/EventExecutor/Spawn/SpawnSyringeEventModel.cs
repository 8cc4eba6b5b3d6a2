using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.EventExecutor.Spawn;

/// <summary>A syringe to spawn at a world point, by its own id.</summary>
public sealed class SpawnSyringeEventModel : EventModel
{
    public Vector3 Location;
    public string SyringeId = string.Empty;
}
