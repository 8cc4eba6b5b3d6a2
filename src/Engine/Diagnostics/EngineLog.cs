namespace Engine.Diagnostics;

/// <summary>
/// The engine's own log. Thread-safe: table readers and HTTP progress callbacks write from worker threads.
/// Sinks are process-wide; hosts add the console and file sinks, tests add a <see cref="CapturingLogSink"/>.
/// </summary>
public static class EngineLog
{
    private static readonly object Gate = new();
    private static ILogSink[] _sinks = [];

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) _sinks = [.. _sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            sink.Flush();
            _sinks = _sinks.Where(s => !ReferenceEquals(s, sink)).ToArray();
        }
    }

    public static void Info(string message, object? context = null) => Write(new LogEntry(LogKind.Info, message, null, PathOf(context)));

    public static void Warning(string message, object? context = null) => Write(new LogEntry(LogKind.Warning, message, null, PathOf(context)));

    public static void Error(string message, object? context = null) => Write(new LogEntry(LogKind.Error, message, null, PathOf(context)));

    public static void Exception(Exception exception, object? context = null) =>
        Write(new LogEntry(LogKind.Exception, $"{exception.GetType().FullName}: {exception.Message}", exception.StackTrace ?? exception.ToString(), PathOf(context)));

    public static void Write(LogEntry entry)
    {
        lock (Gate)
        {
            foreach (var sink in _sinks)
            {
                try { sink.Write(entry); }
                catch { /* a failing sink must not take the others down */ }
            }
        }
    }

    public static void Flush()
    {
        lock (Gate)
        {
            foreach (var sink in _sinks)
            {
                try { sink.Flush(); }
                catch { }
            }
        }
    }

    private static string? PathOf(object? context) => context switch
    {
        null => null,
        Scene.SceneObject o => o.GetPath(),
        Scene.Component c => c.SceneObject.GetPath(),
        _ => context.ToString(),
    };
}
