using Panekit.Utils;

namespace Panekit.Tests.Support;

/// <summary>A UTC clock the test sets.</summary>
public sealed class FakeUtcClock(DateTime utcNow) : IUtcClock
{
    public DateTime UtcNow { get; set; } = utcNow;
}
