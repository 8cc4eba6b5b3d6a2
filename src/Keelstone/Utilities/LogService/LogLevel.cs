namespace Keelstone.Utilities.LogService;

/// <summary>Severity chosen by a caller of <see cref="ILogService.Log"/>; there is deliberately no member 0.</summary>
public enum LogLevel
{
    LOG = 1,
    WARNING = 2,
    ERROR = 3,
    EXCEPTION = 4,
}
