using Engine.Rendering;

namespace Panekit.Scenes.Leaderboard;

/// <summary>One row of the ranking; <see cref="IsYou"/> marks a placeholder for the player.</summary>
public sealed class PanekitLeaderboardItemModel(int rank, Sprite? countryFlag, string name, bool isYou)
{
    public int Rank { get; set; } = rank;

    public Sprite? CountryFlag { get; set; } = countryFlag;

    public string Name { get; set; } = name;

    public bool IsYou { get; set; } = isYou;
}
