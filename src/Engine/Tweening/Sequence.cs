namespace Engine.Tweening;

/// <summary>
/// Tweens, intervals and callbacks laid out on one time line and played as a single tween. Added tweens leave the
/// manager and are played by the sequence; each captures its start value when the sequence first reaches it.
/// A sequence cannot change once it has started.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = new();
    private float _lastAppendStart;
    private float _time;
    private int _loop = -1;

    internal Sequence()
    {
        Ease = Ease.Linear;
    }

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween, setAppendPoint: true);

    /// <summary>Adds a tween starting with the last appended or joined one.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendStart, tween, setAppendPoint: false, join: true);

    /// <summary>Adds a tween at the start, moving everything else later.</summary>
    public Sequence Prepend(Tween tween)
    {
        EnsureEditable();
        var span = SpanOf(tween);
        Shift(span);
        return Insert(0f, tween, setAppendPoint: false);
    }

    public Sequence Insert(float atPosition, Tween tween) => Insert(atPosition, tween, setAppendPoint: false);

    /// <summary>Adds empty time at the end.</summary>
    public Sequence AppendInterval(float interval)
    {
        EnsureEditable();
        _lastAppendStart = Duration;
        Duration += Math.Max(0f, interval);
        return this;
    }

    public Sequence PrependInterval(float interval)
    {
        EnsureEditable();
        Shift(Math.Max(0f, interval));
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float atPosition, Action callback)
    {
        EnsureEditable();
        _items.Add(new Item(Math.Max(0f, atPosition), null, callback));
        Duration = Math.Max(Duration, atPosition);
        return this;
    }

    private Sequence Insert(float at, Tween tween, bool setAppendPoint, bool join = false)
    {
        EnsureEditable();
        if (tween is null) throw new ArgumentNullException(nameof(tween));
        if (!tween.IsActive) throw new InvalidOperationException("A killed tween cannot join a sequence.");
        if (tween.Parent != null) throw new InvalidOperationException("The tween already belongs to a sequence.");
        if (ReferenceEquals(tween, this)) throw new InvalidOperationException("A sequence cannot contain itself.");
        tween.Manager?.Detach(tween);
        tween.Parent = this;
        // Endless loops cannot fit on a finite time line; such a tween plays one loop.
        if (tween.Loops < 0) tween.Loops = 1;
        at = Math.Max(0f, at);
        _items.Add(new Item(at, tween, null));
        if (setAppendPoint || !join) _lastAppendStart = at;
        Duration = Math.Max(Duration, at + SpanOf(tween));
        return this;
    }

    private static float SpanOf(Tween t) => t.Delay + t.PlayDuration;

    private void Shift(float by)
    {
        for (var i = 0; i < _items.Count; i++) _items[i] = _items[i] with { Start = _items[i].Start + by };
        _lastAppendStart += by;
        Duration += by;
    }

    private void EnsureEditable()
    {
        if (HasStarted) throw new InvalidOperationException("A sequence cannot change once it has started.");
        if (!IsActive) throw new InvalidOperationException("The sequence was killed.");
    }

    protected override void Startup() { }

    protected override void Apply(float easedProgress, int loop, float loopTime)
    {
        var time = easedProgress * Duration;
        if (_loop >= 0 && loop != _loop && LoopType != LoopType.Yoyo)
        {
            // A new loop: finish the old one, then put every tween back at its start.
            Advance(_time, Duration);
            RewindItems();
            _time = 0;
        }
        Advance(_time, time);
        _time = time;
        _loop = loop;
    }

    protected override void OnRewound()
    {
        RewindItems();
        _time = 0;
        _loop = -1;
    }

    protected override void OnKilled(bool callbacks)
    {
        foreach (var item in _items) item.Tween?.KillNow(callbacks);
    }

    private void Advance(float from, float to)
    {
        if (to >= from)
        {
            for (var i = 0; i < _items.Count; i++)
            {
                var item = _items[i];
                if (item.Tween is null)
                {
                    if (!item.Fired && item.Start <= to)
                    {
                        _items[i] = item with { Fired = true };
                        Run(item.Callback!);
                    }
                    continue;
                }
                var end = item.Start + SpanOf(item.Tween);
                if (item.Start <= to && end >= from) item.Tween.SequenceGoto(to - item.Start);
            }
            return;
        }
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.Tween is null)
            {
                // Passing a callback backwards lets it fire again on the way forward.
                if (item.Fired && item.Start > to) _items[i] = item with { Fired = false };
                continue;
            }
            var end = item.Start + SpanOf(item.Tween);
            if (item.Start <= from && end >= to) item.Tween.SequenceGoto(Math.Max(0f, to - item.Start));
        }
    }

    private void RewindItems()
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.Tween is { HasStarted: true } t) t.SequenceGoto(0f);
            if (item.Callback != null) _items[i] = item with { Fired = false };
        }
    }

    private void Run(Action callback)
    {
        try { callback(); }
        catch (Exception e) { Diagnostics.EngineLog.Exception(e); }
    }

    private readonly record struct Item(float Start, Tween? Tween, Action? Callback, bool Fired = false);
}
