using Engine.Diagnostics;
using Engine.Scene;
using Engine.UI;

namespace Keelstone.UIModule.MVP;

/// <summary>
/// The base component of every screen and popup view, on the root of its object template. The whole view fades
/// through a canvas group on the same object: transparent and touch-through from creation until it opens. Opening
/// and closing play the intro and outro of the <see cref="UIScreenTransition"/> on the same object.
/// </summary>
public class BaseView : Component, IScreenView
{
    private CanvasGroup? _viewRoot;
    private UIScreenTransition? _screenTransition;

    public event Action? ViewDidClose;

    public event Action? ViewDidOpen;

    public event Action? ViewDidDestroy;

    public RectTransform RectTransform { get; private set; } = null!;

    public bool IsReadyToUse { get; private set; }

    /// <summary>The group whose opacity and raycast blocking show and hide the view.</summary>
    protected virtual CanvasGroup? ViewRoot
    {
        get => _viewRoot;
        set => _viewRoot = value;
    }

    protected UIScreenTransition? ScreenTransition => _screenTransition;

    /// <summary>Opaque at once, then the intro; completes after the intro has stopped.</summary>
    /// <exception cref="InvalidOperationException">The view has no transition (it stays opaque).</exception>
    public virtual async Task Open()
    {
        UpdateAlpha(1f);
        await RequireTransition("open").PlayIntroAnim();
        EngineLog.Info("open screen view " + Name);
        ViewDidOpen?.Invoke();
    }

    /// <summary>The outro while still opaque, then transparent; completes once transparent.</summary>
    /// <exception cref="InvalidOperationException">The view has no transition (nothing changes).</exception>
    public virtual async Task Close()
    {
        await RequireTransition("close").PlayOutroAnim();
        EngineLog.Info("Close screen view " + Name);
        UpdateAlpha(0f);
        ViewDidClose?.Invoke();
    }

    public void Hide() => UpdateAlpha(0f);

    public void Show() => UpdateAlpha(1f);

    public void DestroySelf() => SceneObject.Destroy(SceneObject);

    /// <summary>Sets the opacity; the view blocks the pointer only when fully opaque.</summary>
    protected void UpdateAlpha(float value)
    {
        if (ViewRoot is not { } group) return;
        group.Alpha = value;
        group.BlocksRaycasts = value >= 1f;
    }

    /// <summary>Runs at creation, before the view reports itself ready.</summary>
    protected virtual void OnViewAwake()
    {
    }

    /// <summary>Runs at the start of the view's first frame.</summary>
    protected virtual void OnViewStart()
    {
    }

    /// <summary>Runs when the view's object is destroyed, before <see cref="ViewDidDestroy"/>.</summary>
    protected virtual void OnViewDestroy()
    {
    }

    protected sealed override void Awake()
    {
        // A view without its own group could never be hidden, so it gets one.
        ViewRoot ??= GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        _screenTransition ??= GetComponent<UIScreenTransition>();
        if (_screenTransition is null) EngineLog.Error("Can not find UIScreenTransition component in " + Name + " screen", this);
        RectTransform = RectTransform.Of(SceneObject);
        UpdateAlpha(0f);
        OnViewAwake();
        IsReadyToUse = true;
    }

    protected sealed override void Start() => OnViewStart();

    protected sealed override void OnDestroy()
    {
        OnViewDestroy();
        ViewDidDestroy?.Invoke();
    }

    private UIScreenTransition RequireTransition(string operation) =>
        _screenTransition is { } t && t
            ? t
            : throw new InvalidOperationException($"Cannot {operation} the view {Name}: it has no UIScreenTransition component.");
}
