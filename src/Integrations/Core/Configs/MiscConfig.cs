/*
 * Latches the arrival of the remote values: Initialize subscribes to the success signal, the
 * handler sets IsFetchSucceeded, and Dispose ends the subscription.
 */
using Engine.Injection;
using Engine.Signals;

namespace Integrations.Core.Configs;

/// <summary>Records that this run's remote values arrived.</summary>
public sealed class MiscConfig : IInitializable, IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly IRemoteConfig _remoteConfig;
    private readonly RemoteConfigSetting _remoteConfigSetting;

    public MiscConfig(SignalBus signalBus, IRemoteConfig remoteConfig, RemoteConfigSetting remoteConfigSetting)
    {
        _signalBus = signalBus;
        _remoteConfig = remoteConfig;
        _remoteConfigSetting = remoteConfigSetting;
    }

    /// <summary>
    /// Stays false until the signal arrives after Initialize, and so also through a run whose fetch
    /// failed; nothing in the class sets it back to false.
    /// </summary>
    public bool IsFetchSucceeded { get; private set; }

    public void Initialize() => _signalBus.Subscribe<RemoteConfigFetchedSucceededSignal>(OnFetchedSucceeded);

    public void Dispose() => _signalBus.TryUnsubscribe<RemoteConfigFetchedSucceededSignal>(OnFetchedSucceeded);

    /// <summary>The miscellaneous values have no defaults yet.</summary>
    public void InitDefaultValue()
    {
    }

    private void OnFetchedSucceeded() => IsFetchSucceeded = true;
}
