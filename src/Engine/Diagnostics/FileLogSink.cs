/*
 * Starts an empty log file, collects entries in a stream writer's buffer, and detaches from the
 * engine log before closing.
 */
using System.Text;

namespace Engine.Diagnostics;

/// <summary>Appends entries to player.log (UTF-8, markup kept), buffered and flushed at frame end.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // Create empties an existing log; the share mode lets other programs open the file during
        // the run.
        _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false));
    }

    public void Write(LogEntry entry)
    {
        _writer.Write(entry.Prefix);
        _writer.WriteLine(entry.Message);
        if (entry.StackTrace != null) _writer.WriteLine(entry.StackTrace);
    }

    public void Flush() => _writer.Flush();

    public void Dispose()
    {
        // Unregistered first, so the log stops calling a closed writer.
        EngineLog.RemoveSink(this);
        _writer.Dispose();
    }
}
