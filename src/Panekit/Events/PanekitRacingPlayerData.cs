namespace Panekit.Events;

/// <summary>One racer of the race: the player or a simulated opponent.</summary>
public sealed class PanekitRacingPlayerData
{
    public string Name = string.Empty;

    /// <summary>A country code, which is also the name of its flag sprite.</summary>
    public string CountryCode = string.Empty;

    /// <summary>The asset key of the racer's icon.</summary>
    public string IconAddressable = string.Empty;

    public int Score;
    public bool IsClaimItem;
}
