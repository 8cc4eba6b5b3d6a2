namespace Engine.Animation;

/// <summary>States (a clip each), named parameters with defaults, and transitions; shared by animators.</summary>
public sealed class AnimatorController
{
    public Dictionary<string, (AnimatorParameterType Type, float Default)> Parameters { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, (AnimationClip Clip, float Speed)> States { get; } = new(StringComparer.Ordinal);

    public List<AnimatorTransition> Transitions { get; } = new();

    /// <summary>The state an animator starts in; the first state added when not set.</summary>
    public string? DefaultState { get; set; }

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        Parameters[name] = (type, defaultValue);
        return this;
    }

    public AnimatorController AddState(string name, AnimationClip clip, float speed = 1f)
    {
        States[name] = (clip, speed);
        DefaultState ??= name;
        return this;
    }

    public AnimatorController AddTransition(AnimatorTransition transition)
    {
        Transitions.Add(transition);
        return this;
    }

    /// <summary>A controller with one state per clip and no transitions, for playing clips by name.</summary>
    public static AnimatorController FromClips(params AnimationClip[] clips)
    {
        var c = new AnimatorController();
        foreach (var clip in clips) c.AddState(clip.Name, clip);
        return c;
    }
}
