namespace Engine.Animation;

/// <summary>A float over time from keyframes, linear between them (or held when <see cref="Stepped"/>), clamped at the ends.</summary>
public sealed class FloatCurve
{
    private readonly List<(float Time, float Value)> _keys = new();

    public FloatCurve(params (float Time, float Value)[] keys)
    {
        foreach (var (t, v) in keys) AddKey(t, v);
    }

    public bool Stepped { get; init; }

    public int KeyCount => _keys.Count;

    public float Duration => _keys.Count == 0 ? 0f : _keys[^1].Time;

    /// <summary>Adds or replaces the key at <paramref name="time"/>, keeping keys in time order.</summary>
    public void AddKey(float time, float value)
    {
        var i = _keys.FindIndex(k => k.Time >= time);
        if (i >= 0 && _keys[i].Time == time) _keys[i] = (time, value);
        else if (i < 0) _keys.Add((time, value));
        else _keys.Insert(i, (time, value));
    }

    public float Evaluate(float time)
    {
        if (_keys.Count == 0) return 0f;
        if (time <= _keys[0].Time) return _keys[0].Value;
        if (time >= _keys[^1].Time) return _keys[^1].Value;
        var hi = 1;
        while (_keys[hi].Time < time) hi++;
        var (t0, v0) = _keys[hi - 1];
        var (t1, v1) = _keys[hi];
        if (Stepped) return v0;
        return v0 + (v1 - v0) * (time - t0) / (t1 - t0);
    }
}
