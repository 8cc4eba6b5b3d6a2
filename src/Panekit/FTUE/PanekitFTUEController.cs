using Engine.Injection;
using Engine.Scene;
using Engine.Signals;
using Engine.Tasks;
using Engine.UI;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.UIModule.ScreenFlow.Signals;
using Keelstone.Utilities.Utils;
using Microsoft.Xna.Framework;
using Panekit.Blueprints;
using Panekit.Utils;
using R3;

namespace Panekit.FTUE;

/// <summary>
/// The on-screen side of the tutorial: marks the running step, finds the button it points at, lifts that button
/// above the overlay, points the hand at it, and turns a click on it (or on the complete-step button) into
/// <see cref="FTUEButtonClickSignal"/>. It follows the UI from scene to scene.
/// </summary>
public sealed class PanekitFTUEController : Component
{
    public const string ROOT_UI_LOCATION = "RootUICanvas";

    private Transform? originPath;
    private CompositeDisposable? disposables;
    private ScreenManager _screenManager = null!;
    private PanekitFTUEBlueprint _ftueBlueprint = null!;
    private SignalBus _signalBus = null!;
    private Transform? _highlightedButton;
    private string currentActiveStepId = string.Empty;
    private bool _awake;

    /// <summary>Shown while a step runs whose highlighted button does not itself finish the step.</summary>
    public Button btnCompleteStep { get; set; } = null!;

    /// <summary>The pointing hand, with a canvas and a rectangle; a child of the highlighted button while shown.</summary>
    public SceneObject hand { get; set; } = null!;

    /// <summary>Turned to the side the hand points from.</summary>
    public Transform rotateHand { get; set; } = null!;

    /// <summary>The hand picture, at the step's radius and rotation.</summary>
    public RectTransform iconHand { get; set; } = null!;

    /// <summary>The step running now; empty when none.</summary>
    public string CurrentActiveStepId => currentActiveStepId;

    /// <summary>The highlighted button's transform, or none.</summary>
    public Transform? HighlightedButton => _highlightedButton;

    [Inject]
    public void Init(ScreenManager screenManager, SignalBus signalBus, PanekitFTUEBlueprint ftueBlueprint)
    {
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _ftueBlueprint = ftueBlueprint ?? throw new ArgumentNullException(nameof(ftueBlueprint));
        _signalBus.Subscribe<StartLoadingNewSceneSignal>(MoveToOriginParent);
        _signalBus.Subscribe<FinishLoadingNewSceneSignal>(OnSceneLoaded);
        if (_awake) OnSceneLoaded();
    }

    public bool ThereIsFTUEActive() => !string.IsNullOrEmpty(currentActiveStepId);

    public void DoActiveFTUE(string stepId, IEnumerable<SceneObject> objects)
    {
        ArgumentNullException.ThrowIfNull(objects);
        currentActiveStepId = stepId;
        foreach (var target in objects) target.SetActive(true);
        SetHighlightButton(stepId, _ftueBlueprint.GetDataById(stepId)).Forget();
    }

    public void DoDeactiveFTUE(string stepId)
    {
        if (string.IsNullOrEmpty(stepId) || stepId != currentActiveStepId) return;
        currentActiveStepId = string.Empty;
        if (string.IsNullOrEmpty(_ftueBlueprint.GetDataById(stepId).HighLightPath)) return;
        SceneObject.SetActive(false);
        disposables?.Dispose();
        disposables = null;
        hand.Transform.SetParent(Transform, false);
        ForgetHighlightedButton();
    }

    /// <summary>Parks the controller where it was made, hidden, while a scene unloads.</summary>
    public void MoveToOriginParent()
    {
        Transform.SetParent(originPath, false);
        // Made by a project container, it has no parent: the persistent scene keeps it.
        if (originPath is null) SceneObject.DontDestroyOnLoad(SceneObject);
        Transform.LocalPosition = Vector3.Zero;
        SceneObject.SetActive(false);
    }

    /// <summary>Becomes the last child of <paramref name="parent"/>, so it draws after its siblings.</summary>
    public void MoveToCurrentRootUI(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Transform.SetParent(parent, false);
        Transform.SetAsLastSibling();
    }

    /// <summary>Finds the step's button (once a frame until it is found, while the step runs) and highlights it.</summary>
    public async Task SetHighlightButton(string stepId, PanekitFTUERecord step)
    {
        ArgumentNullException.ThrowIfNull(step);
        if (string.IsNullOrEmpty(step.HighLightPath)) return;
        SceneObject.SetActive(true);
        ForgetHighlightedButton();
        Button? button;
        while ((button = FindButton(step.HighLightPath)) is null)
        {
            await GameTask.EndOfFrame();
            // A step ended before its button appeared leaves nothing behind.
            if (IsDestroyed || currentActiveStepId != stepId) return;
        }

        _highlightedButton = button.Transform;
        btnCompleteStep.OnClick.RemoveAllListeners();
        disposables?.Dispose();
        disposables = new CompositeDisposable();
        button.SceneObject.AddComponent<PanekitFTUEControlElement>();
        btnCompleteStep.SceneObject.SetActive(!step.ButtonCanClick);
        var buttonId = button.SceneObject.Name;
        if (step.ButtonCanClick)
            button.OnClickAsObservable().Subscribe(_ => _signalBus.Fire(new FTUEButtonClickSignal(buttonId, stepId))).AddTo(disposables);
        else
            btnCompleteStep.OnClick.AddListener(() => _signalBus.Fire(new FTUEButtonClickSignal(buttonId, stepId)));
        ConfigHandPosition(button.SceneObject, step);
    }

    public void ConfigHandPosition(SceneObject highlighted, PanekitFTUERecord step)
    {
        ArgumentNullException.ThrowIfNull(highlighted);
        ArgumentNullException.ThrowIfNull(step);
        hand.Transform.SetParent(highlighted.Transform, false);
        hand.Transform.LocalPosition = Vector3.Zero;
        hand.Transform.LocalScale = Vector3.One;
        if (hand.GetComponent<Canvas>() is { } canvas) canvas.OverrideSorting = true;
        var handRect = RectTransform.Of(hand);
        handRect.AnchoredPosition = Vector2.Zero;
        handRect.SizeDelta = step.HandSizeDelta;
        iconHand.AnchoredPosition = new Vector2(1, 1 + step.Radius);
        rotateHand.LocalEulerAngles = new Vector3(0, 0, HandAnchors.AngleOf(step.HandAnchor));
        iconHand.Transform.LocalEulerAngles = step.HandRotation;
    }

    protected override void Awake()
    {
        originPath = Transform.Parent;
        _awake = true;
        SceneObject.SetActive(false);
        // Made once a scene has loaded (by a scene's container, say), it joins that scene's overlay at once.
        if (_screenManager is not null) OnSceneLoaded();
    }

    protected override void OnDestroy()
    {
        disposables?.Dispose();
        if (_signalBus is { IsDisposed: false })
        {
            _signalBus.TryUnsubscribe<StartLoadingNewSceneSignal>(MoveToOriginParent);
            _signalBus.TryUnsubscribe<FinishLoadingNewSceneSignal>(OnSceneLoaded);
        }
    }

    private void OnSceneLoaded()
    {
        if (_screenManager.CurrentOverlayRoot is { } overlay) MoveToCurrentRootUI(overlay);
    }

    private void ForgetHighlightedButton()
    {
        if (_highlightedButton is { IsDestroyed: false } highlighted && highlighted.SceneObject.GetComponent<PanekitFTUEControlElement>() is { } element)
            SceneObject.DestroyImmediate(element);
        _highlightedButton = null;
    }

    private Button? FindButton(string path)
    {
        var parts = path.Split('|');
        var (location, name) = parts.Length >= 2 ? (parts[0], parts[1]) : (null, parts[0]);
        var root = location switch
        {
            null => _screenManager.CurrentActiveScreen.CurrentValue?.CurrentTransform?.SceneObject,
            ROOT_UI_LOCATION => _screenManager.RootUICanvas?.SceneObject,
            _ => FindPresenter(location)?.CurrentTransform?.SceneObject,
        };
        if (root is null || root.IsDestroyed) return null;
        return root.GetComponentsInChildren<Button>(includeInactive: false).FirstOrDefault(b => b.SceneObject.Name == name);
    }

    // The presenter class comes from the registry; its instance from the scene's container when it is bound there,
    // else from the screens the manager shows (presenters are made by the manager, rarely bound).
    private IScreenPresenter? FindPresenter(string className)
    {
        var type = ReflectionUtils.GetAllDerivedTypes<IScreenPresenter>().FirstOrDefault(t => t.Name == className);
        if (type is null) return null;
        return ContainerUtils.GetCurrentContainer().TryResolve(type) as IScreenPresenter
            ?? _screenManager.ActiveScreens.FirstOrDefault(type.IsInstanceOfType);
    }
}
