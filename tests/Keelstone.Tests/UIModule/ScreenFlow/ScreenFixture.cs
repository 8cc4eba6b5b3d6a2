using Engine.Diagnostics;
using Engine.Injection;
using Engine.Runtime;
using Engine.Scene;
using Engine.Signals;
using Engine.Timeline;
using Engine.UI;
using Keelstone.AssetLibrary;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.UIModule.ScreenFlow.Signals;
using Keelstone.Utilities.AudioService;
using Keelstone.Utilities.LogService;

namespace Keelstone.Tests.UIModule.ScreenFlow;

/// <summary>
/// A simulated-clock engine with the screen manager bound in a project container, a root canvas handed to it, a
/// journal that presenters and the screen-flow signals write to, and a recording audio service.
/// </summary>
public sealed class ScreenFixture : IDisposable
{
    public const double Frame = TestRuntime.Frame;

    private readonly TestRuntime _test;

    public ScreenFixture()
    {
        Log = new CapturingLogSink();
        _test = new TestRuntime();
        Project = ProjectContext.Create(Runtime, c =>
        {
            c.Bind<ILogService>().To<LogService>().AsSingle();
            c.Bind<IGameAssets>().To<DelayedGameAssets>().AsCached();
            c.BindInstance<IAudioService>(Audio);
            c.BindInstance(Journal);
            DeclareSignals(c);
            c.BindInterfacesAndSelfTo<ScreenManager>().FromNewComponentOnNewObject().AsSingle().NonLazy();
        });
        Manager = Project.Container.Resolve<ScreenManager>();
        Assets = (DelayedGameAssets)Project.Container.Resolve<IGameAssets>();
        Canvas = RootCanvas.Create();
        UICanvas = RootUICanvas.On(Canvas);
        Manager.RootUICanvas = UICanvas;
        Manager.CurrentRootScreen = UICanvas.RootUIShowTransform;
        Manager.CurrentHiddenRoot = UICanvas.RootUIClosedTransform;
        Manager.CurrentOverlayRoot = UICanvas.RootUIOverlayTransform;
        var bus = Bus;
        bus.Subscribe<ScreenShowSignal>(s => Journal.Add("show " + Journal.NameOf(s.ScreenPresenter)));
        bus.Subscribe<ScreenCloseSignal>(s => Journal.Add("close " + Journal.NameOf(s.ScreenPresenter)));
        bus.Subscribe<PopupShowedSignal>(s => Journal.Add("popup showed " + Journal.NameOf(s.ScreenPresenter)));
        bus.Subscribe<PopupHiddenSignal>(s => Journal.Add("popup hidden " + Journal.NameOf(s.ScreenPresenter)));
        bus.Subscribe<ScreenSelfDestroyedSignal>(s => Journal.Add("destroyed " + Journal.NameOf(s.ScreenPresenter)));
    }

    public CapturingLogSink Log { get; }

    public EngineRuntime Runtime => _test.Runtime;

    public ProjectContext Project { get; }

    public ScreenManager Manager { get; }

    public DelayedGameAssets Assets { get; }

    public RootCanvas Canvas { get; }

    public RootUICanvas UICanvas { get; }

    public Journal Journal { get; } = new();

    public RecordingAudio Audio { get; } = new();

    public SignalBus Bus => Project.Container.SignalBus;

    public Transform ShowRoot => UICanvas.RootUIShowTransform!;

    public Transform HiddenRoot => UICanvas.RootUIClosedTransform!;

    public Transform OverlayRoot => UICanvas.RootUIOverlayTransform!;

    public static void DeclareSignals(DiContainer c)
    {
        c.DeclareSignal<StartLoadingNewSceneSignal>();
        c.DeclareSignal<FinishLoadingNewSceneSignal>();
        c.DeclareSignal<ScreenCloseSignal>();
        c.DeclareSignal<ScreenShowSignal>();
        c.DeclareSignal<ScreenHideSignal>();
        c.DeclareSignal<ManualInitScreenSignal>();
        c.DeclareSignal<ScreenSelfDestroyedSignal>();
        c.DeclareSignal<PopupShowedSignal>();
        c.DeclareSignal<PopupHiddenSignal>();
        c.DeclareSignal<PopupBlurBgShowedSignal>();
    }

    public void Tick(int frames = 1) => _test.Tick(frames);

    /// <summary>Ticks until the task ends (at most <paramref name="maxFrames"/>), then gives its result or error.</summary>
    public T Await<T>(Task<T> task, int maxFrames = 120)
    {
        Await((Task)task, maxFrames);
        return task.GetAwaiter().GetResult();
    }

    public void Await(Task task, int maxFrames = 120)
    {
        for (var i = 0; i < maxFrames && !task.IsCompleted; i++) Tick();
        // Work that hops to a worker may need wall time on a busy machine: keep ticking a while longer.
        Assert.True(_test.TickUntil(() => task.IsCompleted), $"The task did not end within {maxFrames} frames.");
        task.GetAwaiter().GetResult();
    }

    /// <summary>Registers a view template under <paramref name="key"/>: a full-screen graphic with the view and a
    /// transition whose intro and outro last the given seconds (0: no timeline).</summary>
    public void RegisterView<TView>(string key, double introSeconds = 0, double outroSeconds = 0) where TView : BaseView, new() =>
        Runtime.Templates.Register(new ObjectTemplate(key, root =>
        {
            RectTransform.Of(root).Stretch();
            root.AddComponent<Image>();
            root.AddComponent<TView>();
            var transition = root.AddComponent<UIScreenTransition>();
            transition.IntroAnimation = Player(root, "Intro", introSeconds);
            transition.OutroAnimation = Player(root, "Outro", outroSeconds);
        }));

    /// <summary>The usual views of the test screens, without transitions.</summary>
    public void RegisterTestViews()
    {
        RegisterView<ViewA>("ViewA");
        RegisterView<ViewB>("ViewB");
        RegisterView<ViewC>("ViewC");
        RegisterView<PopupView>("PopupView");
        RegisterView<OverlayView>("OverlayView");
        RegisterView<ModelView>("ModelView");
        RegisterView<ModelPopupView>("ModelPopupView");
    }

    public T Open<T>() where T : class, IScreenPresenter => Await(Manager.OpenScreen<T>());

    public IEnumerable<string> Errors => Log.Entries.Where(e => e.Kind is LogKind.Error or LogKind.Exception).Select(e => e.Message);

    public void AssertNoErrors() => Assert.Empty(Errors);

    private static TimelinePlayer Player(SceneObject root, string name, double seconds)
    {
        var holder = new SceneObject(name);
        holder.Transform.SetParent(root.Transform, false);
        var player = holder.AddComponent<TimelinePlayer>();
        if (seconds > 0) player.Asset = new TimelineAsset(name) { FixedDuration = seconds };
        return player;
    }

    public void Dispose()
    {
        Project.Dispose();
        _test.Dispose();
        Log.Dispose();
    }
}

/// <summary>What happened, in order, written by the test presenters and the fixture's signal handlers.</summary>
public sealed class Journal
{
    private readonly List<string> _entries = new();

    public IReadOnlyList<string> Entries => _entries;

    /// <summary>When set, every test presenter's data binding waits for it.</summary>
    public TaskCompletionSource? BindGate { get; set; }

    /// <summary>When set, the next data binding throws it (once).</summary>
    public Exception? BindFailure { get; set; }

    public void Add(string entry) => _entries.Add(entry);

    public void Clear() => _entries.Clear();

    public static string NameOf(IScreenPresenter presenter) => presenter.GetType().Name;

    /// <summary>The entries since the last <see cref="Clear"/>, and clears.</summary>
    public string[] Take()
    {
        var taken = _entries.ToArray();
        _entries.Clear();
        return taken;
    }
}

