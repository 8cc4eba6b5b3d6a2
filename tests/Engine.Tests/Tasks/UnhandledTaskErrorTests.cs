/*
 * Checks that exceptions from tasks nobody awaits still reach the log, either through Forget or
 * through the runtime's unobserved-exception path. A capturing sink records the log entries, and
 * TaskErrors narrows them to those with the prefix used for unhandled task errors.
 */
using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Engine.Tasks;

namespace Engine.Tests.Tasks;

[Collection("Engine")]
public sealed class UnhandledTaskErrorTests : IDisposable
{
    private readonly TestRuntime _t = new();
    /// <summary>
    /// Created after the runtime and disposed before it.
    /// </summary>
    private readonly CapturingLogSink _sink = new();

    public void Dispose()
    {
        _sink.Dispose();
        _t.Dispose();
    }

    /// <summary>
    /// Evaluated lazily over the sink, so each enumeration sees the entries present at that moment.
    /// </summary>
    private static IEnumerable<LogEntry> TaskErrors(CapturingLogSink sink) =>
        sink.Entries.Where(e => e.Kind == LogKind.Exception && e.Message.StartsWith(UnhandledTaskErrors.MessagePrefix, StringComparison.Ordinal));

    [Fact]
    public void A_forgotten_task_that_fails_later_is_logged_and_a_cancelled_one_is_not()
    {
        async Task FailNextFrame()
        {
            await GameTask.NextFrame();
            throw new InvalidOperationException("lost clip");
        }

        using var cts = new CancellationTokenSource();
        FailNextFrame().Forget();
        GameTask.Delay(1, cancellation: cts.Token).Forget();
        Task.FromException(new FormatException("at once")).Forget();
        cts.Cancel();
        // Only the already failed task has logged so far: FailNextFrame is still waiting for its
        // frame, and the cancelled delay must stay silent.
        Assert.Single(TaskErrors(_sink));

        _t.Tick();
        var entries = TaskErrors(_sink).ToList();
        Assert.Equal(2, entries.Count);
        Assert.Contains("System.InvalidOperationException: lost clip", entries[1].Message);
        // Finding the method's name shows that the logged trace comes from the place of the throw,
        // not from the logging code.
        Assert.Contains(nameof(FailNextFrame), entries[1].StackTrace);
    }

    [Fact]
    public void An_unobserved_task_exception_is_logged()
    {
        // Kept out of line so that no reference to the faulted task survives in the test's frame
        // and it can be collected. Waiting on the continuation rather than on the task itself lets
        // it finish without marking its exception as observed.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static void Abandon() => Task.Run(() => throw new InvalidDataException("nobody awaited me")).ContinueWith(_ => { }).Wait();

        Abandon();
        // The exception is reported only when the faulted task is finalized, and one collection
        // may not achieve that, so a few rounds are allowed.
        for (var i = 0; i < 5 && !_sink.Contains("nobody awaited me"); i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.Contains(TaskErrors(_sink), e => e.Message.Contains("InvalidDataException: nobody awaited me"));
    }
}
