using Engine.Scene;
using Engine.Tweening;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Elements.Character;

/// <summary>
/// A head that bobs: <see cref="StartMove"/> sways it toward <see cref="start"/> and back without end, at a pace
/// picked anew each time; <see cref="StopMove"/> ends it. The template's walk animation switches it through
/// <see cref="Moving"/>. <see cref="end"/> is kept for the template and not used.
/// </summary>
public sealed class HeadMove : Component
{
    public const float MinDuration = 1.2f;
    public const float MaxDuration = 2f;

    /// <summary>The clip property that moves the head while its value is true.</summary>
    public const string MovingProperty = "moving";

    public Transform? start;
    public Transform? end;
    private Tween? _tween;
    public bool isMoving;

    static HeadMove() => RegisterBinding();

    /// <summary>Makes sure the clip binding exists before an animator looks for it.</summary>
    public static void RegisterBinding() => Engine.Animation.AnimationBindings.RegisterObject<HeadMove>(MovingProperty, (h, v) => h.Moving = v is true);

    /// <summary>The sway runs while true; setting the same value again changes nothing, so a clip may key it every frame.</summary>
    public bool Moving
    {
        get => isMoving;
        set
        {
            if (value == isMoving) return;
            if (value) StartMove();
            else StopMove();
        }
    }

    /// <summary>
    /// Sways the head toward <see cref="start"/>'s place and back. The place is taken in the head's parent's space, so
    /// the sway rides along with a body that walks.
    /// </summary>
    public void StartMove()
    {
        var duration = MinDuration + (float)SceneObject.Runtime.Random.NextDouble() * (MaxDuration - MinDuration);
        _tween?.Kill();
        _tween = null;
        if (start is { IsDestroyed: false } to)
        {
            var goal = Transform.Parent is { } parent ? Vector3.Transform(to.Position, parent.WorldToLocal) : to.Position;
            _tween = Transform.DoLocalMove(goal, duration).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        isMoving = true;
    }

    public void StopMove()
    {
        _tween?.Kill();
        _tween = null;
        isMoving = false;
    }

    protected override void OnDestroy() => _tween?.Kill();
}
