using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;

namespace Vornic.Zestrel.Runtime.Elements.Stabbing;

/// <summary>A melee weapon's spawn: its row and where it appears.</summary>
public sealed class StabbingModel
{
    public required IGEItemRecord Record;
    public Vector3 StartPosition;
}
