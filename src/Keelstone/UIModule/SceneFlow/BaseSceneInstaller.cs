using Engine.Injection;
using Keelstone.UIModule.ScreenFlow;

namespace Keelstone.UIModule.SceneFlow;

/// <summary>
/// The base of every scene's installer: it hands the scene's root canvas and its show, hidden and overlay roots to
/// the screen manager before the derived installer binds or opens anything. Derived installers call it first.
/// </summary>
public abstract class BaseSceneInstaller : ComponentInstaller
{
    [Inject] private IScreenManager _screenManager = null!;

    /// <summary>The scene's root canvas; none leaves the screen manager as it was.</summary>
    public RootUICanvas? RootUICanvas { get; set; }

    protected IScreenManager ScreenManager => _screenManager;

    public override void InstallBindings()
    {
        if (!RootUICanvas) return;
        var canvas = RootUICanvas!;
        _screenManager.RootUICanvas = canvas;
        // The container is built before the scene's objects wake, so a root the canvas would default to its own
        // transform on waking is taken as that now.
        _screenManager.CurrentRootScreen = canvas.RootUIShowTransform ?? canvas.Transform;
        _screenManager.CurrentHiddenRoot = canvas.RootUIClosedTransform ?? canvas.Transform;
        _screenManager.CurrentOverlayRoot = canvas.RootUIOverlayTransform ?? canvas.Transform;
    }
}
