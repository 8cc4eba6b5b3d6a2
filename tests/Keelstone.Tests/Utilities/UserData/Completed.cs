namespace Keelstone.Tests.Utilities.UserData;

/// <summary>The persistence's back ends finish at once: these read a task's outcome and fail when it is still running.</summary>
public static class Completed
{
    public static T Done<T>(Task<T> task)
    {
        Assert.True(task.IsCompleted, "The task was still running.");
        return task.GetAwaiter().GetResult();
    }

    public static void Done(Task task)
    {
        Assert.True(task.IsCompleted, "The task was still running.");
        task.GetAwaiter().GetResult();
    }
}
