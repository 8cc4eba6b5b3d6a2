namespace Keelstone.Models;

/// <summary>The build's identity. Kept by hand: the release step updates these constants before it builds.</summary>
public static class GameVersion
{
    public const string Version = "0.1.0";
    public const string BuildNumber = "1";
    public const string BuildDateTime = "2026-12-26 10:53";

    /// <summary>"v{version} - Build: {build} - {date and time}".</summary>
    public const string FullInfo = "v" + Version + " - Build: " + BuildNumber + " - " + BuildDateTime;
}
