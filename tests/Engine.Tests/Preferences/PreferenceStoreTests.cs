/*
 * Exercises PreferenceStore against real files in a folder made for each test. The store loads in
 * its constructor, holds changes in memory and writes on Save through a temporary file, so most
 * tests prepare the files first, construct a store, and then look at its values, the folder and
 * the captured log. Constructing another store over the same folder shows what really reached the
 * disk.
 */
using Engine.Diagnostics;
using Engine.Preferences;
using Newtonsoft.Json.Linq;

namespace Engine.Tests.Preferences;

[Collection("Engine")]
public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class per test case, so the random name gives each case
    /// an empty folder of its own.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "prefs-test-" + Guid.NewGuid().ToString("N"));
    private readonly CapturingLogSink _log = new();

    public PreferenceStoreTests() => Directory.CreateDirectory(_dir);

    private string File_ => Path.Combine(_dir, PreferenceStore.FileName);

    /// <summary>
    /// Where a save is written before it replaces the main file; finding it at load means an
    /// earlier save did not finish.
    /// </summary>
    private string Temp => File_ + PreferenceStore.TempSuffix;

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_dir, true);
    }

    [Fact]
    public void Values_round_trip_through_one_json_object_of_texts_written_only_by_save()
    {
        var store = new PreferenceStore(_dir);
        // The value is itself JSON text. It has to come back as the same string, not as a nested
        // object.
        store.SetString("LD-SoundSetting", "{\"MusicValue\":{\"Value\":0.5}}");
        store.SetInt("sdk.install_date", -42);
        store.SetString("gone", "x");
        store.DeleteKey("gone");
        Assert.Equal(-42, store.GetInt("sdk.install_date"));
        // Setting and deleting keys touches memory; no file exists until Save.
        Assert.False(File.Exists(File_));

        Assert.True(store.Save());
        var json = JObject.Parse(File.ReadAllText(File_));
        // Integers are stored as JSON strings too, so -42 becomes "-42" and GetInt parses it back.
        Assert.Equal(JTokenType.String, json["sdk.install_date"]!.Type);
        Assert.Equal("-42", (string?)json["sdk.install_date"]);
        Assert.False(File.Exists(Temp));

        var again = new PreferenceStore(_dir);
        Assert.Equal("{\"MusicValue\":{\"Value\":0.5}}", again.GetString("LD-SoundSetting"));
        Assert.Equal(-42, again.GetInt("sdk.install_date"));
        Assert.False(again.HasKey("gone"));
        Assert.Equal("", again.GetString("missing"));
        // Text that is no integer gives the caller's default, just as a missing key does.
        Assert.Equal(7, again.GetInt("LD-SoundSetting", 7));
        Assert.Equal(0, again.GetInt("missing"));
    }

    [Fact]
    public void A_crash_after_the_temporary_file_was_written_but_before_the_move_keeps_the_newer_save()
    {
        File.WriteAllText(File_, "{\"LD_StoreRating\":\"1\",\"old\":\"a\"}");
        // Both files are complete JSON. The temporary one wins as a whole and is not merged, which
        // is why the key "old" must be gone afterwards.
        File.WriteAllText(Temp, "{\"LD_StoreRating\":\"2\"}");

        var store = new PreferenceStore(_dir);
        Assert.Equal(2, store.GetInt("LD_StoreRating"));
        Assert.False(store.HasKey("old"));
        // Recovery finishes inside the constructor: the main file already holds the newer value
        // although Save was not called.
        Assert.False(File.Exists(Temp));
        Assert.Equal("2", (string?)JObject.Parse(File.ReadAllText(File_))["LD_StoreRating"]);
        Assert.True(_log.Contains("Recovered preferences"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_cut_short_before_its_flush_is_discarded_and_the_old_file_kept(bool oldFileExists)
    {
        if (oldFileExists) File.WriteAllText(File_, "{\"a\":\"1\"}");
        // The text breaks off after the key "b", so it does not parse and none of it may be used,
        // not even the complete "a".
        File.WriteAllText(Temp, "{\"a\":\"2\",\"b\":");

        var store = new PreferenceStore(_dir);
        Assert.Equal(oldFileExists ? 1 : 0, store.GetInt("a"));
        Assert.False(File.Exists(Temp));
        // Discarding the partial file must not create a main file where there was none.
        Assert.Equal(oldFileExists, File.Exists(File_));
    }

    /// <summary>
    /// The cases include an object left open, an array as root, an object where a text belongs, and
    /// text after a complete object. The last two show that being partly readable is not enough.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":\"1\"")]
    [InlineData("")]
    [InlineData("[\"a\"]")]
    [InlineData("{\"a\":{\"nested\":1}}")]
    [InlineData("{\"a\":\"1\"} trailing")]
    public void An_unreadable_file_is_kept_aside_reported_and_never_overwritten(string content)
    {
        File.WriteAllText(File_, content);
        // The first name for the set-aside copy is taken, so the store has to move on to ".bad.1"
        // and leave the earlier copy as it was.
        File.WriteAllText(File_ + ".bad", "earlier");

        var store = new PreferenceStore(_dir);
        Assert.Empty(store.Keys);
        Assert.Equal("earlier", File.ReadAllText(File_ + ".bad"));
        Assert.Equal(content, File.ReadAllText(File_ + ".bad.1"));
        Assert.Contains(_log.Entries, e => e.Kind == LogKind.Error && e.Message.Contains("could not be read") && e.Message.Contains(".bad.1"));

        // Once the unreadable content is set aside the store works normally: a save writes a new
        // main file and leaves the copy alone.
        store.SetString("a", "fresh");
        Assert.True(store.Save());
        Assert.Equal(content, File.ReadAllText(File_ + ".bad.1"));
        Assert.Equal("fresh", new PreferenceStore(_dir).GetString("a"));
    }

    // A lock stands for any refusal of the system (permissions too, which the root user of CI would not feel): the
    // content was never seen, so it is not corrupt.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_the_system_will_not_open_is_reported_left_in_place_and_never_saved_over(bool tempFile)
    {
        var locked = tempFile ? Temp : File_;
        File.WriteAllText(File_, "{\"a\":\"good\"}");
        if (tempFile) File.WriteAllText(Temp, "{\"a\":\"newer\"}");
        PreferenceStore store;
        // FileShare.None makes other opens fail while this stream lives, so the store has to be
        // constructed and saved inside the block.
        using (new FileStream(locked, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            store = new PreferenceStore(_dir);
            Assert.Contains(_log.Entries, e => e.Kind == LogKind.Error && e.Message.Contains("could not be opened") && e.Message.Contains(locked));
            store.SetString("a", "fresh");
            // A locked temporary file blocks saving too, since it may hold a newer save that
            // writing would destroy.
            Assert.False(store.Save());
            Assert.True(store.LastSaveFailed);
        }
        Assert.Empty(Directory.GetFiles(_dir, "*.bad*"));
        Assert.Equal("{\"a\":\"good\"}", File.ReadAllText(File_));
        // With the lock gone a new store reads what was kept: "newer" recovered from the temporary
        // file, or "good" from the main one.
        Assert.Equal(tempFile ? "newer" : "good", new PreferenceStore(_dir).GetString("a"));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_reported_at_load_and_every_save_fails()
    {
        // A directory at the file's path can be neither read as a file nor replaced by one, and
        // the failed save must leave it standing.
        Directory.CreateDirectory(File_);
        var store = new PreferenceStore(_dir);
        Assert.True(_log.Contains("a folder is in its place"));
        store.SetString("k", "v");
        Assert.False(store.Save());
        Assert.True(store.LastSaveFailed);
        Assert.True(Directory.Exists(File_));
    }

    [Fact]
    public void The_folder_is_flushed_after_the_rename_where_the_system_allows_it()
    {
        var expected = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD();
        // The result tells whether a flush took place: true on the listed systems, false
        // elsewhere. A missing folder also gives false instead of an exception.
        Assert.Equal(expected, FolderSync.Flush(_dir));
        Assert.False(FolderSync.Flush(Path.Combine(_dir, "missing")));
    }

    [Fact]
    public void Numbers_and_booleans_from_an_older_file_are_read_as_their_text()
    {
        // Values that are not strings turn into their JSON text, so true reads as "true" and not
        // as .NET's "True". A null counts as no key at all.
        File.WriteAllText(File_, "{\"count\":12,\"ratio\":0.5,\"on\":true,\"none\":null}");
        var store = new PreferenceStore(_dir);
        Assert.Equal(12, store.GetInt("count"));
        Assert.Equal("0.5", store.GetString("ratio"));
        Assert.Equal("true", store.GetString("on"));
        Assert.False(store.HasKey("none"));
    }

    [Fact]
    public void A_save_the_disk_refuses_reports_failure_and_keeps_the_values()
    {
        // A plain file where the store expects its folder makes writing beneath it impossible,
        // whatever the permissions.
        var blocker = Path.Combine(_dir, "not-a-folder");
        File.WriteAllText(blocker, "");
        var store = new PreferenceStore(blocker);
        store.SetString("k", "v");

        Assert.False(store.Save());
        // The store stays dirty after the failure and keeps the value, so a later Save can try
        // again.
        Assert.True(store.IsDirty);
        Assert.True(store.LastSaveFailed);
        Assert.Equal("v", store.GetString("k"));
        Assert.True(_log.Contains("Could not save preferences"));

        // With the blocker gone the same store succeeds, which requires Save to create the folder
        // itself.
        File.Delete(blocker);
        Assert.True(store.Save());
        Assert.False(store.LastSaveFailed);
        Assert.Equal("v", new PreferenceStore(blocker).GetString("k"));
    }

    [Fact]
    public void Use_from_another_thread_is_refused()
    {
        var store = new PreferenceStore(_dir);
        Exception? error = null;
        // Record.Exception catches on the worker, where an unhandled exception would end the
        // process. Join comes before the assert, so the field is set when it is read.
        var worker = new Thread(() => error = Record.Exception(() => store.SetString("k", "v")));
        worker.Start();
        worker.Join();
        Assert.IsType<InvalidOperationException>(error);
    }
}
