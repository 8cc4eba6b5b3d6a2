namespace Engine.Hosting;

/// <summary>
/// A run that cannot start for a reason the user can mend (a data folder that is a file or read-only): the message
/// is one line meant for the terminal, and the host exits with <see cref="ExitCode"/>.
/// </summary>
public sealed class HostStartException(string message, int exitCode) : Exception(message)
{
    /// <summary>2 when an option given on the command line is unusable, 1 otherwise.</summary>
    public int ExitCode { get; } = exitCode;
}
