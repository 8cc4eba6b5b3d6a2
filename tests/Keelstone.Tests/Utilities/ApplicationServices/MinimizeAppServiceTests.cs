/*
 * Tests what happens to signals, saved data and the away time when the application pauses, resumes
 * or quits. The constructor subscribes to the three lifecycle signals and writes each one to a
 * shared list, and the tests trigger them through the runtime's notifications. Comparing that list
 * with the files on disk shows the order of signalling and saving.
 */
using Engine.Diagnostics;
using Engine.Scene;
using Keelstone.Utilities.ApplicationServices;
using Keelstone.Tests.Utilities.UserData;
using Keelstone.Utilities.UserData;

namespace Keelstone.Tests.Utilities.ApplicationServices;

[Collection("Engine")]
public sealed class MinimizeAppServiceTests : IDisposable
{
    private readonly LifecycleFixture _f = new();
    private readonly List<string> _events = new();

    public MinimizeAppServiceTests()
    {
        // Looks at the disk while the signal is being handled, so "stored: False" proves that the
        // signal came before the save. Checking after the notification could not show that order.
        _f.Bus.Subscribe<ApplicationPauseSignal>(s => _events.Add($"pause {s.PauseStatus}, stored: {_f.StoredOnDisk("LD-SoundSetting") != ""}"));
        _f.Bus.Subscribe<ApplicationQuitSignal>(() => _events.Add($"quit, stored: {_f.StoredOnDisk("LD-SoundSetting") != ""}"));
        _f.Bus.Subscribe<UpdateTimeAfterFocusSignal>(s => _events.Add($"away {s.MinimizeTime:0.###}"));
    }

    public void Dispose() => _f.Dispose();

    private SoundSetting LoadSound() => Completed.Done(_f.UserData.Load<SoundSetting>());

    [Fact]
    public void The_root_bindings_give_one_persistence_one_lifecycle_object_and_the_signals()
    {
        var container = _f.Project.Container;

        Assert.IsType<HandleLocalUserDataServices>(container.Resolve<IHandleUserDataServices>());
        Assert.Same(container.Resolve<IHandleUserDataServices>(), container.Resolve<IHandleUserDataServices>());
        Assert.Single(SceneObject.FindObjectsOfType<MinimizeAppService>());
        Assert.True(_f.Bus.IsSignalDeclared<UserDataLoadedSignal>());
        Assert.True(_f.Bus.IsSignalDeclared<UpdateTimeAfterFocusSignal>());
    }

    [Fact]
    public void A_pause_is_signalled_first_and_then_every_record_is_on_disk()
    {
        // Loading puts the record in the service's hands, and the changed value makes the saved
        // copy recognisable.
        LoadSound().MusicValue.Value = 0.3f;

        _f.Engine.Runtime.NotifyPause(true);

        Assert.Equal(["pause True, stored: False"], _events);
        Assert.Contains("\"MusicValue\":{\"Value\":0.3}", _f.StoredOnDisk("LD-SoundSetting"));
    }

    [Fact]
    public void A_resume_signals_the_resume_then_the_seconds_spent_away()
    {
        _f.Engine.Runtime.NotifyPause(true);
        // Drops the pause entry, leaving only what the resume signals.
        _events.Clear();
        _f.Engine.Tick(90);

        _f.Engine.Runtime.NotifyPause(false);

        // Still "stored: False" although a pause came before: no record was loaded in this test,
        // so that pause had none to write.
        Assert.Equal(["pause False, stored: False", "away 90"], _events);
    }

    [Fact]
    public void The_time_away_counts_from_the_latest_pause_else_from_the_services_creation()
    {
        _f.Engine.Tick(2.5);
        _f.Engine.Tick(2.5);
        // A resume with no pause before it counts from the creation of the service: 2.5 + 2.5 = 5.
        _f.Engine.Runtime.NotifyPause(false);

        _f.Engine.Runtime.NotifyPause(true);
        _f.Engine.Tick(10);
        // A second pause restarts the count, so the resume reports 4 and not 10 + 4 = 14.
        _f.Engine.Runtime.NotifyPause(true);
        _f.Engine.Tick(4);
        _f.Engine.Runtime.NotifyPause(false);

        Assert.Equal(["away 5", "away 4"], _events.Where(e => e.StartsWith("away", StringComparison.Ordinal)));
    }

    [Fact]
    public void Quit_is_signalled_before_the_records_are_saved()
    {
        LoadSound();

        _f.Engine.Runtime.NotifyQuit();

        Assert.Equal(["quit, stored: False"], _events);
        Assert.NotEqual("", _f.StoredOnDisk("LD-SoundSetting"));
    }

    [Fact]
    public void A_refused_save_at_quit_is_one_error_line_and_the_last_good_file_stays()
    {
        LoadSound();
        // Writes a good file first, which the refused save must leave as it is.
        _f.Engine.Runtime.NotifyPause(true);
        var stored = _f.StoredOnDisk("LD-SoundSetting");
        LoadSound().MusicValue.Value = 0.7f;
        // A folder where the temporary file would go makes the write fail as a full or read-only disk would.
        Directory.CreateDirectory(Path.Combine(_f.Engine.Runtime.Content.DataDirectory, "prefs.json.tmp"));
        // Opened after the setup, so it holds only what the quit and the following tick log.
        using var log = new CapturingLogSink();

        _f.Engine.Runtime.NotifyQuit();
        _f.Engine.Tick(2);

        Assert.Contains(log.Messages(LogKind.Error), m => m.StartsWith("Could not save the player's data", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Entries, e => e.Kind == LogKind.Exception);
        // The file still has the content from before the change to 0.7, so the failed write did
        // not damage it.
        Assert.Equal(stored, _f.StoredOnDisk("LD-SoundSetting"));
    }
}
