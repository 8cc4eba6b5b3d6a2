/*
 * Tests the weighted pick in three ways: by frequency over many seeded draws, by exact draws
 * forced through FixedDraw, and by input it must reject. The forced draws reach the rounding edge
 * that random sampling would hardly ever hit.
 */
using Panekit.Utils;

namespace Panekit.Tests.Utilities;

public sealed class WeightedChoiceTests
{
    [Fact]
    public void Each_item_comes_with_its_share_of_the_total_weight()
    {
        var counts = new Dictionary<string, int> { ["a"] = 0, ["b"] = 0, ["c"] = 0 };
        // The fixed seed makes the counts repeatable on a given runtime.
        var random = new Random(7);
        const int draws = 20000;
        for (var i = 0; i < draws; i++) counts[PanekitExtension.RandomGachaWithWeight(new[] { "a", "b", "c" }, new[] { 1f, 1f, 2f }, random: random)]++;

        // The last argument is a tolerance; at 20000 draws the standard deviation of this share is
        // about 0.003, so 0.02 leaves ample room.
        Assert.Equal(0.25, counts["a"] / (double)draws, 0.02);
        Assert.Equal(0.25, counts["b"] / (double)draws, 0.02);
        Assert.Equal(0.5, counts["c"] / (double)draws, 0.02);
    }

    [Fact]
    public void When_rounding_leaves_the_draw_above_every_share_the_default_index_answers()
    {
        // 1/6 and 5/6 in single precision add up to just under 1.
        var weights = new Dictionary<string, int> { ["first"] = 1, ["second"] = 5, ["third"] = 0 };

        // Summed as doubles, the two shares give about 0.999999985, below the draw of 0.99999999.
        // "third" weighs nothing, so it can only come from the default index 2.
        Assert.Equal("third", PanekitExtension.RandomGachaWithWeight(weights, defaultElementIndex: 2, random: new FixedDraw(0.99999999)));
        Assert.Equal("second", PanekitExtension.RandomGachaWithWeight(weights, defaultElementIndex: 2, random: new FixedDraw(0.5)));
        // Weights need not add up to 1: 0.5 of 2 is a share of 0.25, which covers the draw of 0.2.
        Assert.Equal("first", PanekitExtension.RandomGachaWithWeight(new Dictionary<string, float> { ["first"] = 0.5f, ["second"] = 1.5f }, random: new FixedDraw(0.2)));
    }

    public static TheoryData<string[]?, float[]?> InvalidInputs => new()
    {
        { null, [1f] },
        { ["a"], null },
        { ["a", "b"], [1f] },
        { [], [] },
    };

    [Theory]
    [MemberData(nameof(InvalidInputs))]
    public void Missing_lists_unequal_counts_or_no_items_are_invalid_input(string[]? items, float[]? weights)
    {
        // Assert.Throws wants this exact type, so an ArgumentNullException for a null list would
        // fail.
        var error = Assert.Throws<ArgumentException>(() => PanekitExtension.RandomGachaWithWeight<string>(items!, weights!));
        Assert.Equal("Invalid input", error.Message);
    }

    private sealed class FixedDraw(double value) : Random
    {
        /// <summary>
        /// Only this method is pinned, so the pick must draw through NextDouble for the forced
        /// values to count.
        /// </summary>
        public override double NextDouble() => value;
    }
}
