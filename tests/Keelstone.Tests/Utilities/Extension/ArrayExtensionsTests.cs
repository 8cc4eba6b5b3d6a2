/*
 * Fixes the behaviour of the array extensions on small inputs whose results can be worked out by
 * hand. Reference identity is used where the question is which of several equal items came back,
 * and boundary inputs such as empty arrays, nulls and NaN scores have their own checks.
 */
namespace Keelstone.Tests.Utilities.Extension;

using Keelstone.Utilities.Extension;

public class ArrayExtensionsTests
{
    [Fact]
    public void XYIter_WalksRowByRow_AndReadsTheLiveArray()
    {
        var grid = new[,] { { "00", "01", "02" }, { "10", "11", "12" } };
        // The sequence is lazy: enumerating it again after the write below reads the array anew
        // and sees "changed".
        var cells = grid.XYIter();
        Assert.Equal(["00", "01", "02", "10", "11", "12"], cells);
        grid[1, 2] = "changed";
        Assert.Equal("changed", cells.Last());
        Assert.Empty(new int[0, 3].XYIter());
        Assert.Empty(new int[3, 0].XYIter());
    }

    /// <summary>
    /// For "abcde" the even positions 0, 2, 4 give "ace" going up, then the odd positions 3, 1 give
    /// "db" coming down.
    /// </summary>
    [Theory]
    [InlineData("abcde", "acedb")]
    [InlineData("abcd", "acdb")]
    [InlineData("ab", "ab")]
    [InlineData("a", "a")]
    [InlineData("", "")]
    public void CurveOrder_GoesUpTheEvenPositionsAndDownTheOdd(string items, string expected)
    {
        Assert.Equal(expected, string.Concat(items.ToCharArray().CurveOrder()));
    }

    [Fact]
    public void BestByValue_FirstOfTiesWins_PlainValuesMustBeatTheSeed()
    {
        string[] items = ["1", "3", "3b"];
        // "3" and "3b" both score 3, and the earlier one is returned. The double, float and int
        // scores call different overloads.
        Assert.Same(items[1], items.MaxObj(s => (double)(s[0] - '0')));
        Assert.Same(items[1], items.MaxObj(s => (float)(s[0] - '0')));
        Assert.Same(items[0], items.MinObj(s => s[0] - '0'));
        Assert.Same(items[0], items.MaxObj(_ => float.NaN));
        // These scores never beat the starting value, so the result is the default 0, which is not
        // an item of the array. With strings, as in the NaN case above, the first item comes back
        // instead.
        Assert.Equal(0, new[] { 4, 5 }.MinObj(_ => float.PositiveInfinity));
        Assert.Equal(0, new[] { 4, 5 }.MaxObj(_ => double.MinValue));
    }

    [Fact]
    public void MinIndex_GivesTheEarliestSmallestItem()
    {
        // Built with a constructor so that the two "2" strings are separate objects and the
        // identity check can tell them apart.
        string[] items = ["5", new('2', 1), new('2', 1)];
        Assert.Same(items[1], items.MinIndex());
        // The result is the smallest item itself, not its position: the first 2 sits at index 1.
        // An empty array gives the default.
        Assert.Equal(2, new[] { 5, 2, 2 }.MinIndex());
        Assert.Equal(0, Array.Empty<int>().MinIndex());
    }

    [Fact]
    public void ForEachIndex_PassesPositions()
    {
        var seen = new List<(string, int)>();
        new[] { "a", "b" }.ForEachIndex((s, i) => seen.Add((s, i)));
        Assert.Equal([("a", 0), ("b", 1)], seen);
    }

    [Fact]
    public void GetArrayHashCode_MixesLengthAndContentsInOrder()
    {
        Assert.Equal(0, Array.Empty<int>().GetArrayHashCode());
        // The hash starts at the length, then for each item multiplies by 314159 and adds the
        // item's hash, with null counting as 0. One item 7 gives 1 * 314159 + 7.
        Assert.Equal(314159 + 7, new[] { 7 }.GetArrayHashCode());
        Assert.Equal(314159, new string?[] { null }.GetArrayHashCode());
        Assert.Equal(new[] { "x", "y" }.GetArrayHashCode(), new[] { "x", "y" }.GetArrayHashCode());
        Assert.NotEqual(new[] { 1, 2 }.GetArrayHashCode(), new[] { 2, 1 }.GetArrayHashCode());
        // Wraps instead of failing.
        Assert.Equal(unchecked(3 * 314159 * 314159 * 314159), new[] { 0, 0, 0 }.GetArrayHashCode());
    }

    [Theory]
    [InlineData(new[] { 1, 2 }, new[] { 1, 2, 3 }, false)]
    [InlineData(new int[0], new int[0], true)]
    [InlineData(new[] { 1, 2 }, new[] { 1, 3 }, false)]
    [InlineData(new[] { 1, 2 }, new[] { 1, 2 }, true)]
    public void ArrayEquals_ComparesLengthThenElements(int[] a, int[] b, bool expected)
    {
        Assert.Equal(expected, a.ArrayEquals(b));
    }

    [Fact]
    public void ArrayEquals_TreatsNullsAsEqual()
    {
        Assert.True(new string?[] { null }.ArrayEquals([null]));
        Assert.False(new string?[] { null }.ArrayEquals(["a"]));
    }
}
