using Engine.Scene;
using Engine.Tasks;

namespace Vornic.Zestrel.Runtime.Ragdoll;

/// <summary>Removes a dead player 2 s (game time) after its death, its hands letting go first.</summary>
public sealed class PlayerInputRespawn : Component
{
    public const float RespawnDelay = 2f;

    private Task? routine;

    /// <summary>The pending removal, if any.</summary>
    public Task? Routine => routine;

    public void OnPlayerDeath(SceneObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        routine = RemoveLater(player);
        routine.Forget();
    }

    private static async Task RemoveLater(SceneObject player)
    {
        await GameTask.Delay(RespawnDelay);
        if (player.IsDestroyed) return;
        foreach (var hand in player.GetComponentsInChildren<Interact>(includeInactive: true)) hand.Reset();
        SceneObject.Destroy(player);
    }
}
