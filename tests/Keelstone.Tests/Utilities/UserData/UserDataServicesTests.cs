/*
 * Checks the load, cache, save and recovery rules of BaseHandleUserDataServices over the in-memory
 * store. A load answers from the cache if it can, otherwise parses the text stored under the
 * record's key, and otherwise makes a fresh record and calls Init on it. Saving turns records into
 * JSON and passes them to the store. Each test starts with an empty cache and store, and the order
 * of calls inside a test matters because the first load or save of a class decides which instance
 * is cached.
 */
using Keelstone.Utilities.LogService;
using Keelstone.Utilities.UserData;
using Keelstone.Utilities.Utils;
using static Keelstone.Tests.Utilities.UserData.Completed;

namespace Keelstone.Tests.Utilities.UserData;

public sealed class UserDataServicesTests
{
    /// <summary>
    /// The exact text of a SoundSetting with default values: each reactive member becomes an object
    /// with a Value, and whole floats keep their decimal point.
    /// </summary>
    private const string FreshSoundSetting =
        "{\"MasterVolume\":{\"Value\":true},\"MuteMusic\":{\"Value\":false},\"MuteSound\":{\"Value\":false},\"MusicValue\":{\"Value\":1.0},\"SoundValue\":{\"Value\":1.0}}";

    private readonly RecordingLogService _log = new();
    private readonly MemoryUserDataServices _services;

    public UserDataServicesTests()
    {
        // UnlistedPerk is left out, so stored text that names it as a class cannot be read.
        var registry = new DerivedTypeRegistry()
            .Register<ILocalData>(typeof(SoundSetting), typeof(ProgressRecord), typeof(OtherRecord))
            .Register<IPerk>(typeof(SpeedPerk));
        _services = new MemoryUserDataServices(_log, registry);
    }

    /// <summary>
    /// Load and save messages carry this colour tag in the log, while the error messages are
    /// compared without it.
    /// </summary>
    private static string Green(string text) => "<color=#00FF00>" + text + "</color>";

    /// <summary>
    /// Gives the class name and short assembly name, without version or culture, which is the form
    /// found in a stored $type.
    /// </summary>
    private static string TypeName(Type type) => $"{type.FullName}, {type.Assembly.GetName().Name}";

    [Fact]
    public void First_run_creates_a_fresh_record_calls_Init_once_and_stores_it_as_documented()
    {
        var sound = Done(_services.Load<SoundSetting>());
        var progress = Done(_services.Load<ProgressRecord>());

        Assert.Equal((true, false, false, 1f, 1f),
            (sound.MasterVolume.Value, sound.MuteMusic.Value, sound.MuteSound.Value, sound.MusicValue.Value, sound.SoundValue.Value));
        Assert.Equal(1, progress.InitCalls);
        Assert.Equal([Green("Loaded LD-SoundSetting"), Green("Loaded LD-ProgressRecord")], _log.Texts(LogLevel.LOG));

        Done(_services.SaveAll());
        Assert.Equal(FreshSoundSetting, _services.Store["LD-SoundSetting"]);
    }

    [Fact]
    public void A_second_load_returns_the_cached_instance_and_ignores_the_stored_text()
    {
        var first = Done(_services.Load<ProgressRecord>());
        _log.Lines.Clear();
        // If the second load read the store, Level would be 9. It stays 1 and nothing is logged,
        // because the cache answers first.
        _services.Store["LD-ProgressRecord"] = "{\"Level\":9}";

        var second = Done(_services.Load<ProgressRecord>());

        Assert.Same(first, second);
        Assert.Equal(1, second.Level);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Stored_text_fills_the_record_members_missing_from_it_keep_their_constructor_values()
    {
        // Gone matches no member and is ignored. Name is absent, so it stays "fresh", and
        // InitCalls stays 0 because Init is not called on a record that was read from text.
        _services.Store["LD-ProgressRecord"] = "{\"Level\":7,\"Unlocked\":[3,4],\"Coins\":{\"Value\":55},\"Gone\":true}";
        _services.Store["LD-SoundSetting"] = "{\"MusicValue\":{\"Value\":0.25}}";

        var progress = Done(_services.Load<ProgressRecord>());
        var sound = Done(_services.Load<SoundSetting>());

        Assert.Equal((7, "fresh", 55, 0), (progress.Level, progress.Name, progress.Coins.Value, progress.InitCalls));
        Assert.Equal([3, 4], progress.Unlocked);
        Assert.Equal((0.25f, 1f, true), (sound.MusicValue.Value, sound.SoundValue.Value, sound.MasterVolume.Value));
    }

    [Fact]
    public void Polymorphic_members_carry_their_class_name_and_the_root_does_not()
    {
        var record = Done(_services.Load<ProgressRecord>());
        record.Perk = new SpeedPerk { Level = 3 };
        Done(_services.SaveAll());

        var text = _services.Store["LD-ProgressRecord"];
        // The text opens with a plain member, so the root has no $type. Perk is declared as an
        // interface and needs its class name to be rebuilt.
        Assert.StartsWith("{\"InitCalls\":1,", text);
        Assert.Contains("\"Perk\":{\"$type\":\"" + TypeName(typeof(SpeedPerk)) + "\",\"Level\":3}", text);

        // This registry does not list ProgressRecord. The root class comes from the Load call, so
        // only the class named in a $type has to be registered.
        var reread = new MemoryUserDataServices(_log, new DerivedTypeRegistry().Register<IPerk>(typeof(SpeedPerk)));
        reread.Store["LD-ProgressRecord"] = text;
        Assert.Equal(3, Assert.IsType<SpeedPerk>(Done(reread.Load<ProgressRecord>()).Perk).Level);
    }

    [Fact]
    public void Save_without_force_only_caches_a_record_the_cache_lacks()
    {
        var record = new OtherRecord { Flag = true };

        // The cache has no OtherRecord yet, so this call only puts the instance there, without a
        // write or a log line. Init is not run either, which is why the later text has InitCalls
        // 0.
        Done(_services.Save(record));

        Assert.Empty(_services.Writes);
        Assert.Empty(_log.Lines);
        Assert.Same(record, Done(_services.Load<OtherRecord>()));
        Done(_services.SaveAll());
        Assert.Equal("{\"InitCalls\":0,\"Flag\":true}", _services.Store["LD-OtherRecord"]);
    }

    [Fact]
    public void A_forced_save_writes_its_record_but_the_cache_keeps_the_instance_it_held()
    {
        var cached = Done(_services.Load<OtherRecord>());
        _log.Lines.Clear();
        var other = new OtherRecord { Flag = true };

        // The key comes from the class, so this instance is written at once to the same entry the
        // cached one uses.
        Done(_services.Save(other, force: true));

        Assert.Equal("{\"InitCalls\":0,\"Flag\":true}", _services.Store["LD-OtherRecord"]);
        Assert.Equal([Green("Saved LD-OtherRecord")], _log.Texts(LogLevel.LOG));
        Assert.Same(cached, Done(_services.Load<OtherRecord>()));

        // The cache still holds the first instance, so its values (InitCalls 1, Flag false)
        // replace the text of the forced save.
        Done(_services.SaveAll());
        Assert.Equal("{\"InitCalls\":1,\"Flag\":false}", _services.Store["LD-OtherRecord"]);
    }

    [Fact]
    public void SaveAll_writes_every_cached_record_in_cache_order_with_one_write()
    {
        Done(_services.Load([typeof(OtherRecord), typeof(SoundSetting)]));
        _log.Lines.Clear();

        Done(_services.SaveAll());

        // One inner array means one write call that carried both keys, in the order in which the
        // types were loaded.
        Assert.Equal([["LD-OtherRecord", "LD-SoundSetting"]], _services.Writes);
        Assert.Equal([Green("Saved LD-OtherRecord"), Green("Saved LD-SoundSetting"), Green("Saved all data")], _log.Texts(LogLevel.LOG));
    }

    [Fact]
    public void SaveAll_of_an_empty_cache_still_writes_once_and_logs_only_the_summary()
    {
        Done(_services.SaveAll());

        // This expects one write call with no keys, which is not the same as no write call.
        Assert.Equal([[]], _services.Writes);
        Assert.Equal([(LogLevel.LOG, Green("Saved all data"))], _log.Lines);
    }

    [Fact]
    public void Loading_several_types_answers_in_type_order_and_a_class_that_is_no_record_gives_none()
    {
        var cached = Done(_services.Load<OtherRecord>());

        // The request mixes an uncached record, a class that is not an ILocalData, a cached record
        // and a repeat. The answer has one slot per requested type: the string's slot is null, and
        // the repeat gets the instance made for the first slot.
        var records = Done(_services.Load([typeof(SoundSetting), typeof(string), typeof(OtherRecord), typeof(SoundSetting)]));

        Assert.IsType<SoundSetting>(records[0]);
        Assert.Null(records[1]);
        Assert.Same(cached, records[2]);
        Assert.Same(records[0], records[3]);
        Assert.Equal(["Failed to load data LD-String"], _log.Texts(LogLevel.ERROR));
        // A type that failed to load does not enter the cache, so SaveAll writes no entry for it.
        Done(_services.SaveAll());
        Assert.DoesNotContain("LD-String", _services.Store.Keys);
    }

    [Fact]
    public void ReplaceCachedData_keeps_the_cache_order_and_SaveAll_writes_the_live_instance()
    {
        var loaded = Done(_services.Load([typeof(SoundSetting), typeof(OtherRecord)]));
        var live = new SoundSetting();

        // The start-up sequence: copy what was read into the live record, then cache the live one.
        ReflectionUtils.CopyTo(loaded[0]!, live);
        // The live instance takes over the slot of the loaded one. The keys are therefore still
        // written as SoundSetting, then OtherRecord, instead of SoundSetting moving to the end.
        Done(_services.ReplaceCachedData(typeof(SoundSetting), live));
        live.MusicValue.Value = 0.5f;
        Done(_services.SaveAll());

        // CopyTo copies references, so both records now hold one MusicValue object, and setting it
        // to 0.5 shows through either. The saved number alone would not tell which record is
        // cached; the identity check that follows does.
        Assert.Same(((SoundSetting)loaded[0]!).MusicValue, live.MusicValue);
        Assert.Same(live, Done(_services.Load<SoundSetting>()));
        Assert.Equal(["LD-SoundSetting", "LD-OtherRecord"], _services.Writes.Single());
        Assert.Contains("\"MusicValue\":{\"Value\":0.5}", _services.Store["LD-SoundSetting"]);
    }

    /// <summary>
    /// Each row is a label, used only in a failure message, and a text that cannot become a
    /// ProgressRecord. The first breaks off inside the object, the second is valid JSON but an
    /// array, and the last two name classes the registry does not list.
    /// </summary>
    public static TheoryData<string, string> UnreadableTexts => new()
    {
        { "malformed JSON", "{\"Level\":" },
        { "wrong shape", "[1,2]" },
        { "unlisted class", "{\"Perk\":{\"$type\":\"" + TypeName(typeof(UnlistedPerk)) + "\"}}" },
        { "class from another module", "{\"Perk\":{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\"}}" },
    };

    [Theory]
    [MemberData(nameof(UnreadableTexts))]
    public void An_unreadable_record_is_kept_aside_and_starts_fresh_without_stopping_the_others(string what, string text)
    {
        _services.Store["LD-ProgressRecord"] = text;
        _services.Store["LD-OtherRecord"] = "{\"Flag\":true}";

        // Both types go into one call, so the failure of the first would also lose the second if
        // it ended the whole load.
        var records = Done(_services.Load([typeof(ProgressRecord), typeof(OtherRecord)]));

        var fresh = Assert.IsType<ProgressRecord>(records[0]);
        // One Init call and the default Level show that nothing was taken from the bad text.
        Assert.Equal((1, 1), (fresh.InitCalls, fresh.Level));
        Assert.True(Assert.IsType<OtherRecord>(records[1]).Flag, what);
        // The unreadable text is kept under its own key, so a later save of the fresh record does
        // not destroy it.
        Assert.Equal(text, _services.Store["LD-ProgressRecord.bak"]);
        Assert.Equal(["Failed to load data LD-ProgressRecord"], _log.Texts(LogLevel.ERROR));
        Assert.Contains("LD-ProgressRecord.bak", Assert.Single(_log.Texts(LogLevel.WARNING)));
    }

    [Fact]
    public void An_older_backup_of_other_text_is_not_overwritten()
    {
        // The first backup key already holds different text, so the newly rejected text goes to
        // .bak.1 and both survive.
        _services.Store["LD-OtherRecord.bak"] = "{older";
        _services.Store["LD-OtherRecord"] = "{newer";

        Done(_services.Load<OtherRecord>());

        Assert.Equal("{older", _services.Store["LD-OtherRecord.bak"]);
        Assert.Equal("{newer", _services.Store["LD-OtherRecord.bak.1"]);
    }

    [Fact]
    public void A_stored_null_gives_a_fresh_record()
    {
        // The word null is valid JSON that yields no object. It is treated like a first run: Init
        // is called once, with no error logged and no backup made.
        _services.Store["LD-OtherRecord"] = "null";

        var record = Done(_services.Load<OtherRecord>());

        Assert.Equal(1, record.InitCalls);
        Assert.Empty(_log.Texts(LogLevel.ERROR));
        Assert.DoesNotContain("LD-OtherRecord.bak", _services.Store.Keys);
    }

    [Fact]
    public void A_record_class_without_a_parameterless_constructor_fails_the_load_when_it_must_start_fresh()
    {
        // The store is empty, so the load has to create the record and finds no constructor it can
        // use. Unlike unreadable text, this is not recovered from: the exception reaches the
        // caller, and Done rethrows it unwrapped if the task carried it.
        var error = Assert.Throws<InvalidOperationException>(() => Done(_services.Load<NoDefaultConstructorRecord>()));

        Assert.Contains(nameof(NoDefaultConstructorRecord), error.Message);
    }

    public static class Elsewhere
    {
        /// <summary>
        /// Has the same short name as the real SoundSetting but a different full name.
        /// </summary>
        public sealed class SoundSetting : ILocalData
        {
            public void Init()
            {
            }
        }
    }

    [Fact]
    public void The_key_is_the_short_class_name_whatever_the_namespace()
    {
        // Neither the namespace nor an enclosing class takes part in the key. Two record classes
        // with one short name therefore map to one stored entry, and renaming a record class
        // changes the key its text is looked up under.
        Assert.Equal("LD-SoundSetting", BaseHandleUserDataServices.KeyOf(typeof(SoundSetting)));
        Assert.Equal("LD-SoundSetting", BaseHandleUserDataServices.KeyOf(typeof(Elsewhere.SoundSetting)));
    }
}
