using Engine.Scene;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Keelstone.UIModule.Utilities.Widgets;

/// <summary>
/// The press feedback of a button: pressing shrinks it to <see cref="MinSize"/>, releasing overshoots to
/// <see cref="MaxSize"/>, dips to <see cref="MinSize"/> and settles at 1 (not at the scale it woke with, which enable
/// and disable restore). Linear, on unscaled time, so it also plays over a paused game.
/// </summary>
public sealed class AnimationButton : Component, IPointerDownHandler, IPointerUpHandler
{
    private Vector3 _initialScale = Vector3.One;
    private Tween? _tween;

    /// <summary>Overshoot scale on release.</summary>
    public float MaxSize { get; set; } = 1.08f;

    /// <summary>Pressed scale.</summary>
    public float MinSize { get; set; } = 0.92f;

    /// <summary>Seconds of each scale step.</summary>
    public float Duration { get; set; } = 0.1f;

    /// <summary>When true nothing animates.</summary>
    public bool IgnoreAnimate { get; set; }

    /// <summary>The local scale taken when the component woke.</summary>
    public Vector3 InitialScale => _initialScale;

    public void OnPointerDown(PointerEventData eventData) => AnimatePressDown();

    public void OnPointerUp(PointerEventData eventData) => AnimatePopup();

    /// <summary>The press: scale to <see cref="MinSize"/>.</summary>
    public void AnimatePressDown()
    {
        if (IgnoreAnimate) return;
        Play(SetScaleTween(MinSize, Duration));
    }

    /// <summary>The release: to <see cref="MaxSize"/>, to <see cref="MinSize"/>, to 1.</summary>
    public void AnimatePopup()
    {
        if (IgnoreAnimate) return;
        var sequence = Tweens.Sequence()
            .Append(SetScaleTween(MaxSize, Duration))
            .Append(SetScaleTween(MinSize, Duration))
            .Append(SetScaleTween(1f, Duration))
            .SetUpdate(true);
        Play(sequence);
    }

    /// <summary>A uniform scale of this object to <paramref name="endValue"/>: linear, unscaled.</summary>
    public Tween SetScaleTween(float endValue, float animDuration) =>
        Transform.DoScale(endValue, animDuration).SetEase(Ease.Linear).SetUpdate(true);

    protected override void Awake() => _initialScale = Transform.LocalScale;

    protected override void OnEnable() => ResetScale();

    protected override void OnDisable() => ResetScale();

    private void ResetScale()
    {
        Stop();
        Transform.LocalScale = _initialScale;
    }

    // A new step replaces the running one, so a quick press-release does not fight over the scale.
    private void Play(Tween tween)
    {
        Stop();
        _tween = tween;
    }

    private void Stop()
    {
        if (_tween is { IsActive: true }) _tween.Kill();
        _tween = null;
    }
}
