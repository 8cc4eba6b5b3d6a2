using System.Globalization;
using Engine.Diagnostics;

namespace Keelstone.Utilities.LogService;

/// <summary>The <see cref="ILogService"/> of the run, writing through <see cref="EngineLog"/>.</summary>
public sealed class LogService : ILogService
{
    /// <summary>Called once by the container right after construction; its line starts every run's log.</summary>
    public void Init() => Log("--Init Log service!--");

    public void Log(string logContent, LogLevel logLevel = LogLevel.LOG)
    {
        switch (logLevel)
        {
            case LogLevel.LOG:
                EngineLog.Info(logContent);
                break;
            case LogLevel.WARNING:
                EngineLog.Warning(logContent);
                break;
            case LogLevel.ERROR:
                EngineLog.Error(logContent);
                break;
            case LogLevel.EXCEPTION:
                // An exception level without an exception object has nothing to write.
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(logLevel), logLevel, "The log level must be LOG, WARNING, ERROR or EXCEPTION.");
        }
    }

    public void LogWithColor(string logContent, LogColor? c = null)
    {
        var color = c ?? LogColor.White;
        EngineLog.Info(string.Format(CultureInfo.InvariantCulture, "<color=#{0:X2}{1:X2}{2:X2}>{3}</color>",
            Channel(color.R), Channel(color.G), Channel(color.B), logContent));
    }

    public void Warning(string logContent) => Log(logContent, LogLevel.WARNING);

    public void Error(string logContent) => Log(logContent, LogLevel.ERROR);

    public void Exception(Exception exception) => EngineLog.Exception(exception);

    public void Exception(Exception exception, string message)
    {
        Error(message);
        EngineLog.Exception(exception);
    }

    // Truncated toward zero and kept to the low byte, so out-of-range channels wrap instead of failing.
    private static byte Channel(float value) => unchecked((byte)(int)(value * 255f));
}
