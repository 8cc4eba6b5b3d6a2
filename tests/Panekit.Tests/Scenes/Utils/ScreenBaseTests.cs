/*
 * Tests what screen presenters share: buttons that play a sound and send an analytics event when
 * clicked, and hooks that run when a screen shows. The constructor creates a project context whose
 * analytics, audio and log are recording doubles, and the sample presenters are instantiated
 * through its container so that they receive them. The button test sets a view, ticks once and
 * then clicks, while the hook test passes show signals straight to the service.
 */
using Engine.Injection;
using Engine.Scene;
using Engine.Signals;
using Engine.UI;
using Integrations.Core.AnalyticServices;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.AudioService;
using Keelstone.Utilities.LogService;
using Panekit.Scenes.Utils;
using Panekit.Tests.Support;
using Panekit.ThirdPartyServices.Analytics.Events.Merrow;

namespace Panekit.Tests.Scenes.Utils;

[Collection("Engine")]
public sealed class ScreenBaseTests : IDisposable
{
    private readonly TestRuntime _runtime = new();
    private readonly RecordingAnalytics _analytics = new();
    private readonly RecordingAudio _audio = new();
    private readonly ProjectContext _project;

    public ScreenBaseTests()
    {
        _project = ProjectContext.Create(_runtime.Runtime, c =>
        {
            c.BindInstance<IAnalyticServices>(_analytics);
            c.BindInstance<IAudioService>(_audio);
            c.BindInstance<ILogService>(new RecordingLogService());
        });
    }

    public void Dispose()
    {
        // The context was created on the runtime, so it is disposed first.
        _project.Dispose();
        _runtime.Dispose();
    }

    [Fact]
    public void Buttons_active_when_the_view_is_ready_click_with_a_sound_and_an_event_naming_the_scene_at_click_time()
    {
        var first = _project.Container.Instantiate<SampleScreen>();
        var shared = PanekitBaseScreenUtils.Instance;
        // The result is dropped on purpose: creating another presenter must leave the shared
        // Instance as it was.
        _project.Container.Instantiate<SampleScreen>();
        Assert.NotNull(shared);
        Assert.Same(shared, PanekitBaseScreenUtils.Instance);

        var view = SampleView.Create(out var play, out var hidden);
        SceneDirector.CurrentSceneName = "0.LoadingScene";
        first.SetView(view);
        // This tick separates setting the view from using it, so the buttons are hooked up before
        // the scene name changes and the clicks come.
        _runtime.Tick();
        SceneDirector.CurrentSceneName = "1.HomeScene";
        // The button was inactive when the view became ready, so it was not hooked up. Its click
        // adds no second event and no second sound, which the single entries below confirm.
        hidden.SceneObject.SetActive(true);
        play.Click();
        hidden.Click();

        var click = Assert.IsType<ButtonClick>(Assert.Single(_analytics.Tracked));
        Assert.Equal("1.HomeScene/SampleView", click.screen_name);
        Assert.Equal("Play", click.name);
        Assert.Equal([PanekitBaseScreenUtils.KeySoundClick], _audio.Played);
    }

    [Fact]
    public void Screen_show_hooks_run_for_presenters_of_their_simple_name_only()
    {
        // The hook names a different type from the presenter shown, and the two share just the
        // simple name SampleScreen. The first signal therefore runs it, the second does not, and
        // the count ends at 1.
        var hook = new CountingHook(typeof(Elsewhere.SampleScreen));
        var services = new PanekitScreenShowServices([hook], _project.Container.SignalBus);
        services.OnScreenShow(new Keelstone.UIModule.ScreenFlow.Signals.ScreenShowSignal { ScreenPresenter = _project.Container.Instantiate<SampleScreen>() });
        services.OnScreenShow(new Keelstone.UIModule.ScreenFlow.Signals.ScreenShowSignal { ScreenPresenter = _project.Container.Instantiate<UnrelatedScreen>() });
        Assert.Equal(1, hook.Runs);
    }

    public sealed class SampleView : BaseView
    {
        public static SampleView Create(out Button play, out Button hidden)
        {
            var root = RectTransform.Create(nameof(SampleView));
            ViewTransitions.AddFade(root.SceneObject, 0.1, 0.1);
            // The object's name is what the click event reports as the button's name.
            play = RectTransform.Create("Play", root).SceneObject.AddComponent<Button>();
            hidden = RectTransform.Create("Hidden", root).SceneObject.AddComponent<Button>();
            // Hidden before the view component is added, so the view never sees this button active
            // while it gets ready.
            hidden.SceneObject.SetActive(false);
            return root.SceneObject.AddComponent<SampleView>();
        }
    }

    public sealed class SampleScreen(SignalBus signalBus) : PanekitBaseScreenPresenter<SampleView>(signalBus)
    {
        public override Task BindData() => Task.CompletedTask;
    }

    public sealed class UnrelatedScreen(SignalBus signalBus) : PanekitBaseScreenPresenter<SampleView>(signalBus)
    {
        public override Task BindData() => Task.CompletedTask;
    }

    /// <summary>
    /// Takes the type to listen for as an argument, so a test can pick the name to match, and
    /// counts its runs.
    /// </summary>
    private sealed class CountingHook(Type presenter) : PanekitBaseScreenShow(new RecordingLogService())
    {
        public int Runs { get; private set; }

        public override Type ScreenPresenter => presenter;

        public override void OnProcessScreenShow() => Runs++;
    }

    /// <summary>Holds a presenter type of the same simple name declared elsewhere, as a game's own would be.</summary>
    private static class Elsewhere
    {
        /// <summary>
        /// Has no base type in common with the presenter shown, which leaves the name as the one
        /// thing a hook can match.
        /// </summary>
        public sealed class SampleScreen;
    }

    private sealed class RecordingAnalytics : IAnalyticServices
    {
        /// <summary>
        /// The properties object needs this instance, which a property initialiser cannot refer to,
        /// so it is made in the constructor.
        /// </summary>
        public RecordingAnalytics() => UserProperties = new UserProperties(this);

        public List<IEvent> Tracked { get; } = new();

        public UserProperties UserProperties { get; }

        public void Start() { }

        public void Track(IEvent trackedEvent) => Tracked.Add(trackedEvent);
    }
}
