/*
 * Checks the persistence that keeps records in a PreferenceStore on disk. A saved value must be
 * readable through a newly opened store as soon as SaveAll returns, and a failed write must show
 * as a faulted task. The tests share one pattern: load a record to fill the cache, call SaveAll,
 * then inspect the returned task before anything else.
 */
using Engine.Preferences;
using Keelstone.Utilities.LogService;
using Keelstone.Utilities.UserData;
using static Keelstone.Tests.Utilities.UserData.Completed;

namespace Keelstone.Tests.Utilities.UserData;

public sealed class HandleLocalUserDataServicesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the GUID gives each one its own path. Nothing
    /// is created here, which leaves the failure test free to put a file there.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "keelstone-userdata-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingLogService _log = new();

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
        // The path is a plain file after the failure test and a folder after the other, so both
        // kinds are looked for.
        if (File.Exists(_dir)) File.Delete(_dir);
    }

    [Fact]
    public void Records_reach_the_preference_file_before_the_call_returns()
    {
        var services = new HandleLocalUserDataServices(_log, new PreferenceStore(_dir));
        var sound = Done(services.Load<SoundSetting>());
        sound.SoundValue.Value = 0.5f;

        var saved = services.SaveAll();

        Assert.True(saved.IsCompletedSuccessfully);
        // The value is looked up through a second store over the same path, not through the one
        // that was written to.
        var reopened = new PreferenceStore(_dir);
        Assert.Contains("\"SoundValue\":{\"Value\":0.5}", reopened.GetString("LD-SoundSetting"));
        var again = Done(new HandleLocalUserDataServices(_log, reopened).Load<SoundSetting>());
        Assert.Equal(0.5f, again.SoundValue.Value);
    }

    [Fact]
    public void A_store_that_cannot_write_fails_the_save_instead_of_reporting_success()
    {
        File.WriteAllText(_dir, "a file where the data folder should be");
        var services = new HandleLocalUserDataServices(_log, new PreferenceStore(_dir));
        Done(services.Load<SoundSetting>());

        var saved = services.SaveAll();

        // A faulted task wraps its error in an AggregateException, so the IOException is one level
        // down.
        Assert.IsType<IOException>(saved.Exception?.InnerException);
        Assert.DoesNotContain(_log.Texts(LogLevel.LOG), t => t.Contains("Saved all data"));
    }
}
