using Engine.Assets;
using Engine.Runtime;
using Engine.Scene;
using Engine.Signals;
using Engine.Tasks;
using Keelstone.AssetLibrary;
using Keelstone.UIModule.ScreenFlow.Signals;

namespace Keelstone.UIModule.ScreenFlow;

// The loading operations. Each load fires StartLoadingNewSceneSignal first (the screen manager drops its presenters
// then) and, once the scene is in and the last scene's assets are released, FinishLoadingNewSceneSignal. A failed
// load ends the call with its error: no finish signal, nothing released, the new name already set.
// The catalogue frees an asset with its last reference, so there is no separate sweep of unreferenced assets.
public partial class SceneDirector
{
    private readonly SignalBus _signalBus;
    private readonly SceneManager _scenes;

    /// <param name="scenes">The engine's scene manager; the running engine's when none.</param>
    public SceneDirector(SignalBus signalBus, IGameAssets gameAssets, SceneManager? scenes = null)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        GameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        _scenes = scenes ?? EngineRuntime.Current.Scenes;
    }

    /// <summary>The asset library that loads and unloads scenes and releases what was tracked for them.</summary>
    public IGameAssets GameAssets { get; }

    /// <summary>Loads <paramref name="sceneName"/> through the asset library (see <see cref="LoadSingleSceneByAssetLibraryAsync"/>).</summary>
    public Task<SceneInstance> LoadSingleSceneAsync(string sceneName, LoadSceneMode loadMode = LoadSceneMode.Single, bool activeOnLoad = true) =>
        LoadSingleSceneByAssetLibraryAsync(sceneName, loadMode, activeOnLoad);

    /// <summary>
    /// Loads <paramref name="sceneName"/> through the asset library; without <paramref name="activeOnLoad"/> it
    /// completes once the scene is built, with an instance to activate.
    /// </summary>
    public async Task<SceneInstance> LoadSingleSceneByAssetLibraryAsync(string sceneName, LoadSceneMode loadMode = LoadSceneMode.Single, bool activeOnLoad = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(sceneName);
        var lastScene = BeginLoad(sceneName);
        var scene = await GameAssets.LoadSceneAsync(sceneName, loadMode, activeOnLoad);
        FinishLoad(lastScene);
        return scene;
    }

    /// <summary>Loads <paramref name="sceneName"/> in single mode through the engine's scene loader, without the asset library.</summary>
    public async Task LoadSingleSceneByEngineAsync(string sceneName)
    {
        ArgumentException.ThrowIfNullOrEmpty(sceneName);
        var lastScene = BeginLoad(sceneName);
        await _scenes.LoadSceneAsync(sceneName, LoadSceneMode.Single);
        FinishLoad(lastScene);
    }

    /// <summary>
    /// Loads <paramref name="sceneNames"/> in order, the first replacing the open scenes and the others added, then
    /// makes <paramref name="activesScene"/> the active scene.
    /// </summary>
    public async Task LoadMultipleSceneAsync(string activesScene, params string[] sceneNames)
    {
        ArgumentException.ThrowIfNullOrEmpty(activesScene);
        ArgumentNullException.ThrowIfNull(sceneNames);
        _signalBus.Fire(new StartLoadingNewSceneSignal());
        var lastScene = CurrentSceneName;
        CurrentSceneName = activesScene;
        var loads = new List<Task>(sceneNames.Length);
        for (var i = 0; i < sceneNames.Length; i++)
        {
            loads.Add(GameAssets.LoadSceneAsync(sceneNames[i], i == 0 ? LoadSceneMode.Single : LoadSceneMode.Additive).Task);
        }
        ReleaseScene(lastScene);
        await GameTask.WhenAll(loads);
        if (_scenes.GetSceneByName(activesScene) is { } active) _scenes.SetActiveScene(active);
        _signalBus.Fire(new FinishLoadingNewSceneSignal());
    }

    /// <summary>Unloads a scene loaded through the asset library and releases what was tracked for it; no signal,
    /// and <see cref="CurrentSceneName"/> stays.</summary>
    public async Task UnloadSceneAsync(string sceneName)
    {
        var handle = GameAssets.UnloadSceneAsync(sceneName);
        if (handle.IsValid) await handle;
        GameAssets.UnloadUnusedAssets(sceneName);
    }

    private string? BeginLoad(string sceneName)
    {
        _signalBus.Fire(new StartLoadingNewSceneSignal());
        var lastScene = CurrentSceneName;
        CurrentSceneName = sceneName;
        return lastScene;
    }

    private void FinishLoad(string? lastScene)
    {
        ReleaseScene(lastScene);
        _signalBus.Fire(new FinishLoadingNewSceneSignal());
    }

    // The very first load has no last scene, and an empty name releases nothing.
    private void ReleaseScene(string? lastScene) => GameAssets.UnloadUnusedAssets(lastScene ?? "");
}
