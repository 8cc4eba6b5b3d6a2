using System.Runtime.CompilerServices;

namespace Engine.Scene;

/// <summary>
/// A scene load in progress. Progress climbs to 0.9 while the scene is built; a load requested without
/// activation holds there until <see cref="Activate"/> (or <see cref="AllowSceneActivation"/>), then reaches 1.
/// </summary>
public sealed class SceneLoadOperation
{
    private readonly TaskCompletionSource<Scene> _completion = new();

    internal SceneLoadOperation(string sceneName, LoadSceneMode mode, bool allowActivation)
    {
        SceneName = sceneName;
        Mode = mode;
        AllowSceneActivation = allowActivation;
    }

    public string SceneName { get; }

    public LoadSceneMode Mode { get; }

    public bool AllowSceneActivation { get; set; }

    public float Progress { get; internal set; }

    public bool IsDone => _completion.Task.IsCompleted;

    public Scene? Scene { get; internal set; }

    public Exception? Error => _completion.Task.Exception?.InnerException;

    /// <summary>Completes with the activated scene, or fails with the build error.</summary>
    public Task<Scene> Task => _completion.Task;

    public event Action<SceneLoadOperation>? Completed;

    public void Activate() => AllowSceneActivation = true;

    public TaskAwaiter<Scene> GetAwaiter() => _completion.Task.GetAwaiter();

    internal void Succeed(Scene scene)
    {
        Scene = scene;
        Progress = 1f;
        _completion.TrySetResult(scene);
        Completed?.Invoke(this);
    }

    internal void Fail(Exception error)
    {
        _completion.TrySetException(error);
        Completed?.Invoke(this);
    }
}
