/*
 * Keeps a row of tab buttons and the height of the bar in step with the screen being shown. Setup
 * runs once, when injection and Awake have both happened: it sizes the bar, collects and wires the
 * buttons, highlights the default tab and then calls Init to follow the screen signals. A tap and
 * the opening of a registered screen both end in OnClickBottomBarButton, which moves the highlight
 * and hands over to the derived class's OnCLickButton. OnChangeFocusScreen compares
 * IsShouldShowBar with IsShowingBar and animates only when they differ.
 */
using Engine.Injection;
using Engine.Scene;
using Engine.Signals;
using Engine.Tweening;
using Engine.UI;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.UIModule.ScreenFlow.Signals;
using Keelstone.Utilities.AudioService;
using Microsoft.Xna.Framework;
using Panekit.Configs;
using Panekit.Services.Feedback.Vibration;
using Panekit.ThirdPartyServices.Ads;

namespace Panekit.Scenes.BottomBar;

/// <summary>
/// A bottom navigation bar to derive from: one tab per button under <see cref="buttonParent"/>, the tab of the
/// screen shown highlighted, and a bar that grows in or shrinks away as screens open and close. Without room for
/// the banner the bar hides the banner while it shows and brings it back when it shrinks.
/// </summary>
public abstract class PanekitBottomNavigatorBarView : Component
{
    public const float BarSeconds = 0.5f;

    public Transform buttonParent = null!;
    /// <summary>
    /// Replaced in SetUp by the buttons active at that moment. A tab's index is its position in
    /// this list, so an inactive button shifts the ones after it: with the second of three
    /// inactive, the third gets index 1.
    /// </summary>
    public List<BottomBarNavigatorTabButtonView> Buttons = new();
    /// <summary>
    /// Stays -1 until SetUp selects DefaultActiveIndex.
    /// </summary>
    public int CurrentActiveIndex = -1;
    /// <summary>
    /// Starts true, so the first check in SetUp changes nothing when the bar should show and
    /// shrinks it when it should not.
    /// </summary>
    public bool IsShowingBar = true;
    public bool IsFirstTimeOpenDefaultTab = true;
    protected readonly Dictionary<Type, int> allcurrentScreen = new();

    protected SignalBus signalBus = null!;
    protected PanekitAdServiceWrapper adService = null!;
    protected IScreenManager screenManager = null!;
    protected IVibrationService vibrationService = null!;
    protected GameFeaturesSetting gameFeaturesSetting = null!;
    protected IAudioService audioService = null!;

    private bool _injected;
    private bool _awake;
    private bool _setUp;

    /// <summary>
    /// Target height of the shown bar, 480 with the banner setting on and 250 with it off unless
    /// overridden. It reads the injected settings, so it needs Constructor to have run.
    /// </summary>
    public int Height => gameFeaturesSetting.showBottomBarWithBanner ? HasBannerHeight : NoBannerHeight;

    public virtual Dictionary<Type, int> AllcurrentScreen => allcurrentScreen;

    public virtual int HasBannerHeight => 480;

    public virtual int NoBannerHeight => 250;

    public virtual int HiddenHeight => -200;

    public abstract int DefaultActiveIndex { get; }

    public abstract bool IsShouldShowBar { get; }

    [Inject]
    public void Constructor(SignalBus signalBus, PanekitAdServiceWrapper adService, IScreenManager screenManager, IVibrationService vibrationService,
        GameFeaturesSetting gameFeaturesSetting, IAudioService audioService)
    {
        this.signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        this.adService = adService ?? throw new ArgumentNullException(nameof(adService));
        this.screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        this.vibrationService = vibrationService ?? throw new ArgumentNullException(nameof(vibrationService));
        this.gameFeaturesSetting = gameFeaturesSetting ?? throw new ArgumentNullException(nameof(gameFeaturesSetting));
        this.audioService = audioService ?? throw new ArgumentNullException(nameof(audioService));
        _injected = true;
        if (_awake) SetUp();
    }

    /// <summary>
    /// SetUp calls this last, after the default tab is selected, so no screen signal reaches the
    /// bar before its buttons exist. An override that leaves out the base call must subscribe and
    /// register the screens itself.
    /// </summary>
    public virtual void Init()
    {
        signalBus.Subscribe<ScreenShowSignal>(OnScreenShow);
        signalBus.Subscribe<ScreenCloseSignal>(OnScreenClose);
        RegisterScreens();
    }

    // A bar that is gone stops following the screens: its tabs no longer exist.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Without injection signalBus is still null and nothing was subscribed.
        if (!_injected) return;
        signalBus.TryUnsubscribe<ScreenShowSignal>(OnScreenShow);
        signalBus.TryUnsubscribe<ScreenCloseSignal>(OnScreenClose);
    }

    /// <summary>Fills <see cref="allcurrentScreen"/>: which tab each screen type belongs to.</summary>
    public abstract void RegisterScreens();

    /// <summary>
    /// OnChangeFocusScreen calls this only when the bar's state flips. With showBottomBarWithBanner
    /// on, bar and banner share the space and the banner is left alone.
    /// </summary>
    public virtual void OnChangeBarState(bool isActive)
    {
        if (gameFeaturesSetting.showBottomBarWithBanner) return;
        if (isActive) adService.HideBannerAd();
        else adService.ShowBannerAd(PanekitAdServiceWrapper.DefaultBannerWidth, PanekitAdServiceWrapper.DefaultBannerHeight);
    }

    /// <summary>What a tab does when the player (or a registered screen opening) activates it.</summary>
    public abstract void OnCLickButton(int index);

    /// <summary>
    /// An index outside the list still becomes CurrentActiveIndex, switches off the active tabs and
    /// reaches OnCLickButton, so implementations must cope with it.
    /// </summary>
    public void OnClickBottomBarButton(int index)
    {
        CurrentActiveIndex = index;
        if (index >= 0 && index < Buttons.Count) Buttons[index].SetActive(true);
        for (var i = 0; i < Buttons.Count; i++)
        {
            if (i != index && Buttons[i].IsActive) Buttons[i].SetActive(false);
        }
        // SetUp's call for the default tab uses up this flag: the tab is highlighted, but
        // OnCLickButton does not run for it. Later calls run it, even for the tab that is already
        // current.
        if (IsFirstTimeOpenDefaultTab)
        {
            IsFirstTimeOpenDefaultTab = false;
            return;
        }
        OnCLickButton(index);
    }

    public void OnChangeFocusScreen()
    {
        var rect = RectTransform.Of(SceneObject);
        if (IsShouldShowBar)
        {
            if (IsShowingBar) return;
            IsShowingBar = true;
            // A quick open and close can overlap within BarSeconds. The running tween is killed
            // first so that two do not pull the size in different directions; SetTarget(rect)
            // below is what lets Kill find it.
            Tweens.Kill(rect);
            rect.DoSizeDelta(new Vector2(0, Height), BarSeconds).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(rect);
            OnChangeBarState(true);
        }
        else
        {
            if (!IsShowingBar) return;
            IsShowingBar = false;
            Tweens.Kill(rect);
            rect.DoSizeDelta(new Vector2(0, HiddenHeight), BarSeconds).SetEase(Ease.InBack).SetUpdate(true).SetTarget(rect);
            OnChangeBarState(false);
        }
    }

    protected override void Awake()
    {
        _awake = true;
        if (_injected) SetUp();
    }

    /// <summary>
    /// The lookup uses the exact runtime type, so a class derived from a registered screen does not
    /// match. An unregistered or null screen leaves the highlight as it was, though the bar may
    /// still grow or shrink.
    /// </summary>
    protected virtual void OnScreenShow()
    {
        var current = screenManager.CurrentActiveScreen.CurrentValue;
        var index = 0;
        var held = current != null && AllcurrentScreen.TryGetValue(current.GetType(), out index);
        // Set before OnChangeFocusScreen so that an IsShouldShowBar that depends on the current
        // tab sees the new one.
        if (held) CurrentActiveIndex = index;
        OnChangeFocusScreen();
        if (held) OnClickBottomBarButton(CurrentActiveIndex);
    }

    protected virtual void OnScreenClose() => OnChangeFocusScreen();

    // Once both injected and awake, whichever comes last.
    private void SetUp()
    {
        if (_setUp) return;
        _setUp = true;
        OnChangeFocusScreen();
        Buttons = buttonParent.SceneObject.GetComponentsInChildren<BottomBarNavigatorTabButtonView>(includeInactive: false);
        for (var i = 0; i < Buttons.Count; i++)
        {
            // Each listener needs its own copy: capturing i itself would make each of three tabs
            // report 3, the loop's final value.
            var index = i;
            Buttons[i].Init();
            Buttons[i].Button.OnClick.AddListener(() =>
            {
                OnClickBottomBarButton(index);
                vibrationService.PlayPresetType(gameFeaturesSetting.vibrationPresetType);
                if (!string.IsNullOrEmpty(gameFeaturesSetting.clickButtonSound)) audioService.PlaySound(gameFeaturesSetting.clickButtonSound, false, 1f, 1f);
            });
        }
        OnClickBottomBarButton(DefaultActiveIndex);
        Init();
    }
}
