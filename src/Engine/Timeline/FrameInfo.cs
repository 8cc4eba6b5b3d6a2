namespace Engine.Timeline;

/// <summary>What one evaluation of a sequence is: how far time moved, which frame of the graph, and why.</summary>
/// <param name="DeltaTime">Seconds the player's time moved since the last evaluation (negative after a jump back).</param>
/// <param name="FrameId">0 for the graph's first evaluation, then counting up.</param>
/// <param name="Weight">The weight of the playable being called (1 for an active clip, 0 otherwise).</param>
/// <param name="IsPlaying">True when the player is playing, false for an evaluation of a paused or stopped player.</param>
public readonly record struct FrameInfo(double DeltaTime, int FrameId, float Weight, bool IsPlaying)
{
    public bool IsFirstFrame => FrameId == 0;
}
