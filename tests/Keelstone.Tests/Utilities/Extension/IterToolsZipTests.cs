/*
 * Covers Zip, StrictZip and ZipLongest, both in the forms with a fixed number of inputs and in the
 * form that takes any number and yields arrays. Beyond the values, the tests check how far each
 * input is advanced and in which order cursors are opened and released, using Advances and the
 * shared _log. The two kinds of form differ here: fixed forms release in reverse argument order
 * and Zip stops a step at the first ended input, while array forms release in argument order and
 * advance all inputs in each step. Rewriting one in the style of the other therefore breaks tests.
 */
namespace Keelstone.Tests.Utilities.Extension;

using Keelstone.Utilities.Extension;

public class IterToolsZipTests
{
    private readonly List<string> _log = new();

    private RecordingSequence<int> Seq(string name, params int[] items) => new(name, _log, items);

    [Fact]
    public void Zip_EndsWithShorterInput_AndAdvancesLaterInputsOnlyWhenEarlierHadAnItem()
    {
        var longFirst = Seq("a", 1, 2, 3);
        var shortSecond = Seq("b", 10, 20);
        Assert.Equal([(1, 10), (2, 20)], IterTools.Zip(longFirst, shortSecond).ToList());
        // The third item of "a" is taken before "b" turns out to be finished, so that item is lost
        // to anyone sharing the source. With the shorter input first, the third step ends at "c"
        // and "d" stays at 2 advances.
        Assert.Equal((3, 3), (longFirst.Advances, shortSecond.Advances));

        _log.Clear();
        var shortFirst = Seq("c", 10, 20);
        var longSecond = Seq("d", 1, 2, 3);
        Assert.Equal([(10, 1), (20, 2)], IterTools.Zip(shortFirst, longSecond).ToList());
        Assert.Equal((3, 2), (shortFirst.Advances, longSecond.Advances));
    }

    [Fact]
    public void Zip_WithEmptyFirst_TakesAndReleasesSecondWithoutAdvancingIt()
    {
        Assert.Empty(IterTools.Zip(Seq("a"), Seq("b", 1)));
        // Both cursors are taken before either is advanced, which is why "b" is opened and
        // released without a next entry.
        Assert.Equal(["a.get", "b.get", "a.next", "b.dispose", "a.dispose"], _log);
    }

    [Fact]
    public void Building_ReadsNothing_AndMissingInputFailsOnFirstAdvance()
    {
        var zip = IterTools.Zip(Seq("a", 1), (IEnumerable<int>)null!);
        // The single type argument selects the any-number form, so both kinds of form are checked
        // with a null input.
        var strict = IterTools.StrictZip<int>(Seq("b", 1), null!);
        Assert.Empty(_log);
        Assert.Throws<NullReferenceException>(() => zip.First());
        Assert.Throws<NullReferenceException>(() => strict.First());
        // The cursor taken before the failure is released.
        Assert.Equal(["a.get", "a.dispose", "b.get", "b.dispose"], _log);
    }

    [Fact]
    public void EarlyRelease_ReleasesInReverseArgumentOrder_AnyNumberFormsInArgumentOrder()
    {
        using (var e = IterTools.Zip(Seq("a", 1, 2), Seq("b", 1, 2)).GetEnumerator()) e.MoveNext();
        using (var e = IterTools.ZipLongest(Seq("c", 1), Seq("d", 1), Seq("e", 1)).GetEnumerator()) e.MoveNext();
        using (var e = IterTools.Zip(Seq("f", 1), Seq("g", 1), Seq("h", 1), Seq("i", 1)).GetEnumerator()) e.MoveNext();
        // Three inputs still use a fixed form and release as e, d, c; four inputs go to the
        // any-number form and release as f, g, h, i.
        Assert.Equal(["b.dispose", "a.dispose", "e.dispose", "d.dispose", "c.dispose",
            "f.dispose", "g.dispose", "h.dispose", "i.dispose"], _log.Of("dispose"));
    }

    [Fact]
    public void FailingRelease_TwoInputFormsStillReleaseTheOther_AnyNumberFormStops()
    {
        var failing = new RecordingSequence<int>("b", _log, 1) { ThrowOnDispose = true };
        Assert.Throws<InvalidOperationException>(() => IterTools.Zip(Seq("a", 1), failing).ToList());
        // The release of "b" is logged and then throws, yet "a" is still released afterwards.
        Assert.Equal(["b.dispose", "a.dispose"], _log.Of("dispose"));

        _log.Clear();
        var failingFirst = new RecordingSequence<int>("c", _log, 1) { ThrowOnDispose = true };
        Assert.Throws<InvalidOperationException>(() => IterTools.Zip(failingFirst, Seq("d", 1), Seq("e", 1), Seq("f", 1)).ToList());
        // Here the exception from "c" ends the release loop, so "d", "e" and "f" have no dispose
        // entry.
        Assert.Equal(["c.dispose"], _log.Of("dispose"));
    }

    [Fact]
    public void StrictZip_YieldsCompleteSteps_ThenFailsAfterReleasingBothCursors()
    {
        using var cursor = IterTools.StrictZip(Seq("a", 1, 2, 3), Seq("b", 10, 20)).GetEnumerator();
        Assert.True(cursor.MoveNext());
        Assert.Equal((1, 10), cursor.Current);
        Assert.True(cursor.MoveNext());
        Assert.Equal((2, 20), cursor.Current);
        Assert.Empty(_log.Of("dispose"));

        // The third step finds an item in "a" but none in "b". By the time the caller sees the
        // error, both cursors are released, and the iterator counts as finished, so a further
        // advance returns false.
        var error = Assert.Throws<InvalidOperationException>(() => cursor.MoveNext());
        Assert.Equal("The number of items is different", error.Message);
        Assert.Equal(["b.dispose", "a.dispose"], _log.Of("dispose"));
        Assert.False(cursor.MoveNext());
    }

    [Theory]
    [InlineData(new int[0], new int[0], false)]
    [InlineData(new int[0], new[] { 1 }, true)]
    [InlineData(new[] { 1 }, new int[0], true)]
    [InlineData(new[] { 1, 2 }, new[] { 1, 2 }, false)]
    public void StrictZip_FailsOnlyForUnequalLengths(int[] first, int[] second, bool fails)
    {
        // The extra inputs repeat the first, so only the second can differ in length and one
        // expected outcome fits all three forms.
        var forms = new Action[]
        {
            () => IterTools.StrictZip(first, second).ToList(),
            () => IterTools.StrictZip(first, second, first, (a, b, c) => a + b + c).ToList(),
            () => IterTools.StrictZip(first, second, first, first).ToList(),
        };
        foreach (var form in forms)
        {
            if (fails) Assert.Equal("The number of items is different", Assert.Throws<InvalidOperationException>(form).Message);
            else form();
        }
    }

    [Fact]
    public void StrictZip_ConsumerStoppingEarlySeesNoMismatch()
    {
        // The lengths are 3 and 1, but the difference would show only in the second step, which
        // First() does not request.
        Assert.Equal((1, 10), IterTools.StrictZip(new[] { 1, 2, 3 }, new[] { 10 }).First());
    }

    [Fact]
    public void ZipLongest_StandsInDefaultsForEndedInputs_AndKeepsAdvancingThem()
    {
        var shortSecond = Seq("b", 10);
        Assert.Equal([(1, 10), (2, 0), (3, 0)], IterTools.ZipLongest(new[] { 1, 2, 3 }, shortSecond).ToList());
        // The input holds one item but is asked in all four steps: three that give results and the
        // last, where both have ended. An input must therefore accept being advanced after its
        // end.
        Assert.Equal(4, shortSecond.Advances);

        Assert.Equal([("t", 1), (null, 2), (null, 3)],
            IterTools.ZipLongest(new[] { "t" }, new[] { 1, 2, 3 }).ToList());
        Assert.Equal(new[] { new[] { 1, 3 }, new[] { 2, 0 } }, IterTools.ZipLongest(new[] { new[] { 1, 2 }, new[] { 3 } }));
    }

    [Fact]
    public void AnyNumberForms_AdvanceEveryInputEveryStep()
    {
        var inputs = new[] { Seq("a", 1, 2, 3), Seq("b", 4, 5), Seq("c", 6, 7, 8) };
        Assert.Equal(new[] { new[] { 1, 4, 6 }, new[] { 2, 5, 7 } }, IterTools.Zip<int>(inputs));
        // In the third step "b" has ended, yet "c" is still advanced; the fixed Zip would have
        // left it at 2.
        Assert.All(inputs, input => Assert.Equal(3, input.Advances));

        Assert.Equal(new[] { new[] { 1 }, new[] { 2 } }, IterTools.Zip(new[] { new[] { 1, 2 } }));
    }

    [Fact]
    public void AnyNumberForms_WithNoInputs()
    {
        // With no inputs nothing can end, so Zip and StrictZip yield empty arrays without limit
        // and Take(3) is what stops them. ZipLongest ends when no input has an item left, which is
        // true at once.
        Assert.Equal(3, IterTools.Zip<int>().Take(3).Count(a => a.Length == 0));
        Assert.Equal(3, IterTools.StrictZip<int>().Take(3).Count(a => a.Length == 0));
        Assert.Empty(IterTools.ZipLongest<int>());
    }

    [Fact]
    public void AnyNumberStrictZip_FailsWhenSomeButNotAllInputsEnd()
    {
        // In the second step the third input has ended while the other three still give an item,
        // which is the mismatch.
        var error = Assert.Throws<InvalidOperationException>(() =>
            IterTools.StrictZip(new[] { 1, 2 }, new[] { 1, 2 }, new[] { 1 }, new[] { 1, 2 }).ToList());
        Assert.Equal("The number of items is different", error.Message);
    }

    [Fact]
    public void EachTraversal_ReadsInputsAgain_AndCallsSelectorAgain()
    {
        var calls = 0;
        var zip = IterTools.Zip(Seq("a", 1, 2), Seq("b", 3, 4), Seq("c", 5, 6), (x, y, z) => { calls++; return x + y + z; });
        Assert.Equal([9, 12], zip.ToList());
        Assert.Equal([9, 12], zip.ToList());
        // Two results in each of two traversals make 4 selector calls, so results are not
        // remembered between traversals.
        Assert.Equal(4, calls);
        Assert.Equal(2, _log.Count(e => e == "a.get"));
    }

    [Fact]
    public void SelectorFailure_ReleasesCursorsBeforeItLeaves()
    {
        var zip = IterTools.Zip(Seq("a", 1), Seq("b", 1), Seq("c", 1), new Func<int, int, int, int>((_, _, _) => throw new FormatException()));
        Assert.Throws<FormatException>(() => zip.ToList());
        Assert.Equal(["c.dispose", "b.dispose", "a.dispose"], _log.Of("dispose"));
    }
}
