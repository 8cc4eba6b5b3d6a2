using Microsoft.Xna.Framework;

namespace Engine.Tweening;

/// <summary>
/// Entry points for tweens that are not tied to a component: values through a getter and a setter, sequences,
/// delayed calls, and operations on every tween of a target.
/// </summary>
public static class Tweens
{
    /// <summary>The ease a tween has unless it is given another.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Add(new Tweener<float>(getter, setter, endValue, duration, TweenMath.Lerp, static (a, b) => a + b, static (a, b) => a - b));

    /// <summary>An integer tween: the value is rounded to the nearest whole number each frame.</summary>
    public static Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        Add(new Tweener<int>(getter, setter, endValue, duration, TweenMath.Lerp, static (a, b) => a + b, static (a, b) => a - b));

    public static Tweener<double> To(Func<double> getter, Action<double> setter, double endValue, float duration) =>
        Add(new Tweener<double>(getter, setter, endValue, duration, TweenMath.Lerp, static (a, b) => a + b, static (a, b) => a - b));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Add(new Tweener<Vector2>(getter, setter, endValue, duration, TweenMath.Lerp, static (a, b) => a + b, static (a, b) => a - b));

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Add(new Tweener<Vector3>(getter, setter, endValue, duration, TweenMath.Lerp, static (a, b) => a + b, static (a, b) => a - b));

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Add(new Tweener<Color>(getter, setter, endValue, duration, TweenMath.Lerp));

    /// <summary>A tween with its own way of computing a value from start, end and eased progress.</summary>
    public static Tweener<T> Custom<T>(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> evaluate,
        Func<T, T, T>? add = null, Func<T, T, T>? subtract = null, Func<T, T, T>? prepareEnd = null) =>
        Add(new Tweener<T>(getter, setter, endValue, duration, evaluate, add, subtract, prepareEnd));

    public static Sequence Sequence() => Add(new Sequence());

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds (real time unless told otherwise).</summary>
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = true)
    {
        var tween = Sequence().AppendInterval(Math.Max(0f, delay)).AppendCallback(callback);
        tween.IsIndependentUpdate = ignoreTimeScale;
        return tween;
    }

    /// <summary>Kills every tween of the target (or with that id); returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        var count = 0;
        foreach (var t in Of(target))
        {
            t.Kill(complete);
            count++;
        }
        return count;
    }

    public static int KillAll(bool complete = false)
    {
        var all = TweenManager.Current.All().ToArray();
        foreach (var t in all) t.Kill(complete);
        return all.Length;
    }

    public static int Pause(object target) => ForEach(target, static t => t.Pause());

    public static int Play(object target) => ForEach(target, static t => t.Play());

    public static int Complete(object target) => ForEach(target, static t => t.Complete());

    /// <summary>Whether a live tween (playing, when asked) has this target or id.</summary>
    public static bool IsTweening(object target, bool alsoCheckIfIsPlaying = false) => Of(target).Any(t => !alsoCheckIfIsPlaying || t.IsPlaying);

    /// <summary>Live top-level tweens whose target or id is <paramref name="target"/>.</summary>
    public static List<Tween> Of(object target) =>
        TweenManager.Current.All().Where(t => Equals(t.Target, target) || Equals(t.Id, target)).ToList();

    private static int ForEach(object target, Action<Tween> action)
    {
        var list = Of(target);
        foreach (var t in list) action(t);
        return list.Count;
    }

    private static T Add<T>(T tween) where T : Tween => TweenManager.Current.Add(tween);
}
