namespace Keelstone.Utilities.Extension;

/// <summary>
/// A queue that hands out the element with the greatest priority first; equal priorities leave in arrival order.
/// </summary>
/// <remarks>
/// Shares its name with the framework's min-queue; import this namespace inside the namespace declaration (after
/// a file-scoped <c>namespace</c> line) so that this type is the one found.
/// </remarks>
public sealed class PriorityQueue<TElement, TPriority> where TPriority : notnull
{
    // Ascending by priority; the greatest sits at the end, so removal never moves other entries.
    private readonly SortedList<TPriority, TElement> items;

    /// <summary>A queue ordered by the natural order of <typeparamref name="TPriority"/>.</summary>
    public PriorityQueue() : this(Comparer<TPriority>.Default)
    {
    }

    /// <summary>A queue ordered by <paramref name="comparison"/>.</summary>
    public PriorityQueue(Comparison<TPriority> comparison) : this(Comparer<TPriority>.Create(comparison))
    {
    }

    /// <summary>A queue ordered by <paramref name="comparer"/>.</summary>
    public PriorityQueue(IComparer<TPriority> comparer)
    {
        // Never answering "equal" lets priorities repeat, and puts a new entry in front of equal older ones.
        items = new SortedList<TPriority, TElement>(Comparer<TPriority>.Create((a, b) =>
        {
            var order = comparer.Compare(a, b);
            return order == 0 ? 1 : order;
        }));
    }

    /// <summary>The number of entries.</summary>
    public int Count => items.Count;

    /// <summary>Inserts the entry at its place in priority order; a null priority is an argument-null error.</summary>
    public void Enqueue(TElement element, TPriority priority) => items.Add(priority, element);

    /// <summary>Removes the entry with the greatest priority and returns its element; empty is out of range.</summary>
    public TElement Dequeue()
    {
        var element = items.Values[items.Count - 1];
        items.RemoveAt(items.Count - 1);
        return element;
    }

    /// <summary>The element with the greatest priority, without removing it; empty is out of range.</summary>
    public TElement Peek() => items.Values[items.Count - 1];
}
