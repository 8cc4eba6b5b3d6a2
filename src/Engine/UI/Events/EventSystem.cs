using Engine.Diagnostics;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// Sends UI pointer events from the left button: enter and exit, down, drag after a threshold of window pixels,
/// up, click, and the wheel. Every event goes to the top-most graphic under the pointer (canvas sort order, then
/// drawing order), then up its parents to the first object that handles that event; graphics under a canvas group
/// that does not block raycasts are skipped, so touches pass through hidden views. Runs in the input phase.
/// </summary>
public sealed class EventSystem
{
    private readonly UISystem _system;
    private readonly List<RaycastTarget> _targets = new();
    private List<SceneObject> _hovered = new();
    private List<SceneObject> _chain = new();
    private readonly List<Canvas> _canvases = new();
    private PointerEventData? _press;
    private Vector2 _pressWindow;
    private bool _pressActive;
    private bool _pressPassesLock;

    internal EventSystem(UISystem system)
    {
        _system = system;
        InputLock.Changed += locked => { if (locked) CancelPress(); };
    }

    /// <summary>The event system of the running engine.</summary>
    public static EventSystem Current => UISystem.Current.Events;

    /// <summary>The system's own switch; the counted <see cref="InputLock"/> is the one to share.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The counted lock that turns UI input off while held.</summary>
    public UIInputLock InputLock { get; } = new();

    /// <summary>True when pointer events are delivered.</summary>
    public bool InputEnabled => Enabled && !InputLock.IsLocked;

    /// <summary>Window pixels the pointer must travel while pressed before a drag begins.</summary>
    public float DragThreshold { get; set; } = 5f;

    /// <summary>The graphic's object under the pointer this frame, or none.</summary>
    public SceneObject? PointerOverObject { get; private set; }

    /// <summary>Whether the pointer is over a UI graphic that catches it (the play field should ignore the touch).</summary>
    public bool IsPointerOverUI() => PointerOverObject is { } o && o;

    /// <summary>The press in progress, or none.</summary>
    public PointerEventData? CurrentPress => _pressActive ? _press : null;

    /// <summary>The top-most graphic that catches a screen point (pixels, y up), or none.</summary>
    public Graphic? Raycast(Vector2 screen) => Raycast(screen, out _);

    private Graphic? Raycast(Vector2 screen, out Canvas? hitCanvas)
    {
        hitCanvas = null;
        _system.CanvasesTopFirst(_canvases);
        foreach (var canvas in _canvases)
        {
            if (!canvas.RaycastEnabled) continue;
            if (canvas.IsRootCanvas) canvas.UpdateRoot(_system.Runtime.ScreenWidth, _system.Runtime.ScreenHeight);
            _targets.Clear();
            canvas.CollectRaycastTargets(_targets);
            for (var i = _targets.Count - 1; i >= 0; i--)
            {
                var (graphic, clip) = _targets[i];
                if (clip is { } c && !c.Contains(screen)) continue;
                var rect = graphic.RectTransform;
                if (!rect.ScreenToLocal(screen, out var local) || !rect.Rect.Contains(local)) continue;
                if (!graphic.IsRaycastLocationValid(local)) continue;
                hitCanvas = canvas;
                return graphic;
            }
        }
        return null;
    }

    /// <summary>The first object from <paramref name="start"/> up that has an active handler of type <typeparamref name="T"/>.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start) where T : class, IEventSystemHandler
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            foreach (var c in t.SceneObject.Components)
            {
                if (c is T && c.IsActiveAndEnabled) return t.SceneObject;
            }
        }
        return null;
    }

    /// <summary>Calls <paramref name="call"/> on every active handler of type <typeparamref name="T"/> on the object.</summary>
    public static bool Execute<T>(SceneObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        if (target is null || !target) return false;
        var any = false;
        foreach (var c in target.Components.ToArray())
        {
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            any = true;
            try { call(handler, data); }
            catch (Exception e) { EngineLog.Exception(e, c); }
        }
        return any;
    }

    internal void Process()
    {
        var runtime = _system.Runtime;
        var input = runtime.Input;
        var window = input.PointerPosition;
        var screen = new Vector2(window.X, runtime.ScreenHeight - window.Y);
        var hit = Raycast(screen, out var hitCanvas)?.SceneObject;
        PointerOverObject = hit;

        // A canvas outside the lock (a platform view over the game) still takes the pointer, and so does a press
        // that began on one.
        var passesLock = hitCanvas is { IgnoresInputLock: true } || (_pressActive && _pressPassesLock);
        if (!Enabled || (InputLock.IsLocked && !passesLock))
        {
            CancelPress();
            return;
        }

        var delta = new Vector2(input.PointerDelta.X, -input.PointerDelta.Y);
        UpdateHover(hit, screen, delta);

        if (input.GetMouseButtonDown(0))
        {
            Press(hit, screen, window, runtime.Clock.UnscaledTime);
            _pressPassesLock = hitCanvas is { IgnoresInputLock: true };
        }
        else if (_pressActive && input.GetMouseButton(0)) Move(hit, screen, window, delta);
        if (_pressActive && !input.GetMouseButton(0)) Release(hit, screen, delta);

        if (input.WheelNotches != 0 && hit != null)
        {
            var data = new PointerEventData { Position = screen, ScrollDelta = new Vector2(0, input.WheelNotches), PointerCurrentRaycast = hit };
            Execute<IScrollHandler>(FindHandler<IScrollHandler>(hit), data, static (h, d) => h.OnScroll(d));
        }
    }

    // Every frame: the two chains swap roles, and the event data is made only for a frame that enters or exits.
    private void UpdateHover(SceneObject? hit, Vector2 screen, Vector2 delta)
    {
        var chain = _chain;
        chain.Clear();
        for (var t = hit?.Transform; t != null; t = t.Parent) chain.Add(t.SceneObject);
        PointerEventData? data = null;
        PointerEventData Data() => data ??= new PointerEventData { Position = screen, Delta = delta, PointerCurrentRaycast = hit, PointerEnter = hit };
        foreach (var old in _hovered)
        {
            if (!chain.Contains(old)) Execute<IPointerExitHandler>(old, Data(), static (h, d) => h.OnPointerExit(d));
        }
        for (var i = chain.Count - 1; i >= 0; i--)
        {
            if (!_hovered.Contains(chain[i])) Execute<IPointerEnterHandler>(chain[i], Data(), static (h, d) => h.OnPointerEnter(d));
        }
        (_hovered, _chain) = (chain, _hovered);
        _chain.Clear();
    }

    private void Press(SceneObject? hit, Vector2 screen, Vector2 window, double time)
    {
        var data = new PointerEventData
        {
            Position = screen,
            PressPosition = screen,
            PressTime = time,
            PointerCurrentRaycast = hit,
            RawPointerPress = hit,
            EligibleForClick = true,
        };
        var press = FindHandler<IPointerDownHandler>(hit);
        if (press != null) Execute<IPointerDownHandler>(press, data, static (h, d) => h.OnPointerDown(d));
        else press = FindHandler<IPointerClickHandler>(hit);
        data.PointerPress = press;
        data.PointerDrag = FindHandler<IDragHandler>(hit);
        if (data.PointerDrag != null) Execute<IInitializePotentialDragHandler>(data.PointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
        _press = data;
        _pressWindow = window;
        _pressActive = true;
    }

    private void Move(SceneObject? hit, Vector2 screen, Vector2 window, Vector2 delta)
    {
        var data = _press!;
        data.Position = screen;
        data.Delta = delta;
        data.PointerCurrentRaycast = hit;
        if (!data.Dragging && data.PointerDrag != null && Vector2.Distance(window, _pressWindow) >= DragThreshold)
        {
            data.Dragging = true;
            Execute<IBeginDragHandler>(data.PointerDrag, data, static (h, d) => h.OnBeginDrag(d));
            // The drag takes the gesture over: a button under a scrolled list does not click.
            if (data.PointerPress != null && !ReferenceEquals(data.PointerPress, data.PointerDrag))
            {
                Execute<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
                data.PointerPress = null;
            }
            data.EligibleForClick = false;
        }
        if (data.Dragging && delta != Vector2.Zero) Execute<IDragHandler>(data.PointerDrag, data, static (h, d) => h.OnDrag(d));
    }

    private void Release(SceneObject? hit, Vector2 screen, Vector2 delta)
    {
        var data = _press!;
        data.Position = screen;
        data.Delta = delta;
        data.PointerCurrentRaycast = hit;
        _pressActive = false;
        if (data.Dragging && delta != Vector2.Zero) Execute<IDragHandler>(data.PointerDrag, data, static (h, d) => h.OnDrag(d));
        if (data.PointerPress != null) Execute<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
        var clickTarget = FindHandler<IPointerClickHandler>(hit);
        if (data.EligibleForClick && data.PointerPress != null && ReferenceEquals(clickTarget, data.PointerPress))
        {
            Execute<IPointerClickHandler>(clickTarget, data, static (h, d) => h.OnPointerClick(d));
        }
        if (data.Dragging) Execute<IEndDragHandler>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        data.Dragging = false;
        _press = null;
    }

    // A lock taken mid-gesture ends it quietly: receivers get their up and end-drag, never a click.
    private void CancelPress()
    {
        if (!_pressActive || _press is null) return;
        var data = _press;
        _pressActive = false;
        data.EligibleForClick = false;
        if (data.PointerPress != null) Execute<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
        if (data.Dragging) Execute<IEndDragHandler>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        data.Dragging = false;
        _press = null;
    }
}
