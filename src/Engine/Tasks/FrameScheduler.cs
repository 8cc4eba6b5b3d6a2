using System.Collections.Concurrent;
using Engine.Loop;

namespace Engine.Tasks;

/// <summary>
/// The frame waits of one runtime: next frame, frame counts, delays, wait-until and end of frame. Waits due at the
/// update timing are checked once per frame after the components' Update; end-of-frame waits just before the destroy
/// queue. Completions run their continuations inline on the main thread, so an awaiting method resumes in that pass.
/// Waits may be requested from any thread; cancellation may come from any thread.
/// </summary>
public sealed class FrameScheduler : IDisposable
{
    /// <summary>Order of the update pass: right after the main-thread queue drains.</summary>
    public const int UpdateOrder = -900;

    private readonly IGameClock _clock;
    private readonly ConcurrentQueue<FrameWait> _incomingUpdate = new();
    private readonly ConcurrentQueue<FrameWait> _incomingEndOfFrame = new();
    private readonly List<FrameWait> _update = new();
    private readonly List<FrameWait> _endOfFrame = new();
    private readonly IDisposable _updateHook;
    private readonly IDisposable _endOfFrameHook;

    public FrameScheduler(GameLoop loop, IGameClock clock)
    {
        _clock = clock;
        _updateHook = loop.Hook(LoopPhase.Update, RunUpdatePass, UpdateOrder);
        _endOfFrameHook = loop.Hook(LoopPhase.EndOfFrame, RunEndOfFramePass, -1000);
    }

    /// <summary>Waits not yet completed (both timings).</summary>
    public int PendingCount => _update.Count + _endOfFrame.Count + _incomingUpdate.Count + _incomingEndOfFrame.Count;

    /// <summary>Completes at the update timing of the next frame.</summary>
    public Task NextFrame(CancellationToken cancellation = default) => Frames(1, cancellation);

    /// <summary>Completes at the update timing <paramref name="count"/> frames later; 0 is already complete.</summary>
    public Task Frames(int count, CancellationToken cancellation = default)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (cancellation.IsCancellationRequested) return Task.FromCanceled(cancellation);
        if (count == 0) return Task.CompletedTask;
        var target = _clock.FrameCount + count;
        return Add(new FrameWait(() => _clock.FrameCount >= target), _incomingUpdate, cancellation);
    }

    /// <summary>Completes at the first update timing at which <paramref name="seconds"/> have passed on the clock.</summary>
    public Task Delay(double seconds, DelayClock clock = DelayClock.Scaled, CancellationToken cancellation = default)
    {
        if (double.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay is a number of seconds.");
        if (cancellation.IsCancellationRequested) return Task.FromCanceled(cancellation);
        Func<double> now = clock switch
        {
            DelayClock.Scaled => () => _clock.Time,
            DelayClock.Unscaled => () => _clock.UnscaledTime,
            DelayClock.Realtime => () => _clock.RealtimeSinceStartup,
            _ => throw new ArgumentOutOfRangeException(nameof(clock), clock, null),
        };
        var start = now();
        // The tolerance keeps 30 frames of 1/60 s at exactly half a second despite rounding.
        return Add(new FrameWait(() => now() - start + 1e-7 >= seconds), _incomingUpdate, cancellation);
    }

    /// <summary>Checks <paramref name="predicate"/> once per frame at the update timing; completes when it holds.
    /// A throwing predicate fails the wait.</summary>
    public Task WaitUntil(Func<bool> predicate, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        if (cancellation.IsCancellationRequested) return Task.FromCanceled(cancellation);
        return Add(new FrameWait(predicate), _incomingUpdate, cancellation);
    }

    /// <summary>Completes at the next end-of-frame point (after LateUpdate and rendering, before destruction).</summary>
    public Task EndOfFrame(CancellationToken cancellation = default)
    {
        if (cancellation.IsCancellationRequested) return Task.FromCanceled(cancellation);
        return Add(new FrameWait(static () => true), _incomingEndOfFrame, cancellation);
    }

    private static Task Add(FrameWait wait, ConcurrentQueue<FrameWait> queue, CancellationToken cancellation)
    {
        if (cancellation.CanBeCanceled)
        {
            wait.Registration = cancellation.Register(static state =>
            {
                var (w, token) = ((FrameWait, CancellationToken))state!;
                w.Completion.TrySetCanceled(token);
            }, (wait, cancellation));
        }
        queue.Enqueue(wait);
        return wait.Completion.Task;
    }

    private void RunUpdatePass() => RunPass(_incomingUpdate, _update);

    private void RunEndOfFramePass() => RunPass(_incomingEndOfFrame, _endOfFrame);

    private static void RunPass(ConcurrentQueue<FrameWait> incoming, List<FrameWait> waits)
    {
        while (incoming.TryDequeue(out var w)) waits.Add(w);
        if (waits.Count == 0) return;
        // Continuations run inline below and may ask for new waits; those land in the queue, not in this list.
        var removed = 0;
        for (var i = 0; i < waits.Count; i++)
        {
            var w = waits[i];
            if (!w.Completion.Task.IsCompleted)
            {
                try
                {
                    if (w.IsDue()) Finish(w, null);
                }
                catch (Exception e)
                {
                    Finish(w, e);
                }
            }
            if (w.Completion.Task.IsCompleted)
            {
                waits[i] = null!;
                removed++;
            }
        }
        if (removed > 0) waits.RemoveAll(static w => w is null);
    }

    private static void Finish(FrameWait w, Exception? error)
    {
        w.Registration.Dispose();
        if (error is null) w.Completion.TrySetResult();
        else w.Completion.TrySetException(error);
    }

    public void Dispose()
    {
        _updateHook.Dispose();
        _endOfFrameHook.Dispose();
    }

    private sealed class FrameWait(Func<bool> isDue)
    {
        // Continuations are not forced asynchronous: an awaiting method resumes inside the pass that completes it.
        public readonly TaskCompletionSource Completion = new();
        public CancellationTokenRegistration Registration;

        public bool IsDue() => isDue();
    }
}
