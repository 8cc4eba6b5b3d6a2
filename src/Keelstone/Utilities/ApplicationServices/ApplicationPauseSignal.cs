namespace Keelstone.Utilities.ApplicationServices;

/// <summary>
/// The application went to the background (<see cref="PauseStatus"/> true) or came back (false). One object is
/// reused for every firing: copy the field, do not keep the signal.
/// </summary>
public sealed class ApplicationPauseSignal
{
    public bool PauseStatus { get; set; }
}
