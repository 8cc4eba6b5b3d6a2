using Engine.Injection;
using Engine.Net;
using Engine.Tasks;
using Keelstone.Utilities.LogService;
using Newtonsoft.Json;

namespace Panekit.Services.Internet;

/// <summary>
/// Connectivity, refreshed every 2 s of real time while the service lives, and network time from the world-time
/// service. Every time request is cut after 10 s (<see cref="RequestTimeout"/>): an answer that never comes is "no internet".
/// </summary>
public class InternetService : IInternetService, IInitializable, IDisposable
{
    /// <summary>The world-time service's base address when no other is given; its path ends in "/api".</summary>
    public const string WorldTimeAPIUrl = "https://worldtime.invalid/api";

    public static readonly TimeSpan CheckInterval = TimeSpan.FromSeconds(2);

    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    private const string NoInternet = "No internet!";

    private readonly ILogService logService;
    private readonly INetworkReachability _reachability;
    private readonly HttpService _http;
    private readonly string _baseUrl;
    private readonly TimeSpan _timeout;
    private readonly CancellationTokenSource _life = new();
    private volatile bool isInternetAvailable = true;

    /// <param name="worldTimeApiUrl">The service's base address ending in "/api"; <see cref="WorldTimeAPIUrl"/> when none.</param>
    /// <param name="requestTimeout">How long a time request may take; <see cref="RequestTimeout"/> when none.</param>
    public InternetService(ILogService logService, INetworkReachability reachability, HttpService http, string? worldTimeApiUrl = null, TimeSpan? requestTimeout = null)
    {
        _timeout = requestTimeout ?? RequestTimeout;
        this.logService = logService ?? throw new ArgumentNullException(nameof(logService));
        _reachability = reachability ?? throw new ArgumentNullException(nameof(reachability));
        _http = http ?? throw new ArgumentNullException(nameof(http));
        _baseUrl = (string.IsNullOrEmpty(worldTimeApiUrl) ? WorldTimeAPIUrl : worldTimeApiUrl).TrimEnd('/');
    }

    public bool IsInternetAvailable => isInternetAvailable;

    public void Initialize() => CheckInternetInterval().Forget();

    public void Dispose()
    {
        _life.Cancel();
        _life.Dispose();
    }

    public void CheckInternet() => isInternetAvailable = _reachability.IsReachable;

    public async Task<DateTime> GetCurrentTimeAsync() => await GetTimeAsync(r => r.GetDateTime());

    public async Task<DateTime> GetCurrentUTCTimeAsync() => await GetTimeAsync(r => r.GetUTCDateTime());

    public async Task<bool> IsDifferentDay(DateTime timeCompare) => IsDifferentDay(timeCompare, await GetCurrentTimeAsync());

    // Elapsed time, not a change of calendar date: 23:59 and 00:01 the next day are the same day.
    public bool IsDifferentDay(DateTime timeCompare, DateTime newTime) => (newTime - timeCompare).TotalDays >= 1.0;

    /// <summary>The whole days from <paramref name="timeCompare"/> to <paramref name="newTime"/>; 0 when less than one or negative.</summary>
    public int ToTalDiffDay(DateTime timeCompare, DateTime newTime) => Math.Max(0, (int)(newTime - timeCompare).TotalDays);

    /// <summary>The reply to a GET of "/api/ip"; none when the request fails, times out or the body is empty.</summary>
    protected virtual async Task<WorldTimeAPIResponse?> GetTimeIPAsync()
    {
        string body;
        try
        {
            body = await _http.GetTextAsync(_baseUrl + "/ip", _timeout, _life.Token);
        }
        catch (Exception e) when (e is HttpRequestException or TimeoutException)
        {
            logService.Error(NoInternet);
            return null;
        }
        return string.IsNullOrEmpty(body) ? null : JsonConvert.DeserializeObject<WorldTimeAPIResponse>(body);
    }

    private async Task<DateTime> GetTimeAsync(Func<WorldTimeAPIResponse, DateTime?> pick)
    {
        try
        {
            var response = await GetTimeIPAsync() ?? throw new InvalidOperationException("The world-time service gave no reply.");
            return pick(response) ?? default;
        }
        catch (Exception)
        {
            logService.Error(NoInternet);
            return default;
        }
    }

    private async Task CheckInternetInterval()
    {
        var token = _life.Token;
        while (!token.IsCancellationRequested)
        {
            CheckInternet();
            try
            {
                await GameTask.Delay(CheckInterval, DelayClock.Realtime, token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }
}
