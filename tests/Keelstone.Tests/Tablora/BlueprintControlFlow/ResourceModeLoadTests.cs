/*
 * Runs the load with a resource-mode config, so the tables come from the packaged copies the
 * harness wrote. One test follows a load of readable tables through values, signals and log lines;
 * the other adds tables that fail or are skipped for different reasons and shows that the success
 * signal still fires. The harness belongs to the test instance, so each test has its own folders.
 */
using Engine.Diagnostics;
using Keelstone.Tablora.BlueprintControlFlow;

namespace Keelstone.Tests.Tablora.BlueprintControlFlow;

[Collection("Engine")]
public sealed class ResourceModeLoadTests : IDisposable
{
    private readonly TableSetHarness _harness = new(PackagedTables.All);

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void Every_table_is_read_from_the_packaged_copy_with_signals_in_order()
    {
        _harness.Start(new BlueprintConfig(isResourceMode: true), typeof(FruitBlueprint), typeof(ShapeBlueprint), typeof(ToolBlueprint));
        _harness.Load();

        Assert.Equal(new Dictionary<string, int> { ["apple"] = 1, ["pear"] = 2 }, TableSetHarness.Prices(_harness.Table<FruitBlueprint>()));
        Assert.Equal(["circle"], _harness.Table<ShapeBlueprint>().Keys);
        Assert.Equal(["hammer"], _harness.Table<ToolBlueprint>().Keys);

        // The reads run in parallel, so only the count after each one is ordered.
        Assert.Equal(["download 1", "read 0/3 main", "read 1/3 worker", "read 2/3 worker", "read 3/3 worker", "succeed"], _harness.Events);

        var info = _harness.Lines(LogKind.Info).ToList();
        Assert.Equal("[BlueprintReader] Start loading", info.First(l => l.StartsWith("[BlueprintReader]", StringComparison.Ordinal)));
        Assert.Equal("[BlueprintReader] All blueprint are loaded", info.Last());
        // Comparing the whole list makes this the only warning a load of readable tables may
        // write.
        Assert.Equal(["[BlueprintReader] " + _harness.ArchivePath + " is not exists!!!, Continue load from resource"], _harness.Lines(LogKind.Warning));
    }

    [Fact]
    public void Tables_that_cannot_be_read_are_logged_and_the_load_still_succeeds()
    {
        // Besides Fruit, these bring a bad cell, a missing packaged file, a server-scoped table
        // and a class without the attribute.
        _harness.Start(new BlueprintConfig(isResourceMode: true),
            typeof(FruitBlueprint), typeof(BrokenBlueprint), typeof(AbsentBlueprint), typeof(SecretBlueprint), typeof(UnmarkedBlueprint));
        _harness.Load();

        Assert.Equal(2, _harness.Table<FruitBlueprint>().Count);
        // The failing row ends the read; the rows before it stay.
        Assert.Equal(["ok"], _harness.Table<BrokenBlueprint>().Keys);
        // The packaged file does hold a row, so an empty table shows that it was skipped, and the
        // check below shows that this happens without a warning.
        Assert.Empty(_harness.Table<SecretBlueprint>());
        // Only Fruit moves the count, so it stops at 1/5; success therefore does not depend on
        // reaching the maximum.
        Assert.Equal(["download 1", "read 0/5 main", "read 1/5 worker", "succeed"], _harness.Events);

        Assert.Contains("Load Absent blueprint error!!!", _harness.Lines(LogKind.Error));
        var warnings = _harness.Lines(LogKind.Warning).ToList();
        Assert.Contains("[BlueprintReader] Unable to load Absent from resource folder!!!", warnings);
        Assert.Contains("[BlueprintReader] Class " + typeof(UnmarkedBlueprint).FullName + " does not have BlueprintReaderAttribute yet", warnings);
        Assert.DoesNotContain(warnings, w => w.Contains("Secret", StringComparison.Ordinal));
        // The bad cell's error is written once every read has ended, naming the table and the member.
        Assert.Contains(_harness.Log.Entries, e => e.Kind == LogKind.Exception && e.Message.Contains(typeof(BrokenBlueprint).FullName + " - Price", StringComparison.Ordinal));
    }
}
