/*
 * Runs the game headless from start-up and checks the loading scene twice: once with tables that
 * load, once with a first table load that fails. Each test steps the host until a given scene is
 * active or a popup appears, then reads the presenter, the view and the captured log. The
 * presenter has to be taken while the loading scene is active, because it is resolved from the
 * active scene's container. The failing case binds TablesFailingOnce, whose static counter decides
 * how many loads throw before the real one runs.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Scene;
using Engine.Signals;
using Keelstone.Tablora.APIHandler;
using Keelstone.Tablora.BlueprintControlFlow;
using Keelstone.UIModule.CommonScreen;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.AudioService;
using Keelstone.Utilities.LogService;
using Keelstone.Utilities.UserData;
using Keelstone.Utilities.Utils;
using Panekit.Scenes.Loading;
using Vornic.Zestrel.Scenes;

namespace Vornic.Zestrel.Tests.Scenes;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which these need because
/// they read process-wide state such as ProjectContext.Current and SceneObject lookups.
/// </summary>
[Collection("Engine")]
public sealed class LoadingSceneTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the sink exists before the host
    /// starts and can hold messages from the first frame on.
    /// </summary>
    private readonly CapturingLogSink _log = new();
    private readonly ZestrelGame _game = new();
    private readonly HeadlessHost _host;

    public LoadingSceneTests()
    {
        _host = new HeadlessHost(_game);
        Assert.True(_host.Start());
    }

    public void Dispose()
    {
        // The host goes first, so the sink is still in place while the game shuts down.
        _host.Dispose();
        _log.Dispose();
    }

    private string ActiveScene => _host.Runtime.Scenes.ActiveScene.Name;

    /// <summary>
    /// A lazy query: each use reads the entries again, so it also sees messages logged since the
    /// last assertion.
    /// </summary>
    private IEnumerable<string> Lines => _log.Entries.Select(e => e.Message);

    [Fact]
    public void The_run_opens_on_the_loading_screen_fills_its_bar_and_goes_to_the_home_scene_saying_what_each_task_loaded()
    {
        var ratios = new List<float>();
        Assert.True(_host.RunUntil(() => ActiveScene == StaticVariable.Scene.LoadingScene));
        var presenter = LoadingPresenter();
        // Subscribed before the host runs on, since progress reported earlier would not reach the
        // list.
        presenter.Progress.Changed += ratios.Add;
        // Taken while the loading scene is still up, because its label is read after that scene
        // has been left.
        var view = SceneObject.FindObjectsOfType<LoadingScreenView>().Single();

        Assert.True(_host.RunUntil(() => ActiveScene == StaticVariable.Scene.HomeScene));

        Assert.Equal("1.HomeScene", SceneDirector.CurrentSceneName);
        Assert.Contains(Lines, l => l.StartsWith("loading: audio sources: a pool of 3 AudioSource", StringComparison.Ordinal));
        Assert.Contains(Lines, l => l.StartsWith("loading: app-open ad: none shown", StringComparison.Ordinal));
        Assert.Contains(Lines, l => l.StartsWith("loading: tables: 16 of 16 tables", StringComparison.Ordinal) && l.Contains("IGEItem 67"));
        // Every registered record is made fresh on a first run.
        Assert.Contains(Lines, l => System.Text.RegularExpressions.Regex.IsMatch(l, @"^loading: user data: (\d+) records, 0 stored, \1 fresh"));
        Assert.Contains(Lines, l => l.StartsWith("loading: scene: 1.HomeScene", StringComparison.Ordinal));
        Assert.Contains(Lines, l => l.StartsWith("loading: done in ", StringComparison.Ordinal) && l.EndsWith(" ms", StringComparison.Ordinal));
        Assert.DoesNotContain(_log.Entries, e => e.Kind >= LogKind.Error);

        // The bar only grew, stayed below full until the load completed, and its label ended at 100.
        Assert.NotEmpty(ratios);
        // Full progress never arrives as a ratio here, so the final "Loading 100%" is checked on
        // the label instead.
        Assert.All(ratios, r => Assert.True(r < 1f));
        Assert.Equal("Loading 100%", view.loadingProgressTxt!.Text);
        // Looked up with the home scene active, so this also shows that the pool's container
        // outlives the loading scene.
        var pool = SceneObject.Find(PanekitLoadingScreenPresenter.ObjectPoolContainerName);
        Assert.NotNull(pool);
        Assert.Equal(PanekitLoadingScreenPresenter.AudioSourcePoolSize, pool.GetComponentsInChildren<Engine.Audio.AudioSource>(includeInactive: true).Count);
    }

    [Fact]
    public void A_failed_table_load_is_logged_and_named_in_a_notice_and_the_screen_waits_for_retry_which_loads_them_and_goes_on()
    {
        // One failure: the first load throws and the load started by Retry succeeds. It is static
        // because the container makes the loader, so the test has no instance to configure. It
        // must be set before the loading scene starts its tasks.
        TablesFailingOnce.Failures = 1;
        // Registered before the host is run to the loading scene, so that the scene's container
        // resolves the failing loader in place of the usual one.
        _game.Project!.RegisterSceneInstallers(StaticVariable.Scene.LoadingScene,
            c => c.Bind<BlueprintReaderManager>().To<TablesFailingOnce>().AsCached());
        Assert.True(_host.RunUntil(() => ActiveScene == StaticVariable.Scene.LoadingScene));
        var presenter = LoadingPresenter();

        Assert.True(_host.RunUntil(() => presenter.Notice.Popup is not null));
        // Once the notice is up, 120 more frames give the screen time to move on wrongly; the
        // active scene is checked only after them.
        _host.RunFrames(120);

        Assert.Equal(StaticVariable.Scene.LoadingScene, ActiveScene);
        // A failure is listed as the task's name, a colon and the exception's message, while the
        // log line below words the same failure differently.
        Assert.Equal(["tables: the table server is down"], presenter.Notice.Failures);
        Assert.Contains(_log.Entries, e => e.Kind == LogKind.Error && e.Message == "loading: tables failed: the table server is down");
        Assert.DoesNotContain(Lines, l => l.StartsWith("loading: done", StringComparison.Ordinal));
        var popup = presenter.Notice.Popup!;
        Assert.Equal(LoadingFailureNotice.Title, popup.View.TxtTitle!.Text);
        Assert.Equal("Retry", popup.View.BtnOk!.SceneObject.GetComponentInChildren<Engine.UI.Label>()!.Text);

        popup.View.BtnOk.Click();
        Assert.True(_host.RunUntil(() => ActiveScene == StaticVariable.Scene.HomeScene));
        Assert.Contains(Lines, l => l.StartsWith("loading: tables: 16 of 16 tables", StringComparison.Ordinal));
        // The log is never cleared, but no "done" line existed before the click, so this one can
        // only come from the retried load.
        Assert.Contains(Lines, l => l.StartsWith("loading: done in ", StringComparison.Ordinal));
    }

    private LoadingScreenPresenter LoadingPresenter()
    {
        var scene = ProjectContext.Current!.GetSceneContainer(_host.Runtime.Scenes.ActiveScene)!;
        return scene.Resolve<LoadingScreenPresenter>();
    }

    /// <summary>The table loader, failing its first loads as a download with no network would if nothing fell back.</summary>
    public sealed class TablesFailingOnce(SignalBus signalBus, ILogService logService, DiContainer diContainer, IHandleUserDataServices handleUserDataServices,
        BlueprintConfig? blueprintConfig, FetchBlueprintInfo fetchBlueprintInfo, BlueprintDownloader blueprintDownloader, DerivedTypeRegistry? registry = null)
        : BlueprintReaderManager(signalBus, logService, diContainer, handleUserDataServices, blueprintConfig, fetchBlueprintInfo, blueprintDownloader, registry)
    {
        public static int Failures;

        public override Task LoadBlueprint()
        {
            // The decrement happens on every call, thrown or not. With Failures at 1, the first
            // call compares 1 > 0 and throws, leaving 0; the second compares 0 > 0, leaves -1 and
            // goes on to the real load. The method is not async, so the exception leaves the call
            // itself instead of arriving in a returned task.
            if (Failures-- > 0) throw new InvalidOperationException("the table server is down");
            return base.LoadBlueprint();
        }
    }
}
