/*
 * Appends every log call to one in-memory list in call order, unfiltered by level, for a test to
 * assert on afterwards.
 */
using Keelstone.Utilities.LogService;

namespace Panekit.Tests.Support;

/// <summary>Keeps the lines a service writes as (level, text).</summary>
public sealed class RecordingLogService : ILogService
{
    public List<(LogLevel Level, string Text)> Lines { get; } = new();

    /// <summary>
    /// Evaluated lazily over the live list: enumerating the result again also sees lines logged
    /// since.
    /// </summary>
    public IEnumerable<string> Texts(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Text);

    public void Log(string logContent, LogLevel logLevel = LogLevel.LOG) => Lines.Add((logLevel, logContent));

    /// <summary>
    /// The colour is dropped, so the entry equals one from Log at its default level.
    /// </summary>
    public void LogWithColor(string logContent, LogColor? c = null) => Lines.Add((LogLevel.LOG, logContent));

    public void Warning(string logContent) => Log(logContent, LogLevel.WARNING);

    public void Error(string logContent) => Log(logContent, LogLevel.ERROR);

    public void Exception(Exception exception) => Lines.Add((LogLevel.EXCEPTION, exception.Message));

    /// <summary>
    /// Leaves two entries, the message at ERROR and then the exception's own text at EXCEPTION.
    /// </summary>
    public void Exception(Exception exception, string message)
    {
        Error(message);
        Exception(exception);
    }
}
