namespace Engine.Diagnostics;

/// <summary>Severity of an engine log entry.</summary>
public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One line of the engine log; <see cref="Message"/> keeps colour markup as written.</summary>
public sealed record LogEntry(LogKind Kind, string Message, string? StackTrace = null, string? ContextPath = null)
{
    /// <summary>The prefix written to player.log for this kind, e.g. "[Warning] ".</summary>
    public string Prefix => Kind switch
    {
        LogKind.Info => "[Info] ",
        LogKind.Warning => "[Warning] ",
        LogKind.Error => "[Error] ",
        _ => "[Exception] ",
    };
}
