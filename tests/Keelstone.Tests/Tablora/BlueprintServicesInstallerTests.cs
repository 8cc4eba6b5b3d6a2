/*
 * Tests the blueprint services as the installer binds them: the packaged settings, the paths
 * derived from them, and a full load into the bound tables. TableSetHarness owns the running
 * setup; Start must come before Load, and Dispose ends it after each test. The tests fetch table
 * instances from the harness and compare them or their row counts after loading.
 */
using Engine.Runtime;
using Keelstone.Models;
using Keelstone.Tablora.BlueprintControlFlow;
using Keelstone.Tablora.Signals;
using Keelstone.Tests.Tablora.BlueprintControlFlow;

namespace Keelstone.Tests.Tablora;

[Collection("Engine")]
public sealed class BlueprintServicesInstallerTests : IDisposable
{
    private readonly TableSetHarness _harness = new(PackagedTables.All);

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void The_packaged_settings_asset_selects_resource_mode_and_the_endpoint_host()
    {
        var content = new ContentStore(Path.Combine(AppContext.BaseDirectory, "Content"), Path.GetTempPath());
        var config = MizzenConfig.Load(content, [typeof(BlueprintConfig)]).GetGameConfig<BlueprintConfig>()!;
        // Set by hand because the archive path checked below is built from it.
        config.PersistentDataPath = "/data";

        Assert.True(config.IsResourceMode);
        Assert.Equal("https://blueprints.invalid/api/v1/projects/lantern-drift-development/blueprints/0.0.1/info", config.FetchBlueprintUri);
        Assert.Equal(("BlueprintData/", ".csv"), (config.ResourceBlueprintPath, config.BlueprintFileType));
        Assert.Equal(Path.Combine("/data", "Blueprints_v0.0.1.zip"), config.BlueprintZipFilepath);
    }

    [Fact]
    public void The_loader_fills_the_bound_table_instances()
    {
        _harness.Start(new BlueprintConfig(isResourceMode: true, currentBlueprintVersion: "3.1"), typeof(FruitBlueprint), typeof(ShapeBlueprint));
        // Fetched before loading, so the later comparison proves that the loader fills this
        // instance and does not bind a new one.
        var fruit = _harness.Table<FruitBlueprint>();

        Assert.Equal(Path.Combine(_harness.DataDirectory, "Blueprints_v3.1.zip"), _harness.ArchivePath);
        Assert.True(_harness.Container.SignalBus.IsSignalDeclared<ReadBlueprintProgressSignal>());
        _harness.Load();
        Assert.Same(fruit, _harness.Table<FruitBlueprint>());
        Assert.Equal(2, fruit.Count);
    }

    [Fact]
    public void Without_a_table_set_record_the_loader_reads_the_packaged_tables()
    {
        // Null stands for a missing configuration; the loader must then fall back to the packaged
        // tables.
        _harness.Start(null, typeof(FruitBlueprint));
        _harness.Load();

        Assert.Equal(2, _harness.Table<FruitBlueprint>().Count);
        // The full event list is compared, so order counts. With one table the progress has two
        // steps: 0/1 before it is read and 1/1 after.
        Assert.Equal(["download 1", "read 0/1 main", "read 1/1 worker", "succeed"], _harness.Events);
    }
}
