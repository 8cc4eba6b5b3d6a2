namespace Keelstone.Models;

/// <summary>
/// The build's identity. <see cref="Version"/>, <see cref="BuildNumber"/> and <see cref="BuildDateTime"/> are written
/// by the build (the GameVersion target of Keelstone.csproj) from the Version property and the last commit.
/// </summary>
public static partial class GameVersion
{
    /// <summary>"v{version} - Build: {build} - {date and time}".</summary>
    public const string FullInfo = "v" + Version + " - Build: " + BuildNumber + " - " + BuildDateTime;
}
