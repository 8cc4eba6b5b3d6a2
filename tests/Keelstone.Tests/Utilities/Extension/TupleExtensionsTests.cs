/*
 * Tests the operators that work on sequences of pairs and pass the two items to the callback as
 * separate arguments. They are held to LINQ's behaviour, including its exception messages, its
 * results for empty input and its deferred execution. Most selection tests share the Pairs array
 * and the IsB and Never predicates, and the rest build their input inline.
 */
namespace Keelstone.Tests.Utilities.Extension;

using Keelstone.Utilities.Extension;

public class TupleExtensionsTests
{
    /// <summary>
    /// Two of the three pairs carry "b", so First, Last and Single each have a different outcome to
    /// show. The tests only read this shared array.
    /// </summary>
    private static readonly (int, string)[] Pairs = [(1, "a"), (2, "b"), (3, "b")];

    private static bool IsB(int _, string s) => s == "b";

    /// <summary>
    /// A named method cannot have two parameters both called _, hence the second name.
    /// </summary>
    private static bool Never(int _, string _1) => false;

    [Fact]
    public void Selection_WithAPredicateThatMatchesTwoPairs()
    {
        Assert.Equal((2, "b"), Pairs.First(IsB));
        Assert.Equal((3, "b"), Pairs.Last(IsB));
        Assert.Equal([(2, "b"), (3, "b")], Pairs.Where(IsB).ToList());
        Assert.True(Pairs.Any(IsB));
        Assert.False(Pairs.All(IsB));
        // SingleOrDefault forgives a missing match but not a second one, so it fails here just as
        // Single does.
        foreach (var single in new Action[] { () => Pairs.Single(IsB), () => Pairs.SingleOrDefault(IsB) })
            Assert.Equal("Sequence contains more than one matching element",
                Assert.Throws<InvalidOperationException>(single).Message);
    }

    [Fact]
    public void Selection_WithNoMatch()
    {
        foreach (var failing in new Action[] { () => Pairs.First(Never), () => Pairs.Last(Never), () => Pairs.Single(Never) })
            Assert.Equal("Sequence contains no matching element", Assert.Throws<InvalidOperationException>(failing).Message);
        // The default of the pair type is (0, null), not a null pair.
        Assert.Equal((0, null), Pairs.FirstOrDefault(Never));
        Assert.Equal((0, null), Pairs.LastOrDefault(Never));
        Assert.Equal((0, null), Pairs.SingleOrDefault(Never));
        Assert.Equal((1, "a"), Pairs.Single((i, _) => i == 1));

        var empty = Array.Empty<(int, string)>();
        Assert.False(empty.Any((_, _) => true));
        // All is true for an empty sequence even with a predicate that accepts nothing.
        Assert.True(empty.All(Never));
    }

    [Fact]
    public void Aggregate_PassesTheAccumulatorFirst()
    {
        // 10 + 1 * 2 + 3 * 4 = 24. With no pairs the seed comes back unchanged.
        Assert.Equal(24, new[] { (1, 2), (3, 4) }.Aggregate(10, (acc, a, b) => acc + a * b));
        Assert.Equal(10, Array.Empty<(int, int)>().Aggregate(10, (acc, a, b) => acc + a * b));
    }

    [Fact]
    public void MinMax_EmptyFailsForPlainValues_AndGivesNullForOptionalOnes()
    {
        var empty = Array.Empty<(int, int)>();
        Assert.Equal("Sequence contains no elements",
            Assert.Throws<InvalidOperationException>(() => empty.Min((a, b) => a + b)).Message);
        // The cast selects the nullable overload, where empty input gives null instead of an
        // exception.
        Assert.Null(empty.Min((a, b) => (int?)(a + b)));
        Assert.Null(new[] { (1, 2) }.Max((_, _) => (int?)null));
        // The sums are 3 and 5, and the smallest or largest sum is returned, not the pair it came
        // from.
        Assert.Equal(3, new[] { (1, 2), (0, 5) }.Min((a, b) => a + b));
        Assert.Equal(5, new[] { (1, 2), (0, 5) }.Max((a, b) => a + b));
    }

    [Fact]
    public void ToDictionary_FailsOnARepeatedFirstItem()
    {
        Assert.Equal(2, new[] { ("a", 1), ("b", 2) }.ToDictionary()["b"]);
        var error = Assert.Throws<ArgumentException>(() => new[] { ("a", 1), ("b", 2), ("a", 3) }.ToDictionary());
        Assert.Equal("An item with the same key has already been added. Key: a", error.Message);
    }

    [Fact]
    public void UnzipAndSplit_KeepSourceOrder()
    {
        var (numbers, texts) = new[] { (1, "x"), (2, "y") }.Unzip();
        Assert.Equal([1, 2], numbers);
        Assert.Equal(["x", "y"], texts);

        var (even, odd) = new[] { (1, "a"), (2, "b") }.Split((i, _) => i % 2 == 0);
        // The first list takes the pairs that satisfy the predicate, and the second takes the
        // rest.
        Assert.Equal([(2, "b")], even);
        Assert.Equal([(1, "a")], odd);
    }

    [Fact]
    public void GroupByAndOrderBy()
    {
        var groups = new[] { (1, "a"), (2, "b"), (3, "a") }.GroupBy((_, s) => s).ToList();
        // Groups appear in the order in which their keys are first seen.
        Assert.Equal(["a", "b"], groups.Select(g => g.Key));
        Assert.Equal([(1, "a"), (3, "a")], groups[0].ToList());

        // The sort is stable: (2, "x") and (2, "z") have equal keys and keep their source order.
        Assert.Equal([(1, "y"), (2, "x"), (2, "z")], new[] { (2, "x"), (1, "y"), (2, "z") }.OrderBy((i, _) => i).ToList());
    }

    [Fact]
    public void LazyOperators_CallNothingUntilTraversed_AndAgainOnEveryTraversal()
    {
        var calls = 0;
        // Each entry counts one callback per pair. The Where predicate is true for every pair,
        // since calls is already above zero when it is compared.
        var lazy = new IEnumerable<object>[]
        {
            Pairs.Where((_, _) => ++calls > 0).Cast<object>(),
            Pairs.Select((i, _) => (object)++calls),
            Pairs.SelectMany((i, s) => { calls++; return new object[] { i, s }; }),
            Pairs.GroupBy((_, s) => { calls++; return s; }),
            Pairs.OrderBy((i, _) => { calls++; return -i; }).Cast<object>(),
        };
        Assert.Equal(0, calls);
        foreach (var result in lazy)
        {
            result.ToList();
            result.ToList();
        }
        // Five operators, two traversals and three pairs make 30 calls. A cached result would give
        // fewer.
        Assert.Equal(5 * 2 * Pairs.Length, calls);
        Assert.Equal([1, "a", 2, "b", 3, "b"], Pairs.SelectMany((i, s) => new object[] { i, s }));
    }

    [Fact]
    public void ForEach_HandsBothItemsInOrder_SafeForEachWalksACopy()
    {
        var writes = new List<string>();
        new[] { ("k1", "t1"), ("k2", "t2") }.ForEach((key, text) => writes.Add(key + "=" + text));
        Assert.Equal(["k1=t1", "k2=t2"], writes);
        Array.Empty<(string, string)>().ForEach((_, _) => Assert.Fail("called"));

        var list = new List<(int, int)> { (1, 1), (2, 2) };
        // Removing from a List while a foreach walks it makes the next step throw. Walking a copy
        // lets both removals go through.
        list.SafeForEach((a, b) => list.Remove((a, b)));
        Assert.Empty(list);
    }

    [Fact]
    public void PairsFromZip_ResolveToThesePairOperators()
    {
        // The standard indexed Select would also accept this lambda; the namespace import inside the
        // namespace declaration makes the pair operator win.
        var seconds = IterTools.Zip(new[] { 1, 2 }, new[] { 10, 20 }).Select((_, b) => b);
        Assert.Equal([10, 20], seconds);
    }
}
