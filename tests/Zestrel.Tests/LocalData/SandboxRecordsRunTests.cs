/*
 * Plays the whole game without a window, twice in each test over one temporary data folder, to see
 * what the files in that folder change and what one run leaves for the next. Run creates a new
 * game and host, waits for the home scene, lets the test act, and disposes the host on the way
 * out. Tests rely on that order: they write remote-config.json before the run that should read it,
 * and read prefs.json after the run that should have written it.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Integrations.Core.Configs;
using Vornic.Zestrel.LocalData;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Tests.LocalData;

/// <summary>Whole runs of the game over one data folder: the sandbox's records and the offline remote configuration.</summary>
[Collection("Engine")]
public sealed class SandboxRecordsRunTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Runs the game from start-up to the home scene, hands it to <paramref name="use"/>, then quits.</summary>
    private void Run(Action<ZestrelGame, HeadlessHost> use)
    {
        var game = new ZestrelGame();
        // Disposed when Run returns, after the callback, so the stored files can be inspected as
        // soon as Run is over.
        using var host = new HeadlessHost(game, new HostOptions { DataDirectory = _folder.Data });
        Assert.True(host.Start());
        Assert.True(host.RunUntil(() => host.Runtime.Scenes.ActiveScene.Name == StaticVariable.Scene.HomeScene));
        use(game, host);
    }

    [Fact]
    public void A_fresh_run_fetches_the_games_packaged_remote_values_and_a_file_in_the_data_folder_wins()
    {
        using var log = new CapturingLogSink();
        Run((game, host) =>
        {
            var remote = game.Project!.Container.Resolve<IRemoteConfig>();
            // Reaching the home scene does not promise a finished fetch, so the host keeps running
            // until the flag is set.
            Assert.True(host.RunUntil(() => remote.IsConfigFetchedSucceed));
            // The default passed here differs from the expected text, so a missing key could not
            // pass for a fetched value.
            Assert.Equal("FireArmTesla,VehicleTank,CharacterGrottleHydra2", remote.GetRemoteConfigStringValue("locked_items", "{}"));
        });
        Assert.Contains("quellmark: FirebaseRemoteConfig Fetch completed successfully!", log.Messages(LogKind.Info));
        Assert.DoesNotContain(log.Messages(LogKind.Info), m => m.Contains("Fetch encountered an error", StringComparison.Ordinal));

        // Written between the runs, this file's single id has to replace the three packaged ones.
        File.WriteAllText(Path.Combine(_folder.Data, "remote-config.json"), """{ "outcome": "success", "values": { "locked_items": "StabbingKnife" } }""");
        Run((game, host) =>
        {
            var remote = game.Project!.Container.Resolve<IRemoteConfig>();
            // Waits for the flag and the new text together, so the flag alone is not taken as
            // proof that the file's value is in use.
            Assert.True(host.RunUntil(() => remote.IsConfigFetchedSucceed && remote.GetRemoteConfigStringValue("locked_items") == "StabbingKnife"));
        });
    }

    [Fact]
    public void A_fresh_install_starts_on_the_classic_map_and_mode_and_the_chosen_map_and_locked_lists_come_back_next_run()
    {
        // Offline, so no fetch replaces the stored lists.
        Directory.CreateDirectory(_folder.Data);
        File.WriteAllText(Path.Combine(_folder.Data, "remote-config.json"), """{ "outcome": "error" }""");
        Run((game, _) =>
        {
            var selection = game.Project!.Container.Resolve<SelectionDataController>();
            Assert.Equal((MapType.Classic, ModeType.Classic), (selection.SelectedMap, selection.SelectedMode));
            selection.SelectedMap = MapType.Hills;
            // The id is added straight to the list that GetLockedItems returns. The next run finds
            // it again, so that list has to be the stored one and not a copy.
            game.Project.Container.Resolve<LockingDataController>().GetLockedItems().Add("VehicleTank");
        });

        var stored = File.ReadAllText(Path.Combine(_folder.Data, "prefs.json"));
        Assert.Contains("LD-SelectionData", stored);
        Assert.Contains("LD-LockingData", stored);
        Assert.Contains("LD-UserLocalData", stored);

        Run((game, _) =>
        {
            // Hills differs from the Classic default of a fresh install, so only a stored choice
            // can produce it.
            Assert.Equal(MapType.Hills, game.Project!.Container.Resolve<SelectionDataController>().SelectedMap);
            var locking = game.Project.Container.Resolve<LockingDataController>();
            Assert.Equal(["VehicleTank"], locking.GetLockedItems());
            Assert.True(locking.IsItemLocked("VehicleTank"));
        });
    }
}
