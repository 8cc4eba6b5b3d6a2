namespace Engine.Tests;

/// <summary>Reads the result of a task that must already have completed (tests drive tasks by ticking frames).</summary>
public static class Completed
{
    public static T Result<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully, $"The task is {task.Status}.");
        return task.Result;
    }
}
