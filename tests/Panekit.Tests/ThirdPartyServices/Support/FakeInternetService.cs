/*
 * Answers connectivity from a settable flag and every time query with an already completed task,
 * so code that awaits it goes on without waiting.
 */
using Panekit.Services.Internet;

namespace Panekit.Tests.ThirdPartyServices.Support;

/// <summary>Connectivity as the test sets it; no network time.</summary>
public sealed class FakeInternetService : IInternetService
{
    public bool IsInternetAvailable { get; set; } = true;

    public Task<DateTime> GetCurrentTimeAsync() => Task.FromResult(default(DateTime));

    public Task<DateTime> GetCurrentUTCTimeAsync() => Task.FromResult(default(DateTime));

    public Task<bool> IsDifferentDay(DateTime timeCompare) => Task.FromResult(false);

    /// <summary>
    /// Measures elapsed time, not calendar dates: 23:00 to 01:00 the next day is false, exactly 24
    /// hours is true.
    /// </summary>
    public bool IsDifferentDay(DateTime timeCompare, DateTime newTime) => newTime - timeCompare >= TimeSpan.FromDays(1);
}
