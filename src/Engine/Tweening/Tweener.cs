namespace Engine.Tweening;

/// <summary>
/// A tween of one value through a getter and a setter. The start value is read when the tween starts (after its
/// delay); a relative tween adds its end value to the start. <paramref name="evaluate"/> maps start, end and eased
/// progress to a value, so the same class serves lerps, rotations and punches.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _evaluate;
    private readonly Func<T, T, T>? _add;
    private readonly Func<T, T, T>? _subtract;
    private readonly Func<T, T, T>? _prepareEnd;
    private T _endInput;
    private bool _fromSet;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> evaluate,
        Func<T, T, T>? add = null, Func<T, T, T>? subtract = null, Func<T, T, T>? prepareEnd = null)
    {
        _getter = getter;
        _setter = setter;
        _endInput = endValue;
        EndValue = endValue;
        Duration = Math.Max(0f, duration);
        _evaluate = evaluate;
        _add = add;
        _subtract = subtract;
        _prepareEnd = prepareEnd;
    }

    public T StartValue { get; private set; } = default!;

    public T EndValue { get; private set; }

    /// <summary>The end value is added to the start value.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>Plays from the given value back to the current one; the target jumps there at once.</summary>
    public Tweener<T> From(T fromValue)
    {
        var current = _getter();
        StartValue = fromValue;
        EndValue = current;
        _fromSet = true;
        _setter(fromValue);
        return this;
    }

    /// <summary>Plays from the end value back to the current one (the target jumps to the end value now).</summary>
    public Tweener<T> From() => From(IsRelative && _add != null ? _add(_getter(), _endInput) : _endInput);

    /// <summary>Changes where the tween goes; with <paramref name="snapStartValue"/> it also restarts from the current value.</summary>
    public Tweener<T> ChangeEndValue(T newEnd, bool snapStartValue = false)
    {
        _endInput = newEnd;
        if (snapStartValue || !HasStarted)
        {
            if (HasStarted) StartValue = _getter();
            EndValue = ResolveEnd(StartValue, newEnd);
        }
        else
        {
            EndValue = ResolveEnd(StartValue, newEnd);
        }
        return this;
    }

    protected override void Startup()
    {
        if (_fromSet) return;
        StartValue = _getter();
        EndValue = ResolveEnd(StartValue, _endInput);
    }

    private T ResolveEnd(T start, T end)
    {
        if (IsRelative && _add != null) end = _add(start, end);
        return _prepareEnd != null ? _prepareEnd(start, end) : end;
    }

    protected override void Apply(float easedProgress, int loop, float loopTime)
    {
        var start = StartValue;
        var end = EndValue;
        if (LoopType == LoopType.Incremental && loop > 0 && _add != null && _subtract != null)
        {
            var change = _subtract(end, start);
            for (var i = 0; i < loop; i++)
            {
                start = _add(start, change);
                end = _add(end, change);
            }
        }
        _setter(_evaluate(start, end, easedProgress));
    }
}
