using System.Runtime.CompilerServices;
using Engine.Injection;
using Engine.Signals;
using Engine.UI;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow.Signals;
using Keelstone.UIModule.Utilities.Widgets;
using Keelstone.Utilities.AudioService;
using Panekit.Configs;
using Panekit.Services.Feedback.Vibration;

namespace Panekit.Services.Feedback;

/// <summary>
/// The click reaction every screen gets on its first show: each of its buttons, inactive ones too, vibrates with the
/// settings' preset, plays the settings' click sound, and gets the press-scale animation. A presenter is treated
/// once for the whole run; buttons it adds later get nothing from here.
/// </summary>
public sealed class PanekitButtonExperienceHelper : IInitializable, IDisposable
{
    private static readonly object Treated = new();

    private readonly SignalBus signalBus;
    private readonly IVibrationService vibrationService;
    private readonly IAudioService soundServices;
    private readonly GameFeaturesSetting gameFeaturesSetting;

    // Held weakly: a presenter of a scene that was left, and its view, must not live on for the rest of the run here.
    private readonly ConditionalWeakTable<IScreenPresenter, object> openedScreenList = new();

    public PanekitButtonExperienceHelper(SignalBus signalBus, IVibrationService vibrationService, IAudioService soundServices, GameFeaturesSetting gameFeaturesSetting)
    {
        this.signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        this.vibrationService = vibrationService ?? throw new ArgumentNullException(nameof(vibrationService));
        this.soundServices = soundServices ?? throw new ArgumentNullException(nameof(soundServices));
        this.gameFeaturesSetting = gameFeaturesSetting ?? throw new ArgumentNullException(nameof(gameFeaturesSetting));
    }

    public void Initialize() => signalBus.Subscribe<ScreenShowSignal>(OnScreenShow);

    public void Dispose() => signalBus.TryUnsubscribe<ScreenShowSignal>(OnScreenShow);

    private void OnScreenShow(ScreenShowSignal signal)
    {
        var presenter = signal.ScreenPresenter;
        if (!openedScreenList.TryAdd(presenter, Treated)) return;
        if (presenter.CurrentTransform is not { } root) return;
        foreach (var button in root.SceneObject.GetComponentsInChildren<Button>(includeInactive: true))
        {
            button.OnClick.AddListener(OnClick);
            if (gameFeaturesSetting.enableScaleAnimationOnCLicked && button.SceneObject.GetComponent<AnimationButton>() is null)
                button.SceneObject.AddComponent<AnimationButton>();
        }
    }

    private void OnClick()
    {
        vibrationService.PlayPresetType(gameFeaturesSetting.vibrationPresetType);
        if (!string.IsNullOrEmpty(gameFeaturesSetting.clickButtonSound)) soundServices.PlaySound(gameFeaturesSetting.clickButtonSound, false, 1f, 1f);
    }
}
