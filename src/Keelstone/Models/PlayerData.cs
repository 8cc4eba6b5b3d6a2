/*
 * Carries profile values in memory, starting with empty strings and a null AvatarTexture that
 * readers must check for.
 */
using Engine.Rendering;

namespace Keelstone.Models;

/// <summary>The local player's profile; not persisted.</summary>
public sealed class PlayerData
{
    public string Email { get; set; } = string.Empty;

    public string Name { get; set; } = string.Empty;

    public string Avatar { get; set; } = string.Empty;

    public Texture? AvatarTexture { get; set; }
}
