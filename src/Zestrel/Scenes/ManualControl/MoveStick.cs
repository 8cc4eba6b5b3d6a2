using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Vornic.Zestrel.Scenes.ManualControl;

/// <summary>
/// The on-screen joystick of manual control: pressing and dragging its knob gives a signed horizontal axis from −1
/// (left) to 1 (right), reported on every drag, and the release is reported once. The keys A and D, or the arrows,
/// push it fully while held, as a drag would.
/// </summary>
public sealed class MoveStick : UIBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const string DefaultName = "MoveStick";

    /// <summary>The knob, moved with the pointer within the stick's radius.</summary>
    public RectTransform Knob = null!;

    private readonly List<Action> _drag = new();
    private readonly List<Action> _release = new();
    private bool _pointerHeld;
    private int _keyDirection;

    /// <summary>The name the stick is known by.</summary>
    public string JoystickName { get; set; } = DefaultName;

    /// <summary>Whether the keys push the stick; the pointer always can.</summary>
    public bool KeysEnabled { get; set; } = true;

    /// <summary>−1 full left, 0 centred, 1 full right.</summary>
    public float Horizontal { get; private set; }

    public void AddDragListener(Action listener) => _drag.Add(listener);

    public void AddReleaseListener(Action listener) => _release.Add(listener);

    public void OnPointerDown(PointerEventData eventData)
    {
        _pointerHeld = true;
        FollowPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData);

    public void OnPointerUp(PointerEventData eventData)
    {
        _pointerHeld = false;
        Release();
    }

    protected override void Update()
    {
        if (_pointerHeld) return;
        if (!KeysEnabled)
        {
            _keyDirection = 0;
            return;
        }
        var input = SceneObject.Runtime.Input;
        var left = input.GetKey(Keys.A) || input.GetKey(Keys.Left);
        var right = input.GetKey(Keys.D) || input.GetKey(Keys.Right);
        var direction = left == right ? 0 : right ? 1 : -1;
        if (direction != 0)
        {
            _keyDirection = direction;
            Hold(direction);
        }
        else if (_keyDirection != 0)
        {
            _keyDirection = 0;
            Release();
        }
    }

    /// <summary>Holds the stick at <paramref name="horizontal"/> (clamped to −1..1) and reports it as a drag does.</summary>
    public void Hold(float horizontal)
    {
        SetAxis(Math.Clamp(horizontal, -1f, 1f));
        Raise(_drag);
    }

    /// <summary>Lets the stick go back to the centre and reports the release.</summary>
    public void Release()
    {
        SetAxis(0f);
        Raise(_release);
    }

    protected override void OnDisable()
    {
        _pointerHeld = false;
        _keyDirection = 0;
        SetAxis(0f);
    }

    private void FollowPointer(PointerEventData eventData)
    {
        var rect = RectTransform;
        if (!rect.ScreenToLocal(eventData.Position, out var local)) return;
        var radius = Math.Max(1f, rect.Rect.Width / 2f);
        var centre = rect.Rect.Center;
        SetAxis(Math.Clamp((local.X - centre.X) / radius, -1f, 1f), Math.Clamp((local.Y - centre.Y) / radius, -1f, 1f));
        Raise(_drag);
    }

    private void SetAxis(float x, float y = 0f)
    {
        Horizontal = x;
        if (Knob is { IsDestroyed: false } knob)
        {
            var radius = RectTransform.Rect.Width / 2f;
            knob.AnchoredPosition = new Vector2(x, y) * radius * 0.6f;
        }
    }

    private static void Raise(List<Action> listeners)
    {
        foreach (var listener in listeners.ToArray()) listener();
    }
}
