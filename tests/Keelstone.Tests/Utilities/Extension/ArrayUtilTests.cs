/*
 * Covers the helpers that read or fill one line of a two-dimensional array, plus two small array
 * helpers. The grid encodes each cell's indices in its value, so a wrong axis shows up at once.
 */
namespace Keelstone.Tests.Utilities.Extension;

using Keelstone.Utilities.Extension;

public class ArrayUtilTests
{
    // [a, b] = 10a + b
    private static int[,] Grid() => new[,] { { 0, 1, 2 }, { 10, 11, 12 } };

    [Fact]
    public void ValuesAtXAndY_WalkOneLineOfTheLiveArray()
    {
        var grid = Grid();
        // Fixes the first index and walks the second. The sequence is lazy, so the write to [1, 0]
        // appears when it is enumerated again.
        var row = grid.ValuesAtX(1);
        Assert.Equal([10, 11, 12], row);
        Assert.Equal([2, 12], grid.ValuesAtY(2));
        grid[1, 0] = 99;
        Assert.Equal([99, 11, 12], row);
    }

    [Fact]
    public void ValuesAt_OutsideTheArrayFailsOnTheFirstRequest_UnlessTheLineIsEmpty()
    {
        // Creating the sequence does not check the index; the failure comes with the first element
        // read. With no columns nothing is read, so even row 5 passes.
        var outside = Grid().ValuesAtX(2);
        Assert.Throws<IndexOutOfRangeException>(() => outside.First());
        Assert.Empty(new int[2, 0].ValuesAtX(5));
        Assert.Throws<IndexOutOfRangeException>(() => Grid().ValuesAtY(3).ToList());
    }

    [Fact]
    public void Setters_FillOneLine_AndWriteNothingForAnInvalidLine()
    {
        var grid = Grid();
        grid.SetValuesAtY(0, 7);
        Assert.Equal([7, 1, 2, 7, 11, 12], grid.XYIter());
        grid.SetValuesAtX(0, 5);
        Assert.Equal([5, 5, 5, 7, 11, 12], grid.XYIter());

        Assert.Throws<IndexOutOfRangeException>(() => grid.SetValuesAtX(2, 0));
        Assert.Throws<IndexOutOfRangeException>(() => grid.SetValuesAtY(-1, 0));
        // Still the values from before the two failed calls, so an invalid line leaves no partial
        // write.
        Assert.Equal([5, 5, 5, 7, 11, 12], grid.XYIter());

        // The one given reference is stored in each cell of the line, not a copy.
        var shared = new object();
        var objects = new object[2, 2];
        objects.SetValuesAtX(1, shared);
        Assert.Same(objects[1, 0], objects[1, 1]);
    }

    [Fact]
    public void SecondLast_ReturnsTheLastElement()
    {
        Assert.Equal(6, new[] { 4, 5, 6 }.SecondLast());
        // One element is enough, since the result is the last element; only an empty array fails.
        Assert.Equal(4, new[] { 4 }.SecondLast());
        Assert.Throws<IndexOutOfRangeException>(() => Array.Empty<int>().SecondLast());
    }

    [Fact]
    public void MakeNew_ConstructsEveryElement()
    {
        Assert.Empty(ArrayUtil.MakeNew<object>(0));
        var made = ArrayUtil.MakeNew<List<int>>(3);
        // Lists compare by reference, so three distinct entries mean three separate objects. A
        // negative length fails as array creation does, with an overflow error.
        Assert.Equal(3, made.Distinct().Count());
        Assert.Throws<OverflowException>(() => ArrayUtil.MakeNew<object>(-1));
    }
}
