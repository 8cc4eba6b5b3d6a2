using Engine.Injection;
using Engine.Scene;
using Engine.Signals;
using Engine.Tasks;
using Keelstone.Utilities.LogService;
using Integrations.Core.Configs;
using Integrations.ServiceImplementation.FireBaseRemoteConfig.StandIn;

namespace Integrations.ServiceImplementation.FireBaseRemoteConfig;

/// <summary>
/// The remote configuration of the run: fetches and activates the server values once, when the component starts,
/// then fires <see cref="RemoteConfigFetchedSucceededSignal"/>. There is no retry; after a failure every reader keeps
/// its default for the run.
/// </summary>
public sealed class FirebaseRemoteConfigMobile : Component, IRemoteConfig, IInitializable
{
    [Inject] private ILogService _logger = null!;
    [Inject] private SignalBus _signalBus = null!;
    [InjectOptional] private RemoteConfigStandInSetting? _standInSetting = null;

    private RemoteConfigStandIn? _instance;
    private volatile bool _isConfigFetchedSucceed;

    public bool IsConfigFetchedSucceed => _isConfigFetchedSucceed;

    // The server key set of this device; made on first use, on the main thread.
    private RemoteConfigStandIn Instance => _instance ??= new RemoteConfigStandIn(SceneObject.Runtime.Content.DataDirectory, null, DefaultServerPath());

    /// <summary>Nothing to do at container start: the fetch begins when the component starts.</summary>
    public void Initialize()
    {
    }

    protected override void Start() => InitFirebase().Forget();

    // Text reads do not wait for this run's fetch: a device answers with what an earlier run activated.
    public string GetRemoteConfigStringValue(string key, string defaultValue = "") => TryGetText(key, out var text) ? text : defaultValue;

    public bool GetRemoteConfigBoolValue(string key, bool defaultValue)
    {
        if (!TryGetFetchedText(key, out var text)) return defaultValue;
        return RemoteValueText.TryParseBool(text, out var value) && value;
    }

    public long GetRemoteConfigLongValue(string key, long defaultValue) =>
        TryGetFetchedText(key, out var text) && RemoteValueText.TryParseLong(text, out var value) ? value : defaultValue;

    public double GetRemoteConfigDoubleValue(string key, double defaultValue) =>
        TryGetFetchedText(key, out var text) && RemoteValueText.TryParseDouble(text, out var value) ? value : defaultValue;

    public int GetRemoteConfigIntValue(string key, int defaultValue) =>
        TryGetFetchedText(key, out var text) && RemoteValueText.TryParseInt(text, out var value) ? value : defaultValue;

    public float GetRemoteConfigFloatValue(string key, float defaultValue) =>
        TryGetFetchedText(key, out var text) && RemoteValueText.TryParseFloat(text, out var value) ? value : defaultValue;

    private bool TryGetText(string key, out string text)
    {
        text = string.Empty;
        var keys = Instance.Keys;
        if (keys is null || !keys.Contains(key)) return false;
        text = Instance.GetValue(key) ?? string.Empty;
        return true;
    }

    private bool TryGetFetchedText(string key, out string text)
    {
        text = string.Empty;
        return IsConfigFetchedSucceed && TryGetText(key, out text);
    }

    private string? DefaultServerPath() =>
        _standInSetting is { DefaultServerResource: { Length: > 0 } resource } ? SceneObject.Runtime.Content.FindResource(resource) : null;

    private async Task InitFirebase()
    {
        _logger.Log("quellmark: FirebaseRemoteConfig InitFirebase");
        var instance = Instance;
        var status = await instance.CheckAndFixDependenciesAsync().ConfigureAwait(false);
        // Worker thread from here until the fetch has ended: only logging and starting the fetch.
        _logger.Log($"quellmark: FirebaseRemoteConfig CheckAndFixDependenciesAsync {status}");
        if (status != DependencyStatus.Available)
        {
            _logger.Error($"Could not resolve all Firebase dependencies: {status}");
            return;
        }
        var fetch = instance.FetchAsync(TimeSpan.Zero);
        try
        {
            await fetch.ConfigureAwait(false);
        }
        catch (Exception)
        {
            // The task's state is what the completion step reads.
        }
        await GameTask.SwitchToMainThread();
        await FetchComplete(instance, fetch);
    }

    private async Task FetchComplete(RemoteConfigStandIn instance, Task fetchTask)
    {
        if (fetchTask.IsCanceled) _logger.Log("quellmark: FirebaseRemoteConfig Fetch canceled.");
        else if (fetchTask.IsFaulted) _logger.Log("quellmark: FirebaseRemoteConfig Fetch encountered an error.");
        else if (fetchTask.IsCompleted) _logger.Log("quellmark: FirebaseRemoteConfig Fetch completed successfully!");

        var info = instance.Info;
        _logger.Log($"quellmark: FirebaseRemoteConfig FetchComplete {info.LastFetchStatus}");
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                // Back through the frame loop's own hop, not the caller's context, which a host may not drain again.
                await instance.ActivateAsync().ConfigureAwait(false);
                await GameTask.SwitchToMainThread();
                _logger.Log($"quellmark: FirebaseRemoteConfig Remote data loaded and ready (last fetch time {info.FetchTime}).");
                _isConfigFetchedSucceed = true;
                _signalBus.Fire(new RemoteConfigFetchedSucceededSignal());
                break;
            case LastFetchStatus.Failure:
                switch (info.LastFetchFailureReason)
                {
                    case FetchFailureReason.Invalid:
                        break;
                    case FetchFailureReason.Throttled:
                        _logger.Log("quellmark: FirebaseRemoteConfig Fetch throttled until " + info.ThrottledEndTime);
                        break;
                    case FetchFailureReason.Error:
                        _logger.Log("quellmark: FirebaseRemoteConfig Fetch failed for unknown reason");
                        break;
                    default:
                        throw new ArgumentOutOfRangeException(nameof(info.LastFetchFailureReason), info.LastFetchFailureReason, null);
                }
                break;
            case LastFetchStatus.Pending:
                _logger.Log("quellmark: FirebaseRemoteConfig Latest Fetch call still pending.");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(info.LastFetchStatus), info.LastFetchStatus, null);
        }
    }
}
