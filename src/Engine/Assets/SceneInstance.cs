using Engine.Scene;

namespace Engine.Assets;

/// <summary>A scene loaded through the catalogue. With activation deferred, call <see cref="ActivateAsync"/>.</summary>
public sealed class SceneInstance
{
    private readonly SceneLoadOperation _load;

    internal SceneInstance(SceneLoadOperation load) => _load = load;

    public string Name => _load.SceneName;

    /// <summary>The scene once activated; none before.</summary>
    public Engine.Scene.Scene? Scene => _load.Scene;

    public bool IsActivated => _load.IsDone && _load.Error is null;

    /// <summary>Lets a load made without activation activate; completes with the activated scene.</summary>
    public Task<Engine.Scene.Scene> ActivateAsync()
    {
        _load.Activate();
        return _load.Task;
    }

    public override string ToString() => Name;
}
