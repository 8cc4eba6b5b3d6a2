namespace Engine.Timeline;

/// <summary>The clock a player advances by.</summary>
public enum TimelineUpdateMode
{
    /// <summary>Scaled game time: stops when the time scale is 0.</summary>
    GameTime,

    /// <summary>Real time, also during a pause.</summary>
    UnscaledGameTime,

    /// <summary>The player does not advance; its owner sets the time and evaluates.</summary>
    Manual,
}
