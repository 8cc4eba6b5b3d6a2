namespace Engine.Runtime;

/// <summary>How a runtime is set up; hosts fill it from the command line.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Every clock advances by the frame delta alone (tests and --frames runs).</summary>
    public bool SimulatedClock { get; init; }

    public DateTime? StartUtc { get; init; }

    /// <summary>Folder of packaged content; defaults to "Content" beside the executable.</summary>
    public string ContentRoot { get; init; } = Path.Combine(AppContext.BaseDirectory, "Content");

    /// <summary>Folder of prefs.json, player.log and downloads.</summary>
    public string DataDirectory { get; init; } = DefaultDataDirectory();

    public int? Seed { get; init; }

    public static string DefaultDataDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "Zestrel");
    }
}
