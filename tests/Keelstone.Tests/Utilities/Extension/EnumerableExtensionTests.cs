/*
 * Exercises the sequence extensions for looping, random choice, numbering, repetition, cycling and
 * splitting. Several tests feed in a RecordingSequence, which writes its get, next and dispose
 * events to _log, so they can check when and how often a source is read as well as what comes out.
 * xUnit builds a new instance of the class for each test, so the log starts empty. The test that
 * needs a particular random draw sits in a nested class, which seeds EngineRandom and joins the
 * "Engine" collection so that it does not run in parallel with the other classes there.
 */
using System.Runtime.CompilerServices;
using Engine.Runtime;

namespace Keelstone.Tests.Utilities.Extension;

using Keelstone.Utilities.Extension;

public class EnumerableExtensionTests
{
    /// <summary>
    /// Shared by the sequences of one test, so entries such as "a.get" appear in the order the
    /// events happened across all of them.
    /// </summary>
    private readonly List<string> _log = new();

    [Fact]
    public void ForEach_RunsInOrder_AndReleasesTheCursorWhenTheActionFails()
    {
        var seen = new List<int>();
        new RecordingSequence<int>("a", _log, 1, 2, 3).ForEach(seen.Add);
        Assert.Equal([1, 2, 3], seen);
        Array.Empty<int>().ForEach(_ => Assert.Fail("called"));

        _log.Clear();
        seen.Clear();
        var failing = new RecordingSequence<int>("b", _log, 1, 2, 3);
        // The action throws on 2, so 3 is not visited, and the single dispose entry shows the
        // cursor being released while the exception passes through.
        Assert.Throws<FormatException>(() => failing.ForEach(i => { seen.Add(i); if (i == 2) throw new FormatException(); }));
        Assert.Equal([1, 2], seen);
        Assert.Equal(["b.dispose"], _log.Of("dispose"));
    }

    [Fact]
    public void SafeForEach_LetsTheActionRemoveFromTheSource()
    {
        var list = new List<string> { "a", "b", "c" };
        var visited = new List<string>();
        // A plain foreach over a List fails on the next advance after an item is removed, so this
        // works only if the loop does not run over the live list.
        list.SafeForEach(item => { visited.Add(item); list.Remove(item); });
        Assert.Equal(["a", "b", "c"], visited);
        Assert.Empty(list);
    }

    [Fact]
    public void Shuffle_IsAPermutationDrawnAnewPerTraversal()
    {
        var source = new RecordingSequence<int>("a", _log, Enumerable.Range(0, 50).ToArray());
        var shuffled = source.Shuffle();
        // Building the shuffle opens nothing; each ToList below opens the source once, which gives
        // the two get entries.
        Assert.Empty(_log);
        var first = shuffled.ToList();
        var second = shuffled.ToList();
        Assert.Equal(Enumerable.Range(0, 50), first.Order());
        // Two fair shuffles of 50 items agree with a chance of 1 in 50!, so equal lists would mean
        // that the order was kept from the first traversal.
        Assert.NotEqual(first, second);
        Assert.Equal(2, _log.Count(e => e == "a.get"));
    }

    [Fact]
    public void Sample_TakesDistinctItems_AndReadsNothingForNonPositiveCount()
    {
        var source = new RecordingSequence<int>("a", _log, 1, 2, 3);
        Assert.Empty(source.Sample(0));
        Assert.Empty(source.Sample(-1));
        // Has to come before the samples with a positive count, since those do read the source and
        // fill the log.
        Assert.Empty(_log);
        Assert.Equal([1, 2, 3], source.Sample(5).Order());
        var two = source.Sample(2).ToList();
        Assert.Equal(2, two.Distinct().Count());
    }

    [Fact]
    public void Choice_PicksAnItem_AndFailsOnEmpty()
    {
        Assert.Equal("x", new[] { "x" }.AsEnumerable().Choice());
        var error = Assert.Throws<InvalidOperationException>(() => Enumerable.Empty<int>().Choice());
        Assert.Equal("Sequence contains no elements", error.Message);
    }

    [Fact]
    public void WeightedChoice_OutcomesThatDoNotDependOnTheDraw()
    {
        var items = new[] { "a", "b", "c" }.AsEnumerable();
        for (var i = 0; i < 20; i++)
        {
            // The whole total of 3 belongs to "b", so whichever value is drawn, the result is the
            // same.
            Assert.Equal("b", items.Choice(new[] { 0, 3, 0 }));
            Assert.Equal("b", items.Choice(new[] { 0f, 3f, 0f }));
            // Fewer weights than items never fails: the draw is always used up by the weights given.
            Assert.Contains(items.Choice(new[] { 1, 1 }), new[] { "a", "b" });
        }

        Assert.Equal("Sequence contains no matching element",
            Assert.Throws<InvalidOperationException>(() => items.Choice(new[] { 0, 0, 0 })).Message);
        // Empty weights add up to 0 and end in the same error as weights that are all zero.
        Assert.Equal("Sequence contains no matching element",
            Assert.Throws<InvalidOperationException>(() => Enumerable.Empty<string>().Choice(Array.Empty<int>())).Message);
        // int.MaxValue + 1 does not fit an int, and the total raises an error instead of wrapping
        // to a negative number.
        Assert.Throws<OverflowException>(() => items.Choice(new[] { int.MaxValue, 1, 0 }));
    }

    [Fact]
    public void WeightedChoice_ReadsLazyWeightsOnce()
    {
        var weights = new RecordingSequence<int>("w", _log, 0, 1);
        Assert.Equal("b", new[] { "a", "b" }.AsEnumerable().Choice(weights));
        // Choosing needs the total as well as a walk through the weights, yet a lazy source may be
        // opened just once for both.
        Assert.Single(_log, "w.get");
    }

    [Collection("Engine")]
    public class WithSeededDraws
    {
        /// <summary>
        /// Tries seeds 0, 1, 2 and so on until the first Range(0, max) draw equals value. The
        /// search leaves the generator past that draw, so callers must seed again with the result.
        /// The value has to be one that Range(0, max) can give, or the loop does not end.
        /// </summary>
        private static int SeedDrawing(int value, int max)
        {
            for (var seed = 0; ; seed++)
            {
                EngineRandom.Seed(seed);
                if (EngineRandom.Range(0, max) == value) return seed;
            }
        }

        [Fact]
        public void WeightedChoice_MoreWeightsThanItems_DependsOnTheDraw()
        {
            var items = new[] { "a", "b" }.AsEnumerable();
            int[] weights = [1, 1, 1];

            EngineRandom.Seed(SeedDrawing(0, 3));
            Assert.Equal("a", items.Choice(weights));
            EngineRandom.Seed(SeedDrawing(1, 3));
            Assert.Equal("b", items.Choice(weights));
            // The weights total 3 but there are two items: draw 0 falls on "a", draw 1 on "b", and
            // draw 2 on the third weight, which has no item. This relies on Choice using Range(0,
            // 3) as its first draw.
            EngineRandom.Seed(SeedDrawing(2, 3));
            Assert.Equal("The number of items is different",
                Assert.Throws<InvalidOperationException>(() => items.Choice(weights)).Message);
        }
    }

    [Fact]
    public void Enumerate_NumbersFromStart()
    {
        var numbered = new[] { "x", "y" }.Enumerate(5);
        Assert.Equal([(5, "x"), (6, "y")], numbered.ToList());
        // A second traversal starts again at 5 instead of counting on from 7.
        Assert.Equal([(5, "x"), (6, "y")], numbered.ToList());
        Assert.Equal([(0, "x")], new[] { "x" }.Enumerate().ToList());
    }

    [Fact]
    public void Repeat_AndToEnumerable_GiveTheirItemsOnEveryTraversal()
    {
        var repeated = "r".Repeat(3);
        Assert.Equal(["r", "r", "r"], repeated);
        Assert.Equal(["r", "r", "r"], repeated);
        Assert.Empty("r".Repeat(0));
        Assert.Empty("r".Repeat(-1));

        var single = 7.ToEnumerable();
        Assert.Equal([7], single);
        Assert.Equal([7], single);
    }

    [Fact]
    public void ToEnumerable_OfTuple_UntypedAndTyped()
    {
        ITuple tuple = (1, "a", 2.5);
        Assert.Equal([1, "a", 2.5], tuple.ToEnumerable());

        using var typed = tuple.ToEnumerable<int>().GetEnumerator();
        Assert.True(typed.MoveNext());
        Assert.Equal(1, typed.Current);
        // Items are cast one at a time as they are pulled, so 1 comes through and the failure
        // waits until "a" is reached.
        Assert.Throws<InvalidCastException>(() => typed.MoveNext());
    }

    [Fact]
    public void Cycle_RepeatsTheFirstPass_AndReleasesTheSourceAfterIt()
    {
        var source = new RecordingSequence<int>("a", _log, 1, 2, 3);
        Assert.Equal([1, 2, 3, 1, 2, 3, 1], source.Cycle().Take(7));
        // Four advances are three items plus the one that finds the end. The last four of the
        // seven results come from the stored copy, with the source already released.
        Assert.Equal(["a.get", "a.next", "a.next", "a.next", "a.next", "a.dispose"], _log);
        Assert.Empty(Array.Empty<int>().Cycle());
    }

    [Fact]
    public void Cycle_KeepsItsOwnCopyOfTheFirstPass()
    {
        var list = new List<int> { 1, 2 };
        using var cursor = list.Cycle().GetEnumerator();
        cursor.MoveNext();
        cursor.MoveNext();
        cursor.MoveNext();
        // The third advance has already begun the second pass, so this change comes too late to
        // affect it.
        list[0] = 9;
        Assert.Equal(1, cursor.Current);
        Assert.Throws<NotSupportedException>(() => cursor.Reset());
    }

    [Fact]
    public void Split_KeepsSourceOrderInBothLists()
    {
        var (even, odd) = new[] { 1, 2, 3, 4 }.AsEnumerable().Split(i => i % 2 == 0);
        Assert.Equal([2, 4], even);
        Assert.Equal([1, 3], odd);
    }

    [Fact]
    public void ToReadOnlyCollection_IsASnapshotThatRefusesChanges()
    {
        var list = new List<int> { 1, 2 };
        var copy = list.ToReadOnlyCollection();
        list.Add(3);
        Assert.Equal(2, copy.Count);
        Assert.Throws<NotSupportedException>(() => ((ICollection<int>)copy).Add(4));
    }
}
