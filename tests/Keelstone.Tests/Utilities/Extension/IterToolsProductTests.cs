/*
 * Pins down the result order, the reading pattern and the edge cases of the product functions,
 * along with the Range and Repeat helpers. The two-input form works like nested loops and opens
 * its second input again for each item of the first, while the any-number form reads each input
 * once before the first result. Sequences made by Seq share _log, and the tests count its get
 * entries or a sequence's Advances to tell these patterns apart.
 */
namespace Keelstone.Tests.Utilities.Extension;

using Keelstone.Utilities.Extension;

public class IterToolsProductTests
{
    private readonly List<string> _log = new();

    private RecordingSequence<int> Seq(string name, params int[] items) => new(name, _log, items);

    [Fact]
    public void TwoInputs_LastVariesFastest_AndLaterInputIsTraversedPerItem()
    {
        var second = Seq("b", 10, 20, 30);
        Assert.Equal([(1, 10), (1, 20), (1, 30), (2, 10), (2, 20), (2, 30)],
            IterTools.Product(new[] { 1, 2 }, second).ToList());
        Assert.Equal(2, _log.Count(e => e == "b.get"));
    }

    [Fact]
    public void EmptyInputs_StopTheNestedProduct()
    {
        Assert.Empty(IterTools.Product(Seq("a"), Seq("b", 1)));
        // With no item in the first input there is nothing to pair, so the second is not even
        // opened.
        Assert.DoesNotContain("b.get", _log);

        _log.Clear();
        var first = Seq("c", 1, 2);
        Assert.Empty(IterTools.Product(first, Seq("d")));
        // Two items plus the advance that finds the end make 3; "d" is opened once per item
        // although it is empty each time.
        Assert.Equal(3, first.Advances);
        Assert.Equal(2, _log.Count(e => e == "d.get"));

        Assert.Equal([(1, 2, 3), (1, 2, 4)], IterTools.Product(new[] { 1 }, new[] { 2 }, new[] { 3, 4 }).ToList());
    }

    [Fact]
    public void AnyNumber_IsAnOdometerOverBufferedInputs()
    {
        var inputs = new[] { Seq("a", 1, 2), Seq("b", 3), Seq("c", 4, 5) };
        using var cursor = IterTools.Product<int>(inputs).GetEnumerator();
        Assert.True(cursor.MoveNext());
        // Each input is read in full once before the first result.
        Assert.Equal([2, 1, 2], inputs.Select(i => i.Advances - 1));

        var results = new List<int[]> { cursor.Current };
        while (cursor.MoveNext()) results.Add(cursor.Current);
        Assert.Equal(new[] { new[] { 1, 3, 4 }, new[] { 1, 3, 5 }, new[] { 2, 3, 4 }, new[] { 2, 3, 5 } }, results);
        Assert.Equal(3, _log.Count(e => e.EndsWith(".get")));
    }

    [Fact]
    public void AnyNumber_WithOneEmptyInputReadsAllAndYieldsNothing_WithNoInputsYieldsOneEmptyArray()
    {
        var inputs = new[] { Seq("a", 1), Seq("b"), Seq("c", 2, 3) };
        Assert.Empty(IterTools.Product<int>(inputs));
        // The empty middle input does not cut the reading short: each count is the input's length
        // plus one, so 1, 0 and 2 items give 2, 1 and 3.
        Assert.Equal([2, 1, 3], inputs.Select(i => i.Advances));

        // A product of no inputs has exactly one result, the empty combination, not zero results.
        Assert.Equal(new[] { Array.Empty<int>() }, IterTools.Product<int>());
    }

    [Fact]
    public void Repeated_IsTheProductOfCopies()
    {
        var expected = new[]
        {
            new[] { 0, 0, 0 }, new[] { 0, 0, 1 }, new[] { 0, 1, 0 }, new[] { 0, 1, 1 },
            new[] { 1, 0, 0 }, new[] { 1, 0, 1 }, new[] { 1, 1, 0 }, new[] { 1, 1, 1 },
        };
        var source = Seq("a", 0, 1);
        var product = IterTools.Product(source, 3);
        Assert.Empty(_log);
        Assert.Equal(expected, product);
        // The source is opened once for each of the three copies, so it must give the same items
        // on every traversal for the 2 x 2 x 2 = 8 results to hold.
        Assert.Equal(3, _log.Count(e => e == "a.get"));

        Assert.Equal(new[] { Array.Empty<int>() }, IterTools.Product(new[] { 1, 2 }, 0));
        Assert.Equal(new[] { Array.Empty<int>() }, IterTools.Product(new[] { 1, 2 }, -1));
    }

    [Fact]
    public void AnyNumber_GivesFreshArrays_AndAMissingInputFailsOnFirstAdvance()
    {
        var results = IterTools.Product(new[] { 1, 2 }, new[] { 3 }, new[] { 4 }, new[] { 5 }).ToList();
        Assert.NotSame(results[0], results[1]);
        var missing = IterTools.Product(new[] { 1 }, null!, new[] { 2 }, new[] { 3 });
        // Building with a null input succeeds; the error appears only once the result is
        // traversed.
        Assert.Throws<NullReferenceException>(() => missing.ToList());
    }

    [Theory]
    [InlineData(0, 5, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(2, 5, new[] { 2, 3, 4 })]
    [InlineData(-3, 0, new[] { -3, -2, -1 })]
    [InlineData(5, 2, new int[0])]
    [InlineData(0, 0, new int[0])]
    [InlineData(0, -1, new int[0])]
    public void Range_CountsUpToStopExcluded(int start, int stop, int[] expected)
    {
        Assert.Equal(expected, IterTools.Range(start, stop));
        // The one-argument form counts from 0, so only rows starting at 0 can be compared with it.
        if (start == 0) Assert.Equal(expected, IterTools.Range(stop));
    }

    [Fact]
    public void Range_EndingAtMaxValueDoesNotOverflow()
    {
        Assert.Equal([int.MaxValue - 2, int.MaxValue - 1], IterTools.Range(int.MaxValue - 2, int.MaxValue));
    }

    [Fact]
    public void Repeat_FactoryIsCalledPerRequestAndPerTraversal_ActionRunsAtOnce()
    {
        var calls = 0;
        var repeated = IterTools.Repeat(() => ++calls, 3);
        Assert.Equal(0, calls);
        using (var cursor = repeated.GetEnumerator())
        {
            cursor.MoveNext();
            Assert.Equal(1, calls);
        }
        // The first cursor used up call 1, so a new traversal calls the factory again and gets 2,
        // 3, 4; nothing is cached.
        Assert.Equal([2, 3, 4], repeated);
        Assert.Empty(IterTools.Repeat(() => ++calls, 0));

        var runs = 0;
        // A lambda with a block body and no return value binds to the action form, which runs
        // without being traversed. Counts of 0 and -2 add no runs, leaving 3.
        IterTools.Repeat(() => { runs++; }, 3);
        IterTools.Repeat(() => { runs++; }, 0);
        IterTools.Repeat(() => { runs++; }, -2);
        Assert.Equal(3, runs);
    }
}
