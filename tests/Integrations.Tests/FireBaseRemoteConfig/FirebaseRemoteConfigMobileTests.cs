/*
 * Runs the Firebase remote config manager against a server answer written as JSON into a temporary
 * data folder. A test writes the answer first, then creates a RemoteConfigRun over the folder and
 * ticks frames until a fetch result or log line appears. Log lines, the fetched signal and the
 * typed reads show how each outcome was handled. The folder outlives a run, so a second run over
 * it sees what the first one stored.
 */
using Engine.Diagnostics;
using Integrations.ServiceImplementation.FireBaseRemoteConfig;

namespace Integrations.Tests.FireBaseRemoteConfig;

[Collection("Engine")]
public sealed class FirebaseRemoteConfigMobileTests : IDisposable
{
    /// <summary>
    /// Shared start of the manager's log lines; tests match on it to leave out what other code
    /// logs.
    /// </summary>
    private const string Prefix = "quellmark: FirebaseRemoteConfig ";

    private readonly TempFolder _folder = new();
    private readonly CapturingLogSink _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void SuccessfulFetchActivatesOnceAndTypedReadsParseTheServerText()
    {
        RemoteConfigRun.WriteServer(_folder, """
            { "outcome": "success", "values": { "flag": "TRUE", "one": "1", "word": "maybe", "frac": "1.5", "big": 5000000000, "half": "0.5" } }
            """);
        using var run = new RemoteConfigRun(_folder);
        var remote = run.Remote;
        bool? early = null;
        // Asked before the fetch is done, this read has to wait for it. The default is false, so
        // the true asserted later can only come from the server.
        remote.GetRemoteConfigBoolValueAsync("flag", v => early = v, false);

        Assert.False(remote.IsConfigFetchedSucceed);
        Assert.True(run.TickUntil(() => early.HasValue));

        Assert.True(early);
        Assert.True(remote.IsConfigFetchedSucceed);
        Assert.Equal(1, run.FetchedSignals);
        Assert.True(run.Misc.IsFetchSucceeded);
        // Bool reads differ from number reads: a value that is present but not true, such as 1 or
        // maybe, gives false, and the default of true is used only for an absent key.
        Assert.False(remote.GetRemoteConfigBoolValue("one", true));
        Assert.False(remote.GetRemoteConfigBoolValue("word", true));
        Assert.True(remote.GetRemoteConfigBoolValue("absent", true));
        // A number that does not parse gives the default: 1.5 is no int, so 9 comes back, while
        // the double read gets 1.5.
        Assert.Equal(9, remote.GetRemoteConfigIntValue("frac", 9));
        Assert.Equal(1.5, remote.GetRemoteConfigDoubleValue("frac", 0));
        Assert.Equal(5000000000L, remote.GetRemoteConfigLongValue("big", 0));
        // 5000000000 fits a long but exceeds the int maximum of 2147483647, so the int read falls
        // back to 3 and does not wrap.
        Assert.Equal(3, remote.GetRemoteConfigIntValue("big", 3));
        Assert.Equal(0.5f, remote.GetRemoteConfigFloatValue("half", 0));
        Assert.Equal("maybe", remote.GetRemoteConfigStringValue("word", "d"));
        Assert.Equal("d", remote.GetRemoteConfigStringValue("absent", "d"));

        string? late = null;
        // A read made after the fetch is answered too, within two frames.
        remote.GetRemoteConfigStringValueAsync("word", v => late = v);
        run.TickFrames(2);
        Assert.Equal("maybe", late);
        // Take(4) checks the order of the opening lines only; the line with the fetch time is
        // matched by its start, since its end varies.
        Assert.Equal(
            [Prefix + "InitFirebase", Prefix + "CheckAndFixDependenciesAsync Available", Prefix + "Fetch completed successfully!", Prefix + "FetchComplete Success"],
            _log.Messages(LogKind.Info).Where(m => m.StartsWith(Prefix, StringComparison.Ordinal)).Take(4));
        Assert.Contains(_log.Messages(LogKind.Info), m => m.StartsWith(Prefix + "Remote data loaded and ready (last fetch time ", StringComparison.Ordinal));
    }

    [Fact]
    public void AfterAFailedFetchOnlyTextReadsSeeTheLastRunsValuesAndAsyncReadsNeverAnswer()
    {
        RemoteConfigRun.WriteServer(_folder, """{ "values": { "locked_items": "[1]", "flag": "true" } }""");
        // The first run must succeed and be disposed before the server file is deleted; its
        // activated values are what the second run finds.
        using (var first = new RemoteConfigRun(_folder)) Assert.True(first.TickUntil(() => first.Remote.IsConfigFetchedSucceed));
        File.Delete(Path.Combine(_folder.Data, "remote-config.json"));

        using var run = new RemoteConfigRun(_folder);
        var remote = run.Remote;
        var calls = 0;
        // Text reads see the stored value even before this run's fetch has ended.
        Assert.Equal("[1]", remote.GetRemoteConfigStringValue("locked_items", "{}"));
        remote.GetRemoteConfigBoolValueAsync("flag", _ => calls++, false);
        Assert.True(run.TickUntil(() => _log.Contains(Prefix + "Fetch failed for unknown reason")));
        // Extra frames give a late callback or signal the chance to appear before the zero counts
        // are checked.
        run.TickFrames(3);

        Assert.Contains(Prefix + "Fetch encountered an error.", _log.Messages(LogKind.Info));
        Assert.False(remote.IsConfigFetchedSucceed);
        // The stored flag is true, so false here is the default: bool reads ignore stored values
        // until a fetch succeeds, unlike the text read below.
        Assert.False(remote.GetRemoteConfigBoolValue("flag", false));
        Assert.Equal("[1]", remote.GetRemoteConfigStringValue("locked_items", "{}"));
        Assert.Equal(0, calls);
        Assert.Equal(0, run.FetchedSignals);
        Assert.False(run.Misc.IsFetchSucceeded);
    }

    /// <summary>
    /// Each outcome has its own log line, and text that is not JSON ends like a plain error. Lines
    /// are matched by their start because the throttled one goes on with a time.
    /// </summary>
    [Theory]
    [InlineData("""{ "outcome": "throttled", "throttleSeconds": 60 }""", "Fetch throttled until ")]
    [InlineData("""{ "outcome": "pending" }""", "Latest Fetch call still pending.")]
    [InlineData("""{ "outcome": "error" }""", "Fetch failed for unknown reason")]
    [InlineData("not json", "Fetch failed for unknown reason")]
    public void FailedOutcomesAreLoggedAndLeaveTheDefaults(string server, string line)
    {
        RemoteConfigRun.WriteServer(_folder, server);
        using var run = new RemoteConfigRun(_folder);

        Assert.True(run.TickUntil(() => _log.Entries.Any(e => e.Message.StartsWith(Prefix + line, StringComparison.Ordinal))));
        run.TickFrames(3);
        Assert.False(run.Remote.IsConfigFetchedSucceed);
        Assert.Equal(0, run.FetchedSignals);
    }

    /// <summary>
    /// The server file does hold a value, yet with dependencies unavailable no fetch line is logged
    /// and no activated file is written.
    /// </summary>
    [Fact]
    public void UnavailableDependenciesStopBeforeAnyFetch()
    {
        RemoteConfigRun.WriteServer(_folder, """{ "dependencyStatus": "Unavailable", "values": { "flag": "true" } }""");
        using var run = new RemoteConfigRun(_folder);

        Assert.True(run.TickUntil(() => _log.Contains("Could not resolve all Firebase dependencies: Unavailable")));
        run.TickFrames(3);
        Assert.DoesNotContain(_log.Entries, e => e.Message.StartsWith(Prefix + "Fetch", StringComparison.Ordinal));
        Assert.False(run.Remote.IsConfigFetchedSucceed);
        Assert.False(run.Misc.IsFetchSucceeded);
        Assert.False(File.Exists(Path.Combine(_folder.Data, "remote-config.activated.json")));
    }

    /// <summary>
    /// The dummy ignores the default for text and returns an empty string, while the bool and int
    /// reads hand the default back.
    /// </summary>
    [Fact]
    public void DummyManagerIsAlwaysFetchedAndGivesDefaultsButAnEmptyText()
    {
        var dummy = new FirebaseRemoteConfigDummyManager();

        Assert.True(dummy.IsConfigFetchedSucceed);
        Assert.Equal(string.Empty, dummy.GetRemoteConfigStringValue("k", "d"));
        Assert.True(dummy.GetRemoteConfigBoolValue("k", true));
        Assert.Equal(4, dummy.GetRemoteConfigIntValue("k", 4));
    }
}
