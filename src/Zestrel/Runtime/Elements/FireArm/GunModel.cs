using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;

namespace Vornic.Zestrel.Runtime.Elements.FireArm;

/// <summary>A firearm's spawn: its row and where it appears.</summary>
public sealed class GunModel
{
    public required IGEItemRecord Record;
    public Vector3 StartPosition;
}
