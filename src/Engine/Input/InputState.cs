using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Engine.Input;

/// <summary>
/// The frame's input: keys, mouse buttons and wheel, and touches emulated from the mouse (the left button is one
/// finger). Hosts call <see cref="Apply"/> at the start of each frame.
/// </summary>
public sealed class InputState
{
    private HashSet<Keys> _down = new();
    private HashSet<Keys> _now = new();
    private readonly HashSet<Keys> _pressed = new();
    private readonly HashSet<Keys> _released = new();
    private readonly List<Touch> _touches = new();
    private readonly List<Touch> _syntheticTouches = new();
    private readonly List<Touch> _pinchTouches = new();
    private readonly WheelPinch _pinch = new();
    private bool _left, _leftDown, _leftUp, _right, _rightDown, _rightUp;
    private Vector2 _lastPointer;
    private bool _hasLastPointer;

    /// <summary>Pointer in window pixels, origin top left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer in screen pixels, origin bottom left.</summary>
    public Vector2 MousePosition => new(PointerPosition.X, ScreenHeight - PointerPosition.Y);

    public Vector2 PointerDelta { get; private set; }

    public int WheelNotches { get; private set; }

    public string TextTyped { get; private set; } = string.Empty;

    public int ScreenHeight { get; set; } = 720;

    /// <summary>Touches of this frame; synthetic touches and the wheel's pinch replace the mouse finger.</summary>
    public IReadOnlyList<Touch> Touches => _syntheticTouches.Count > 0 ? _syntheticTouches : _pinchTouches.Count > 0 ? _pinchTouches : _touches;

    public int TouchCount => Touches.Count;

    public Touch GetTouch(int index) => Touches[index];

    public bool GetKey(Keys key) => _down.Contains(key);

    public bool GetKeyDown(Keys key) => _pressed.Contains(key);

    public bool GetKeyUp(Keys key) => _released.Contains(key);

    /// <summary>0 left, 1 right.</summary>
    public bool GetMouseButton(int button) => button == 0 ? _left : button == 1 && _right;

    public bool GetMouseButtonDown(int button) => button == 0 ? _leftDown : button == 1 && _rightDown;

    public bool GetMouseButtonUp(int button) => button == 0 ? _leftUp : button == 1 && _rightUp;

    /// <summary>Replaces this frame's touches, e.g. two synthetic fingers for a pinch.</summary>
    public void SetSyntheticTouches(IEnumerable<Touch> touches)
    {
        _syntheticTouches.Clear();
        _syntheticTouches.AddRange(touches);
    }

    /// <summary>
    /// When set, rewrites what the host read before it is applied: scripted runs drive the pointer through the
    /// same path a player's mouse takes.
    /// </summary>
    public Func<RawInput, RawInput>? Filter { get; set; }

    public void Apply(RawInput raw)
    {
        if (Filter != null) raw = Filter(raw);
        _syntheticTouches.Clear();
        // The first reading has nothing to move from: the pointer did not travel from the window corner.
        PointerDelta = _hasLastPointer ? raw.Pointer - _lastPointer : Vector2.Zero;
        PointerPosition = raw.Pointer;
        WheelNotches = raw.WheelNotches;
        TextTyped = raw.TextTyped;

        _pressed.Clear();
        _released.Clear();
        // The keys go into a set of their own first; the sets are walked with their own enumerators, and an array
        // (what the hosts pass) as an array: an enumerator through the interface would be garbage in every frame.
        _now.Clear();
        if (raw.KeysDown is Keys[] array)
        {
            foreach (var k in array) _now.Add(k);
        }
        else
        {
            foreach (var k in raw.KeysDown) _now.Add(k);
        }
        foreach (var k in _now)
        {
            if (!_down.Contains(k)) _pressed.Add(k);
        }
        foreach (var k in _down)
        {
            if (!_now.Contains(k)) _released.Add(k);
        }
        (_down, _now) = (_now, _down);

        _leftDown = raw.LeftButton && !_left;
        _leftUp = !raw.LeftButton && _left;
        _rightDown = raw.RightButton && !_right;
        _rightUp = !raw.RightButton && _right;
        _left = raw.LeftButton;
        _right = raw.RightButton;

        _touches.Clear();
        if (_left || _leftUp)
        {
            var phase = _leftDown ? TouchPhase.Began : _leftUp ? TouchPhase.Ended : PointerDelta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
            // A release is reported for one frame so code can see the finger leave.
            var delta = new Vector2(PointerDelta.X, -PointerDelta.Y);
            _touches.Add(new Touch(0, MousePosition, _leftDown ? Vector2.Zero : delta, phase));
        }
        // The wheel and the + / − keys pinch only while no finger is down, as two fingers would.
        var zoom = raw.WheelNotches + (_pressed.Contains(Keys.OemPlus) || _pressed.Contains(Keys.Add) ? 1 : 0)
            - (_pressed.Contains(Keys.OemMinus) || _pressed.Contains(Keys.Subtract) ? 1 : 0);
        if (zoom != 0 && !_left && !_leftUp) _pinch.Add(zoom);
        if (!_left && !_leftUp) _pinch.Next(MousePosition, _pinchTouches);
        else _pinchTouches.Clear();
        _lastPointer = raw.Pointer;
        _hasLastPointer = true;
    }
}
