namespace Keelstone.Utilities.ApplicationServices;

/// <summary>
/// Fired on resume, after <see cref="ApplicationPauseSignal"/>: how long the application stayed in the background.
/// One object is reused for every firing.
/// </summary>
public sealed class UpdateTimeAfterFocusSignal
{
    /// <summary>Seconds from the last pause (or the service's creation) to this resume; never negative.</summary>
    public double MinimizeTime { get; set; }
}
