using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.EventExecutor.Spawn;

/// <summary>A prop to spawn at a world point; the command writes the chosen item's id into it.</summary>
public sealed class SpawnToolsEventModel(string toolsId, Vector3 spawnPosition) : EventModel
{
    public string ToolsId = toolsId;
    public Vector3 SpawnPosition = spawnPosition;
}
