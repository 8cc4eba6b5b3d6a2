using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Runtime.Elements.Clothe;

/// <summary>A clothe's spawn: its row, where it appears and the side it faces.</summary>
public sealed class ClotheModel
{
    public required IGEItemRecord Record;
    public Vector3 Location;
    /// <summary>Carried for the spawn; the clothe does not read it.</summary>
    public Direction Direction = Direction.Right;
}
