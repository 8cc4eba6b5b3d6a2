/*
 * Tests the list extensions for inserting, searching and random picking, plus the small Item
 * functions. Most random picks are checked through facts that hold for any draw, such as sorted
 * content, counts and distinct positions. Tests of the functions that draw from the engine's
 * generator sit in a nested class, which seeds EngineRandom first and joins the "Engine"
 * collection, so xUnit does not run it in parallel with other classes that reseed the same
 * generator.
 */
using Engine.Runtime;

namespace Keelstone.Tests.Utilities.Extension;

using Keelstone.Utilities.Extension;

public class ListExtensionTests
{
    /// <summary>
    /// "abc" has length 3, so 1 inserts inside and 3 is the end; 7 and -1 lie outside and append,
    /// where List.Insert would throw.
    /// </summary>
    [Theory]
    [InlineData(1, "axbc")]
    [InlineData(3, "abcx")]
    [InlineData(7, "abcx")]
    [InlineData(-1, "abcx")]
    public void TryInsert_InsertsAtAPositionOrAppends(int index, string expected)
    {
        var list = "abc".ToList();
        list.TryInsert('x', index);
        Assert.Equal(expected, string.Concat(list));

        var empty = new List<char>();
        empty.TryInsert('x', 0);
        Assert.Equal(['x'], empty);
    }

    [Fact]
    public void TryGetItem_GivesItemAndPosition_OrDefaultAndTheNumberTraversed()
    {
        var source = new[] { "a", "b", "c" };
        Assert.True(source.TryGetItem(s => s == "c", out var item, out var index));
        Assert.Equal(("c", 2), (item, index));
        Assert.False(source.TryGetItem(_ => false, out item, out index));
        // After a failed search the index is the number of items traversed, 3 here and not -1, so
        // callers must go by the returned bool. The item still held "c" from the call before, so
        // null shows that it is overwritten.
        Assert.Equal((null, 3), (item, index));
        Assert.False(Array.Empty<string>().TryGetItem(_ => true, out _, out index));
        Assert.Equal(0, index);

        // Both arguments are null, which fixes the order of the checks: source before predicate.
        Assert.Equal("source", Assert.Throws<ArgumentNullException>(() => ((string[])null!).TryGetItem(null!, out _, out _)).ParamName);
        Assert.Equal("predicate", Assert.Throws<ArgumentNullException>(() => source.TryGetItem(null!, out _, out _)).ParamName);
    }

    [Fact]
    public void PickRandom_TakesDistinctPositions_AndDrawsAnewPerTraversal()
    {
        var three = new[] { "a", "b", "c" };
        Assert.Equal(three, three.PickRandom(5).Order());
        Assert.Empty(three.PickRandom(0));
        Assert.Equal("only", new[] { "only" }.PickRandom());
        Assert.Equal("Sequence contains no elements",
            Assert.Throws<InvalidOperationException>(() => Array.Empty<int>().PickRandom()).Message);

        var picks = Enumerable.Range(0, 20).PickRandom(2);
        // Each Join traverses picks again and so draws again. There are 20 x 19 = 380 ordered
        // pairs, so ten equal selections in a row would be next to impossible.
        var selections = Enumerable.Range(0, 10).Select(_ => string.Join(",", picks)).ToHashSet();
        Assert.True(selections.Count > 1);
        Assert.All(selections, s => Assert.Equal(2, s.Split(',').Distinct().Count()));
    }

    [Fact]
    public void PickRandomOrDefault_FillsWithDefaults_AndReadsTheSourceAtTheCall()
    {
        Assert.Equal(["a", "b", "d", "d"], new[] { "a", "b" }.PickRandomOrDefault(4, "d").Order());

        // Picks are distinct by position, not by value, so both "a" items can come out together. A
        // fair draw of two from three positions does this one time in three, which makes 200
        // misses in a row negligible.
        var sawTwoAs = false;
        for (var i = 0; i < 200 && !sawTwoAs; i++)
        {
            var two = new[] { "a", "a", "b" }.PickRandomOrDefault(2, "d").ToList();
            Assert.DoesNotContain("d", two);
            sawTwoAs = two.All(s => s == "a");
        }
        Assert.True(sawTwoAs);

        Assert.Empty(new[] { "a" }.PickRandomOrDefault(0, "d"));
        Assert.Equal("d", Array.Empty<string>().PickRandomOrDefault("d"));
        Assert.Null(Array.Empty<string>().PickRandomOrDefault());

        var list = new List<string> { "a" };
        var picked = list.PickRandomOrDefault(2, "d");
        list.Add("late");
        // The source was read during the call, so "late" is missing and a default fills the second
        // place.
        Assert.Equal(["a", "d"], picked.Order());
    }

    [Fact]
    public void IntegerSourceWithOneArgument_BindsToTheDefaultValueForm()
    {
        // The lone 3 is taken as the default value, not as a count, so the result is one int and
        // not a sequence.
        Assert.Equal(3, Array.Empty<int>().PickRandomOrDefault(3));
    }

    [Collection("Engine")]
    public class WithEngineRandom
    {
        [Fact]
        public void GetListRandom_DrawsDistinctPositions()
        {
            EngineRandom.Seed(11);
            var seed = new List<int> { 1, 2, 3, 4, 5 };
            Assert.Equal(seed, seed.GetListRandom(5).Order());
            Assert.Empty(seed.GetListRandom(0));
            Assert.Throws<ArgumentOutOfRangeException>(() => new List<int>().GetListRandom(1));
            // Asking for more than the list holds throws here, whereas PickRandom(5) on three
            // items simply returns all three.
            Assert.Throws<ArgumentOutOfRangeException>(() => seed.GetListRandom(6));
        }

        [Fact]
        public void RandomElement_AndGetRandomListInt_UseTheEngineGenerator()
        {
            EngineRandom.Seed(3);
            var expected = EngineRandom.Range(0, 4);
            // Seeding with 3 again replays the draw just recorded, so RandomElement must use
            // Range(0, 4) as its first draw. The item at index i is i * 10, which turns the index
            // into the expected value.
            EngineRandom.Seed(3);
            Assert.Equal(expected * 10, new List<int> { 0, 10, 20, 30 }.RandomElement());
            Assert.Throws<ArgumentOutOfRangeException>(() => new List<int>().RandomElement());

            // A null list is accepted, and the count alone sets how many numbers are drawn; a
            // negative count gives an empty list.
            var draws = ListExtension.GetRandomListInt(null, 3);
            Assert.Equal(3, draws.Count);
            Assert.All(draws, d => Assert.InRange(d, 0, 99));
            Assert.Empty(ListExtension.GetRandomListInt(null, -1));
        }
    }

    [Fact]
    public void ItemFunctions()
    {
        var x = new object();
        Assert.Same(x, Item.S(x));
        Assert.True(Item.IsNull<object>(null));
        Assert.False(Item.IsNotNull<object>(null));
        Assert.True(Item.IsFalse(false));
        Assert.True(Item.IsTrue(true));
    }
}
