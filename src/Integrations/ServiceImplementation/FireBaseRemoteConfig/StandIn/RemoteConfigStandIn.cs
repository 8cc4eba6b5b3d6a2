using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Integrations.ServiceImplementation.FireBaseRemoteConfig.StandIn;

/// <summary>
/// The offline remote-config service. The "server" is <see cref="ServerFileName"/> in the data directory, or, while
/// the data directory has none, the game's packaged default server file when one is given:
/// <c>{"outcome": "success", "values": {"key": "text", ...}}</c>, with the optional outcomes "error", "throttled"
/// (and "throttleSeconds") and "pending", and an optional "dependencyStatus" name. A fetch succeeds only when the file
/// is there, readable and says so. Activated values are kept in <see cref="ActivatedFileName"/>, so the next run holds
/// them before its own fetch, as a device does.
/// </summary>
public sealed class RemoteConfigStandIn
{
    public const string ServerFileName = "remote-config.json";
    public const string ActivatedFileName = "remote-config.activated.json";

    private readonly object _gate = new();
    private readonly string _serverPath;
    private readonly string _activatedPath;
    private readonly string? _defaultServerPath;
    private readonly Func<DateTime> _now;
    private Dictionary<string, string>? _active;
    private Dictionary<string, string>? _fetched;
    private ConfigInfo _info = new(LastFetchStatus.Failure, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);

    /// <param name="defaultServerPath">The server file read while the data directory has none; none: such a fetch fails.</param>
    public RemoteConfigStandIn(string dataDirectory, Func<DateTime>? now = null, string? defaultServerPath = null)
    {
        _serverPath = Path.Combine(dataDirectory, ServerFileName);
        _defaultServerPath = defaultServerPath;
        _activatedPath = Path.Combine(dataDirectory, ActivatedFileName);
        _now = now ?? (() => DateTime.Now);
        _active = ReadActivated(_activatedPath);
    }

    /// <summary>The outcome of the last fetch.</summary>
    public ConfigInfo Info
    {
        get { lock (_gate) return _info; }
    }

    /// <summary>The activated keys, or none while nothing was ever activated on this device.</summary>
    public IReadOnlyCollection<string>? Keys
    {
        get { lock (_gate) return _active?.Keys.ToArray(); }
    }

    /// <summary>The activated text of a key, or none.</summary>
    public string? GetValue(string key)
    {
        lock (_gate) return _active != null && _active.TryGetValue(key, out var text) ? text : null;
    }

    /// <summary>The dependency check, answered on a worker thread from the server file's "dependencyStatus" (available when absent).</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() =>
    {
        var file = TryReadServer(out _);
        var name = file?.Value<string>("dependencyStatus");
        return name != null && Enum.TryParse<DependencyStatus>(name, ignoreCase: true, out var status) ? status : DependencyStatus.Available;
    });

    /// <summary>Reads the server file on a worker thread. Every cache age is "always from the server" here.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration) => Task.Run(() =>
    {
        var file = TryReadServer(out var error);
        if (file is null) Fail(FetchFailureReason.Error, "The remote-config file could not be read: " + error);
        var outcome = file!.Value<string>("outcome") ?? "success";
        switch (outcome.ToLowerInvariant())
        {
            case "success":
                var values = ReadValues(file["values"] as JObject);
                lock (_gate)
                {
                    _fetched = values;
                    _info = new ConfigInfo(LastFetchStatus.Success, FetchFailureReason.Invalid, DateTime.MinValue, _now());
                }
                break;
            case "pending":
                lock (_gate) _info = _info with { LastFetchStatus = LastFetchStatus.Pending };
                break;
            case "throttled":
                var seconds = file.Value<double?>("throttleSeconds") ?? 3600;
                lock (_gate) _info = _info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Throttled, ThrottledEndTime = _now().AddSeconds(seconds) };
                throw new RemoteConfigFetchException("Fetch throttled.");
            default:
                Fail(FetchFailureReason.Error, "The remote-config file asks for the outcome '" + outcome + "'.");
                break;
        }
    });

    /// <summary>Makes the last fetched values the active ones and keeps them for the next run; true when there were any.</summary>
    public Task<bool> ActivateAsync() => Task.Run(() =>
    {
        Dictionary<string, string> active;
        lock (_gate)
        {
            if (_fetched is null) return false;
            _active = active = _fetched;
            _fetched = null;
        }
        // Best effort: the values are active for this run even when they cannot be kept.
        try
        {
            File.WriteAllText(_activatedPath, JsonConvert.SerializeObject(active, Formatting.Indented));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return true;
    });

    private void Fail(FetchFailureReason reason, string message)
    {
        lock (_gate) _info = _info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = reason };
        throw new RemoteConfigFetchException(message);
    }

    private JObject? TryReadServer(out string? error)
    {
        error = null;
        try
        {
            var path = _defaultServerPath is { } fallback && !File.Exists(_serverPath) ? fallback : _serverPath;
            return JObject.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            error = e.Message;
            return null;
        }
    }

    private static Dictionary<string, string>? ReadActivated(string path)
    {
        try
        {
            return File.Exists(path) ? ReadValues(JObject.Parse(File.ReadAllText(path))) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    // Server values are texts; a number or boolean written without quotes is taken as its JSON text.
    private static Dictionary<string, string> ReadValues(JObject? values)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        if (values is null) return result;
        foreach (var (key, token) in values)
        {
            if (token is null || token.Type == JTokenType.Null) continue;
            result[key] = token.Type == JTokenType.String ? token.Value<string>()! : token.ToString(Formatting.None);
        }
        return result;
    }
}
