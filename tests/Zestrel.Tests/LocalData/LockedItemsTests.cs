/*
 * Checks how the remote text for the locked items becomes the lists that LockingDataController
 * answers from. Tests call Start to build a project context over the _data and _remote fields,
 * then Fetch to change the remote's text and fire the fetch-succeeded signal, and finally ask the
 * controller what is locked. Start has to come first, because Fetch and Controller both go through
 * the _project field that it fills. Since _data is handed in as an instance, a test can also seed
 * or clear the stored lists directly, as loading the player's records would.
 */
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Signals;
using Integrations.Core.Configs;
using Keelstone.Utilities.UserData;
using Newtonsoft.Json;
using Vornic.Zestrel.Installers;
using Vornic.Zestrel.LocalData;
using Vornic.Zestrel.RemoteConfig;

namespace Vornic.Zestrel.Tests.LocalData;

/// <summary>The locked items as remote configuration names them, over the packaged setting and a scripted remote.</summary>
[Collection("Engine")]
public sealed class LockedItemsTests : IDisposable
{
    private readonly TestRuntime _runtime = new();
    private readonly ScriptedRemote _remote = new();
    private readonly LockingData _data = new();
    private ProjectContext? _project;

    /// <summary>
    /// The context goes before the runtime it was created on; _project is still null if a test
    /// failed before Start finished.
    /// </summary>
    public void Dispose()
    {
        _project?.Dispose();
        _runtime.Dispose();
    }

    private DiContainer Start()
    {
        _project = ProjectContext.Create(_runtime.Runtime, c =>
        {
            c.DeclareSignal<RemoteConfigFetchedSucceededSignal>();
            c.DeclareSignal<UserDataLoadedSignal>();
            c.BindInstance<IRemoteConfig>(_remote);
            // The record is bound only for injection into the controller, so the other bindings
            // reach the lists through the controller and not through LockingData itself.
            c.Bind<LockingData>().FromInstance(_data).WhenInjectedInto<LockingDataController>();
            c.BindInterfacesAndSelfTo<LockingDataController>().AsCached();
            LockedItemsInstaller.Install(c);
        });
        return _project.Container;
    }

    private LockingDataController Controller => _project!.Container.Resolve<LockingDataController>();

    /// <summary>
    /// Null and empty differ here: null leaves the key absent, so the reader gets its own default
    /// back, while an empty string is stored and returned as a real value.
    /// </summary>
    private void Fetch(string? lockedItems)
    {
        // Removing the key first keeps the text of an earlier Fetch from answering for a null one.
        _remote.Values.Remove(ConfigKeys.LockedItems);
        if (lockedItems is not null) _remote.Values[ConfigKeys.LockedItems] = lockedItems;
        _project!.Container.SignalBus.Fire(new RemoteConfigFetchedSucceededSignal());
    }

    /// <summary>
    /// A run of commas, semicolons, bars or white space cuts once, however long it is: "A,, ;|B"
    /// gives A and B. A run at either end still leaves an empty piece there, so ",A,B" gives "", A,
    /// B. Text without separators stays whole, which is why "{}" becomes a single id; the null row
    /// arrives at the same id through the default value.
    /// </summary>
    [Theory]
    [InlineData("FireArmTesla, VehicleTank;CharacterGrottleHydra2", new[] { "FireArmTesla", "VehicleTank", "CharacterGrottleHydra2" })]
    [InlineData(",A,B", new[] { "", "A", "B" })]
    [InlineData("A;", new[] { "A", "" })]
    [InlineData("A,, ;|B", new[] { "A", "B" })]
    [InlineData("A\r\n\tB\vC|D", new[] { "A", "B", "C", "D" })]
    [InlineData("{}", new[] { "{}" })]
    [InlineData(null, new[] { "{}" })]
    [InlineData("", new[] { "" })]
    public void Each_fetch_locks_the_pieces_between_runs_of_separators_in_order(string? remote, string[] locked)
    {
        Start();
        Fetch(remote);

        Assert.Equal(locked, Controller.GetLockedItems());
        // Empty pieces count as ids too, so for ",A,B" the controller must report "" as locked.
        Assert.All(locked, id => Assert.True(Controller.IsItemLocked(id), id));
        Assert.False(Controller.IsItemLocked("StabbingKnife"));
        // Matters for the first row, which locks "VehicleTank": ids are compared with case.
        Assert.False(Controller.IsItemLocked("vehicletank"));
    }

    [Fact]
    public void A_fetch_that_ends_before_the_records_are_loaded_is_applied_again_once_they_are()
    {
        Start();
        Fetch("FireArmTesla");
        // Loading the player's records puts the stored (here empty) lists in place of what the fetch wrote.
        _data.lockedItemsRemoteConfig.Clear();
        Assert.False(Controller.IsItemLocked("FireArmTesla"));

        // No second fetch is fired; the loaded signal alone has to bring the fetched ids back into
        // the list that was cleared above.
        _project!.Container.SignalBus.Fire(new UserDataLoadedSignal());
        Assert.True(Controller.IsItemLocked("FireArmTesla"));
    }

    [Fact]
    public void An_item_unlocked_by_an_ad_is_open_until_the_next_fetch_still_names_it()
    {
        Start();
        Fetch("FireArmTesla,VehicleTank");

        // The repeated call must not add a second entry, and "StabbingKnife" was never locked, so
        // unlocking it must leave no trace. The unlocked list therefore ends with one id.
        Controller.UnlockItem("FireArmTesla");
        Controller.UnlockItem("FireArmTesla");
        Controller.UnlockItem("StabbingKnife");
        Assert.False(Controller.IsItemLocked("FireArmTesla"));
        Assert.True(Controller.IsItemLocked("VehicleTank"));
        Assert.Equal(["FireArmTesla"], Controller.GetUnlockedItems());

        // The new text names the same two items in another order. A fetch rebuilds the locked list
        // and empties the unlocked one, so the ad's effect ends here.
        Fetch("VehicleTank,FireArmTesla");
        Assert.True(Controller.IsItemLocked("FireArmTesla"));
        Assert.Empty(Controller.GetUnlockedItems());
    }

    [Fact]
    public void At_start_the_unlocked_list_is_emptied_and_the_value_held_is_read_but_applied_only_by_a_fetch()
    {
        // Both lists are seeded before Start, because start-up itself is what should clear the
        // unlocked list and leave the locked one alone.
        _data.lockedItemsRemoteConfig.Add("VehicleTank");
        _data.unlockedItems.Add("VehicleTank");
        _remote.Values[ConfigKeys.LockedItems] = "FireArmTesla";
        Start();
        var config = _project!.Container.Resolve<LockedItemsConfig>();

        // The config already holds the remote's text at this point, while the controller still
        // answers from the seeded list: reading and applying are separate steps, and the signal
        // triggers the second.
        Assert.Equal("FireArmTesla", config.LockedItems);
        Assert.Equal(["VehicleTank"], Controller.GetLockedItems());
        Assert.Empty(Controller.GetUnlockedItems());

        Fetch("CharacterGrottleHydra2");
        Assert.Equal("CharacterGrottleHydra2", config.LockedItems);
        Assert.Equal(["CharacterGrottleHydra2"], Controller.GetLockedItems());

        // Once disposed, the config no longer reacts to the signal, so the next fetch leaves the
        // list as the previous one wrote it.
        config.Dispose();
        Fetch("FireArmTesla");
        Assert.Equal(["CharacterGrottleHydra2"], Controller.GetLockedItems());
    }

    [Fact]
    public void The_packaged_setting_has_one_entry_whose_default_locks_no_real_item()
    {
        var setting = Start().Resolve<LockedItemsConfigSetting>();

        var entry = Assert.Single(setting.LockedItems);
        // The default "{}" contains no separator, so applying it locks one id spelled "{}", which
        // matches no item name used in these tests.
        Assert.Equal(("locked_items", "locked_items", "{}"), (entry.Key, entry.Mapping.Id, entry.DefaultValue.Id));
        Assert.Same(entry, setting.GetRemoteConfig(ConfigKeys.LockedItems));
    }

    [Fact]
    public void A_setting_without_the_entry_logs_its_absence_and_the_value_is_not_read()
    {
        using var log = new CapturingLogSink();
        Start();
        var setting = JsonConvert.DeserializeObject<LockedItemsConfigSetting>("""{ "mLockedItems": [] }""")!;
        _remote.Values[ConfigKeys.LockedItems] = "FireArmTesla";
        // A second config is built by hand next to the installed one, so it can be given a setting
        // with an empty list. Nothing but this test initialises or disposes it.
        var config = new LockedItemsConfig(_project!.Container.SignalBus, _remote, setting, Controller);

        config.Initialize();

        // The remote does hold "FireArmTesla", yet the property stays empty: without an entry for
        // the key there is only the logged error.
        Assert.Equal(string.Empty, config.LockedItems);
        Assert.Contains("RemoteConfig with key locked_items not found in LockedItemsConfigSetting", log.Messages(LogKind.Error));
        config.Dispose();
    }

    /// <summary>The remote's texts; only the text read matters here.</summary>
    private sealed class ScriptedRemote : IRemoteConfig
    {
        public Dictionary<string, string> Values { get; } = new();

        public bool IsConfigFetchedSucceed => true;

        /// <summary>
        /// The default is used only when the key is absent; a stored empty text is returned as it
        /// is.
        /// </summary>
        public string GetRemoteConfigStringValue(string key, string defaultValue = "") => Values.TryGetValue(key, out var v) ? v : defaultValue;

        /// <summary>
        /// The typed reads hand back the caller's default and ignore Values, so text put there is
        /// visible only to the string read.
        /// </summary>
        public bool GetRemoteConfigBoolValue(string key, bool defaultValue) => defaultValue;

        public long GetRemoteConfigLongValue(string key, long defaultValue) => defaultValue;

        public double GetRemoteConfigDoubleValue(string key, double defaultValue) => defaultValue;

        public int GetRemoteConfigIntValue(string key, int defaultValue) => defaultValue;

        public float GetRemoteConfigFloatValue(string key, float defaultValue) => defaultValue;
    }
}
