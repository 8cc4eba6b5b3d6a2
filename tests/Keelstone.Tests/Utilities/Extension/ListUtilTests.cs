/*
 * Tests the lazy sequence helpers, with as much attention to how far they read their source as to
 * what they return. Recording sequences, call counters and a list of visited nodes show when
 * elements, keys and children are requested. The traversal tests walk a small static tree by name,
 * while the others build their input inline.
 */
namespace Keelstone.Tests.Utilities.Extension;

using Keelstone.Utilities.Extension;

public class ListUtilTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the log starts empty every time.
    /// </summary>
    private readonly List<string> _log = new();

    [Fact]
    public void TakeSame_YieldsTheLeadingRun_AndStopsReadingAtTheFirstDifferentKey()
    {
        var calls = 0;
        var source = new RecordingSequence<int>("a", _log, 1, 1, 2, 1);
        // The run 1, 1 ends at the 2, which has to be read and keyed to be rejected. That makes
        // three advances and three key calls, and the last 1 is never reached.
        Assert.Equal([1, 1], source.TakeSame(i => { calls++; return i; }));
        Assert.Equal(3, calls);
        Assert.Equal(3, source.Advances);
        Assert.Contains("a.dispose", _log);

        calls = 0;
        Assert.Empty(Array.Empty<int>().TakeSame(i => { calls++; return i; }));
        Assert.Equal(0, calls);
        Assert.Equal([7], new[] { 7 }.TakeSame(i => i));
    }

    [Fact]
    public void TakeSame_NullFirstKeyYieldsOnlyTheFirstElement()
    {
        // All three keys are null, yet null is not treated as equal to null, so the run ends after
        // "x".
        Assert.Equal(["x"], new[] { "x", "y", "z" }.TakeSame(_ => (string?)null));
    }

    [Theory]
    [InlineData(new int[0], true)]
    [InlineData(new[] { 1 }, true)]
    [InlineData(new[] { 5, 5, 5 }, true)]
    [InlineData(new[] { 1, 2 }, false)]
    [InlineData(new[] { 2, 1 }, true)]
    [InlineData(new[] { 3, 2, 2, 1 }, true)]
    public void IsSortedAscending_ComparesEachElementWithThePreviousOne(int[] items, bool expected)
    {
        Assert.Equal(expected, items.IsSortedAscending());
    }

    [Fact]
    public void IsSortedAscending_SkipsTheComparisonAfterANull_AndFailsOnANullAfterAValue()
    {
        Assert.True(new[] { null, "a" }.IsSortedAscending());
        // The null is the later element here, and the comparison is invoked on it. Calling
        // "b".CompareTo(null) instead would return a positive number without failing.
        Assert.Throws<NullReferenceException>(() => new[] { "b", null }.IsSortedAscending());
        var log = new List<string>();
        Assert.False(new RecordingSequence<int>("a", log, 1, 2, 3).IsSortedAscending());
        // The second element settles the answer, so the 3 is never read, and the cursor is still
        // released.
        Assert.Equal(["a.get", "a.next", "a.next", "a.dispose"], log);
    }

    [Fact]
    public void GetPrevAndCurrentPairs()
    {
        Assert.Empty(Array.Empty<int>().GetPrevAndCurrentPairs());
        // The first element has no predecessor and is paired with the type's default: null for
        // strings, 0 for ints. With ints, that 0 looks the same as a real zero.
        Assert.Equal([(null, "x")], new[] { "x" }.GetPrevAndCurrentPairs().ToList());
        Assert.Equal([(0, 1), (1, 2), (2, 3)], new[] { 1, 2, 3 }.GetPrevAndCurrentPairs().ToList());
        var pair = new[] { 4, 5 }.GetPrevAndCurrentPairs().Last();
        Assert.Equal((4, 5), (pair.Prev, pair.Current));
    }

    /// <summary>
    /// Nodes without an entry are leaves: GetValueOrDefault gives null for them, which the
    /// traversal accepts as no children.
    /// </summary>
    private static readonly Dictionary<string, string[]> Tree = new()
    {
        ["root"] = ["a", "b"],
        ["a"] = ["a1", "a2"],
    };

    [Fact]
    public void DepthFirstTraversal_IsPreOrderWithDepths()
    {
        var walk = "root".DepthFirstTraversal(n => Tree.GetValueOrDefault(n)).ToList();
        // Each node comes before its children, so a1 and a2 at depth 2 appear before root's second
        // child, b.
        Assert.Equal([("root", 0), ("a", 1), ("a1", 2), ("a2", 2), ("b", 1)], walk);

        Assert.Equal([("leaf", 0)], "leaf".DepthFirstTraversal(_ => null).ToList());
        Assert.Equal([("leaf", 0)], "leaf".DepthFirstTraversal(_ => Array.Empty<string>()).ToList());
    }

    [Fact]
    public void DepthFirstTraversal_AsksForChildrenOnlyWhenTheNextPairIsRequested()
    {
        var asked = new List<string>();
        var walk = "root".DepthFirstTraversal(n => { asked.Add(n); return Tree.GetValueOrDefault(n); });
        Assert.Equal(("root", 0), walk.First());
        Assert.Empty(asked);
        // ElementAt starts a fresh traversal from the root. It passes one pair and asks for root's
        // children once, but has not yet asked for those of "a".
        Assert.Equal(("a", 1), walk.ElementAt(1));
        Assert.Equal(["root"], asked);

        // A missing child function fails only on the request after the root.
        using var cursor = "r".DepthFirstTraversal(null!).GetEnumerator();
        Assert.True(cursor.MoveNext());
        Assert.Throws<NullReferenceException>(() => cursor.MoveNext());
    }

    [Fact]
    public void DepthFirstTraversal_DeepChainDoesNotExhaustTheStack()
    {
        // The nodes 0 to 99,999 form one chain, each a level deeper than the last. A recursive
        // walk could overflow the stack, which ends the whole process and not just this test.
        Assert.Equal(100_000, 0.DepthFirstTraversal(n => n < 99_999 ? [n + 1] : null).Count());
    }

    [Fact]
    public void ListAndNonNull_ReadTheArgumentArrayLazily()
    {
        Assert.Empty(ListUtil.List<int>());
        Assert.Equal(["x", "y"], ListUtil.NonNull(null, "x", null, "y"));

        var values = new[] { "a", "b" };
        var listed = ListUtil.List(values);
        values[1] = "c";
        // The array was passed on without copying, so a change made before the enumeration is
        // visible in it.
        Assert.Equal(["a", "c"], listed);
    }
}
