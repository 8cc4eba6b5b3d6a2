using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Runtime.EventExecutor.Spawn;

/// <summary>A character to spawn at a world point, facing a side.</summary>
public sealed class SpawnCharacterEventModel : EventModel
{
    public Vector3 Location;
    public Direction Direction;
    public string CharacterId = string.Empty;
}
