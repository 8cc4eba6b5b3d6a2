using Engine.Physics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Ragdoll;

/// <summary>Places a player who joins through the action-based input at a random spawn point and, for a ragdoll, dyes its limbs one random colour.</summary>
public sealed class PlayerInputPosition : Component
{
    public Transform[] spawnPositions = [];
    public Color[] colors = [];

    /// <summary>The input's report of a joined player.</summary>
    public void OnPlayerJoined(SceneObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (spawnPositions.Length > 0)
        {
            var spot = spawnPositions[EngineRandom.Range(0, spawnPositions.Length)].Position;
            player.Transform.Position = spot;
            if (player.GetComponent<Rigidbody2D>() is { } body) body.Position = new Vector2(spot.X, spot.Y);
        }
        if (colors.Length == 0 || player.GetComponent<RagdollCreature>() is not { } creature) return;
        var color = colors[EngineRandom.Range(0, colors.Length)];
        foreach (var limb in creature.ragdollLimbs)
        {
            foreach (var sprite in limb.SceneObject.GetComponents<SpriteRenderer>()) sprite.Color = color;
        }
    }
}
