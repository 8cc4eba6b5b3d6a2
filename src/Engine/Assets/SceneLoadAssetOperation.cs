using Engine.Scene;

namespace Engine.Assets;

/// <summary>
/// A scene load by the scene manager. With activation on load it completes when the scene is active; without, it
/// completes once the scene is built (progress 0.9) with an instance to activate later.
/// </summary>
internal sealed class SceneLoadAssetOperation : AssetOperation
{
    private readonly SceneManager _scenes;
    private readonly string _sceneName;
    private readonly LoadSceneMode _mode;
    private readonly bool _activateOnLoad;
    private SceneLoadOperation? _load;

    public SceneLoadAssetOperation(string key, SceneManager scenes, string sceneName, LoadSceneMode mode, bool activateOnLoad)
        : base(key)
    {
        _scenes = scenes;
        _sceneName = sceneName;
        _mode = mode;
        _activateOnLoad = activateOnLoad;
    }

    protected override float Progress => _load?.Progress ?? 0f;

    /// <summary>The scene once activated.</summary>
    public Engine.Scene.Scene? Scene => _load?.Scene;

    protected internal override void Execute()
    {
        _load = _scenes.LoadSceneAsync(_sceneName, _mode, _activateOnLoad);
        if (_load.IsDone) OnLoadCompleted(_load);
        else _load.Completed += OnLoadCompleted;
    }

    /// <summary>Called every frame after scene work: completes a deferred load once it is built.</summary>
    public void Poll()
    {
        if (!IsDone && _load is { IsDone: false, Progress: >= 0.9f } && !_activateOnLoad) Complete(new SceneInstance(_load), null);
    }

    private void OnLoadCompleted(SceneLoadOperation load)
    {
        if (IsDone) return;
        if (load.Error is { } error) Complete(null, error);
        else Complete(new SceneInstance(load), null);
    }
}
