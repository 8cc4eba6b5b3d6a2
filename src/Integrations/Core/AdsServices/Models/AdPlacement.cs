using Newtonsoft.Json;

namespace Integrations.Core.AdsServices.Models;

/// <summary>
/// A named ad placement, equal to another by name. Every placement text a caller passes becomes one through
/// <see cref="PlacementWithName"/>, so new names are accepted and remembered for the run.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class AdPlacement : AdLocation
{
    // Declared before the predefined placements: static initialisers run in textual order and those register here.
    private static readonly object Gate = new();
    private static readonly Dictionary<string, AdPlacement> sCustomPlacements = new(StringComparer.Ordinal);

    /// <summary>The placement of the empty name; never registered.</summary>
    public static readonly AdPlacement Default = new(string.Empty, register: false);

    public static readonly AdPlacement Startup = new("Startup", register: true);
    public static readonly AdPlacement HomeScreen = new("Home_Screen", register: true);
    public static readonly AdPlacement MainMenu = new("Main_Menu", register: true);
    public static readonly AdPlacement GameScreen = new("Game_Screen", register: true);
    public static readonly AdPlacement Achievements = new("Achievements", register: true);
    public static readonly AdPlacement LevelStart = new("Level_Start", register: true);
    public static readonly AdPlacement LevelComplete = new("Level_Complete", register: true);
    public static readonly AdPlacement TurnComplete = new("Turn_Complete", register: true);
    public static readonly AdPlacement Quests = new("Quests", register: true);
    public static readonly AdPlacement Pause = new("Pause", register: true);
    public static readonly AdPlacement ItemStore = new("Item_Store", register: true);
    public static readonly AdPlacement GameOver = new("Game_Over", register: true);
    public static readonly AdPlacement Leaderboard = new("Leaderboard", register: true);
    public static readonly AdPlacement Settings = new("Settings", register: true);
    public static readonly AdPlacement Quit = new("Quit", register: true);

    [JsonProperty] private readonly string? mName;

    private AdPlacement(string? name, bool register) : base(name)
    {
        mName = name;
        if (!register) return;
        lock (Gate) sCustomPlacements[name ?? string.Empty] = this;
    }

    // Placements read from a settings asset stand for their name only; they do not join the registry.
    [JsonConstructor]
    private AdPlacement(string? mName) : base(mName) => this.mName = mName;

    public string? Name => mName;

    /// <summary>The default placement for an absent or empty name, else the registered one, made and registered when new.</summary>
    public static AdPlacement PlacementWithName(string? name)
    {
        if (string.IsNullOrEmpty(name)) return Default;
        lock (Gate)
        {
            return sCustomPlacements.TryGetValue(name, out var placement) ? placement : new AdPlacement(name, register: true);
        }
    }

    /// <summary><see cref="Default"/> followed by the registered placements.</summary>
    public static IReadOnlyList<AdPlacement> GetAllPlacements()
    {
        var all = new List<AdPlacement> { Default };
        all.AddRange(GetCustomPlacements());
        return all;
    }

    /// <summary>The registered placements: the predefined ones and every name seen since.</summary>
    public static IReadOnlyList<AdPlacement> GetCustomPlacements()
    {
        lock (Gate) return sCustomPlacements.Values.ToList();
    }

    /// <summary>"null" for no placement, "[Default]" for the default one, else its name.</summary>
    public static string GetPrintableName(AdPlacement? placement)
    {
        if (placement is null) return "null";
        return placement.Equals(Default) ? "[Default]" : placement.mName!;
    }

    public override bool Equals(object? obj)
    {
        if (obj is not AdPlacement other) return false;
        if (string.IsNullOrEmpty(mName)) return string.IsNullOrEmpty(other.mName);
        return string.Equals(mName, other.mName, StringComparison.Ordinal);
    }

    // An absent and an empty name are equal, so both hash alike.
    public override int GetHashCode() => (mName ?? string.Empty).GetHashCode(StringComparison.Ordinal);

    public override string ToString() => mName ?? string.Empty;

    public static bool operator ==(AdPlacement? left, AdPlacement? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(AdPlacement? left, AdPlacement? right) => !(left == right);
}
