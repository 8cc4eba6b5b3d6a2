using Engine.Diagnostics;

namespace Engine.Tasks;

/// <summary>
/// Where failures of tasks nobody awaits end up: fire-and-forget tasks (<see cref="TaskExtensions.Forget(Task)"/>),
/// unobserved task exceptions and R3's unhandled errors are written to the engine log, never dropped.
/// Cancellation is the normal end of a cancelled wait and is not reported.
/// </summary>
public static class UnhandledTaskErrors
{
    /// <summary>Start of the log message of every reported error.</summary>
    public const string MessagePrefix = "Unhandled task error: ";

    private static int _unobservedInstalled;

    /// <summary>Logs every error inside <paramref name="error"/> except cancellations.</summary>
    public static void Report(Exception error)
    {
        if (error is AggregateException aggregate)
        {
            foreach (var inner in aggregate.Flatten().InnerExceptions) Report(inner);
            return;
        }
        if (error is OperationCanceledException) return;
        EngineLog.Write(new LogEntry(LogKind.Exception, $"{MessagePrefix}{error.GetType().FullName}: {error.Message}", error.ToString()));
    }

    /// <summary>Routes <see cref="TaskScheduler.UnobservedTaskException"/> here; once per process.</summary>
    public static void InstallUnobservedTaskHandler()
    {
        if (Interlocked.Exchange(ref _unobservedInstalled, 1) == 1) return;
        TaskScheduler.UnobservedTaskException += (_, e) =>
        {
            Report(e.Exception);
            e.SetObserved();
        };
    }
}
