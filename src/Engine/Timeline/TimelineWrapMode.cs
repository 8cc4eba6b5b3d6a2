namespace Engine.Timeline;

/// <summary>What a player does when its time reaches the end.</summary>
public enum TimelineWrapMode
{
    /// <summary>Stops at the end.</summary>
    None,

    /// <summary>Stays on the last frame, still playing.</summary>
    Hold,

    /// <summary>Starts again from the beginning.</summary>
    Loop,
}
