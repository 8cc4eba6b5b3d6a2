/*
 * Builds tweens that each animate one property of a component through a getter and a setter
 * closure. Plain moves, fades and sizes go through Tweens.To, while turns and punches pass through
 * the private Rotation and Punch helpers to supply their own arithmetic. Each tween then gets its
 * component as target, so it can be killed once that component is destroyed. The getter supplies
 * the start value when the delay is over, not when the shortcut is called, so a tween further
 * along a sequence starts from what the earlier ones left behind.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Engine.Tweening;

/// <summary>Tweens of transforms, rects, graphics, groups, sprites, sliders and cameras, targeting the component.</summary>
public static class TweenShortcuts
{
    /// <summary>
    /// TweenManager.Update and Tween.SequenceGoto test the target before they move a tween. Without
    /// it, the setter would go on writing to a destroyed component. The typed return value keeps
    /// settings such as SetRelative available in the chain.
    /// </summary>
    private static Tweener<T> Target<T>(this Tweener<T> t, object target)
    {
        t.Target = target;
        return t;
    }

    public static Tweener<Vector3> DoMove(this Transform t, Vector3 endValue, float duration) =>
        Tweens.To(() => t.Position, v => t.Position = v, endValue, duration).Target(t);

    /// <summary>
    /// The setter reads the position again at each write and replaces X alone, so a DoMoveY on the
    /// same transform can run alongside. Keeping Y and Z from the start would undo the other
    /// tween's work.
    /// </summary>
    public static Tweener<float> DoMoveX(this Transform t, float endValue, float duration) =>
        Tweens.To(() => t.Position.X, v => { var p = t.Position; t.Position = new Vector3(v, p.Y, p.Z); }, endValue, duration).Target(t);

    public static Tweener<float> DoMoveY(this Transform t, float endValue, float duration) =>
        Tweens.To(() => t.Position.Y, v => { var p = t.Position; t.Position = new Vector3(p.X, v, p.Z); }, endValue, duration).Target(t);

    public static Tweener<Vector3> DoLocalMove(this Transform t, Vector3 endValue, float duration) =>
        Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, endValue, duration).Target(t);

    public static Tweener<float> DoLocalMoveX(this Transform t, float endValue, float duration) =>
        Tweens.To(() => t.LocalPosition.X, v => { var p = t.LocalPosition; t.LocalPosition = new Vector3(v, p.Y, p.Z); }, endValue, duration).Target(t);

    public static Tweener<float> DoLocalMoveY(this Transform t, float endValue, float duration) =>
        Tweens.To(() => t.LocalPosition.Y, v => { var p = t.LocalPosition; t.LocalPosition = new Vector3(p.X, v, p.Z); }, endValue, duration).Target(t);

    public static Tweener<Vector3> DoScale(this Transform t, Vector3 endValue, float duration) =>
        Tweens.To(() => t.LocalScale, v => t.LocalScale = v, endValue, duration).Target(t);

    /// <summary>
    /// Uniform scale: an end value of 2 becomes (2, 2, 2), so axes that differed at the start end
    /// up equal.
    /// </summary>
    public static Tweener<Vector3> DoScale(this Transform t, float endValue, float duration) => t.DoScale(new Vector3(endValue), duration);

    /// <summary>Turns to Euler angles in degrees (world rotation).</summary>
    public static Tweener<Vector3> DoRotate(this Transform t, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotation(() => t.EulerAngles, v => t.EulerAngles = v, endValue, duration, mode).Target(t);

    public static Tweener<Vector3> DoLocalRotate(this Transform t, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotation(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, endValue, duration, mode).Target(t);

    /// <summary>Shakes the local position towards <paramref name="punch"/> and back, ending where it started.</summary>
    public static Tweener<Vector3> DoPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(() => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity).Target(t);

    /// <summary>
    /// The punch is an offset from the starting scale, not a destination. With a punch of 0.2 on
    /// scale 1, 0.5 seconds and vibrato 10, there are 5 half swings: the scale peaks at 1.2 a tenth
    /// of the way in, then dips to about 0.84. Elasticity 0 removes the dips below the start.
    /// </summary>
    public static Tweener<Vector3> DoPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(() => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity).Target(t);

    /// <summary>
    /// The value read at the start is also the one it returns to, so a punch begun while another is
    /// still swinging settles on that displaced angle.
    /// </summary>
    public static Tweener<Vector3> DoPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, punch, duration, vibrato, elasticity).Target(t);

    public static Tweener<Vector2> DoAnchorPos(this RectTransform r, Vector2 endValue, float duration) =>
        Tweens.To(() => r.AnchoredPosition, v => r.AnchoredPosition = v, endValue, duration).Target(r);

    /// <summary>
    /// Y is read at each write, so a DoAnchorPosY can run on the same rect at the same time.
    /// </summary>
    public static Tweener<float> DoAnchorPosX(this RectTransform r, float endValue, float duration) =>
        Tweens.To(() => r.AnchoredPosition.X, v => r.AnchoredPosition = new Vector2(v, r.AnchoredPosition.Y), endValue, duration).Target(r);

    public static Tweener<float> DoAnchorPosY(this RectTransform r, float endValue, float duration) =>
        Tweens.To(() => r.AnchoredPosition.Y, v => r.AnchoredPosition = new Vector2(r.AnchoredPosition.X, v), endValue, duration).Target(r);

    public static Tweener<Vector2> DoSizeDelta(this RectTransform r, Vector2 endValue, float duration) =>
        Tweens.To(() => r.SizeDelta, v => r.SizeDelta = v, endValue, duration).Target(r);

    public static Tweener<Vector2> DoPunchAnchorPos(this RectTransform r, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(() => r.AnchoredPosition, v => r.AnchoredPosition = v, punch, duration, vibrato, elasticity).Target(r);

    public static Tweener<float> DoFade(this Graphic g, float endValue, float duration) =>
        Tweens.To(() => g.Alpha, v => g.Alpha = v, endValue, duration).Target(g);

    public static Tweener<Color> DoColor(this Graphic g, Color endValue, float duration) =>
        Tweens.To(() => g.Color, v => g.Color = v, endValue, duration).Target(g);

    public static Tweener<float> DoFillAmount(this Image image, float endValue, float duration) =>
        Tweens.To(() => image.FillAmount, v => image.FillAmount = v, endValue, duration).Target(image);

    public static Tweener<float> DoFade(this CanvasGroup g, float endValue, float duration) =>
        Tweens.To(() => g.Alpha, v => g.Alpha = v, endValue, duration).Target(g);

    /// <summary>
    /// Opacity runs from 0 to 1 here but is stored as a byte, hence the factor of 255. The clamp
    /// matters for overshooting eases: 1.1 gives about 280, which does not fit a byte and is held
    /// at 255. Red, green and blue keep their current values.
    /// </summary>
    public static Tweener<float> DoFade(this SpriteRenderer s, float endValue, float duration) =>
        Tweens.To(() => s.Color.A / 255f, v => { var c = s.Color; c.A = (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255); s.Color = c; }, endValue, duration).Target(s);

    /// <summary>
    /// Writes the whole colour, alpha included, so it competes with a DoFade on the same sprite:
    /// whichever writes last in a frame decides the alpha.
    /// </summary>
    public static Tweener<Color> DoColor(this SpriteRenderer s, Color endValue, float duration) =>
        Tweens.To(() => s.Color, v => s.Color = v, endValue, duration).Target(s);

    /// <summary>
    /// Alpha moves in steps of 1/255, so an end value of 0.5 is stored as 128 and reads back as
    /// about 0.502.
    /// </summary>
    public static Tweener<float> DoFade(this WorldText text, float endValue, float duration) =>
        Tweens.To(() => text.Color.A / 255f, v => { var c = text.Color; c.A = (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255); text.Color = c; }, endValue, duration).Target(text);

    public static Tweener<float> DoValue(this Slider slider, float endValue, float duration) =>
        Tweens.To(() => slider.Value, v => slider.Value = v, endValue, duration).Target(slider);

    public static Tweener<float> DoOrthoSize(this Camera camera, float endValue, float duration) =>
        Tweens.To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, endValue, duration).Target(camera);

    /// <summary>
    /// From 350 to 10 degrees, Fast turns the end into 370 and moves 20 forwards, FastBeyond360
    /// goes 340 backwards to 10, and LocalAxisAdd adds 10 and ends at 360.
    /// </summary>
    private static Tweener<Vector3> Rotation(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration, RotateMode mode)
    {
        // The add and subtract functions let the tween do its sums on vectors. The last function
        // moves the end to the equivalent angle nearest the start, axis by axis; null keeps the
        // given angles and so their full turns.
        var tween = Tweens.Custom(getter, setter, endValue, duration, TweenMath.Lerp, static (a, b) => a + b, static (a, b) => a - b,
            mode == RotateMode.Fast
                ? static (start, end) => new Vector3(
                    start.X + TweenMath.DeltaAngle(start.X, end.X),
                    start.Y + TweenMath.DeltaAngle(start.Y, end.Y),
                    start.Z + TweenMath.DeltaAngle(start.Z, end.Z))
                : null);
        // Makes the end count from the start angles, which are known only once the tween starts.
        if (mode == RotateMode.LocalAxisAdd) tween.IsRelative = true;
        return tween;
    }

    // The punch keeps its own shape over time; an ease would bend it.
    private static Tweener<Vector3> Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity) =>
        Tweens.Custom(getter, setter, punch, duration, (start, p, t) => start + p * TweenMath.Punch(t, duration, vibrato, elasticity)).SetEase(Ease.Linear);

    /// <summary>
    /// The interpolation ignores the usual path from start to end: p is the offset, and the wave is
    /// 0 at progress 0 and 1, so both ends give the start value exactly. Calling SetEase afterwards
    /// replaces the linear ease and distorts the timing of the swings.
    /// </summary>
    private static Tweener<Vector2> Punch(Func<Vector2> getter, Action<Vector2> setter, Vector2 punch, float duration, int vibrato, float elasticity) =>
        Tweens.Custom(getter, setter, punch, duration, (start, p, t) => start + p * TweenMath.Punch(t, duration, vibrato, elasticity)).SetEase(Ease.Linear);
}
