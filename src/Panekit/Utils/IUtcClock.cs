namespace Panekit.Utils;

/// <summary>The UTC clock that calendar periods (high-score days, weeks, months, years) are read from.</summary>
public interface IUtcClock
{
    DateTime UtcNow { get; }
}
