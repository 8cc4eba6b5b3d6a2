/*
 * Runs the settings gear in two modes, chosen at each tap by IsDropdown. Awake connects the
 * clicks, and injection calls Init, which stores the services, folds the panel and draws the
 * switches; until then a tap that needs a service throws. A switch keeps no state of its own: its
 * handler flips the value in the settings controller, then redraws all three from there. The
 * folding animation is asynchronous, so it tags its tweens with this component and checks for
 * destruction between steps.
 */
using Engine.Injection;
using Engine.Scene;
using Engine.Tasks;
using Engine.Tweening;
using Engine.UI;
using Keelstone.UIModule.ScreenFlow;
using Microsoft.Xna.Framework;
using Panekit.Scenes.Setting;
using Panekit.Scenes.Utils;
using Panekit.Services;

using Panekit.Scenes.Utils.Widgets;

using Keelstone.Utilities.AudioService;

namespace Panekit.Scenes.Home;

/// <summary>
/// The settings gear of the home views. It opens the settings popup, or, with <see cref="IsDropdown"/>, unfolds a
/// drop-down of sound, music and vibration switches that it folds again on the next tap.
/// </summary>
public class PanekitSettingButtonView : Component
{
    private IScreenManager? _screenManager;
    private PanekitSettingDataController? _settingDataController;

    public PanekitOnOffButton MusicButton { get; set; } = null!;

    public PanekitOnOffButton SoundButton { get; set; } = null!;

    public PanekitOnOffButton VibrateButton { get; set; } = null!;

    public Button SettingButton { get; set; } = null!;

    public bool IsDropdown { get; set; }

    public RectTransform BG { get; set; } = null!;

    /// <summary>The drop-down's buttons, top to bottom.</summary>
    public List<RectTransform> ButtonList { get; set; } = new();

    /// <summary>
    /// Turns true only after the last button has grown in, and false only after the last has shrunk
    /// or when InitDropdown resets it.
    /// </summary>
    public bool IsDropped { get; private set; }

    /// <summary>
    /// A reversed copy taken once in Awake; later changes to ButtonList do not reach it.
    /// </summary>
    public List<RectTransform> ReverseButtonList { get; private set; } = new();

    public PanekitSoundServices? SoundServices { get; private set; }

    /// <summary>The screen manager the gear opens the popup through; none until injected.</summary>
    public IScreenManager? ScreenManager => _screenManager;

    /// <summary>
    /// The controller must be stored before InitButton, which reads the settings through it. The
    /// panel is folded in both modes, so a gear that opens the popup never shows it.
    /// </summary>
    [Inject]
    public void Init(IScreenManager screenManager, PanekitSettingDataController settingDataController, PanekitSoundServices soundServices)
    {
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _settingDataController = settingDataController ?? throw new ArgumentNullException(nameof(settingDataController));
        SoundServices = soundServices ?? throw new ArgumentNullException(nameof(soundServices));
        InitDropdown();
        InitButton();
    }

    /// <summary>
    /// Jumps to the folded pose without animation. The panel loses only its height, so it can later
    /// unfold vertically, while the buttons shrink on all axes.
    /// </summary>
    public void InitDropdown()
    {
        IsDropped = false;
        BG.Transform.LocalScale = new Vector3(1, 0, 1);
        foreach (var rect in ButtonList) rect.Transform.LocalScale = Vector3.Zero;
    }

    public void InitButton()
    {
        var settings = Settings;
        SoundButton.SetOnOff(settings.IsSoundOn);
        MusicButton.SetOnOff(settings.IsMusicOn);
        VibrateButton.SetOnOff(settings.IsVibrationOn);
    }

    public void OnClickSoundButton()
    {
        Settings.SetSoundOnOff();
        InitButton();
    }

    public void OnClickMusicButton()
    {
        Settings.SetMusicOnOff();
        InitButton();
    }

    public void OnVibrationButton()
    {
        Settings.SetVibrationOnOff();
        InitButton();
    }

    /// <summary>
    /// The popup path needs the injected screen manager and throws without it; the drop-down path
    /// uses only this component's own objects.
    /// </summary>
    public void OnClick()
    {
        if (!IsDropdown)
        {
            (_screenManager ?? throw NotInjected()).OpenScreen<PanekitSettingPopupPresenter>().Forget();
            return;
        }
        Dropdown().Forget();
    }

    protected override void Awake()
    {
        SettingButton.OnClick.AddListener(OnClick);
        ReverseButtonList = Enumerable.Reverse(ButtonList).ToList();
        MusicButton.Button?.OnClick.AddListener(OnClickMusicButton);
        SoundButton.Button?.OnClick.AddListener(OnClickSoundButton);
        VibrateButton.Button?.OnClick.AddListener(OnVibrationButton);
    }

    /// <summary>
    /// Every read of the settings goes through here, so a missing injection gives a message that
    /// names the object instead of a null reference.
    /// </summary>
    private PanekitSettingDataController Settings => _settingDataController ?? throw NotInjected();

    private InvalidOperationException NotInjected() =>
        new($"The settings gear on {SceneObject.Name} was never injected: the home screen injects it when its view is ready.");

    // A tap during a run starts another run that reads the old IsDropped, which flips only at the end.
    private async Task Dropdown()
    {
        // Folds the panel first, then the buttons from bottom to top. With three buttons a run
        // takes about 0.4 + 3 * (0.15 + 0.1) = 1.15 seconds, and unfolding takes the same.
        if (IsDropped)
        {
            await BG.Transform.DoScale(new Vector3(1, 0, 1), 0.4f).SetEase(Ease.InBack).SetTarget(this);
            foreach (var rect in ReverseButtonList)
            {
                if (IsDestroyed) return;
                await rect.Transform.DoScale(0f, 0.15f).SetEase(Ease.InBack).SetTarget(this);
                await GameTask.Delay(0.1);
            }
        }
        else
        {
            // Starts from the folded pose, so each button grows from zero whatever scale it had
            // before.
            InitDropdown();
            await BG.Transform.DoScale(Vector3.One, 0.4f).SetEase(Ease.OutBack).SetTarget(this);
            foreach (var rect in ButtonList)
            {
                await GameTask.Delay(0.1);
                // The delay is not tied to this component, which may be gone when it ends; the
                // check keeps a new tween from starting on a destroyed object.
                if (IsDestroyed) return;
                await rect.Transform.DoScale(1f, 0.15f).SetEase(Ease.OutBounce).SetTarget(this);
            }
        }
        if (IsDestroyed) return;
        IsDropped = !IsDropped;
    }

    /// <summary>
    /// Stops the tweens tagged through SetTarget(this); a new tween without that tag would outlive
    /// the component.
    /// </summary>
    protected override void OnDestroy() => Tweens.Kill(this);
}
