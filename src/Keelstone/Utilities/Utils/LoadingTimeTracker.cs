using Engine.Diagnostics;
using Engine.Runtime;
using Keelstone.Utilities.Extension;

namespace Keelstone.Utilities.Utils;

/// <summary>
/// Times loading steps in real time minus the time spent paused, logs one line per finished step and builds a
/// report of whole milliseconds for analytics. Main thread only; nothing is locked.
/// </summary>
public static class LoadingTimeTracker
{
    private static readonly Dictionary<LoadTime, float> TimeTracker = new();
    private static readonly Dictionary<LoadTime, float> StartTracker = new();

    /// <summary>Start times of pauses, seconds of real time since start-up.</summary>
    public static readonly List<float> StartPauseTime = new();

    /// <summary>End times of the same pauses, position by position.</summary>
    public static readonly List<float> EndPauseTime = new();

    /// <summary>Set by the caller once the report is sent; cleared by <see cref="Clear"/>.</summary>
    public static bool SentAnalytics { get; set; }

    public static void StartTrack(LoadTime action)
    {
        try
        {
            if (StartTracker.ContainsKey(action))
            {
                StartTracker[action] = Now();
                EngineLog.Error($"[ERROR] Already tracking {action}");
                return;
            }
            StartTracker[action] = Now();
        }
        catch (Exception e)
        {
            EngineLog.Error(e.ToString());
        }
    }

    /// <summary>Records the step's duration; the work runs on the main thread (at once when called there).</summary>
    public static void EndTrack(LoadTime action) => EngineRuntime.Current.MainThread.RunOnMainThread(() => FinishTrack(action));

    /// <summary>One entry per finished step: the lower-case step name to its whole milliseconds.</summary>
    public static Dictionary<string, object> GenReport()
    {
        var report = new Dictionary<string, object>();
        foreach (var (step, duration) in TimeTracker)
        {
            report[step.ToString().ToLowerInvariant()] = (int)(duration * 1000.0);
        }
        return report;
    }

    public static void Clear()
    {
        TimeTracker.Clear();
        StartTracker.Clear();
        StartPauseTime.Clear();
        EndPauseTime.Clear();
        SentAnalytics = false;
    }

    private static void FinishTrack(LoadTime action)
    {
        if (!StartTracker.TryGetValue(action, out var start) || TimeTracker.ContainsKey(action)) return;
        var now = Now();
        var totalPause = 0f;
        for (var i = 0; i < EndPauseTime.Count; i++)
        {
            // Pauses are recorded in order, so the first one still running ends the sum.
            if (now < EndPauseTime[i]) break;
            if (i >= StartPauseTime.Count)
            {
                EngineLog.Error($"Error here: {i} {StartPauseTime.ToJson()} {EndPauseTime.ToJson()}");
                break;
            }
            totalPause += EndPauseTime[i] - StartPauseTime[i];
        }
        var duration = now - start - totalPause;
        EngineLog.Error($"{action} takes {duration} {start} -> {now}, totalPauseTime={totalPause}");
        TimeTracker[action] = duration;
    }

    private static float Now() => (float)EngineRuntime.Current.Clock.RealtimeSinceStartup;
}
