/*
 * Tests the set helpers together with some sequence helpers for collapsing runs, limiting groups
 * and searching untyped sequences. Most cases compare plain results, while the group tests also
 * record when the limit function is asked and in what order cursors are released. RecordedGroup
 * links the two by presenting a recording sequence as a group.
 */
namespace Keelstone.Tests.Utilities.Extension;

using Keelstone.Utilities.Extension;

public class SetExtensionsTests
{
    [Fact]
    public void AddAndRemoveRanges()
    {
        var set = new HashSet<int> { 1 };
        set.AddRange([]);
        Assert.Equal([1], set);
        set.AddRange([2, 2, 3]);
        // HashSet promises no enumeration order, so the items are sorted before the comparison.
        Assert.Equal([1, 2, 3], set.Order());
        // Removing values that are not in the set does nothing.
        set.RemoveRange([7, 8]);
        Assert.Equal(3, set.Count);
        set.RemoveRange([1, 3]);
        Assert.Equal([2], set);
    }

    [Fact]
    public void MakeHashSet_IsTheUnion()
    {
        Assert.Equal([1, 2, 3], SetExtensions.MakeHashSet<int>([1, 2], [2, 3]).Order());
        Assert.Empty(SetExtensions.MakeHashSet<int>());
        Assert.Throws<ArgumentNullException>(() => SetExtensions.MakeHashSet([1], null!));
    }

    [Fact]
    public void First_FailsWithItsOwnMessageOnAnEmptySet()
    {
        Assert.Equal("x", new HashSet<string> { "x" }.First());
        // LINQ's First reports "Sequence contains no elements", so the message shows which method
        // was called.
        Assert.Equal("No elements.", Assert.Throws<InvalidOperationException>(() => new HashSet<string>().First()).Message);
    }

    /// <summary>
    /// Only neighbours are compared, so the 1 that returns after the 2s is yielded again. The
    /// leading 0 equals default(int) and must still be yielded, not mistaken for a repeat.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new int[0])]
    [InlineData(new[] { 1, 1, 2, 2, 2, 1 }, new[] { 1, 2, 1 })]
    [InlineData(new[] { 0, 0, 1 }, new[] { 0, 1 })]
    public void IgnoreRepeats_KeepsTheFirstOfEachRun(int[] items, int[] expected)
    {
        Assert.Equal(expected, items.IgnoreRepeats());
    }

    [Fact]
    public void IgnoreRepeats_NullsAreAlwaysYielded_ButANullAfterAValueFails()
    {
        Assert.Equal(["a"], new[] { "a", "a", "a" }.IgnoreRepeats());
        // Two nulls in a row are both kept, unlike two equal values.
        Assert.Equal([null, null, "a"], new string?[] { null, null, "a" }.IgnoreRepeats());
        Assert.Throws<NullReferenceException>(() => new[] { "a", null }.IgnoreRepeats().ToList());
    }

    [Fact]
    public void LimitGroups_TakesTheAllowedNumberPerGroup()
    {
        var groups = new[] { "a1", "a2", "a3", "b1", "c1", "c2", "d1" }.GroupBy(s => s[0]);
        // Group b may give two but has only one item, and the negative limit for d yields nothing.
        var counts = new Dictionary<char, int> { ['a'] = 2, ['b'] = 2, ['c'] = 2, ['d'] = -1 };
        var asked = new List<string>();
        var limited = groups.LimitGroups(first => { asked.Add(first); return counts[first[0]]; });
        // Nothing is asked until the result is enumerated.
        Assert.Empty(asked);
        Assert.Equal(["a1", "a2", "b1", "c1", "c2"], limited);
        // The limit function sees the first element of each group, once per group, including d,
        // which then yields nothing.
        Assert.Equal(["a1", "b1", "c1", "d1"], asked);
    }

    [Fact]
    public void LimitGroups_ReleasesTheGroupCursorThenTheOuterOne()
    {
        var log = new List<string>();
        var group = new RecordedGroup(new RecordingSequence<int>("g", log, 1, 2, 3));
        var groups = new RecordingSequence<IGrouping<int, int>>("outer", log, group);
        // The cursor is abandoned after one element, so disposing it has to release the group and
        // the outer sequence midway.
        using (var cursor = groups.LimitGroups(_ => 5).GetEnumerator())
        {
            cursor.MoveNext();
        }
        Assert.Equal(["g.dispose", "g.dispose", "outer.dispose"], log.Of("dispose"));

        var empty = new RecordingSequence<IGrouping<int, int>>("e", log, new RecordedGroup(new RecordingSequence<int>("none", log)));
        // An empty group has no first element to pass to the limit function, so the walk fails
        // even with a positive limit.
        Assert.Throws<InvalidOperationException>(() => empty.LimitGroups(_ => 1).ToList());
    }

    [Fact]
    public void UntypedLookups()
    {
        // Building the string at run time gives an instance of its own, so the lookups below can
        // separate identity from equal text.
        var shared = new string('x', 2);
        var items = new object[] { "a", shared, 3 };
        Assert.Equal("a", items.EnumerableElementAt(0));
        Assert.Null(items.EnumerableElementAt(-1));
        Assert.Null(items.EnumerableElementAt(3));
        Assert.Equal(1, items.EnumerableIndexOf(shared));
        // Equal text in another instance is not found: the search compares references.
        Assert.Equal(-1, items.EnumerableIndexOf(new string('x', 2)));
        Assert.Equal(1, new object?[] { 1, null }.EnumerableIndexOf(null));
    }

    /// <summary>
    /// Enumeration passes straight through to the wrapped values, so their cursor events reach the
    /// log.
    /// </summary>
    private sealed class RecordedGroup(IEnumerable<int> values) : IGrouping<int, int>
    {
        public int Key => 0;
        public IEnumerator<int> GetEnumerator() => values.GetEnumerator();
        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
