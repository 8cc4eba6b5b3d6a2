/*
 * Runs table loads in download mode end to end: a loopback server announces an archive by hash and
 * address, and the harness performs the load over temporary folders. A typical test calls
 * Announce, then StartDownloadMode, then Load, and afterwards checks tables, signals, log lines
 * and the stored record. StartDownloadMode builds a fresh container but keeps the folders, so a
 * second call within one test plays the next start of the same installation. xUnit creates a new
 * instance of the class for each test, so tests share neither server nor folders.
 */
using Engine.Diagnostics;
using Keelstone.Tablora.APIHandler;
using Keelstone.Tablora.BlueprintControlFlow;
using Keelstone.Utilities.UserData;

namespace Keelstone.Tests.Tablora.BlueprintControlFlow;

/// <summary>
/// xUnit does not run classes of one collection in parallel, so these tests and
/// ResourceModeLoadTests take turns.
/// </summary>
[Collection("Engine")]
public sealed class DownloadModeLoadTests : IDisposable
{
    /// <summary>
    /// Must equal the path the load requests once the template from BlueprintConfig.InfoUriTemplate
    /// is filled in, because the server matches paths exactly and answers 404 to others.
    /// </summary>
    private const string InfoPath = "/api/v1/projects/lantern-drift-development/blueprints/0.0.1/info";
    private const string ArchivePathOnServer = "/sets/v2.zip";

    /// <summary>
    /// Three types, hence the 0/3 to 3/3 in the expected read signals; changing this list changes
    /// those strings.
    /// </summary>
    private static readonly Type[] Tables = [typeof(FruitBlueprint), typeof(ShapeBlueprint), typeof(ToolBlueprint)];

    // Values that differ from the packaged ones, so it is visible where each table came from.
    private static readonly byte[] ArchiveV2 = TableSetHarness.Zip(
        ("tables/Fruit.csv", "Id,Price\napple,10\nkiwi,30\n"),
        ("Shape.csv", "Id,Price\nsquare,4\n"),
        ("tool.csv", "Id,Price\nsaw,9\n"),
        ("readme.txt", "not a table"));

    /// <summary>
    /// Holds Fruit alone, with a key found in no other set. Its MD5 also serves as the wrong hash
    /// for ArchiveV2.
    /// </summary>
    private static readonly byte[] ArchiveV3 = TableSetHarness.Zip(("Fruit.csv", "Id,Price\nplum,7\n"));

    /// <summary>
    /// Writes all packaged CSV files to the content root, but a load reads just the types handed to
    /// Start.
    /// </summary>
    private readonly TableSetHarness _harness = new(PackagedTables.All);
    private readonly LoopbackServer _server = new();

    public void Dispose()
    {
        _server.Dispose();
        _harness.Dispose();
    }

    /// <summary>
    /// Doubled braces in the interpolated string stand for single ones. Json supplies the quotes,
    /// so a null hash becomes the JSON literal null and not a quoted word.
    /// </summary>
    private static string InfoReply(string? hash, string url) =>
        // Letter case of the names does not matter; unknown members are ignored.
        $"{{\"DATA\":{{\"Blueprint\":{{\"version\":\"2\",\"HASH\":{Json(hash)},\"url\":{Json(url)},\"size\":12}},\"other\":1}}}}";

    /// <summary>
    /// Adds quotes without escaping, so pass only text free of quotes and backslashes, such as hex
    /// digits and URLs.
    /// </summary>
    private static string Json(string? text) => text is null ? "null" : "\"" + text + "\"";

    /// <summary>
    /// Without a hash the true MD5 of the archive is announced; pass another one to provoke a
    /// mismatch. A second call replaces the info reply, while an archive served earlier under a
    /// different path stays available.
    /// </summary>
    private void Announce(byte[] archive, string? hash = null, string path = ArchivePathOnServer, int? cutAfter = null)
    {
        _server.Serve(path, archive, cutAfter: cutAfter);
        _server.Serve(InfoPath, InfoReply(hash ?? TableSetHarness.Md5(archive), _server.Origin + path));
    }

    /// <summary>
    /// Only prepares the run; nothing is read until Load is called on the harness. Leave the host
    /// out to reach this test's server, or pass an unreachable one to play an outage.
    /// </summary>
    private void StartDownloadMode(string? host = null, Type[]? tables = null) =>
        _harness.Start(new BlueprintConfig(isResourceMode: false, BlueprintConfig.InfoUriTemplate(host ?? _server.Origin)), tables ?? Tables);

    /// <summary>
    /// Asks the current container, so StartDownloadMode must come first. The tests take a null Hash
    /// in the result as the sign that no set was recorded.
    /// </summary>
    private BlueprintInfoData StoredInfo() => _harness.Run(_harness.Container.Resolve<IHandleUserDataServices>().Load<BlueprintInfoData>());

    /// <summary>
    /// Prices 1 and 2 and the key hammer occur only in the packaged copies, so they prove the
    /// source. The last event shows that falling back still ends in success. Fruit and Tool must
    /// both be among the started tables.
    /// </summary>
    private void AssertPackagedTables()
    {
        Assert.Equal(new Dictionary<string, int> { ["apple"] = 1, ["pear"] = 2 }, TableSetHarness.Prices(_harness.Table<FruitBlueprint>()));
        Assert.Equal(["hammer"], _harness.Table<ToolBlueprint>().Keys);
        Assert.Equal("succeed", _harness.Events[^1]);
    }

    [Fact]
    public void A_verified_archive_supplies_its_tables_and_is_remembered()
    {
        Announce(ArchiveV2);
        StartDownloadMode();
        _harness.Load();

        // Prices 10 and 30 come from the entry tables/Fruit.csv, so a folder in front of the file
        // name does not prevent the match.
        Assert.Equal(new Dictionary<string, int> { ["apple"] = 10, ["kiwi"] = 30 }, TableSetHarness.Prices(_harness.Table<FruitBlueprint>()));
        // Resource-only tables ignore the archive; a lower-case entry name does not supply its table.
        Assert.Equal(["circle"], _harness.Table<ShapeBlueprint>().Keys);
        Assert.Equal(["hammer"], _harness.Table<ToolBlueprint>().Keys);
        Assert.Contains("[BlueprintReader] Blueprint Tool is not exists at the local folder, try to load from resource folder", _harness.Lines(LogKind.Warning));

        var events = _harness.Events;
        Assert.Equal("download 0", events[0]);
        // Only the first and last download values are pinned; the steps between them are left
        // open.
        Assert.Equal("download 1", events.Last(e => e.StartsWith("download", StringComparison.Ordinal)));
        Assert.Equal(["read 0/3 main", "read 1/3 worker", "read 2/3 worker", "read 3/3 worker", "succeed"], events.SkipWhile(e => e.StartsWith("download", StringComparison.Ordinal)));

        Assert.Equal(TableSetHarness.Md5(ArchiveV2), TableSetHarness.Md5(File.ReadAllBytes(_harness.ArchivePath)));
        // One file with this prefix may remain, the archive itself, so a leftover copy under a
        // similar name fails the test.
        Assert.Equal([Path.GetFileName(_harness.ArchivePath)], Directory.GetFiles(_harness.DataDirectory, "Blueprints_*").Select(Path.GetFileName));
        var stored = StoredInfo();
        Assert.Equal(("2", TableSetHarness.Md5(ArchiveV2), _server.Origin + ArchivePathOnServer), (stored.Version, stored.Hash, stored.Url));
    }

    [Fact]
    public void The_next_start_reuses_the_archive_without_downloading_also_offline()
    {
        Announce(ArchiveV2);
        StartDownloadMode();
        _harness.Load();
        Assert.Equal(1, _server.Hits(ArchivePathOnServer));

        StartDownloadMode();
        _harness.Load();
        // The counter runs for the life of the server, so a total of 1 after two loads means the
        // second fetched no archive.
        Assert.Equal(1, _server.Hits(ArchivePathOnServer));
        // Start clears the recorded events, so this covers the second load alone.
        Assert.DoesNotContain(_harness.Events, e => e.StartsWith("download", StringComparison.Ordinal));
        Assert.Equal(["apple", "kiwi"], _harness.Table<FruitBlueprint>().Keys);

        // Without the endpoint the stored record decides, and it still names the archive on the device.
        StartDownloadMode(LoopbackServer.DownOrigin);
        _harness.Load();
        Assert.Equal(["apple", "kiwi"], _harness.Table<FruitBlueprint>().Keys);
        // The unreachable endpoint is logged as an exception, yet the load carries on with the
        // archive's tables.
        Assert.Contains(_harness.Log.Entries, e => e.Kind == LogKind.Exception);
    }

    [Fact]
    public void A_changed_hash_downloads_the_new_archive_and_a_later_save_all_keeps_its_record()
    {
        Announce(ArchiveV2);
        StartDownloadMode();
        _harness.Load();

        Announce(ArchiveV3, path: "/sets/v3.zip");
        StartDownloadMode();
        var userData = _harness.Container.Resolve<IHandleUserDataServices>();
        // Must be taken before the load: the test needs the instance that already existed, to show
        // that the load writes into it and does not replace it with a new one.
        var live = _harness.Run(userData.Load<BlueprintInfoData>());
        _harness.Load();

        Assert.Equal(["plum"], _harness.Table<FruitBlueprint>().Keys);
        Assert.Equal("download 0", _harness.Events[0]);
        // The instance everything else holds carries the new values, so saving it again keeps them.
        Assert.Equal(TableSetHarness.Md5(ArchiveV3), live.Hash);
        _harness.Run(userData.SaveAll());
        StartDownloadMode();
        // The restart gave a new container, so this address comes from what SaveAll wrote and not
        // from the instance held above.
        Assert.Equal(_server.Origin + "/sets/v3.zip", StoredInfo().Url);
    }

    /// <summary>
    /// The first two rows fail the hash compare, the third breaks off in transfer, and the last
    /// passes the hash check but cannot be opened as a zip.
    /// </summary>
    public static TheoryData<string, int?, bool> UnusableArchives => new()
    {
        // announced hash, bytes sent before the connection drops, archive damaged at the source
        { "other", null, false },
        { "lower", null, false },
        { "full", 100, false },
        { "served", null, true },
    };

    [Theory]
    [MemberData(nameof(UnusableArchives))]
    public void An_archive_that_fails_verification_or_reading_leaves_the_packaged_tables_and_stores_nothing(string announced, int? cutAfter, bool damaged)
    {
        // A zip keeps its directory at the end, so the first half alone is unreadable even though
        // its own MD5 is announced correctly.
        var served = damaged ? ArchiveV2[..(ArchiveV2.Length / 2)] : ArchiveV2;
        // The rows full and served share the last arm: unless damaged, the served bytes are the
        // whole ArchiveV2, so the announced hash is right and only the cut connection spoils the
        // download.
        var hash = announced switch
        {
            "other" => TableSetHarness.Md5(ArchiveV3),
            // The compare is case-sensitive: the right digits in lower case never match.
            "lower" => TableSetHarness.Md5(ArchiveV2).ToLowerInvariant(),
            _ => TableSetHarness.Md5(served),
        };
        Announce(served, hash, cutAfter: cutAfter);
        StartDownloadMode();
        _harness.Load();

        AssertPackagedTables();
        Assert.Contains("[BlueprintReader] The downloaded table set cannot be used; reading the packaged tables", _harness.Lines(LogKind.Error));
        Assert.Null(StoredInfo().Hash);
        // Only the damaged archive gets past the hash check, so only it reaches the final path; in
        // the other rows no file may appear there.
        Assert.Equal(damaged, File.Exists(_harness.ArchivePath));
        Assert.Empty(Directory.GetFiles(_harness.DataDirectory, "*.download"));
        Assert.Empty(Directory.GetFiles(_harness.DataDirectory, "*.part"));
    }

    [Fact]
    public void A_download_that_fails_keeps_the_archive_and_record_of_the_last_good_set()
    {
        Announce(ArchiveV2);
        StartDownloadMode();
        _harness.Load();

        // The server announces the full length but sends 50 bytes, so the new set never arrives
        // whole.
        Announce(ArchiveV3, path: "/sets/v3.zip", cutAfter: 50);
        StartDownloadMode();
        _harness.Load();

        // The older archive is still on the device but is not used for this run: apple costs 1
        // here, not the 10 of ArchiveV2.
        AssertPackagedTables();
        Assert.Equal(TableSetHarness.Md5(ArchiveV2), TableSetHarness.Md5(File.ReadAllBytes(_harness.ArchivePath)));
        Assert.Equal(TableSetHarness.Md5(ArchiveV2), StoredInfo().Hash);
    }

    /// <summary>
    /// Covers text that is not JSON, JSON of the wrong shape, and records whose hash is missing or
    /// empty. The row with status 500 carries a complete record, so the status alone makes it
    /// unusable.
    /// </summary>
    public static TheoryData<string, int> UnusableInfoReplies => new()
    {
        { "<html>not json</html>", 200 },
        { "{\"data\":", 200 },
        { "{\"message\":\"no data here\"}", 200 },
        { "[1,2]", 200 },
        { "{\"data\":{\"blueprint\":{\"Hash\":\"ABC\",\"Url\":\"https://x.test/a.zip\"}}}", 500 },
        { "null", 200 },
        { "", 200 },
        { "{\"data\":{\"blueprint\":null}}", 200 },
        { "{\"data\":{\"blueprint\":{\"Version\":\"2\",\"Url\":\"https://x.test/a.zip\"}}}", 200 },
        { "{\"data\":{\"blueprint\":{\"Version\":\"2\",\"Hash\":\"\",\"Url\":\"https://x.test/a.zip\"}}}", 200 },
    };

    [Theory]
    [MemberData(nameof(UnusableInfoReplies))]
    public void Without_usable_info_on_a_first_start_the_packaged_tables_are_read(string reply, int status)
    {
        _server.Serve(InfoPath, reply, status);
        StartDownloadMode();
        _harness.Load();

        AssertPackagedTables();
        // A single download 1 without a download 0 before it means that no archive transfer began;
        // resource mode gives the same sequence.
        Assert.Equal(["download 1", "read 0/3 main", "read 1/3 worker", "read 2/3 worker", "read 3/3 worker", "succeed"], _harness.Events);
        Assert.Contains(_harness.Lines(LogKind.Error), l => l.StartsWith("[BlueprintReader] ", StringComparison.Ordinal));
        // One request in total, so a bad reply is not asked for again.
        Assert.Equal(1, _server.Hits(InfoPath));
        Assert.False(File.Exists(_harness.ArchivePath));
    }

    [Fact]
    public void With_the_server_down_on_a_first_start_the_packaged_tables_are_read()
    {
        StartDownloadMode(LoopbackServer.DownOrigin);
        _harness.Load();

        AssertPackagedTables();
        Assert.Contains(_harness.Log.Entries, e => e.Kind == LogKind.Exception);
        // Two entries are expected for one outage: the exception of the failed request, then this
        // error because no hash is known.
        Assert.Contains("[BlueprintReader] The table-set info announces no hash; reading the packaged tables", _harness.Lines(LogKind.Error));
    }

    /// <summary>
    /// Covers plain http to a remote host, two other schemes, one of them on loopback, and a
    /// relative path.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/sets/v2.zip")]
    [InlineData("ftp://127.0.0.1/sets/v2.zip")]
    [InlineData("file:///tmp/sets/v2.zip")]
    [InlineData("/sets/v2.zip")]
    public void An_archive_address_that_is_not_https_or_loopback_is_never_fetched(string url)
    {
        // The archive is really served and its hash is right, so the address is the only reason
        // left for refusing it.
        _server.Serve(ArchivePathOnServer, ArchiveV2);
        _server.Serve(InfoPath, InfoReply(TableSetHarness.Md5(ArchiveV2), url));
        StartDownloadMode();
        _harness.Load();

        AssertPackagedTables();
        Assert.Equal(0, _server.Hits(ArchivePathOnServer));
        Assert.Contains(_harness.Log.Entries, e => e.Kind == LogKind.Exception && e.Message.Contains("not an absolute https address", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row breaks a sound archive differently: a cell that is no number, an empty file, the
    /// key saw given twice, and a missing Price column next to a bad cell. The third value is
    /// matched literally, so two broken tables must be listed as Fruit, Tool in that order.
    /// </summary>
    public static TheoryData<string, string, string> ArchivesWithABrokenTable => new()
    {
        // Fruit.csv, Tool.csv, the table named as broken
        { "Id,Price\napple,10\nkiwi,abc\n", "Id,Price\nsaw,9\n", "Fruit" },
        { "", "Id,Price\nsaw,9\n", "Fruit" },
        // The readable table of the set is not kept either: the game never sees a mix of two sets.
        { "Id,Price\nplum,7\n", "Id,Price\nsaw,9\nsaw,3\n", "Tool" },
        { "Id,Cost\nplum,7\n", "Id,Price\nsaw,x\n", "Fruit, Tool" },
    };

    [Theory]
    [MemberData(nameof(ArchivesWithABrokenTable))]
    public void A_verified_archive_with_a_table_that_cannot_be_read_gives_way_to_the_whole_packaged_set_on_every_start(string fruit, string tool, string broken)
    {
        var archive = TableSetHarness.Zip(("Fruit.csv", fruit), ("Tool.csv", tool));
        Announce(archive);

        // The first round downloads the archive and the second finds it on the device; both must
        // end with the same tables and the same error.
        for (var start = 1; start <= 2; start++)
        {
            StartDownloadMode();
            _harness.Load();

            AssertPackagedTables();
            Assert.Equal(["circle"], _harness.Table<ShapeBlueprint>().Keys);
            Assert.Contains("[BlueprintReader] The downloaded table set holds tables that cannot be read (" + broken + "); reading the whole set from the packaged tables",
                _harness.Lines(LogKind.Error));
            // The second pass reads every table, and the success signal fires once, after it.
            Assert.Equal(["read 3/3 worker", "succeed"], _harness.Events.TakeLast(2));
            Assert.Single(_harness.Events, e => e == "succeed");
            // The archive stays the current one, so the next start neither downloads it again nor uses its tables.
            Assert.Equal(TableSetHarness.Md5(archive), StoredInfo().Hash);
            Assert.Equal(1, _server.Hits(ArchivePathOnServer));
        }
    }

    [Fact]
    public void A_packaged_table_that_fails_in_download_mode_keeps_the_archive_s_tables()
    {
        Announce(ArchiveV2);
        // ArchiveV2 has no entry for Broken, so that table comes from its packaged copy, where the
        // second row holds abc as price.
        StartDownloadMode(tables: [typeof(FruitBlueprint), typeof(BrokenBlueprint)]);
        _harness.Load();

        Assert.Equal(new Dictionary<string, int> { ["apple"] = 10, ["kiwi"] = 30 }, TableSetHarness.Prices(_harness.Table<FruitBlueprint>()));
        Assert.Equal(["ok"], _harness.Table<BrokenBlueprint>().Keys);
        // A bad packaged table says nothing about the downloaded set, so the switch to the whole
        // packaged set, which logs this phrase, must not happen.
        Assert.DoesNotContain(_harness.Lines(LogKind.Error), l => l.Contains("cannot be read", StringComparison.Ordinal));
        Assert.Contains(_harness.Log.Entries, e => e.Kind == LogKind.Exception && e.Message.Contains(typeof(BrokenBlueprint).FullName + " - Price", StringComparison.Ordinal));
        Assert.Equal("succeed", _harness.Events[^1]);
    }

    /// <summary>
    /// 1,048,576 bytes, so the 16 MB bound lies at 16,777,216.
    /// </summary>
    private const long Megabyte = 1024 * 1024;

    /// <summary>
    /// The first row passes the bound for one table by a single byte. In the second each table
    /// stays under 16 MB, but five times 13 makes 65, just over 64. A null refusal means that the
    /// archive is accepted.
    /// </summary>
    public static TheoryData<(string Path, long Bytes)[], string?> LargeArchives => new()
    {
        { [("tables/Fruit.csv", 16 * Megabyte + 1)], "its table tables/Fruit.csv unpacks to more than 16 MB" },
        { [("a.csv", 13 * Megabyte), ("b.csv", 13 * Megabyte), ("c.csv", 13 * Megabyte), ("d.csv", 13 * Megabyte), ("e.csv", 13 * Megabyte)],
            "its tables unpack to more than 64 MB in all" },
        // Entries that are no table are never inflated, so their size does not matter.
        { [("media/intro.bin", 100 * Megabyte)], null },
    };

    [Theory]
    [MemberData(nameof(LargeArchives))]
    public void An_archive_that_unpacks_past_the_bounds_is_refused_for_the_packaged_tables((string Path, long Bytes)[] entries, string? refusal)
    {
        var archive = TableSetHarness.ZipOfSize(entries);
        Announce(archive);
        StartDownloadMode();
        _harness.Load();

        AssertPackagedTables();
        // The accepted archive holds no tables either, so the packaged ones are read in every row.
        // Only the stored hash tells acceptance from refusal.
        if (refusal is null)
        {
            Assert.Equal(TableSetHarness.Md5(archive), StoredInfo().Hash);
            return;
        }
        Assert.Contains("[BlueprintReader] The table set " + _harness.ArchivePath + " is refused: " + refusal + "; reading the packaged tables", _harness.Lines(LogKind.Error));
        Assert.Null(StoredInfo().Hash);
    }
}
