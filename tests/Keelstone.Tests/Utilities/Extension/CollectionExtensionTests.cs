/*
 * Covers extensions for lists, sets, queues, stacks and jagged arrays in three test classes.
 * Besides results, many tests check what is left in the container after a call, above all after
 * one that fails, because some operations leave it untouched and others have already consumed
 * items.
 */
namespace Keelstone.Tests.Utilities.Extension;

using Keelstone.Utilities.Extension;

public class CollectionExtensionTests
{
    /// <summary>
    /// Null entries print as "-". Index 2 in an empty list pads positions 0 and 1 before storing,
    /// index 1 in "abc" replaces the "b", and index 4 pads only position 3. Existing items are
    /// never shifted.
    /// </summary>
    [Theory]
    [InlineData("", 2, "--v")]
    [InlineData("abc", 1, "avc")]
    [InlineData("abc", 4, "abc-v")]
    public void InsertAtIndex_GrowsWithDefaultsAndReplaces(string items, int index, string expected)
    {
        var list = items.Select(c => c.ToString()).ToList<string?>();
        list.InsertAtIndex(index, "v");
        Assert.Equal(expected, string.Concat(list.Select(s => s ?? "-")));
    }

    [Fact]
    public void InsertAtIndex_NegativeIndexFailsWithoutAppending()
    {
        // The index must be rejected before any growth, so the list still holds its one item.
        var list = new List<int> { 1 };
        Assert.Throws<ArgumentOutOfRangeException>(() => list.InsertAtIndex(-1, 5));
        Assert.Equal([1], list);
    }

    [Fact]
    public void ConditionalAdds()
    {
        var items = new List<int> { 1 };
        Assert.False(items.AddUnique(1));
        Assert.True(items.AddUnique(2));
        // Zero is a value, not null, so it is added; for value types this check never refuses.
        Assert.True(items.AddNotNull(0));
        Assert.Equal([1, 2, 0], items);

        var texts = new List<string>();
        Assert.False(texts.AddNotNull(null!));
        Assert.Empty(texts);
    }

    [Fact]
    public void ContainsAllAndAny()
    {
        var source = new List<int> { 1, 2, 3 };
        // With nothing to look for, "all" holds and "any" does not, as in ordinary logic.
        Assert.True(source.ContainsAll([]));
        Assert.False(source.ContainsAny([]));
        Assert.True(source.ContainsAll([3, 1]));
        Assert.False(source.ContainsAll([1, 4]));
        Assert.True(source.ContainsAny([4, 2]));
        Assert.Throws<ArgumentNullException>(() => source.ContainsAll(null!));
        Assert.Throws<ArgumentNullException>(() => source.ContainsAny(null!));
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void HasIndexAndIndexOrDefault(int index, bool inside)
    {
        // A sorted set has no indexer, so a position means the place in enumeration order. Added
        // as c, a, b, it enumerates as a, b, c, and index 2 gives "c".
        ICollection<string> set = new SortedSet<string> { "c", "a", "b" };
        Assert.Equal(inside, set.HasIndex(index));
        Assert.Equal(inside ? "abc"[index].ToString() : null, set.IndexOrDefault(index));
        Assert.Equal(inside ? "abc"[index].ToString() : "none", set.IndexOrDefault(index, "none"));
    }
}

public class CollectionExtensionsTests
{
    [Fact]
    public void RemoveAt_CountsFromEitherEnd()
    {
        var list = new List<int> { 1, 2, 3, 4 };
        // ^1 of four items is index 3. Later, with two items left, ^0 resolves to 2 and ^3 to -1,
        // both out of range.
        list.RemoveAt(^1);
        Assert.Equal([1, 2, 3], list);
        // A plain 0 would bind to the list's own RemoveAt(int); the explicit Index selects the
        // extension.
        list.RemoveAt(new Index(0));
        Assert.Equal([2, 3], list);
        Assert.Throws<ArgumentOutOfRangeException>(() => list.RemoveAt(^0));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.RemoveAt(^3));
    }

    [Fact]
    public void EmptyContainers_GiveTheDefaultOrTheFactoryValue_AndStayEmpty()
    {
        var stack = new Stack<string>();
        var queue = new Queue<string>();
        Assert.Null(stack.PeekOrDefault());
        Assert.Null(stack.PopOrDefault());
        Assert.Null(queue.PeekOrDefault());
        Assert.Null(queue.DequeueOrDefault());
        Assert.Equal("f", stack.PeekOrDefault(() => "f"));
        Assert.Equal("f", stack.PopOrDefault(() => "f"));
        Assert.Equal("f", queue.PeekOrDefault(() => "f"));
        Assert.Equal("f", queue.DequeueOrDefault(() => "f"));
        Assert.Empty(stack);
        Assert.Empty(queue);
        // The factory is invoked without a null check once the queue is found empty, hence this
        // exception type.
        Assert.Throws<NullReferenceException>(() => queue.DequeueOrDefault(null!));
    }

    [Fact]
    public void FilledContainers_NeverCallTheFactory()
    {
        // Throws if it is ever called, so passing through the calls below proves that the factory
        // is left alone while items remain.
        Func<int> never = () => throw new InvalidOperationException();
        // Items are pushed in order, so the last one, 3, ends on top. Peeking leaves it there for
        // the pop, and the next pop gives 2.
        var stack = new[] { 1, 2, 3 }.ToStack();
        Assert.Equal(3, stack.PeekOrDefault(never));
        Assert.Equal(3, stack.PopOrDefault(never));
        Assert.Equal(2, stack.PopOrDefault());

        var queue = new[] { 1, 2, 3 }.ToQueue();
        Assert.Equal(1, queue.PeekOrDefault(never));
        Assert.Equal(1, queue.DequeueOrDefault(never));
        Assert.Equal(2, queue.DequeueOrDefault());

        Assert.Throws<ArgumentNullException>(() => ((int[])null!).ToStack());
        Assert.Throws<ArgumentNullException>(() => ((int[])null!).ToQueue());
    }

    [Fact]
    public void Clear_RunsTheActionOnEveryElementFirst_AndKeepsThemWhenItFails()
    {
        var seen = new List<int>();
        var items = new List<int> { 1, 2 };
        items.Clear(seen.Add);
        Assert.Equal([1, 2], seen);
        Assert.Empty(items);

        // The list is emptied only after the action has run over the items, so an exception from
        // the action leaves both in place.
        items.AddRange([1, 2]);
        Assert.Throws<FormatException>(() => items.Clear(_ => throw new FormatException()));
        Assert.Equal(2, items.Count);
    }

    [Fact]
    public void AsReadOnly_IsALiveView()
    {
        var array = new[] { 1, 2 };
        // The view wraps the array instead of copying it, so the write to array[0] shows through.
        var view = array.AsReadOnly();
        array[0] = 9;
        Assert.Equal([9, 2], view);
        Assert.Throws<ArgumentNullException>(() => ((int[])null!).AsReadOnly());
    }

    [Fact]
    public void To2DArray_AndBack()
    {
        var grid = new[] { new[] { 1, 2 }, new[] { 3, 4 } }.To2DArray();
        // The outer index becomes the first dimension, so [1, 0] is the first item of the second
        // row.
        Assert.Equal((2, 2, 3), (grid.GetLength(0), grid.GetLength(1), grid[1, 0]));
        Assert.Equal(new[] { new[] { 1, 2 }, new[] { 3, 4 } }, grid.ToJaggedArray());

        // Rows of length zero are still rectangular, and the row count of 2 is kept.
        var emptyRows = new[] { Array.Empty<int>(), Array.Empty<int>() }.To2DArray();
        Assert.Equal((2, 0), (emptyRows.GetLength(0), emptyRows.GetLength(1)));
    }

    [Fact]
    public void To2DArray_RejectsRaggedAndEmptyInput_AndNullRowsFirst()
    {
        // An outer array without rows has no width to take, and is refused with the same message
        // as ragged rows.
        foreach (var source in new[] { new[] { new[] { 1, 2 }, new[] { 3 } }, Array.Empty<int[]>() })
            Assert.Equal("The given jagged array is not rectangular",
                Assert.Throws<InvalidOperationException>(() => source.To2DArray()).Message);
        // The second row already differs in length, yet the null row decides the error, so row
        // lengths are read throughout before the ragged shape is reported.
        Assert.Throws<NullReferenceException>(() => new[] { new[] { 1 }, new[] { 1, 2 }, null! }.To2DArray());
    }

    [Fact]
    public void Choice_OfAnEmptyListIsOutOfRange()
    {
        // With one item only one answer is possible, so the check does not depend on how an item
        // is picked.
        Assert.Equal(5, new List<int> { 5 }.Choice());
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<int>().Choice());
    }
}

public class QueueAndStackExtensionsTests
{
    [Fact]
    public void DequeueIntoList_TakesInOrder_AndNonPositiveCountTakesNothing()
    {
        var queue = new Queue<int>([1, 2, 3]);
        Assert.Empty(queue.DequeueIntoList(0));
        Assert.Empty(queue.DequeueIntoList(-1));
        Assert.Equal([1, 2], queue.DequeueIntoList(2));
        Assert.Equal([3], queue);
    }

    [Fact]
    public void DequeueIntoList_BeyondTheLengthEmptiesTheQueueAndFails()
    {
        var queue = new Queue<int>([1, 2]);
        // There is no check up front: both items are taken before the third dequeue fails, and
        // they are lost to the caller.
        Assert.Throws<InvalidOperationException>(() => queue.DequeueIntoList(3));
        Assert.Empty(queue);
    }

    [Fact]
    public void Ranges_KeepSequenceOrder()
    {
        var queue = new Queue<int>();
        queue.AddRange(new List<int> { 1, 2 });
        queue.AddRange(Enumerable.Range(3, 2));
        Assert.Equal([1, 2, 3, 4], queue);

        // Tries an array, a list and a lazy sequence, since each may take a different path. In
        // each case the items are pushed in order, leaving 3 on top.
        foreach (var push in new Action<Stack<int>>[]
                 {
                     s => s.PushRange(new[] { 1, 2, 3 }),
                     s => s.PushRange(new List<int> { 1, 2, 3 }),
                     s => s.PushRange(Enumerable.Range(1, 3)),
                 })
        {
            var stack = new Stack<int>();
            push(stack);
            Assert.Equal(3, stack.Pop());
        }
    }
}
