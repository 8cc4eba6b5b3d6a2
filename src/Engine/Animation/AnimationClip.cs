namespace Engine.Animation;

/// <summary>
/// Curves over time that set properties of the animated object or of its children (by path, "" for the object itself).
/// Float curves reach any component property registered in <see cref="AnimationBindings"/>; object curves swap
/// references such as sprites.
/// </summary>
public sealed class AnimationClip
{
    private float? _length;

    public AnimationClip(string name) => Name = name;

    public string Name { get; }

    public bool Loop { get; set; }

    /// <summary>Seconds; the last key of any curve when not set.</summary>
    public float Length
    {
        get => _length ?? Math.Max(FloatCurves.Select(c => c.Curve.Duration).DefaultIfEmpty(0f).Max(), ObjectCurves.Select(c => c.Keys.Count == 0 ? 0f : c.Keys[^1].Time).DefaultIfEmpty(0f).Max());
        set => _length = value;
    }

    public List<(string Path, Type Component, string Property, FloatCurve Curve)> FloatCurves { get; } = new();

    public List<(string Path, Type Component, string Property, List<(float Time, object? Value)> Keys)> ObjectCurves { get; } = new();

    public AnimationClip SetCurve(string path, Type component, string property, FloatCurve curve)
    {
        FloatCurves.Add((path, component, property, curve));
        return this;
    }

    public AnimationClip SetObjectCurve(string path, Type component, string property, params (float Time, object? Value)[] keys)
    {
        ObjectCurves.Add((path, component, property, keys.OrderBy(k => k.Time).ToList()));
        return this;
    }

    public override string ToString() => Name;
}
