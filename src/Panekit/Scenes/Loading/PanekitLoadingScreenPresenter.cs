using System.Diagnostics;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Runtime;
using Engine.Scene;
using Engine.Signals;
using Engine.Tasks;
using Integrations.Core.AdsServices.Models;
using Integrations.Core.AdsServices.Signals;
using Keelstone.AssetLibrary;
using Keelstone.Tablora.BlueprintControlFlow;
using Keelstone.Tablora.Signals;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.UIModule.ScreenFlow.Signals;
using Keelstone.Utilities.AudioService;
using Keelstone.Utilities.LogService;
using Keelstone.Utilities.ObjectPool;
using Keelstone.Utilities.UserData;
using Panekit.Scenes.Utils;
using Panekit.Services;

namespace Panekit.Scenes.Loading;

/// <summary>
/// The first screen of a run, meant to be derived from. While its bar fills it makes the audio-source pool, starts
/// the preloads of the first screens, waits for the launch app-open ad, loads the data tables and the user data;
/// then it loads the next scene, fills the bar and activates that scene. Every task writes one "loading: ..." line
/// with what it loaded. A task that fails is logged and named in a notice whose Retry runs it again, so the screen
/// never waits on a failure nobody sees. Leaving the scene stops the sequence before the next scene is loaded.
/// </summary>
[ScreenInfo(AssetKey)]
public class PanekitLoadingScreenPresenter : PanekitBaseScreenPresenter<PanekitLoadingScreenView>
{
    public const string AssetKey = "PanekitLoadingScreenView";
    public const string ObjectPoolContainerName = "objectPoolContainer";
    public const int AudioSourcePoolSize = 3;

    protected readonly ILaunchAdService adService;
    protected readonly BlueprintReaderManager blueprintManager;
    protected readonly IGameAssets gameAssets;
    protected readonly ObjectPoolManager objectPoolManager;
    protected readonly ILogService logService;
    protected readonly UserDataManager userDataManager;

    private readonly LoadingProgress _progress = new();
    private readonly LoadingFailureNotice _notice;
    private readonly TableSetReport _tables;
    private readonly EngineRuntime _runtime;
    private readonly CancellationTokenSource _sceneLeft = new();
    private readonly List<string> _preloadKeys = new();
    private readonly List<string> _preloadSkipped = new();
    private readonly HashSet<LoadingStep> _followed = new();
    private SignalBus? _appOpenBus;
    private bool _started;

    public PanekitLoadingScreenPresenter(SignalBus signalBus, ILogService logService, ILaunchAdService adService, BlueprintReaderManager blueprintManager,
        UserDataManager userDataManager, IGameAssets gameAssets, ObjectPoolManager objectPoolManager, IScreenManager screenManager, DiContainer container)
        : base(signalBus)
    {
        this.userDataManager = userDataManager ?? throw new ArgumentNullException(nameof(userDataManager));
        this.logService = logService ?? throw new ArgumentNullException(nameof(logService));
        this.adService = adService ?? throw new ArgumentNullException(nameof(adService));
        this.blueprintManager = blueprintManager ?? throw new ArgumentNullException(nameof(blueprintManager));
        this.gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        this.objectPoolManager = objectPoolManager ?? throw new ArgumentNullException(nameof(objectPoolManager));
        _notice = new LoadingFailureNotice(screenManager, logService);
        _tables = new TableSetReport(container ?? throw new ArgumentNullException(nameof(container)));
        _runtime = container.Runtime ?? EngineRuntime.Current;
        _progress.Changed += ratio =>
        {
            if (ViewExists) View.SetProgress(ratio);
        };
    }

    /// <summary>Set when a launch app-open ad closed or failed to show.</summary>
    public bool IsClosedFirstOpen { get; private set; }

    /// <summary>The bar's accounting.</summary>
    public LoadingProgress Progress => _progress;

    /// <summary>The failure notice of this screen.</summary>
    public LoadingFailureNotice Notice => _notice;

    /// <summary>The whole sequence, once <see cref="BindData"/> started it; it ends after the next scene is active.</summary>
    public Task? Loading { get; private set; }

    protected float loadingProgress => _progress.Progress;

    protected int loadingSteps => _progress.Steps;

    /// <summary>The persistent parent of the audio-source pool; made when loading starts.</summary>
    protected SceneObject? objectPoolContainer { get; private set; }

    protected virtual string NextSceneName => "1.MainScene";

    protected virtual string GetLoadingText => "Loading {0}%";

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.loadingText = GetLoadingText;
        OpenViewAsync().Forget();
    }

    /// <summary>Starts the loading sequence once and returns at once.</summary>
    public override Task BindData()
    {
        if (_started) return Task.CompletedTask;
        _started = true;
        Loading = RunLoading();
        Loading.Forget();
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        base.Dispose();
        UnsubscribeAppOpen();
    }

    protected override void OnViewDestroyed()
    {
        // The scene is being left: nothing more may be started for it.
        _sceneLeft.Cancel();
        base.OnViewDestroyed();
    }

    protected virtual async Task LoadNextScene()
    {
        var bus = ProjectBus;
        var lastScene = SceneDirector.CurrentSceneName;
        SceneDirector.CurrentSceneName = NextSceneName;
        bus.Fire(new StartLoadingNewSceneSignal());
        var scene = await TrackProgress(LoadSceneAsync());
        if (ViewExists) await View.CompleteLoading();
        _sceneLeft.Token.ThrowIfCancellationRequested();
        await scene.ActivateAsync();
        bus.Fire(new FinishLoadingNewSceneSignal());
        gameAssets.UnloadUnusedAssets(lastScene ?? "");
        ShowFirstBannerAd(BannerLoadStrategy.AfterLoading);
        OnAfterLoading();
    }

    protected virtual void ShowFirstBannerAd(BannerLoadStrategy strategy)
    {
        if (adService.BannerLoadStrategy == strategy) adService.ShowBannerAd(320, 50);
    }

    protected virtual void OnAfterLoading()
    {
    }

    protected virtual AssetHandle<SceneInstance> LoadSceneAsync() => gameAssets.LoadSceneAsync(NextSceneName, LoadSceneMode.Single, activeOnLoad: false);

    protected virtual Task OnBlueprintLoaded() => Task.CompletedTask;

    protected virtual Task OnUserDataLoaded() => Task.CompletedTask;

    protected virtual Task OnBlueprintAndUserDataLoaded() => Task.CompletedTask;

    protected virtual Task OnLoadingCompleted() => Task.CompletedTask;

    /// <summary>Starts the preloads of the next scene's first screens; the base has none.</summary>
    protected virtual Task Preload() => Task.CompletedTask;

    /// <summary>Preloads <paramref name="keys"/> for the next scene, each load one step of the bar.</summary>
    protected Task PreloadAssets<T>(params string[] keys)
    {
        _preloadKeys.AddRange(keys);
        var handles = gameAssets.PreloadAsync<T>(NextSceneName, keys);
        return GameTask.WhenAll(handles.Select(h => (Task)TrackProgress(h)));
    }

    /// <summary>Names a preload left out because its asset does not exist (yet); the preload line lists it.</summary>
    protected void SkipPreload(string key) => _preloadSkipped.Add(key);

    /// <summary>Fills the pool of <paramref name="key"/>'s template under the persistent pool container, as one step.</summary>
    protected Task CreateObjectPool(string key, int initialPoolSize = 1) =>
        TrackProgress(objectPoolManager.CreatePool(key, initialPoolSize, objectPoolContainer));

    /// <summary>One step, filled when <paramref name="task"/> completes.</summary>
    protected async Task TrackProgress(Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        var step = _progress.Register();
        await task;
        step.Complete();
    }

    /// <summary>One step that follows the handle's progress each frame and fills when it completes.</summary>
    protected async Task<T> TrackProgress<T>(AssetHandle<T> handle)
    {
        var step = _progress.Register();
        try
        {
            while (handle.IsValid && !handle.IsDone)
            {
                step.Report(handle.PercentComplete);
                await GameTask.NextFrame();
            }
        }
        finally
        {
            step.Complete();
        }
        return await handle;
    }

    /// <summary>One step that follows the progress signal <typeparamref name="TSignal"/> until it reports 1.</summary>
    protected void TrackProgress<TSignal>() where TSignal : IProgressPercent => Follow<TSignal>(_progress.Register());

    // Signals may come from a table reader's worker: the share is read there, under the signal's lock, and applied on
    // the main thread in firing order.
    private void Follow<TSignal>(LoadingStep step) where TSignal : IProgressPercent
    {
        // A retried load follows the step it already has, once.
        if (step.IsComplete || !_followed.Add(step)) return;
        var bus = SignalBus;
        Action<TSignal>? handler = null;
        handler = signal =>
        {
            var share = signal.Percent;
            if (share >= 1f) bus.TryUnsubscribe(handler!);
            _runtime.MainThread.Post(_ => step.Report(share), null);
        };
        bus.Subscribe(handler);
    }

    private async Task RunLoading()
    {
        var clock = Stopwatch.StartNew();
        // Starts once this screen has shown: a notice opened before would be hidden by that show.
        await GameTask.NextFrame(_sceneLeft.Token);
        ShowFirstBannerAd(BannerLoadStrategy.Instantiate);
        SubscribeAppOpen();
        objectPoolContainer = new SceneObject(ObjectPoolContainerName);
        SceneObject.DontDestroyOnLoad(objectPoolContainer);
        if (ViewExists) View.SetProgress(0f);

        var downloadStep = _progress.Register();
        var readStep = _progress.Register();
        await GameTask.WhenAll(
            RunTask("audio sources", async () =>
            {
                await CreateObjectPool(AudioService.AudioSourceKey, AudioSourcePoolSize);
                return $"a pool of {AudioSourcePoolSize} {AudioService.AudioSourceKey}";
            }),
            RunTask("preload", async () =>
            {
                await Preload();
                var started = _preloadKeys.Count == 0 ? "nothing started" : $"{_preloadKeys.Count} started ({string.Join(", ", _preloadKeys)})";
                return _preloadSkipped.Count == 0 ? started : $"{started}, not in the catalogue: {string.Join(", ", _preloadSkipped)}";
            }),
            RunTask("app-open ad", async () =>
            {
                await TrackProgress(WaitForLaunchAppOpen());
                return adService.IsOpenedAOAFirstOpen ? "one shown and closed" : "none shown";
            }),
            LoadDataAsync(downloadStep, readStep));
        _sceneLeft.Token.ThrowIfCancellationRequested();
        await OnLoadingCompleted();
        await RunTask("scene", async () =>
        {
            await LoadNextScene();
            return NextSceneName;
        });
        EngineLog.Info($"loading: done in {clock.ElapsedMilliseconds} ms");
    }

    private async Task LoadDataAsync(LoadingStep downloadStep, LoadingStep readStep)
    {
        await GameTask.WhenAll(
            RunTask("tables", async () =>
            {
                Follow<LoadBlueprintDataProgressSignal>(downloadStep);
                Follow<ReadBlueprintProgressSignal>(readStep);
                var summary = await _tables.Load(blueprintManager, SignalBus);
                await OnBlueprintLoaded();
                return summary;
            }),
            RunTask("user data", async () =>
            {
                var summary = await LoadUserDataAsync();
                await OnUserDataLoaded();
                return summary;
            }));
        await OnBlueprintAndUserDataLoaded();
    }

    /// <summary>Loads the player's records as one step of the bar; what it loaded, for the log.</summary>
    protected virtual async Task<string> LoadUserDataAsync()
    {
        await TrackProgress(userDataManager.LoadUserData());
        // Loading writes nothing, so the store still tells which records had been saved before.
        var types = userDataManager.LoadedRecordTypes;
        var stored = types.Count(t => _runtime.Services.Preferences.HasKey(BaseHandleUserDataServices.KeyOf(t)));
        return $"{types.Count} records, {stored} stored, {types.Count - stored} fresh ({string.Join(", ", types.Select(t => t.Name))})";
    }

    // One loading task: its line on success; on failure the error, the notice, and another run after Retry.
    private async Task RunTask(string name, Func<Task<string>> task)
    {
        while (true)
        {
            _sceneLeft.Token.ThrowIfCancellationRequested();
            var clock = Stopwatch.StartNew();
            try
            {
                var loaded = await task();
                EngineLog.Info($"loading: {name}: {loaded} ({clock.ElapsedMilliseconds} ms)");
                return;
            }
            catch (OperationCanceledException) when (_sceneLeft.IsCancellationRequested)
            {
                throw;
            }
            catch (Exception e)
            {
                logService.Exception(e, $"loading: {name} failed: {e.Message}");
                if (_sceneLeft.IsCancellationRequested) throw new OperationCanceledException("The loading scene was left.", e);
                await _notice.WaitForRetry(name, e);
            }
        }
    }

    // Until a launch app-open ad shows, the wait ends after the ad service's wait time; once one shows, when it ends.
    private async Task WaitForLaunchAppOpen()
    {
        var clock = _runtime.Clock;
        var start = clock.UnscaledTime;
        while (!(adService.IsOpenedAOAFirstOpen ? IsClosedFirstOpen : clock.UnscaledTime - start >= adService.LoadingTimeToShowAOA))
        {
            await GameTask.NextFrame(_sceneLeft.Token);
        }
    }

    private SignalBus ProjectBus
    {
        get
        {
            var bus = SignalBus;
            while (bus.Parent is { } parent) bus = parent;
            return bus;
        }
    }

    private void SubscribeAppOpen()
    {
        var bus = SignalBus;
        // The ad services declare their signals; without them no app-open ad can show.
        if (!bus.IsSignalDeclared<AppOpenFullScreenContentClosedSignal>() || !bus.IsSignalDeclared<AppOpenFullScreenContentFailedSignal>()) return;
        bus.Subscribe<AppOpenFullScreenContentClosedSignal>(OnAppOpenEnded);
        bus.Subscribe<AppOpenFullScreenContentFailedSignal>(OnAppOpenEnded);
        _appOpenBus = bus;
    }

    private void UnsubscribeAppOpen()
    {
        if (_appOpenBus is not { } bus) return;
        _appOpenBus = null;
        if (bus.IsDisposed) return;
        bus.TryUnsubscribe<AppOpenFullScreenContentClosedSignal>(OnAppOpenEnded);
        bus.TryUnsubscribe<AppOpenFullScreenContentFailedSignal>(OnAppOpenEnded);
    }

    private void OnAppOpenEnded() => IsClosedFirstOpen = true;
}
