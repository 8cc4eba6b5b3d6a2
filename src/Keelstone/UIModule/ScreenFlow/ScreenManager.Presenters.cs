/*
 * Turns a presenter type into a presenter with its view, and opens it. A request tries the cache,
 * then joins a creation under way, and only then starts one, which loads the view template,
 * instantiates it under the type's root and caches the presenter. Opening runs the presenter's own
 * operation; the stack changes when its show signal arrives.
 */
using Engine.Diagnostics;
using Engine.Scene;
using Keelstone.UIModule.MVP;
using Keelstone.Utilities.Utils;

namespace Keelstone.UIModule.ScreenFlow;

// Getting presenters: the cache, the shared creations under way, and the two opens.
public sealed partial class ScreenManager
{
    public async Task<T> GetScreen<T>() where T : class, IScreenPresenter
    {
        var type = typeof(T);
        if (_typeToLoadedScreenPresenter.TryGetValue(type, out var loaded)) return (T)loaded;
        if (!_typeToPendingScreen.TryGetValue(type, out var pending))
        {
            pending = InstantiatePresenter(type, _sceneGeneration);
            _typeToPendingScreen[type] = pending;
        }
        // Each waiter reaches the finally block. Comparing the tasks keeps a waiter from before a
        // scene change from removing the new scene's creation of the same type.
        try
        {
            return (T)await pending;
        }
        finally
        {
            // A failed creation is dropped too, so the next request tries again.
            if (_typeToPendingScreen.TryGetValue(type, out var current) && current == pending) _typeToPendingScreen.Remove(type);
        }
    }

    public async Task<T> OpenScreen<T>() where T : class, IScreenPresenter
    {
        var presenter = await GetOrReport<T>();
        await presenter.OpenViewAsync();
        return presenter;
    }

    public async Task<TPresenter> OpenScreen<TPresenter, TModel>(TModel model) where TPresenter : class, IScreenPresenter<TModel>
    {
        var presenter = await GetOrReport<TPresenter>();
        // A cached presenter may still sit under the hidden root, where its last close put it.
        presenter.SetViewParent(RootFor(typeof(TPresenter)));
        await presenter.OpenView(model);
        return presenter;
    }

    /// <summary>
    /// Cancellation, as after a scene change, passes without an error log; other failures are
    /// logged and rethrown.
    /// </summary>
    private async Task<T> GetOrReport<T>() where T : class, IScreenPresenter
    {
        try
        {
            return await GetScreen<T>();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            EngineLog.Error("The " + typeof(T).Name + " screen does not exist");
            throw;
        }
    }

    private async Task<IScreenPresenter> InstantiatePresenter(Type type, int generation)
    {
        var assetKey = ScreenDescriptors.GetAssetKey(type);
        var presenter = (IScreenPresenter)ContainerUtils.GetCurrentContainer().Instantiate(type);
        var template = await GameAssets.LoadAssetAsync<ObjectTemplate>(assetKey);
        // A clean-up during the load raises the field: asked for at 3 and resumed at 4, the
        // creation stops before any view object exists.
        if (generation != _sceneGeneration)
            throw new OperationCanceledException($"{type.Name} was asked for before the scene changed; it is not created for the new scene.");
        var instance = template.Instantiate(RootFor(type));
        if (instance.GetComponent<IScreenView>() is not { } view)
        {
            // Destroyed here because nothing else holds the instance yet.
            SceneObject.Destroy(instance);
            throw new InvalidOperationException($"The view asset '{assetKey}' of {type.Name} has no IScreenView component on its root.");
        }
        presenter.SetView(view);
        _typeToLoadedScreenPresenter[type] = presenter;
        return presenter;
    }

    private Transform? RootFor(Type presenterType) => ScreenDescriptors.IsOverlayPopup(presenterType) ? CurrentOverlayRoot : CurrentRootScreen;
}
