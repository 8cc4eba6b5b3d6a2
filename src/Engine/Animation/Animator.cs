/*
 * Runs a state machine whose states each play a clip, and writes the clip's values to components.
 * Assigning Controller loads the parameter defaults and the start state; while enabled, the
 * animator is registered with the runtime's AnimationPhase, which calls Advance. Advance moves the
 * clocks, finishes a fade, tests transitions when no fade is running, then calls Apply. _next
 * tells the two modes apart: when null only _state plays, at _time; otherwise _next plays beside
 * it at _nextTime.
 */
using Engine.Diagnostics;
using Engine.Scene;

namespace Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: named bool, trigger, float and int parameters drive the
/// transitions, and the current state's clip writes its properties once per frame in the animation phase (blended
/// while a transition fades). <see cref="Play"/> and <see cref="CrossFade"/> switch states directly. Asking for a
/// parameter the controller does not have logs one warning per name and does nothing else.
/// </summary>
public sealed class Animator : Component, IAnimationPhaseClient
{
    /// <summary>
    /// Parameters of all types are kept as floats: bools and triggers as 1 or 0, integers
    /// converted, so whole numbers beyond 16,777,216 can lose exactness.
    /// </summary>
    private readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private readonly Dictionary<AnimationClip, Bound[]> _bound = new();
    private readonly Dictionary<(Component, string), float> _blend = new();
    private AnimatorController? _controller;
    private string? _state;
    private float _time;
    private string? _next;
    private float _nextTime;
    private float _fade;
    private float _fadeDuration;

    /// <summary>
    /// One clip property tied to its component. Either Curve and SetFloat are used, or Keys and
    /// SetObject; a null target or setter marks a property that could not be bound and is skipped
    /// when writing.
    /// </summary>
    private readonly record struct Bound(Component? Target, string Property, FloatCurve? Curve, Action<Component, float>? SetFloat,
        List<(float Time, object? Value)>? Keys, Action<Component, object?>? SetObject);

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            // Bindings and values belong to the old controller, and a running fade could name a
            // state the new one lacks.
            _bound.Clear();
            _values.Clear();
            _next = null;
            _state = value?.DefaultState;
            _time = 0f;
            if (value is null) return;
            foreach (var (name, (_, def)) in value.Parameters) _values[name] = def;
        }
    }

    /// <summary>Playback speed factor.</summary>
    public float Speed { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    public string? CurrentStateName => _state;

    public bool IsInTransition => _next != null;

    /// <summary>Seconds into the current state's clip.</summary>
    public float StateTime => _time;

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);

    public bool GetBool(string name) => Get(name) > 0.5f;

    public void SetFloat(string name, float value) => Set(name, value);

    public float GetFloat(string name) => Get(name);

    public void SetInteger(string name, int value) => Set(name, value);

    public int GetInteger(string name) => (int)Get(name);

    public void SetTrigger(string name) => Set(name, 1f);

    public void ResetTrigger(string name) => Set(name, 0f);

    /// <summary>Jumps to a state at once.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        if (!HasState(state)) return;
        _state = state;
        _next = null;
        _time = normalizedTime * ClipOf(state).Length;
        Apply();
    }

    /// <summary>Fades from the current state to <paramref name="state"/> over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string state, float duration = 0.5f)
    {
        if (!HasState(state)) return;
        if (_state is null || duration <= 0f)
        {
            Play(state);
            return;
        }
        // A fade already running is replaced: its target is dropped and the new one starts from
        // _state at zero weight.
        _next = state;
        _nextTime = 0f;
        _fade = 0f;
        _fadeDuration = duration;
    }

    protected override void OnEnable() => AnimationPhase.Of(SceneObject.Runtime).Register(this);

    protected override void OnDisable() => AnimationPhase.Of(SceneObject.Runtime).Unregister(this);

    public void Advance(float scaledDelta, float unscaledDelta)
    {
        if (_controller is null || _state is null) return;
        var dt = (UseUnscaledTime ? unscaledDelta : scaledDelta) * Speed;
        _time += dt * _controller.States[_state].Speed;
        if (_next != null)
        {
            _nextTime += dt * _controller.States[_next].Speed;
            // The fade leaves out the state speeds, so a fast or slow state does not change how
            // long it takes.
            _fade += dt;
            if (_fade >= _fadeDuration)
            {
                _state = _next;
                // The target keeps the time it reached while fading in; restarting at zero would
                // make it jump.
                _time = _nextTime;
                _next = null;
            }
        }
        if (_next is null) CheckTransitions();
        Apply();
    }

    /// <summary>
    /// Takes the first transition in list order that passes, so at most one starts per call.
    /// </summary>
    private void CheckTransitions()
    {
        foreach (var t in _controller!.Transitions)
        {
            if (t.From != null && t.From != _state) continue;
            // An any-state transition into the current state would restart it every frame its
            // conditions hold. One that names the state in From may still do so.
            if (t.From is null && t.To == _state) continue;
            if (!_controller.States.ContainsKey(t.To)) continue;
            if (t.ExitTime is { } exit)
            {
                // Exit time 0.9 on a 2-second clip waits until 1.8 seconds. _time is not wrapped
                // for looping clips, so the test stays passed on later loops; a zero-length clip
                // does not wait.
                var length = ClipOf(_state!).Length;
                if (length > 0 && _time < exit * length) continue;
            }
            if (!AllHold(t.Conditions)) continue;
            // Triggers are used up only by the transition that is taken; clearing them earlier
            // would lose them when another condition fails.
            foreach (var c in t.Conditions)
            {
                if (_controller.Parameters.TryGetValue(c.Parameter, out var p) && p.Type == AnimatorParameterType.Trigger) _values[c.Parameter] = 0f;
            }
            if (t.Duration <= 0f) Play(t.To);
            else CrossFade(t.To, t.Duration);
            return;
        }
    }

    // A loop rather than a LINQ call: a method group bound to this animator would be a new delegate every frame.
    private bool AllHold(AnimatorCondition[] conditions)
    {
        foreach (var c in conditions)
        {
            if (!Holds(c)) return false;
        }
        return true;
    }

    private bool Holds(AnimatorCondition c)
    {
        // An undefined parameter counts as 0 without a warning, so IfNot holds for it.
        var v = _values.TryGetValue(c.Parameter, out var x) ? x : 0f;
        return c.Mode switch
        {
            AnimatorConditionMode.If => v > 0.5f,
            AnimatorConditionMode.IfNot => v <= 0.5f,
            AnimatorConditionMode.Greater => v > c.Threshold,
            AnimatorConditionMode.Less => v < c.Threshold,
            AnimatorConditionMode.Equals => Math.Abs(v - c.Threshold) < 1e-6f,
            AnimatorConditionMode.NotEqual => Math.Abs(v - c.Threshold) >= 1e-6f,
            _ => false,
        };
    }

    private void Apply()
    {
        if (_controller is null || _state is null) return;
        var from = ClipOf(_state);
        if (_next is null)
        {
            Write(from, _time, 1f, null);
            return;
        }
        var to = ClipOf(_next);
        // With 0.1 of 0.25 seconds gone w is 0.4, so 10 in the old clip and 20 in the new give 10
        // * 0.6 + 20 * 0.4 = 14.
        var w = Math.Clamp(_fade / _fadeDuration, 0f, 1f);
        _blend.Clear();
        Write(from, _time, 1f - w, _blend);
        Write(to, _nextTime, w, _blend);
        WriteBlended(Bindings(to));
        WriteBlended(Bindings(from));
    }

    private void WriteBlended(Bound[] bindings)
    {
        foreach (var b in bindings)
        {
            // Remove takes the sum out, so a property both clips drive is written once, by the
            // first list that has it.
            if (b.Target is null || b.SetFloat is null || !_blend.Remove((b.Target, b.Property), out var v)) continue;
            WriteFloat(b, v);
        }
    }

    /// <summary>Writes a clip's values, or adds them weighted into <paramref name="blend"/> while fading.</summary>
    private void Write(AnimationClip clip, float time, float weight, Dictionary<(Component, string), float>? blend)
    {
        var length = clip.Length;
        // At 5 seconds, a 2-second clip reads 1 when looping and holds at 2 when not.
        var t = clip.Loop && length > 0 ? time % length : Math.Min(time, length);
        foreach (var b in Bindings(clip))
        {
            if (b.Target is null || b.Target.IsDestroyed) continue;
            if (b.Curve is not null && b.SetFloat is not null)
            {
                var v = b.Curve.Evaluate(t);
                if (blend is null) WriteFloat(b, v);
                else blend[(b.Target, b.Property)] = (blend.TryGetValue((b.Target, b.Property), out var sum) ? sum : 0f) + v * weight;
            }
            else if (b.Keys is { Count: > 0 } keys && b.SetObject is not null && (blend is null || weight >= 0.5f))
            {
                // Object values are not mixed: during a fade a clip needs at least half the weight
                // to write them, and at exactly half both do, with the target last. Before the
                // first key its value is used; after that the last listed key not later than t
                // wins, so keys must be in time order.
                var value = keys[0].Value;
                foreach (var k in keys)
                {
                    if (k.Time <= t) value = k.Value;
                }
                WriteObject(b, value);
            }
        }
    }

    /// <summary>
    /// Looks up components and setters once per clip, then reuses them until a target is destroyed
    /// or the controller is reassigned. A target that was not found is cached as null too, so a
    /// component added later is not picked up before such a rebuild.
    /// </summary>
    private Bound[] Bindings(AnimationClip clip)
    {
        if (_bound.TryGetValue(clip, out var bound) && AllTargetsLive(bound)) return bound;
        var list = new List<Bound>();
        foreach (var (path, type, property, curve) in clip.FloatCurves)
        {
            var setter = AnimationBindings.FindFloat(type, property);
            if (setter is null) Warn($"Animator on '{SceneObject.GetPath()}': no binding for {type.Name}.{property}");
            list.Add(new Bound(Resolve(path, type), property, curve, setter, null, null));
        }
        foreach (var (path, type, property, keys) in clip.ObjectCurves)
        {
            var setter = AnimationBindings.FindObject(type, property);
            if (setter is null) Warn($"Animator on '{SceneObject.GetPath()}': no binding for {type.Name}.{property}");
            list.Add(new Bound(Resolve(path, type), property, null, null, keys, setter));
        }
        bound = list.ToArray();
        _bound[clip] = bound;
        return bound;
    }

    private static bool AllTargetsLive(Bound[] bound)
    {
        foreach (var b in bound)
        {
            if (b.Target is { IsDestroyed: true }) return false;
        }
        return true;
    }

    private Component? Resolve(string path, Type type)
    {
        var t = string.IsNullOrEmpty(path) ? Transform : Transform.Find(path);
        return t?.SceneObject.GetComponent(type);
    }

    private AnimationClip ClipOf(string state) => _controller!.States[state].Clip;

    private bool HasState(string state)
    {
        if (_controller != null && _controller.States.ContainsKey(state)) return true;
        Warn($"Animator on '{SceneObject.GetPath()}' has no state '{state}'");
        return false;
    }

    private void Set(string name, float value)
    {
        if (_controller is null || !_controller.Parameters.ContainsKey(name))
        {
            Warn($"Animator on '{SceneObject.GetPath()}' has no parameter '{name}'");
            return;
        }
        _values[name] = value;
    }

    private float Get(string name)
    {
        if (_values.TryGetValue(name, out var v)) return v;
        Warn($"Animator on '{SceneObject.GetPath()}' has no parameter '{name}'");
        return 0f;
    }

    private void Warn(string message)
    {
        // The whole message is the key, so a repeat stays silent but the same name under a new
        // object path warns again.
        if (_warned.Add(message)) EngineLog.Warning(message, this);
    }

    private static void WriteFloat(in Bound b, float value)
    {
        // One failing setter is logged and the clip's other properties are still written.
        try { b.SetFloat!(b.Target!, value); }
        catch (Exception e) { EngineLog.Exception(e, b.Target); }
    }

    private static void WriteObject(in Bound b, object? value)
    {
        try { b.SetObject!(b.Target!, value); }
        catch (Exception e) { EngineLog.Exception(e, b.Target); }
    }
}
