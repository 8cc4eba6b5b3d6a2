using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;

namespace Vornic.Zestrel.Runtime.Elements.Syringe;

/// <summary>A syringe's spawn: its row and where it appears.</summary>
public sealed class SyringeModel
{
    public required IGEItemRecord Record;
    public Vector3 StartPosition;
}
