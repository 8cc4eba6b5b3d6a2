/*
 * Exercises three kinds of player feedback: vibration, the click reaction on buttons, and toasts.
 * The vibration tests drive the service directly and read its log lines. The button tests fire the
 * signal that a screen was shown, click buttons on a fake screen and look at what two recording
 * services received. The toast test steps the test runtime's clock by hand, and Dispose tears that
 * runtime down after each test.
 */
using Engine.Injection;
using Engine.Signals;
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow.Signals;
using Keelstone.UIModule.Utilities.Widgets;
using Keelstone.Utilities.LogService;
using Keelstone.Utilities.UserData;
using Panekit.Configs;
using Panekit.Models;
using Panekit.Services;
using Panekit.Services.Feedback;
using Panekit.Services.Feedback.Toast;
using Panekit.Services.Feedback.Vibration;
using Panekit.Tests.Support;

namespace Panekit.Tests.Services.Feedback;

/// <summary>
/// xUnit runs the classes of one collection one after another, so two of them never have a test
/// runtime alive at the same time.
/// </summary>
[Collection("Engine")]
public sealed class FeedbackTests : IDisposable
{
    private readonly TestRuntime _runtime = new();
    private readonly RecordingLogService _log = new();
    private readonly PanekitUserSettingData _settings = new();

    public void Dispose() => _runtime.Dispose();

    private PanekitVibrationService Vibration() => new(new PanekitSettingDataController(_settings, new SoundSetting()), _log);

    [Fact]
    public void With_vibration_off_nothing_plays_and_no_preset_is_checked()
    {
        _settings.IsVibrationEnable = false;
        var vibration = Vibration();

        vibration.PlayPresetType(VibrationPresetType.HeavyImpact);
        // 42 throws nothing while vibration is off, whereas the next test has 9 refused while it
        // is on: the switch is tested before the preset.
        vibration.PlayPresetType((VibrationPresetType)42);
        vibration.PlayEmphasis(0.5f, 0.5f);
        vibration.PlayConstant(1f, 1f, 0.2f);

        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void With_vibration_on_each_haptic_is_logged_and_an_unknown_preset_is_refused()
    {
        var vibration = Vibration();

        vibration.PlayPresetType(VibrationPresetType.SoftImpact);
        // None is accepted but logs nothing, which is why three calls leave two lines below.
        vibration.PlayPresetType(VibrationPresetType.None);
        vibration.PlayConstant(1f, 0.5f, 0.2f);

        Assert.Equal(["vibration: preset SoftImpact (no haptics on this device)", "vibration: constant amplitude 1 frequency 0.5 for 0.2 s (no haptics on this device)"],
            _log.Texts(LogLevel.LOG));
        var refused = Assert.Throws<ArgumentOutOfRangeException>(() => vibration.PlayPresetType((VibrationPresetType)9));
        Assert.Equal("vibrationPresetType", refused.ParamName);
    }

    [Fact]
    public void Every_button_of_a_screen_gets_the_click_reaction_once_on_its_first_show_and_later_buttons_get_none()
    {
        var container = new DiContainer(_runtime.Runtime);
        container.DeclareSignal<ScreenShowSignal>();
        var vibration = new RecordingVibration();
        var audio = new RecordingAudio();
        var helper = new PanekitButtonExperienceHelper(container.SignalBus, vibration, audio, new GameFeaturesSetting());
        helper.Initialize();
        var screen = new FakeScreen();
        var hidden = screen.AddButton("Hidden");
        // Inactive at the first show, yet it must be found and wired all the same.
        hidden.SceneObject.SetActive(false);
        var shown = screen.AddButton("Shown");

        container.SignalBus.Fire(new ScreenShowSignal { ScreenPresenter = screen });
        // The second show must not wire the buttons again; if it did, each click below would be
        // recorded twice.
        container.SignalBus.Fire(new ScreenShowSignal { ScreenPresenter = screen });
        // Added after both shows, so it gets no reaction; its click leaves the recorded lists at
        // two entries.
        var late = screen.AddButton("Late");
        hidden.SceneObject.SetActive(true);
        shown.Click();
        hidden.Click();
        late.Click();

        Assert.Equal([VibrationPresetType.Selection, VibrationPresetType.Selection], vibration.Presets);
        Assert.Equal(["click_button", "click_button"], audio.Played);
        Assert.NotNull(shown.SceneObject.GetComponent<AnimationButton>());
        Assert.NotNull(hidden.SceneObject.GetComponent<AnimationButton>());
        Assert.Null(late.SceneObject.GetComponent<AnimationButton>());
        helper.Dispose();
    }

    [Fact]
    public void Without_a_click_sound_a_click_only_vibrates()
    {
        var container = new DiContainer(_runtime.Runtime);
        container.DeclareSignal<ScreenShowSignal>();
        var vibration = new RecordingVibration();
        var audio = new RecordingAudio();
        // An empty sound name mutes the click and the flag leaves out the AnimationButton
        // component; vibration depends on neither.
        var helper = new PanekitButtonExperienceHelper(container.SignalBus, vibration, audio,
            new GameFeaturesSetting { clickButtonSound = "", enableScaleAnimationOnCLicked = false });
        helper.Initialize();
        var screen = new FakeScreen();
        var button = screen.AddButton("Only");

        container.SignalBus.Fire(new ScreenShowSignal { ScreenPresenter = screen });
        button.Click();

        Assert.Single(vibration.Presets);
        Assert.Empty(audio.Played);
        Assert.Null(button.SceneObject.GetComponent<AnimationButton>());
    }

    [Fact]
    public void A_toast_rises_on_unscaled_time_then_hides_and_a_second_one_restarts_it()
    {
        var toast = ToastTemplate.Template.Instantiate().GetComponent<ToastController>()!;
        _runtime.Tick();
        // Game time stands still from here on, so the toast can move and end only by unscaled
        // time.
        _runtime.Runtime.Clock.TimeScale = 0f;

        toast.ShowToast("There is no Ads!", position: ToastPosition.Top);
        Assert.True(toast.IsShowing);
        Assert.Same(toast.topObj!.Transform, toast.toastObj!.Transform.Parent);
        _runtime.TickSeconds(0.6);
        // Called while the first toast is still up; the same object is reused with the new text
        // and the x offset of 10.
        toast.ShowToast("Again", 10f, 0f, ToastPosition.Bottom);
        Assert.Equal("Again", toast.txtToast!.Text);
        Assert.Equal(10f, RectTransform.Of(toast.toastObj).AnchoredPosition.X);
        _runtime.TickSeconds(0.6);
        // This is 1.2 s after the first call but 0.6 s into the second. The second is gone by 1.1
        // s, so a first run of equal length would have hidden the toast before this point if its
        // end were not cancelled.
        Assert.True(toast.IsShowing, "The first toast's end does not hide the second.");
        _runtime.TickSeconds(0.5);
        Assert.False(toast.IsShowing);
        Assert.Equal(ToastController.RiseTo, RectTransform.Of(toast.toastObj).AnchoredPosition.Y, 3);
    }

    private sealed class RecordingVibration : IVibrationService
    {
        public List<VibrationPresetType> Presets { get; } = new();

        /// <summary>
        /// Only presets are recorded; the two methods below drop their calls, so a reaction sent
        /// through them would go unseen by the tests.
        /// </summary>
        public void PlayPresetType(VibrationPresetType vibrationPresetType) => Presets.Add(vibrationPresetType);

        public void PlayEmphasis(float amplitude, float frequency) { }

        public void PlayConstant(float amplitude, float frequency, float duration) { }
    }

    /// <summary>A shown screen with a view of buttons; only its transform is read.</summary>
    private sealed class FakeScreen : IScreenPresenter
    {
        private readonly RectTransform _root = RectTransform.Create("FakeScreenView");

        /// <summary>
        /// Parented under the root, so the button can be reached from CurrentTransform; tests call
        /// this both before and after the show.
        /// </summary>
        public Button AddButton(string name) => RectTransform.Create(name, _root).SceneObject.AddComponent<Button>();

        public RectTransform? CurrentTransform => _root;

        public string? ScreenId => "Test/FakeScreenView";

        public bool IsClosePrevious => false;

        public ScreenStatus ScreenStatus => ScreenStatus.Opened;

        public int ViewSiblingIndex { get; set; }

        public void SetView(IUIView viewInstance) { }

        public Task BindData() => Task.CompletedTask;

        public Task OpenViewAsync() => Task.CompletedTask;

        public Task CloseViewAsync() => Task.CompletedTask;

        public void CloseView() { }

        public void HideView() { }

        public void DestroyView() { }

        public void OnOverlap() { }

        public void SetViewParent(Transform? parent) { }

        public Transform? GetViewParent() => null;

        public void Initialize() { }

        public void Dispose() { }
    }
}
