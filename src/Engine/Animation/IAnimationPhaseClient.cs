namespace Engine.Animation;

/// <summary>Something advanced once per frame in the loop's animation phase (animators, particles, trails).</summary>
public interface IAnimationPhaseClient
{
    /// <summary>Advances by one frame; <paramref name="scaledDelta"/> follows the time scale, the other does not.</summary>
    void Advance(float scaledDelta, float unscaledDelta);
}
