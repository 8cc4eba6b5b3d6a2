namespace Engine.Tweening;

/// <summary>Fluent settings of a tween; each returns the tween, and each callback setter replaces the earlier one.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        tween.CustomEase = null;
        return tween;
    }

    /// <summary>Back eases with their own overshoot.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot) where T : Tween
    {
        tween.Ease = ease;
        tween.Overshoot = overshoot;
        tween.CustomEase = null;
        return tween;
    }

    /// <summary>A curve of its own: progress 0..1 in, eased progress out.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        tween.CustomEase = curve;
        return tween;
    }

    /// <summary>Loop count (-1 for ever) and what happens at the end of each loop.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (tween.HasStarted) return tween;
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = loopType;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float delay) where T : Tween
    {
        if (!tween.HasStarted) tween.Delay = Math.Max(0f, delay);
        return tween;
    }

    /// <summary>With <paramref name="isIndependentUpdate"/> the tween runs on unscaled time (moves while paused).</summary>
    public static T SetUpdate<T>(this T tween, bool isIndependentUpdate) where T : Tween
    {
        tween.IsIndependentUpdate = isIndependentUpdate;
        return tween;
    }

    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    public static T SetId<T>(this T tween, object id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>The end value counts from the start value.</summary>
    public static Tweener<TValue> SetRelative<TValue>(this Tweener<TValue> tween, bool relative = true)
    {
        if (!tween.HasStarted) tween.IsRelative = relative;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action? callback) where T : Tween { tween.SetOnStart(callback); return tween; }

    public static T OnPlay<T>(this T tween, Action? callback) where T : Tween { tween.SetOnPlay(callback); return tween; }

    public static T OnPause<T>(this T tween, Action? callback) where T : Tween { tween.SetOnPause(callback); return tween; }

    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween { tween.SetOnUpdate(callback); return tween; }

    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween { tween.SetOnStepComplete(callback); return tween; }

    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween { tween.SetOnComplete(callback); return tween; }

    public static T OnKill<T>(this T tween, Action? callback) where T : Tween { tween.SetOnKill(callback); return tween; }

    /// <summary>Pauses and returns the tween (for fluent chains).</summary>
    public static T Paused<T>(this T tween) where T : Tween
    {
        tween.Pause();
        return tween;
    }
}
