namespace Panekit.Utils;

/// <summary>The meta-game's small helpers: weighted and cycling random choice, random points, UI positions, inspector angles.</summary>
public static partial class PanekitExtension
{
    /// <summary>One key drawn with its weight's share of the total; the map's order is the walk's order.</summary>
    /// <exception cref="ArgumentException">"Invalid input": no map or an empty one.</exception>
    public static T RandomGachaWithWeight<T>(IDictionary<T, int> itemToWeight, int defaultElementIndex = 0, Random? random = null)
    {
        if (itemToWeight is null) throw new ArgumentException("Invalid input");
        return RandomGachaWithWeight(itemToWeight.Keys.ToList(), itemToWeight.Values.Select(w => (float)w).ToList(), defaultElementIndex, random);
    }

    /// <inheritdoc cref="RandomGachaWithWeight{T}(IDictionary{T, int}, int, Random?)"/>
    public static T RandomGachaWithWeight<T>(IDictionary<T, float> itemToWeight, int defaultElementIndex = 0, Random? random = null)
    {
        if (itemToWeight is null) throw new ArgumentException("Invalid input");
        return RandomGachaWithWeight(itemToWeight.Keys.ToList(), itemToWeight.Values.ToList(), defaultElementIndex, random);
    }

    /// <summary>
    /// One item drawn with its weight's share of the total, walking the items in order; when rounding leaves the draw
    /// above every share, the item at <paramref name="defaultElementIndex"/>. <paramref name="random"/> is a freshly
    /// seeded generator when none is given.
    /// </summary>
    /// <exception cref="ArgumentException">"Invalid input": a list is missing, the counts differ or there are no items.</exception>
    public static T RandomGachaWithWeight<T>(IList<T> items, IList<float> weights, int defaultElementIndex = 0, Random? random = null)
    {
        if (items is null || weights is null || items.Count != weights.Count || items.Count == 0) throw new ArgumentException("Invalid input");
        var total = 0f;
        foreach (var weight in weights) total += weight;
        var r = (random ?? new Random()).NextDouble();
        for (var i = 0; i < items.Count; i++)
        {
            var share = weights[i] / total;
            if (r < share) return items[i];
            r -= share;
        }
        return items[defaultElementIndex];
    }
}
