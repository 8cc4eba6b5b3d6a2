using Panekit.Utils;

namespace Panekit.Tests.Support;

/// <summary>A device clock the test sets and advances.</summary>
public sealed class FakeClock(DateTime now) : IDeviceClock
{
    public DateTime Now { get; set; } = now;

    public void Advance(TimeSpan span) => Now += span;
}
