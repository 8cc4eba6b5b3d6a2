using System.Text.RegularExpressions;

namespace Engine.Hosting;

/// <summary>
/// Checks before a run that a folder given on the command line can be created and written, so that a bad path
/// fails at once with one line instead of later with a stack trace.
/// </summary>
public static partial class WritableFolder
{
    /// <summary>Null when the folder exists (or was just created) and takes a new file; otherwise why not.</summary>
    public static string? Problem(string folder)
    {
        var full = Path.GetFullPath(folder);
        if (File.Exists(full)) return "it is a file, not a folder";
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be created ({Reason(e)})";
        }
        var probe = Path.Combine(full, ".write-check-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be written ({Reason(e)})";
        }
    }

    /// <summary>The system's reason without the path it names (the caller names the path the user gave).</summary>
    internal static string Reason(Exception e)
    {
        if (e is UnauthorizedAccessException) return "permission denied";
        var text = TrailingPath().Replace(e.Message, "").Trim();
        return text.Length > 0 ? text.TrimEnd('.') : e.GetType().Name;
    }

    [GeneratedRegex(@"\s*:?\s*'[^']*'\.?$")]
    private static partial Regex TrailingPath();
}
