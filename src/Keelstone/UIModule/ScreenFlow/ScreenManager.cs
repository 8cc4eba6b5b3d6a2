using Engine.Diagnostics;
using Engine.Injection;
using Engine.Scene;
using Engine.Signals;
using Engine.Tasks;
using Keelstone.AssetLibrary;
using Keelstone.UIModule.CommonScreen;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow.Signals;
using Keelstone.Utilities.LogService;
using Microsoft.Xna.Framework.Input;
using R3;

namespace Keelstone.UIModule.ScreenFlow;

/// <summary>
/// The screen manager: one per process, on a scene object of its own in the project container. It asks presenters
/// to open, hide and close, and learns what happened from the screen-flow signals they fire, which arrive
/// synchronously; where it reacts to a signal it starts the presenter's operation without awaiting it. Each scene's
/// installer hands it that scene's root canvas and roots. Main thread only.
/// </summary>
public sealed partial class ScreenManager : Component, IScreenManager, IDisposable
{
    private readonly ReactiveProperty<IScreenPresenter?> _currentActiveScreen = new(null);
    private List<IScreenPresenter> _activeScreens = new();
    private IScreenPresenter? _previousActiveScreen;
    private Dictionary<Type, IScreenPresenter> _typeToLoadedScreenPresenter = new();
    private Dictionary<Type, Task<IScreenPresenter>> _typeToPendingScreen = new();
    private SignalBus? _signalBus;
    private ILogService? _logService;
    private IGameAssets? _gameAssets;
    private bool _enableBackToClose;

    // Bumped at every scene clean-up, so a creation that was pending across it is recognised as stale.
    private int _sceneGeneration;

    public Transform? CurrentRootScreen { get; set; }

    public Transform? CurrentHiddenRoot { get; set; }

    public Transform? CurrentOverlayRoot { get; set; }

    public RootUICanvas? RootUICanvas { get; set; }

    public ReadOnlyReactiveProperty<IScreenPresenter?> CurrentActiveScreen => _currentActiveScreen;

    /// <summary>The shown screens, bottom first; hidden ones included.</summary>
    public IReadOnlyList<IScreenPresenter> ActiveScreens => _activeScreens;

    private SignalBus SignalBus => _signalBus ?? throw NotInitialised();

    private ILogService LogService => _logService ?? throw NotInitialised();

    private IGameAssets GameAssets => _gameAssets ?? throw NotInitialised();

    /// <summary>The container's injection entry: keeps the services and subscribes to the screen-flow signals.</summary>
    [Inject]
    public void Init(SignalBus signalBusParam, ILogService logServiceParam, IGameAssets gameAssetsParam)
    {
        _signalBus = signalBusParam ?? throw new ArgumentNullException(nameof(signalBusParam));
        _logService = logServiceParam ?? throw new ArgumentNullException(nameof(logServiceParam));
        _gameAssets = gameAssetsParam ?? throw new ArgumentNullException(nameof(gameAssetsParam));
        _activeScreens = new List<IScreenPresenter>();
        _typeToLoadedScreenPresenter = new Dictionary<Type, IScreenPresenter>();
        _typeToPendingScreen = new Dictionary<Type, Task<IScreenPresenter>>();
        _signalBus.Subscribe<StartLoadingNewSceneSignal>(CleanUpAllScreen);
        _signalBus.Subscribe<ScreenShowSignal>(OnShowScreen);
        _signalBus.Subscribe<ScreenCloseSignal>(OnCloseScreen);
        _signalBus.Subscribe<ManualInitScreenSignal>(OnManualInitScreen);
        _signalBus.Subscribe<ScreenSelfDestroyedSignal>(OnDestroyScreen);
        _signalBus.Subscribe<PopupBlurBgShowedSignal>(OnPopupBlurBgShowed);
    }

    /// <summary>Unsubscribes from the screen-flow signals; run when the project container ends.</summary>
    public void Dispose()
    {
        if (_signalBus is not { } bus) return;
        bus.TryUnsubscribe<StartLoadingNewSceneSignal>(CleanUpAllScreen);
        bus.TryUnsubscribe<ScreenShowSignal>(OnShowScreen);
        bus.TryUnsubscribe<ScreenCloseSignal>(OnCloseScreen);
        bus.TryUnsubscribe<ManualInitScreenSignal>(OnManualInitScreen);
        bus.TryUnsubscribe<ScreenSelfDestroyedSignal>(OnDestroyScreen);
        bus.TryUnsubscribe<PopupBlurBgShowedSignal>(OnPopupBlurBgShowed);
        _signalBus = null;
    }

    /// <summary>Whether the back key (escape) closes the top screen or asks to quit; off unless a game turns it on.</summary>
    public void EnableBackToClose(bool enable) => _enableBackToClose = enable;

    /// <summary>Asks the engine to quit; the quit prompt's confirm action.</summary>
    public void QuitApplication() => SceneObject.Runtime.Quit();

    protected override void Update()
    {
        if (!_enableBackToClose || !SceneObject.Runtime.Input.GetKeyDown(Keys.Escape)) return;
        if (_activeScreens.Count >= 2)
        {
            EngineLog.Info("Close last screen");
            _activeScreens[^1].CloseViewAsync().Forget();
            return;
        }
        EngineLog.Info("Show popup confirm quit app");
        OpenScreen<NotificationPopupPresenter, NotificationPopupModel>(new NotificationPopupModel
        {
            Type = NotificationType.Option,
            Title = "Are you sure?",
            Content = "Do you really want to quit?",
            OkNoticeAction = QuitApplication,
        }).Forget();
    }

    private static InvalidOperationException NotInitialised() =>
        new("The screen manager was not initialised: the container calls Init when it creates the manager.");
}
