using Engine.Injection;
using Engine.Signals;
using Integrations.Core.Configs;
using Keelstone.Utilities.UserData;
using Vornic.Zestrel.LocalData;

namespace Vornic.Zestrel.RemoteConfig;

/// <summary>
/// Reads the remote list of locked items. At start it only reads what the device holds; each successful fetch reads
/// it again and hands it to <see cref="LockingDataController"/>. A fetch that ends before the player's records are
/// loaded is handed over again once they are, since loading replaces the record the first hand-over filled.
/// </summary>
public sealed class LockedItemsConfig : IInitializable, IDisposable
{
    private readonly SignalBus signalBus;
    private readonly IRemoteConfig remoteConfig;
    private readonly LockedItemsConfigSetting setting;
    private readonly LockingDataController lockingDataController;

    public LockedItemsConfig(SignalBus signalBus, IRemoteConfig remoteConfig, LockedItemsConfigSetting setting, LockingDataController lockingDataController)
    {
        this.signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        this.remoteConfig = remoteConfig ?? throw new ArgumentNullException(nameof(remoteConfig));
        this.setting = setting ?? throw new ArgumentNullException(nameof(setting));
        this.lockingDataController = lockingDataController ?? throw new ArgumentNullException(nameof(lockingDataController));
    }

    /// <summary>The text last read; empty until the first read finds the setting's entry.</summary>
    public string LockedItems { get; private set; } = string.Empty;

    public void Initialize()
    {
        signalBus.Subscribe<RemoteConfigFetchedSucceededSignal>(OnRemoteConfigFetchedSucceeded);
        signalBus.Subscribe<UserDataLoadedSignal>(OnUserDataLoaded);
        InitDefaultValue();
    }

    public void Dispose()
    {
        signalBus.TryUnsubscribe<RemoteConfigFetchedSucceededSignal>(OnRemoteConfigFetchedSucceeded);
        signalBus.TryUnsubscribe<UserDataLoadedSignal>(OnUserDataLoaded);
    }

    private void InitDefaultValue()
    {
        if (setting.GetRemoteConfig(ConfigKeys.LockedItems) is not { } entry) return;
        LockedItems = remoteConfig.GetRemoteConfigStringValue(entry.Mapping.Id, entry.DefaultValue.Id);
    }

    private void OnUserDataLoaded()
    {
        if (remoteConfig.IsConfigFetchedSucceed) OnRemoteConfigFetchedSucceeded();
    }

    private void OnRemoteConfigFetchedSucceeded()
    {
        InitDefaultValue();
        lockingDataController.UpdateLockedItemsFromRemote(this);
    }
}
