/*
 * Registers itself with the process-wide log on construction and must be disposed, or it goes on
 * collecting entries from later tests. The queries work on a locked copy, so worker threads can
 * log meanwhile.
 */
namespace Engine.Diagnostics;

/// <summary>Keeps every entry in memory so tests can assert on what was logged.</summary>
public sealed class CapturingLogSink : ILogSink, IDisposable
{
    private readonly List<LogEntry> _entries = new();

    public CapturingLogSink(bool attach = true)
    {
        // Without attaching, it holds only what is passed directly to Write.
        if (attach) EngineLog.AddSink(this);
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (_entries) return _entries.ToArray(); }
    }

    public IEnumerable<string> Messages(LogKind kind) => Entries.Where(e => e.Kind == kind).Select(e => e.Message);

    public bool Contains(string fragment) => Entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear()
    {
        lock (_entries) _entries.Clear();
    }

    public void Write(LogEntry entry)
    {
        lock (_entries) _entries.Add(entry);
    }

    public void Dispose() => EngineLog.RemoveSink(this);
}
