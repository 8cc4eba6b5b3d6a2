using Microsoft.Xna.Framework;

namespace Engine.Input;

/// <summary>
/// Turns mouse-wheel notches (and the + and − keys) into two-finger pinches, as a touch screen would report them:
/// each notch is two fingers put down around the pointer, then moved apart (wheel up, zoom in) or together (wheel
/// down, zoom out), then lifted. One frame per step, so touch code sees a real gesture.
/// </summary>
internal sealed class WheelPinch
{
    private const float StartDistance = 200f;
    private const float Step = 40f;

    private readonly Queue<int> _notches = new();
    private int _stage;
    private int _direction;
    private Vector2 _center;

    public bool Active => _stage != 0 || _notches.Count > 0;

    public void Add(int notches)
    {
        var sign = Math.Sign(notches);
        for (var i = 0; i < Math.Abs(notches); i++) _notches.Enqueue(sign);
    }

    /// <summary>The two fingers of this frame, or none when no pinch is under way.</summary>
    public bool Next(Vector2 pointer, List<Touch> touches)
    {
        touches.Clear();
        if (_stage == 0)
        {
            if (_notches.Count == 0) return false;
            _direction = _notches.Dequeue();
            _center = pointer;
        }

        var opened = StartDistance + _direction * Step;
        switch (_stage)
        {
            case 0:
                Fingers(touches, StartDistance, 0, TouchPhase.Began);
                _stage = 1;
                break;
            case 1:
                Fingers(touches, opened, opened - StartDistance, TouchPhase.Moved);
                _stage = 2;
                break;
            default:
                Fingers(touches, opened, 0, TouchPhase.Ended);
                _stage = 0;
                break;
        }
        return true;
    }

    private void Fingers(List<Touch> touches, float distance, float grown, TouchPhase phase)
    {
        var half = new Vector2(distance / 2f, 0);
        var move = new Vector2(grown / 2f, 0);
        touches.Add(new Touch(0, _center - half, -move, phase));
        touches.Add(new Touch(1, _center + half, move, phase));
    }
}
