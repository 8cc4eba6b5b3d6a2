using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;

namespace Vornic.Zestrel.Runtime.Elements.Bom;

/// <summary>An explosive's spawn: its row and where it appears.</summary>
public sealed class BomModel
{
    public required IGEItemRecord Record;
    public Vector3 StartPosition;
}
