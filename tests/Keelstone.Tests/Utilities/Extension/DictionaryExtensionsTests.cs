/*
 * Covers dictionary extensions, among them get-or-add in a plain and an awaitable form, merging
 * and text conversion, and a dictionary that is serialised through two parallel lists. Failure
 * cases check the map afterwards as well, because the entries left behind are part of the
 * behaviour. The last class goes through Newtonsoft.Json, whose callbacks move pairs between the
 * dictionary and its lists.
 */
using Newtonsoft.Json;

namespace Keelstone.Tests.Utilities.Extension;

using Keelstone.Utilities.Extension;

public class DictionaryExtensionsTests
{
    // A bare throwing lambda fits both the plain and the awaitable factory, so the tests name the form.
    private static Func<T> Throwing<T>(Exception error) => () => throw error;

    [Fact]
    public void GetOrAdd_CallsTheFactoryOnlyForAMissingKey()
    {
        var map = new Dictionary<string, List<int>> { ["a"] = [1] };
        var stored = map["a"];
        // The factory would throw if called, so getting the stored list back proves that it was
        // not.
        Assert.Same(stored, map.GetOrAdd("a", Throwing<List<int>>(new InvalidOperationException())));

        var calls = 0;
        var created = map.GetOrAdd("b", () => { calls++; return []; });
        Assert.Equal(1, calls);
        Assert.Same(map["b"], created);
    }

    [Fact]
    public void GetOrAdd_FailingFactoryAddsNothing_AndSelfAddingFactoryHitsTheDuplicateKey()
    {
        var map = new Dictionary<string, int>();
        Assert.Throws<FormatException>(() => map.GetOrAdd("k", Throwing<int>(new FormatException())));
        Assert.Empty(map);

        // The factory stores the key itself before returning. The result is then added, not
        // assigned, so the duplicate is refused and the factory's own 1 stays instead of the
        // returned 2.
        var error = Assert.Throws<ArgumentException>(() => map.GetOrAdd("k", () => { map["k"] = 1; return 2; }));
        Assert.Equal("An item with the same key has already been added. Key: k", error.Message);
        Assert.Equal(1, map["k"]);
        Assert.Throws<ArgumentNullException>(() => map.GetOrAdd(null!, () => 0));
    }

    [Fact]
    public async Task GetOrAddAsync_PresentKeyCompletesAtOnce()
    {
        var map = new Dictionary<string, int> { ["a"] = 1 };
        // The key is present, so the task is already complete and the throwing factory is not run.
        var task = map.GetOrAdd("a", Throwing<Task<int>>(new InvalidOperationException()));
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(1, await task);
    }

    [Fact]
    public async Task GetOrAddAsync_TwoRequestsForOneKey_TheSecondToFinishFails()
    {
        var map = new Dictionary<string, string>();
        var first = new TaskCompletionSource<string>();
        var second = new TaskCompletionSource<string>();
        // Nothing is stored until a factory's task ends, so both requests find the key missing and
        // both start a factory. The first to finish adds its value; the second then meets a
        // duplicate key and its result is lost.
        var firstRequest = map.GetOrAdd("k", () => first.Task);
        var secondRequest = map.GetOrAdd("k", () => second.Task);

        first.SetResult("one");
        Assert.Equal("one", await firstRequest);
        second.SetResult("two");
        var error = await Assert.ThrowsAsync<ArgumentException>(() => secondRequest);
        Assert.Equal("An item with the same key has already been added. Key: k", error.Message);
        Assert.Equal("one", map["k"]);
    }

    [Fact]
    public async Task GetOrAddAsync_FailuresEndTheTaskAndLeaveTheKeyMissing()
    {
        var map = new Dictionary<string, int>();
        await Assert.ThrowsAsync<FormatException>(() => map.GetOrAdd("k", () => Task.FromException<int>(new FormatException())));
        // This factory throws directly instead of returning a failed task. The call sits outside
        // the assertion, so the test passes only if the error is carried by the returned task.
        var thrown = map.GetOrAdd("k", Throwing<Task<int>>(new TimeoutException()));
        await Assert.ThrowsAsync<TimeoutException>(() => thrown);
        Assert.Empty(map);
    }
}

public class DictionaryExtensionTests
{
    private static Dictionary<string, int> Map(params (string Key, int Value)[] pairs) =>
        pairs.ToDictionary(p => p.Key, p => p.Value);

    [Fact]
    public void CopyAndMerge_OfNullSourceAreNewEmptyMaps()
    {
        // Extension methods can be called on a null reference, and these treat it as an empty map.
        Dictionary<string, int>? none = null;
        Assert.Empty(none.Copy());
        Assert.Empty(none.Merge());
        // A lone null is passed as the params array itself, whereas two nulls further down make an
        // array holding two null maps. Both must be accepted.
        Assert.Empty(none.Merge(null));
    }

    [Fact]
    public void Merge_FirstOccurrenceWins_AndAlwaysGivesANewMap()
    {
        // "a" keeps 1 from the source, "b" takes 3 from the first map that has it, and "c" comes
        // from the last. The null map between them is skipped.
        var merged = Map(("a", 1)).Merge(Map(("a", 2), ("b", 3)), null, Map(("b", 4), ("c", 5)));
        Assert.Equal([new("a", 1), new("b", 3), new("c", 5)], merged.ToList());

        var source = Map(("x", 1), ("y", 2));
        // Even with nothing to merge, the result is a separate dictionary, so callers may change
        // it without touching the source.
        foreach (var result in new[] { source.Merge(), source.Merge(null, null), source.Copy() })
        {
            Assert.NotSame(source, result);
            Assert.Equal(source.ToList(), result.ToList());
        }
    }

    [Fact]
    public void Copy_UsesTheDefaultKeyEquality()
    {
        // The source finds "A" through its case-insensitive comparer. The copy does not carry that
        // comparer over, so the same lookup fails there.
        var caseless = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase) { ["a"] = 1 };
        Assert.False(caseless.Copy().ContainsKey("A"));
    }

    [Fact]
    public void ToDebugString()
    {
        Assert.Equal("{}", new Dictionary<string, int>().ToDebugString());
        Assert.Equal("{a=1,b=2}", Map(("a", 1), ("b", 2)).ToDebugString());
        // A null value is written as nothing after the equals sign.
        Assert.Equal("{k=,m=x}", new Dictionary<string, string?> { ["k"] = null, ["m"] = "x" }.ToDebugString());
        Assert.Throws<ArgumentNullException>(() => ((Dictionary<string, int>)null!).ToDebugString());
    }

    [Fact]
    public void TextKeyedConversions()
    {
        // Keys are turned into text, so the integer 1 is found under "1".
        var generic = new Dictionary<int, int> { [1] = 5 }.ToGeneric();
        Assert.Equal(5, generic["1"]);
        var texts = new Dictionary<int, string?> { [1] = null, [2] = "b" }.ToStringVals();
        Assert.Equal([new("1", null), new("2", "b")], texts.ToList());
        Assert.Empty(((Dictionary<int, int>?)null).ToGeneric());
        Assert.Empty(((Dictionary<int, int>?)null).ToStringVals());

        // The number 1 and the text "1" are different keys here but become the same text, so the
        // conversion fails instead of overwriting one with the other.
        var clashing = new Dictionary<object, int> { [1] = 1, ["1"] = 2 };
        Assert.Throws<ArgumentException>(() => clashing.ToGeneric());
        Assert.Throws<ArgumentException>(() => clashing.ToStringVals());
    }

    [Fact]
    public void TryGetString()
    {
        var map = new Dictionary<string, object> { ["n"] = 5, ["none"] = null! };
        Assert.Equal("5", map.TryGetString("n"));
        Assert.Null(map.TryGetString("missing"));
        // A missing key gives null, but a key stored with a null value fails, because the value is
        // converted to text without a null check.
        Assert.Throws<NullReferenceException>(() => map.TryGetString("none"));
    }
}

public class ListBackedDictionaryTests
{
    /// <summary>
    /// A closed, named type for the tests to serialise, adding nothing to the base class.
    /// </summary>
    private sealed class ScoreTable : ListBackedDictionary<string, int>;

    [Fact]
    public void Writing_MirrorsThePairsIntoTheLists()
    {
        var table = new ScoreTable { ["a"] = 1, ["b"] = 2 };
        // The output holds only the two lists, in which equal positions form a pair.
        Assert.Equal("""{"keyData":["a","b"],"valueData":[1,2]}""", JsonConvert.SerializeObject(table));
    }

    /// <summary>
    /// Pairs are assigned in list order, so the second "a" overwrites 1 with 3 but keeps its first
    /// place. Reading stops at the end of the shorter list, which leaves a surplus key or value
    /// unused.
    /// </summary>
    [Theory]
    [InlineData("""{"keyData":["a","b","a"],"valueData":[1,2,3]}""", "{a=3,b=2}")]
    [InlineData("""{"keyData":["a","b"],"valueData":[1]}""", "{a=1}")]
    [InlineData("""{"keyData":[],"valueData":[1]}""", "{}")]
    public void Reading_SetsPairsWhileBothListsHaveAnEntry(string json, string expected)
    {
        Assert.Equal(expected, JsonConvert.DeserializeObject<ScoreTable>(json)!.ToDebugString());
    }

    [Fact]
    public void Reading_ReplacesThePairsAndListsOfTheLastWrite()
    {
        var table = new ScoreTable { ["old"] = 1 };
        // Run for its side effect: it fills the lists with "old". By default Newtonsoft.Json adds
        // to lists that already exist, so unless they are emptied before reading, "old" would come
        // back beside "new".
        JsonConvert.SerializeObject(table);
        JsonConvert.PopulateObject("""{"keyData":["new"],"valueData":[2]}""", table);
        Assert.Equal("{new=2}", table.ToDebugString());
        Assert.Equal("""{"keyData":["new"],"valueData":[2]}""", JsonConvert.SerializeObject(table));
    }

    [Fact]
    public void Reading_NullKeyFailsAfterTheEarlierPairs()
    {
        var table = new ScoreTable();
        // The serialiser runs the hook by reflection and wraps its error.
        var error = Assert.Throws<System.Reflection.TargetInvocationException>(() =>
            JsonConvert.PopulateObject("""{"keyData":["a",null,"c"],"valueData":[1,2,3]}""", table));
        Assert.IsType<ArgumentNullException>(error.InnerException);
        // Pairs are set one by one, so "a" is in place when the null key fails, and "c" is never
        // reached.
        Assert.Equal("{a=1}", table.ToDebugString());
    }
}
