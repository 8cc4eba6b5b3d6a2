namespace Engine.Runtime;

/// <summary>
/// Screenshots asked for by the running game (a scripted run's picture per step). A host with a screen writes each
/// as a PNG once the frame that asked has been drawn; a host without one drops them.
/// </summary>
public sealed class ScreenshotRequests
{
    private readonly List<string> _pending = new();

    /// <summary>Asks for the current frame to be written to <paramref name="path"/> once it is drawn.</summary>
    public void Request(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        _pending.Add(path);
    }

    /// <summary>The paths asked for since the last call, in order; the host calls this after drawing.</summary>
    public IReadOnlyList<string> TakePending()
    {
        if (_pending.Count == 0) return Array.Empty<string>();
        var taken = _pending.ToArray();
        _pending.Clear();
        return taken;
    }
}
