namespace Panekit.Services.Internet;

/// <summary>Connectivity, network time and the one-day comparison the meta-game's day logic uses.</summary>
public interface IInternetService
{
    /// <summary>The world-time service's local time, in device-local time; the default date-time when it cannot be had.</summary>
    Task<DateTime> GetCurrentTimeAsync();

    /// <summary>The world-time service's UTC time, in device-local time; the default date-time when it cannot be had.</summary>
    Task<DateTime> GetCurrentUTCTimeAsync();

    /// <summary>The last connectivity check; true until the first one.</summary>
    bool IsInternetAvailable { get; }

    /// <summary>Whether network time lies at least one whole day after <paramref name="timeCompare"/>.</summary>
    Task<bool> IsDifferentDay(DateTime timeCompare);

    /// <summary>Whether <paramref name="newTime"/> lies at least 24 hours after <paramref name="timeCompare"/>.</summary>
    bool IsDifferentDay(DateTime timeCompare, DateTime newTime);
}
