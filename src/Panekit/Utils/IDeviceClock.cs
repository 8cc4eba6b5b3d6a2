namespace Panekit.Utils;

/// <summary>The device's local clock, which the meta-game's day logic reads (elapsed time, never calendar dates).</summary>
public interface IDeviceClock
{
    DateTime Now { get; }
}
