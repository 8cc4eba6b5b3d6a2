namespace Keelstone.Models;

/// <summary>Holds the one <see cref="Models.PlayerData"/> created with it.</summary>
public sealed class PlayerState
{
    public PlayerData PlayerData { get; } = new();
}
