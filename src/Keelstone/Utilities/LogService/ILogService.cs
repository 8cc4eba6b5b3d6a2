namespace Keelstone.Utilities.LogService;

/// <summary>
/// The one log that services write through. Every call goes straight to the engine log; the service keeps no state,
/// so it may be called from any thread.
/// </summary>
public interface ILogService
{
    /// <summary>Writes an information, warning or error line by level; <see cref="LogLevel.EXCEPTION"/> writes nothing.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The level is none of the four members.</exception>
    void Log(string logContent, LogLevel logLevel = LogLevel.LOG);

    /// <summary>Writes an information line wrapped in "&lt;color=#RRGGBB&gt;…&lt;/color&gt;"; no colour means white.</summary>
    void LogWithColor(string logContent, LogColor? c = null);

    /// <summary>Writes a warning line.</summary>
    void Warning(string logContent);

    /// <summary>Writes an error line.</summary>
    void Error(string logContent);

    /// <summary>Writes the engine's exception entry (type, message and stack trace).</summary>
    void Exception(Exception exception);

    /// <summary>Writes the message as an error line, then the exception entry.</summary>
    void Exception(Exception exception, string message);
}
