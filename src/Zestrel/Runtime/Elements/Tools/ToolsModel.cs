using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;

namespace Vornic.Zestrel.Runtime.Elements.Tools;

/// <summary>A prop's spawn: its row and where it appears.</summary>
public sealed class ToolsModel
{
    public required IGEItemRecord Record;
    public Vector3 StartPosition;
}
