namespace Engine.Loop;

/// <summary>The phases of one frame, in order. Systems hook into them with <see cref="GameLoop.Hook"/>.</summary>
public enum LoopPhase
{
    /// <summary>Poll input, update touch emulation, dispatch UI pointer events.</summary>
    Input,

    /// <summary>After pending scene loads and Starts.</summary>
    SceneWork,

    /// <summary>Once per fixed step, after the components' FixedUpdate: forces, world step, post-step work.</summary>
    FixedStep,

    /// <summary>After the components' Update: task continuations, timers, container ticks.</summary>
    Update,

    /// <summary>Tweens, animators, particles, trails.</summary>
    Animation,

    /// <summary>After the components' LateUpdate: the virtual camera.</summary>
    LateUpdate,

    /// <summary>End-of-frame continuations, before the destroy queue runs.</summary>
    EndOfFrame,
}
