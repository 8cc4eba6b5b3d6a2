using Keelstone.Tests.Utilities.Utils;

namespace Keelstone.Tests.UIModule.Utilities;

/// <summary>Drives an engine's frames until work that also waits on other threads (HTTP) is done.</summary>
public static class Frames
{
    /// <summary>Ticks frames (sleeping a little between them) until <paramref name="done"/> holds; fails after the limit.</summary>
    public static void Until(RunningEngine engine, Func<bool> done, double timeoutSeconds = 10) =>
        Assert.True(engine.TickUntil(done, TimeSpan.FromSeconds(timeoutSeconds)), "Timed out waiting for the frames' work.");

    public static T Result<T>(RunningEngine engine, Task<T> task)
    {
        Until(engine, () => task.IsCompleted);
        Assert.True(task.IsCompletedSuccessfully, $"The task is {task.Status}: {task.Exception?.InnerException?.Message}");
        return task.Result;
    }
}
