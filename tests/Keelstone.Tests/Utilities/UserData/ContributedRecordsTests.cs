/*
 * Runs a load and save round trip for each record class that the contributed registry lists under
 * ILocalData. One in-memory service creates the record and saves it, a second one loads that text
 * and saves again, and the two stores must match.
 */
using Keelstone.Utilities.UserData;
using Keelstone.Utilities.Utils;
using static Keelstone.Tests.Utilities.UserData.Completed;

namespace Keelstone.Tests.Utilities.UserData;

public sealed class ContributedRecordsTests
{
    private static readonly DerivedTypeRegistry Registry = new DerivedTypeRegistry().Add(new KeelstoneDerivedTypeContribution());

    public static TheoryData<Type> Records => new(Registry.GetImplementations<ILocalData>());

    [Theory]
    [MemberData(nameof(Records))]
    public void Every_record_starts_fresh_and_reads_back_the_text_it_wrote(Type type)
    {
        var log = new RecordingLogService();
        var first = new MemoryUserDataServices(log, Registry);
        Done(first.Load([type]));
        Done(first.SaveAll());

        // A new service starts with an empty cache, so its load has to parse the copied text
        // instead of handing back the first service's instance.
        var second = new MemoryUserDataServices(log, Registry);
        foreach (var (key, text) in first.Store) second.Store[key] = text;
        Done(second.Load([type]));
        Done(second.SaveAll());

        Assert.Equal(first.Store, second.Store);
        // A record that cannot be read back is logged as an error and replaced by a fresh one, so
        // the log is checked as well as the text.
        Assert.Empty(log.Texts(Keelstone.Utilities.LogService.LogLevel.ERROR));
    }
}
