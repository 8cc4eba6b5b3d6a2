/*
 * Exercises the list and sequence helpers on small in-memory collections, pinning edge cases such
 * as ties, nulls, empty input and out-of-range positions. The tests share no state: each builds
 * its own input, calls a helper and compares both the result and, where it matters, what happened
 * to the input. Where the order of reading and releasing counts, a RecordingSequence writes its
 * cursor events to a log that the test then inspects. The small nested types supply items for the
 * cloning and type-scanning cases.
 */
using System.Collections;

namespace Keelstone.Tests.Utilities.Extension;

using Keelstone.Utilities.Extension;

public class ListExtensionsTests
{
    /// <summary>
    /// Clone returns a separate instance with an equal Value, so a test can tell a copy from its
    /// source by reference.
    /// </summary>
    private sealed class Box(int value) : ICloneable
    {
        public int Value { get; } = value;
        public object Clone() => new Box(Value);
    }

    /// <summary>
    /// Clone hands back a string, which cannot be cast to Impostor; this is what provokes the
    /// InvalidCastException in the cloning test.
    /// </summary>
    private sealed class Impostor : ICloneable
    {
        public object Clone() => "not an impostor";
    }

    private class Animal;

    private sealed class Dog : Animal;

    [Fact]
    public void PositionLookups()
    {
        Assert.Equal(-1, new List<string>().FirstIndex(_ => true));
        Assert.Equal(0, new List<string> { "a", "b", "a" }.FirstIndex(s => s == "a"));
        // The range holds 5, 6, 7, so 6 sits at position 1, while 9 is absent and gives -1.
        Assert.Equal(1, Enumerable.Range(5, 3).IndexOf(i => i == 6));
        Assert.Equal(-1, Enumerable.Range(5, 3).IndexOf(i => i == 9));

        IList<string> list = new List<string> { "a", "b" };
        string[] array = ["a", "b"];
        // Index -1 and index 2, which equals the count, both fall outside the list and give null
        // instead of throwing.
        Assert.Equal((null, null, "b", "b"), (list.GetAtIndexOrDefault(-1), list.GetAtIndexOrDefault(2),
            list.GetAtIndexOrDefault(1), array.GetAtIndexOrDefault(1)));
        Assert.Null(array.GetAtIndexOrDefault(2));
    }

    [Fact]
    public void GetOrDefault_NullKeyNeverReachesTheDictionary()
    {
        var dictionary = new Dictionary<string, int> { ["a"] = 1 };
        Assert.Equal(1, dictionary.GetOrDefault("a"));
        // An absent key gives default(int), so a caller cannot tell it from a stored zero.
        Assert.Equal(0, dictionary.GetOrDefault("x"));
        // Dictionary itself throws on a null key, so getting 0 here means the key was checked
        // before the lookup.
        Assert.Equal(0, dictionary.GetOrDefault(null!));
    }

    [Fact]
    public void TypeAndNullScans()
    {
        var animals = new List<Animal?> { null, new Animal(), new Dog() };
        Assert.IsType<Dog>(animals.FirstOfTypeOrDefault<Animal?, Dog>());
        Assert.Null(new List<Animal?> { null, new Animal() }.FirstOfTypeOrDefault<Animal?, Dog>());
        Assert.Equal([1, 3], new[] { "a", null, "b", null }.NullIndices());
        Assert.Empty(new[] { 0, 0 }.NullIndices());
        Assert.Equal([typeof(Dog), typeof(Animal)], new Animal[] { new Dog(), new Animal() }.Types());
        // The first item is null and has no runtime type to read; ToList forces the walk that
        // reaches it.
        Assert.Throws<NullReferenceException>(() => animals.Types().ToList());
    }

    [Fact]
    public void Count_UsesTheCollectionsCountOrOneTraversal()
    {
        // Naming the class pins the call to this method rather than to LINQ's Count.
        Assert.Equal(3, ListExtensions.Count(new ArrayList { 1, 2, 3 }));
        var log = new List<string>();
        Assert.Equal(3, ListExtensions.Count(new RecordingSequence<int>("a", log, 1, 2, 3)));
        // Three items take four advances, because only the fourth answers false. A single get
        // proves that the sequence is traversed once.
        Assert.Equal(["a.get", "a.next", "a.next", "a.next", "a.next", "a.dispose"], log);
    }

    [Fact]
    public void AddingAndReplacing()
    {
        var list = new List<string>();
        Assert.True(list.AddOnce("a"));
        Assert.False(list.AddOnce("a"));
        Assert.Equal(["a"], list);

        var pairs = new List<(int, string)> { (1, "x"), (2, "x") };
        // Both pairs match, but only the first is replaced, and it keeps its position at index 0.
        pairs.AddOrReplace((9, "y"), p => p.Item2 == "x");
        Assert.Equal([(9, "y"), (2, "x")], pairs);
        // Nothing matches 7, so the pair goes to the end of the list.
        pairs.AddOrReplace((3, "z"), p => p.Item1 == 7);
        Assert.Equal((3, "z"), pairs[^1]);

        // (9, "y") is passed over and (2, "x") is removed; (3, "z") also matches but stays, since
        // removal ends at the first hit.
        Assert.True(pairs.RemoveFirst(p => p.Item2 != "y"));
        Assert.Equal([(9, "y"), (3, "z")], pairs);
        Assert.False(pairs.RemoveFirst(_ => false));
    }

    [Fact]
    public void GetOrAdd_CreatesOnlyWhenTheMatchIsNull()
    {
        var list = new List<string?> { null, "b" };
        // The factory throws, so getting "b" back proves it is not called for a non-null match.
        Assert.Equal("b", list.GetOrAdd(s => s == "b", () => throw new InvalidOperationException()));
        // A matched null counts as not found: the new item is appended and the null at index 0
        // stays where it is.
        Assert.Equal("new", list.GetOrAdd(s => s is null, () => "new"));
        Assert.Equal([null, "b", "new"], list);

        var boxes = new List<List<int>>();
        // Without a factory the helper builds the item itself, and returns the same instance that
        // it stored.
        var created = boxes.GetOrAdd(_ => true);
        Assert.Same(created, Assert.Single(boxes));

        var numbers = new List<int> { 1 };
        // With no match the lookup yields 0, which is not null for an int, so neither the factory
        // nor the list is touched.
        Assert.Equal(0, numbers.GetOrAdd(i => i == 5, () => throw new InvalidOperationException()));
        Assert.Equal([1], numbers);
    }

    [Fact]
    public void NonNullAdds()
    {
        var set = new HashSet<string>();
        // HashSet would accept a null, so its absence below is the helper's doing.
        set.AddNonNull(null!);
        set.AddNonNull("a");
        Assert.Equal(["a"], set);

        var dictionary = new Dictionary<string, int>();
        dictionary.AddNonNullKey(null!, 1);
        Assert.Empty(dictionary);
        dictionary.AddNonNullKey("a", 1);
        // Only null keys are filtered out; a repeated key still fails as it does with
        // Dictionary.Add.
        Assert.Throws<ArgumentException>(() => dictionary.AddNonNullKey("a", 2));
    }

    [Fact]
    public void BestByValue_FirstOfTiesWins_NullBestIsAlwaysReplaced()
    {
        var items = new List<string> { "1", "3", "3b" };
        // The values are 1, 3 and 3. "3b" only equals the best so far, so "3" at index 1 is kept.
        Assert.Same(items[1], items.MaxObj(s => (double)(s[0] - '0')));
        Assert.Same(items[1], items.MaxObj(s => (float)(s[0] - '0')));
        Assert.Same(items[0], items.MinObj(s => s[0] - '0'));

        // Reference items: the first is taken whatever its value.
        Assert.Same(items[0], items.MaxObj(_ => double.NaN));
        // Plain items must beat the seed: positive infinity never does.
        Assert.Equal(0, new List<int> { 4, 5 }.MinObj(_ => float.PositiveInfinity));
        // A null item that was taken is replaced by the next whatever its value.
        Assert.Equal("b", new List<string?> { null, "b" }.MinObj(s => s is null ? -1f : 100f));
    }

    [Fact]
    public void MinIndex_WithoutComparerGivesTheItem_WithComparerThePosition()
    {
        var list = new List<int> { 5, 2, 2 };
        // The smallest value, 2, occurs at positions 1 and 2. The comparer overload returns the
        // first position, and the other returns the item 2 itself.
        Assert.Equal(1, list.MinIndex((a, b) => a.CompareTo(b)));
        Assert.Equal(2, list.MinIndex());
        Assert.Equal(-1, new List<int>().MinIndex((a, b) => a.CompareTo(b)));
        // An empty list gives the item type's default here, where the comparer overload gives -1.
        Assert.Null(new List<string>().MinIndex());

        // The char constructor makes two distinct instances with equal text, so the reference
        // check shows which of them was returned.
        var equalTexts = new List<string> { "b", new('a', 1), new('a', 1) };
        Assert.Same(equalTexts[1], equalTexts.MinIndex());
    }

    /// <summary>
    /// For four items the median is the one at index 4 / 2 = 2 in sorted order: 3, 1, 2, 4 sorts to
    /// 1, 2, 3, 4 and gives 3. An empty list gives the default, 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1, 2, 4 }, false, 3)]
    [InlineData(new[] { 1, 2, 3, 4 }, true, 3)]
    [InlineData(new[] { 5 }, false, 5)]
    [InlineData(new int[0], false, 0)]
    public void Median_IsTheUpperMiddle_AndLeavesTheListAlone(int[] items, bool sorted, int expected)
    {
        // The helper gets a copy, which leaves items as the reference for checking that the order
        // did not change.
        var list = items.ToList();
        Assert.Equal(expected, list.Median(sorted));
        Assert.Equal(items, list);
    }

    [Fact]
    public void AllSame()
    {
        Assert.Equal((false, 0), Array.Empty<int>().AllSame());
        Assert.Equal((true, 7), new[] { 7 }.AllSame());
        // When the items differ, the value is the default, 0, and not the first item, 7.
        Assert.Equal((false, 0), new List<int> { 7, 7, 8 }.AllSame());
        Assert.Equal((true, "x"), new List<string> { "x", "x" }.Select(s => s).AllSame());
    }

    [Fact]
    public void Random_DrawsWithTheGivenGenerator_AndFailsOnEmpty()
    {
        // Two generators with the same seed draw the same number, so the expected side reproduces
        // the index that the helper picks.
        Assert.Equal(new[] { 1, 2, 3 }[new Random(4).Next(0, 3)], new List<int> { 1, 2, 3 }.Random(new Random(4)));
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<int>().Random(new Random(1)));
    }

    [Fact]
    public void SplitOnPredicate_AndZipApply()
    {
        var (even, odd) = new[] { 1, 2, 3, 4 }.SplitOnPredicate(i => i % 2 == 0);
        Assert.Equal([2, 4], even);
        Assert.Equal([1, 3], odd);

        var log = new List<string>();
        var calls = new List<(int, int)>();
        new RecordingSequence<int>("l", log, 1, 2, 3).ZipApply(new RecordingSequence<int>("r", log, 4, 5, 6, 7, 8),
            (a, b) => calls.Add((a, b)));
        // The shorter side ends the walk, so 7 and 8 are never passed to the action.
        Assert.Equal([(1, 4), (2, 5), (3, 6)], calls);
        Assert.Equal(["r.dispose", "l.dispose"], log.Of("dispose"));

        log.Clear();
        var right = new RecordingSequence<int>("r", log, 1);
        new RecordingSequence<int>("l", log).ZipApply(right, (_, _) => Assert.Fail("called"));
        // The left side is empty, which settles the matter before the right side is advanced.
        Assert.Equal(0, right.Advances);
    }

    /// <summary>
    /// The sign of n is ignored: 2 and -2 both pick positions 0, 2 and 4. Zero must not fail and
    /// yields just the first element. int.MinValue has no positive int counterpart, so a plain
    /// Math.Abs would throw on it.
    /// </summary>
    [Theory]
    [InlineData(2, "ace")]
    [InlineData(-2, "ace")]
    [InlineData(0, "a")]
    [InlineData(1, "abcde")]
    [InlineData(-1, "abcde")]
    [InlineData(int.MinValue, "a")]
    public void EveryNthElement(int n, string expected)
    {
        Assert.Equal(expected, string.Concat("abcde".EveryNthElement(n)));
    }

    [Fact]
    public void TraversalHelpers()
    {
        var seen = new List<(string, int)>();
        IList<string> list = ["a", "b"];
        list.ForEachIndex((s, i) => seen.Add((s, i)));
        list.ForEach(s => seen.Add((s, -1)));
        Assert.Equal([("a", 0), ("b", 1), ("a", -1), ("b", -1)], seen);

        // Missing places are filled with default(int). Longer input is not cut, and a negative
        // minimum is accepted.
        Assert.Equal([1, 2, 0, 0], new[] { 1, 2 }.EnsureMinLength(4));
        Assert.Equal([1, 2, 3], new[] { 1, 2, 3 }.EnsureMinLength(2));
        Assert.Equal([1], new[] { 1 }.EnsureMinLength(-3));
    }

    [Fact]
    public void Clone_ClonesEveryItem_AndRejectsNullsAndForeignClones()
    {
        var boxes = new List<Box> { new(1), new(2) };
        var clones = boxes.Clone();
        Assert.Equal([1, 2], clones.Select(b => b.Value));
        Assert.NotSame(boxes[0], clones[0]);
        Assert.Throws<NullReferenceException>(() => new List<Box> { null! }.Clone());
        Assert.Throws<InvalidCastException>(() => new List<Impostor> { new() }.Clone());
    }
}
